using System.Numerics;

namespace Plinthos.Model;

/// <summary>
/// What an element's stored placement becomes when it is read back from its scene objects. A pose set on an object
/// and read back through its parents comes back a few float steps away; taking such a value would move the element
/// by rounding alone each time it is selected or re-parented, so a snapped 0.25 became 0.25000012 and an undo no
/// longer gave back the creation as it was. A value within rounding of the stored one keeps the stored one.
/// </summary>
public static class SceneReadback
{
    /// <summary>Rounding of a position, relative to its size (about 32 float steps).</summary>
    public const float PositionRounding = 4e-6f;

    /// <summary>Rounding of a unit quaternion's components.</summary>
    public const float RotationRounding = 2e-6f;

    /// <summary>The stored position, unless the read one is further from it than rounding.</summary>
    public static Vector3 Position(Vector3 stored, Vector3 read) => IsRounding(stored, read) ? stored : read;

    /// <summary>The stored rotation, unless the read one (or its opposite, the same turn) is further from it than rounding.</summary>
    public static Quaternion Rotation(Quaternion stored, Quaternion read) => IsRounding(stored, read) ? stored : read;

    /// <summary>Whether the read position is no further from the stored one than rounding.</summary>
    public static bool IsRounding(Vector3 stored, Vector3 read) =>
        Near(stored.X, read.X) && Near(stored.Y, read.Y) && Near(stored.Z, read.Z);

    /// <summary>Whether the read rotation (or its opposite) is no further from the stored one than rounding.</summary>
    public static bool IsRounding(Quaternion stored, Quaternion read) => Same(stored, read) || Same(stored, -read);

    private static bool Near(float stored, float read) =>
        MathF.Abs(stored - read) <= PositionRounding * MathF.Max(1f, MathF.Abs(stored));

    private static bool Same(Quaternion a, Quaternion b) =>
        MathF.Abs(a.X - b.X) <= RotationRounding && MathF.Abs(a.Y - b.Y) <= RotationRounding
        && MathF.Abs(a.Z - b.Z) <= RotationRounding && MathF.Abs(a.W - b.W) <= RotationRounding;
}
