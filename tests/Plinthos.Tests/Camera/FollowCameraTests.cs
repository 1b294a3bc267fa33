/*
 * Checks how the main camera follows a model: the zoom that shapes its orbits, the handover
 * between two orbiting cameras, detaching, the stored on/off choice, thumb drags and the view
 * while a model walks. Tests either call the manager inside an InputScenario or click through a
 * running TestApp, let a number of frames pass and then read the camera's pose. The scenario or
 * app has to be started before Follow and Main are read, since both are looked up at the moment of
 * use. A frame counts as a thirtieth of a second, so holding 30 frames lets one second pass.
 */
using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.CameraControl.Rig;
using Plinthos.Engine.Device;
using Plinthos.InputSystem;
using Plinthos.Model;
using Plinthos.Tests.Input;
using Plinthos.Tools;
using static Plinthos.Tests.CameraControl.CameraFixture;
using static Plinthos.Tests.Model.ModelFixture;

namespace Plinthos.Tests.CameraControl;

/// <summary>The follow camera and its virtual-camera rig.</summary>
public class FollowCameraTests
{
    private static FollowCameraManager Follow => FollowCameraManager.Instance;
    private static MainCamera Main => Finder.Find<MainCamera>();

    /// <summary>
    /// A positive step lowers the zoom value. From 0.6 the step of 0.1 counts as 0.5 and leaves
    /// 0.1; from 0.2, below a quarter, it counts once; from 0.05 it would reach -0.05 and is held
    /// at 0.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0.1f)]   // 0.1 × 5 off 0.6
    [InlineData(0.3f, 0f)]     // 0.1 × 3
    [InlineData(0.2f, 0.1f)]
    [InlineData(0.05f, 0f)]    // kept within 0 to 1
    public void A_zoom_step_counts_five_times_in_the_outer_half_and_three_times_between_a_quarter_and_a_half(float before, float after)
    {
        using var s = new InputScenario();
        Main.zAxis.Value = before;
        Follow.ZoomInOut(0.1f);
        Assert.Equal(after, Main.zAxis.Value, 4);
    }

    [Fact]
    public void The_orbits_start_at_zoom_0_16_between_the_zoomed_in_block_and_block_2()
    {
        using var s = new InputScenario();
        Assert.Equal(0.16f, Main.zAxis.Value, 4);
        // With the default scale range (the scene widens it).
        Main.minScale = 0.5f;
        Main.maxScale = 1f;
        // A zero step leaves the zoom at 0.16 but has the orbits worked out from the scale range
        // set just above, so it must come after those two assignments.
        Follow.ZoomInOut(0f);
        var orbits = Follow.Camera1.m_Orbits;
        Assert.Equal(2.24f, orbits[0].Height, 3);
        Assert.Equal(0.3872f, orbits[0].Radius, 3);
        Assert.Equal(0.8516f, orbits[1].Height, 3);
        Assert.Equal(1.212f, orbits[1].Radius, 3);
        Assert.Equal(-0.76f, orbits[2].Height, 3);
        Assert.Equal(0.3608f, orbits[2].Radius, 3);
        // Both cameras carry equal orbits, so a handover from one to the other does not change the
        // distance or height of the view.
        Assert.Equal(orbits, Follow.Camera2.m_Orbits);
        Assert.Equal(0.33f, Follow.Camera1.m_YAxis.Value, 4);

        Follow.GetHeightAndRadius(2.5f, 1, out float height, out float radius);
        Assert.Equal(2.12f, height, 4);
        Assert.Equal(12.5f, radius, 4);
        Follow.GetHeightAndRadius(3f, 0, out height, out _);
        Assert.Equal(20f, height);
    }

    [Fact]
    public void A_stored_follow_switch_other_than_1_starts_the_app_not_following()
    {
        // The file is written by the callback that prepares the data directory, so the app finds
        // it when it starts. The value 2 shows that the switch is compared with 1: a test for "not
        // zero" would start the app following.
        using var app = new TestApp(prepareDataDir: dir => File.WriteAllText(Path.Combine(dir, KeyValueStore.FileName), "{\"ints\":{\"CameraFollowing\":2}}"));
        app.Step();
        Assert.False(FollowCameraManager.Instance.IsCameraFollowing);
    }

