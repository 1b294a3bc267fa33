using Plinthos.Commands;
using Plinthos.Frame;
using Plinthos.LongUse;
using Plinthos.Model;
using Xunit.Abstractions;

namespace Plinthos.Tests.LongUse;

/// <summary>
/// Random sessions of the whole app (the editor, menus and the browser, play, lessons and the help), through taps,
/// drags, the buttons shown and the keys: every change to the creation is in the history, so undoing everything
/// gives back the creation exactly as it was when its history began, and redoing everything the last one.
/// </summary>
public sealed class HistoryRoundTripTests
{
    private readonly ITestOutputHelper output;

    public HistoryRoundTripTests(ITestOutputHelper output) => this.output = output;

    /// <summary>What one session ended with.</summary>
    private sealed record Session(
        Dictionary<int, string> First, Dictionary<int, string> Last, Dictionary<int, string> Undone, Dictionary<int, string> Redone,
        int Commands, int UndoSteps, List<string> Errors, RandomEditorUser User);

    private static Dictionary<int, string> Creation() =>
        CreationFingerprint.Describe(GeneratedElementsManager.Instance.GeneratedElementsDirectAccess);

    // Each class of seeds runs on a thread of its own.
    [ThreadStatic] private static List<string> trace;

    private static List<string> Trace => trace ??= new();

    private static Session Run(int seed, int actions, Func<long, float> realFrameSeconds = null)
    {
        using var app = new TestApp(seed, returningUser: true);
        HistoryCheck.Detailed = true;
        var user = new RandomEditorUser(app.App, app.Script, seed, wanders: true) { RealFrameSeconds = realFrameSeconds };
        user.StartNewCreation();
        int errorsAtStart = app.Errors.Count;
        var history = CommandsManager.Instance;

        // The creation as it was when the history's first command was made: before the action that made it.
        Dictionary<int, string> first = Creation();
        Command firstCommand = null;
        // A new creation's first cube is owed for half a second, a new world's first models come one per frame: what is
        // owed is made outside the history, at the latest before the first command, so the history of such a creation
        // starts from what that command found.
        Dictionary<int, string> atFirstCommand = null;
        var settle = CommandsManager.BeforeCommand.Value;
        CommandsManager.BeforeCommand.Value = () =>
        {
            settle();
            if (history.IsClassicRun && history.Commands.Count == 0) atFirstCommand = Creation();
        };
        for (int i = 0; i < actions; i++)
        {
            bool classic = history.IsClassicRun;
            var before = classic ? Creation() : null;
            bool owed = classic && CreationOwed();
            atFirstCommand = null;
            int count = history.Commands.Count, index = history.CommandIndex, reports = HistoryCheck.Reports;
            var lastCommand = count > 0 ? history.Commands[^1] : null;
            string where = user.Where();
            user.Act();
            if (HistoryCheck.Reports > reports) Trace.Add(i + " " + where + ": " + user.LastAction + " -> " + app.Errors[^1]);
            if (!classic || !history.IsClassicRun) continue;
            if (history.Commands.Count == count && history.CommandIndex == index && (count == 0 || history.Commands[^1] == lastCommand))
            {
                var changed = RandomEditorUser.Differences(before, Creation());
                if (changed.Count > 0) Trace.Add(i + " " + where + ": " + user.LastAction + " changed outside the history (now " + user.Where() + "): " + changed[0]);
            }
            var now = history.Commands.Count > 0 ? history.Commands[0] : null;
            if (now == null)
            {
                // An emptied history (a new or opened creation, a lesson's end) starts again from what is there now.
                if (firstCommand != null) Trace.Add(i + " " + where + ": " + user.LastAction + " emptied the history (now " + user.Where() + ")");
                firstCommand = null;
                first = Creation();
                continue;
            }
            if (now == firstCommand) continue;
            firstCommand = now;
            first = owed && !CreationOwed() && atFirstCommand != null ? atFirstCommand : before;
        }
        user.BackToEditor();
        Assert.True(history.IsClassicRun);
        // A session that ended with commands undone ends, for the round trip, where redoing them leads: the last
        // creation is the one the history's last command left.
        if (!history.IsLastCommand()) user.RedoAll();
        var last = Creation();
        int commands = history.Commands.Count;
        int steps = user.UndoAll();
        var undone = Creation();
        user.RedoAll();
        var redone = Creation();
        return new Session(first, last, undone, redone, commands, steps, app.Errors.Skip(errorsAtStart).ToList(), user);
    }

    private static bool CreationOwed() =>
        Plinthos.Core.EditorState.Editor is InGameManagerMB editor && editor.IsTimerPending(OutOfGameActionsManager.CreateFirstElementTimerName)
        || Plinthos.Play.MovingCharacterInstantiator.Instance.HasPendingModels;

    private void Show(Session run)
    {
        output.WriteLine(run.Commands + " commands, " + run.UndoSteps + " undo presses, " + run.User.Frames + " frames, "
            + run.First.Count + " elements first, " + run.Last.Count + " last");
        output.WriteLine("screens: " + string.Join(", ", run.User.Screens.OrderByDescending(p => p.Value).Select(p => p.Key + " " + p.Value)));
        foreach (var line in Trace.Take(40)) output.WriteLine(line);
        Trace.Clear();
        foreach (var group in run.Errors.GroupBy(e => e.Length > 120 ? e[..120] : e).OrderByDescending(g => g.Count()))
            output.WriteLine(group.Count() + " x " + group.Key);
    }

