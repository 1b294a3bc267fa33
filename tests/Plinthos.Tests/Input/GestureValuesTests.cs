/*
 * Drives the input pipeline with scripted pointers and checks the per-frame values that one-finger
 * drags, two-finger pans and pinches produce, and which executors they reach. A test fetches a
 * handler or its TouchInputValues once and reads the same object again after later pointer
 * actions, because each frame updates it in place. Expected increases are therefore differences
 * between two successive positions, not distances from the press. Recorders plugged into the
 * handler's slots collect the amounts that it passes on.
 */
using Plinthos.Engine.Core;
using Plinthos.InputSystem;

namespace Plinthos.Tests.Input;

public class GestureValuesTests
{
    /// <summary>
    /// The axis follows from the ratio of the larger to the smaller amount, once one of them
    /// reaches 5 pixels: 6 to 2 is 3 and gives X, 6 to 5 gives both axes, and 10 to 5 falls between
    /// the two ranges and gives none. The sign plays no part: 2 against -9 is 4.5 and gives Y.
    /// </summary>
    [Theory]
    [InlineData(6, 2, DimensionStrongType.X)]
    [InlineData(6, 6, DimensionStrongType.XZ)]
    [InlineData(6, 5, DimensionStrongType.XZ)]        // ratio 1.2
    [InlineData(10, 5, DimensionStrongType.Undefined)] // ratio 2: neither one axis nor both
    [InlineData(30, 5, DimensionStrongType.X)]         // ratio 6
    [InlineData(2, -9, DimensionStrongType.Y)]
    [InlineData(4, 4, DimensionStrongType.Undefined)]  // both below 5 pixels
    [InlineData(3, -4, DimensionStrongType.Undefined)]
    public void A_one_finger_move_reports_its_pixels_and_its_strongest_axis(float dx, float dy, DimensionStrongType strong)
    {
        using var s = new InputScenario();
        var values = s.Handlers.DragSetter.TouchInputValues;
        s.Press(600, 300);
        Assert.True(values.IsDoing);
        Assert.Equal(0f, values.IncreaseSinceLastFrameX);
        Assert.Equal(0f, values.IncreaseSinceLastFrameY);
        Assert.Equal(DimensionStrongType.Undefined, values.StrongType);
        // Only the press frame counts as the start; the first move ends that state although the
        // finger stays down.
        Assert.True(s.Handlers.IsStartingToDrag());

        s.MoveTo(600 + dx, 300 + dy);
        Assert.False(s.Handlers.IsStartingToDrag());
        Assert.Equal(dx, values.IncreaseSinceLastFrameX);
        Assert.Equal(dy, values.IncreaseSinceLastFrameY);
        float sqr = dx * dx + dy * dy;
        // The combined amount is the squared length of the move with the sign of dx + dy: (2, -9)
        // sums to -7, so 4 + 81 is expected as -85.
        Assert.Equal(dx + dy > 0 ? sqr : -sqr, values.IncreaseSinceLastFrameXY);
        Assert.Equal(strong, values.StrongType);

        s.Release();
        Assert.False(values.IsDoing);
    }

    [Fact]
    public void The_sums_add_each_frame_amount_times_the_physics_step_and_restart_with_the_next_gesture()
    {
        using var s = new InputScenario();
        var values = s.Handlers.DragSetter.TouchInputValues;
        s.Press(600, 300).MoveTo(610, 300).MoveTo(620, 300).MoveTo(620, 296);
        Assert.Equal(20f * Time.FixedDeltaTime, values.SpeedX, 5);
        Assert.Equal(-4f * Time.FixedDeltaTime, values.SpeedY, 5);
        // Squares are taken per frame and then added, so two moves of 10 give 100 + 100 and not
        // 20² = 400. The last move, (0, -4), has a negative sum and takes 16 away.
        Assert.Equal((100f + 100f - 16f) * Time.FixedDeltaTime, values.SpeedXY, 4);
        s.Release();
        // The release already clears the sum, so the next gesture counts only its own 5 pixels.
        Assert.Equal(0f, values.SpeedX);
        s.Press(600, 300).MoveTo(605, 300);
        Assert.Equal(5f * Time.FixedDeltaTime, values.SpeedX, 5);
    }

