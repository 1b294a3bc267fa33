/*
 * Compares the mouse gestures with the finger gestures they stand for, by running the same
 * movement once each way and comparing the resulting camera. Facing builds either kind of scenario
 * with the same screen and the same starting view, so any difference comes from the input route.
 * The wheel tests cover the zoom and its two limits, the drag tests a right-button drag in orbit
 * and in walking navigation. The scenarios work on the same static managers, so one is disposed
 * before the next begins.
 */
using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Input;
using Plinthos.Frame;
using Plinthos.Tools;
using static Plinthos.Tests.CameraControl.CameraFixture;
using static Plinthos.Tests.Model.ModelFixture;

namespace Plinthos.Tests.Input;

/// <summary>
/// The window's mouse as two fingers: the wheel pinches and a right drag is a two-finger drag, through the same
/// pipeline as real fingers, on a 1400 × 1400 screen (screen factor 1, pinch span 420 pixels).
/// </summary>
public class MouseGesturesTests
{
    private static readonly Vector3 Start = new(0f, 1f, -8f);
    private static readonly Vector3 TargetPoint = new(0f, 1f, 0f);

    private static InputScenario Facing(bool mouse, ToolModeType mode = ToolModeType.MouseSelection)
    {
        var s = mouse
            ? new InputScenario(mode, width: 1400, height: 1400, mouseGestures: true)
            : new InputScenario(mode, touch: true, width: 1400, height: 1400);
        // Placed after the scenario is built, because its constructor opens the editor and runs
        // frames of its own.
        LookFromAt(Start, TargetPoint);
        return s;
    }

    // The pinch zoom: the squared viewport distance's growth times 2000, times the target distance over 800.
    private static float Zoom(float fromSpan, float toSpan, float distance = 8f) =>
        distance * ((toSpan / 1400f) * (toSpan / 1400f) - (fromSpan / 1400f) * (fromSpan / 1400f)) * 2000f / 800f;

    /// <summary>
    /// Each notch is worth 60 pixels of finger distance, starting from the span of 420.
    /// </summary>
    [Theory]
    [InlineData(1f, 480f)]
    [InlineData(2f, 540f)]
    [InlineData(-1f, 360f)]
    public void A_wheel_notch_zooms_the_orbit_camera_as_a_pinch_of_two_fingers_does(float notches, float span)
    {
        Vector3 byWheel, byFingers;
        using (var s = Facing(mouse: true))
        {
            s.Script.MoveMouse(700, 700).Scroll(notches);
            s.Hold(4);
            byWheel = Container.Position;
            AssertNoNewErrors(s);
        }
        using (var s = Facing(mouse: false))
        {
            s.App.Pinch(new Vector2(700, 700), 420f, span, steps: 1, framesAfter: 2);
            byFingers = Container.Position;
        }
        // For one notch, (480/1400)² - (420/1400)² is about 0.0276, which times 2000 × 8 / 800
        // moves the camera about 0.55 towards the target, from z = -8 to about -7.45. A notch back
        // gives about -0.48.
        AssertClose(Start + new Vector3(0f, 0f, Zoom(420f, span)), byWheel, 2e-3f);
        AssertClose(byFingers, byWheel, 1e-4f);
    }

