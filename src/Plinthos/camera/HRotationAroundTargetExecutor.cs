using Plinthos.Engine.Core;
using Plinthos.InputSystem;
using Plinthos.Tools;

namespace Plinthos.CameraControl;

/// <summary>Orbits the camera horizontally around the view target: 0.39 × amount degrees.</summary>
public sealed class HRotationAroundTargetExecutor : IAmountExecutor
{
    public const float HshiftAroundTargetCoeff = -0.13f;
    internal const float AppliedCoeff = 0.13f;

    public bool Execute(float amount)
    {
        if (Vector3Helpers.IsNan(amount))
        {
            Log.Error("amount is Nan " + amount);
            return false;
        }
        if (ShouldSkipDragMode()) return false;
        AroundTargetCameraMode.Instance.HShiftAroundTarget(amount * AppliedCoeff);
        return true;
    }

    /// <summary>Orbit gestures do nothing in the colour pickers and while a paint stroke is in progress.</summary>
    public static bool ShouldSkipDragMode() =>
        ToolModesManager.Instance.CurrentToolModeType == ToolModeType.ColorPicker
        || ToolModeTester.IsIn(ToolModeType.BackgroundColorPicker)
        || (ToolModeTester.IsInPaintMode() && CameraNeighbours.IsPainting());
}
