/*
 * Pins down the numeric rules of the vector, rotation and text helpers: which values are refused,
 * where limits lie, how ties round and what the messages say. Guards such as ThrowIfNan and
 * DivideBy throw, while the limit checks and the averages log and still return an answer. Tests
 * that read the log, and several others, start an app first. Throws checks the exact exception
 * type, so replacing one with a derived type breaks these tests.
 */
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Model;
using static Plinthos.Tests.Model.ModelFixture;

namespace Plinthos.Tests.Model;

public class VectorAndRotationHelpersTests
{
    [Fact]
    public void Nan_guards_name_the_argument_print_the_value_and_say_which_stage()
    {
        using var app = StartedApp();
        // The message is compared by its start because ArgumentOutOfRangeException adds the
        // parameter name to the end of Message.
        var vector = Assert.Throws<ArgumentOutOfRangeException>(() => Vector3Helpers.ThrowIfNan(new Vector3(1f, float.NaN, 2f), "output"));
        Assert.Equal("vector3", vector.ParamName);
        Assert.StartsWith("vector3 is Nan: ( 1.0, NaN, 2.0). output", vector.Message);

        // Infinity is refused like NaN, and the message uses the same words for both.
        var infinite = Assert.Throws<ArgumentOutOfRangeException>(() => Vector3Helpers.ThrowIfNan(new Vector2(float.PositiveInfinity, 0f), "click"));
        Assert.Equal("vector2", infinite.ParamName);
        Assert.StartsWith(" Vector2 is Nan: ( Infinity, 0.0)click", infinite.Message);

        var quaternion = Assert.Throws<ArgumentOutOfRangeException>(() => Vector3Helpers.ThrowIfNan(new Quaternion(0f, 0f, float.NaN, 1f)));
        Assert.StartsWith("quaternion is Nan: ( 0.00, 0.00, NaN, 1.00). ", quaternion.Message);
        Assert.Equal("color", Assert.Throws<ArgumentOutOfRangeException>(() => Vector3Helpers.ThrowIfNan(new Color(0f, float.NaN, 0f))).ParamName);
        Assert.Equal("value", Assert.Throws<ArgumentOutOfRangeException>(() => Vector3Helpers.ThrowIfNan(float.NegativeInfinity)).ParamName);

        // For integers, int.MaxValue and its negation count as not a number. int.MinValue lies one
        // below that negation and is accepted as a normal value.
        Assert.False(Vector3Helpers.IsNan(int.MinValue));
        Assert.True(Vector3Helpers.IsNan(int.MaxValue));
        Assert.True(Vector3Helpers.IsNan(-int.MaxValue));
        Assert.True(Vector3Helpers.IsAnyValueNanOrNull(new Vector3(float.NaN, 1f, 1f), 0.001f));
    }

    /// <summary>
    /// The call passes no tolerance, so the rows fix the default at 0.001 with the limit itself
    /// excluded: 0.0009 on either side is equal, 0.001 is not.
    /// </summary>
    [Theory]
    [InlineData(0.0009f, true)]
    [InlineData(0.001f, false)]
    [InlineData(-0.0009f, true)]
    public void Vector_equality_is_strictly_within_the_tolerance(float x, bool equal) =>
        Assert.Equal(equal, Vector3Helpers.Vector3Equals(Vector3.Zero, new Vector3(x, 0f, 0f)));

