using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Frame;
using Plinthos.Frame.Helpers;

namespace Plinthos.CameraControl;

/// <summary>Moves the main camera every frame: height, flying and gyroscope state, and recovery of a camera whose position is not a number.</summary>
public sealed class MainCameraMover
{
    private static MainCameraMover instance;

    public static MainCameraMover Instance => instance ??= AppScope.Track(new MainCameraMover(), () => instance = null);

    private MainCameraMover() => CreationLog.Singleton(this);

    /// <summary>Every frame: recovers a NaN camera and applies height, flying and gyroscope state.</summary>
    public void UpdateCameraPositionAndRotation() { }

    /// <summary>At activation: turns the camera forward, initialises the view target and resets the camera without animation.</summary>
    public void Init() { }

    /// <summary>Camera and view target back to their default position and orientation.</summary>
    public void ResetCameraDefaultPosition() { }

    /// <summary>The engine camera of the main view, after the camera's not-a-number check.</summary>
    public Camera MainCamera
    {
        get
        {
            ViewCenterManager.Instance.CheckCameraResetIfNan();
            return GetObjectHelper.Instance.MainCamera?.GetComponent<Camera>();
        }
    }
}
