using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Scene;
using Plinthos.InputSystem;
using Plinthos.Model;

namespace Plinthos.CameraControl;

/// <summary>
/// Moves the camera toward the view target once per frame: either a glide to a pose in front of the target
/// (80 % of the way in the first second, then a jump to the end), or sideways steps until the target sits
/// in the middle of the screen. It also guards the camera: a camera position that is not a number resets
/// camera and target to the default pose.
/// </summary>
public sealed class ViewCenterManager
{
    private static readonly AppStatic<ViewCenterManager> instanceSlot = new();
    private static ViewCenterManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ViewCenterManager Instance => instance ??= new ViewCenterManager();

    /// <summary>Speed of the automatic centring's translation (overwritten every frame from the editor's tuning).</summary>
    public float TranslateSpeedCoeff = 0.8f;
    /// <summary>Speed of the automatic centring's rotation (overwritten every frame from the editor's tuning).</summary>
    public float AngleSpeedCoeff = 0.8f;

    /// <summary>The viewport half-width of the centre band screen-centring stops in.</summary>
    public const float centerLimitCoeff = 0.45f;
    public const float MaxDistanceAfterSetAsResetCamera = 100f;
    public const float MinDistanceAfterSetAsResetCamera = 0.02f;
    /// <summary>Share of the starting distance a glide covers per second.</summary>
    public const float GlideSpeedPerSecond = 0.8f;
    /// <summary>A glide still running after this many seconds jumps to its end.</summary>
    public const float MaxGlideSeconds = 1f;
    /// <summary>Per-frame sideways step of screen-centring, per unit of target depth.</summary>
    public const float RecenterStepCoeff = 0.025f;

    private readonly Transform cameraContainerTransform;
    private readonly Transform cameraTransform;
    private readonly GameObject target;

    private bool isExecutingViewCenter;
    private Vector3 positionToMoveCameraTo;
    private Vector3 targetPositionToLookAt;
    private float translateSpeed;
    private float turningSpeed;
    private bool _shouldSavePositionAndAngle;
    private float startTime;
    private bool isResettingCamera;

    private ViewCenterManager()
    {
        CreationLog.Singleton(this);
        var helper = GetObjectHelper.Instance;
        cameraContainerTransform = helper.MainCameraContainerTransform;
        cameraTransform = helper.MainCameraTransform;
        target = Finder.Find(Target.TargetName, true);
    }

    /// <summary>Screen-centring is running.</summary>
    public bool IsCenteringOnTarget { get; set; }

    /// <summary>A glide is running.</summary>
    public bool IsExecutingViewCenter => isExecutingViewCenter;

    /// <summary>Where the running (or last) glide ends.</summary>
    public Vector3 PositionToMoveCameraTo => positionToMoveCameraTo;

    /// <summary>The last rotation speed, degrees per second.</summary>
    public float TurningSpeed => turningSpeed;

    // ---- the camera guard

    /// <summary>When the camera container's position is not a number, logs it and resets camera and view target.</summary>
    public void CheckCameraResetIfNan()
    {
        if (isResettingCamera || cameraContainerTransform == null) return;
        var position = cameraContainerTransform.Position;
        if (!VectorX.IsNaN(position)) return;
        Log.Error("Camera position is Nan: " + GraphicObjectsToString.VectorToString(position, "0.0", false) + ". Camera will be reset");
        ResetCameraAndTarget();
    }

    /// <summary>Ends a glide, then puts camera and target at the current default pose.</summary>
    public void ResetCameraAndTarget()
    {
        // The reset reads the camera while it is still broken; those reads must not start another reset.
        bool wasResetting = isResettingCamera;
        isResettingCamera = true;
        try
        {
            if (VectorX.IsNaN(cameraContainerTransform.Position)) cameraContainerTransform.Position = MainCameraDefaultData.Instance.GetCurrentDefaultCameraPosition();
            if (Vector3Helpers.IsNan(cameraContainerTransform.Rotation)) cameraContainerTransform.Rotation = Quaternion.Identity;
            if (Vector3Helpers.IsNan(cameraTransform.Rotation)) cameraTransform.Rotation = Quaternion.Identity;
            EndOfViewCenter();
            MainCameraDefaultData.Instance.ResetCameraInitCameraOnGridCenter(false);
        }
        finally
        {
            isResettingCamera = wasResetting;
        }
    }

    // ---- per frame

    /// <summary>Once per frame, after the camera's own step: screen-centring, then one step of a running glide.</summary>
    public void ViewCenterUpdate()
    {
        UpdateCentering();
        if (isExecutingViewCenter) MoveRotateCameraForOneStep();
    }

