using System.Numerics;

namespace Plinthos.Play;

/// <summary>Turns its own object by <see cref="Angle"/> (Euler angles in degrees, about its local axes) every frame.</summary>
public class RotorMB : BaseBehaviour
{
    public Vector3 Angle;

    protected override void Update() => Transform.Rotate(Angle);
}
