using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Core;
using Plinthos.Engine.Device;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Files.Pictures;
using Plinthos.Help;
using Plinthos.Menus;
using Plinthos.Model;
using Plinthos.Parameters;

namespace Plinthos.Files;

/// <summary>
/// Turns the live scene into a creation document: the whole creation, or, when exporting, the selected
/// elements with their sub-elements, re-rooted and centred so that they stand on the floor as a
/// creation of their own. The model is never changed by the export's re-rooting: it works on copies.
/// </summary>
public sealed class SavedDataGenerator
{
    /// <summary>
    /// The document of the scene, with the view target's position; false without document when the element
    /// records cannot be made (nothing to export, a target position that is not a number).
    /// </summary>
    public bool GenerateSavedData(GameObject target, bool isExporting, bool isAutoSave, out SavedData savedData)
    {
        savedData = null;
        if (!GenerateElementsDataToGes(isExporting, out var modelSize, out var ges)) return false;
        var items = ItemDataGenerator.GenerateSavedItems(isExporting, ges.Select(e => e.I).ToHashSet());
        Vector3 targetPosition;
        try
        {
            var position = target != null ? target.Transform.Position : Vector3.Zero;
            targetPosition = Vector3Helpers.RoundValues(position, 3);
            Vector3Helpers.ThrowIfNan(targetPosition, "targetPosition");
        }
        catch (ArgumentOutOfRangeException e)
        {
            Log.Error(e.Message);
            return false;
        }
        var currentCreation = CurrentCreationScene.Current;
        var guid = ParseGuid(currentCreation?.GuidText);
        var category = GetCategoryForSaving(isAutoSave);
        var camera = SceneGraph.Current?.FindObjectOfType<MainCamera>();
        savedData = new SavedData
        {
            Ges = ges,
            CreationName = currentCreation?.GetCreationName() ?? "",
            CreationCategory = category,
            Priority = currentCreation?.CurrentPriority ?? 0,
            CameraData = camera == null ? null : isExporting ? camera.GetExportCameraData(modelSize) : camera.GetCameraData(),
            BackgroundParams = BackgroundManager.Current?.ToBackgroundParams()
                ?? new BackgroundParams { Color = Constants.DefaultBackgroundColor, BgFilename = PictureInLocalSaver.Instance.BgPicturePath },
            TargetData = new TargetData { Position = targetPosition, TargetedElementId = TargetManager.Instance.GetFirstTargetedElementId() },
            CreationDate = currentCreation?.CreationDate ?? Clock.Now,
            LastModificationDate = Clock.Now,
            Guid = guid,
            DataVersion = Constants.CurrentDataVersion,
            UserGuideData = Help.UserGuideManager.ModelAutoBuilder?.GetUserGuideData() ?? UserGuideData.NotUsed(),
            LightingData = DataLoader.LightsSettings?.GetLightingData(),
            SkyData = Menus.SkyPanelMB.GetSkyData(),
            Items = items,
        };
        savedData.SetGuidIfNull();
        return true;
    }

    /// <summary>The identifier text as a Guid; a fresh one when it does not parse.</summary>
    public static Guid ParseGuid(string text) => Guid.TryParse(text ?? "", out var guid) && guid != Guid.Empty ? guid : Guid.NewGuid();

    // An auto-save keeps the creation's own category; an export takes the category chosen for the exported model.
    private static CategoryType GetCategoryForSaving(bool isAutoSave)
    {
        if (!isAutoSave && InventoryMB.IsExportMode && InventoryMB.CurrentSubCategoryForSaving is not (CategoryType.Undefined or CategoryType.Root)) return InventoryMB.CurrentSubCategoryForSaving;
        return CurrentCreationManager.Instance.GetCategoryForSaving(isAutoSave);
    }

