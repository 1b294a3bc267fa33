using System.Numerics;
using Plinthos.Engine.Rendering;

namespace Plinthos.Model;

/// <summary>
/// The ranges an element record read from a file must lie in: sides as the size tools allow them, positions
/// well inside what the camera and the physics can hold, a rotation of unit length, colour channels from 0 to 1.
/// A record read from a file is brought into them before it becomes an element, so that a damaged or crafted
/// file can neither break the physics nor stall a frame; values already inside are left exactly as they are.
/// </summary>
public static class ElementValueRanges
{
    /// <summary>The smallest side of an element, as the size tools keep it.</summary>
    public const float MinSide = 0.001f;

    /// <summary>The largest side of an element, as the size tools keep it.</summary>
    public const float MaxSide = 100f;

    /// <summary>The largest coordinate of a position or a rotation-centre shift, on each axis.</summary>
    public const float MaxCoordinate = 10_000f;

    /// <summary>The largest speed component stored, in units (or radians) per second.</summary>
    public const float MaxSpeed = 1_000f;

    /// <summary>
    /// Brings every value of the record into its range. True when something had to change. Values that are
    /// not finite numbers are left alone: the caller refuses such a record.
    /// </summary>
    public static bool BringIntoRange(E record)
    {
        bool changed = false;
        record.S = Clamp(record.S, MinSide, MaxSide, ref changed);
        record.P = Clamp(record.P, -MaxCoordinate, MaxCoordinate, ref changed);
        record.R = Clamp(record.R, -MaxCoordinate, MaxCoordinate, ref changed);
        record.V = Clamp(record.V, -MaxSpeed, MaxSpeed, ref changed);
        record.W = Clamp(record.W, -MaxSpeed, MaxSpeed, ref changed);
        record.A = UnitRotation(record.A, ref changed);
        record.C = Clamp(record.C, ref changed);
        return changed;
    }

    private static Vector3 Clamp(Vector3 v, float min, float max, ref bool changed) =>
        new(Clamp(v.X, min, max, ref changed), Clamp(v.Y, min, max, ref changed), Clamp(v.Z, min, max, ref changed));

    private static Color Clamp(Color c, ref bool changed) =>
        new(Clamp(c.R, 0f, 1f, ref changed), Clamp(c.G, 0f, 1f, ref changed), Clamp(c.B, 0f, 1f, ref changed), Clamp(c.A, 0f, 1f, ref changed));

    private static float Clamp(float value, float min, float max, ref bool changed)
    {
        if (!float.IsFinite(value) || (value >= min && value <= max)) return value;
        changed = true;
        return value < min ? min : max;
    }

    // A rotation is a unit quaternion; one far from unit length (or of none at all) is scaled back to it.
    private static Quaternion UnitRotation(Quaternion q, ref bool changed)
    {
        if (!float.IsFinite(q.X) || !float.IsFinite(q.Y) || !float.IsFinite(q.Z) || !float.IsFinite(q.W)) return q;
        double length = Math.Sqrt((double)q.X * q.X + (double)q.Y * q.Y + (double)q.Z * q.Z + (double)q.W * q.W);
        if (Math.Abs(length - 1.0) <= 1e-3) return q;
        changed = true;
        if (!(length > 1e-6) || double.IsInfinity(length)) return Quaternion.Identity;
        return new Quaternion((float)(q.X / length), (float)(q.Y / length), (float)(q.Z / length), (float)(q.W / length));
    }
}