    [Fact]
    public void Wheeling_on_stops_short_of_the_target_and_wheeling_back_stops_at_the_far_limit()
    {
        using var s = Facing(mouse: true);
        s.Script.MoveMouse(700, 700);
        for (int i = 0; i < 150; i++)
        {
            s.Script.Scroll(3f);
            s.Hold(1);
        }
        s.Hold(6);
        // The camera starts at z = -8 and looks along +z, so a z below the target's means it is
        // still in front of it.
        Assert.True(Container.Position.Z < TargetPoint.Z, "the camera went past the target: " + Container.Position);
        Assert.True(TargetPoint.Z - Container.Position.Z > 0.1f, "the camera is on the target: " + Container.Position);

        for (int i = 0; i < 400; i++)
        {
            s.Script.Scroll(-3f);
            s.Hold(1);
        }
        s.Hold(6);
        // The far limit is measured from the world origin, not from the target.
        float far = Container.Position.Length();
        Assert.True(far <= 300f && far > 200f, "the camera stopped at " + far);
        AssertNoNewErrors(s);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Two_fingers_moving_together_in_orbit_navigation_leave_the_view_still(bool mouse)
    {
        using var s = Facing(mouse);
        if (mouse) s.Script.MoveMouse(700, 600).PressButton(1);
        else s.Script.TouchDown(0, new Vector2(700, 600)).TouchDown(1, new Vector2(700, 684));
        s.Hold(1);
        for (int i = 1; i <= 10; i++)
        {
            // On odd steps the second finger runs 3 pixels ahead, so the two never move exactly
            // alike; this changes their distance of 84 by only about 0.05 pixels.
            if (mouse) s.Script.MoveMouse(700 + 10 * i, 600);
            else s.Script.TouchMove(0, new Vector2(700 + 10 * i, 600)).TouchMove(1, new Vector2(700 + 10 * i + (i % 2) * 3, 684));
            s.Hold(1);
            // Two fingers are a pinch here, and fingers that keep their distance zoom nothing.
            Assert.Equal(Start, Container.Position);
        }
        AssertNoNewErrors(s);
    }

    [Fact]
    public void In_walking_navigation_a_right_drag_turns_the_view_as_two_fingers_do()
    {
        Quaternion byMouse, byFingers;
        var fingerPath = new List<(Vector2, Vector2)>();
        using (var s = Facing(mouse: true, ToolModeType.CameraNavigation))
        {
            NavigationSwitcher.Instance.SetCharacterNavigation();
            s.Script.MoveMouse(900, 600).PressButton(1);
            s.Hold(1);
            // Records where the simulated fingers are after each frame, so that the second
            // scenario can replay the very same path with real touches.
            fingerPath.Add((PointerInputTouch(0), PointerInputTouch(1)));
            for (int i = 1; i <= 8; i++)
            {
                s.Script.MoveMouse(900 + 12 * i, 600);
                s.Hold(1);
                fingerPath.Add((PointerInputTouch(0), PointerInputTouch(1)));
            }
            s.Script.ReleaseButton(1);
            s.Hold(2);
            byMouse = CameraNode.Rotation;
            AssertNoNewErrors(s);
        }
        using (var s = Facing(mouse: false, ToolModeType.CameraNavigation))
        {
            NavigationSwitcher.Instance.SetCharacterNavigation();
            s.Script.TouchDown(0, fingerPath[0].Item1).TouchDown(1, fingerPath[0].Item2);
            s.Hold(1);
            foreach (var (f0, f1) in fingerPath.Skip(1)) s.Fingers((0, f0.X, f0.Y), (1, f1.X, f1.Y));
            s.Script.TouchUp(0).TouchUp(1);
            s.Hold(2);
            byFingers = CameraNode.Rotation;
        }
        // A quaternion and its negative are the same rotation, hence the absolute value. Below
        // 0.9999 means a turn of more than about 1.6 degrees, which rules out two views that agree
        // only because neither moved; above 0.99999 means less than about 0.5 degrees apart.
        Assert.True(MathF.Abs(Quaternion.Dot(byMouse, QuaternionLookAtTarget())) < 0.9999f, "the view did not turn");
        Assert.True(MathF.Abs(Quaternion.Dot(byMouse, byFingers)) > 0.99999f, $"mouse {byMouse} fingers {byFingers}");
    }

    /// <summary>
    /// The class name is qualified because plain Input would mean the enclosing test namespace
    /// here.
    /// </summary>
    private static Vector2 PointerInputTouch(int i) => Engine.Input.Input.GetTouch(i).Position;

    private static Quaternion QuaternionLookAtTarget() =>
        Plinthos.Engine.Mathematics.QuaternionX.LookRotation(TargetPoint - Start, Vector3.UnitY);
}
