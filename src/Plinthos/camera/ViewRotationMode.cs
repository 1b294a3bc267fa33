using Plinthos.Tools;

namespace Plinthos.CameraControl;

/// <summary>The view-turn camera mode: a one-finger drag turns the view in place.</summary>
public sealed class ViewRotationMode : NavigationMode
{
    public ViewRotationMode() : base(ToolModeType.CameraRotationView, Finder.NoButton) { }

    public override void DefineSpecificTouchs(ToolModeHandlers handlers)
    {
        base.DefineSpecificTouchs(handlers);
        handlers.DragSetter.SetXExecutor(new RotateHorizontallyExecutor(1f));
        handlers.DragSetter.SetYExecutor(new RotateVerticallyExecutor());
    }

    /// <summary>No mode-specific buttons.</summary>
    public List<string> GetSpecificButtons() => new();
}
