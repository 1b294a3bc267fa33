using Plinthos.UI;
using Plinthos.UI.Colour;

namespace Plinthos.Tools;

/// <summary>The colour panel is open on the selection or the next creation; a drag orbits the camera.</summary>
public class ColorPickerMode : ToolMode
{
    public ColorPickerMode() : this(ToolModeType.ColorPicker, "ColorParameterButtonB")
    {
        ButtonName2 = "ColorParameterButtonR";
    }

    protected ColorPickerMode(ToolModeType type, string parentOrSelfButtonName) : base(type, parentOrSelfButtonName, ActionType.OpenColorPicker, false)
    {
        ShouldDisplayUndoRedo = false;
        DisplaysPreviousButton = false;
    }

    /// <summary>The colour target the mode opens the panel for.</summary>
    public virtual ColorPickerHandler ColorPickerHandler => ColorPickersManager.Instance.ObjectsColorPickerHandler;

    public override void DefineSpecificTouchs() => Handlers.SetMoveAroundTargetDrag();

    public override void OnModeActivatedSpecific(bool comeFromPreviousModeReactivate, bool shouldDeselect)
    {
        base.OnModeActivatedSpecific(comeFromPreviousModeReactivate, shouldDeselect);
        ColorPickerOpenerCloser.Instance.OpenObjectsColorPickeUI();
    }

    public override void OnModeDeactivatedSpecific() => ColorPickerOpenerCloser.Instance.CloseColorPickerUI();

    public override List<string> GetSpecificButtons() => new() { "PaintColorParameterButton" };
}
