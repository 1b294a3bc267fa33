/*
 * Wraps the id of an already laid element in a command and runs it through the inherited save
 * path, using one lazily created instance.
 */
using Plinthos.Engine.Core;

namespace Plinthos.Commands.Creation;

/// <summary>Records each element the curved-line tool lays as its own history step.</summary>
public sealed class CreateObjectForCurvedLinesCommandFactory : CommandFactory
{
    private static readonly AppStatic<CreateObjectForCurvedLinesCommandFactory> instanceSlot = new();
    private static CreateObjectForCurvedLinesCommandFactory instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static CreateObjectForCurvedLinesCommandFactory Instance =>
        instance ??= new CreateObjectForCurvedLinesCommandFactory();

    private CreateObjectForCurvedLinesCommandFactory() => CreationLog.Singleton(this);

    /// <summary>
    /// The element must exist beforehand, because the command's Execute only returns true; undo and
    /// redo then hide or show this id.
    /// </summary>
    public void CreateCreateObjectForCurvedLinesCommand(int instantiatedId) =>
        ExecuteAndSave(new CreateObjectForCurvedLinesCommand(instantiatedId));
}
