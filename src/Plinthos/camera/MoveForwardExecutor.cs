using Plinthos.Engine.Core;
using Plinthos.InputSystem;

namespace Plinthos.CameraControl;

/// <summary>
/// Moves the camera forward (positive amounts) or back, by a step that grows with the distance to the view
/// target (relative) or by a fixed step per amount (absolute). A step too small to see becomes 0.1, so a slow
/// pinch still moves; a request of exactly nothing moves nothing.
/// </summary>
public sealed class MoveForwardExecutor : IAmountExecutor
{
    /// <summary>Divisor of the relative step.</summary>
    public const float coeff = 800f;
    /// <summary>Factor of the absolute step.</summary>
    public const float NavYCoeff = 0.1f;
    /// <summary>The least visible step.</summary>
    public const float MinStep = 0.1f;

    private readonly bool relativeComputation;

    public MoveForwardExecutor(bool relativeComputation) => this.relativeComputation = relativeComputation;

    /// <summary>True when the step scales with the distance to the view target.</summary>
    public bool RelativeComputation => relativeComputation;

    /// <summary>One forward step; false when the amount is not a number or the move was refused.</summary>
    public bool Execute(float amount)
    {
        if (Vector3Helpers.IsNan(amount))
        {
            Log.Error("amount is Nan " + amount);
            return false;
        }
        var viewCenter = ViewCenterManager.Instance;
        viewCenter.TerminateDirectlyViewCenterMovementIfNeeded();
        viewCenter.CheckCameraResetIfNan();
        float updatedAmount = GetUpdatedAmount(amount);
        if (Vector3Helpers.IsNan(updatedAmount))
        {
            Log.Error("updatedAmount is Nan " + updatedAmount);
            return false;
        }
        if (updatedAmount == 0f) return false;
        if (!CameraTranslator.Instance.MoveForward(updatedAmount)) return false;
        // The aim keeps its place in the world: the camera came closer to it.
        Tools.AimingObjectManager.Instance.AimingObject?.Depth?.DecreaseDepth(updatedAmount);
        CameraNeighbours.ReComputeNewElementsOrientation();
        TargetManager.Instance.UpdateTargetCenter3DUISize();
        return true;
    }

    /// <summary>
    /// The camera-space step for an amount. A request of exactly 0 gives 0 (no move): the 0.1 minimum is for
    /// requests too small to see, not for none at all, or a finger held still in a pinch would back the
    /// camera away frame after frame.
    /// </summary>
    public float GetUpdatedAmount(float amount)
    {
        if (Vector3Helpers.IsNan(amount)) throw new ArgumentException("amount is Nan");
        if (amount == 0f) return 0f;
        float d = DistanceHelper.Instance.GetDistanceToTarget();
        float a = amount * CameraMoveScale.ScreenFactor;
        if (Vector3Helpers.IsNan(a)) throw new ArgumentException("updatedAmount1 is Nan");
        a = relativeComputation ? d * a / coeff : a * NavYCoeff;
        if (Vector3Helpers.IsNan(a))
        {
            Log.Error("updatedAmount is Nan");
            return 0f;
        }
        if (MathF.Abs(a) < 0.001f) return amount > 0f ? MinStep : -MinStep;
        return a;
    }
}
