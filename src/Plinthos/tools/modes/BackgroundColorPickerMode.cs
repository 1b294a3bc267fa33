using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>Picking the background colour; a drag orbits the camera.</summary>
public sealed class BackgroundColorPickerMode : ToolMode
{
    public BackgroundColorPickerMode() : base(ToolModeType.BackgroundColorPicker, Frame.Helpers.Finder.NoButton, ActionType.OpenColorPicker, false)
    {
        ShouldDisplayUndoRedo = false;
        DisplaysPreviousButton = false;
    }

    public override void DefineSpecificTouchs() => Handlers.SetMoveAroundTargetDrag();
}
