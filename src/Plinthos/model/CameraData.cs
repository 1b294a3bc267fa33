using System.Numerics;

namespace Plinthos.Model;

/// <summary>The camera of a creation: position, the rotations of its container and of the camera, and the same for its default view.</summary>
public sealed class CameraData
{
    public Vector3 Position;
    public Quaternion RotationContainer;
    public Quaternion RotationCamera;
    public Vector3 DefaultPosition;
    public Quaternion DefaultRotationContainer;
    public Quaternion DefaultRotationCamera;

    public CameraData Clone() => (CameraData)MemberwiseClone();

    public override string ToString() =>
        "Position: " + Position + " RotationContainer: " + RotationContainer + " RotationCamera: " + RotationCamera
        + " DefaultPosition: " + DefaultPosition + " DefaultRotationContainer: " + DefaultRotationContainer
        + " DefaultRotationCamera: " + DefaultRotationCamera;
}
