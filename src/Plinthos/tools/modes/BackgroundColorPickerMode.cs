/*
 * Ties the background colour picker's panel to the life of a tool mode: activation loads the
 * background's colour and opens the panel, deactivation closes it. A short click calls
 * SetMouseMode through BackToSelectModeExecutor, while a drag is given to the camera.
 */
using System.Numerics;
using Plinthos.InputSystem;
using Plinthos.UI;
using Plinthos.UI.Colour;

namespace Plinthos.Tools;

/// <summary>Picking the background colour: a short click goes back to the select mode; a drag orbits the camera.</summary>
public sealed class BackgroundColorPickerMode : ColorPickerMode
{
    public BackgroundColorPickerMode() : base(ToolModeType.BackgroundColorPicker, Finder.NoButton) { }

    public override ColorPickerHandler ColorPickerHandler => ColorPickersManager.Instance.BackgroundPickerColorHandler;

    public override void DefineSpecificTouchs()
    {
        Handlers.SetShortClickExecutor(new BackToSelectModeExecutor());
        Handlers.SetMoveAroundTargetDrag();
    }

    public override void OnModeActivatedSpecific(bool comeFromPreviousModeReactivate, bool shouldDeselect)
    {
        base.OnModeActivatedSpecific(comeFromPreviousModeReactivate, shouldDeselect);
        EditorState.Actions.Resume(false);
        ColorPalletLastColorsManager.ColorWasUsed();
        var handler = ColorPickersManager.Instance.BackgroundPickerColorHandler;
        // The panel takes the background handler's current colour before it opens, so it does not
        // first appear with a colour left by another picker.
        ColorPickersManager.Instance.SetUIColor(handler.Color, true);
        ColorPickerOpenerCloser.Instance.OpenBackgroundColorPickeUI();
    }

    public override void OnModeDeactivatedSpecific()
    {
        ColorPickerOpenerCloser.Instance.CloseColorPickerUI();
        // ColorWasUsed is called on leaving as well as on entering, so it also runs after any
        // picking done in this mode.
        ColorPalletLastColorsManager.ColorWasUsed();
    }

    /// <summary>
    /// ToList copies the shared button list, so edits by a caller stay local.
    /// </summary>
    public override List<string> GetSpecificButtons() => ButtonsLists.ModesWithPanelAndNavigation.ToList();
}

/// <summary>A short click leaves the background colour for the select mode.</summary>
internal sealed class BackToSelectModeExecutor : IVector2Executor
{
    public void Execute(Vector2 click2D) => ToolModeSelector.Instance.SetMouseMode();
}
