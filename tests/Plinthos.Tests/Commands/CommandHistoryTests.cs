/*
 * Checks the undo and redo history of CommandsManager, mostly with JournalCommand, which writes
 * its calls into a shared list so that their number and order can be compared. Neighbouring
 * commands with matching similarity texts go back in one press, except for kinds that are never
 * grouped. CommandIndex points to the last command in effect and is -1 when there is none. Tests
 * usually clear the journal after the set-up, so that only the presses under test are in it. The
 * rest covers the redo tail, the wait between presses, the button states in CommandsManagerGO, the
 * separate help history chosen by IsClassicRun, and a failing command.
 */
using Plinthos.Commands;
using Plinthos.Engine.Core;

namespace Plinthos.Tests.Commands;

public class CommandHistoryTests
{
    private static CommandsManager History => CommandsManager.Instance;

    [Fact]
    public void Fifty_similar_commands_undo_in_one_press_and_a_different_neighbour_takes_its_own()
    {
        using var app = new TestApp().Step();
        // Marks the errors logged by start-up, so that the last check sees only those added by the
        // history.
        int mark = app.Errors.Count;
        var journal = new List<string>();
        for (int i = 0; i < 50; i++)
            History.ExecuteAndSaveCommand(new JournalCommand(journal, "resize" + i, ActionCommandType.Size, similarity: "16 3 Size"));
        // The kind is the same and only the text differs, which is enough to put this command in a
        // group of its own.
        History.ExecuteAndSaveCommand(new JournalCommand(journal, "other", ActionCommandType.Size, similarity: "16 5 Size"));
        journal.Clear();

        History.Undo();
        Assert.Equal(new[] { "undo other" }, journal);
        // The resizes hold indexes 0 to 49 and the other command 50, so undoing that one leaves
        // 49.
        Assert.Equal(49, History.CommandIndex);

        journal.Clear();
        History.Undo();
        // One press walks from index 49 down to 0, newest first.
        Assert.Equal(50, journal.Count);
        Assert.Equal("undo resize49", journal[0]);
        Assert.Equal("undo resize0", journal[^1]);
        Assert.Equal(-1, History.CommandIndex);

        // Redo walks the same groups forward, with the once-per-press step on the group's first command.
        journal.Clear();
        History.Redo();
        // Fifty redo entries and a single after-redo entry, written at the end for resize0, make
        // 51.
        Assert.Equal(51, journal.Count);
        Assert.Equal("redo resize0", journal[0]);
        Assert.Equal("after redo resize0", journal[^1]);
        History.Redo();
        Assert.Equal(50, History.CommandIndex);
        Assert.Empty(app.ErrorsSince(mark));
    }

    [Theory]
    [InlineData(ActionCommandType.CreateElement)]
    [InlineData(ActionCommandType.Delete)]
    [InlineData(ActionCommandType.Paint)]
    [InlineData(ActionCommandType.Duplicate)]
    [InlineData(ActionCommandType.NavByClick)]
    public void Commands_of_the_never_grouped_kinds_take_one_press_each_though_their_texts_are_equal(ActionCommandType kind)
    {
        using var app = new TestApp().Step();
        var journal = new List<string>();
        // Both commands take the default similarity text, so nothing but their kind keeps them
        // from being grouped.
        History.ExecuteAndSaveCommand(new JournalCommand(journal, "a", kind));
        History.ExecuteAndSaveCommand(new JournalCommand(journal, "b", kind));
        journal.Clear();

        History.Undo();
        Assert.Equal(new[] { "undo b" }, journal);
        History.Undo();
        Assert.Equal(new[] { "undo b", "undo a" }, journal);
        History.Redo();
        History.Redo();
        // Each command is the first of its own group here, so each redo is followed by its own
        // after-redo entry.
        Assert.Equal(new[] { "undo b", "undo a", "redo a", "after redo a", "redo b", "after redo b" }, journal);
    }

    [Fact]
    public void Similarity_is_compared_with_the_first_command_of_the_group_not_with_the_previous_one()
    {
        using var app = new TestApp().Step();
        var journal = new List<string>();
        History.ExecuteAndSaveCommand(new JournalCommand(journal, "a1", ActionCommandType.Angle, similarity: "A"));
        History.ExecuteAndSaveCommand(new JournalCommand(journal, "b", ActionCommandType.Angle, similarity: "B"));
        History.ExecuteAndSaveCommand(new JournalCommand(journal, "a2", ActionCommandType.Angle, similarity: "A"));
        History.ExecuteAndSaveCommand(new JournalCommand(journal, "a3", ActionCommandType.Angle, similarity: "A"));
        journal.Clear();

        History.Undo();
        // The press begins at a3, takes a2 because its text is also A, and stops at b. The earlier
        // a1 has the same text but stays, since b lies between; index 1 is b.
        Assert.Equal(new[] { "undo a3", "undo a2" }, journal);
        Assert.Equal(1, History.CommandIndex);
    }

