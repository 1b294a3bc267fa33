namespace Plinthos.CameraControl.Rig;

/// <summary>One orbit of an orbiting virtual camera: its height above the followed object and its radius around it, metres.</summary>
public struct Orbit
{
    public float Height;
    public float Radius;

    public Orbit(float height, float radius)
    {
        Height = height;
        Radius = radius;
    }

    public override string ToString() => "(" + Height + ", " + Radius + ")";
}
