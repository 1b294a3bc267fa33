/*
 * Checks rotation animations on editor elements, through the animations manager directly and
 * through taps on the config panel. Each test opens its own editor and places and selects a box
 * before it creates an animation, because creation takes no element and works on the selection.
 * The animation then advances either by hand, one step for each Play call, or by letting app time
 * pass. The undo tests compare fingerprints of the creation, which depend on the turn an element
 * keeps at rest and not on the turn it shows while running. The manager and panel are shared
 * singletons, so the order of selecting, creating and playing matters throughout.
 */
using System.Numerics;
using Plinthos.Commands;
using Plinthos.Core;
using Plinthos.Model;
using Plinthos.Play;
using Plinthos.Tools;
using Plinthos.UI;
using static Plinthos.Tests.Buttons.ButtonsScene;

namespace Plinthos.Tests.Play;

public class RotationAnimationTests
{
    /// <summary>
    /// Looked up again at each access instead of being kept in a field, so a test gets the manager
    /// that is current when the line runs.
    /// </summary>
    private static AnimationsManager Manager => AnimationsManager.Instance;
    private static RotationAnimationsConfigPanel Panel => Manager.RotationAnimationsConfigPanel;

    /// <summary>
    /// Places a thin upright box and leaves it as the selected element, which CreateAnimation and
    /// the panel buttons need. A test that wants a second animated element deselects first, then
    /// calls this again; the new box lands on the same spot with an id of its own.
    /// </summary>
    private static GeneratedElement SelectedBox()
    {
        var box = TestApp.Place(new Vector3(0f, 1f, 0f), new Vector3(1f, 1f, 0.2f), Quaternion.Identity);
        SelectedElements.Instance.SelectElement(box.id, true, false, "test");
        return box;
    }

    [Fact]
    public void Wings_swing_to_their_target_in_steps_of_a_quarter_of_the_speed_and_come_back_to_exactly_zero()
    {
        using var app = Editor();
        var box = SelectedBox();
        int id = Manager.CreateAnimation(RotationAnimationMode.Wings, DimensionType.Y, 10f, 90f, false);
        var wings = Manager.GetAnimation(id);
        Manager.PlayAnimation(id);
        // One Play call moves the angle by a quarter of the speed: 10 / 4 = 2.5 degrees. After 35
        // calls the angle is 87.5, one step short of the 90 target, so the direction has not
        // flipped yet.
        for (int i = 0; i < 35; i++) wings.Play();
        Assert.Equal(87.5f, wings.CurrentAngleInDegrees, 3);
        Assert.True(wings.isGoingUpward);
        // The 36th step lands on 90 and flips the direction in the same call, so the next call
        // already goes down.
        wings.Play();
        Assert.Equal(90f, wings.CurrentAngleInDegrees, 3);
        Assert.False(wings.isGoingUpward);
        Assert.Equal(90f, box.PivotObject.Transform.LocalEulerAngles.Y, 1);
        for (int i = 0; i < 36; i++) wings.Play();
        // Compared without a tolerance: the way back must end on exactly zero, or small errors
        // would add up over repeated swings. Wings stay on here and start upward again, unlike a
        // door, which stops at each end.
        Assert.Equal(0f, wings.CurrentAngleInDegrees);
        Assert.True(wings.isGoingUpward);
        Assert.True(wings.IsOn);
        // A quaternion and its negative are the same rotation, hence the absolute value. The dot
        // product is the cosine of half the angle between the two, so 0.9999 allows about 1.6
        // degrees.
        Assert.True(Quaternion.Dot(Quaternion.Identity, box.PivotObject.Transform.LocalRotation) is var d && Math.Abs(d) > 0.9999f);
    }

    [Fact]
    public void A_door_turns_on_the_physics_steps_to_its_end_and_stops_then_back_to_zero_and_a_reversed_one_turns_the_other_way()
    {
        using var app = Editor();
        var box = SelectedBox();
        int id = Manager.CreateAnimation(RotationAnimationMode.Door, DimensionType.Y, 20f, 60f, true);
        var door = Manager.GetAnimation(id);
        Manager.PlayAnimation(id);
        // Speed 20 gives 5 degrees a step, so 60 degrees take 12 steps. Three seconds are ample,
        // and the rest of that time shows that the door stays at its end once it has stopped.
        app.StepSeconds(3f);
        Assert.False(door.IsOn);
        Assert.Equal(60f, door.CurrentAngleInDegrees);
        // Reversed: the cycle angle stays positive, the element turns by the negative angle.
        Assert.Equal(300f, box.PivotObject.Transform.LocalEulerAngles.Y, 1);
        Assert.Equal(60f, Panel.AngleVariatorValue, 3);
        // The same call that opened the door now closes it, because it starts from the end where
        // the door stopped.
        Manager.PlayAnimation(id);
        app.StepSeconds(3f);
        Assert.False(door.IsOn);
        Assert.Equal(0f, door.CurrentAngleInDegrees);
    }

