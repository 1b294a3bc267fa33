using Plinthos.CameraControl.Rig;
using Plinthos.Engine.Core;
using Plinthos.Engine.Device;
using Plinthos.Model;

namespace Plinthos.CameraControl;

/// <summary>
/// The follow camera: the main camera follows an element that moves on its own with one of two orbiting
/// virtual cameras, alternating between them at each new element so the view blends from one to the next.
/// It keeps the user's follow switch, maps the zoom value onto the orbits' heights and radii, and passes
/// the user's drags on as orbit input for one frame.
/// </summary>
public sealed class FollowCameraManager
{
    private static readonly AppStatic<FollowCameraManager> instanceSlot = new();
    private static FollowCameraManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static FollowCameraManager Instance => instance ??= new FollowCameraManager();

    /// <summary>Key-value store key of the follow switch: 1 follows, anything else does not.</summary>
    public const string CameraFollowingKey = "CameraFollowing";
    /// <summary>The bottom orbit's height in every block.</summary>
    public const float bottomRigHeight = -0.76f;

    private readonly FreeLookCamera camera1;
    private readonly FreeLookCamera camera2;
    private readonly VirtualCamera camera3;
    private readonly VirtualCamera camera4;
    private readonly MainCamera mainCamera;
    private int _currentCameraIndex;

    private FollowCameraManager()
    {
        CreationLog.Singleton(this);
        mainCamera = Finder.Find<MainCamera>();
        camera1 = mainCamera?.virtualCamera;
        camera2 = mainCamera?.virtualCamera2;
        camera3 = mainCamera?.virtualCamera3;
        camera4 = mainCamera?.virtualCamera4;
        InitZoomAndOrientation();
        LoadIsCameraFollowing();
        SetIsCameraFollowingNotFollowingIcon();
    }

    /// <summary>The user's follow switch.</summary>
    public bool IsCameraFollowing { get; set; }

    /// <summary>0 while detached, 1 or 2 for the orbiting camera that follows.</summary>
    public int CurrentCameraIndex => _currentCameraIndex;

    public FreeLookCamera Camera1 => camera1;
    public FreeLookCamera Camera2 => camera2;

    private void InitZoomAndOrientation()
    {
        mainCamera.zAxis.Value = 0.16f;
        ZoomInOut(0f);
        camera1.m_YAxis.Value = 0.33f;
        camera2.m_YAxis.Value = 0.33f;
    }

    public void LoadIsCameraFollowing() => IsCameraFollowing = KeyValueStore.Instance.GetInt(CameraFollowingKey, 1) == 1;

    public void SaveIsCameraFollowingValue() => KeyValueStore.Instance.SetInt(CameraFollowingKey, IsCameraFollowing ? 1 : 0);

    public void SetIsCameraFollowingNotFollowingIcon() => CameraNeighbours.SetFollowingImage(IsCameraFollowing);

    /// <summary>The follow button: flips the switch, keeps it, and follows the selection or stops following.</summary>
    public void EmbarkDebarkCamera()
    {
        IsCameraFollowing = !IsCameraFollowing;
        SaveIsCameraFollowingValue();
        SetIsCameraFollowingNotFollowingIcon();
        if (IsCameraFollowing)
        {
            AssignFollow();
            EditorView.Info?.DisplayFollowMovingItem();
        }
        else
        {
            DetachCamera();
            EditorView.Info?.StopFollowMovingItem();
        }
        EditorView.Buttons?.HideAndDisplayAllFields();
    }

    /// <summary>While following: follows the top parent of the first selected element.</summary>
    public void AssignFollow()
    {
        if (!IsCameraFollowing) return;
        var element = SelectedElements.Instance.GetFirstSelectedElement();
        if (element == null)
        {
            Log.Error("Unexpecte no element selected");
            return;
        }
        AssignFollow(element);
    }

