/*
 * Feeds scripted mouse, key and touch input through an InputScenario and checks which half of the
 * screen, left or right, gets an executor from the InputSystemManager singleton and what amount
 * its input reports. Each test creates its scenario first, plays presses and moves, then reads the
 * manager's two side executors, where null means the side is free. Amounts are the offset in
 * pixels from the start of the drag, divided by 1000 and then by 0.1, so 100 pixels give 1. A
 * bound executor is kept in a local to tell a side that stays bound from one that was released and
 * begun again.
 */
using System.Numerics;
using Plinthos.Engine.Input;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.InputSystem;
using Plinthos.Tools;

namespace Plinthos.Tests.Input;

public class SidePipelineTests
{
    /// <summary>
    /// Looks the singleton up on each use, so a test reads whichever manager is current once its
    /// scenario has been created.
    /// </summary>
    private static InputSystemManager Sides => InputSystemManager.Instance;

    [Theory]
    [InlineData(300f, true)]
    [InlineData(900f, false)]
    public void A_mouse_drag_drives_the_side_where_it_began_with_its_offset_from_the_start(float x, bool left)
    {
        using var s = new InputScenario();
        s.Press(x, 360);
        // The screen is 1280 wide, so its middle is x = 640: a press at 300 falls on the left side
        // and one at 900 on the right.
        var side = left ? Sides.LeftSideExecutor : Sides.RightSideExecutor;
        Assert.NotNull(side);
        Assert.Null(left ? Sides.RightSideExecutor : Sides.LeftSideExecutor);
        Assert.Equal(left ? "Mouse0" : "Mouse1", ((MyInput)side.Input).Name);
        Assert.Equal(Vector2.Zero, side.Input.GetAmount());

        // Average side (1280 + 720) / 2 = 1000 pixels, drag cap 0.1: 64 pixels is 0.64.
        s.MoveTo(x + 64, 340);
        Assert.Equal(0.64f, side.Input.GetAmount().X, 4);
        // From 360 down to 340 is -20 pixels: -20 / 1000 / 0.1 = -0.2.
        Assert.Equal(-0.2f, side.Input.GetAmount().Y, 4);
        // It is a deflection: held still away from the start, it stays.
        s.Hold(2);
        Assert.Equal(0.64f, side.Input.GetAmount().X, 4);
        // The drag keeps its side wherever the pointer goes.
        s.MoveTo(left ? 1000 : 100, 360);
        // The move crossed the middle, to 1000 for the left drag and 100 for the right one, and
        // the same executor object is still on its first side.
        Assert.Same(side, left ? Sides.LeftSideExecutor : Sides.RightSideExecutor);

        s.Release();
        Assert.Null(Sides.LeftSideExecutor);
        Assert.Null(Sides.RightSideExecutor);
        // The manager has dropped the executor by now; the local still reaches its input, which
        // must have been detached too.
        Assert.False(side.Input.IsAssociated);
    }

    [Fact]
    public void A_drag_that_starts_on_the_interface_never_drives_a_side()
    {
        using var s = new InputScenario();
        var go = new GameObject("ProbePanel", s.App.Object("Canvas").Transform);
        // An anchor at 0.2 of 1280 and 0.5 of 720 is the point (256, 360), exactly where the press
        // below lands.
        go.AddComponent<RectTransform>().SetAnchors(new Vector2(0.2f, 0.5f), new Vector2(100, 100));
        go.AddComponent<Image>();
        // The held drag goes on to two other points of the left half, so a side bound late by a
        // move would fail the asserts as surely as one bound by the press.
        s.Press(256, 360).MoveTo(400, 360).MoveTo(500, 300);
        Assert.Null(Sides.LeftSideExecutor);
        Assert.Null(Sides.RightSideExecutor);
    }

