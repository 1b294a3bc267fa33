using System.Numerics;
using Plinthos.CameraControl;

namespace Plinthos.InputSystem;

/// <summary>
/// The right thumb in edit navigation: orbits the camera around the view target, from the pose at the drag's
/// start, by angles that follow the deflection. The first changed frame of a drag does not orbit: when the
/// target is off screen it only asks for a new view centre, and the orbit begins on the next changed frame.
/// </summary>
public sealed class RotateAroundTargetAction : ActionExecutor
{
    private readonly Engine.Scene.Transform cameraTransform;
    private Vector3 startDragCameraPosition;
    private Quaternion startDragCameraRotation;
    private float previousX;
    private float previousY;
    private bool hasAlreadyRecenterView;

    public RotateAroundTargetAction()
    {
        cameraTransform = GetObjectHelper.Instance.MainCameraTransform;
        InitStartDragCameraPositionAndAngle();
    }

    /// <summary>The first effective frame has passed (the view centre was asked for).</summary>
    public bool HasAlreadyRecenterView => hasAlreadyRecenterView;

    /// <summary>The camera's present pose becomes the pose the orbit is measured from.</summary>
    public void InitStartDragCameraPositionAndAngle()
    {
        startDragCameraPosition = cameraTransform.Position;
        startDragCameraRotation = cameraTransform.Rotation;
    }

    public override void Execute(Vector2 amount)
    {
        var tuning = NavigationTuning.Values;
        float h = amount.X * tuning.CameraRotationAroundTargetHCoeff;
        float v = -(amount.Y * tuning.CameraRotationAroundTargetVCoeff);
        if (!FloatHelpers.GetHasChanged(h, v, previousX, previousY)) return;
        CameraNeighbours.MarkEnergyInUse();
        var helper = GetObjectHelper.Instance;
        helper.SetCameraContainerPosition(startDragCameraPosition);
        helper.SetRotation(startDragCameraRotation);
        var viewCenter = ViewCenterManager.Instance;
        if (hasAlreadyRecenterView || EditorState.IsLessonPlaying)
        {
            if (viewCenter.IsCenteringOnTarget) return;
            var mode = AroundTargetCameraMode.Instance;
            mode.MoveCameraAroundTargetH(h);
            mode.MoveCameraAroundTargetV(v);
            MainCameraMover.Instance.Compute3dOrientation();
            previousX = h;
            previousY = v;
            return;
        }
        if (!EditorState.IsUserGuideUsed) viewCenter.IfTargetCenterNotOnScreenCreateNewViewCenter();
        hasAlreadyRecenterView = true;
    }
}
