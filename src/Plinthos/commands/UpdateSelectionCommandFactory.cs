using System.Numerics;
using Plinthos.Commands.Selection;
using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.Commands;

/// <summary>Builds and runs the commands that change the selection.</summary>
public sealed class UpdateSelectionCommandFactory : CommandFactory
{
    private static readonly AppStatic<UpdateSelectionCommandFactory> instanceSlot = new();
    private static UpdateSelectionCommandFactory instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static UpdateSelectionCommandFactory Instance => instance ??= new UpdateSelectionCommandFactory();

    private UpdateSelectionCommandFactory() => CreationLog.Singleton(this);

    /// <summary>The general tap: select, deselect, duplicate, double tap or deselect all; nothing while the selection is locked.</summary>
    public void CreateDeselectObjectCommand(Vector2 click2D)
    {
        if (SelectionManager.Instance.SelectionIsLocked) return;
        Execute(new SelectObjectCommand(click2D, false));
    }

    /// <summary>The select form of the tap; nothing while the selection is locked.</summary>
    public void CreateSelectObjectCommand(Vector2 click2D)
    {
        if (SelectionManager.Instance.SelectionIsLocked) return;
        Execute(new SelectObjectCommand(click2D, true));
    }

    /// <summary>Records that a drag dropped the element from the selection.</summary>
    public void CreateDeselectObjectFromMoveCommand(int elementId) => Execute(new DeselectObjectFromMoveCommand(elementId));

    /// <summary>
    /// Runs the command through the history, which stores it when the selection changed, then brings the fields
    /// that depend on the selection and the 3D handles up to date, whether or not the command was stored.
    /// </summary>
    public bool Execute(Command command)
    {
        bool stored = ExecuteAndSave(command);
        EditorView.Buttons?.HandleSelectionRelatedUIs();
        EditorView.Handles?.Update3DButtonsTransform(true);
        return stored;
    }
}