    private void UpdateCentering()
    {
        if (!IsCenteringOnTarget) return;
        if (Recenter1step()) NavigationActionFactory.Instance.RotateAroundTargetAction?.InitStartDragCameraPositionAndAngle();
        else IsCenteringOnTarget = false;
    }

    /// <summary>One sideways step toward the target when it is outside the middle band; whether any step was asked for.</summary>
    public bool Recenter1step()
    {
        if (!ScreenHelper.ConvertVectorFromWorldToViewport(TargetManager.Instance.GetTargetPosition(), out var viewport)) return false;
        float step = TargetManager.Instance.GetDistanceToCamera() * RecenterStepCoeff;
        bool strafed = false;
        var translator = CameraTranslator.Instance;
        if (viewport.X < 0.45f) { translator.StrafeX(-step); strafed = true; }
        else if (viewport.X > 0.55f) { translator.StrafeX(step); strafed = true; }
        if (viewport.Y < 0.45f) { translator.StrafeY(-step); strafed = true; }
        else if (viewport.Y > 0.55f) { translator.StrafeY(step); strafed = true; }
        return strafed;
    }

    private void MoveRotateCameraForOneStep()
    {
        var container = cameraContainerTransform;
        container.Position = VectorX.MoveTowards(container.Position, positionToMoveCameraTo, translateSpeed * Time.DeltaTime);
        Rotate1StepTowardTarget(1f, 10f);
        bool arrived = VectorX.ApproxEquals(container.Position, positionToMoveCameraTo) && AngleToLookAt() < 0.1f;
        if (arrived)
        {
            EndOfViewCenter();
            return;
        }
        if (Time.Seconds - startTime > MaxGlideSeconds)
        {
            Log.Info("Max time of recenter view reached");
            EndOfViewCenter();
        }
    }

    private float AngleToLookAt()
    {
        var direction = targetPositionToLookAt - cameraTransform.Position;
        if (direction.LengthSquared() < 1e-12f) return 0f;
        return QuaternionX.Angle(cameraTransform.Rotation, QuaternionX.LookRotation(direction, Vector3.UnitY));
    }

    // ---- glides

    /// <summary>Glides (or jumps) to keep the line of sight and the distance, brought within [0.02, 100].</summary>
    public void InitiateResetCamera(bool useLerp, bool shouldSavePositionAndAngle)
    {
        _shouldSavePositionAndAngle = shouldSavePositionAndAngle;
        InitiateResetCamera(useLerp, GetTargetedCameraPosition());
    }

    /// <summary>Glides (or jumps) to the position while turning to look at the target.</summary>
    public void InitiateResetCamera(bool useLerp, Vector3 position)
    {
        EndOfViewCenter();
        Vector3Helpers.ThrowIfNan(position, "positionToMoveCamera");
        var targetPosition = target.Transform.Position;
        Vector3Helpers.ThrowIfNan(targetPosition, "targetPositionToLookAt");
        positionToMoveCameraTo = position;
        targetPositionToLookAt = targetPosition;
        if (useLerp)
        {
            translateSpeed = Vector3.Distance(cameraContainerTransform.Position, position) * GlideSpeedPerSecond;
            isExecutingViewCenter = true;
            startTime = Time.Seconds;
        }
        else SetFinaleTargetedPositionAndAngle();
        CameraNeighbours.UpdateRotationsAndDepthButtonsPositions();
    }

    /// <summary>The pose that keeps the camera's line of sight to the target, at a distance brought within [0.02, 100].</summary>
    public Vector3 GetTargetedCameraPosition()
    {
        float depth = GetNewTargetDepth();
        var targetPosition = target.Transform.Position;
        Vector3Helpers.ThrowIfNan(targetPosition, "target.transform.position");
        var cameraPosition = cameraTransform.Position;
        Vector3Helpers.ThrowIfNan(cameraPosition, "cameraTransform.position");
        var towardTarget = targetPosition - cameraPosition;
        // A camera standing on the target has no line of sight: it backs away along its view instead.
        var direction = towardTarget.LengthSquared() < 1e-12f ? cameraTransform.Forward : Vector3.Normalize(towardTarget);
        Vector3Helpers.ThrowIfNan(direction, "direction");
        var shift = depth * direction;
        Vector3Helpers.ThrowIfNan(shift, "shift");
        var result = targetPosition - shift;
        Vector3Helpers.ThrowIfNan(result, "targetedCameraPosition");
        return result;
    }

    /// <summary>The camera container at the glide's end, looking at its point.</summary>
    public void SetFinaleTargetedPositionAndAngle()
    {
        cameraContainerTransform.Position = positionToMoveCameraTo;
        var direction = targetPositionToLookAt - cameraTransform.Position;
        if (direction.LengthSquared() > 1e-12f) cameraTransform.Rotation = QuaternionX.LookRotation(direction, Vector3.UnitY);
    }

