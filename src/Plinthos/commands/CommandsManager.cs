using Plinthos.Engine.Core;
using Plinthos.Model;
using Plinthos.Parameters;

namespace Plinthos.Commands;

/// <summary>
/// The command history. It stores the commands that changed something and runs undo and redo over them, a
/// group of similar neighbours per press, each press refused until the wait duration of the command the
/// previous press acted on has passed. It keeps two histories: the user's creation's (classic) and the help
/// world's, where recorded help animations replay; <see cref="IsClassicRun"/> chooses the one in use, so a
/// replay never touches the user's history. The history is never written, has no size limit and keeps its
/// commands until it is reset.
/// </summary>
public sealed class CommandsManager
{
    private static readonly AppStatic<CommandsManager> instanceSlot = new();
    private static CommandsManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static CommandsManager Instance => instance ??= new CommandsManager();

    /// <summary>The kinds that are never grouped: each of their commands takes its own press.</summary>
    private readonly List<ActionCommandType> skippedConsecutiveTypes = new()
    {
        ActionCommandType.CreateElement,
        ActionCommandType.Delete,
        ActionCommandType.Paint,
        ActionCommandType.Duplicate,
        ActionCommandType.NavByClick,
    };

    private static readonly AppStatic<Action> leaveNavigateByClick = new(null);

    /// <summary>Stops and deselects the walkers and leaves navigate-by-click (the tools install it).</summary>
    public static Action LeaveNavigateByClick { get => leaveNavigateByClick.Value; set => leaveNavigateByClick.Value = value; }

    /// <summary>True: the user's history is in use; false: the help world's.</summary>
    public bool IsClassicRun = true;

    private readonly CommandData classicCommandData = new();
    private readonly CommandData recordReplayCommandData = new();
    private bool firstActionsDone;

    private CommandsManager()
    {
        CreationLog.Singleton(this);
        Reset();
    }

    /// <summary>True while an undo or redo press is carried out: sounds stay silent and the help recorder records nothing.</summary>
    public bool IsUndoingOrRedoing { get; private set; }

    /// <summary>True once the first command of this run has been stored.</summary>
    public bool FirstActionsDone => firstActionsDone;

    private CommandData Data => IsClassicRun ? classicCommandData : recordReplayCommandData;

    internal CommandData CurrentData => Data;

    /// <summary>The commands of the history in use.</summary>
    public List<Command> Commands => Data.Commands;

    /// <summary>Position of the last done command of the history in use; -1 when nothing can be undone.</summary>
    public int CommandIndex
    {
        get => Data.CommandIndex;
        set => Data.CommandIndex = value;
    }

    /// <summary>Running time before which undo and redo of the history in use are refused.</summary>
    public float TimeForNextUndoRedo
    {
        get => Data.TimeForNextUndoRedo;
        set => Data.TimeForNextUndoRedo = value;
    }

    // ---- storing

    /// <summary>Raised with the command's kind when a command was run, undone or redone.</summary>
    private static readonly AppStatic<Action<ActionCommandType>> commandAppliedSlot = new();
    public static event Action<ActionCommandType> CommandApplied { add => commandAppliedSlot.Value += value; remove => commandAppliedSlot.Value -= value; }

    private static void RaiseCreationChanged(Command command) => commandAppliedSlot.Value?.Invoke(command.CommandType);

    /// <summary>
    /// Runs the command and, when it reports a change, stores it after the current one, dropping every undone
    /// command first. The only way commands enter the history. During a shooter game the command acts and is not stored.
    /// </summary>
    public bool ExecuteAndSaveCommand(Command command)
    {
        if (command == null)
        {
            Log.Error("ExecuteAndSaveCommand: command is null");
            return false;
        }
        SettleBeforeChange();
        var outerReads = StoredPlaceReads.Pause();
        bool executed;
        try
        {
            executed = command.Execute();
        }
        finally
        {
            StoredPlaceReads.Resume(outerReads);
        }
        if (!executed) return false;
        RaiseCreationChanged(command);
        // A shooter game's world is the game's, not the user's: its shots act, but the history keeps none of them,
        // since the game drops enemies in and takes the dead away by itself, and offers no undo.
        if (EditorState.IsShooterOn) return true;

        var data = Data;
        // The undone tail goes in one cut, so storing costs the same whatever the length of the history.
        int tailStart = data.CommandIndex + 1;
        if (tailStart < data.Commands.Count) data.Commands.RemoveRange(tailStart, data.Commands.Count - tailStart);
        data.Commands.Add(command);
        data.CommandIndex = data.Commands.Count - 1;
        if (HistoryCheck.Enabled) HistoryCheck.Stored(data, command, IsClassicRun);
        outerReads?.Rebase();

        if (!firstActionsDone && data.CommandIndex >= 0) firstActionsDone = true;

        var buttons = CommandsManagerGO.Instance;
        buttons.DisplayUndo(true);
        buttons.DisplayRedo(false);
        return true;
    }

