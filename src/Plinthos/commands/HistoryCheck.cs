using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.Commands;

/// <summary>
/// Where it is switched on (the test host does), checks that the creation changes only through the history. The
/// store's fingerprint is taken after each command is done, undone and redone. An undo or redo press that finds
/// the store other than the last of these left it means a change was made outside any command; an undo that does
/// not give back the state its command found, or a redo that does not give back the state it left, means a
/// command that does not take back or make again all it changed. Each is logged as an error starting with
/// <see cref="ReportStart"/>. Off (the shipping app), it costs one flag test per command and press.
/// </summary>
public static class HistoryCheck
{
    /// <summary>The start of every report.</summary>
    public const string ReportStart = "History check: ";

    private static readonly AppStatic<bool> enabled = new(false);
    private static readonly AppStatic<int> reports = new(0);

    /// <summary>Whether the check runs in this app.</summary>
    public static bool Enabled
    {
        get => enabled.Value;
        set
        {
            enabled.Value = value;
            // The partial see-through refresh after an undo is checked against a full pass as well.
            Model.SeeThroughRecord.CheckRefreshes = value;
        }
    }

    /// <summary>Reports made since the app started.</summary>
    public static int Reports => reports.Value;

    private static readonly AppStatic<Dictionary<ulong, Dictionary<int, string>>> described = new(null);

    /// <summary>Also keeps every state as text, so that a report names the first element that differs (for a search, not for the suite).</summary>
    public static bool Detailed
    {
        get => described.Value != null;
        set => described.Value = value ? described.Value ?? new() : null;
    }

    private static ulong Take(bool classic)
    {
        var store = StoreOf(classic);
        ulong fingerprint = CreationFingerprint.Of(store);
        if (described.Value is { } texts) texts.TryAdd(fingerprint, CreationFingerprint.Describe(store));
        return fingerprint;
    }

    // The store a history works on: the user's creation, or the help world where lessons replay.
    private static Dictionary<int, GeneratedElement> StoreOf(bool classic)
    {
        var store = GeneratedElementsManager.Instance;
        return classic ? store.GeneratedElementsDirectAccess : store.HelpAnimationsElements;
    }

    internal static void Stored(CommandData data, Command command, bool classic)
    {
        command.CheckedBefore = data.CheckedState;
        command.CheckedAfter = Take(classic);
        data.CheckedState = command.CheckedAfter;
    }

    /// <summary>At the start of an accepted press: the store must be as the last command left it.</summary>
    internal static void BeforePress(CommandData data, bool classic, string press, Command next)
    {
        if (data.CheckedState is not ulong expected) return;
        ulong now = Take(classic);
        if (now == expected) return;
        Report("the creation changed outside the history before " + press + " of " + next.CommandType, expected, now);
        data.CheckedState = null;
    }

    /// <summary>After commands were undone back to <paramref name="earliest"/>: the store must be as that command found it.</summary>
    internal static void Undone(CommandData data, Command earliest, bool classic)
    {
        ulong now = Take(classic);
        if (earliest.CheckedBefore is ulong before && before != now)
            Report("undo of " + earliest.CommandType + " did not give back the creation as it was before it", before, now);
        // A command stored first after the history was emptied learns its starting state from its first undo.
        earliest.CheckedBefore ??= now;
        data.CheckedState = now;
    }

    /// <summary>After commands were redone up to <paramref name="latest"/>: the store must be as that command left it.</summary>
    internal static void Redone(CommandData data, Command latest, bool classic)
    {
        ulong now = Take(classic);
        if (latest.CheckedAfter is ulong after && after != now)
            Report("redo of " + latest.CommandType + " did not give back the creation as it left it", after, now);
        data.CheckedState = now;
    }

    /// <summary>
    /// A stored command's change landed after it was stored (the paint ball reached its element): what the creation
    /// is now is what the last command of the history left.
    /// </summary>
    public static void Landed()
    {
        if (!Enabled) return;
        var history = CommandsManager.Instance;
        var data = history.CurrentData;
        ulong now = Take(history.IsClassicRun);
        if (data.CommandIndex >= 0 && data.CommandIndex < data.Commands.Count) data.Commands[data.CommandIndex].CheckedAfter = now;
        data.CheckedState = now;
    }

    /// <summary>
    /// A walk ended and its models' stored places were written where they stopped: when the history's current
    /// command is a walk, that is what the walk left.
    /// </summary>
    public static void WalkEnded()
    {
        if (!Enabled) return;
        var data = CommandsManager.Instance.CurrentData;
        if (data.CommandIndex < 0 || data.CommandIndex >= data.Commands.Count) return;
        if (data.Commands[data.CommandIndex].CommandType == ActionCommandType.NavByClick) Landed();
    }

    /// <summary>
    /// A command whose change goes on after it was stored (a walk) learns what it left once that change ends: what
    /// the creation is now is what a redo must give back.
    /// </summary>
    internal static void EffectKnownAt(Command command, bool classic)
    {
        if (Enabled) command.CheckedAfter = Take(classic);
    }

    /// <summary>The history was emptied: the next command's starting state is not known until it is undone.</summary>
    internal static void Emptied(CommandData data) => data.CheckedState = null;

    private static void Report(string what, ulong expected, ulong now)
    {
        reports.Value++;
        if (described.Value is { } texts && texts.TryGetValue(expected, out var was) && texts.TryGetValue(now, out var isNow))
            what += ": " + FirstDifference(was, isNow);
        Log.Error(ReportStart + what);
    }

    private static string FirstDifference(Dictionary<int, string> was, Dictionary<int, string> now)
    {
        foreach (var (id, text) in was)
        {
            if (!now.TryGetValue(id, out var other)) return "element " + id + " is gone, was " + text;
            if (other != text) return "element " + id + " was " + text + ", is " + other;
        }
        foreach (var (id, text) in now)
            if (!was.ContainsKey(id)) return "element " + id + " is new: " + text;
        return "the same elements in another order";
    }
}
