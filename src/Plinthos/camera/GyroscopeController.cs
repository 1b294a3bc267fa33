using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Input;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using PointerInput = Plinthos.Engine.Input.Input;

namespace Plinthos.CameraControl;

/// <summary>
/// Switches the device's gyroscope on and off and reads its attitude. The attitude never moves the camera;
/// on a device without a gyroscope (a desktop) the option only keeps it reading as off.
/// </summary>
public class GyroscopeController : BaseBehaviour
{
    public int ExtraRotationSpeedCoeff = 1;
    /// <summary>Turned upright when the gyroscope is switched on; may be absent.</summary>
    public GameObject Container;
    public Text GyroscopeQuaternionText;
    public Text GyroscopeEulerRotationText;
    private bool gyroEnabled;
    private Gyroscope gyroscope;
    private Quaternion referenceRotationAxis;
    /// <summary>Half a turn about z.</summary>
    public readonly Quaternion InitQuaternion = new(0f, 0f, 1f, 0f);

    protected override void OnCreated()
    {
        base.OnCreated();
        gyroscope = PointerInput.Gyro;
    }

    protected override void Start()
    {
        referenceRotationAxis = InitQuaternion;
        if (gyroscope != null) gyroscope.Enabled = false;
        gyroEnabled = false;
    }

    /// <summary>The creation screen's use-gyroscope option.</summary>
    public void EnableGyroscope(bool enableGyroscope)
    {
        if (enableGyroscope)
        {
            EnableGyroscope();
            return;
        }
        if (gyroscope != null) gyroscope.Enabled = false;
        gyroEnabled = false;
    }

    /// <summary>Switches the gyroscope on where the device has one.</summary>
    public void EnableGyroscope()
    {
        if (!PointerInput.GyroSupported)
        {
            gyroEnabled = false;
            return;
        }
        if (Container != null)
        {
            Log.Info("EnableGyroscope");
            Container.Transform.Rotation = QuaternionX.Euler(90f, 90f, 0f);
        }
        gyroscope.Enabled = true;
        gyroEnabled = true;
    }

    public bool IsEnabled() => gyroEnabled;

    /// <summary>The orientation value while the gyroscope is on, the identity while it is off.</summary>
    public Quaternion GetGyroscopeInfo(out bool gyroscopeIsOn)
    {
        gyroscopeIsOn = gyroEnabled;
        return gyroEnabled ? GetQuaternionOrientationValue() : Quaternion.Identity;
    }

    /// <summary>attitude × reference, then once more × attitude per extra speed step.</summary>
    public Quaternion GetQuaternionOrientationValue()
    {
        var attitude = gyroscope?.Attitude ?? Quaternion.Identity;
        var q = attitude * referenceRotationAxis;
        for (int i = 0; i < ExtraRotationSpeedCoeff - 1; i++) q *= attitude;
        return q;
    }

    public string GetQuaternionAsString() => RotationsHelpers.QuaternionToString(gyroscope?.Attitude ?? Quaternion.Identity, "0.00");

    public string GetEulerAnglesAsString() =>
        GraphicObjectsToString.VectorToString(QuaternionX.ToEuler(gyroscope?.Attitude ?? Quaternion.Identity), "0.0", false);

    /// <summary>The two diagnostic texts show the attitude while the gyroscope is on and are empty while it is off.</summary>
    public void UpdateGyroscopeStatTexts(bool gyroscopeIsOn)
    {
        if (GyroscopeQuaternionText != null) GyroscopeQuaternionText.Value = gyroscopeIsOn ? GetQuaternionAsString() : "";
        if (GyroscopeEulerRotationText != null) GyroscopeEulerRotationText.Value = gyroscopeIsOn ? GetEulerAnglesAsString() : "";
    }
}
