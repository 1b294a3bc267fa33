using Plinthos.Frame;

namespace Plinthos.CameraControl;

/// <summary>The main camera's own component: camera data for saving, zoom and recentring.</summary>
public class MainCamera : BaseBehaviour
{
}
