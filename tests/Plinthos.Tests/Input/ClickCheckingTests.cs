/*
 * Feeds presses, moves and releases frame by frame through an InputScenario and checks how the
 * click checker turns them into drags, short clicks and cancelled presses. A press is first
 * accepted or cancelled; an accepted one starts a drag, and the release ends that drag and may run
 * the short-click action before the end-of-drag action. The scenario logs the executors it runs as
 * "touch", "short" and "end" in Calls, which shows what reached the tools, while the flags on
 * Clicks show what the checker itself decided. The two can differ, and several tests rely on that.
 */
using System.Numerics;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.InputSystem;
using Plinthos.Tools;

namespace Plinthos.Tests.Input;

public class ClickCheckingTests
{
    /// <summary>
    /// Frames last 1/30 s, so the limit of 0.45 s falls between 13 and 14 frames.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(13, true)]   // 0.433 s
    [InlineData(14, false)]  // 0.467 s: held too long for a short click
    public void A_release_within_0_45_s_of_the_drag_start_is_a_short_click_then_an_end_of_drag(int framesHeld, bool shortClick)
    {
        using var s = new InputScenario();
        s.Press(600, 300);
        Assert.True(s.Clicks.IsPressing);
        Assert.True(s.Clicks.IsStartingToDrag);
        Assert.True(s.Clicks.IsDragging);
        Assert.Equal(new Vector2(600, 300), s.Clicks.StartDragScreenPosition);

        // Press already used the first frame, so 13 frames held means 12 more here, and the
        // release comes 13/30 s after the drag began.
        s.Hold(framesHeld - 1);
        Assert.False(s.Clicks.IsEndOfDragging);
        s.Release();
        Assert.True(s.Clicks.IsEndOfDragging);
        Assert.False(s.Clicks.IsDragging);
        Assert.Equal(shortClick, s.Clicks.IsShortclick);
        // The order matters: the short click runs before the end of the drag. The touch entries
        // are filtered out because they repeat while the press lasts.
        Assert.Equal(shortClick ? new[] { "short", "end" } : new[] { "end" }, s.Calls.Where(c => c != "touch"));
        Assert.Equal(new Vector2(600, 300), s.EndOfDrags.Points.Single());
        // The on-touch executor runs on every accepted pressing frame.
        Assert.Equal(framesHeld, s.Touches.Points.Count);

        // The one-frame flags are gone on the next frame.
        s.Hold(1);
        Assert.False(s.Clicks.IsEndOfDragging);
        Assert.False(s.Clicks.IsShortclick);
        Assert.Empty(s.NewErrors);
    }

    /// <summary>
    /// A cancelled press still updates LastPressedPosition, but it starts no drag, so the release
    /// has nothing to end and not even the touch action runs.
    /// </summary>
    [Fact]
    public void A_press_in_the_border_band_is_cancelled_and_its_release_is_no_click()
    {
        using var s = new InputScenario();
        s.Press(5, 300);
        Assert.True(s.Clicks.IsPressingButCancelled);
        Assert.False(s.Clicks.IsPressing);
        Assert.False(s.Clicks.IsDragging);
        Assert.Equal(new Vector2(5, 300), s.Clicks.LastPressedPosition);
        s.Hold(3).Release();
        Assert.False(s.Clicks.IsEndOfDragging);
        Assert.False(s.Clicks.IsShortclick);
        Assert.Empty(s.Calls);
    }

    /// <summary>
    /// The quotient 21.4 counts as 21 whole pixels and the edge itself is accepted: 20 is cancelled
    /// and 21 is not; on the far side 1060 is cancelled and 1059 is not.
    /// </summary>
    [Theory]
    [InlineData(20, 900, true)]    // (1080 + 1920) / 140 = 21 pixels
    [InlineData(21, 900, false)]
    [InlineData(1060, 900, true)]  // x > 1080 - 21
    [InlineData(1059, 900, false)]
    [InlineData(500, 20, true)]
    [InlineData(500, 1900, true)]  // y > 1920 - 21
    [InlineData(500, 1899, false)]
    public void The_border_band_is_width_plus_height_over_140_pixels(float x, float y, bool cancelled)
    {
        using var s = new InputScenario(width: 1080, height: 1920);
        s.Press(x, y);
        Assert.Equal(cancelled, s.Clicks.IsPressingButCancelled);
        Assert.Equal(!cancelled, s.Clicks.IsPressing);
    }