    [Fact]
    public void Only_the_strongest_axis_fires_when_asked_otherwise_every_filled_slot()
    {
        using var s = new InputScenario();
        var handler = s.Handlers.DragSetter;
        var x = new Recorder("x", s.Calls);
        var y = new Recorder("y", s.Calls);
        var xy = new Recorder("xy", s.Calls);
        var both = new Recorder("both", s.Calls);
        handler.SetXExecutor(x);
        handler.SetYExecutor(y);
        handler.SetXYExecutor(xy);

        handler.ExecuteOnlyStronger = true;
        s.Press(600, 300).MoveTo(606, 302);
        Assert.Equal(new[] { 6f }, x.Amounts);
        Assert.Empty(y.Amounts);
        Assert.Empty(xy.Amounts);
        s.MoveTo(609, 304);  // both below 5 pixels: no axis
        Assert.Single(x.Amounts);

        handler.ExecuteOnlyStronger = false;
        // This frame's move is (6, 2), so the axes get 6 and 2 and the combined slot gets 36 + 4 =
        // 40. For y and xy these are the first entries, as the earlier frames passed them nothing.
        s.MoveTo(615, 306);
        Assert.Equal(new[] { 6f, 6f }, x.Amounts);
        Assert.Equal(new[] { 2f }, y.Amounts);
        Assert.Equal(new[] { 40f }, xy.Amounts);

        // The two-amount slot takes over from the combined one and receives even a still frame.
        handler.SetXY2AmountsExecutor(both);
        Assert.Null(handler.XYExecutor);
        s.Hold(1);
        Assert.Equal(new System.Numerics.Vector2(0, 0), both.Points.Single());
    }

    [Fact]
    public void Two_close_fingers_moving_nearly_together_are_a_pan_of_the_first_finger_negated()
    {
        using var s = new InputScenario(touch: true);
        var pan = s.Handlers.DoubleDragSetter.TouchInputValues;
        s.FingerDown(0, 600, 300).FingerDown(1, 650, 300);
        // The fingers start 50 pixels apart, well within the pan limit, and their movements of 5
        // and 2 pixels differ by only 3.
        s.Fingers((0, 605, 300), (1, 652, 300));
        Assert.True(pan.IsDoing);
        Assert.Equal(-5f, pan.IncreaseSinceLastFrameX);
        Assert.Equal(0f, pan.IncreaseSinceLastFrameY);
        // Half of the -5 along x, unlike a one-finger drag, which reports a signed square.
        Assert.Equal(-2.5f, pan.IncreaseSinceLastFrameXY);
        Assert.Equal(DimensionStrongType.X, pan.StrongType);

        // Exactly together: no pan.
        s.Fingers((0, 610, 305), (1, 657, 305));
        Assert.False(pan.IsDoing);
    }

    [Fact]
    public void Fingers_farther_apart_than_0_23_of_the_shorter_side_are_never_a_pan()
    {
        using var s = new InputScenario(touch: true);
        var pan = s.Handlers.DoubleDragSetter.TouchInputValues;
        // 720 × 0.23 = 165.6 pixels.
        s.FingerDown(0, 400, 300).FingerDown(1, 566, 300);
        s.Fingers((0, 405, 300), (1, 573, 300));  // 168 pixels apart, movements 2 pixels apart
        Assert.False(pan.IsDoing);
        // The limit is tested against the current distance on each frame, so fingers refused at
        // 168 pixels become a pan at 165 without being lifted.
        s.Fingers((0, 410, 300), (1, 575, 300));  // 165 pixels apart
        Assert.True(pan.IsDoing);
    }

