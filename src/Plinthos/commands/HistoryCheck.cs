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
    public static bool Enabled { get => enabled.Value; set => enabled.Value = value; }

    /// <summary>Reports made since the app started.</summary>
    public static int Reports => reports.Value;

    // The store a history works on: the user's creation, or the help world where lessons replay.
    private static Dictionary<int, GeneratedElement> StoreOf(bool classic)
    {
        var store = GeneratedElementsManager.Instance;
        return classic ? store.GeneratedElementsDirectAccess : store.HelpAnimationsElements;
    }

    internal static void Stored(CommandData data, Command command, bool classic)
    {
        command.CheckedBefore = data.CheckedState;
        command.CheckedAfter = CreationFingerprint.Of(StoreOf(classic));
        data.CheckedState = command.CheckedAfter;
    }

    /// <summary>At the start of an accepted press: the store must be as the last command left it.</summary>
    internal static void BeforePress(CommandData data, bool classic, string press, Command next)
    {
        if (data.CheckedState is not ulong expected) return;
        if (CreationFingerprint.Of(StoreOf(classic)) == expected) return;
        Report("the creation changed outside the history before " + press + " of " + next.CommandType);
        data.CheckedState = null;
    }

    /// <summary>After commands were undone back to <paramref name="earliest"/>: the store must be as that command found it.</summary>
    internal static void Undone(CommandData data, Command earliest, bool classic)
    {
        ulong now = CreationFingerprint.Of(StoreOf(classic));
        if (earliest.CheckedBefore is ulong before && before != now)
            Report("undo of " + earliest.CommandType + " did not give back the creation as it was before it");
        // A command stored first after the history was emptied learns its starting state from its first undo.
        earliest.CheckedBefore ??= now;
        data.CheckedState = now;
    }

    /// <summary>After commands were redone up to <paramref name="latest"/>: the store must be as that command left it.</summary>
    internal static void Redone(CommandData data, Command latest, bool classic)
    {
        ulong now = CreationFingerprint.Of(StoreOf(classic));
        if (latest.CheckedAfter is ulong after && after != now)
            Report("redo of " + latest.CommandType + " did not give back the creation as it left it");
        data.CheckedState = now;
    }

    /// <summary>The history was emptied: the next command's starting state is not known until it is undone.</summary>
    internal static void Emptied(CommandData data) => data.CheckedState = null;

    private static void Report(string what)
    {
        reports.Value++;
        Log.Error(ReportStart + what);
    }
}
