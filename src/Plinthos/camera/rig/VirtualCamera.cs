using System.Numerics;
using Plinthos.Engine.Mathematics;

namespace Plinthos.CameraControl.Rig;

/// <summary>A plain virtual camera: it keeps a fixed offset from the object it follows and looks at its look-at object.</summary>
public class VirtualCamera : VirtualCameraBase
{
    /// <summary>Offset from the followed object, in world axes.</summary>
    public Vector3 FollowOffset = new(0f, 2f, -4f);

    public override void UpdateCameraState(float deltaTime)
    {
        var position = IsUsable(Follow) ? Follow.Position + FollowOffset : state.Position;
        var rotation = state.Rotation;
        if (IsUsable(LookAt))
        {
            var direction = LookAt.Position - position;
            if (direction.LengthSquared() > 1e-10f) rotation = QuaternionX.LookRotation(direction, Vector3.UnitY);
        }
        state = new CameraPose(position, rotation);
    }
}
