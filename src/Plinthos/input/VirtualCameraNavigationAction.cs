using System.Numerics;
using Plinthos.CameraControl;

namespace Plinthos.InputSystem;

/// <summary>
/// The right thumb while the follow camera follows an element: turns the follow camera around it by the
/// frame's change of deflection, so a thumb held still stops the turning.
/// </summary>
public sealed class VirtualCameraNavigationAction : ActionExecutor
{
    private float previousX;
    private float previousY;

    public override void Execute(Vector2 amount)
    {
        // The stored pair is compared crosswise: y with the stored x, x with the stored y.
        if (MathF.Abs(amount.Y - previousX) < 0.001f && MathF.Abs(amount.X - previousY) < 0.001f) return;
        var tuning = NavigationTuning.Values;
        var follow = FollowCameraManager.Instance;
        follow.RotateHorizontally((amount.X - previousX) * tuning.VirtualCameraXRotationSpeedCoeff);
        follow.RotateVertically((previousY - amount.Y) * tuning.VirtualCameraRotationSpeedCoeff);
        follow.RecenterToTargetHeading(false);
        previousX = amount.X;
        previousY = amount.Y;
        CameraNeighbours.MarkEnergyInUse();
    }
}