    [Fact]
    public void Following_alternates_the_two_orbiting_cameras_and_the_live_one_drives_the_main_camera_around_the_top_element()
    {
        using var s = new InputScenario();
        LookFromAt(new Vector3(0f, 2f, -6f), new Vector3(0f, 0.25f, 0f));
        var top = Add(1, position: new Vector3(0f, 0.25f, 0f));
        var child = Add(2, parentId: 1, position: new Vector3(0.5f, 0.25f, 0f));
        // Only the child is selected, yet the camera must end up on its parent: a request without
        // an argument climbs from the selection to the top element.
        child.isSelected = true;
        Assert.True(Follow.IsCameraFollowing);

        Follow.AssignFollow();
        // Camera 2 takes the present view at once; the next frame camera 1 takes the top element.
        Assert.Equal(1, Follow.CurrentCameraIndex);
        Assert.True(Follow.Camera2.Enabled);
        AssertClose(new Vector3(0f, 2f, -6f), Follow.Camera2.State.Position);
        s.Hold(1);
        Assert.True(Follow.Camera1.Enabled);
        Assert.False(Follow.Camera2.Enabled);
        Assert.Same(top.PivotObject.Transform, Follow.Camera1.Follow);

        // After the blend the main camera is on camera 1's orbit, looking at the element.
        s.Hold(30);
        var orbit = Follow.Camera1.GetOrbitAt(Follow.Camera1.m_YAxis.Value);
        // The orbit is measured from the pivot: its height is the vertical part of the offset, and
        // its radius is the length of the horizontal part alone, not the full distance.
        var offset = CameraNode.Position - top.PivotObject.Transform.Position;
        Assert.Equal(orbit.Height, offset.Y, 3);
        Assert.Equal(orbit.Radius, new Vector2(offset.X, offset.Z).Length(), 3);
        AssertLooksAt(top.PivotObject.Transform.Position);

        // Once an orbiting camera is live, a new request swaps the two within the call, with no
        // frame in between, and does so for a child as well as for a top element.
        Follow.AssignFollow(child);
        Assert.Equal(2, Follow.CurrentCameraIndex);
        Assert.True(Follow.Camera2.Enabled);
        Assert.False(Follow.Camera1.Enabled);
        Follow.AssignFollow(top);
        Assert.Equal(1, Follow.CurrentCameraIndex);
        Assert.True(Follow.Camera1.Enabled);
        Assert.False(Follow.Camera2.Enabled);
        AssertNoNewErrors(s);
    }

    [Fact]
    public void Detaching_leaves_the_view_where_it_is_shown_with_the_container_under_it_and_walking_on()
    {
        using var s = new InputScenario();
        var top = Add(1, position: new Vector3(0f, 0.25f, 0f));
        top.isSelected = true;
        Follow.AssignFollow();
        // The hold outlasts the blend, so the pose read next is a settled one. It has to be read
        // before detaching, as it is the reference for the checks below.
        s.Hold(40);
        var shown = CameraNode.Position;
        var shownRotation = CameraNode.Rotation;

        Follow.DetachCamera();
        s.Hold(1);
        Assert.Equal(0, Follow.CurrentCameraIndex);
        // The container moves to the shown position and the camera node's own offset becomes zero,
        // so the view stays put in the world while the container can carry it on from there.
        AssertClose(shown, Container.Position, 1e-4f);
        Assert.Equal(Vector3.Zero, CameraNode.LocalPosition);
        AssertSameRotation(shownRotation, CameraNode.Rotation);
        Assert.True(NavigationSwitcher.Instance.IsCharacterNavigation);
    }

    [Fact]
    public void The_follow_button_of_the_walking_mode_switches_following_and_keeps_the_choice()
    {
        using var app = Plinthos.Tests.Buttons.ButtonsScene.Editor();
        app.Click("NavigateModeButtonR");
        Assert.Equal(ToolModeType.Navigation, TestApp.CurrentTool);
        app.StepSeconds(0.6f);
        bool before = Follow.IsCameraFollowing;
        // Plays may already hold ticks from earlier clicks, so the sound is judged by growth of
        // the count and not by its value.
        int clicks = Plinthos.Engine.Audio.AudioSystem.Plays.Count(p => p.ClipName == "Sounds/Tick");

        app.Click(Plinthos.Core.FieldNames.EmbarkDebarkCameraButton);
        Assert.Equal(!before, Follow.IsCameraFollowing);
        Assert.True(Plinthos.Engine.Audio.AudioSystem.Plays.Count(p => p.ClipName == "Sounds/Tick") > clicks);
        // The expected number is the new state, the reverse of the one before. If following was
        // on, 0 must have been stored, because the fallback of 1 would fail the check.
        Assert.Equal(before ? 0 : 1, KeyValueStore.Instance.GetInt(FollowCameraManager.CameraFollowingKey, 1));
    }