    [Fact]
    public void Division_refuses_a_null_divisor_and_a_null_divisor_component()
    {
        using var app = StartedApp();
        // Null means zero in these messages. A zero scalar raises ArithmeticException, while one
        // zero component is enough to refuse a whole vector, with a plain Exception that prints
        // it.
        Assert.Equal(new Vector3(2f, 4f, 6f), Vector3Helpers.DivideBy(new Vector3(1f, 2f, 3f), 0.5f));
        Assert.StartsWith("Unexpected null divisor: 0", Assert.Throws<ArithmeticException>(() => Vector3Helpers.DivideBy(new Vector3(1f, 2f, 3f), 0f)).Message);
        Assert.StartsWith("Incorrect Vector: ( 1.0000, 0.0000, 1.0000). ",
            Assert.Throws<Exception>(() => Vector3Helpers.DivideBy(Vector3.One, new Vector3(1f, 0f, 1f))).Message);
        // A coefficient of 2 gives the midpoint: between 0 and 2 on each axis the result is 1.
        // Zero would mean a division by zero and is refused.
        Assert.Equal(new Vector3(1f, 1f, 1f), Vector3Helpers.MiddlePosition(Vector3.Zero, new Vector3(2f, 2f, 2f), 2f));
        Assert.StartsWith("MiddlePosition: Unexpected null divisor. coeff: 0",
            Assert.Throws<Exception>(() => Vector3Helpers.MiddlePosition(Vector3.Zero, Vector3.One, 0f)).Message);
    }

    /// <summary>
    /// The first three values are exact in binary, so they are true ties: 0.125 lies between 0.12
    /// and 0.13 and goes to the even 0.12, 0.375 goes up to 0.38, and -3.25 goes to -3.2. The last
    /// two are not ties and go to the nearest value.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 2, 0.12f)]
    [InlineData(0.375f, 2, 0.38f)]
    [InlineData(-3.25f, 1, -3.2f)]
    [InlineData(0.456f, 2, 0.46f)]
    [InlineData(-3.27f, 1, -3.3f)]
    public void Rounding_sends_exact_halves_to_the_even_neighbour(float value, int decimals, float expected) =>
        Assert.Equal(expected, Vector3Helpers.RoundValues(new Vector3(value, 0f, 0f), decimals).X);

    [Fact]
    public void Dimension_access_and_clamps()
    {
        // The dimension acts as a mask, with 1 on each axis it names and 0 elsewhere.
        Assert.Equal(new Vector3(1f, 0f, 1f), Vector3Helpers.CreateVectorFromDimension(DimensionType.XZ));
        Assert.Equal("Not Implemented for Undefined",
            Assert.Throws<NotImplementedException>(() => Vector3Helpers.CreateVectorFromDimension(DimensionType.Undefined)).Message);
        Assert.Equal(3f, Vector3Helpers.GetValueOnDimension(new Vector3(1f, 2f, 3f), DimensionType.Z));
        // Reading a single value needs a single axis, so a combined dimension such as XYZ is
        // refused.
        Assert.Equal("Not Implemented for XYZ", Assert.Throws<Exception>(() => Vector3Helpers.GetValueOnDimension(Vector3.One, DimensionType.XYZ)).Message);
        Assert.Equal(new Vector3(1f, 9f, 3f), Vector3Helpers.SetValueOnDim(new Vector3(1f, 2f, 3f), DimensionType.Y, 9f));
        // Clamping works axis by axis. With limits (1, 1, 2), the minimum raises 0 to 1 and 1 to 2
        // and leaves the 2 on Y; the maximum lowers only that 2, to 1.
        Assert.Equal(new Vector3(1f, 2f, 2f), Vector3Helpers.ClampMin(new Vector3(0f, 2f, 1f), new Vector3(1f, 1f, 2f)));
        Assert.Equal(new Vector3(0f, 1f, 1f), Vector3Helpers.ClampMax(new Vector3(0f, 2f, 1f), new Vector3(1f, 1f, 2f)));
        // A position exactly at 300 is still accepted; only beyond it is it too far.
        Assert.True(Vector3Helpers.IsPositionTooFar(new Vector3(300.1f, 0f, 0f)));
        Assert.False(Vector3Helpers.IsPositionTooFar(new Vector3(300f, 0f, 0f)));
    }