    /// <summary>
    /// (1080 + 1920) / 40 = 75, so 74 is inside the band and 75 outside; at the other end 1846 lies
    /// beyond 1920 - 75 = 1845. After the release the answer is false whatever the last position
    /// was.
    /// </summary>
    [Fact]
    public void The_top_and_bottom_band_is_width_plus_height_over_40_pixels()
    {
        using var s = new InputScenario(width: 1080, height: 1920);
        s.Press(500, 74);
        Assert.True(s.Clicks.IsNearTopOrBottomScreenBorder());
        s.MoveTo(500, 75);
        Assert.False(s.Clicks.IsNearTopOrBottomScreenBorder());
        s.MoveTo(500, 1920 - 74);
        Assert.True(s.Clicks.IsNearTopOrBottomScreenBorder());
        s.Release();
        Assert.False(s.Clicks.IsNearTopOrBottomScreenBorder());
    }

    [Fact]
    public void Short_click_timing_counts_from_the_drag_start_not_from_a_cancelled_press()
    {
        using var s = new InputScenario();
        // 21 cancelled frames last 0.7 s, already over the short-click limit. Only the three
        // accepted frames that follow count, about 0.1 s.
        s.Press(5, 300).Hold(20);
        Assert.False(s.Clicks.IsDragging);
        s.MoveTo(200, 300);
        Assert.True(s.Clicks.IsStartingToDrag);
        Assert.Equal(new Vector2(200, 300), s.Clicks.StartDragScreenPosition);
        s.Hold(2).Release();
        Assert.True(s.Clicks.IsShortclick);
        Assert.Equal(new[] { "short", "end" }, s.Calls.Where(c => c != "touch"));
    }

    /// <summary>
    /// Cancelling stops a drag from starting but does not stop a running one. In the border the
    /// duration stands still and the last accepted position stays at 400.
    /// </summary>
    [Fact]
    public void A_drag_reaching_the_border_keeps_running_without_pressing_frames()
    {
        using var s = new InputScenario();
        s.Press(300, 300).MoveTo(400, 300).Hold(1);
        float duration = s.Clicks.DraggingDuration;
        Assert.True(duration > 0f);
        s.MoveTo(2, 300);
        Assert.True(s.Clicks.IsDragging);
        Assert.True(s.Clicks.IsPressingButCancelled);
        Assert.Equal(new Vector2(400, 300), s.Clicks.LastNotCancelledPressedPosition);
        Assert.Equal(new Vector2(2, 300), s.Clicks.LastPressedPosition);
        Assert.Equal(duration, s.Clicks.DraggingDuration);
        s.Release();
        Assert.True(s.Clicks.IsEndOfDragging);
        // The end of the drag reports the last pressed position, even though that frame was
        // cancelled.
        Assert.Equal(new Vector2(2, 300), s.EndOfDrags.Points.Single());
    }

    [Fact]
    public void A_strong_drag_released_quickly_runs_the_end_of_drag_but_no_short_click()
    {
        using var s = new InputScenario();
        s.Press(600, 300);
        Assert.Equal(0f, s.Clicks.DraggingDuration);
        // Four moves of 6 pixels make 24 pixels in 4/30 s: quick enough for a short click, but far
        // enough to set SkipShortClick.
        for (int i = 1; i <= 4; i++) s.MoveTo(600 + 6 * i, 300);
        Assert.True(TouchModeHandler.SkipShortClick);
        Assert.True(s.Clicks.DraggingDuration > 0.1f);
        s.Release();
        // The flag only reflects the timing; SkipShortClick holds back the action, so the log has
        // "end" alone.
        Assert.True(s.Clicks.IsShortclick);
        Assert.Equal(new[] { "end" }, s.Calls.Where(c => c != "touch"));
        Assert.Equal(new Vector2(624, 300), s.EndOfDrags.Points.Single());

        // The next drag starts with the flag cleared.
        s.Press(600, 300).Release();
        Assert.False(TouchModeHandler.SkipShortClick);
        // A short click logs "short" and then "end", so the entry before the last tells whether it
        // ran.
        Assert.Equal("short", s.Calls[^2]);
    }

