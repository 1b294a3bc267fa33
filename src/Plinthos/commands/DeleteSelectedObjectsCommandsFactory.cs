using Plinthos.Engine.Core;
using Plinthos.Frame;
using Plinthos.UI;

namespace Plinthos.Commands;

/// <summary>Deletes the selection as one undoable command; the delete-selection command comes later.</summary>
public sealed class DeleteSelectedObjectsCommandsFactory
{
    private static DeleteSelectedObjectsCommandsFactory instance;

    public static DeleteSelectedObjectsCommandsFactory Instance => instance ??= AppScope.Track(new DeleteSelectedObjectsCommandsFactory(), () => instance = null);

    private DeleteSelectedObjectsCommandsFactory() => CreationLog.Singleton(this);

    public void DeleteSelectedElementsAndSave() => ComesLater.Feature("DeleteSelectedObjectsCommandsFactory.DeleteSelectedElementsAndSave");
}