    [Fact]
    public void Without_a_selection_following_is_refused_with_an_error_and_not_following_ignores_requests()
    {
        using var s = new InputScenario();
        Follow.AssignFollow();
        // The logged message is compared as a whole, so this text has to match it letter for
        // letter.
        Assert.Contains("Unexpecte no element selected", s.NewErrors);
        Assert.Equal(0, Follow.CurrentCameraIndex);

        // With following switched off even a request that names an element leaves the index at 0.
        Follow.IsCameraFollowing = false;
        Follow.AssignFollow(Add(1));
        Assert.Equal(0, Follow.CurrentCameraIndex);
    }

    [Fact]
    public void In_navigate_by_click_mode_a_right_drag_turns_the_follow_camera_by_its_change_and_a_still_thumb_stops_it()
    {
        using var s = new InputScenario();
        var top = Add(1, position: new Vector3(0f, 0.25f, 0f));
        top.isSelected = true;
        Follow.AssignFollow();
        s.Hold(30);
        s.SetMode(ToolModeType.NavElementByClick);
        // Entering the mode follows the selected model again, through the other orbiting camera.
        var camera1 = Follow.CurrentCameraIndex == 2 ? Follow.Camera2 : Follow.Camera1;

        s.Press(900, 360);
        Assert.IsType<VirtualCameraNavigationAction>(Sides.RightSideExecutor.Action);
        float heading = camera1.m_XAxis.Value;
        // 0.64 of deflection: one frame of input 0.64 × 8, turning 200 degrees per second per unit.
        s.MoveTo(964, 360);
        // This comes to 5.12 × 200 / 30, about 34.1 degrees in one frame. DeltaAngle keeps the
        // comparison valid when the heading wraps round.
        Assert.Equal(0.64f * 8f * 200f / 30f, FreeLookCamera.DeltaAngle(heading, camera1.m_XAxis.Value), 1);
        float turned = camera1.m_XAxis.Value;
        // The drag feeds in the change of the deflection, not its size, so a thumb that is held
        // out but still adds nothing.
        s.Hold(3);
        Assert.Equal(turned, camera1.m_XAxis.Value, 3);
        s.Release();

        // The left thumb zooms: up by 0.5 is a change of 0.5 × 0.04 (× 5 neither nor × 3 at 0.16).
        float zoom = Main.zAxis.Value;
        // The pointer's y grows upwards: 50 pixels up are a deflection of 0.5 and take 0.02 off
        // the zoom, for instance from 0.16 to 0.14.
        s.Press(300, 360).MoveTo(300, 410);
        Assert.IsType<VirtualCameraZoomer>(Sides.LeftSideExecutor.Action);
        Assert.Equal(zoom - 0.5f * 0.04f, Main.zAxis.Value, 4);
        AssertNoNewErrors(s);
    }

    [Fact]
    public void The_recentre_routine_switches_recentring_on_after_2_5_to_4_seconds_for_4_2_seconds()
    {
        using var s = new InputScenario();
        Follow.RecenterToTargetHeading();
        Assert.False(Follow.Camera1.RecenterToTargetHeading);
        // The delay may fall anywhere between 2.5 and 4 seconds, so the checks stand outside every
        // possible outcome: at 2.4 s it is still off, at 4.1 s it is on (the earliest end is 6.7
        // s), and at 8.3 s it is over (the latest end is 8.2 s).
        s.App.StepSeconds(2.4f);
        Assert.False(Follow.Camera1.RecenterToTargetHeading);
        s.App.StepSeconds(1.7f);
        Assert.True(Follow.Camera1.RecenterToTargetHeading);
        Assert.True(Follow.Camera2.RecenterToTargetHeading);
        s.App.StepSeconds(4.2f);
        Assert.False(Follow.Camera1.RecenterToTargetHeading);
    }

