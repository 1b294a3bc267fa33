using System.Numerics;
using Plinthos.Engine.Mathematics;

namespace Plinthos.Tools.Snapping;

/// <summary>
/// Brings values, vectors and rotations onto a grid. Rounding to whole numbers is half-to-even on the value
/// widened to double (2.5 gives 2, 3.5 gives 4, -2.5 gives -2). Only <see cref="Snap2"/> is used whatever the
/// grid switch says (floor placement); the rest is for while grid snapping is on.
/// </summary>
public static class Snaper
{
    /// <summary>Degrees of tolerance kept for angle snapping.</summary>
    public const int SpnapDegrees = 8;

    /// <summary>Each component rounded to a whole number.</summary>
    public static Vector3 Snap(Vector3 v, bool shouldLog = false) => new(Round(v.X), Round(v.Y), Round(v.Z));

    /// <summary>The value rounded to a whole number.</summary>
    public static float Snap(float v, bool shouldLog = false) => Round(v);

    /// <summary>Each component c becomes round((c - offset) / gridSize) × gridSize + offset.</summary>
    public static Vector3 Snap2(Vector3 v, float gridSize, float offset) => new(
        Snap2(v.X, gridSize, offset), Snap2(v.Y, gridSize, offset), Snap2(v.Z, gridSize, offset));

    private static float Snap2(float c, float gridSize, float offset) => Round((c - offset) / gridSize) * gridSize + offset;

    /// <summary>The rotation whose Euler angles are snapped to quarter turns (<see cref="SnapAngle"/>).</summary>
    public static Quaternion Snap(Quaternion rotation) => QuaternionX.Euler(SnapAngle(QuaternionX.ToEuler(rotation)));

    /// <summary>Each angle to the nearest multiple of 90 (a remainder of exactly 45 is kept), modulo 360 with the dividend's sign.</summary>
    public static Vector3 SnapAngle(Vector3 eulerAngles) => new(
        SnapValue(eulerAngles.X, 90, 45) % 360, SnapValue(eulerAngles.Y, 90, 45) % 360, SnapValue(eulerAngles.Z, 90, 45) % 360);

    /// <summary>
    /// The value truncated to a whole number a, then moved to q × grid when its remainder is under the tolerance,
    /// to the next multiple away from zero when it is over grid - tolerance, and left at a otherwise.
    /// </summary>
    public static int SnapValue(float value, int gridValue, float tolerance)
    {
        int a = (int)value;
        int q = a / gridValue;
        int m = Math.Abs(a % gridValue);
        if (m < tolerance) return q * gridValue;
        if (m > gridValue - tolerance) return (q + (value > 0 ? 1 : -1)) * gridValue;
        return a;
    }

    /// <summary>Half-to-even rounding on the value widened to double.</summary>
    public static float Round(float v) => (float)Math.Round((double)v, MidpointRounding.ToEven);
}