    [Fact]
    public void Limits_log_instead_of_raising_on_a_nan_and_answer_true()
    {
        using var app = StartedApp();
        // A comparison with NaN is false in C#, so the true answer needs an explicit check. Here
        // the other axes are 0, below the limit of 5, and the result is still true.
        Assert.True(Vector3Helpers.BiggerOnSomeDim(new Vector3(float.NaN, 0f, 0f), 5f));
        Assert.True(Vector3Helpers.LowerOnSomeDim(Vector3.One, float.NaN));
        // The comparison is strict: a value equal to the limit is not bigger.
        Assert.False(Vector3Helpers.BiggerOnSomeDim(Vector3.One, 1f));
        Assert.Equal(new[] { "vector3 is Nan ( NaN, 0.00, 0.00)", "limit is Nan NaN" }, app.Errors);
    }

    [Fact]
    public void Averages_skip_nan_positions_and_write_each_message_once_per_run()
    {
        using var app = StartedApp();
        var nan = new Vector3(float.NaN, 0f, 0f);

        // The NaN entry is left out of both the sum and the count: (4, 2, 0) divided by 2, not 3,
        // gives (2, 1, 0).
        Assert.True(Vector3Helpers.GetAverageWorldPositionFromPositions(new[] { new Vector3(1f, 0f, 0f), nan, new Vector3(3f, 2f, 0f) }, out var average, true));
        Assert.Equal(new Vector3(2f, 1f, 0f), average);
        // The same NaN comes up again, but the warning list must still hold one line.
        Assert.True(Vector3Helpers.GetAverageWorldPositionFromPositions(new[] { nan, Vector3.One }, out _, true));
        Assert.Equal(new[] { "In GetAverageWorldPositionFromPositions: position is Nan. ( NaN, 0.0, 0.0)" }, Messages(LogType.Warning));

        Log.Recent.Clear();
        // An empty input answers false with a zero vector and writes nothing, whichever value the
        // last argument has.
        Assert.False(Vector3Helpers.GetAverageWorldPositionFromPositions(Array.Empty<Vector3>(), out average, false));
        Assert.Equal(Vector3.Zero, average);
        Assert.False(Vector3Helpers.GetAverageWorldPositionFromPositions(Array.Empty<Vector3>(), out _, true));
        Assert.Empty(Log.Recent);
    }

    [Fact]
    public void Rotations_compare_without_w_and_a_group_angle_is_its_first_angle()
    {
        // The two quaternions differ only in the sign of w, which the comparison leaves out.
        Assert.True(RotationsHelpers.QuaternionEquals(new Quaternion(0.1f, 0f, 0f, 0.995f), new Quaternion(0.1f, 0f, 0f, -0.995f), 1e-6f));
        var a = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f);
        var b = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1.2f);
        // No averaging takes place: the first rotation is returned as it is, and an empty group
        // answers false with the identity.
        Assert.True(RotationsHelpers.GetAverageAngle(new[] { a, b }, out var first, false));
        Assert.Equal(a, first);
        Assert.False(RotationsHelpers.GetAverageAngle(Array.Empty<Quaternion>(), out var none, true));
        Assert.Equal(Quaternion.Identity, none);
        // Fixes the order of the product: the relative rotation is applied on the right of a to
        // reach b.
        AssertSameRotation(b, a * RotationsHelpers.GetRelativeRotation(a, b));
    }

    [Fact]
    public void Text_forms_use_extra_precision_near_zero()
    {
        using var app = StartedApp();
        // With true as the last argument 0.15 gains a third decimal, while 1 keeps the two of the
        // format.
        Assert.Equal("( 0.150m, 1.00m, -3.000m)", GraphicObjectsToString.VectorToString(new Vector3(0.15f, 1f, -3f), "0.00m", true));
        // A coordinate that rounds to zero, or a mirrored zero, shows without a minus sign.
        Assert.Equal("( 0.00m, 0.00m, -0.01m)", GraphicObjectsToString.VectorToString(new Vector3(-0f, -0.001f, -0.01f), "0.00m", false));
        Assert.Equal("( 1.5, -2.0)", Vector3Helpers.VectorToString(new Vector2(1.5f, -2f), "0.0"));
        Assert.Equal("( 0.10, 0.00, 0.00, 1.00)", RotationsHelpers.QuaternionToString(new Quaternion(0.1f, 0f, 0f, 1f), "0.00"));
    }
}
