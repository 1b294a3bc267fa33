using System.Numerics;
using Plinthos.Commands.Setters;
using Plinthos.Commands.Update;
using Plinthos.Engine.Core;
using Plinthos.Model;
using Plinthos.Parameters;

namespace Plinthos.Commands;

/// <summary>Deletes the selection as one undoable command (the trash button of the selection bar).</summary>
public sealed class DeleteSelectedObjectsCommandsFactory : ExecuteOnSelectedElementsCommandsFactory
{
    private static readonly AppStatic<DeleteSelectedObjectsCommandsFactory> instanceSlot = new();
    private static DeleteSelectedObjectsCommandsFactory instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static DeleteSelectedObjectsCommandsFactory Instance => instance ??= new DeleteSelectedObjectsCommandsFactory();

    private DeleteSelectedObjectsCommandsFactory() : base(new DeleteParameterSetter(false, Vector2.Zero)) => CreationLog.Singleton(this);

    public void DeleteSelectedElementsAndSave()
    {
        var selection = SelectedElements.Instance;
        // With nothing selected there is nothing to delete: no bullet, no command, and no "deleted" message.
        if (selection.GetActiveSelectedElements().Count == 0) return;

        // Each command keeps its own deletion records for its undo.
        UpdateSetter(new DeleteParameterSetter(false, Vector2.Zero));
        selection.ExecuteOnSelectedElements(DeleteParameterSetter.ShootDeleteBulletOnNothing, false);
        OnSelectedElementsExecuteAndSave();
        EditorView.Buttons?.HandleSelectionRelatedUIs();
        EditingTools.Source.SetMouseModeIfNavigationByClick();

        EditorView.Info?.SetToolInfo(ActionType.SelectedElementsDeleted);
        EditorView.Info?.ClearSavedMode();
        EditorView.Handles?.Buttons3D_UiVisibility(false);
        EditingTools.Source.ClearDuplicates();
        GeneratedElementHighlighter.SetTransparencyHighlight();
    }
}
