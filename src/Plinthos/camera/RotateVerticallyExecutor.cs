/*
 * Scales a vertical amount and hands it to the shared view rotation mode, refusing NaN before the
 * camera is touched.
 */
using Plinthos.Engine.Core;
using Plinthos.InputSystem;
using Plinthos.Model;

namespace Plinthos.CameraControl;

/// <summary>Tilts the view about the camera's own right axis: -0.258 × amount degrees.</summary>
public sealed class RotateVerticallyExecutor : IAmountExecutor
{
    public const float VshiftRotationCoeff = 0.086f;

    public bool Execute(float amount)
    {
        if (Vector3Helpers.IsNan(amount))
        {
            Log.Error("amount is Nan " + amount);
            return false;
        }
        // The minus turns a positive amount into a decrease: 10 becomes -0.86.
        ViewRotationCameraMode.Instance.IncreaseVRotation(amount * -VshiftRotationCoeff);
        EditorView.Info?.SetCameraRotatedInfo();
        ViewCenterManager.Instance.CheckCameraResetIfNan();
        return true;
    }
}
