using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.Menus;
using Plinthos.Model;
using Plinthos.Parameters.Shapes;
using Plinthos.Play;
using Plinthos.Services;
using Plinthos.Tools;
using Plinthos.Tools.Creation;
using Plinthos.UI.Messages;
using M = Plinthos.Parameters.Shapes.CreateModelPrefab;

namespace Plinthos.Files;

/// <summary>
/// Reads and imports the creation chosen as the model shape: its elements join the current creation under a
/// new invisible box element that stands for the model as a whole, and the box becomes a play item on the
/// elements' layer. On every failure after the import, what was imported is removed again, so a failed
/// placement leaves the creation as it was.
/// </summary>
public sealed class ModelShapeImporter : CreateModelPrefab.IImporter
{
    /// <summary>Makes this the model shape's importer (each app start).</summary>
    public static void Wire() => CreateModelPrefab.Importer = new ModelShapeImporter();

    /// <summary>
    /// Whether the creation can be used as a shape: it loads and holds elements. Otherwise the user is told
    /// (the loading-error or the no-element message) and the answer is false.
    /// </summary>
    public bool CheckData(string filename, bool isModel)
    {
        var code = DataLoader.Instance.FileContainsElements(filename, isModel, out bool containsElements);
        var messages = MessagesManager.Instance;
        if (code != LoadingReturnedCode.Success)
        {
            Log.Error("Error during loading of '" + filename + "'");
            messages.DisplayErrorDuringLoadingMessage(filename);
            return false;
        }
        if (containsElements) return true;
        messages.DisplayNoElementMessage();
        return false;
    }

    /// <summary>The creation's thumbnail, or null when it has none.</summary>
    public Engine.Rendering.Texture2D LoadPicture(string filename, bool isModel) => Pictures.CreationPictureLoader.GetTexture(filename, isModel);

    /// <summary>
    /// Imports the chosen model: its elements join the creation under a new invisible box (none during a
    /// replacement), which becomes a play item on the elements' layer. On every failure after the import, what
    /// was imported is removed again, so a failed placement leaves the creation as it was.
    /// </summary>
    public bool Import(int layerId, out GameObject instantiatedGO)
    {
        instantiatedGO = null;
        var store = GeneratedElementsManager.Instance;
        int id = MaxElementIdManager.Instance.GetIncreasedMaxCurrentId();
        if (store.ExistElement(id, false, false))
        {
            Log.Error("Error during Instantiate of CreateModelPrefab. Element " + id + " already exist");
            return false;
        }
        var code = DataLoader.Instance.GenerateImportedElements(M.ModelName, M.IsModel, true, out var creation, out var imported);
        if (code != LoadingReturnedCode.Success)
        {
            Log.Error("Instantiation Error. loadingReturnedCode: " + code);
            RemoveForGood(imported);
            return false;
        }
        M.CategoryToSet = ReplaceFilter.IsReplacing && !ReplaceFilter.IsTemporary ? ReplaceFilter.ReplacedCategory : creation.CreationCategory;
        if (imported.Count == 0)
        {
            MessagesManager.Instance.DisplayNoElementMessage();
            Log.Warning("Warning: No imported elements");
            return false;
        }
        var tops = imported.Where(e => e.ParentId == Constants.TrunkId).ToList();
        M.SetImportedParentElements(tops);
        if (tops.Count == 0)
        {
            Log.Error("No element found");
            RemoveForGood(imported);
            return false;
        }
        var first = tops[0];
        if (first.PivotObject == null)
        {
            Log.Error("instantiatedGO is null");
            RemoveForGood(imported);
            return false;
        }
        if (!ElementCubicSizeComputer.ComputeWorldBox(imported, out var box))
        {
            RemoveForGood(imported);
            return false;
        }
        M.Size = box.Size;
        DataSaver.Instance.SomethingHasChanged();

        if (ReplaceFilter.IsReplacing)
        {
            M.LastFirstParentElementId = first.id;
            CustomEventSender.Instance.SendEvent("SubPartReplaced");
            instantiatedGO = first.PivotObject;
            return true;
        }

        M.ParentId = CreateLineExecutor.WillStartAutoMove(PrefabType.CreatedModel)
            ? Constants.TrunkId
            : InstantiationPositionGetter.Instance.ParentId;
        if (!ObjectGenerator.Instance.CreateTransparentBoxParentElement(M.ParentId, id, box.Size, box.Center, out int boxId))
        {
            Log.Error("Parent not created. Remove imported elements");
            RemoveForGood(imported);
            return false;
        }
        M.LastFirstParentElementId = boxId;
        foreach (var top in tops) top.ParentGroup.UpdateParentElement(boxId, 0, false);
        var boxElement = store.GetElement(boxId, false);
        if (boxElement == null)
        {
            Log.Error("element " + boxId + " not found");
            RemoveForGood(imported);
            return false;
        }
        boxElement.IsModel = true;
        boxElement.ModelName = M.ModelName;
        var selection = SelectedElements.Instance;
        selection.SelectElement(boxId, true, false, "CreateModelPrefab");
        selection.DeselectSelectedElements(true);
        if (!SkipCustomEvent(layerId)) CustomEventSender.Instance.SendEvent("ModelImported");
        instantiatedGO = boxElement.PivotObject;
        boxElement.CategoryType = M.CategoryToSet;
        foreach (var element in store.GetSelfAndAllSubElements(boxId, false)) element.UpdateShadows();
        if (layerId == Constants.GeneratedElementLayerId)
            ItemsManager.Instance.AddItemInList(new Item(boxId, M.ModelName, M.CategoryToSet));
        // Random colours, or a mover that play mode places, vary the model's main colour; a model placed at
        // random in the world (or off the elements' layer) takes a new colour altogether.
        if (Commands.ParameterSetter<Engine.Rendering.Color>.IsRandomColor || MovingCharacterInstantiator.IsInstantiatingModel)
            ColorHelpersOnElement.UpdateTrunkColorOrSecondaryColor(boxElement,
                RandomInstantiator.IsInstantiatingRandomly || layerId != Constants.GeneratedElementLayerId);
        if (instantiatedGO != null) return true;
        Log.Error("Unexpected instantiatedGO is null. parentElement.Id: " + boxId + " parentElement.PrefabType: " + boxElement.PrefabType);
        return false;
    }

    // Models are not counted as imported while a shooter game places its targets, nor off the elements' layer (previews).
    private static bool SkipCustomEvent(int layerId) =>
        ShooterTutorialManager.Instance.IsPlayingGame || ShootersManager.Instance.IsOn || layerId != Constants.GeneratedElementLayerId;

    // What an import made goes for good: scene objects back to the pool, entries out of the store.
    private static void RemoveForGood(List<GeneratedElement> imported)
    {
        if (imported == null || imported.Count == 0) return;
        var ids = new HashSet<int>(imported.Select(e => e.id));
        GeneratedElementsManager.Instance.ReallyRemoveElement(imported.Where(e => !ids.Contains(e.ParentId)).ToList());
    }
}
