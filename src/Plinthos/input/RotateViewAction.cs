using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Scene;

namespace Plinthos.InputSystem;

/// <summary>
/// The right thumb while walking: turns the view from its direction at the drag's start, by a heading about
/// the world's vertical and a pitch about the camera's own horizontal axis that follow the deflection.
/// </summary>
public sealed class RotateViewAction : ActionExecutor
{
    private readonly Transform cameraTransform;
    private readonly Quaternion startDragCameraRotation;
    private float previousX;
    private float previousY;

    public RotateViewAction()
    {
        cameraTransform = GetObjectHelper.Instance.MainCameraTransform;
        startDragCameraRotation = cameraTransform.Rotation;
    }

    /// <summary>The view only turns horizontally while the shooter tutorial's game is played.</summary>
    public static bool IsVerticalLocked() => EditorState.IsShooterTutorialPlaying;

    public override void Execute(Vector2 amount)
    {
        float k = NavigationTuning.Values.CameraRotationSpeedCoeff;
        float pitch = IsVerticalLocked() ? 0f : -(amount.Y * k);
        float yaw = amount.X * k;
        if (!FloatHelpers.GetHasChanged(pitch, yaw, previousX, previousY)) return;
        var helper = GetObjectHelper.Instance;
        helper.SetRotation(startDragCameraRotation);
        helper.Rotate(0f, yaw, 0f, Space.World);
        helper.Rotate(pitch, 0f, 0f, Space.Self);
        MainCameraMover.Instance.Compute3dOrientation();
        previousX = pitch;
        previousY = yaw;
        CameraNeighbours.MarkEnergyInUse();
    }
}
