/*
 * Turns a left or right request into a signed amount for one of three camera executors, picked by
 * the mode the navigation group remembers as last used. The public methods only choose the sign,
 * -1 for left and 1 for right; RotateStep and RotateQuarter multiply it by the mode's
 * coefficients. After a handled mode both run the view centre's NaN check, whatever the executor
 * answered.
 */
using Plinthos.Engine.Core;
using Plinthos.Tools;

namespace Plinthos.CameraControl;

/// <summary>
/// Step rotations of the camera, left or right, small or a quarter turn, done the way of the camera mode
/// used last: a strafe, a view turn, or an orbit around the target.
/// </summary>
public sealed class MainCameraRotor
{
    private static readonly AppStatic<MainCameraRotor> instanceSlot = new();
    private static MainCameraRotor instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static MainCameraRotor Instance => instance ??= new MainCameraRotor();

    public const float HRotationArountTargetCoeff = 5f;
    public const float HRotationViewCoeff = -25f;
    public const float extraCoeff = 1.5f;
    public const float HRotationArountTargetCoeffToMake90 = 46.153f;
    public const float HRotationViewCoeffToMake90 = 37.758f;

    /// <summary>
    /// Read at each strafe step, so a new value counts from the next one.
    /// </summary>
    public float StrafeCoeff = 2f;
    private readonly HRotationAroundTargetExecutor orbitExecutor = new();
    private readonly RotateHorizontallyExecutor viewTurnExecutor = new(1f);
    private readonly StrafeXExecutor strafeExecutor = new(1f);

    private MainCameraRotor() => CreationLog.Singleton(this);

    public void RotateLeft() => RotateStep(-1f);
    public void RotateRight() => RotateStep(1f);
    public void RotateLeft90() => RotateQuarter(-1f);
    public void RotateRight90() => RotateQuarter(1f);

    private static ToolModeType LastMode => NavigationMode.GroupModeButtonsHandler.LastMode;

    /// <summary>
    /// A right step gives 2 × 1 × 1.5 = 3 to the strafe, -25 × 1.5 = -37.5 to the view turn and -5
    /// × 1.5 = -7.5 to the orbit; a mode outside these three throws before the camera moves.
    /// </summary>
    private void RotateStep(float sign)
    {
        switch (LastMode)
        {
            case ToolModeType.CameraStrafe:
                strafeExecutor.Execute(StrafeCoeff * sign * extraCoeff);
                break;
            case ToolModeType.CameraRotationView:
                viewTurnExecutor.Execute(sign * HRotationViewCoeff * extraCoeff);
                break;
            case ToolModeType.AroundTargetNavigation:
                orbitExecutor.Execute(-sign * HRotationArountTargetCoeff * extraCoeff);
                break;
            default:
                throw new NotImplementedException("RotateAroundTargetH not implemented for " + LastMode);
        }
        ViewCenterManager.Instance.CheckCameraResetIfNan();
    }

    /// <summary>
    /// Takes the view turn and the orbit only: a right quarter passes -25 × 37.758 = -943.95 or -5
    /// × 46.153 = -230.765, while CameraStrafe reaches the default branch and throws.
    /// </summary>
    private void RotateQuarter(float sign)
    {
        switch (LastMode)
        {
            case ToolModeType.CameraRotationView:
                viewTurnExecutor.Execute(sign * HRotationViewCoeff * HRotationViewCoeffToMake90);
                break;
            case ToolModeType.AroundTargetNavigation:
                orbitExecutor.Execute(-sign * HRotationArountTargetCoeff * HRotationArountTargetCoeffToMake90);
                break;
            default:
                throw new NotImplementedException("RotateAroundTargetH not implemented for " + LastMode);
        }
        ViewCenterManager.Instance.CheckCameraResetIfNan();
    }
}
