/*
 * Scales a drag amount into one vertical orbit step, then updates the camera's neighbours and
 * checks its position.
 */
using Plinthos.Engine.Core;
using Plinthos.InputSystem;

namespace Plinthos.CameraControl;

/// <summary>Orbits the camera vertically around the view target: -0.5 × amount degrees.</summary>
public sealed class VRotationAroundTargetExecutor : IAmountExecutor
{
    public const float VshiftAroundTargetCoeff = 0.5f;
    public const float VshiftAroundTargetCoeff2 = 2.5f;
    /// <summary>
    /// The sign reverses the drag: an amount of 2 is passed on as -5.
    /// </summary>
    internal const float AppliedCoeff = -2.5f;

    public bool Execute(float amount)
    {
        if (Vector3Helpers.IsNan(amount))
        {
            Log.Error("amount is Nan " + amount);
            return false;
        }
        // A skipped drag answers false, just like a rejected amount.
        if (HRotationAroundTargetExecutor.ShouldSkipDragMode()) return false;
        AroundTargetCameraMode.Instance.MoveCameraAroundTargetV(amount * AppliedCoeff);
        CameraNeighbours.UpdateRotationsAndDepthButtonsPositions();
        // Must follow the move, so a NaN position it produced is reset within this call.
        ViewCenterManager.Instance.CheckCameraResetIfNan();
        return true;
    }
}