    /// <summary>While following: the element's top parent becomes the followed one, by the other orbiting camera.</summary>
    public void AssignFollow(GeneratedElement element)
    {
        if (element == null || !IsCameraFollowing) return;
        if (!element.GetTopParentElement(false, out var top) || top == null) return;
        switch (_currentCameraIndex)
        {
            case 2:
                SwitchBackToVirtualCamera1(top);
                break;
            case 1:
                TransitionTowardNewTargetUsingVirtualCamera2(top);
                break;
            case 0:
                InitVirtualCameraToCurrentCameraPositionAndAngle();
                TransitionTowardFollowingMovingItemOnNextFrame(top);
                break;
            default:
                Log.Error("Unexpected. Not defined for index: " + _currentCameraIndex);
                break;
        }
    }

    /// <summary>While following: follows the element with that id.</summary>
    public void AssignFollow(int topElementId)
    {
        if (!IsCameraFollowing) return;
        AssignFollow(GeneratedElementsManager.Instance.GetElement(topElementId, false));
    }

    /// <summary>Camera 2 takes the present view, so the first followed element is reached from it.</summary>
    public void InitVirtualCameraToCurrentCameraPositionAndAngle()
    {
        _currentCameraIndex = 1;
        camera2.Follow = null;
        camera2.LookAt = null;
        var helper = GetObjectHelper.Instance;
        camera2.ForceCameraPosition(helper.GetMainCameraWorldPosition(), helper.MainCameraTransform.Rotation);
        camera2.Enabled = true;
    }

    /// <summary>On the next frame camera 1 follows the element and takes over from camera 2.</summary>
    public void TransitionTowardFollowingMovingItemOnNextFrame(GeneratedElement element)
    {
        GetObjectHelper.Instance.inGameManagerMB.ExecuteOnNextFrame(() =>
        {
            if (element?.PivotObject == null) return;
            camera1.Follow = element.PivotObject.Transform;
            camera1.LookAt = element.PivotObject.Transform;
            camera1.Enabled = true;
            camera2.Enabled = false;
            TransformHelper.Reset(GetObjectHelper.Instance.MainCameraTransform);
        });
    }

    public void TransitionTowardNewTargetUsingVirtualCamera2(GeneratedElement element)
    {
        _currentCameraIndex = 2;
        Hand(camera2, camera1, element);
    }

    public void SwitchBackToVirtualCamera1(GeneratedElement element)
    {
        _currentCameraIndex = 1;
        Hand(camera1, camera2, element);
    }

    private static void Hand(FreeLookCamera taking, FreeLookCamera leaving, GeneratedElement element)
    {
        if (element?.PivotObject != null)
        {
            taking.Follow = element.PivotObject.Transform;
            taking.LookAt = element.PivotObject.Transform;
        }
        taking.Enabled = true;
        leaving.Enabled = false;
        TransformHelper.Reset(GetObjectHelper.Instance.MainCameraTransform);
    }

    public void InitVirtualCameraThenFollowItemOnNextFrame(GeneratedElement element)
    {
        InitVirtualCameraToCurrentCameraPositionAndAngle();
        TransitionTowardFollowingMovingItemOnNextFrame(element);
    }

    /// <summary>No orbiting camera drives the view any more; the user walks from where the view was.</summary>
    public void DetachCamera()
    {
        camera1.Enabled = false;
        camera2.Enabled = false;
        camera3.Enabled = false;
        _currentCameraIndex = 0;
        NavigationSwitcher.Instance.SetCharacterNavigation();
    }

    /// <summary>
    /// Zooms by a change of the zoom value (positive: in). The change counts 5 times in the outer half of the
    /// range and 3 times between 0.25 and 0.5; the wheel is added, and the orbits of both cameras follow.
    /// </summary>
    public void ZoomInOut(float zoomChangeAmount)
    {
        var zAxis = mainCamera.zAxis;
        float v = zAxis.Value;
        if (v > 0.5f) zoomChangeAmount *= 5f;
        else if (v > 0.25f) zoomChangeAmount *= 3f;
        zAxis.Value = v - zoomChangeAmount;
        zAxis.Update(Time.DeltaTime);
        float scale = mainCamera.minScale + (mainCamera.maxScale - mainCamera.minScale) * zAxis.Value;
        for (int i = 0; i < 3; i++)
        {
            GetHeightAndRadius(scale, i, out float height, out float radius);
            camera1.m_Orbits[i] = new Orbit(height, radius);
            camera2.m_Orbits[i] = new Orbit(height, radius);
        }
    }

