using Plinthos.Tools;

namespace Plinthos.CameraControl;

/// <summary>
/// The walk-and-turn camera mode: a one-finger drag's horizontal speed turns the view and its vertical speed
/// moves the camera forward or back; a two-finger drag turns the view. A touch leaves the aim where it is.
/// </summary>
public sealed class CameraNavigationMode : NavigationMode
{
    public CameraNavigationMode() : base(ToolModeType.CameraNavigation, Finder.NoButton) { }

    public override void DefineSpecificTouchs(ToolModeHandlers handlers)
    {
        handlers.DragSetter.SetSpeedXExecutor(new RotateHorizontallyExecutor(-3f));
        handlers.DragSetter.SetSpeedYExecutor(new MoveForwardExecutor(false));
        handlers.DoubleDragSetter.SetXExecutor(new RotateHorizontallyExecutor(1f));
        handlers.DoubleDragSetter.SetYExecutor(new RotateVerticallyExecutor());
    }
}