    [Fact]
    public void A_navigate_by_click_step_goes_back_with_the_move_before_it_and_comes_back_in_two_presses()
    {
        using var app = new TestApp().Step();
        var journal = new List<string>();
        History.ExecuteAndSaveCommand(new JournalCommand(journal, "move", ActionCommandType.Position));
        History.ExecuteAndSaveCommand(new JournalCommand(journal, "nav", ActionCommandType.NavByClick));
        journal.Clear();

        // The press does not stop after nav but goes on to the move before it, even though two
        // navigate commands in a row take one press each.
        History.Undo();
        Assert.Equal(new[] { "undo nav", "undo move" }, journal);
        History.Redo();
        History.Redo();
        // Redo does not mirror the undo: move and nav come back as separate groups, each with its
        // own after-redo entry.
        Assert.Equal(new[] { "undo nav", "undo move", "redo move", "after redo move", "redo nav", "after redo nav" }, journal);
    }

    [Fact]
    public void A_new_command_after_undos_drops_the_redo_tail_and_a_refused_command_leaves_it()
    {
        using var app = new TestApp().Step();
        var journal = new List<string>();
        foreach (var name in new[] { "one", "two", "three" })
            History.ExecuteAndSaveCommand(new JournalCommand(journal, name, ActionCommandType.CreateElement));
        History.Undo();
        History.Undo();
        // Two undos leave only "one" in effect, with "two" and "three" waiting to be redone.
        Assert.True(History.ShouldRedoBeDisplayed());

        // Execute returns false, so the command is not stored. The tail must not be dropped before
        // a command has succeeded, or a refused one would cost the user the redo.
        Assert.False(History.ExecuteAndSaveCommand(new JournalCommand(journal, "refused", ActionCommandType.CreateElement, executeResult: false)));
        Assert.Equal(3, History.Commands.Count);
        Assert.True(CommandsManagerGO.Instance.RedoShouldBeDisplayed);

        Assert.True(History.ExecuteAndSaveCommand(new JournalCommand(journal, "four", ActionCommandType.CreateElement)));
        // "four" replaces both undone commands: the list is now "one" and "four", with index 1 on
        // the last.
        Assert.Equal(2, History.Commands.Count);
        Assert.Equal(1, History.CommandIndex);
        Assert.False(History.ShouldRedoBeDisplayed());
        Assert.False(CommandsManagerGO.Instance.RedoShouldBeDisplayed);
        Assert.True(CommandsManagerGO.Instance.UndoShouldBeDisplayed);

        journal.Clear();
        // Nothing lies after "four", so the press must leave the journal empty.
        History.Redo();
        Assert.Empty(journal);
        History.Undo();
        Assert.Equal(new[] { "undo four" }, journal);
    }

    [Fact]
    public void A_press_before_the_wait_of_the_previous_press_is_over_does_nothing()
    {
        using var app = new TestApp().Step();
        var journal = new List<string>();
        History.ExecuteAndSaveCommand(new JournalCommand(journal, "a", ActionCommandType.CreateElement, waitDuration: 0.5f));
        History.ExecuteAndSaveCommand(new JournalCommand(journal, "b", ActionCommandType.CreateElement, waitDuration: 0.5f));
        journal.Clear();

        // The first press undoes b and starts its wait of 0.5 s. The two that follow in the same
        // frame fall within it, and the redo is held back just like the undo.
        History.Undo();
        History.Undo();
        History.Redo();
        Assert.Equal(new[] { "undo b" }, journal);

        // 0.4 s is still short of the 0.5 s wait, so the journal keeps its single entry; the 0.2 s
        // stepped below makes 0.6 s and lets the press through.
        app.StepSeconds(0.4f);
        History.Undo();
        Assert.Single(journal);

        app.StepSeconds(0.2f);
        History.Undo();
        Assert.Equal(new[] { "undo b", "undo a" }, journal);
        // An accepted press sets a new limit, the present time plus the 0.5 s wait of the command
        // it undid.
        Assert.Equal(Time.Seconds + 0.5f, History.TimeForNextUndoRedo, 3);
    }

    [Fact]
    public void Undoing_everything_greys_undo_and_redo_walks_forward_again_until_it_greys_itself()
    {
        using var app = new TestApp().Step();
        var buttons = CommandsManagerGO.Instance;
        var journal = new List<string>();
        Assert.False(buttons.UndoShouldBeDisplayed);
        Assert.False(buttons.RedoShouldBeDisplayed);

        History.ExecuteAndSaveCommand(new JournalCommand(journal, "a", ActionCommandType.CreateElement));
        History.ExecuteAndSaveCommand(new JournalCommand(journal, "b", ActionCommandType.CreateElement));
        Assert.True(buttons.UndoShouldBeDisplayed);
        Assert.False(buttons.RedoShouldBeDisplayed);

        // With one command still in effect and one undone, both buttons are available.
        History.Undo();
        Assert.True(buttons.UndoShouldBeDisplayed);
        Assert.True(buttons.RedoShouldBeDisplayed);
        History.Undo();
        Assert.Equal(-1, History.CommandIndex);
        Assert.False(buttons.UndoShouldBeDisplayed);
        Assert.True(History.IsFirstCommand());

        // A further press at the start must do nothing, so the index does not fall below -1.
        History.Undo();
        Assert.Equal(-1, History.CommandIndex);

        History.Redo();
        History.Redo();
        Assert.True(History.IsLastCommand());
        Assert.True(buttons.UndoShouldBeDisplayed);
        Assert.False(buttons.RedoShouldBeDisplayed);
    }

