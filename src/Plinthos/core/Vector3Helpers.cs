using System.Globalization;
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;

namespace Plinthos.Core;

/// <summary>
/// Guards, tolerant comparisons, arithmetic, per-dimension access and averages of vectors. "Nan" here
/// means NaN or infinite: a value that is not finite must never reach the element model, the parameters
/// or the camera, so nearly every operation checks its inputs and its result and raises at once, naming
/// the value and the argument or stage. No operation repairs a value.
/// </summary>
public static class Vector3Helpers
{
    /// <summary>The common small tolerance.</summary>
    public const float Epsilon = 0.0001f;

    /// <summary>The position with x and z each clamped to [-max, max], y unchanged.</summary>
    public static Vector3 ClampXZ(Vector3 position, float max) =>
        new(Math.Clamp(position.X, -max, max), position.Y, Math.Clamp(position.Z, -max, max));

    // The averages may be fed a broken position every frame: each message is written once per run.
    private static readonly AppStatic<bool> wasWarning2Logged = new(false);
    private static readonly AppStatic<bool> wasWarning3Logged = new(false);
    private static readonly AppStatic<bool> wasWarning4Logged = new(false);
    private static readonly AppStatic<bool> wasWarning5Logged = new(false);

    // ---- NaN tests and guards

    public static bool IsNan(float value) => !float.IsFinite(value);

    public static bool IsNan(Vector2 v) => IsNan(v.X) || IsNan(v.Y);

    public static bool IsNan(Vector3 v) => IsNan(v.X) || IsNan(v.Y) || IsNan(v.Z);

    public static bool IsNan(Quaternion q) => IsNan(q.X) || IsNan(q.Y) || IsNan(q.Z) || IsNan(q.W);

    public static bool IsNan(Color c) => IsNan(c.R) || IsNan(c.G) || IsNan(c.B) || IsNan(c.A);

    /// <summary>Integers use the two extreme values as their "not a number" markers (not int.MinValue).</summary>
    public static bool IsNan(int value) => value == int.MaxValue || value == -int.MaxValue;

    public static void ThrowIfNan(Vector3 vector3, string extraInfo = null)
    {
        if (!IsNan(vector3)) return;
        throw new ArgumentOutOfRangeException(nameof(vector3),
            "vector3 is Nan: " + GraphicObjectsToString.VectorToString(vector3, "0.0", false) + ". " + (extraInfo ?? ""));
    }

    public static void ThrowIfNan(Vector2 vector2, string extraInfo = null)
    {
        if (!IsNan(vector2)) return;
        throw new ArgumentOutOfRangeException(nameof(vector2), " Vector2 is Nan: " + VectorToString(vector2, "0.0") + (extraInfo ?? ""));
    }

    public static void ThrowIfNan(float value, string extraInfo = null)
    {
        if (!IsNan(value)) return;
        throw new ArgumentOutOfRangeException(nameof(value),
            "value is Nan: " + value.ToString(CultureInfo.CurrentCulture) + ". " + (extraInfo ?? ""));
    }

    public static void ThrowIfNan(Quaternion quaternion, string extraInfo = null)
    {
        if (!IsNan(quaternion)) return;
        throw new ArgumentOutOfRangeException(nameof(quaternion),
            "quaternion is Nan: " + RotationsHelpers.QuaternionToString(quaternion, "0.00") + ". " + (extraInfo ?? ""));
    }

    public static void ThrowIfNan(Color color, string extraInfo = null)
    {
        if (!IsNan(color)) return;
        throw new ArgumentOutOfRangeException(nameof(color), "value is Nan: " + color + ". " + (extraInfo ?? ""));
    }

    /// <summary>Raises when a component is within 0.0001 of zero (a size or divisor that cannot be used).</summary>
    public static void ThrowIfAnyValueIsNull(Vector3 vector, string extraInfo = null)
    {
        ThrowIfNan(vector, "input");
        if (IsAnyValueNull(vector, Epsilon))
            throw new Exception("Incorrect Vector: " + GraphicObjectsToString.VectorToString(vector, "0.0000", false) + ". " + (extraInfo ?? ""));
    }

    // ---- comparisons

    public static bool Vector3Equals(Vector3 lhs, Vector3 rhs) => Vector3Equals(lhs, rhs, 0.001f);

