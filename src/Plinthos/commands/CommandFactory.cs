namespace Plinthos.Commands;

/// <summary>Base of every command factory: hands the commands it builds to the history.</summary>
public abstract class CommandFactory
{
    /// <summary>Runs the command through the history, which stores it when it reports a change.</summary>
    public bool ExecuteAndSave(Command command) => CommandsManager.Instance.ExecuteAndSaveCommand(command);
}