    /// <summary>
    /// Runs before each command of the user's creation: a change the app has in store for the creation is made
    /// now, so that it comes before the command in the history rather than after it.
    /// </summary>
    public static readonly AppStatic<Action> BeforeCommand = new(() => { });

    /// <summary>
    /// What the app still owes the creation comes first (a new creation's first cube), and a paint ball still in
    /// flight lands: the next command finds the creation as the history left it. Called by every command, and
    /// before a change that is made first and stored as a command right after (an element of a line).
    /// </summary>
    public void SettleBeforeChange()
    {
        if (IsClassicRun) BeforeCommand.Value();
        Setters.ColorParameterSetter.LandPendingPaints();
    }

    // ---- undo and redo

    /// <summary>Told the kind of the command about to be undone (a mode that cannot stay through it leaves first).</summary>
    public static readonly AppStatic<Action<ActionCommandType>> BeforeUndo = new(_ => { });

    /// <summary>Re-applies the selection's highlight (the see-through focus) after an undo press has changed the creation.</summary>
    public static readonly AppStatic<Action> RefreshSelectionHighlight = new(() => { });

    /// <summary>
    /// Runs first on every undo or redo press: what the camera carries is dropped, so that the press finds every
    /// element in its place (and an undo takes the carry back).
    /// </summary>
    public static readonly AppStatic<Action> BeforeUndoOrRedo = new(() => { });

    /// <summary>One undo press: takes back the current command and its similar neighbours.</summary>
    public void Undo()
    {
        BeforeUndoOrRedo.Value();
        var data = Data;
        var commands = data.Commands;
        if (data.CommandIndex < 0 || data.CommandIndex >= commands.Count || Time.Seconds < data.TimeForNextUndoRedo) return;
        Setters.ColorParameterSetter.LandPendingPaints();

        IsUndoingOrRedoing = true;
        try
        {
            CheckCommandRange();
            var first = commands[data.CommandIndex];
            if (HistoryCheck.Enabled) HistoryCheck.BeforePress(data, IsClassicRun, "undo", first);
            BeforeUndo.Value(first.CommandType);
            // Walking by tap ends before anything but a walk is undone.
            if (first.CommandType != ActionCommandType.NavByClick && EditingTools.Source.IsInNavigateByClickMode()) LeaveNavigateByClick?.Invoke();
            UnExecute(first);
            RaiseCreationChanged(first);
            data.CommandIndex--;

            if (!skippedConsecutiveTypes.Contains(first.CommandType))
            {
                string similarity = first.SimilarityValue();
                while (data.CommandIndex >= 0 && commands[data.CommandIndex].SimilarityValue() == similarity)
                {
                    UnExecute(commands[data.CommandIndex]);
                    data.CommandIndex--;
                }
            }

            // A navigate-by-click step and the move just before it go back together.
            if (first.CommandType == ActionCommandType.NavByClick && data.CommandIndex >= 0
                && commands[data.CommandIndex].CommandType == ActionCommandType.Position)
            {
                UnExecute(commands[data.CommandIndex]);
                data.CommandIndex--;
            }
            if (HistoryCheck.Enabled) HistoryCheck.Undone(data, commands[data.CommandIndex + 1], IsClassicRun);
            RefreshSelectionHighlight.Value();

            EditorView.Handles?.Update3DButtonsTransform(true);
            var buttons = CommandsManagerGO.Instance;
            buttons.DisplayRedo(true);
            if (data.CommandIndex < 0) buttons.DisplayUndo(false);
            // The info line says what the press did, not what the element selected before it was.
            EditorView.Info?.SetToolInfo(ActionType.Undo);
            RefreshSelectionHighlight.Value();
            data.TimeForNextUndoRedo = Time.Seconds + first.WaitDuration;
        }
        finally
        {
            IsUndoingOrRedoing = false;
        }
    }

