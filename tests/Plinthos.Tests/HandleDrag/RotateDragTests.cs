/*
 * Tests turning by the ring handles, from the pure angle rule in SnapAndCap to full drags across
 * the screen. The long drag samples the executor's amount on the way, checks the tool while the
 * finger is still down, then releases, measures the cube's turn and undoes it. Two shorter drags
 * stay held while the test compares the handle angle with the exact amount, and the angle fields
 * with their earlier text.
 */
using System.Numerics;
using Plinthos.Tools;
using Plinthos.Tools.Handles;
using Plinthos.UI;

namespace Plinthos.Tests.HandleDrag;

/// <summary>A ring drag turns the selection by at most a quarter turn either way, snapping onto it at the end.</summary>
public class RotateDragTests
{
    /// <summary>
    /// The threshold itself is left out: 87 stays 87 while 88 becomes 90. The comparison has no
    /// tolerance, so the capped result must be exactly 90 or -90.
    /// </summary>
    [Theory]
    [InlineData(88f, 90f)]
    [InlineData(120f, 90f)]
    [InlineData(87f, 87f)]
    [InlineData(-87f, -87f)]
    [InlineData(-88f, -90f)]
    [InlineData(-400f, -90f)]
    [InlineData(45.5f, 45.5f)]
    [InlineData(0f, 0f)]
    // Within a hundredth of a degree of the quarter turn a turn is the quarter turn, never a hair short of it.
    [InlineData(89.995f, 90f)]
    [InlineData(-89.995f, -90f)]
    public void A_drag_angle_is_capped_at_a_quarter_turn_and_snaps_onto_it_beyond_87_degrees(float angle, float expected) =>
        Assert.Equal(expected, RotateElementsExecutor.SnapAndCap(angle));

    /// <summary>
    /// The result runs from 0 to 180 and carries no sign, so a turn to the left and one to the
    /// right measure the same; the long drag test takes the direction from the executor's amounts
    /// instead.
    /// </summary>
    private static float AngleBetween(Quaternion a, Quaternion b)
    {
        float dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))));
        return 2f * MathF.Acos(dot) * 180f / MathF.PI;
    }

    [Theory]
    [InlineData("RotateYButton", 1, 0.25f)]
    [InlineData("RotateYButton", -1, 0.25f)]
    [InlineData("RotateXButton", 1, 0.25f)]
    [InlineData("RotateXButton", -1, 1.2f)]
    public void A_long_ring_drag_turns_by_exactly_a_quarter_and_one_undo_turns_it_back(string ring, int way, float height)
    {
        // The downward X ring case places the cube at 1.2 instead of 0.25, so that the ring starts
        // higher on the screen and has room below it.
        using var s = new DragScene(new Vector3(0f, height, 0f), view: ViewType.Rotate);
        var start = s.Cube.WorldAngle;
        var startPosition = s.Cube.Position.RealCenterWorldPosition;
        int history = DragScene.HistoryCount;
        var seen = new List<float>();
        var from = DragScene.HandlePoint(ring);
        // As far as the screen allows: the Y ring is dragged sideways, the X ring up or down.
        bool sideways = ring == "RotateYButton";
        float at = sideways ? from.X : from.Y, size = sideways ? 1280f : 720f;
        // The drag stops 40 pixels short of the screen edge. From x = 640 on a width of 1280 it is
        // 600 pixels long either way.
        float length = way > 0 ? size - 40f - at : at - 40f;
        // A shorter drag might not reach a quarter turn, so lack of room is reported here and not
        // as a wrong angle later.
        Assert.True(length > 300f, "no room to drag " + ring + " from " + from);
        var delta = (sideways ? Vector2.UnitX : Vector2.UnitY) * length * way;
        // The finger is kept down so that the rotate tool can still be seen as current; after the
        // release it is MouseSelection again.
        s.Drag(from, delta, steps: 12, release: false,
            duringDrag: _ => seen.Add(DragableButtonExecutor.CurrentDragableButtonExecutor.PreviousAmount));
        Assert.Equal(ring == "RotateYButton" ? ToolModeType.RotateY : ToolModeType.RotateX, ToolModesManager.Instance.CurrentToolMode.ToolModeType);
        s.App.Release(2);

        // The turn grows with the drag, one way only, and ends on the quarter turn.
        Assert.True(seen.Zip(seen.Skip(1)).All(p => MathF.Abs(p.Second) >= MathF.Abs(p.First) && p.First * p.Second >= 0f), string.Join(" ", seen));
        // Only the size of the last amount is checked, because its sign depends on the ring and
        // the way of the drag.
        Assert.Equal(90f, MathF.Abs(seen[^1]));
        Assert.Equal(90f, AngleBetween(start, s.Cube.WorldAngle), 2);
        Assert.True(Vector3.Distance(startPosition, s.Cube.Position.RealCenterWorldPosition) < 1e-4f, "a cube turns about its centre");
        Assert.Equal(ToolModeType.MouseSelection, ToolModesManager.Instance.CurrentToolMode.ToolModeType);

        s.Undo();
        Assert.Equal(history, DragScene.HistoryCount);
        Assert.True(AngleBetween(start, s.Cube.WorldAngle) < 1e-2f, "after undo the cube is turned by " + AngleBetween(start, s.Cube.WorldAngle));
    }

    [Fact]
    public void During_a_ring_drag_the_handles_follow_in_whole_degrees()
    {
        using var s = new DragScene(view: ViewType.Rotate);
        var from = DragScene.HandlePoint("RotateYButton");
        s.Drag(from, new Vector2(40f, 0f), release: false);
        var executor = (RotateElementsExecutor)DragableButtonExecutor.CurrentDragableButtonExecutor;
        Assert.NotEqual(0f, executor.PreviousAmount);
        // The amount must have a fraction, or the next check could not tell a truncated angle from
        // a plain copy.
        Assert.NotEqual(MathF.Truncate(executor.PreviousAmount), executor.PreviousAmount);
        // Truncation goes toward zero, so 23.7 gives 23 and -23.7 gives -23.
        Assert.Equal(MathF.Truncate(executor.PreviousAmount), executor.PreviousAngle);
        s.App.Release(2);
    }

    [Fact]
    public void During_a_ring_drag_the_angle_fields_follow_the_turn()
    {
        using var s = new DragScene(view: ViewType.Rotate);
        // Reads the text of fields 1 to 3 as an array; the comparison below passes as soon as one
        // of them has changed.
        static string[] Fields() => Enumerable.Range(1, 3).Select(i => Plinthos.UI.InputFieldsMB.Current.GetInputField(i).Value).ToArray();
        var before = Fields();
        s.Drag(DragScene.HandlePoint("RotateYButton"), new Vector2(120f, 0f), release: false);
        var during = Fields();
        Assert.NotEqual(before, during);
        s.App.Release(2);
    }
}
