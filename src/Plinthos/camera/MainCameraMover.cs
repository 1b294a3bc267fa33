using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Model;
using Plinthos.Tools;

namespace Plinthos.CameraControl;

/// <summary>
/// The camera's per-frame step, its start-up pose, the up and down buttons and the height above the 3D
/// world's floor: a walking camera keeps the height it was last moved to, stops at the standing height
/// on the way down, and flies (is no longer pulled to the floor) above 3.2.
/// </summary>
public sealed class MainCameraMover
{
    private static readonly AppStatic<MainCameraMover> instanceSlot = new();
    private static MainCameraMover instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static MainCameraMover Instance => instance ??= new MainCameraMover();

    /// <summary>Default vertical step of the camera buttons in the 3D world and in the workshop, metres.</summary>
    public const float CameraVerticalNavigationSpeedCoeffWorld = 0.054f, CameraVerticalNavigationSpeedCoeffWorkshop = 0.032f;

    private readonly AimingObject aimingObject;
    private readonly Camera mainCamera;

    /// <summary>The height above the terrain at which walking keeps the camera.</summary>
    public float CurrentHeightAboveFloor = Constants.SizeCoeff * 2.7f;
    /// <summary>The standing height; never changed.</summary>
    public readonly float CurrentHeightAboveFloorAverage = Constants.SizeCoeff * 2.7f;
    private bool isStartPressingUsable;
    private float startPressingHeight;

    /// <summary>Above the flying limit: the camera is not pulled down to the floor.</summary>
    public bool IsFlying { get; set; }

    private MainCameraMover()
    {
        CreationLog.Singleton(this);
        var helper = GetObjectHelper.Instance;
        aimingObject = Engine.Scene.SceneGraph.Current?.FindAll(FieldNames.AimingObject).FirstOrDefault()?.GetComponent<AimingObject>();
        mainCamera = helper.MainCamera?.GetComponent<Camera>();
        EditorView.Buttons?.InitAwakeSliders();
    }

    /// <summary>The engine camera of the main view, after the camera's not-a-number check.</summary>
    public Camera MainCamera
    {
        get
        {
            ViewCenterManager.Instance.CheckCameraResetIfNan();
            return mainCamera;
        }
    }

    private static IEditorScreen InGameManager => GetObjectHelper.Instance.inGameManagerMB;

    /// <summary>
    /// At start-up and re-initialisation: the camera keeps its place (unless nearer than 0.02 or farther than
    /// 100 from the view target) and looks at the target, which goes back to its default place.
    /// </summary>
    public void Init()
    {
        GetObjectHelper.Instance.ResetCameraToForward();
        UpdateCameraPositionAndRotation();
        TargetManager.Instance.Target.Init();
        UpdateCameraPositionAndRotation();
        ViewCenterManager.Instance.InitiateResetCamera(false, false);
    }

    /// <summary>The first camera step of every frame: the not-a-number recovery around the gyroscope step.</summary>
    public void UpdateCameraPositionAndRotation()
    {
        var viewCenter = ViewCenterManager.Instance;
        viewCenter.CheckCameraResetIfNan();
        MainCameraGyroscopeHelper.Instance.UpdateLocalRotationBasedOnGyroscopeAndVRotation();
        viewCenter.CheckCameraResetIfNan();
    }

    /// <summary>The present view becomes the default one, with the target's present place.</summary>
    public void SaveCurrentPositionAsDefaultCameraDefaultPosition()
    {
        MainCameraDefaultData.Instance.SaveCurrentPositionAsDefaultCameraDefaultPositionAndOrientations();
        TargetManager.Instance.Target.UpdateDefaultTargetPosition();
    }

    /// <summary>The default view and the target's default place back to the built-in ones.</summary>
    public void ResetCameraDefaultPosition()
    {
        MainCameraDefaultData.Instance.ResetDefaultCameraPositionAndOrientation();
        Target.ResetDefaultTargetPosition();
    }

    /// <summary>The camera up (true) or down button: one vertical step of the camera container.</summary>
    public void MoveUpDown(bool isMoveUp)
    {
        LessonEvents.HighlightNavigationSwitcher?.Invoke();
        var inGameManager = InGameManager;
        float step = EditorState.IsIn3DWorld ? inGameManager.CameraVerticalNavigationSpeedCoeffWorld : inGameManager.CameraVerticalNavigationSpeedCoeffWorkshop;
        GetObjectHelper.Instance.ShiftCameraContainerPosition(new Vector3(0f, isMoveUp ? step : -step, 0f));
        if (EditorState.Is3DWorldGroundDisplayed && NavigationSwitcher.Instance.IsCharacterNavigation) UpdateHeightAboveFloor(isMoveUp);
        Compute3dOrientation();
    }