    public static bool Vector3Equals(Vector3 lhs, Vector3 rhs, float epsilon)
    {
        ThrowIfNan(lhs, "lhs");
        ThrowIfNan(rhs, "rhs");
        return MathF.Abs(lhs.X - rhs.X) < epsilon && MathF.Abs(lhs.Y - rhs.Y) < epsilon && MathF.Abs(lhs.Z - rhs.Z) < epsilon;
    }

    public static bool Vector2Equals(Vector2 lhs, Vector2 rhs) => Vector2Equals(lhs, rhs, 0.001f);

    public static bool Vector2Equals(Vector2 lhs, Vector2 rhs, float epsilon)
    {
        ThrowIfNan(lhs, "lhs");
        ThrowIfNan(rhs, "rhs");
        return MathF.Abs(lhs.X - rhs.X) < epsilon && MathF.Abs(lhs.Y - rhs.Y) < epsilon;
    }

    public static bool IsNull(Vector2 vector, float epsilon)
    {
        ThrowIfNan(vector, "input");
        return MathF.Abs(vector.X) < epsilon && MathF.Abs(vector.Y) < epsilon;
    }

    public static bool IsNull(Vector3 vector, float epsilon)
    {
        ThrowIfNan(vector, "input");
        return MathF.Abs(vector.X) < epsilon && MathF.Abs(vector.Y) < epsilon && MathF.Abs(vector.Z) < epsilon;
    }

    public static bool IsAnyValueNull(Vector3 vector, float epsilon)
    {
        ThrowIfNan(vector, "input");
        return MathF.Abs(vector.X) < epsilon || MathF.Abs(vector.Y) < epsilon || MathF.Abs(vector.Z) < epsilon;
    }

    public static bool IsAnyValueNotNull(Vector3 vector, float epsilon)
    {
        ThrowIfNan(vector, "input");
        return MathF.Abs(vector.X) >= epsilon || MathF.Abs(vector.Y) >= epsilon || MathF.Abs(vector.Z) >= epsilon;
    }

    /// <summary>The one test that accepts a NaN vector: it answers true for it.</summary>
    public static bool IsAnyValueNanOrNull(Vector3 vector, float epsilon) => IsNan(vector) || IsAnyValueNull(vector, epsilon);

    /// <summary>Some component strictly above the limit. Logs instead of raising on NaN, and answers true then.</summary>
    public static bool BiggerOnSomeDim(Vector3 vector, float limit)
    {
        if (!CheckLimitArguments(vector, limit)) return true;
        return vector.X > limit || vector.Y > limit || vector.Z > limit;
    }

    /// <summary>Some component strictly below the limit. Logs instead of raising on NaN, and answers true then.</summary>
    public static bool LowerOnSomeDim(Vector3 vector, float limit)
    {
        if (!CheckLimitArguments(vector, limit)) return true;
        return vector.X < limit || vector.Y < limit || vector.Z < limit;
    }

    private static bool CheckLimitArguments(Vector3 vector, float limit)
    {
        bool ok = true;
        if (IsNan(vector))
        {
            Log.Error("vector3 is Nan " + GraphicObjectsToString.VectorToString(vector, "0.00", false));
            ok = false;
        }
        if (IsNan(limit))
        {
            Log.Error("limit is Nan " + limit.ToString(CultureInfo.CurrentCulture));
            ok = false;
        }
        return ok;
    }

    /// <summary>Farther than 300 from the origin.</summary>
    public static bool IsPositionTooFar(Vector3 position) => position.LengthSquared() > 90000f;

    public static float GetDistance(Vector3 a, Vector3 b) => (a - b).Length();

    // ---- arithmetic

    public static Vector3 MultiplyBy(Vector3 vector, float scalar)
    {
        ThrowIfNan(vector, "input");
        var result = vector * scalar;
        ThrowIfNan(result, "output");
        return result;
    }

    public static Vector3 MultiplyBy(Vector3 vector, Vector3 multiplier)
    {
        ThrowIfNan(vector, "input");
        var result = vector * multiplier;
        ThrowIfNan(result, "output");
        return result;
    }

