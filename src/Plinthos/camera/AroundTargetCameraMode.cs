using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;

namespace Plinthos.CameraControl;

/// <summary>
/// Orbits the camera container around the view target. The container travels on a circle through the
/// target while the camera keeps the heading the turn gives it, so a camera that looked at the target
/// still does; the container's own orientation is put back after each turn.
/// </summary>
public sealed class AroundTargetCameraMode
{
    private static readonly AppStatic<AroundTargetCameraMode> instanceSlot = new();
    private static AroundTargetCameraMode instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static AroundTargetCameraMode Instance => instance ??= new AroundTargetCameraMode();

    private AroundTargetCameraMode() => CreationLog.Singleton(this);

    /// <summary>Degrees of vertical orbit per unit of <see cref="MoveCameraAroundTargetV"/>.</summary>
    public const float VerticalAngleCoeff = 0.2f;

    private float hShiftAroundTarget;

    private static void CheckCamera() => ViewCenterManager.Instance.CheckCameraResetIfNan();

    /// <summary>A horizontal orbit of 3 × amount degrees, added to the running sum; true.</summary>
    public bool HShiftAroundTarget(float amount)
    {
        float a = 3f * amount;
        hShiftAroundTarget += a;
        MoveCameraAroundTargetH(a);
        return true;
    }

    /// <summary>Every horizontal orbit angle asked for through <see cref="HShiftAroundTarget"/>, never reset.</summary>
    public float GetXShift() => hShiftAroundTarget;

    /// <summary>Orbits by <paramref name="hAngle"/> degrees about the target's up axis through the target.</summary>
    public void MoveCameraAroundTargetH(float hAngle)
    {
        CheckCamera();
        var target = TargetManager.Instance.TargetTransform;
        RotateContainerAround(target.Position, target.Up, hAngle);
        CheckCamera();
    }

    /// <summary>Orbits by <paramref name="vAngle"/> × 0.2 degrees about the camera's right axis through the target, with no limit.</summary>
    public void MoveCameraAroundTargetV(float vAngle)
    {
        CheckCamera();
        var camera = GetObjectHelper.Instance.MainCameraTransform;
        RotateContainerAround(TargetManager.Instance.GetTargetPosition(), camera.Right, vAngle * VerticalAngleCoeff);
        CheckCamera();
    }

    /// <summary>Never blocks the vertical orbit.</summary>
    public bool BlockCameraMovement(float vAngle, Transform cameraContainer) => false;

    private static void RotateContainerAround(Vector3 point, Vector3 axis, float angle)
    {
        var helper = GetObjectHelper.Instance;
        var container = helper.MainCameraContainerTransform;
        var containerRotation = container.Rotation;
        var startPosition = container.Position;
        var startCameraRotation = helper.MainCameraTransform.Rotation;
        container.RotateAround(point, axis, angle);
        var cameraRotation = helper.MainCameraTransform.Rotation;
        container.Rotation = containerRotation;
        helper.MainCameraTransform.Rotation = cameraRotation;
        // An orbit stops where it would take the camera under the floor, still facing the target.
        var keeper = OnTerrainPositionKeeper.Instance;
        if (keeper.IsBelowTheFloor(out _) && !keeper.IsBelowTheFloor(startPosition, out _))
        {
            container.Position = startPosition;
            helper.MainCameraTransform.Rotation = startCameraRotation;
        }
    }
}