    /// <summary>When an up or down button is pressed in the 3D world: measures the height above the floor the press starts from.</summary>
    public void UpdateStartPressingHeight()
    {
        if (!EditorState.IsIn3DWorld) return;
        isStartPressingUsable = OnTerrainPositionKeeper.Instance.ComputeHeightAboveFloor(out float height);
        if (isStartPressingUsable) startPressingHeight = height;
    }

    /// <summary>The up or down button was released.</summary>
    public void ReleaseButton() => isStartPressingUsable = false;

    /// <summary>After an up or down step while walking on the world ground: where the camera stops, and the height it keeps.</summary>
    public void UpdateHeightAboveFloor(bool isMoveUp)
    {
        if (!CheckSetIsFlying(out float height)) return;
        if (ShouldBlockDroping(isMoveUp, height, CurrentHeightAboveFloorAverage)) LandAt(CurrentHeightAboveFloorAverage);
        else if (ShouldBlockDroping(isMoveUp, height, Constants.MinHeightAboveTheFloor)) LandAt(Constants.MinHeightAboveTheFloor);
        // A step down that starts at the floor (or from the keyboard, which measures no press height) stops there too;
        // the move itself may already have been stopped there.
        else if (!isMoveUp && height <= Constants.MinHeightAboveTheFloor) LandAt(Constants.MinHeightAboveTheFloor);
        else if (!IsFlying && height > Constants.MinHeightAboveTheFloor) CurrentHeightAboveFloor = height;
    }

    private void LandAt(float height)
    {
        CurrentHeightAboveFloor = height;
        IsFlying = false;
        OnTerrainPositionKeeper.Instance.KeepCameraNearTheFloor();
    }

    /// <summary>Measures the height above the floor and updates the flying state (no change at exactly 3.2); false when it cannot be measured.</summary>
    public bool CheckSetIsFlying(out float height)
    {
        if (!OnTerrainPositionKeeper.Instance.ComputeHeightAboveFloor(out height)) return false;
        if (!IsFlying && height > Constants.FlyingHeightLimit) IsFlying = true;
        else if (IsFlying && height < Constants.FlyingHeightLimit) IsFlying = false;
        return true;
    }

    /// <summary>A downward press that started above the limit has brought the camera down to it.</summary>
    public bool ShouldBlockDroping(bool isMoveUp, float height, float limit) =>
        !isMoveUp && isStartPressingUsable && startPressingHeight > limit + 0.001f && height <= limit;

    /// <summary>A flying camera that has come down to the standing height or lower lands.</summary>
    public void LandIfShouldLand(float heightAboveFloor)
    {
        if (IsFlying && heightAboveFloor <= CurrentHeightAboveFloorAverage) IsFlying = false;
    }

    /// <summary>After any camera move: what depends on the camera's pose follows it.</summary>
    public void Compute3dOrientation()
    {
        CameraNeighbours.ReComputeNewElementsOrientation();
        EditorView.Handles?.Update3DButtonsTransform(true);
        TargetManager.Instance.UpdateTargetCenter3DUISize();
        CameraNeighbours.RefreshInputFields();
    }

    /// <summary>False when every component is strictly within 0.001 of 0.</summary>
    public static bool GetHasMovement(Vector3 movedAmount) =>
        !(MathF.Abs(movedAmount.X) < 0.001f && MathF.Abs(movedAmount.Y) < 0.001f && MathF.Abs(movedAmount.Z) < 0.001f);

    public bool Compute3dOrientationIfNeeded(Vector3 movedAmount)
    {
        bool hasMovement = GetHasMovement(movedAmount);
        if (hasMovement) Compute3dOrientation();
        return hasMovement;
    }

    public void Compute3dOrientationIfNeeded(float movedAmount)
    {
        if (MathF.Abs(movedAmount) >= 0.001f) Compute3dOrientation();
    }

    public void Compute3dOrientationIfHasMoved(bool hasMoved)
    {
        if (hasMoved) Compute3dOrientation();
    }

    /// <summary>After the camera moved during a drag: the 3D handles of the view-rotation set turn with it.</summary>
    public void UpdateAngleIfNeeded()
    {
        if (EditorView.Handles?.CurrentViewType != ViewType.Rotate) return;
        if (SelectedElements.Instance.GetActiveSelectedElements().Count == 0) return;
        EditorView.Handles?.Set3DUIAngle();
        TargetManager.Instance.UpdateTargetCenter3DUISize();
    }

    /// <summary>Not built yet, so it does nothing; once built: the aiming object back at its click position.</summary>
    public void AimingObjectSetPosition() { }
}