    [Theory]
    [InlineData(ToolModeType.View360, false)]
    [InlineData(ToolModeType.ColorPicker, false)]
    [InlineData(ToolModeType.Navigation, true)]
    [InlineData(ToolModeType.CreateElements, true)]
    [InlineData(ToolModeType.RaiseTerrain, true)]
    public void Side_drags_start_only_in_the_modes_that_allow_navigation(ToolModeType mode, bool binds)
    {
        using var s = new InputScenario(mode);
        s.Press(300, 360).MoveTo(320, 360);
        Assert.Equal(binds, Sides.LeftSideExecutor != null);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void In_the_parenting_mode_no_side_drag_starts_while_a_parenting_line_is_drawn(bool drawingLine, bool binds)
    {
        // The mode is given to the scenario, so it is already in force when the press arrives.
        using var s = new InputScenario(ToolModeType.SetParentElement);
        var parent = Plinthos.Tests.Model.ModelFixture.Add(1, position: new Vector3(50f, 0f, 50f));
        if (drawingLine) Plinthos.Tools.Parenting.ShowParentingLineOnDragging.parentElement = parent;
        // The press is on no element there, so only the line decides.
        s.Press(900, 660);
        Assert.Equal(binds, Sides.RightSideExecutor != null);
        // The field is static and would carry this element over into tests that run later.
        Plinthos.Tools.Parenting.ShowParentingLineOnDragging.parentElement = null;
    }

    [Fact]
    public void A_press_in_the_border_begins_its_side_drag_where_it_leaves_the_border()
    {
        using var s = new InputScenario();
        // Position 5 lies within the border, and two more frames there must not bind the side
        // either.
        s.Press(5, 360).Hold(2);
        Assert.Null(Sides.LeftSideExecutor);
        s.MoveTo(100, 360);
        var side = Sides.LeftSideExecutor;
        Assert.NotNull(side);
        // The start is the first position outside the border, not the pressed one. Measured from x
        // = 5, a later move to 150 would count 145 pixels instead of 50.
        Assert.Equal(new Vector2(100, 360), ((MyInput)side.Input).StartDragScreenPosition);
        // Back in the border, the drag pauses with a zero amount.
        s.MoveTo(150, 360);
        Assert.True(side.Input.GetAmount().X > 0f);
        s.MoveTo(4, 360);
        Assert.Equal(Vector2.Zero, side.Input.GetAmount());
        // A zero amount in the border is a pause and not a release: the executor stays the same
        // object.
        Assert.Same(side, Sides.LeftSideExecutor);
    }

    [Fact]
    public void The_left_key_pad_deflects_the_left_side_by_120_pixels_per_direction()
    {
        using var s = new InputScenario();
        s.Script.PressKey(KeyCode.D).PressKey(KeyCode.Z);
        // One frame with the keys down binds the side; the amounts are read after a second one.
        s.Hold(1);
        var side = Sides.LeftSideExecutor;
        Assert.NotNull(side);
        Assert.Equal("Keyboard0", ((MyInput)side.Input).Name);
        s.Hold(1);
        // D pushes along +X and Z along +Y, independently: 120 / 1000 / 0.1 = 1.2 on each axis.
        Assert.Equal(1.2f, side.Input.GetAmount().X, 4);
        Assert.Equal(1.2f, side.Input.GetAmount().Y, 4);
        // The left pad keeps its executor from frame to frame, unlike the right pad, which gets a
        // new one while its key is held.
        Assert.Same(side, Sides.LeftSideExecutor);
        s.Script.ReleaseKey(KeyCode.D).ReleaseKey(KeyCode.Z);
        s.Hold(1);
        Assert.Null(Sides.LeftSideExecutor);
    }

    [Fact]
    public void The_right_key_pad_is_begun_anew_every_frame_and_an_arrow_moves_both_pads()
    {
        using var s = new InputScenario();
        s.Script.PressKey(KeyCode.L);
        s.Hold(1);
        var first = Sides.RightSideExecutor;
        Assert.NotNull(first);
        Assert.Null(Sides.LeftSideExecutor);
        s.Hold(1);
        // L was never let go between the two frames, yet the executor is another object, so code
        // must not hold on to the right pad's executor across frames.
        Assert.NotSame(first, Sides.RightSideExecutor);
        // 22 pixels / 1000 / 0.1.
        Assert.Equal(0.22f, Sides.RightSideExecutor.Input.GetAmount().X, 4);
        s.Script.ReleaseKey(KeyCode.L).PressKey(KeyCode.LeftArrow);
        s.Hold(2);
        // One arrow feeds both pads at their own strength: -120 pixels give -1.2 on the left, -22
        // pixels give -0.22 on the right.
        Assert.Equal(-1.2f, Sides.LeftSideExecutor.Input.GetAmount().X, 4);
        Assert.Equal(-0.22f, Sides.RightSideExecutor.Input.GetAmount().X, 4);
    }

    [Theory]
    [InlineData(KeyCode.LeftShift)]
    [InlineData(KeyCode.RightControl)]
    [InlineData(KeyCode.LeftCommand)]
    public void A_modifier_freezes_the_key_pads_so_a_chord_moves_no_camera(KeyCode modifier)
    {
        using var s = new InputScenario();
        s.Script.PressKey(modifier).PressKey(KeyCode.S);
        // A single frame is enough to bind a pad key without a modifier; three frames also catch a
        // pad that would bind late.
        s.Hold(3);
        Assert.Null(Sides.LeftSideExecutor);
    }

    [Fact]
    public void The_first_source_in_list_order_wins_a_side_and_the_other_drag_runs_unbound()
    {
        using var s = new InputScenario();
        // The key and the mouse button go down before the same frame, and both ask for the left
        // side.
        s.Script.PressKey(KeyCode.Q).MoveMouse(300, 360).PressButton(0);
        s.Hold(1);
        var side = Sides.LeftSideExecutor;
        Assert.Equal("Keyboard0", ((MyInput)side.Input).Name);
        var mouse = Sides.AllInputs().First(i => i.Name == "Mouse0");
        // Losing the side does not stop the mouse drag: it runs on, tied to no executor.
        Assert.True(mouse.IsDragging);
        Assert.False(mouse.IsAssociated);
        // The keys are released: the side is freed, and the mouse drag stays unbound until it ends.
        s.Script.ReleaseKey(KeyCode.Q);
        s.Hold(1);
        Assert.Null(Sides.LeftSideExecutor);
        s.MoveTo(350, 360);
        Assert.Null(Sides.LeftSideExecutor);
    }

    [Fact]
    public void A_finger_binds_the_side_where_it_lands_and_frees_it_when_lifted()
    {
        using var s = new InputScenario(touch: true);
        s.FingerDown(0, 900, 300);
        var first = Sides.RightSideExecutor;
        Assert.NotNull(first);
        Assert.IsType<MyTouchInput>(first.Input);
        // A new finger is compared with the source's last position before the press: far from it, its
        // drag is switched (ended and begun again) on its second frame.
        s.Hold(1);
        var side = Sides.RightSideExecutor;
        Assert.NotNull(side);
        Assert.NotSame(first, side);
        // 950 - 900 = 50 pixels, which is 0.5, measured from where the finger landed although its
        // drag was begun a second time.
        s.Fingers((0, 950, 300));
        Assert.Equal(0.5f, side.Input.GetAmount().X, 4);
        s.FingerUp(0).Hold(1);
        Assert.Null(Sides.RightSideExecutor);
        Assert.Null(Sides.TouchesInputsSystem.RightInput);
    }

    [Fact]
    public void In_walking_navigation_two_fingers_drive_both_sides_and_the_remaining_finger_keeps_its_side()
    {
        using var s = new InputScenario(touch: true);
        // Walking is switched on before the fingers land, since outside it a second finger turns
        // the pair into a pinch.
        s.App.SetWalking(true);
        s.FingerDown(0, 300, 300).Hold(1);
        var left = Sides.LeftSideExecutor;
        s.FingerDown(1, 900, 300);
        var right = Sides.RightSideExecutor;
        Assert.NotNull(left);
        Assert.NotNull(right);
        s.Fingers((0, 320, 300), (1, 950, 300));
        // 20 pixels from 300 give 0.2 and 50 pixels from 900 give 0.5: each finger is measured
        // from its own start.
        Assert.Equal(0.2f, left.Input.GetAmount().X, 4);
        Assert.Equal(0.5f, right.Input.GetAmount().X, 4);

        // The left finger lifts; the device numbers the right finger 0 now, and it keeps driving the right side.
        s.FingerUp(0).Hold(1);
        Assert.Null(Sides.LeftSideExecutor);
        Assert.Same(right, Sides.RightSideExecutor);
        s.Fingers((1, 960, 300));
        // 960 - 900 = 60 pixels, so 0.6: the renumbered finger still counts from its first start
        // and not from where it was when the other lifted.
        Assert.Equal(0.6f, right.Input.GetAmount().X, 4);
        Assert.Empty(s.NewErrors);
    }

    [Fact]
    public void Two_fingers_outside_walking_navigation_are_a_pinch_that_releases_the_finger_sides()
    {
        using var s = new InputScenario(touch: true);
        s.FingerDown(0, 300, 300);
        // The first finger alone does bind its side, so the nulls below come from the second
        // finger's arrival.
        Assert.NotNull(Sides.LeftSideExecutor);
        s.FingerDown(1, 900, 300);
        Assert.Null(Sides.LeftSideExecutor);
        Assert.Null(Sides.RightSideExecutor);
        Assert.All(Sides.TouchesInputsSystem.TouchInputs, t => Assert.False(t.IsPressed()));
    }
}
