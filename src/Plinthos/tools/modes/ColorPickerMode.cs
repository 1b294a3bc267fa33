using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>The colour panel is open on the selection or the next creation; a drag orbits the camera.</summary>
public sealed class ColorPickerMode : ToolMode
{
    public ColorPickerMode() : base(ToolModeType.ColorPicker, "ColorParameterButtonB", ActionType.OpenColorPicker, false)
    {
        ButtonName2 = "ColorParameterButtonR";
        ShouldDisplayUndoRedo = false;
        DisplaysPreviousButton = false;
    }

    public override void DefineSpecificTouchs() => Handlers.SetMoveAroundTargetDrag();
}
