using System.Globalization;
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Mathematics;

namespace Plinthos.Core;

/// <summary>Text form, comparison, random and relative rotation of quaternions, and the first-angle rule for a group's angle.</summary>
public static class RotationsHelpers
{
    /// <summary>"( x, y, z, w)" in the device's number format.</summary>
    public static string QuaternionToString(Quaternion quaternion, string format) =>
        "( " + quaternion.X.ToString(format, CultureInfo.CurrentCulture) + ", " + quaternion.Y.ToString(format, CultureInfo.CurrentCulture) + ", "
        + quaternion.Z.ToString(format, CultureInfo.CurrentCulture) + ", " + quaternion.W.ToString(format, CultureInfo.CurrentCulture) + ")";

    /// <summary>The rotation that takes <paramref name="a"/> to <paramref name="b"/>: inverse of a, times b.</summary>
    public static Quaternion GetRelativeRotation(Quaternion a, Quaternion b) => Quaternion.Inverse(a) * b;

    /// <summary>x, y and z within epsilon; w is not compared, so q and a rotation differing only in the sign of w are equal.</summary>
    public static bool QuaternionEquals(Quaternion lhs, Quaternion rhs, float epsilon) =>
        MathF.Abs(lhs.X - rhs.X) < epsilon && MathF.Abs(lhs.Y - rhs.Y) < epsilon && MathF.Abs(lhs.Z - rhs.Z) < epsilon;

    /// <summary>A turn about the vertical axis by a uniform whole number of degrees from 0 to 359.</summary>
    public static Quaternion ComputeRandomYQuaternion() => QuaternionX.Euler(0f, EngineRandom.Range(0, 360), 0f);

    /// <summary>
    /// The angle a group of elements is shown with: the first angle of the list, not a mean (rotations do
    /// not average meaningfully). Identity and false for an empty list.
    /// </summary>
    public static bool GetAverageAngle(IEnumerable<Quaternion> angles, out Quaternion averageAngle, bool shouldLogWarning)
    {
        foreach (var angle in angles)
        {
            averageAngle = angle;
            return true;
        }
        averageAngle = Quaternion.Identity;
        return false;
    }
}
