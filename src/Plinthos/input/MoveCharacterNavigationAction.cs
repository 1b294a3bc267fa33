using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Core;

namespace Plinthos.InputSystem;

/// <summary>
/// The left thumb while walking: a held deflection walks the camera every frame over the ground, forward
/// along the level view direction and sideways at 0.8 of that speed; small deflections are ignored and
/// large ones capped.
/// </summary>
public sealed class MoveCharacterNavigationAction : ActionExecutor
{
    /// <summary>Sideways steps are this share of forward ones.</summary>
    public const float SidewaysCoeff = 0.8f;

    private readonly Engine.Scene.Transform cameraTransform;

    public MoveCharacterNavigationAction() => cameraTransform = GetObjectHelper.Instance.MainCameraTransform;

    public override void Execute(Vector2 amount)
    {
        var tuning = NavigationTuning.Values;
        float x = Shape(amount.X, tuning.CameraNavigationMinMoveAmount, tuning.CameraNavigationCap);
        float y = Shape(amount.Y, tuning.CameraNavigationMinMoveAmount, tuning.CameraNavigationCap);
        var helper = GetObjectHelper.Instance;
        var front = helper.GetCameraHorizontalFrontDirection();
        var right = cameraTransform.Right;
        var move = tuning.CameraNavigationSpeedCoeff * Time.DeltaTime * (y * front + SidewaysCoeff * x * right);
        if (!MainCameraMover.GetHasMovement(move)) return;
        helper.ShiftCameraContainerPositionAndKeepInTerrain(false, move);
        CameraNeighbours.ReComputeNewElementsOrientation();
        MainCameraMover.Instance.Compute3dOrientationIfNeeded(move);
        CameraNeighbours.MarkEnergyInUse();
    }

    private static float Shape(float value, float minAmount, float cap)
    {
        if (MathF.Abs(value) < minAmount) return 0f;
        return Math.Clamp(value, -cap, cap);
    }
}