    public static float MultiplyEachComponents(Vector3 vector)
    {
        ThrowIfNan(vector, "input");
        float result = vector.X * vector.Y * vector.Z;
        ThrowIfNan(result, "output");
        return result;
    }

    public static float GetAverage(Vector3 vector)
    {
        ThrowIfNan(vector, "input");
        float result = (vector.X + vector.Y + vector.Z) / 3f;
        ThrowIfNan(result, "output");
        return result;
    }

    public static float ComputeXZAverage(Vector3 vector)
    {
        ThrowIfNan(vector, "input");
        float result = (vector.X + vector.Z) * 0.5f;
        ThrowIfNan(result, "output");
        return result;
    }

    public static Vector3 DivideBy(Vector3 vector, float divisor)
    {
        ThrowIfNan(vector, "input");
        if (MathF.Abs(divisor) < 0.00001f) throw new ArithmeticException("Unexpected null divisor: " + divisor.ToString(CultureInfo.CurrentCulture));
        var result = vector / divisor;
        ThrowIfNan(result, "output");
        return result;
    }

    public static Vector3 DivideBy(Vector3 vector, Vector3 divisor)
    {
        ThrowIfNan(vector, "input");
        ThrowIfAnyValueIsNull(divisor);
        var result = vector / divisor;
        ThrowIfNan(result, "output");
        return result;
    }

    /// <summary>(a + b) / coeff; a coefficient of 2 gives the midpoint.</summary>
    public static Vector3 MiddlePosition(Vector3 a, Vector3 b, float coeff)
    {
        if (MathF.Abs(coeff) < 0.00001f)
            throw new Exception("MiddlePosition: Unexpected null divisor. coeff: " + coeff.ToString(CultureInfo.CurrentCulture));
        var result = DivideBy(a + b, coeff);
        ThrowIfNan(result, "output");
        return result;
    }

    /// <summary>Each component rounded to <paramref name="decimals"/> decimals, halves to the even neighbour.</summary>
    public static Vector2 RoundValues(Vector2 vector, int decimals)
    {
        ThrowIfNan(vector, "input");
        var result = new Vector2(Round(vector.X, decimals), Round(vector.Y, decimals));
        ThrowIfNan(result, "output");
        return result;
    }

    public static Vector3 RoundValues(Vector3 vector, int decimals)
    {
        ThrowIfNan(vector, "input");
        var result = new Vector3(Round(vector.X, decimals), Round(vector.Y, decimals), Round(vector.Z, decimals));
        ThrowIfNan(result, "output");
        return result;
    }

    public static Color RoundValues(Color color, int decimals)
    {
        ThrowIfNan(color, "input");
        var result = new Color(Round(color.R, decimals), Round(color.G, decimals), Round(color.B, decimals), Round(color.A, decimals));
        ThrowIfNan(result, "output");
        return result;
    }

    // The float's exact value is rounded, so only halves the float really holds go to even.
    private static float Round(float value, int decimals) => (float)Math.Round((double)value, decimals, MidpointRounding.ToEven);

    public static Vector3 ClampMin(Vector3 value, Vector3 min)
    {
        ThrowIfNan(value, "value input");
        ThrowIfNan(min, "min input");
        var result = Vector3.Max(value, min);
        ThrowIfNan(result, "output");
        return result;
    }

    public static Vector3 ClampMax(Vector3 value, Vector3 max)
    {
        ThrowIfNan(value, "input");
        var result = Vector3.Min(value, max);
        ThrowIfNan(result, "output");
        return result;
    }

    // ---- dimensions

    public static Vector3 CreateVectorFromDimension(DimensionType dimensionType) => dimensionType switch
    {
        DimensionType.X => new Vector3(1f, 0f, 0f),
        DimensionType.Y => new Vector3(0f, 1f, 0f),
        DimensionType.Z => new Vector3(0f, 0f, 1f),
        DimensionType.XYZ => new Vector3(1f, 1f, 1f),
        DimensionType.XZ => new Vector3(1f, 0f, 1f),
        _ => throw new NotImplementedException("Not Implemented for " + dimensionType),
    };

    public static float GetValueOnDimension(Vector3 vector, DimensionType dimensionType)
    {
        ThrowIfNan(vector, "input");
        return dimensionType switch
        {
            DimensionType.X => vector.X,
            DimensionType.Y => vector.Y,
            DimensionType.Z => vector.Z,
            _ => throw new Exception("Not Implemented for " + dimensionType),
        };
    }

