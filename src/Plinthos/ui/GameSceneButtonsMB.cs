using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.Frame;
using Plinthos.Tools;

namespace Plinthos.UI;

/// <summary>
/// The editor's in-game buttons: every tap ends in <see cref="ButtonClick"/> with its id, which hands it to the
/// play mode in force.
/// </summary>
public class GameSceneButtonsMB : BaseBehaviour
{
    private static GameSceneButtonsMB current;

    /// <summary>The scene's component, made on an object of its own when the scene has none.</summary>
    public static GameSceneButtonsMB Current
    {
        get
        {
            if (current != null && current.GameObject != null && current.GameObject.Scene == SceneGraph.Current) return current;
            var scene = SceneGraph.Current;
            current = scene?.FindObjectsOfType<GameSceneButtonsMB>(true).FirstOrDefault();
            if (current == null && scene != null) current = new GameObject("GameSceneButtons", scene).AddComponent<GameSceneButtonsMB>();
            return current;
        }
    }

    public ButtonId LastClickedButtonId = ButtonId.Undefined;
    public ButtonId LastUnSkippedClickedButtonId = ButtonId.Undefined;

    /// <summary>Set while the help-animation editor waits for the button to assign to the animation being edited.</summary>
    public bool IsAssigningButtonOnNextClick;

    /// <summary>The id the help-animation editor was given last.</summary>
    public ButtonId AssignedButtonId { get; private set; }

    protected override void OnCreated()
    {
        PlayModeManager.Instance.SetMode(ModeEnum.Run);
    }

    /// <summary>The one door of a tap.</summary>
    public void ButtonClick(ButtonId buttonId) => ButtonClick(buttonId, Vector2.Zero);

    public void ButtonClick(ButtonId buttonId, Vector2 amount)
    {
        LastClickedButtonId = buttonId;
        if (ToolModeNeighbours.IsDuplicateAnimating()) return;
        if (IsAssigningButtonOnNextClick)
        {
            AssignedButtonId = buttonId;
            IsAssigningButtonOnNextClick = false;
            return;
        }
        LastUnSkippedClickedButtonId = buttonId;
        try
        {
            if (amount == Vector2.Zero) PlayModeManager.Instance.CurrentMode.ExecuteButtonAction(buttonId);
            else PlayModeManager.Instance.CurrentMode.ExecuteButtonAction(buttonId, amount);
        }
        catch (Exception e) when (e is InvalidOperationException or NotImplementedException or KeyNotFoundException)
        {
            // The tap ends here: no help highlight, no analytics; the error is reported like every error.
            Log.Error(e.Message);
        }
    }

    public void SetPressButton(ButtonId buttonId) => PlayModeManager.Instance.SetPressButton(buttonId);

    public void MenuButtonAction() => ButtonClick(ButtonId.MenuButton);
    public void SetCreateModeButton() => ButtonClick(ButtonId.SetCreateElementsModeButton);
    public void DeleteButton() => ButtonClick(ButtonId.DeleteButton);
    public void SelectionModeButton() => ButtonClick(ButtonId.MouseModeButton);
    public void SetPaintModeButton() => ButtonClick(ButtonId.PaintModeButton);
    public void NavigationModeButton() => ButtonClick(ButtonId.NavigationModeButton);
    public void AnimMagicStickButton() => ButtonClick(ButtonId.AnimMagicStickModeButton);
    public void SetView360() => ButtonClick(ButtonId.SetView360);
    public void DeselectSelectedElements() => ButtonClick(ButtonId.DeselectSelectedElements);
    public void SetSetParentModeAction() => ButtonClick(ButtonId.SetParentModeButton);
    public void SetAssignElementCategoryModeAction() => ButtonClick(ButtonId.SetAssignElementCategoryModeButton);
}
