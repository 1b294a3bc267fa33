/*
 * Checks the grid arithmetic on plain numbers, with no app started. Snaper rounds positions and
 * angles; SnapComputer turns the two extents of a drag and the camera's orientation into a size
 * and a centre shift; CreateAsLineSnapAngleComputer turns the orientation and the drag's signs
 * into a rotation. Rotations that pass through quaternions are compared with a small tolerance,
 * the other results exactly.
 */
using System.Numerics;
using Plinthos.Engine.Mathematics;
using Plinthos.Tools.Snapping;
using Plinthos.UI.Handles;
using static Plinthos.Core.CubicOrientation;

namespace Plinthos.Tests.Snapping;

/// <summary>The grid arithmetic: rounding halves to even, quarter-turn angles, and the sizes, shifts and turns of a line drawn on the grid.</summary>
public class SnapperTests
{
    /// <summary>
    /// 0.2 is 1.6 steps of 0.125 and goes to 2 steps, 0.25. The two positive halves go opposite
    /// ways: 0.5 steps down to 0, 1.5 steps up to 2.
    /// </summary>
    [Theory]
    [InlineData(0.06f, 0f)]
    [InlineData(0.2f, 0.25f)]
    [InlineData(-0.07f, -0.125f)]
    [InlineData(0.0625f, 0f)]      // exactly half a step goes to the even multiple
    [InlineData(0.1875f, 0.25f)]
    [InlineData(-0.1875f, -0.25f)]
    public void Snap2_puts_each_component_on_the_eighth_grid(float value, float expected)
    {
        Assert.Equal(new Vector3(expected), Snaper.Snap2(new Vector3(value), 0.125f, 0f));
    }

    /// <summary>
    /// Results lie on whole units shifted by 0.1: 1.2 gives 1 + 0.1, and -1.2 gives -1 + 0.1 =
    /// -0.9.
    /// </summary>
    [Fact]
    public void Snap2_keeps_its_offset()
    {
        Assert.Equal(new Vector3(1.1f, 0.1f, -0.9f), Snaper.Snap2(new Vector3(1.2f, 0.3f, -1.2f), 1f, 0.1f));
    }

    [Theory]
    [InlineData(2.5f, 2f)]
    [InlineData(3.5f, 4f)]
    [InlineData(-2.5f, -2f)]
    [InlineData(1.49f, 1f)]
    public void Whole_number_rounding_takes_halves_to_even(float value, float expected)
    {
        Assert.Equal(expected, Snaper.Snap(value));
        Assert.Equal(new Vector3(expected), Snaper.Snap(new Vector3(value)));
    }

    /// <summary>
    /// Exact half-way values come back unchanged, so a caller can receive 45 or 315 and must not
    /// count on a multiple of 90.
    /// </summary>
    [Theory]
    [InlineData(44f, 0)]
    [InlineData(46f, 90)]
    [InlineData(45f, 45)]
    [InlineData(315f, 315)]
    [InlineData(-80f, -90)]
    [InlineData(-44.9f, 0)]
    [InlineData(134.7f, 90)]
    [InlineData(136f, 180)]
    public void SnapValue_goes_to_the_nearest_quarter_turn_except_at_exactly_half_way(float value, int expected)
    {
        Assert.Equal(expected, Snaper.SnapValue(value, 90, 45));
    }

    [Fact]
    public void SnapAngle_wraps_at_a_full_turn_and_keeps_the_sign()
    {
        // 316 rounds up to 360, which wraps to 0, while -91 below stays negative as -90 and does
        // not become 270.
        Assert.Equal(new Vector3(0, 90, 0), Snaper.SnapAngle(new Vector3(44, 46, 316)));
        Assert.Equal(new Vector3(0, 0, 315), Snaper.SnapAngle(new Vector3(0, 0, 315)));
        Assert.Equal(new Vector3(-90, 0, 0), Snaper.SnapAngle(new Vector3(-91, 0, 0)));
        // -50 is the same turn as 310, whose nearest quarter turn is 270.
        var snapped = QuaternionX.ToEuler(Snaper.Snap(QuaternionX.Euler(10, 100, -50)));
        Assert.True(Vector3.Distance(new Vector3(0, 90, 270), snapped) < 0.01f, snapped.ToString());
    }

