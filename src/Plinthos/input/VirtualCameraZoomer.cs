using System.Numerics;
using Plinthos.CameraControl;

namespace Plinthos.InputSystem;

/// <summary>The left thumb while the follow camera follows an element: zooms it by the frame's change of vertical deflection.</summary>
public sealed class VirtualCameraZoomer : ActionExecutor
{
    private float previousY;

    public override void Execute(Vector2 amount)
    {
        if (MathF.Abs(amount.Y) < 0.001f && MathF.Abs(previousY) < 0.001f) return;
        FollowCameraManager.Instance.ZoomInOut((amount.Y - previousY) * NavigationTuning.Values.VirtualCameraZoomSpeedCoeff);
        previousY = amount.Y;
        CameraNeighbours.MarkEnergyInUse();
    }
}