    public static Vector3 SetValueOnDim(Vector3 vector, DimensionType dimensionType, float value)
    {
        ThrowIfNan(vector, "input");
        switch (dimensionType)
        {
            case DimensionType.X: vector.X = value; break;
            case DimensionType.Y: vector.Y = value; break;
            case DimensionType.Z: vector.Z = value; break;
            default: throw new Exception("Not Implemented for " + dimensionType);
        }
        return vector;
    }

    /// <summary>Three independent uniform draws in [min, max], x first.</summary>
    public static Vector3 ComputeRandomVector(float min, float max)
    {
        float x = EngineRandom.Range(min, max);
        float y = EngineRandom.Range(min, max);
        float z = EngineRandom.Range(min, max);
        return new Vector3(x, y, z);
    }

    /// <summary>The rotation of the Euler angles x, y, z in degrees.</summary>
    public static Quaternion ToQuaternion(Vector3 vector)
    {
        ThrowIfNan(vector, "input");
        return QuaternionX.Euler(vector);
    }

    // ---- averages

    /// <summary>
    /// The mean of the positions that are numbers; broken ones are skipped. False with zero when none is left.
    /// Each of the two messages is written at most once per run.
    /// </summary>
    public static bool GetAverageWorldPositionFromPositions(IEnumerable<Vector3> positions, out Vector3 averagePosition, bool shouldLogWarning)
    {
        var total = Vector3.Zero;
        int count = 0;
        foreach (var position in positions)
        {
            if (IsNan(position))
            {
                if (!wasWarning2Logged.Value)
                {
                    wasWarning2Logged.Value = true;
                    Log.Warning("In GetAverageWorldPositionFromPositions: position is Nan. " + GraphicObjectsToString.VectorToString(position, "0.0", false));
                }
                continue;
            }
            total += position;
            count++;
        }
        if (count > 0) return DivisionForAverage(total, count, out averagePosition);
        averagePosition = Vector3.Zero;
        if (!wasWarning3Logged.Value)
        {
            wasWarning3Logged.Value = true;
            if (shouldLogWarning) Log.Warning("In GetAverageWorldPositionFromPositions: no child element found with correct position");
        }
        return false;
    }

    /// <summary>The mean of the nodes' world positions, skipping broken ones, with its own once-per-run messages.</summary>
    public static bool GetAverageWorldPositionFromTransforms(IEnumerable<Transform> nodes, out Vector3 averagePosition)
    {
        var total = Vector3.Zero;
        int count = 0;
        foreach (var node in nodes)
        {
            var position = node.Position;
            if (IsNan(position))
            {
                if (!wasWarning4Logged.Value)
                {
                    wasWarning4Logged.Value = true;
                    Log.Warning("In GetAverageWorldPositionFromTransforms: child.position is Nan. "
                        + GraphicObjectsToString.VectorToString(position, "0.0", false) + " element: " + node.Name);
                }
                continue;
            }
            total += position;
            count++;
        }
        if (count > 0) return DivisionForAverage(total, count, out averagePosition);
        averagePosition = Vector3.Zero;
        if (!wasWarning5Logged.Value)
        {
            wasWarning5Logged.Value = true;
            Log.Warning("In GetAverageWorldPositionFromTransforms: no child element found with correct position");
        }
        return false;
    }

    public static bool DivisionForAverage(Vector3 total, int count, out Vector3 averagePosition)
    {
        if (count == 0)
        {
            averagePosition = Vector3.Zero;
            return false;
        }
        averagePosition = DivideBy(total, count);
        ThrowIfNan(averagePosition, "averagePosition");
        return true;
    }

    // ---- text

    /// <summary>"( x, y)" in the device's number format.</summary>
    public static string VectorToString(Vector2 vector, string format) =>
        "( " + vector.X.ToString(format, CultureInfo.CurrentCulture) + ", " + vector.Y.ToString(format, CultureInfo.CurrentCulture) + ")";

    /// <summary>The three-component form with two decimals and no extra precision.</summary>
    public static string VectorToString2(Vector3 vector) => GraphicObjectsToString.VectorToString(vector, "0.00", false);
}