    /// <summary>
    /// Extents lose their sign and round halves to even, so 2.5 gives 2 and -3.4 gives 3; the rows
    /// then differ in which of the two comes first.
    /// </summary>
    [Theory]
    [InlineData(2.5f, -3.4f, Forward, Up, 3, 2)]     // signs differ: y first
    [InlineData(2.5f, 3.4f, Forward, Up, 2, 3)]
    [InlineData(2.5f, -3.4f, Backward, Up, 2, 3)]    // backward always x first
    [InlineData(-4.6f, -0.2f, Left, Up, 5, 1)]       // a zero extent becomes 1
    [InlineData(2.5f, -3.4f, Bottom, Forward, 2, 3)] // looking down: x first when the signs differ
    [InlineData(2.5f, 3.4f, Up, Forward, 3, 2)]
    public void GetSize_orders_the_extents_by_the_camera_and_the_drag(float x, float y, CubicOrientation forward, CubicOrientation up, float first, float second)
    {
        Assert.Equal(new Vector3(first, second, 0), SnapComputer.GetSize(x, y, forward, up));
    }

    /// <summary>
    /// An extent of 3 expects (3 - 1) / 2 = 1, with the sign kept for -3. The 1.5 row expects 0, so
    /// it counts as 1 here and not as the 2 that halves to even would give.
    /// </summary>
    [Theory]
    [InlineData(1.4f, 0f)]
    [InlineData(1.5f, 0f)]
    [InlineData(3f, 1f)]
    [InlineData(-3f, -1f)]
    [InlineData(2f, 0.5f)]
    [InlineData(2.5f, 0.5f)]
    public void The_shift_is_half_of_one_less_than_the_rounded_extent(float u, float expected)
    {
        Assert.Equal(expected, SnapComputer.F(u));
    }

    /// <summary>
    /// The component along the viewing axis is 0 in every row. For the four horizontal views, the
    /// second row is the Up row with both signs turned. Looking up or down, an up of Left or Right
    /// puts the y extent on the x axis.
    /// </summary>
    public static IEnumerable<object[]> Shifts() => new[]
    {
        new object[] { Forward, Up, new Vector3(1, 2, 0) },
        new object[] { Forward, Bottom, new Vector3(-1, -2, 0) },
        new object[] { Backward, Up, new Vector3(-1, 2, 0) },
        new object[] { Backward, Left, new Vector3(1, -2, 0) },
        new object[] { Left, Up, new Vector3(0, 2, 1) },
        new object[] { Left, Right, new Vector3(0, -2, -1) },
        new object[] { Right, Up, new Vector3(0, 2, -1) },
        new object[] { Right, Forward, new Vector3(0, -2, 1) },
        new object[] { Up, Forward, new Vector3(1, 0, -2) },
        new object[] { Up, Backward, new Vector3(-1, 0, 2) },
        new object[] { Up, Left, new Vector3(-2, 0, -1) },
        new object[] { Up, Right, new Vector3(2, 0, 1) },
        new object[] { Bottom, Forward, new Vector3(-1, 0, -2) },
        new object[] { Bottom, Backward, new Vector3(1, 0, 2) },
        new object[] { Bottom, Left, new Vector3(-2, 0, 1) },
        new object[] { Bottom, Right, new Vector3(2, 0, -1) },
    };

    [Theory]
    [MemberData(nameof(Shifts))]
    public void The_centre_shift_follows_the_camera_table(CubicOrientation forward, CubicOrientation up, Vector3 expected)
    {
        // x = 3 gives F = 1 and y = 5 gives F = 2, so each cell of the table shows which extent went where and with which sign.
        Assert.Equal(expected, SnapComputer.GetShiftPosition(forward, up, 3f, 5f));
    }

