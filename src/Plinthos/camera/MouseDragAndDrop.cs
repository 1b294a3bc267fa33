using System.Globalization;
using System.Numerics;
using Plinthos.Engine.Core;
using PointerInput = Plinthos.Engine.Input.Input;

using Plinthos.Model;
namespace Plinthos.CameraControl;

/// <summary>
/// Keeps its scene object under the mouse, <see cref="depth"/> world units in front of the main camera. A press
/// of the left button stops or restarts the following; the wheel changes the depth. It starts following.
/// </summary>
// No scene object carries this component today; it is complete and stays for the objects that will.
public class MouseDragAndDrop : BaseBehaviour
{
    public bool isdragging = true;
    public float depth = 5f;

    protected override void Update()
    {
        if (PointerInput.GetMouseButtonDown(0)) isdragging = !isdragging;
        if (isdragging) Follow();
        float wheel = PointerInput.GetAxis("Mouse ScrollWheel");
        if (MathF.Abs(wheel) > 0.001f) depth += wheel;
    }

    private void Follow()
    {
        ViewCenterManager.Instance.CheckCameraResetIfNan();
        if (!MainCameraHelpers.GetWorldFlatPosition(PointerInput.MousePosition, depth, out var world)) return;
        if (Vector3Helpers.IsNan(world))
        {
            Log.Error("worldPosition is Nan " + world.ToString("0.0", CultureInfo.InvariantCulture));
            return;
        }
        Transform.Position = world;
    }
}