    /// <summary>
    /// The fingers start 200 pixels apart: moving the first by -20 makes 220, a spread of 20, and
    /// moving both 10 towards each other makes 180, a spread of -20. The side in the kind is that
    /// of the finger that stays still, not of the one that moves.
    /// </summary>
    [Theory]
    [InlineData(0f, 20f, 20f, OtherType.Side1Pinch)]    // the first finger stays still
    [InlineData(-20f, 0f, 20f, OtherType.Side2Pinch)]   // the second finger stays still
    [InlineData(-10f, 10f, 20f, OtherType.CenteredPinch)]
    [InlineData(10f, -10f, -20f, OtherType.CenteredPinch)]
    public void A_pinch_reports_the_change_of_finger_distance_and_which_finger_moved(float move0, float move1, float spread, OtherType kind)
    {
        using var s = new InputScenario(touch: true);
        var pinch = s.Handlers.PinchHandler.TouchInputValues;
        s.FingerDown(0, 500, 300).FingerDown(1, 700, 300);
        s.Fingers((0, 500 + move0, 300), (1, 700 + move1, 300));
        Assert.True(pinch.IsDoing);
        Assert.Equal(spread, pinch.IncreaseSinceLastFrameXY, 3);
        Assert.Equal(spread, pinch.IncreaseSinceLastFrameX, 3);
        Assert.Equal(0f, pinch.IncreaseSinceLastFrameY);
        Assert.Equal(DimensionStrongType.X, pinch.StrongType);
        Assert.Equal(kind, pinch.OtherType);
    }

    [Theory]
    [InlineData(5f, false)]
    [InlineData(6f, true)]
    public void A_pinch_of_5_pixels_or_less_in_a_frame_is_no_pinch(float move1, bool pinching)
    {
        using var s = new InputScenario(touch: true);
        var pinch = s.Handlers.PinchHandler.TouchInputValues;
        s.FingerDown(0, 300, 300).FingerDown(1, 700, 300);
        // Only the second finger is passed, so the first keeps its place and the distance of 400
        // grows by exactly move1.
        s.Fingers((1, 700 + move1, 300));
        Assert.Equal(pinching, pinch.IsDoing);
    }

    [Theory]
    [InlineData(9f, OtherType.Side1Pinch)]
    [InlineData(10f, OtherType.CenteredPinch)]
    public void On_a_1080_by_1920_screen_a_finger_is_still_below_10_pixels_a_frame(float move0, OtherType kind)
    {
        using var s = new InputScenario(touch: true, width: 1080, height: 1920);
        var pinch = s.Handlers.PinchHandler.TouchInputValues;
        s.FingerDown(0, 300, 900).FingerDown(1, 800, 900);
        // The second finger's 30 pixels make a pinch in both rows, so the first finger's 9 or 10
        // pixels alone decide the kind.
        s.Fingers((0, 300, 900 + move0), (1, 830, 900));
        Assert.True(pinch.IsDoing);
        Assert.Equal(kind, pinch.OtherType);
    }

    [Fact]
    public void The_pinch_fires_only_its_strongest_axis()
    {
        using var s = new InputScenario(touch: true);
        var handler = s.Handlers.PinchHandler;
        var x = new Recorder("x", s.Calls);
        var y = new Recorder("y", s.Calls);
        var xy = new Recorder("xy", s.Calls);
        handler.SetXExecutor(x);
        handler.SetYExecutor(y);
        handler.SetXYExecutor(xy);
        s.FingerDown(0, 500, 300).FingerDown(1, 700, 300);
        s.Fingers((1, 720, 300));   // along x
        Assert.Equal(new[] { 20f }, x.Amounts);
        // The step from (720, 300) to (735, 315) is 15 pixels on each axis, a ratio of 1, so
        // neither single-axis slot is called. The distance grows from 220 to about 235.5, hence
        // the positive amount.
        s.Fingers((1, 735, 315));   // both axes about equally: the combined amount
        Assert.Single(x.Amounts);
        Assert.Empty(y.Amounts);
        Assert.Single(xy.Amounts);
        Assert.True(xy.Amounts[0] > 0f);
    }
}