    [Fact]
    public void The_walking_button_hands_the_view_to_the_follow_camera_with_the_model_in_sight_on_every_frame()
    {
        using var app = new TestApp().StartEditor();
        app.StepSeconds(1f);
        var cube = GeneratedElementsManager.Instance.GetActiveElements().First();
        var camera = MainCameraMover.Instance.MainCamera;
        Assert.True(Follow.IsCameraFollowing);
        app.Click("NavigationViewButton");
        var start = camera.Transform.Position;
        // Each frame of the handover is checked, not just the last one, since a blend between two
        // good poses can still lose the model on the way.
        for (int frame = 0; frame < 40; frame++)
        {
            app.Step();
            var seen = camera.WorldToViewportPoint(cube.PivotObject.Transform.Position);
            // A positive Z means that the point is in front of the camera; without that test a
            // point behind it could pass on X and Y alone.
            Assert.True(seen.Z > 0f && seen.X is > 0.1f and < 0.9f && seen.Y is > 0.1f and < 0.9f, "frame " + frame + ": the model is at " + seen);
        }
        // The view went round the model to the follow camera's orbit, on the other side of it.
        Assert.True(Vector3.Distance(start, camera.Transform.Position) > 2f);
        // It stands a few metres behind and above the model: the model and the ground around it are in sight.
        var model = cube.PivotObject.Transform.Position;
        Assert.InRange(Vector3.Distance(camera.Transform.Position, model), 2.5f, 6f);
        Assert.True(camera.Transform.Position.Y > model.Y + 0.5f);
        foreach (var around in new[] { new Vector3(1f, 0f, 1f), new Vector3(-1f, 0f, 1f) })
        {
            var seen = camera.WorldToViewportPoint(new Vector3(model.X, 0f, model.Z) + around);
            Assert.True(seen.Z > 0f && seen.X is > 0f and < 1f && seen.Y is > 0f and < 1f, "the ground beside the model is at " + seen);
        }
    }
    [Theory]
    [InlineData(720, 1280, false)]
    [InlineData(720, 1280, true)]
    [InlineData(1280, 720, false)]
    [InlineData(1280, 720, true)]
    public void A_model_sent_walking_stays_in_sight_with_the_ground_beside_it_and_where_it_goes_in_both_orientations(int width, int height, bool arabic)
    {
        using var app = new TestApp(screenWidth: width, screenHeight: height).StartEditor();
        if (arabic) Plinthos.UI.Localization.LanguageManager.Instance.SetLanguage(Core.LanguageType.ar);
        app.StepSeconds(1f);
        var cube = GeneratedElementsManager.Instance.GetActiveElements().First();
        var camera = MainCameraMover.Instance.MainCamera;
        app.Click("NavigationViewButton");
        app.Step(40);
        int walked = 0;
        // Two taps on the ground beyond the model, on the left and on the right of the view.
        foreach (float across in new[] { 0.3f, 0.7f })
        {
            var start = cube.PivotObject.Transform.Position;
            // The tap lands a little above the middle of the screen: on 1280 × 720 at (384, 396)
            // and then at (896, 396).
            app.Tap(new Vector2(width * across, height * 0.55f));
            for (int frame = 0; frame < 90; frame++)
            {
                app.Step();
                var model = cube.PivotObject.Transform.Position;
                var forward = camera.Transform.Forward;
                // The forward direction is flattened first, so that side is horizontal and points
                // to the camera's right; the two neighbours of the model then lie on the ground at
                // height 0.
                var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, new Vector3(forward.X, 0f, forward.Z)));
                var ground = new Vector3(model.X, 0f, model.Z);
                var agent = Plinthos.Play.NavMeshAgentsManager.Instance.Agents.Values.FirstOrDefault()?.Agent;
                var points = new List<(string, Vector3)> { ("the model", model), ("the ground left of it", ground - side * 1.5f), ("the ground right of it", ground + side * 1.5f) };
                // The destination counts only while an agent exists and has a path; before the
                // walk starts and after it ends only the model and its surroundings are checked.
                if (agent is { HasPath: true }) points.Add(("where it goes", agent.Destination));
                foreach (var (what, point) in points)
                {
                    var seen = camera.WorldToViewportPoint(point);
                    Assert.True(seen.Z > 0f && seen.X is > 0.02f and < 0.98f && seen.Y is > 0.02f and < 0.98f,
                        $"{width}x{height}, tap at {across}, frame {frame}: {what} is at {seen}");
                }
            }
            // Counts the taps that moved the model more than half a metre. Without this a model
            // that ignored the taps would pass, as standing still keeps it in sight.
            walked += Vector3.Distance(start, cube.PivotObject.Transform.Position) > 0.5f ? 1 : 0;
        }
        Assert.Equal(2, walked);
    }
}
