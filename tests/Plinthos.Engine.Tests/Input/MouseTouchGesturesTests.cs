/*
 * Feeds mouse, wheel and key events through app.Script and checks the pair of touches made from
 * them. A right or middle drag gives a pair that lives as long as the button is held, while a
 * wheel turn gives one that lasts three frames: Began, Moved, Ended. Frame and NoTouches both step
 * the app before they assert, so each call moves time on by one frame and their order is part of
 * the test.
 */
using System.Numerics;
using Plinthos.Engine.Input;
using Plinthos.Engine.Tests.UI;
using EngineInput = Plinthos.Engine.Input.Input;

namespace Plinthos.Engine.Tests.Input;

/// <summary>The mouse standing in for two fingers: which touches each frame reports, with their phases.</summary>
public class MouseTouchGesturesTests : IDisposable
{
    private readonly UiScene app = new(1000, 800);

    /// <summary>
    /// The switch is static, so it is set again for each test; the last test turns it off for
    /// itself.
    /// </summary>
    public MouseTouchGesturesTests() => EngineInput.MouseGesturesEnabled = true;

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Steps one frame and requires two touches in the same phase. The mouse buttons must read as
    /// up meanwhile, because the press has been turned into fingers and must not count twice.
    /// </summary>
    private (TouchPhase Phase, Vector2 P0, Vector2 P1, Vector2 D0, Vector2 D1) Frame()
    {
        app.Step();
        Assert.Equal(2, EngineInput.TouchCount);
        Assert.True(EngineInput.TouchSupported);
        var t0 = EngineInput.GetTouch(0);
        var t1 = EngineInput.GetTouch(1);
        Assert.Equal(t0.Phase, t1.Phase);
        Assert.False(EngineInput.GetMouseButton(0) || EngineInput.GetMouseButton(1) || EngineInput.GetMouseButton(2));
        return (t0.Phase, t0.Position, t1.Position, t0.DeltaPosition, t1.DeltaPosition);
    }

