namespace Plinthos.Commands;

/// <summary>One history: the commands in order and how far they are done.</summary>
public sealed class CommandData
{
    /// <summary>The stored commands, oldest first.</summary>
    public List<Command> Commands { get; } = new();

    /// <summary>Position of the last command that is done; -1 when nothing can be undone. Commands after it can be redone.</summary>
    public int CommandIndex { get; set; } = -1;

    /// <summary>Engine running time in seconds before which undo and redo are refused.</summary>
    public float TimeForNextUndoRedo { get; set; }

    // The creation's fingerprint as the last command done, undone or redone left it, while the history check runs.
    internal ulong? CheckedState;
}
