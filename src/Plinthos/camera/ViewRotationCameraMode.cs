using System.Numerics;
using Plinthos.Engine.Core;

namespace Plinthos.CameraControl;

/// <summary>
/// Turns the camera in place, about its own axes: a horizontal turn after a tilt turns about the tilted
/// up axis, and nothing levels the horizon here.
/// </summary>
public sealed class ViewRotationCameraMode
{
    private static readonly AppStatic<ViewRotationCameraMode> instanceSlot = new();
    private static ViewRotationCameraMode instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ViewRotationCameraMode Instance => instance ??= new ViewRotationCameraMode();

    private ViewRotationCameraMode() => CreationLog.Singleton(this);

    /// <summary>Degrees of turn per unit of <see cref="ShiftRotation"/>.</summary>
    public float coeff = -50f;

    private static void CheckCamera() => ViewCenterManager.Instance.CheckCameraResetIfNan();

    /// <summary>Turns the camera about its own up axis by <see cref="coeff"/> × x degrees; always answers false.</summary>
    public bool ShiftRotation(float x)
    {
        CheckCamera();
        GetObjectHelper.Instance.Rotate(Vector3.UnitY, coeff * x);
        CheckCamera();
        return false;
    }

    /// <summary>Tilts the camera about its own right axis by 3 × a degrees.</summary>
    public void IncreaseVRotation(float a)
    {
        CheckCamera();
        GetObjectHelper.Instance.Rotate(Vector3.UnitX, 3f * a);
        CheckCamera();
    }
}