    [Fact]
    public void A_continuous_turn_wraps_past_360_and_the_ids_run_on_past_deleted_ones_until_the_registry_is_emptied()
    {
        using var app = Editor();
        SelectedBox();
        // With no animation registered the answer is true, as for any "all" over an empty set, so
        // a caller cannot read it as "something is running".
        Assert.True(Manager.AreAllAnimationsRunning());
        Assert.False(Manager.IsFirstRotationAnimation(0));
        int first = Manager.CreateAnimation(RotationAnimationMode.Continuous360Degrees, DimensionType.X, 10f, 360f, false);
        var spin = Manager.GetAnimation(first);
        // Starting at 359, one step of 2.5 gives 361.5, which must wrap to 1.5. Clamping to 360 or
        // restarting from 0 would lose the remainder and make the turn stutter once a round.
        spin.SetAngleFromVariator(359f);
        Manager.PlayAnimation(first);
        spin.Play();
        Assert.Equal(1.5f, spin.CurrentAngleInDegrees, 3);

        SelectedElements.Instance.DeselectSelectedElements(true);
        var b = SelectedBox();
        int second = Manager.CreateAnimation(RotationAnimationMode.Wings, DimensionType.X, 10f, 90f, false);
        SelectedElements.Instance.DeselectSelectedElements(true);
        var c = SelectedBox();
        int third = Manager.CreateAnimation(RotationAnimationMode.Door, DimensionType.X, 10f, 90f, false);
        Assert.Equal(new[] { 0, 1, 2 }, new[] { first, second, third });
        // Deleting only marks the animation: the total below stays 3 while the count of those not
        // deleted drops to 2. Its id stays taken, so the one created next gets 3 and not the freed
        // 1.
        Manager.SetAnimationIsDeleted(second);
        // Going back from the last animation steps over the deleted id 1 to id 0. Asking for a
        // next one throws instead of returning null or wrapping round.
        Assert.Equal(first, Manager.GetPreviousAnimation().Id);
        Assert.Throws<ArgumentOutOfRangeException>(() => Manager.GetNextAnimation());
        Assert.Equal(2, Manager.NotDeletedAnimationsNumber());
        Assert.Equal(3, Manager.AnimationsNumber());
        SelectedElements.Instance.DeselectSelectedElements(true);
        SelectedBox();
        Assert.Equal(3, Manager.CreateAnimation(RotationAnimationMode.Door, DimensionType.X, 10f, 90f, false));
        // Emptying the registry, unlike deleting, also starts the ids again from 0.
        Manager.ClearAnimations();
        Assert.Equal(0, Manager.CreateAnimation(RotationAnimationMode.Door, DimensionType.X, 10f, 90f, false));
    }

    [Fact]
    public void Every_panel_change_is_one_undo_step_and_a_door_made_from_the_panel_opens_and_closes()
    {
        using var app = Editor();
        var box = SelectedBox();
        Tap(ButtonId.ShowRotationAnimationConfigPanel);
        Assert.True(Panel.IsPanelDisplayed);
        Tap(ButtonId.SetDoorRotationMode);
        Panel.SetAngle("90");
        // A comma is taken as the decimal separator, so "12,5" must read as 12.5 and not as 125.
        Panel.SetSpeedFromInputField("12,5");
        Assert.Equal(12.5f, Panel.CurrentSpeed);
        Tap(ButtonId.SetRotationAnimationAxisToY);
        Tap(ButtonId.CreateAnimation);
        var door = Manager.GetCurrentAnimation(box);
        Assert.NotNull(door);
        Assert.Equal((RotationAnimationMode.Door, DimensionType.Y, 12.5f, 90f), (door.RotationAnimationMode, door.Axis, door.Speed, door.TargetedAngle));

        Tap(ButtonId.PlayStopAnimation);
        Assert.True(door.IsOn);
        Assert.True(Panel.ShowsStopPicture);
        // A step is 12.5 / 4 = 3.125 degrees, so 90 degrees take 29 steps, the last one cut short
        // to end on 90. The panel must then drop its stop picture by itself, without a tap.
        app.StepSeconds(2f);
        Assert.False(door.IsOn);
        Assert.False(Panel.ShowsStopPicture);
        Assert.Equal(90f, box.PivotObject.Transform.LocalEulerAngles.Y, 1);

        // Speed typed again: one step; undo takes it back, the next undo the play.
        Panel.SetSpeedFromInputField("250");
        // The slider's upper end follows a typed speed above 100 and falls back to 100 for a lower
        // one: 250 gives 250, then 50 gives 100.
        Assert.Equal(250f, Panel.SpeedSliderMax);
        Panel.SetSpeedFromInputField("50");
        Assert.Equal(100f, Panel.SpeedSliderMax);
        app.StepSeconds(1f);
        // Both typed speeds went in with no time between them, and this single undo goes back to
        // 12.5, not to 250, so they count as one step.
        CommandsManager.Instance.Undo();
        Assert.Equal(12.5f, door.Speed);
        app.StepSeconds(1f);
        // The stopped variator move is kept as a step; while running it would not be.
        Panel.SetAngleFromVariator(30f);
        Assert.Equal(30f, door.CurrentAngleInDegrees, 3);
        app.StepSeconds(1f);
        CommandsManager.Instance.Undo();
        Assert.Equal(90f, door.CurrentAngleInDegrees, 3);
        app.StepSeconds(1f);

        // Wings then back to continuous: the angle goes to 360, and undo brings the 90 back.
        Tap(ButtonId.SetContinuousRotation360DegreesRotationMode);
        Assert.Equal(360f, Panel.CurrentAngle);
        app.StepSeconds(1f);
        // The mode button changed the mode and the angle together, so one undo has to bring back
        // both the door and its 90 degrees.
        CommandsManager.Instance.Undo();
        Assert.Equal(90f, Panel.CurrentAngle);
        Assert.Equal(RotationAnimationMode.Door, door.RotationAnimationMode);
    }

