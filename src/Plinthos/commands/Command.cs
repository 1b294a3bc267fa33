using System.Globalization;

namespace Plinthos.Commands;

/// <summary>
/// An undoable change: it runs once when it is made (<see cref="Execute"/>), and knows how to take its change
/// back and make it again. The history stores it only when <see cref="Execute"/> answers true.
/// </summary>
public abstract class Command
{
    protected Command(ActionCommandType commandType) => CommandType = commandType;

    /// <summary>The kind of the command.</summary>
    public ActionCommandType CommandType { get; }

    /// <summary>Seconds during which undo and redo stay refused after a press that acted on this command.</summary>
    public float WaitDuration { get; set; }

    public override string ToString() =>
        "CommandType: " + CommandType + " WaitDuration: " + WaitDuration.ToString(CultureInfo.InvariantCulture);

    /// <summary>Makes the change; true when something changed and the command is to be stored.</summary>
    public abstract bool Execute();

    /// <summary>Takes the change back.</summary>
    public abstract void UnExecute();

    /// <summary>Makes the change again after an undo.</summary>
    public abstract void ReExecute();

    /// <summary>Runs once per redo press, on the first command of the redone group, after the whole group.</summary>
    public virtual void ExecuteOnceAfterLastRedo() { }

    /// <summary>
    /// The grouping text: neighbouring commands with equal texts are undone and redone by one press. The kind's
    /// number, so two neighbouring discrete commands of the same kind are similar.
    /// </summary>
    public virtual string SimilarityValue() => ((int)CommandType).ToString(CultureInfo.InvariantCulture);

    // The creation's fingerprints before and after this command, while the history check runs.
    internal ulong? CheckedBefore;
    internal ulong? CheckedAfter;
}
