/*
 * Drives the on-screen undo and redo buttons with a scripted mouse in a running TestApp and reads
 * the outcome from the shared command history. JournalCommand writes each undo or redo it receives
 * to a list, which a test clears after filling the history so that only button effects remain.
 * Hold lengths are set by stepping frames of 0.02 seconds, one physics step each. The last two
 * tests replace the executors of a PressButton with counters, to check press, hold and release
 * without involving the history.
 */
using Plinthos.Commands;
using Plinthos.Frame;
using Plinthos.UI;

namespace Plinthos.Tests.Commands;

public class UndoRedoButtonsTests
{
    private static CommandsManager History => CommandsManager.Instance;

    /// <summary>
    /// A wide window shows the pair ending in R and a tall one the pair ending in B.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, "UndoButtonR", "RedoButtonR", "UndoButtonB")]
    [InlineData(720, 1280, "UndoButtonB", "RedoButtonB", "UndoButtonR")]
    public void The_buttons_of_the_layout_undo_and_redo_and_grey_when_there_is_nothing_to_do(int width, int height, string undo, string redo,
        string otherLayoutUndo)
    {
        using var app = new TestApp(screenWidth: width, screenHeight: height);
        app.InEditor();
        int mark = app.Errors.Count;
        // Both pairs exist; the window's orientation shows one of them.
        foreach (var name in new[] { "UndoButtonB", "RedoButtonB", "UndoButtonR", "RedoButtonR" }) Assert.Single(app.Scene.FindAll(name));
        Assert.NotNull(app.Object(undo));
        Assert.NotNull(app.Object(redo));
        // FindAll also returns inactive objects, which is how the hidden pair can be inspected.
        Assert.False(app.Scene.FindAll(otherLayoutUndo)[0].ActiveInHierarchy);
        Assert.Equal(CommandsManagerGO.UnavailableColor, app.IconColor(undo));
        Assert.Equal(CommandsManagerGO.UnavailableColor, app.IconColor(redo));

        var journal = new List<string>();
        History.ExecuteAndSaveCommand(new JournalCommand(journal, "a", ActionCommandType.CreateElement));
        Assert.Equal(CommandsManagerGO.AvailableColor, app.IconColor(undo));
        // The hidden button must be recoloured as well, so that it is already right when its
        // layout is shown. Its icon sits two child levels down.
        Assert.Equal(CommandsManagerGO.AvailableColor,
            app.Scene.FindAll(otherLayoutUndo)[0].Transform.GetChild(0).GetChild(0).GameObject.GetComponent<Engine.UI.Image>().Color);
        journal.Clear();

        app.Click(undo);
        Assert.Equal(new[] { "undo a" }, journal);
        Assert.Equal(CommandsManagerGO.UnavailableColor, app.IconColor(undo));
        Assert.Equal(CommandsManagerGO.AvailableColor, app.IconColor(redo));

        app.Click(redo);
        // A single redo leaves two entries, because the command gets a second call after its redo.
        Assert.Equal(new[] { "undo a", "redo a", "after redo a" }, journal);
        Assert.Equal(CommandsManagerGO.UnavailableColor, app.IconColor(redo));
        Assert.Empty(app.ErrorsSince(mark));
    }

    /// <summary>
    /// One step is 0.02 seconds, so a wait of 0.2 is 10 steps. Holding for 25 steps undoes at about
    /// steps 0, 10 and 20, three groups; 45 steps give five. A wait of 0.8 is 40 steps, so 45 steps
    /// give only two.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 25, 3)]
    [InlineData(0.2f, 45, 5)]
    [InlineData(0.8f, 45, 2)]
    public void A_held_undo_button_walks_the_history_one_group_per_wait_duration(float wait, int physicsSteps, int expectedGroups)
    {
        using var app = new TestApp();
        app.InEditor();
        var journal = new List<string>();
        for (int i = 0; i < 10; i++)
            History.ExecuteAndSaveCommand(new JournalCommand(journal, "c" + i, ActionCommandType.CreateElement, waitDuration: wait));
        journal.Clear();

        // Frames of exactly one physics step, so the hold lasts a known number of steps.
        app.Script.MoveMouse(app.ScreenCenterOf("UndoButtonR")).PressButton(0);
        app.Step(physicsSteps + 1, 0.02f);
        app.Script.ReleaseButton(0);
        app.Step(3, 0.02f);

        Assert.Equal(expectedGroups, journal.Count);
        // The history is walked from the newest command back: c9, then c8, and so on.
        Assert.Equal(Enumerable.Range(0, expectedGroups).Select(i => "undo c" + (9 - i)), journal);
    }

