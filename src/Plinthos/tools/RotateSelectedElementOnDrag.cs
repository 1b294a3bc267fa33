using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.InputSystem;

namespace Plinthos.Tools;

/// <summary>Turns the elements a joystick drives together with the view, the camera riding on the first of them.</summary>
public static class RotateSelectedElementOnDrag
{
    /// <summary>
    /// Hangs the camera container on the first moved element, turns the moved elements by the amount, takes the
    /// container off again and gives it its rotation back while the camera keeps the view the turn gave it.
    /// </summary>
    public static void RotateElementAndCameraHorizontally(float xAmount)
    {
        var joystick = Engine.Scene.SceneGraph.Current?.FindObjectsOfType<JoystickMB>(true).FirstOrDefault();
        var container = GetObjectHelper.Instance.MainCameraContainerTransform;
        if (joystick == null || container == null) return;
        var before = container.Rotation;
        joystick.EmbedCamera(true);
        joystick.RotateMovedElements(xAmount);
        joystick.UnEmbedCamera(true);
        ResetCameraContainerAngleAsBefore(before);
        container.LocalScale = Vector3.One;
    }

    /// <summary>The container's world rotation goes back to the given one; the camera keeps the world rotation it has now.</summary>
    public static void ResetCameraContainerAngleAsBefore(Quaternion containerRotationBefore)
    {
        var helper = GetObjectHelper.Instance;
        var camera = helper.MainCameraTransform;
        var cameraRotation = camera.Rotation;
        helper.MainCameraContainerTransform.Rotation = containerRotationBefore;
        camera.Rotation = cameraRotation;
    }
}