    [Fact]
    public void A_running_turn_changes_nothing_of_the_creation_so_that_undo_and_redo_of_a_later_step_give_back_exactly_what_it_had()
    {
        using var app = Editor();
        var box = SelectedBox();
        Tap(ButtonId.ShowRotationAnimationConfigPanel);
        Tap(ButtonId.CreateAnimation);
        Tap(ButtonId.PlayStopAnimation);
        var spin = Manager.GetCurrentAnimation(box);
        Assert.True(spin.IsOn);
        // Remembers how far the error log has come, so that the last check reads only what this
        // test adds after it.
        int mark = app.ErrorMark;
        ulong Creation() => CreationFingerprint.Of(GeneratedElementsManager.Instance.GeneratedElementsDirectAccess);
        var started = Creation();
        var turn = box.PivotObject.Transform.Rotation;
        app.StepSeconds(1f);
        // Below 0.999 the two rotations differ by more than about 5 degrees. Without this proof of
        // movement, the equal fingerprints on the next line would say nothing.
        Assert.True(MathF.Abs(Quaternion.Dot(turn, box.PivotObject.Transform.Rotation)) < 0.999f, "the element does not turn");
        Assert.Equal(started, Creation());

        // A later step, made, undone and redone while the element turns on.
        Panel.SetSpeedFromInputField("20");
        var afterSpeed = Creation();
        app.StepSeconds(1f);
        // The element has gone on turning since the speed changed. The fingerprint can match only
        // if neither the step nor its undo picked up the angle shown at that moment.
        CommandsManager.Instance.Undo();
        Assert.Equal(started, Creation());
        app.StepSeconds(1f);
        CommandsManager.Instance.Redo();
        Assert.Equal(afterSpeed, Creation());
        app.StepSeconds(1f);
        Tap(ButtonId.PlayStopAnimation);
        Assert.False(spin.IsOn);
        app.StepSeconds(1f);
        CommandsManager.Instance.Undo();
        // Stopping is itself a step in the history, so undoing it sets the animation running
        // again.
        Assert.True(spin.IsOn);
        Assert.DoesNotContain(app.ErrorsSince(mark), e => e.StartsWith(HistoryCheck.ReportStart, StringComparison.Ordinal));
    }

    /// <summary>
    /// The kinds of edit tried on an element while it turns; each one reaches the history by a
    /// different route through the tools.
    /// </summary>
    public enum StepOnATurningElement { Selection, Deletion, Creation }

