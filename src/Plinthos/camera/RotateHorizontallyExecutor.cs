/*
 * Scales a horizontal amount by the constructor's coeff and a fixed factor, then hands the shift
 * to the shared view rotation mode.
 */
using Plinthos.Engine.Core;
using Plinthos.InputSystem;
using Plinthos.Model;

namespace Plinthos.CameraControl;

/// <summary>Turns the view about the camera's own up axis: 0.149 × coeff × amount degrees.</summary>
public sealed class RotateHorizontallyExecutor : IAmountExecutor
{
    public const float HshiftRotationCoeff = -0.00298f;

    private readonly float coeff;

    public RotateHorizontallyExecutor(float coeff) => this.coeff = coeff;

    public bool Execute(float amount)
    {
        if (Vector3Helpers.IsNan(amount))
        {
            Log.Error("amount is Nan " + amount);
            return false;
        }
        // The factor is negative, so the sign flips: coeff 1 and amount -37.5 give a shift of
        // 0.11175.
        ViewRotationCameraMode.Instance.ShiftRotation(coeff * amount * HshiftRotationCoeff);
        EditorView.Info?.SetCameraRotatedInfo();
        ViewCenterManager.Instance.CheckCameraResetIfNan();
        return true;
    }
}