    /// <summary>
    /// Where the drag started decides: WasDragStartOnAnyUI stays true after the pointer leaves the
    /// panel, and it holds back the short-click action although IsShortclick is true.
    /// </summary>
    [Fact]
    public void A_press_on_the_interface_reaches_no_tool_and_its_drag_ends_without_a_short_click()
    {
        using var s = new InputScenario();
        AddPanel(s, "ProbePanel", new Vector2(0.5f, 0.5f), new Vector2(200, 200));
        s.Press(640, 360);
        Assert.True(s.Clicks.IsPressing);
        Assert.True(s.Clicks.IsAnyTouchOnUI);
        Assert.True(s.Clicks.WasDragStartOnAnyUI);
        Assert.Empty(s.Touches.Points);

        // Slides off the panel and is released quickly, away from the interface.
        s.MoveTo(300, 300);
        Assert.False(s.Clicks.IsAnyTouchOnUI);
        Assert.True(s.Clicks.WasDragStartOnAnyUI);
        s.Release();
        Assert.True(s.Clicks.IsShortclick);
        Assert.Equal(new[] { "end" }, s.Calls.Where(c => c != "touch"));

        // A press elsewhere starts a drag off the interface again.
        s.Press(300, 300);
        Assert.False(s.Clicks.WasDragStartOnAnyUI);
        s.Release();
        Assert.Equal("short", s.Calls[^2]);
    }

    /// <summary>
    /// The reverse case, started off the panel and released on it: here IsShortclick itself is
    /// false, while the drag still ends.
    /// </summary>
    [Fact]
    public void A_tap_released_over_the_interface_is_no_short_click()
    {
        using var s = new InputScenario();
        AddPanel(s, "ProbePanel", new Vector2(0.5f, 0.5f), new Vector2(200, 200));
        s.Press(300, 300).MoveTo(640, 360).Release();
        Assert.True(s.Clicks.IsEndOfDragging);
        Assert.False(s.Clicks.IsShortclick);
    }

    /// <summary>
    /// The first press comes right after the mode change and the second once 0.3 s have passed,
    /// when it is accepted in each of the listed modes.
    /// </summary>
    [Theory]
    [InlineData(ToolModeType.Delete, true)]
    [InlineData(ToolModeType.Paint, true)]
    [InlineData(ToolModeType.MouseSelection, false)]
    [InlineData(ToolModeType.CreateLine, false)]
    [InlineData(ToolModeType.RotateX, false)]
    public void Presses_in_the_first_0_3_s_after_a_mode_change_are_cancelled_except_in_three_kinds_of_mode(ToolModeType mode, bool cancelled)
    {
        using var s = new InputScenario(ToolModeType.Navigation);
        s.SetMode(mode);
        s.Press(600, 300);
        Assert.Equal(cancelled, s.Clicks.IsPressingButCancelled);
        s.Release();
        s.App.StepSeconds(0.3f);
        s.Press(600, 300);
        Assert.True(s.Clicks.IsPressing);
    }

    [Fact]
    public void Presses_in_the_first_half_second_after_the_editor_is_shown_are_cancelled()
    {
        using var s = new InputScenario();
        s.ShowEditor();
        s.Press(600, 300);
        Assert.True(s.Clicks.IsPressingButCancelled);
        // With the press itself this makes 13 frames, about 0.43 s, still inside the half second.
        s.Hold(12);
        Assert.True(s.Clicks.IsPressingButCancelled);
        Assert.False(s.Clicks.IsDragging);
        int frames = 13;
        // Goes on one frame at a time until the press is accepted; the limit of 20 keeps a press
        // that is never accepted from looping for ever. Half a second is 15 frames, and the range
        // leaves one frame of tolerance.
        while (!s.Clicks.IsPressing && frames < 20)
        {
            s.Hold(1);
            frames++;
        }
        // The first accepted frame is the first one more than 0.5 s after the editor was shown.
        Assert.InRange(frames, 15, 16);
        // The pointer was down all along, yet the drag starts only on the first accepted frame.
        Assert.True(s.Clicks.IsStartingToDrag);
    }

