using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>A camera mode whose drags move the camera; the camera side plugs its executors.</summary>
public sealed class CameraToolMode : ToolMode
{
    public CameraToolMode(ToolModeType type) : base(type, Finder.NoButton, ActionType.ModeChanged, true) { }

    public override void DefineSpecificTouchs() => CameraControl.NavigationMode.DefineTouchsIfCameraMode(ToolModeType, Handlers);
}
