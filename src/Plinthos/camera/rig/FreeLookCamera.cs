using System.Numerics;
using Plinthos.Engine.Mathematics;

namespace Plinthos.CameraControl.Rig;

/// <summary>
/// An orbiting virtual camera around the object it follows. Three orbits (top, middle, bottom), each a
/// height and a radius, are joined into one surface: the vertical axis (0 bottom, 0.5 middle, 1 top) picks
/// the height and radius between them, the horizontal axis the heading in degrees around the object
/// (0: behind an object facing +z). With recentring on, the heading swings behind the object's own heading.
/// </summary>
public class FreeLookCamera : VirtualCameraBase
{
    public const int TopRig = 0, MiddleRig = 1, BottomRig = 2;

    /// <summary>Top, middle and bottom orbits.</summary>
    public readonly Orbit[] m_Orbits = { new(4.5f, 1.75f), new(2.5f, 3f), new(0.4f, 1.3f) };

    /// <summary>Heading around the followed object, degrees; an input of 1 for one frame turns 200 × the frame time.</summary>
    public AxisState m_XAxis = new(-180f, 180f, true, 200f, 0f, 0f, "", false);
    /// <summary>Place between the bottom (0) and the top (1) orbit.</summary>
    public AxisState m_YAxis = new(0f, 1f, false, 3f, 0f, 0f, "", false);

    /// <summary>Swings the heading behind the followed object's heading while no horizontal input is given.</summary>
    public bool RecenterToTargetHeading;
    /// <summary>Seconds for the heading to cover most of the way back behind the object.</summary>
    public float RecenteringTime = 2f;

    /// <summary>The point looked at is raised this much above the followed object, metres.</summary>
    public float LookAtHeight;

    /// <summary>The height and radius at a vertical axis value.</summary>
    public Orbit GetOrbitAt(float yValue)
    {
        float t = Math.Clamp(yValue, 0f, 1f);
        Orbit from, to;
        float u;
        if (t < 0.5f)
        {
            from = m_Orbits[BottomRig];
            to = m_Orbits[MiddleRig];
            u = t * 2f;
        }
        else
        {
            from = m_Orbits[MiddleRig];
            to = m_Orbits[TopRig];
            u = (t - 0.5f) * 2f;
        }
        return new Orbit(from.Height + (to.Height - from.Height) * u, from.Radius + (to.Radius - from.Radius) * u);
    }

    /// <summary>
    /// How much farther than its orbit the camera stands. The orbits frame the followed object by the view's height;
    /// a view narrower than it is tall (portrait) would show only a sliver of ground beside the object, so there the
    /// orbit grows by height over width and the narrower side, the width, spans what the height spans in landscape.
    /// Height and radius grow together, so the camera looks down at the same angle.
    /// </summary>
    public float FramingScale => LensAspect is > 0f and < 1f ? 1f / LensAspect : 1f;

    /// <summary>The heading, degrees, that puts the camera behind a direction.</summary>
    public static float HeadingOf(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * QuaternionX.Rad2Deg;

    public override void UpdateCameraState(float deltaTime)
    {
        if (!IsUsable(Follow)) return;
        m_XAxis.Update(deltaTime);
        m_YAxis.Update(deltaTime);
        if (RecenterToTargetHeading && MathF.Abs(m_XAxis.InputAxisValue) < 1e-4f) Recenter(deltaTime);
        state = ComputePose(m_XAxis.Value, m_YAxis.Value);
    }

    private void Recenter(float deltaTime)
    {
        var forward = Follow.Forward;
        var flat = new Vector3(forward.X, 0f, forward.Z);
        if (flat.LengthSquared() < 1e-8f) return;
        float heading = HeadingOf(flat);
        float delta = DeltaAngle(m_XAxis.Value, heading);
        float share = RecenteringTime <= 0f ? 1f : MathF.Min(1f, deltaTime * 3f / RecenteringTime);
        m_XAxis.Value = m_XAxis.Keep(m_XAxis.Value + delta * share);
    }

    /// <summary>The camera has an object to follow.</summary>
    public bool HasUsableFollow => IsUsable(Follow);

    /// <summary>The point the camera looks at: its look-at object raised by <see cref="LookAtHeight"/>, or the followed object.</summary>
    public Vector3 LookedAtPoint() => IsUsable(LookAt) ? LookAt.Position + new Vector3(0f, LookAtHeight, 0f) : Follow.Position;

    /// <summary>The pose at a heading and vertical axis value around the followed object.</summary>
    public CameraPose ComputePose(float heading, float yValue)
    {
        var orbit = GetOrbitAt(yValue);
        var center = Follow.Position;
        float scale = FramingScale;
        var offset = QuaternionX.Rotate(QuaternionX.AngleAxis(heading, Vector3.UnitY), new Vector3(0f, orbit.Height * scale, -orbit.Radius * scale));
        var position = center + offset;
        var rotation = state.Rotation;
        var lookAt = LookedAtPoint();
        var direction = lookAt - position;
        if (direction.LengthSquared() > 1e-10f) rotation = QuaternionX.LookRotation(direction, Vector3.UnitY);
        return new CameraPose(position, rotation);
    }

    /// <summary>Puts the camera at a pose at once; while following, the heading is taken from it so the orbit goes on from there.</summary>
    public override void ForceCameraPosition(Vector3 position, Quaternion rotation)
    {
        base.ForceCameraPosition(position, rotation);
        m_XAxis.Reset();
        m_YAxis.Reset();
        if (!IsUsable(Follow)) return;
        var offset = position - Follow.Position;
        var flat = new Vector3(offset.X, 0f, offset.Z);
        if (flat.LengthSquared() > 1e-8f) m_XAxis.Value = m_XAxis.Keep(HeadingOf(-flat));
    }

    /// <summary>The shortest signed turn in degrees from one heading to another.</summary>
    public static float DeltaAngle(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }
}
