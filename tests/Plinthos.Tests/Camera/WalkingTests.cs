using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Input;
using Plinthos.Engine.Mathematics;
using Plinthos.InputSystem;
using Plinthos.Play;
using Plinthos.Tests.Input;
using static Plinthos.Tests.CameraControl.CameraFixture;
using static Plinthos.Tests.Model.ModelFixture;

namespace Plinthos.Tests.CameraControl;

/// <summary>Walking navigation (the C key) and the up and down steps (R and F), in the workshop and in the 3D world.</summary>
public class WalkingTests
{
    private const float Frame = 1f / 30f;

    private static bool Walking => NavigationSwitcher.Instance.IsCharacterNavigation;

    /// <summary>C switches the navigation; the shortcut gate is then let open again.</summary>
    private static void PressC(InputScenario s)
    {
        s.Script.PressKey(KeyCode.C);
        s.Hold(1);
        s.Script.ReleaseKey(KeyCode.C);
        s.Hold(16);
    }

    private static void HoldKey(InputScenario s, KeyCode key, int frames)
    {
        s.Script.PressKey(key);
        s.Hold(frames);
        s.Script.ReleaseKey(key);
        s.Hold(1);
    }

    /// <summary>A left-half drag held at a deflection for <paramref name="frames"/> frames (the first included).</summary>
    private static void WalkHeld(InputScenario s, float dx, float dy, int frames)
    {
        s.Press(300, 360).MoveTo(300 + dx, 360 + dy);
        s.Hold(frames - 1);
        s.Release();
    }

    [Fact]
    public void In_the_workshop_C_walks_the_camera_level_at_2_76_per_second_per_unit_of_deflection_with_a_dead_zone_and_a_cap()
    {
        using var s = new InputScenario();
        LookFromAt(new Vector3(0f, 1f, 5f), new Vector3(0f, 0.5f, 0f));
        Assert.False(Walking);
        PressC(s);
        Assert.True(Walking);

        // One unit forward (100 pixels up) for one second: 2.76 along the level view direction, the height kept.
        WalkHeld(s, 0f, 100f, 30);
        AssertClose(new Vector3(0f, 1f, 5f - 2.76f), Container.Position, 1e-3f);
        Assert.IsType<MoveCharacterNavigationAction>(NavigationActionFactory.Instance.CreateNavigationAction(true));

        // Below 0.25 on both axes: no step at all.
        var before = Container.Position;
        WalkHeld(s, 20f, 20f, 10);
        Assert.Equal(before, Container.Position);

        // Three units right for 10 frames: capped at 1.7, sideways at 0.8 of the forward speed (facing -z, right is -x).
        WalkHeld(s, 300f, 0f, 10);
        AssertClose(before + new Vector3(-2.76f * 1.7f * 0.8f * 10 * Frame, 0f, 0f), Container.Position, 1e-3f);
        AssertNoNewErrors(s);
    }

    [Fact]
    public void While_walking_a_right_half_drag_turns_the_view_32_degrees_per_unit_about_the_vertical_and_its_own_horizontal()
    {
        using var s = new InputScenario();
        LookFromAt(new Vector3(0f, 1f, 5f), new Vector3(0f, 1f, 0f));
        PressC(s);
        var position = Container.Position;
        s.Press(900, 360).MoveTo(964, 360);
        Assert.IsType<RotateViewAction>(Sides.RightSideExecutor.Action);
        var forward = CameraNode.Forward;
        Assert.Equal(0.64f * 32f, VectorX.Angle(new Vector3(0f, 0f, -1f), forward), 2);
        Assert.Equal(0f, forward.Y, 4);

        // Up by 0.5 as well: a pitch of 16 degrees up, the heading kept.
        s.MoveTo(964, 410);
        Assert.Equal(16f, MathF.Asin(CameraNode.Forward.Y) * QuaternionX.Rad2Deg, 2);
        Assert.Equal(position, Container.Position);
        s.Release();
        AssertNoNewErrors(s);
    }