    /// <summary>The height and radius of an orbit at a zoom scale, interpolated between the four blocks.</summary>
    public void GetHeightAndRadius(float scale, int orbitIndex, out float height, out float radius)
    {
        if (scale < 0.5f)
        {
            GetZoomedInBlock(orbitIndex, out height, out radius);
            return;
        }
        if (scale >= 3f)
        {
            GetZoomedOutBlock(orbitIndex, out height, out radius);
            return;
        }
        float fromHeight, fromRadius, toHeight, toRadius, t;
        if (scale < 1f)
        {
            GetZoomedInBlock(orbitIndex, out fromHeight, out fromRadius);
            GetBlock2(orbitIndex, out toHeight, out toRadius);
            t = (scale - 0.5f) * 2f;
        }
        else if (scale < 2f)
        {
            GetBlock2(orbitIndex, out fromHeight, out fromRadius);
            GetBlock3(orbitIndex, out toHeight, out toRadius);
            t = scale - 1f;
        }
        else
        {
            GetBlock3(orbitIndex, out fromHeight, out fromRadius);
            GetZoomedOutBlock(orbitIndex, out toHeight, out toRadius);
            t = scale - 2f;
        }
        height = fromHeight + (toHeight - fromHeight) * t;
        radius = fromRadius + (toRadius - fromRadius) * t;
    }

    public void GetZoomedInBlock(int orbitIndex, out float height, out float radius) =>
        Block(orbitIndex, out height, out radius, (2f, 0.08f), (0.61f, 0.3f), (bottomRigHeight, 0.3f));

    public void GetBlock2(int orbitIndex, out float height, out float radius) =>
        Block(orbitIndex, out height, out radius, (3.5f, 2f), (2.12f, 6f), (bottomRigHeight, 0.68f));

    public void GetBlock3(int orbitIndex, out float height, out float radius) =>
        Block(orbitIndex, out height, out radius, (10f, 2.5f), (2.12f, 10f), (bottomRigHeight, 0.68f));

    public void GetZoomedOutBlock(int orbitIndex, out float height, out float radius) =>
        Block(orbitIndex, out height, out radius, (20f, 2.5f), (2.12f, 15f), (bottomRigHeight, 0.68f));

    private static void Block(int orbitIndex, out float height, out float radius, (float, float) top, (float, float) middle, (float, float) bottom)
    {
        var (h, r) = orbitIndex switch
        {
            0 => top,
            1 => middle,
            2 => bottom,
            _ => throw new ArgumentOutOfRangeException(nameof(orbitIndex), "Not implemented for " + orbitIndex),
        };
        height = h;
        radius = r;
    }

    /// <summary>This frame's horizontal orbit input of both cameras.</summary>
    public void RotateHorizontally(float x)
    {
        camera1.m_XAxis.InputAxisValue = x;
        camera2.m_XAxis.InputAxisValue = x;
    }

    /// <summary>This frame's vertical orbit input of both cameras.</summary>
    public void RotateVertically(float y)
    {
        camera1.m_YAxis.InputAxisValue = y;
        camera2.m_YAxis.InputAxisValue = y;
    }

    /// <summary>Clears the orbit inputs at the start of every tool-mode frame, so an input lasts one frame.</summary>
    public void ClearRotations()
    {
        RotateHorizontally(0f);
        RotateVertically(0f);
    }

    /// <summary>Switches the recentring behind the followed element's heading of both cameras.</summary>
    public void RecenterToTargetHeading(bool activate)
    {
        camera1.RecenterToTargetHeading = activate;
        camera2.RecenterToTargetHeading = activate;
    }

    /// <summary>Starts the main camera's recentre routine: off, 2.5 to 4 s later on for 4.2 s, then off.</summary>
    public void RecenterToTargetHeading() => mainCamera.RecenterToTargetHeading();
}
