using Plinthos.Engine.Core;
using Plinthos.Frame;
using Plinthos.UI;

namespace Plinthos.Help;

/// <summary>Highlights the button of the help topic and the fields of the playing help animation.</summary>
public sealed class HelpButtonHighlighter
{
    private static HelpButtonHighlighter instance;

    public static HelpButtonHighlighter Instance => instance ??= AppScope.Track(new HelpButtonHighlighter(), () => instance = null);

    private HelpButtonHighlighter() => CreationLog.Singleton(this);

    /// <summary>The button whose lesson covers a clicked button: the camera moves go to the navigation switcher, the handle buttons to their view.</summary>
    public static ButtonId GetMainButtonId(ButtonId buttonId)
    {
        if (buttonId is ButtonId.MoveUp or ButtonId.MoveDown or ButtonId.ResetCamera) return ButtonId.NavigationSwitcher;
        var groups = ButtonsOrderDefinition.Instance;
        if (groups.ResizeButtonsIds.Contains(buttonId)) return ButtonId.ResizeViewButton;
        if (groups.RotationButtonsIds.Contains(buttonId)) return ButtonId.RotateViewButton;
        if (groups.MoveButtonsIds.Contains(buttonId)) return ButtonId.PositionViewButton;
        if (groups.MoveRotationCenterButtonsIds.Contains(buttonId)) return ButtonId.MoveRotationCenterOnXButton;
        if (buttonId == ButtonId.CreateElementThenEditButton) return ButtonId.CreateElement;
        return buttonId;
    }

    /// <summary>
    /// Selects the help topic of a clicked button; when asked, the help panel shows the lesson of its main button.
    /// A second click on the same topic changes nothing.
    /// </summary>
    public void SetSelectField(ButtonId buttonId, bool showAnimationForThisField)
    {
        string fieldName = buttonId is ButtonId.Undefined or ButtonId.HelpButton ? "" : ButtonsManager.GetFieldNameOrEmpty(buttonId);
        var main = GetMainButtonId(buttonId);
        if (buttonId == SelectedFieldId) return;
        MainFieldToHighlight = main == ButtonId.Undefined ? "" : ButtonsManager.GetFieldNameOrEmpty(main);
        SelectedFieldId = buttonId;
        if (main == ButtonId.Undefined || string.IsNullOrEmpty(fieldName)) return;
        if (showAnimationForThisField) Engine.Scene.SceneGraph.Current?.FindObjectsOfType<AnimationControllerMB>(true).FirstOrDefault()?.ShowAnimationForThisField(main);
        SetFieldToHighlight(FieldNames.PlayPauseAnimationButton);
    }

    /// <summary>The camera's up and down moves make the navigation switcher the help topic.</summary>
    public void SetSelectedFieldAsNavigationSwitcher() => SelectedFieldId = ButtonId.NavigationSwitcher;

    /// <summary>Only while a lesson plays is the help topic's main field shown whatever else was decided.</summary>
    public bool ShouldDisplayMainButton(string fieldName) => AnimationPlayer.Instance.isPlaying && fieldName == MainFieldToHighlight;

    /// <summary>The field the help highlight goes to.</summary>
    public string MainFieldToHighlight { get; private set; }

    /// <summary>Moves the help highlight to a field.</summary>
    public void SetMainFieldToHighlight(string fieldName) => MainFieldToHighlight = fieldName;

    /// <summary>The field the playing lesson's step points at, or null when it points at a place.</summary>
    public string FieldToHighlight { get; private set; }

    /// <summary>The screen ratio the playing lesson's step points at, when it is not a field.</summary>
    public System.Numerics.Vector2? PositionToHighlight { get; private set; }

    /// <summary>The highlight goes to a field.</summary>
    public void SetFieldToHighlight(string fieldName)
    {
        FieldToHighlight = fieldName;
        PositionToHighlight = null;
    }

    /// <summary>The highlight goes to a place of the screen (ratio); a place off the screen hides it.</summary>
    public void SetPositionToHighlight(System.Numerics.Vector2 normalizedPosition)
    {
        FieldToHighlight = null;
        PositionToHighlight = normalizedPosition;
    }

    /// <summary>The button selected as the help topic (the one a recording is made for).</summary>
    public ButtonId SelectedFieldId { get; set; } = ButtonId.Undefined;
}