    /// <summary>
    /// Changing to Paint during a drag still lets IsEndOfDragging be raised, but neither release
    /// action runs, so the new tool does not act on a gesture begun in the old one.
    /// </summary>
    [Fact]
    public void A_drag_running_through_a_mode_change_ends_without_its_release_actions()
    {
        using var s = new InputScenario();
        s.Press(600, 300);
        s.SetMode(ToolModeType.Paint);
        Assert.False(s.Clicks.WasNotDraggingDuringChangeMode);
        s.Release();
        Assert.True(s.Clicks.IsEndOfDragging);
        Assert.DoesNotContain(s.Calls, c => c != "touch");

        // A drag that starts in a 3D-handle drag mode's switch keeps them.
        s.App.StepSeconds(0.4f);
        // The wait before this press outlasts the 0.3 s in which Paint cancels presses; without it
        // no drag would start.
        s.Press(600, 300);
        s.SetMode(ToolModeType.MoveOnX);
        Assert.True(s.Clicks.WasNotDraggingDuringChangeMode);
        s.Release();
        Assert.Equal("end", s.Calls.Last());
    }

    /// <summary>
    /// The flag needs both ends: a drag begun in the set-parent mode and released in mouse
    /// selection. The second drag begins and ends in mouse selection, so it is false.
    /// </summary>
    [Fact]
    public void A_drag_from_the_set_parent_mode_that_ends_in_mouse_selection_is_an_end_of_parent_drag()
    {
        using var s = new InputScenario(ToolModeType.SetParentElement);
        s.Press(600, 300).MoveTo(620, 300);
        s.SetMode(ToolModeType.MouseSelection);
        s.Release();
        Assert.True(s.Clicks.IsEndOfParentDragging);
        s.Press(600, 300).Release();
        Assert.False(s.Clicks.IsEndOfParentDragging);
    }

    /// <summary>
    /// Registration is not used up by one drag: both callbacks run again at the second release, in
    /// the same order.
    /// </summary>
    [Fact]
    public void End_of_drag_callbacks_run_in_registration_order_at_every_end_of_drag()
    {
        using var s = new InputScenario();
        var order = new List<int>();
        ClickChecker.RegisterToEndOfDragging(() => order.Add(1));
        ClickChecker.RegisterToEndOfDragging(() => order.Add(2));
        s.Press(600, 300).Release();
        s.Press(600, 300).Release();
        Assert.Equal(new[] { 1, 2, 1, 2 }, order);
    }

    [Fact]
    public void With_touches_the_first_touch_is_the_pointer_and_the_drag_ends_only_when_every_finger_is_up()
    {
        using var s = new InputScenario(touch: true);
        s.FingerDown(0, 600, 300);
        Assert.True(s.Clicks.IsStartingToDrag);
        s.FingerDown(1, 700, 300);
        Assert.True(s.Clicks.IsExactly2Touches());
        // When the first finger lifts, the remaining one becomes the pointer: the position jumps
        // from 600 to 700 and the drag goes on.
        s.FingerUp(0).Hold(1);
        Assert.False(s.Clicks.NothingTouched());
        Assert.True(s.Clicks.IsDragging);
        Assert.Equal(new Vector2(700, 300), s.Clicks.LastPressedPosition);
        s.FingerUp(1);
        // With touches the end shows one frame after the last finger has lifted, hence the extra
        // Hold.
        Assert.False(s.Clicks.IsEndOfDragging);
        s.Hold(1);
        Assert.True(s.Clicks.IsEndOfDragging);
        Assert.Empty(s.NewErrors);
    }

    /// <summary>
    /// Touch indexes start at 0, so with one finger down index 1 is the first invalid one.
    /// </summary>
    [Fact]
    public void Asking_for_a_touch_beyond_the_count_is_an_out_of_range_error_naming_the_count()
    {
        using var s = new InputScenario(touch: true);
        s.FingerDown(0, 600, 300);
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => s.Clicks.GetTouch(1));
        Assert.Contains("touches countains only 1 elements. There is no element 1", e.Message);
    }

    /// <summary>
    /// Puts an image on the scenario's canvas to serve as interface under the pointer. The anchor
    /// is a fraction of the screen: (0.5, 0.5) centres the panel on the press at (640, 360), and
    /// with a size of 200 the point (300, 300) lies outside it.
    /// </summary>
    private static void AddPanel(InputScenario s, string name, Vector2 anchor, Vector2 size)
    {
        var go = new GameObject(name, s.App.Object("Canvas").Transform);
        go.AddComponent<RectTransform>().SetAnchors(anchor, size);
        go.AddComponent<Image>();
    }
}
