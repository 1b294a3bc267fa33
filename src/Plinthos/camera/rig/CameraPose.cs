using System.Numerics;

namespace Plinthos.CameraControl.Rig;

/// <summary>Where a virtual camera stands and how it is turned, in world space.</summary>
public struct CameraPose
{
    public Vector3 Position;
    public Quaternion Rotation;

    public CameraPose(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }
}
