/*
 * Computes a sideways or vertical camera shift that grows with the distance to the view target, so
 * one drag moves a distant camera further than a near one.
 */
using Plinthos.Engine.Core;

namespace Plinthos.CameraControl;

/// <summary>What the two strafe executors share: shift = screen factor × distance × coeff × 0.04 × amount / 50.</summary>
internal static class StrafeExecution
{
    public static bool Execute(float amount, float coeff, bool isX)
    {
        if (Vector3Helpers.IsNan(amount))
        {
            Log.Error("amount is Nan " + amount);
            return false;
        }
        ViewCenterManager.Instance.TerminateDirectlyViewCenterMovementIfNeeded();
        float d = DistanceHelper.Instance.GetDistanceToTarget();
        // At distance 10, coeff 1 and amount 3 this is 10 × 0.04 × 3 / 50 = 0.024, times the
        // screen factor.
        float shift = CameraMoveScale.StrafeScreenFactor * (d * (coeff * StrafeXExecutor.StraffeCoeff * amount) / StrafeXExecutor.coeff2);
        var translator = CameraTranslator.Instance;
        bool moved = isX ? translator.StrafeX(shift) : translator.StrafeY(shift);
        if (moved)
        {
            CameraNeighbours.ReComputeNewElementsOrientation();
            TargetManager.Instance.UpdateTargetCenter3DUISize();
        }
        ViewCenterManager.Instance.CheckCameraResetIfNan();
        // True even when the translator refused the move; only a NaN amount answers false.
        return true;
    }
}