    [Theory]
    [InlineData(StepOnATurningElement.Selection)]
    [InlineData(StepOnATurningElement.Deletion)]
    [InlineData(StepOnATurningElement.Creation)]
    public void A_step_made_on_a_turning_element_keeps_its_resting_turn_so_that_its_undo_and_redo_give_back_exactly_what_it_found_and_left(
        StepOnATurningElement step)
    {
        using var app = Editor();
        var box = SelectedBox();
        Tap(ButtonId.ShowRotationAnimationConfigPanel);
        Tap(ButtonId.CreateAnimation);
        Tap(ButtonId.PlayStopAnimation);
        // Drops the selection so that the tap further down is a real step in each case and not a
        // tap on an element already selected.
        SelectedElements.Instance.DeselectSelectedElements(true);
        app.StepSeconds(1.3f);
        Assert.True(Manager.GetCurrentAnimation(box).IsOn);
        ulong Creation() => CreationFingerprint.Of(GeneratedElementsManager.Instance.GeneratedElementsDirectAccess);
        var history = CommandsManager.Instance;
        int mark = app.ErrorMark, index = history.CommandIndex;
        var before = Creation();
        // LocalAngle holds the turn kept at rest, while the pivot's transform holds the one on
        // show. The check below makes sure that they differ before the step is made; otherwise
        // saving the wrong one would go unnoticed.
        var restingTurn = box.AngleUpdater.LocalAngle;
        Assert.True(MathF.Abs(Quaternion.Dot(restingTurn, box.PivotObject.Transform.LocalRotation)) < 0.999f, "the element does not show a turn");

        // The tap hits the element where it shows, turned.
        switch (step)
        {
            case StepOnATurningElement.Selection:
                app.Tap(box);
                Assert.True(box.isSelected);
                break;
            case StepOnATurningElement.Deletion:
                app.Tap(box);
                Tap(ButtonId.DeleteSelectedElements);
                app.StepSeconds(3f);
                break;
            case StepOnATurningElement.Creation:
                ToolModeSelector.Instance.SetToolType(ToolModeType.CreateElements, false, false, false, false);
                app.StepSeconds(0.6f);
                app.Tap(box);
                Tap(ButtonId.CreateElement);
                app.StepSeconds(0.5f);
                Assert.Contains(GeneratedElementsManager.Instance.GeneratedElementsDirectAccess.Values, e => e.ParentId == box.id);
                break;
        }
        Assert.True(history.CommandIndex > index, "the step is not in the history");
        // A deleted element is left out here; its resting turn is checked once the undo has
        // brought it back.
        if (step != StepOnATurningElement.Deletion) Assert.Equal(restingTurn, box.AngleUpdater.LocalAngle);
        app.StepSeconds(0.7f);
        var after = Creation();
        int stepIndex = history.CommandIndex;
        // One user action may leave several commands, such as a selection followed by a deletion,
        // so the loop undoes back to the remembered index instead of calling Undo once. The redo
        // loop returns to stepIndex in the same way.
        while (history.CommandIndex > index)
        {
            history.Undo();
            app.StepSeconds(0.7f);
        }
        Assert.Equal(before, Creation());
        Assert.Equal(restingTurn, box.AngleUpdater.LocalAngle);
        while (history.CommandIndex < stepIndex)
        {
            history.Redo();
            app.StepSeconds(0.7f);
        }
        Assert.Equal(after, Creation());
        Assert.DoesNotContain(app.ErrorsSince(mark), e => e.StartsWith(HistoryCheck.ReportStart, StringComparison.Ordinal));
    }

    [Fact]
    public void Play_all_undoes_to_exactly_the_animations_it_started_at_their_angles_and_delete_undoes_to_the_animation()
    {
        using var app = Editor();
        SelectedBox();
        int a = Manager.CreateAnimation(RotationAnimationMode.Wings, DimensionType.X, 10f, 90f, false);
        // The first animation stands still at 20 degrees while the second already runs, so
        // play-all has just the first to start. Its undo must stop that one, put it back to 20,
        // and leave the second running.
        Manager.GetAnimation(a).SetAngleFromVariator(20f);
        SelectedElements.Instance.DeselectSelectedElements(true);
        var other = SelectedBox();
        int b = Manager.CreateAnimation(RotationAnimationMode.Wings, DimensionType.X, 10f, 90f, false);
        Manager.PlayAnimation(b);
        Tap(ButtonId.PlayAllAnimations);
        Assert.True(Manager.GetAnimation(a).IsOn);
        app.StepSeconds(0.5f);
        CommandsManager.Instance.Undo();
        Assert.False(Manager.GetAnimation(a).IsOn);
        Assert.True(Manager.GetAnimation(b).IsOn);
        Assert.Equal(20f, Manager.GetAnimation(a).CurrentAngleInDegrees, 3);

        app.StepSeconds(1f);
        Tap(ButtonId.DeleteAnimation);
        Assert.Null(Manager.GetCurrentAnimation(other));
        Assert.False(Panel.IsPanelDisplayed);
        app.StepSeconds(1f);
        CommandsManager.Instance.Undo();
        // The undo must bring back the animation under its old id, since later lookups go by that
        // id.
        Assert.Equal(b, Manager.GetCurrentAnimation(other).Id);
    }
}