    [Fact]
    public void The_help_world_history_is_kept_apart_from_the_users_and_emptied_around_a_replay()
    {
        using var app = new TestApp().Step();
        var journal = new List<string>();
        var buttons = CommandsManagerGO.Instance;
        History.ExecuteAndSaveCommand(new JournalCommand(journal, "user", ActionCommandType.CreateElement));

        // A replay starts: the help world's history is selected, then prepared.
        History.IsClassicRun = false;
        buttons.ReinitDisplayUndoRedo();
        Assert.False(buttons.UndoShouldBeDisplayed);
        History.InitForAnim();
        History.ExecuteAndSaveCommand(new JournalCommand(journal, "help1", ActionCommandType.CreateElement));
        History.ExecuteAndSaveCommand(new JournalCommand(journal, "help2", ActionCommandType.CreateElement));
        // Leaves help2 undone, so the help history has a redo tail of its own when the replay
        // ends, and none of it may show up in the user's.
        History.Undo();
        Assert.Equal(2, History.Commands.Count);
        Assert.Equal(0, History.CommandIndex);

        // The replay ends: its history is emptied, then the user's is selected again and shown.
        History.EndOfAnim();
        Assert.Empty(History.Commands);
        History.IsClassicRun = true;
        // Brings the buttons in line with the history now in use; the undone help2 must not leave
        // redo lit.
        buttons.ReinitDisplayUndoRedo();

        // The user's history is as it was before the replay, with its one command still in effect.
        Assert.Single(History.Commands);
        Assert.Equal(0, History.CommandIndex);
        Assert.True(buttons.UndoShouldBeDisplayed);
        Assert.False(buttons.RedoShouldBeDisplayed);
        journal.Clear();
        History.Undo();
        Assert.Equal(new[] { "undo user" }, journal);
    }

    [Fact]
    public void Reset_empties_only_the_history_in_use_and_keeps_the_throttle()
    {
        using var app = new TestApp().Step();
        var journal = new List<string>();
        // The wait of 3 s puts the limit well ahead of the present time, so a reset that cleared
        // it would be noticed.
        History.ExecuteAndSaveCommand(new JournalCommand(journal, "user", ActionCommandType.CreateElement, waitDuration: 3f));
        History.Undo();
        float next = History.TimeForNextUndoRedo;
        History.IsClassicRun = false;
        History.ExecuteAndSaveCommand(new JournalCommand(journal, "help", ActionCommandType.CreateElement));
        History.IsClassicRun = true;

        History.Reset();
        Assert.Empty(History.Commands);
        Assert.Equal(-1, History.CommandIndex);
        // The limit outlives the reset, so emptying the history does not let a press through
        // early.
        Assert.Equal(next, History.TimeForNextUndoRedo);
        Assert.False(CommandsManagerGO.Instance.RedoShouldBeDisplayed);
        // Selects the help history again to show that its one command was not touched by the
        // reset.
        History.IsClassicRun = false;
        Assert.Single(History.Commands);
    }

    [Fact]
    public void A_command_that_fails_while_it_is_undone_is_reported_and_the_group_goes_on()
    {
        using var app = new TestApp().Step();
        int mark = app.Errors.Count;
        var journal = new List<string>();
        History.ExecuteAndSaveCommand(new JournalCommand(journal, "a", ActionCommandType.Size, similarity: "S"));
        // Stands between two commands of the same kind and text, so one undo has to pass through
        // it to reach a.
        History.ExecuteAndSaveCommand(new ThrowingCommand());
        History.ExecuteAndSaveCommand(new JournalCommand(journal, "c", ActionCommandType.Size, similarity: "S"));
        journal.Clear();

        History.Undo();
        // c is undone, the middle command throws and leaves no entry, and a is still undone after
        // it.
        Assert.Equal(new[] { "undo c", "undo a" }, journal);
        Assert.Equal(-1, History.CommandIndex);
        // The flag must be cleared even when a command throws, or the history would seem to be in
        // the middle of an undo for good.
        Assert.False(History.IsUndoingOrRedoing);
        // The exception does not reach the caller of Undo; its message turns up in the app's error
        // log.
        Assert.Contains(app.ErrorsSince(mark), e => e.Contains("undo failed"));
    }

    /// <summary>
    /// Succeeds on Execute so that it gets into the history, then throws on undo and redo. Its text
    /// "S" and its Size kind match its neighbours, which makes the three one group.
    /// </summary>
    private sealed class ThrowingCommand : Command
    {
        public ThrowingCommand() : base(ActionCommandType.Size) { }
        public override bool Execute() => true;
        public override void UnExecute() => throw new InvalidOperationException("undo failed");
        public override void ReExecute() => throw new InvalidOperationException("redo failed");
        public override string SimilarityValue() => "S";
    }
}