    [Fact]
    public void An_even_depth_adds_half_a_unit_and_impossible_orientations_are_refused()
    {
        Assert.Equal(new Vector3(1, 2, 0.5f), SnapComputer.GetShiftPosition(Forward, Up, 3f, 5f, new Vector3(1, 1, 2)));
        Assert.Equal(new Vector3(1, 2, 0), SnapComputer.GetShiftPosition(Forward, Up, 3f, 5f, new Vector3(1, 1, 1)));
        var upUp = Assert.Throws<NotImplementedException>(() => SnapComputer.GetShiftPosition(Up, Bottom, 3f, 5f));
        Assert.Equal("Not implemented for cameraForwardOrientation Up:cameraUpOrientation: Bottom", upUp.Message);
        var outside = Assert.Throws<NotImplementedException>(() => SnapComputer.GetShiftPosition((CubicOrientation)9, Up, 3f, 5f));
        Assert.Equal("Not implemented for cameraOrientation: 9", outside.Message);
        // ThrowsAny also accepts subclasses of ArgumentException, and StartsWith allows for the
        // parameter text .NET can append to the message.
        var angle = Assert.ThrowsAny<ArgumentException>(() => CreateAsLineSnapAngleComputer.GetCameraDirectionForSnap((CubicOrientation)9, Up, true, true));
        Assert.StartsWith("not defined for cameraForwardOrientation 9 cameraUpOrientation: Up", angle.Message);
    }

    /// <summary>
    /// Up with Bottom gives no rotation here, although GetShiftPosition throws for the same pair.
    /// </summary>
    [Theory]
    [InlineData(Forward, Up, true, true, 0, 0, 0)]
    [InlineData(Backward, Up, true, true, 0, 180, 0)]
    [InlineData(Backward, Up, true, false, 0, 0, -90)]
    [InlineData(Left, Up, false, true, 0, -90, 0)]
    [InlineData(Right, Up, true, true, 0, 90, 0)]
    [InlineData(Up, Forward, true, true, 90, 90, 0)]
    [InlineData(Up, Backward, true, false, 90, 90, 0)]
    [InlineData(Bottom, Left, false, false, -90, 180, 0)]
    [InlineData(Bottom, Right, true, false, -90, -180, 0)]
    [InlineData(Up, Bottom, true, true, 0, 0, 0)]
    public void The_base_rotation_of_a_line_follows_the_camera_table(CubicOrientation forward, CubicOrientation up, bool xPositive, bool yPositive,
        float ex, float ey, float ez)
    {
        var actual = CreateAsLineSnapAngleComputer.GetCameraDirectionForSnap(forward, up, xPositive, yPositive);
        var expected = QuaternionX.Euler(ex, ey, ez);
        // A quaternion and its negative are the same rotation, hence the absolute value. Above
        // 0.9999 the two differ by less than about 1.7 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.9999f, forward + "/" + up + ": " + actual);
    }

    [Theory]
    [InlineData(true, true, 0)]
    [InlineData(true, false, 1)]
    [InlineData(false, false, 2)]
    [InlineData(false, true, 3)]
    public void The_drag_direction_adds_quarter_turns_about_z_after_the_base(bool xPositive, bool yPositive, int turns)
    {
        Assert.Equal(turns, CreateAsLineSnapAngleComputer.GetNbRotation(xPositive, yPositive));
        var direction = CreateAsLineSnapAngleComputer.GetDirectionForSnap(xPositive, yPositive);
        Assert.True(MathF.Abs(Quaternion.Dot(QuaternionX.Euler(0, 0, -90f * turns), direction)) > 0.9999f);
        // Base first: the direction's turn is applied in the base's frame.
        var line = CreateAsLineSnapAngleComputer.GetRotation(Right, Up, xPositive, yPositive);
        // Quaternion products do not commute, so swapping the factors would fail for the rows with
        // one to three turns; with zero turns either order passes.
        Assert.True(MathF.Abs(Quaternion.Dot(QuaternionX.Euler(0, 90, 0) * direction, line)) > 0.9999f);
    }
}
