using System.Numerics;

namespace Plinthos.Engine.Mathematics;

/// <summary>Vector helpers in the engine's frame (+X right, +Y up, +Z forward).</summary>
public static class VectorX
{
    public static readonly Vector3 Right = Vector3.UnitX;
    public static readonly Vector3 Up = Vector3.UnitY;
    public static readonly Vector3 Forward = Vector3.UnitZ;

    /// <summary>The engine's vector equality: the difference is shorter than 1e-5.</summary>
    public static bool ApproxEquals(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-10f;

    /// <summary>Angle in degrees between two directions, in [0, 180].</summary>
    public static float Angle(Vector3 a, Vector3 b)
    {
        float den = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (den < 1e-15f) return 0f;
        float d = Math.Clamp(Vector3.Dot(a, b) / den, -1f, 1f);
        return MathF.Acos(d) * QuaternionX.Rad2Deg;
    }

    /// <summary>Signed angle in degrees from a to b about axis (left-handed: clockwise seen from the axis tip is positive).</summary>
    public static float SignedAngle(Vector3 a, Vector3 b, Vector3 axis)
    {
        float angle = Angle(a, b);
        float sign = MathF.Sign(Vector3.Dot(axis, Vector3.Cross(a, b)));
        return angle * (sign == 0 ? 1 : sign);
    }

    /// <summary>Moves current towards target by at most maxDelta.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        var d = target - current;
        float l = d.Length();
        if (l <= maxDelta || l < 1e-12f) return target;
        return current + d / l * maxDelta;
    }

    /// <summary>Unit-length copy; zero for a (nearly) zero vector.</summary>
    public static Vector3 SafeNormalize(Vector3 v)
    {
        float l = v.Length();
        return l < 1e-5f ? Vector3.Zero : v / l;
    }

    /// <summary>Component-wise product.</summary>
    public static Vector3 Scale(Vector3 a, Vector3 b) => a * b;

    /// <summary>True when a component is NaN or infinite.</summary>
    public static bool IsNaN(Vector3 v) => !float.IsFinite(v.X) || !float.IsFinite(v.Y) || !float.IsFinite(v.Z);
}
