/*
 * Feeds one two-axis drag to the shared orbit mode, horizontal part first, each axis scaled by its
 * own executor's coefficient.
 */
using Plinthos.InputSystem;

namespace Plinthos.CameraControl;

/// <summary>Orbits the camera around the view target on both axes at once.</summary>
public sealed class RotationAroundTargetExecutor : IXYAmountsExecutor
{
    public bool Execute(float xAmount, float yAmount)
    {
        ViewCenterManager.Instance.TerminateDirectlyViewCenterMovementIfNeeded();
        // Tested after the running view-centre movement is ended, so a skipped drag still ends it.
        if (HRotationAroundTargetExecutor.ShouldSkipDragMode()) return false;
        var mode = AroundTargetCameraMode.Instance;
        mode.HShiftAroundTarget(xAmount * HRotationAroundTargetExecutor.AppliedCoeff);
        mode.MoveCameraAroundTargetV(yAmount * VRotationAroundTargetExecutor.AppliedCoeff);
        return true;
    }
}