    [Fact]
    public void In_the_workshop_R_and_F_step_the_camera_by_0_032_in_either_navigation_and_walking_keeps_the_height_it_reached()
    {
        using var s = new InputScenario();
        LookFromAt(new Vector3(0f, 1f, 5f), new Vector3(0f, 1f, 0f));
        HoldKey(s, KeyCode.R, 5);
        Assert.Equal(1f + 5 * 0.032f, Container.Position.Y, 4);
        PressC(s);
        HoldKey(s, KeyCode.F, 10);
        Assert.Equal(1f + 5 * 0.032f - 10 * 0.032f, Container.Position.Y, 4);
        float height = Container.Position.Y;
        WalkHeld(s, 0f, 100f, 5);
        Assert.Equal(height, Container.Position.Y, 4);
        // F goes down to the workshop's floor and no further.
        HoldKey(s, KeyCode.F, 40);
        Assert.Equal(0f, Container.Position.Y, 4);
    }

    [Fact]
    public void In_the_world_walking_keeps_the_camera_at_its_height_above_the_ground_which_R_and_F_change_down_to_3_centimetres()
    {
        using var s = new InputScenario();
        WorkshopToWorldSwitchGridManager.Instance.SwitchTo3DWorld();
        LookFromAt(new Vector3(0f, 2f, 5f), new Vector3(0f, 2f, 0f));
        PressC(s);
        Assert.True(Walking);

        // The first step puts the camera at the standing height, 1.35 above the (flat) ground.
        WalkHeld(s, 0f, 100f, 2);
        Assert.Equal(1.35f, Container.Position.Y, 4);

        // R steps 0.054 in the world; walking then keeps the new height.
        HoldKey(s, KeyCode.R, 10);
        Assert.Equal(1.35f + 10 * 0.054f, Container.Position.Y, 3);
        WalkHeld(s, 0f, 100f, 5);
        Assert.Equal(1.35f + 10 * 0.054f, Container.Position.Y, 3);
        Assert.Equal(1.35f + 10 * 0.054f, MainCameraMover.Instance.CurrentHeightAboveFloor, 3);

        // F comes down to 0.03 above the ground and no lower.
        HoldKey(s, KeyCode.F, 60);
        Assert.Equal(0.03f, Container.Position.Y, 4);
        WalkHeld(s, 0f, 100f, 5);
        Assert.Equal(0.03f, Container.Position.Y, 4);

        // Above 3.2 the camera flies: walking no longer pulls it down.
        HoldKey(s, KeyCode.R, 62);
        Assert.True(MainCameraMover.Instance.IsFlying);
        float flying = Container.Position.Y;
        Assert.True(flying > 3.2f);
        WalkHeld(s, 0f, 100f, 5);
        Assert.Equal(flying, Container.Position.Y, 4);
        AssertNoNewErrors(s);
    }

    [Fact]
    public void A_press_of_the_down_button_that_starts_above_the_standing_height_stops_at_it_and_the_next_stops_at_3_centimetres()
    {
        using var s = new InputScenario();
        WorkshopToWorldSwitchGridManager.Instance.SwitchTo3DWorld();
        NavigationSwitcher.Instance.SetCharacterNavigation();
        var mover = MainCameraMover.Instance;
        LookFromAt(new Vector3(0f, 2f, 5f), new Vector3(0f, 2f, 0f));

        mover.UpdateStartPressingHeight();
        for (int i = 0; i < 40; i++) mover.MoveUpDown(false);
        Assert.Equal(1.35f, Container.Position.Y, 4);
        mover.ReleaseButton();

        mover.UpdateStartPressingHeight();
        for (int i = 0; i < 40; i++) mover.MoveUpDown(false);
        Assert.Equal(0.03f, Container.Position.Y, 4);
        mover.ReleaseButton();

        // From below the standing height a press goes straight down to 0.03.
        Container.Position = new Vector3(0f, 1f, 5f);
        mover.UpdateStartPressingHeight();
        for (int i = 0; i < 30; i++) mover.MoveUpDown(false);
        Assert.Equal(0.03f, Container.Position.Y, 4);
    }

    [Fact]
    public void Which_actions_run_is_fixed_when_the_drag_begins()
    {
        using var s = new InputScenario();
        LookFromAt(new Vector3(0f, 1f, 5f), new Vector3(0f, 1f, 0f));
        s.Press(300, 360).MoveTo(320, 360);
        Assert.IsType<LeftInputEditNavigationAction>(Sides.LeftSideExecutor.Action);
        NavigationSwitcher.Instance.SwitchNavigation();
        s.MoveTo(340, 360);
        Assert.IsType<LeftInputEditNavigationAction>(Sides.LeftSideExecutor.Action);
        s.Release().Press(300, 360).MoveTo(320, 360);
        Assert.IsType<MoveCharacterNavigationAction>(Sides.LeftSideExecutor.Action);
    }
}
