/*
 * Wraps each parent change in a new command, hands it to ExecuteAndSave and returns that call's
 * bool. The parent comes either from known ids or from a screen point.
 */
using System.Numerics;
using Plinthos.Commands;
using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.Tools.Parenting;

/// <summary>Builds and runs the undoable parent changes.</summary>
public sealed class ParentElementCommandFactory : CommandFactory
{
    private static readonly AppStatic<ParentElementCommandFactory> instanceSlot = new();
    private static ParentElementCommandFactory instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ParentElementCommandFactory Instance => instance ??= new ParentElementCommandFactory();

    private ParentElementCommandFactory() { }

    /// <summary>
    /// The previousParentId serves only undo, so it must be the parent held before this call; a
    /// null element or one already under newParentId makes the command's Execute answer false.
    /// </summary>
    public bool CreateSetParentElementCommand(GeneratedElement element, int previousParentId, int newParentId) =>
        ExecuteAndSave(new AssignParentElementCommand(element, previousParentId, newParentId));

    public bool CreateSetTouchedElementAsParentElementCommand(Vector2 click2D) =>
        ExecuteAndSave(new SetTouchedElementAsParentElementCommand(click2D));

    public bool CreateSetTouchedElementAsParentElementCommand2(GeneratedElement childElement, int newParentId)
    {
        // Returns before any command is built, so a null child never reaches ExecuteAndSave.
        if (childElement == null)
        {
            Log.Error("Unexpected null element");
            return false;
        }
        return ExecuteAndSave(new SetTouchedElementAsParentElementCommand2(childElement, newParentId));
    }
}