    /// <summary>A running glide stops at its end pose at once (and, when asked, that pose becomes the default).</summary>
    public void EndOfViewCenter()
    {
        if (!isExecutingViewCenter) return;
        isExecutingViewCenter = false;
        EditorView.Buttons?.HideAllButtons(false);
        SetFinaleTargetedPositionAndAngle();
        TargetManager.Instance.UpdateTargetCenter3DUISize();
        CameraNeighbours.UpdateRotationsAndDepthButtonsPositions();
        if (_shouldSavePositionAndAngle) MainCameraDefaultData.Instance.SaveCurrentPositionAsDefaultCameraDefaultPositionAndOrientations();
    }

    /// <summary>Every user camera move calls this first, so a gesture during a glide starts from the glide's end.</summary>
    public void TerminateDirectlyViewCenterMovementIfNeeded() => EndOfViewCenter();

    /// <summary>After a forward move: turns a little toward a target that drifted out of the screen's central box.</summary>
    public void LookTowardTargetPartially()
    {
        if (EditorState.IsLessonPlaying) return;
        var targetPosition = target.Transform.Position;
        if (Vector3Helpers.IsNan(targetPosition))
        {
            Log.Error("target position is nan: " + targetPosition);
            return;
        }
        targetPositionToLookAt = targetPosition;
        if (!ScreenHelper.ConvertVectorFromWorldToViewport(targetPosition, out var viewport)) return;
        if (!Vector2Helpers.IsBetween01(viewport, -0.35f)) Rotate1StepTowardTarget(Time.DeltaTime * 10f, 1f);
    }

    /// <summary>
    /// One turn step toward <see cref="targetPositionToLookAt"/> at (angle × <see cref="AngleSpeedCoeff"/> + coeff2) × speed
    /// per second; a slow step (speed below 1) that would turn faster than 12 per second turns nothing.
    /// </summary>
    public void Rotate1StepTowardTarget(float speed, float coeff2)
    {
        Vector3Helpers.ThrowIfNan(targetPositionToLookAt, "targetPositionToLookAt");
        var cameraPosition = cameraTransform.Position;
        Vector3Helpers.ThrowIfNan(cameraPosition, "cameraTransform.position");
        var direction = targetPositionToLookAt - cameraPosition;
        if (direction.LengthSquared() < 1e-12f) return;
        var look = QuaternionX.LookRotation(direction, Vector3.UnitY);
        var rotation = cameraTransform.Rotation;
        float angle = QuaternionX.Angle(rotation, look);
        turningSpeed = (angle * AngleSpeedCoeff + coeff2) * speed;
        if (speed < 1f && turningSpeed > 12f) return;
        var angleToSet = Quaternion.Slerp(rotation, look, MathF.Min(1f, turningSpeed * Time.DeltaTime));
        if (Vector3Helpers.IsNan(angleToSet))
        {
            Log.Error("angleToSet is Nan " + angleToSet);
            return;
        }
        cameraTransform.Rotation = angleToSet;
    }

    // ---- screen-centring

    /// <summary>
    /// At the first step of an orbit: when the target is off screen it is put in front of the camera and
    /// screen-centring starts.
    /// </summary>
    public void IfTargetCenterNotOnScreenCreateNewViewCenter()
    {
        var targets = TargetManager.Instance;
        if (targets.IsTargetOnScreen()) return;
        targets.SetTargetOnPositionInFrontOftheCamera(out bool isError);
        if (!isError) IsCenteringOnTarget = true;
    }

    public void CenterOnTarget() => IsCenteringOnTarget = true;

    public void ResetIsCentering() => IsCenteringOnTarget = false;

    /// <summary>The camera's distance to the target brought within [0.02, 100].</summary>
    public float GetNewTargetDepth()
    {
        float depth = Math.Clamp(DistanceHelper.Instance.GetDistanceToTarget(), MinDistanceAfterSetAsResetCamera, MaxDistanceAfterSetAsResetCamera);
        Vector3Helpers.ThrowIfNan(depth, "newTargetDepth");
        return depth;
    }

    /// <summary>No automatic centring during a help animation.</summary>
    public bool ShouldAutoViewCenter() => !EditorState.IsLessonPlaying;

    /// <summary>Target to its default place, then the camera at once at the kept distance, looking at it.</summary>
    public void FullyReinitCamera()
    {
        TargetManager.Instance.Target.Init();
        InitiateResetCamera(false, false);
    }
}