    /// <summary>The element records and the exported model's size ((1, 1, 1) for a whole creation).</summary>
    public bool GenerateElementsDataToGes(bool isExporting, out Vector3 modelSize, out List<E> ges)
    {
        ges = null;
        var store = GeneratedElementsManager.Instance;
        store.BreakTreeLoops();
        var copies = GetElementsList();
        modelSize = Vector3.One;
        var centre = Vector3.Zero;
        var resetParents = new List<int>();
        if (isExporting && !UpdateExportedElements(ref copies, resetParents, out modelSize, out centre))
        {
            modelSize = Vector3.One;
            return false;
        }
        ges = GEDataConvertor.ConvertToGEs(copies, isExporting, resetParents, modelSize, centre);
        return true;
    }

    /// <summary>Copies of the active elements in store order, the childless invisible ones soft-deleted and left out.</summary>
    public List<GeneratedElement> GetElementsList()
    {
        var store = GeneratedElementsManager.Instance;
        // No help animation is recorded in this app: the records always come from the creation.
        var source = store.GeneratedElementsDirectAccess;
        var active = source.Values.Where(e => e != null && !e.isRemoved).ToList();
        return RemoveChildlessTransparentElements(GeneratedElements.CloneButKeepReferenceToSameSceneObjects(active), source);
    }

    /// <summary>An invisible element without children groups nothing: it is removed from the model and not saved.</summary>
    public static List<GeneratedElement> RemoveChildlessTransparentElements(List<GeneratedElement> copies, Dictionary<int, GeneratedElement> source)
    {
        var parents = new HashSet<int>(copies.Select(c => c.ParentId));
        var kept = new List<GeneratedElement>(copies.Count);
        foreach (var copy in copies)
        {
            if ((copy.PrefabType == PrefabType.Undefined || copy.PrefabType == PrefabType.Invisible) && !parents.Contains(copy.id))
            {
                Log.Info("Some transparent element does not have any children. " + copy.id);
                if (source.TryGetValue(copy.id, out var live)) live.SetElementAsRemovedInner(true, false, false, true, 0, true);
                continue;
            }
            kept.Add(copy);
        }
        return kept;
    }

    /// <summary>
    /// Keeps the selected elements and their sub-elements; the selected ones become top elements. The size
    /// and middle of the box holding them come back for the placement of the exported group.
    /// </summary>
    public bool UpdateExportedElements(ref List<GeneratedElement> copies, List<int> resetParents, out Vector3 modelSize, out Vector3 centre)
    {
        modelSize = Vector3.One;
        centre = Vector3.Zero;
        var selection = SelectedElements.Instance;
        selection.RestoreReselectSelectedElements();
        var store = GeneratedElementsManager.Instance;
        store.GetSelectedElementsAndSubElementsList(true, out var ids);
        var selectedIds = selection.GetActiveSelectedElementIds();
        if (selectedIds.Count == 0)
        {
            Log.Info("No selected elements");
            return false;
        }
        var keptIds = new HashSet<int>(ids ?? new List<int>());
        foreach (int id in selectedIds) keptIds.Add(id);
        copies = copies.Where(c => keptIds.Contains(c.id)).ToList();
        if (copies.Count == 0)
        {
            Log.Info("generatedElementsCopy is empty");
            return false;
        }
        var selectedSet = new HashSet<int>(selectedIds);
        foreach (var copy in copies)
        {
            if (!selectedSet.Contains(copy.id)) continue;
            copy.ParentId = Constants.TrunkId;
            resetParents.Add(copy.id);
        }
        int first = selectedIds[0];
        if (!store.ExistElement(first, true, false))
        {
            Log.Info("elementId " + first + " does not exist");
            return false;
        }
        if (ElementCubicSizeComputer.ComputeWorldBox(copies, out var box))
        {
            modelSize = box.Size;
            centre = box.Center;
        }
        else
        {
            modelSize = Vector3.One;
            Log.Info("topParent is null");
            return false;
        }
        return true;
    }
}