    [Fact]
    public void A_press_shorter_than_the_wait_acts_once_and_a_new_press_after_the_wait_acts_again()
    {
        using var app = new TestApp();
        app.InEditor();
        var journal = new List<string>();
        for (int i = 0; i < 3; i++)
            History.ExecuteAndSaveCommand(new JournalCommand(journal, "c" + i, ActionCommandType.Duplicate, waitDuration: 0.8f));
        journal.Clear();

        app.Click("UndoButtonR");
        // This click falls inside the 0.8 second wait of the command just undone, so it has no
        // effect and the journal keeps one entry.
        app.Click("UndoButtonR");
        Assert.Single(journal);
        app.StepSeconds(0.8f);
        app.Click("UndoButtonR");
        Assert.Equal(new[] { "undo c2", "undo c1" }, journal);
    }

    [Fact]
    public void Holding_runs_the_start_action_once_and_the_press_action_every_physics_step_and_sliding_off_ends_the_hold()
    {
        using var app = new TestApp();
        app.InEditor();
        var press = app.Object("RedoButtonR").GetComponent<PressButton>();
        int starts = 0, presses = 0, releases = 0;
        press.SetStartPressingExecutor(() => starts++);
        press.SetExecutor(() => presses++);
        press.SetReleaseExecutor(() => releases++);

        app.Script.MoveMouse(app.ScreenCenterOf("RedoButtonR")).PressButton(0);
        // The first step of the hold runs both the start action and the press action, so ten steps
        // in total give one start and ten presses.
        app.Step(1, 0.02f);
        app.Step(9, 0.02f);
        Assert.True(press.IsPressed);
        Assert.Equal(1, starts);
        Assert.Equal(10, presses);

        // The pointer leaves with the mouse button still down. That ends the hold without running
        // the release action, and lifting the button elsewhere later adds no press.
        app.Script.MoveMouse(app.ScreenCenterOf("RedoButtonR") + new System.Numerics.Vector2(0, -400));
        app.Step(3, 0.02f);
        Assert.False(press.IsPressed);
        Assert.Equal(0, releases);
        int held = presses;
        app.Script.ReleaseButton(0);
        app.Step(3, 0.02f);
        Assert.Equal(held, presses);

        app.Click("RedoButtonR");
        Assert.Equal(1, releases);
        // The full click afterwards starts a second press, which shows that an abandoned hold does
        // not block the button.
        Assert.Equal(2, starts);
    }

    [Fact]
    public void A_tap_within_one_physics_step_runs_only_the_release_and_a_hold_without_press_action_reports_each_step()
    {
        using var app = new TestApp();
        app.InEditor();
        var press = app.Object("RedoButtonR").GetComponent<PressButton>();
        int presses = 0, releases = 0;
        press.SetExecutor(() => presses++);
        press.SetReleaseExecutor(() => releases++);
        // Down and up within one frame shorter than a physics step.
        press.OnPointerDown();
        press.OnPointerUp(true);
        // At 0.005 seconds the frame is too short for a physics step, so the press action gets no
        // chance to run, while the release action still does.
        app.Step(1, 0.005f);
        Assert.Equal((0, 1), (presses, releases));

        press.SetExecutor(null);
        int errors = app.Errors.Count(e => e.Contains("executor is not defined"));
        app.Script.MoveMouse(app.ScreenCenterOf("RedoButtonR")).PressButton(0);
        app.Step(1, 0.02f);
        app.Step(2, 0.02f);
        // Three frames of one physics step each log the missing executor once per step, hence
        // three more errors than before.
        Assert.Equal(errors + 3, app.Errors.Count(e => e.Contains("executor is not defined")));
        // Lifted away from the button (no pointer-up on it): the hold ends at the next physics step.
        app.Script.MoveMouse(10, 10).ReleaseButton(0);
        app.Step(2, 0.02f);
        Assert.False(press.IsPressed);
    }
}