    /// <summary>
    /// Steps one frame and requires that no touch is left. TouchSupported is false here and true in
    /// Frame, so it follows the gesture.
    /// </summary>
    private void NoTouches()
    {
        app.Step();
        Assert.Equal(0, EngineInput.TouchCount);
        Assert.False(EngineInput.TouchSupported);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_right_or_middle_drag_is_two_fingers_moving_nearly_together_that_lift_with_the_button(int button)
    {
        app.Script.MoveMouse(500, 400).PressButton(button);
        var down = Frame();
        Assert.Equal(TouchPhase.Began, down.Phase);
        Assert.Equal(new Vector2(500, 400), down.P0);
        // The second finger lands 0.06 of the 800 pixel height away from the first, which is 48
        // pixels up.
        Assert.Equal(new Vector2(500, 400 + 0.06f * 800), down.P1);

        app.Script.MoveMouse(520, 410);
        var moved = Frame();
        Assert.Equal(TouchPhase.Moved, moved.Phase);
        Assert.Equal(new Vector2(20, 10), moved.D0);
        // The second finger follows with a small sideways difference, as a real one does.
        Assert.Equal(10f, moved.D1.Y);
        Assert.Equal(1.5f, MathF.Abs(moved.D1.X - moved.D0.X));

        app.Script.MoveMouse(540, 420);
        var again = Frame();
        Assert.Equal(1.5f, MathF.Abs(again.D1.X - again.D0.X));
        // The sideways differences must not add up. One of 1.5 gives a distance of about 48.02,
        // which passes; two in the same direction would give about 48.09, which fails.
        Assert.True(MathF.Abs((again.P1 - again.P0).Length() - 48f) < 0.05f, "the fingers keep their distance");

        // The button is still held but the mouse did not move, so the fingers stay down as
        // Stationary.
        Assert.Equal(TouchPhase.Stationary, Frame().Phase);
        app.Script.ReleaseButton(button);
        Assert.Equal(TouchPhase.Ended, Frame().Phase);
        NoTouches();
        // The mouse is only a mouse again.
        app.Script.PressButton(0);
        NoTouches();
        Assert.True(EngineInput.GetMouseButton(0));
    }

    /// <summary>
    /// The fingers land 240 apart and each notch changes that by 60: 1 gives 300, -1 gives 180 and
    /// 2 gives 360.
    /// </summary>
    [Theory]
    [InlineData(1f, 300f)]
    [InlineData(-1f, 180f)]
    [InlineData(2f, 360f)]
    public void A_wheel_burst_is_one_short_pinch_centred_on_the_pointer(float notches, float span)
    {
        app.Script.MoveMouse(500, 400).Scroll(notches);
        var land = Frame();
        Assert.Equal(TouchPhase.Began, land.Phase);
        Assert.Equal(new Vector2(500 - 120, 400), land.P0);
        Assert.Equal(new Vector2(500 + 120, 400), land.P1);
        Assert.Equal(notches, EngineInput.MouseScrollDelta.Y); // what reads the wheel itself still sees it

        var spread = Frame();
        Assert.Equal(TouchPhase.Moved, spread.Phase);
        Assert.Equal(span, spread.P1.X - spread.P0.X, 3);
        Assert.Equal(400f, spread.P0.Y);
        Assert.Equal(500f, (spread.P0.X + spread.P1.X) / 2f, 3);

        Assert.Equal(TouchPhase.Ended, Frame().Phase);
        NoTouches();
    }

    [Fact]
    public void Notches_beyond_three_make_a_second_pinch_from_the_new_view()
    {
        // Five notches are split into 3 and 2. The first pinch opens from 240 to 420, and the
        // second starts again at 240 and opens to 360.
        app.Script.MoveMouse(500, 400).Scroll(5f);
        Assert.Equal(TouchPhase.Began, Frame().Phase);
        var first = Frame();
        Assert.Equal(240f + 3 * 60f, first.P1.X - first.P0.X, 3);
        Assert.Equal(TouchPhase.Ended, Frame().Phase);
        // One frame without touches separates the pinches, so the second begins as a new gesture.
        NoTouches();
        var second = Frame();
        Assert.Equal(TouchPhase.Began, second.Phase);
        Assert.Equal(240f, second.P1.X - second.P0.X, 3);
        var rest = Frame();
        Assert.Equal(240f + 2 * 60f, rest.P1.X - rest.P0.X, 3);
        Assert.Equal(TouchPhase.Ended, Frame().Phase);
        NoTouches();
    }

    [Fact]
    public void Over_the_interface_the_wheel_stays_a_wheel_and_a_right_press_starts_no_fingers()
    {
        var canvas = app.Canvas();
        // The button covers the pointer's position, which is what keeps the wheel and the right
        // press from becoming fingers.
        var button = UiScene.Button(canvas, "Panel", 400, 300, 200, 200);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        app.Script.MoveMouse(500, 400).Scroll(1f);
        NoTouches();
        Assert.Equal(1f, EngineInput.MouseScrollDelta.Y);
        app.Script.PressButton(1);
        NoTouches();
        app.Script.ReleaseButton(1);
        NoTouches();
        // The right button's press and release over the button must not count as a click either.
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Shift_with_the_wheel_is_a_short_horizontal_two_finger_drag()
    {
        app.Script.MoveMouse(500, 400).PressKey(KeyCode.LeftShift).Scroll(1f);
        Assert.Equal(TouchPhase.Began, Frame().Phase);
        var moved = Frame();
        Assert.Equal(TouchPhase.Moved, moved.Phase);
        // One notch with shift held moves the first finger 40 pixels along X, and the second again
        // differs by 1.5.
        Assert.Equal(new Vector2(40, 0), moved.D0);
        Assert.Equal(1.5f, MathF.Abs(moved.D1.X - moved.D0.X));
        Assert.Equal(TouchPhase.Ended, Frame().Phase);
        NoTouches();
    }

    [Fact]
    public void Off_the_mouse_is_only_a_mouse()
    {
        EngineInput.MouseGesturesEnabled = false;
        app.Script.MoveMouse(500, 400).PressButton(1).Scroll(1f);
        NoTouches();
        // With gestures off the right button reads as held, where Frame requires it to be hidden.
        Assert.True(EngineInput.GetMouseButton(1));
        Assert.False(EngineInput.TouchesPossible);
    }
}