    /// <summary>One redo press: makes the next command and its similar followers again.</summary>
    public void Redo()
    {
        BeforeUndoOrRedo.Value();
        var data = Data;
        var commands = data.Commands;
        if (data.CommandIndex >= commands.Count - 1 || Time.Seconds < data.TimeForNextUndoRedo) return;
        Setters.ColorParameterSetter.LandPendingPaints();

        IsUndoingOrRedoing = true;
        try
        {
            data.CommandIndex++;
            CheckCommandRange();
            var first = commands[data.CommandIndex];
            if (HistoryCheck.Enabled) HistoryCheck.BeforePress(data, IsClassicRun, "redo", first);
            ReExecute(first);
            RaiseCreationChanged(first);

            if (!skippedConsecutiveTypes.Contains(first.CommandType))
            {
                string similarity = first.SimilarityValue();
                while (data.CommandIndex + 1 < commands.Count && commands[data.CommandIndex + 1].SimilarityValue() == similarity)
                {
                    data.CommandIndex++;
                    ReExecute(commands[data.CommandIndex]);
                }
            }
            try { first.ExecuteOnceAfterLastRedo(); }
            catch (Exception e) { Log.Exception(e); }
            if (HistoryCheck.Enabled) HistoryCheck.Redone(data, commands[data.CommandIndex], IsClassicRun);

            var buttons = CommandsManagerGO.Instance;
            if (data.CommandIndex >= commands.Count - 1) buttons.DisplayRedo(false);
            EditorView.Handles?.Update3DButtonsTransform(true);
            buttons.DisplayUndo(true);
            EditorView.Info?.SetToolInfo(ActionType.Redo);
            data.TimeForNextUndoRedo = Time.Seconds + first.WaitDuration;
        }
        finally
        {
            IsUndoingOrRedoing = false;
        }
    }

    // A command that fails is the command's own failure: it is reported and the press goes on with the others.
    private static void UnExecute(Command command)
    {
        try { command.UnExecute(); }
        catch (Exception e) { Log.Exception(e); }
    }

    private static void ReExecute(Command command)
    {
        try { command.ReExecute(); }
        catch (Exception e) { Log.Exception(e); }
    }

    // ---- resets

    /// <summary>Empties the history in use and greys both buttons; the throttle time is kept.</summary>
    public void Reset()
    {
        // A paint of the history about to go lands now, not later on a creation without it in its history.
        Setters.ColorParameterSetter.LandPendingPaints();
        Data.CommandIndex = -1;
        Data.Commands.Clear();
        HistoryCheck.Emptied(Data);
        var buttons = CommandsManagerGO.Instance;
        buttons.DisplayUndo(false);
        buttons.DisplayRedo(false);
    }

    /// <summary>Empties the history in use when the help world is prepared for a replay or a recording.</summary>
    public void InitForAnim() => Reset();

    /// <summary>Empties the history in use at the end of a replay or recording, and shows its state on the buttons.</summary>
    public void EndOfAnim()
    {
        Reset();
        CommandsManagerGO.Instance.ReinitDisplayUndoRedo();
    }

    // ---- queries

    public bool ShouldUndoBeDisplayed() => Commands.Count > 0 && CommandIndex >= 0;

    public bool ShouldRedoBeDisplayed() => Commands.Count > 0 && CommandIndex < Commands.Count - 1;

    public bool IsFirstCommand() => CommandIndex < 0;

    public bool IsLastCommand() => CommandIndex >= Commands.Count - 1;

    /// <summary>Raises when the current index lies outside the history in use.</summary>
    public void CheckCommandRange()
    {
        if (CommandIndex < 0 || CommandIndex >= Commands.Count)
            throw new IndexOutOfRangeException("commandIndex (" + CommandIndex + ") out of Range (" + Commands.Count + ")");
    }

    /// <summary>True when the current command exists and is a selection change.</summary>
    public bool GetLastCommandIsDeselect() =>
        CommandIndex >= 0 && CommandIndex < Commands.Count && Commands[CommandIndex].CommandType == ActionCommandType.SelectElement;

    /// <summary>Undoes the current command when it is a selection change.</summary>
    public void UndoLastDeselect()
    {
        if (GetLastCommandIsDeselect()) Undo();
        else Log.Warning("LastCommand was not Deselect");
    }

    /// <summary>
    /// Takes back, one by one and without buttons, sounds or throttle, the current commands of a kind stored
    /// after <paramref name="lastCommandId"/>.
    /// </summary>
    public void CancelLastActions(ActionCommandType commandType, int lastCommandId)
    {
        while (CommandIndex >= 0 && CommandIndex > lastCommandId && CommandIndex < Commands.Count
               && Commands[CommandIndex].CommandType == commandType)
        {
            var command = Commands[CommandIndex];
            command.UnExecute();
            CommandIndex--;
            if (HistoryCheck.Enabled) HistoryCheck.Undone(Data, command, IsClassicRun);
        }
    }
}
