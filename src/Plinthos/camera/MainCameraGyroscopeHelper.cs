using System.Numerics;
using Plinthos.Engine.Core;

namespace Plinthos.CameraControl;

/// <summary>The camera's per-frame gyroscope step: it reads the gyroscope and leaves the camera as it is.</summary>
public sealed class MainCameraGyroscopeHelper
{
    private static readonly AppStatic<MainCameraGyroscopeHelper> instanceSlot = new();
    private static MainCameraGyroscopeHelper instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static MainCameraGyroscopeHelper Instance => instance ??= new MainCameraGyroscopeHelper();

    public readonly Quaternion InitQuaternion = new(0f, 1f, -1f, 0f);
    private readonly GyroscopeController gyroscopeController;
    private readonly Quaternion previousGyroscopeQuaternion = Quaternion.Identity;

    private MainCameraGyroscopeHelper()
    {
        CreationLog.Singleton(this);
        gyroscopeController = Finder.Find(CameraRigBuilder.MainCameraName, true)?.GetComponent<GyroscopeController>();
    }

    /// <summary>Reads the gyroscope; the camera's rotation does not change.</summary>
    public void UpdateLocalRotationBasedOnGyroscopeAndVRotation() => gyroscopeController?.GetGyroscopeInfo(out _);

    /// <summary>Not built yet, so it does nothing.</summary>
    public void HandleGyroscope() { }
    /// <summary>Not built yet, so it does nothing.</summary>
    public void SetGyroscopeHAngle() { }
    /// <summary>Not built yet, so it does nothing.</summary>
    public void SetGyroscopeVAngle() { }
    /// <summary>Not built yet, so it does nothing.</summary>
    public void OldRotationBasedOnGyroscope(Quaternion attitude) { }

    /// <summary>Gives the camera the attitude as its world rotation, in one step.</summary>
    public void RotationBasedOnGyroscope_newWay(Quaternion attitude)
    {
        var camera = GetObjectHelper.Instance.MainCameraTransform;
        camera.Rotation = Quaternion.Slerp(previousGyroscopeQuaternion, attitude, 1f);
    }
}