    // The seeds run in several classes (below); 41, 44 and 67 go often through the help and the walking view.
    [Theory]
    [InlineData(21, 2500)]
    [InlineData(22, 1000)]
    [InlineData(23, 1000)]
    public void Undoing_a_random_session_of_the_whole_app_gives_back_its_first_creation_and_redoing_it_the_last(int seed, int actions)
    {
        var run = Run(seed, actions);
        Show(run);
        var undoDifferences = RandomEditorUser.Differences(run.First, run.Undone);
        foreach (var line in undoDifferences) output.WriteLine("undo: " + line);
        var redoDifferences = RandomEditorUser.Differences(run.Last, run.Redone);
        foreach (var line in redoDifferences) output.WriteLine("redo: " + line);
        Assert.Empty(undoDifferences);
        Assert.Empty(redoDifferences);
        Assert.DoesNotContain(run.Errors, e => e.StartsWith(HistoryCheck.ReportStart, StringComparison.Ordinal));
        Assert.DoesNotContain(run.Errors, e => e.Contains("Exception", StringComparison.Ordinal) || e.Contains("does not exist", StringComparison.Ordinal));
    }

    [Fact]
    public void A_seed_gives_the_same_session_however_long_the_frames_really_take()
    {
        var calm = Run(25, 600);
        // A loaded machine: frames that really take from 5 ms to half a second, while the loop's clock stays the same.
        var loaded = Run(25, 600, frame => 0.005f + frame * 7919 % 100 * 0.005f);
        Assert.Equal(calm.User.Frames, loaded.User.Frames);
        Assert.Equal(calm.Commands, loaded.Commands);
        Assert.Empty(RandomEditorUser.Differences(calm.Last, loaded.Last));
        Assert.Equal(calm.User.Screens.OrderBy(p => p.Key), loaded.User.Screens.OrderBy(p => p.Key));
    }
}

/// <summary>More seeds of the same round trip, in a class of their own so that they run beside the others.</summary>
public sealed class HistoryRoundTripSeeds24To28Tests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(24, 1000)]
    [InlineData(26, 1000)]
    [InlineData(27, 1000)]
    [InlineData(28, 1000)]
    public void Undoing_a_random_session_of_the_whole_app_gives_back_its_first_creation_and_redoing_it_the_last(int seed, int actions) =>
        new HistoryRoundTripTests(output).Undoing_a_random_session_of_the_whole_app_gives_back_its_first_creation_and_redoing_it_the_last(seed, actions);
}

/// <summary>More seeds of the same round trip, in a class of their own so that they run beside the others.</summary>
public sealed class HistoryRoundTripSeeds29To33Tests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(29, 1000)]
    [InlineData(31, 1000)]
    [InlineData(32, 1000)]
    [InlineData(33, 1000)]
    public void Undoing_a_random_session_of_the_whole_app_gives_back_its_first_creation_and_redoing_it_the_last(int seed, int actions) =>
        new HistoryRoundTripTests(output).Undoing_a_random_session_of_the_whole_app_gives_back_its_first_creation_and_redoing_it_the_last(seed, actions);
}

/// <summary>More seeds of the same round trip, in a class of their own so that they run beside the others.</summary>
public sealed class HistoryRoundTripSeeds34To37Tests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(34, 1000)]
    [InlineData(35, 1000)]
    [InlineData(36, 1000)]
    [InlineData(37, 1000)]
    public void Undoing_a_random_session_of_the_whole_app_gives_back_its_first_creation_and_redoing_it_the_last(int seed, int actions) =>
        new HistoryRoundTripTests(output).Undoing_a_random_session_of_the_whole_app_gives_back_its_first_creation_and_redoing_it_the_last(seed, actions);
}

/// <summary>More seeds of the same round trip, in a class of their own so that they run beside the others.</summary>
public sealed class HistoryRoundTripSeeds39To40Tests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(39, 1000)]
    [InlineData(40, 1000)]
    public void Undoing_a_random_session_of_the_whole_app_gives_back_its_first_creation_and_redoing_it_the_last(int seed, int actions) =>
        new HistoryRoundTripTests(output).Undoing_a_random_session_of_the_whole_app_gives_back_its_first_creation_and_redoing_it_the_last(seed, actions);
}

/// <summary>More seeds of the same round trip, in a class of their own so that they run beside the others.</summary>
public sealed class HistoryRoundTripSeeds41To67Tests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(41, 1000)]
    [InlineData(44, 1000)]
    [InlineData(67, 1000)]
    public void Undoing_a_random_session_of_the_whole_app_gives_back_its_first_creation_and_redoing_it_the_last(int seed, int actions) =>
        new HistoryRoundTripTests(output).Undoing_a_random_session_of_the_whole_app_gives_back_its_first_creation_and_redoing_it_the_last(seed, actions);
}

/// <summary>More seeds of the same round trip, in a class of their own so that they run beside the others.</summary>
public sealed class HistoryRoundTripSeeds48To61Tests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(48, 1000)]
    [InlineData(49, 1000)]
    [InlineData(53, 1000)]
    [InlineData(61, 1000)]
    public void Undoing_a_random_session_of_the_whole_app_gives_back_its_first_creation_and_redoing_it_the_last(int seed, int actions) =>
        new HistoryRoundTripTests(output).Undoing_a_random_session_of_the_whole_app_gives_back_its_first_creation_and_redoing_it_the_last(seed, actions);
}
