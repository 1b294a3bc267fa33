using Plinthos.CameraControl;
using Plinthos.Engine.Scene;

namespace Plinthos.Frame;

// Tuning values and scene references of the camera, set on the editor's component (the scene may set others).
public partial class InGameManagerMB
{
    // ---- side navigation: angles in degrees, distances in metres

    /// <summary>Strafe per unit of left-side deflection and per square root of the distance to the target.</summary>
    public float StrafeCoeff = -0.58f;
    /// <summary>Degrees of horizontal orbit per unit of right-side deflection.</summary>
    public float CameraRotationAroundTargetHCoeff = 70f;
    /// <summary>Vertical orbit per unit of right-side deflection (times 0.2 degrees).</summary>
    public float CameraRotationAroundTargetVCoeff = 320f;
    /// <summary>Walking ignores a deflection below this on an axis.</summary>
    public float CameraNavigationMinMoveAmount = 0.25f;
    /// <summary>Walking is no faster beyond this deflection.</summary>
    public float CameraNavigationCap = 1.7f;
    /// <summary>Walking speed, metres per second per unit of deflection.</summary>
    public float CameraNavigationSpeedCoeff = 2.76f;
    /// <summary>Degrees of view turn per unit of right-side deflection while walking.</summary>
    public float CameraRotationSpeedCoeff = 32f;
    public float CharacterNavigationSpeedCoeff = 100f;
    public float VirtualCameraXRotationSpeedCoeff = 8f;
    public float VirtualCameraRotationSpeedCoeff = 4f;
    public float VirtualCameraZoomSpeedCoeff = 0.04f;

    // ---- camera buttons and target marker

    /// <summary>Vertical step of the camera up and down buttons in the 3D world, metres.</summary>
    public float CameraVerticalNavigationSpeedCoeffWorld = MainCameraMover.CameraVerticalNavigationSpeedCoeffWorld;
    /// <summary>Vertical step of the camera up and down buttons in the workshop, metres.</summary>
    public float CameraVerticalNavigationSpeedCoeffWorkshop = MainCameraMover.CameraVerticalNavigationSpeedCoeffWorkshop;
    /// <summary>The 3D marker at the view target's centre.</summary>
    public Transform TargetCenter3DUITransform;
    /// <summary>The marker's scale per metre of distance to the camera.</summary>
    public float Target3DCenterCoeff = 0.009f;
    /// <summary>The side-drag hints.</summary>
    public GameObject NavigationDraggingInfos;
    public GameObject RightSideRotateViewLabel;
    public GameObject RightSideRotateAroundTargetLabel;
}
