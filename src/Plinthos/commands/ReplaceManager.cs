using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Parameters.Shapes;

namespace Plinthos.Commands;

/// <summary>
/// Replacing a sub-model: the selected part (a head, a leg) is swapped for the part of the same category of
/// another model or creation. The new part is imported alone, put where the old part was, under the same
/// parent, turned as that part is turned in its own model and towards where the model faces; the old part is
/// removed. The swap is a command of the history: undo brings the old part back and takes the new one away.
/// </summary>
public sealed class ReplaceManager
{
    private static readonly AppStatic<ReplaceManager> instanceSlot = new();
    private static ReplaceManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ReplaceManager Instance => instance ??= new ReplaceManager();

    private ReplaceManager() => CreationLog.Singleton(this);

    /// <summary>The replacement is offered from the shape button (off: the shape button always opens the shapes).</summary>
    public static readonly AppStatic<bool> ReplacementIsActive = new(false);

    /// <summary>Distance in front of the model that the new part is turned towards.</summary>
    public const float FrontDistance = 30f;

    /// <summary>The category of the part being replaced.</summary>
    public CategoryType ReplacedCategory { get => ReplaceFilter.ReplacedCategory; set => ReplaceFilter.ReplacedCategory = value; }

    public static bool IsReplacing => ReplaceFilter.IsReplacing;

    public static bool IsTemporary => ReplaceFilter.IsTemporary;

    /// <summary>The browser was opened to pick a replacement and has not been closed since.</summary>
    public bool IsInReplaceMode { get; private set; }

    /// <summary>The browser opens to pick a model holding the category of the first selected element; its top category is the browser's main category.</summary>
    public void OpenForReplacement(CategoryType category)
    {
        ReplacedCategory = category;
        IsInReplaceMode = true;
    }

    /// <summary>The browser closed.</summary>
    public void CloseReplaceMode() => IsInReplaceMode = false;

    /// <summary>
    /// The picked model or creation replaces the selected part when the browser was opened for a replacement;
    /// false when nothing was replaced.
    /// </summary>
    public bool ReplaceIfShouldReplace(string filename, bool isInventoryModel)
    {
        var selected = SelectedElements.Instance.GetActiveSelectedElementIds();
        if (selected.Count == 0 || !IsInReplaceMode) return false;
        if (ReplacedCategory == CategoryType.Undefined)
        {
            Log.Error("Unexpected undefinded category");
            return false;
        }
        if (!PrefabsManager.Instance.UseModelAsAShape(filename, isInventoryModel)) return false;
        return CommandsManager.Instance.ExecuteAndSaveCommand(new ReplaceSubModelCommand(this, selected));
    }

    /// <summary>Makes the new part, fits it to the first selected element and selects it; its id, or -1 when it could not be made.</summary>
    public int ImportModel()
    {
        ReplaceFilter.IsReplacing = true;
        try
        {
            var first = SelectedElements.Instance.GetFirstSelectedElement();
            int id = InstantiateSubPartsOfTheModel(first);
            if (id < 0) return -1;
            EditorView.Sounds?.PlayReplaceSound();
            var part = GeneratedElementsManager.Instance.GetElement(id, false);
            UpdateTransformToFitOriginalSubModel(first, part);
            // The temporary copy was an import too: the last import is the new part again.
            CreateModelPrefab.LastFirstParentElementId = id;
            SelectedElements.Instance.DeselectSelectedElements(true);
            part?.Select(true, true);
            IsInReplaceMode = false;
            return id;
        }
        finally
        {
            ReplaceFilter.IsReplacing = false;
        }
    }

    // The new part: the model shape imported with only the replaced part kept, at the old part's place.
    private static int InstantiateSubPartsOfTheModel(GeneratedElement first)
    {
        if (first == null)
        {
            Log.Error("Unexpected null firstSelectedElement");
            return -1;
        }
        int id = EditingTools.Source.CreateGeneratedElement(PrefabType.CreatedModel, first.ParentId, first.Position.RealCenterWorldPosition,
            Quaternion.Identity, first.StandardWorldScale, KinematicType.Fix, false, out _, false, -1, false, false, false, true);
        return id > 0 && GeneratedElementsManager.Instance.ExistElement(id, true, false) ? id : -1;
    }

    /// <summary>
    /// The new part under the old part's parent, its centre where the old part's was, turned as its part is
    /// turned in its own model, then as a whole towards the front of the model it now belongs to.
    /// </summary>
    public void UpdateTransformToFitOriginalSubModel(GeneratedElement first, GeneratedElement part)
    {
        if (part == null)
        {
            Log.Error("Unexpected null element");
            return;
        }
        if (first == null)
        {
            Log.Error("Unexpected null firstSelectedElement");
            return;
        }
        part.ParentGroup.UpdateParentElement(first.ParentId, 0, false);
        var pivot = part.PivotObject.Transform;
        pivot.Position = first.Position.RealCenterWorldPosition;
        pivot.Rotation = RotationInItsOwnModel();
        if (GEPositionHelpers.GetWorldPositionInFrontOfModel(first, FrontDistance, out var front))
        {
            var look = front - pivot.Position;
            look.Y = 0f;
            if (look.LengthSquared() > 1e-8f) pivot.Rotation = Engine.Mathematics.QuaternionX.LookRotation(Vector3.Normalize(look), Vector3.UnitY) * pivot.Rotation;
        }
        GEPositionHelpers.RecomputeBranchPositionsAndAnglesFromObjects(part.id);
    }

    // The world rotation the replaced category's part has in a full copy of the picked model standing at the origin;
    // the copy is removed for good afterwards, found or not.
    private Quaternion RotationInItsOwnModel()
    {
        ReplaceFilter.IsTemporary = true;
        int copyId;
        try
        {
            copyId = EditingTools.Source.CreateGeneratedElement(PrefabType.CreatedModel, Constants.TrunkId, Vector3.Zero, Quaternion.Identity,
                Vector3.One, KinematicType.Fix, false, out _, false, -1, false, false, false, true);
        }
        finally
        {
            ReplaceFilter.IsTemporary = false;
        }
        var store = GeneratedElementsManager.Instance;
        if (copyId <= 0 || !store.ExistElement(copyId, true, false))
        {
            Log.Error("not instantiated");
            return Quaternion.Identity;
        }
        // The copy is every top element of the import, not only the first.
        var copy = CreateModelPrefab.ImportedParentElements.SelectMany(t => store.GetSelfAndAllSubElements(t.id, false)).ToList();
        var searched = copy.FirstOrDefault(e => e.CategoryType == ReplacedCategory);
        var rotation = searched?.PivotObject?.Transform.Rotation ?? Quaternion.Identity;
        if (searched == null) Log.Error("searchedElement is null");
        store.ReallyRemoveElement(CreateModelPrefab.ImportedParentElements.ToList());
        return rotation;
    }
}

/// <summary>The swap of a part, kept in the history: undo shows the old part again and hides the new one, redo swaps them back.</summary>
public sealed class ReplaceSubModelCommand : Command
{
    private readonly ReplaceManager manager;
    private readonly List<int> replaced;
    private int newPartId = -1;

    public ReplaceSubModelCommand(ReplaceManager manager, List<int> replaced) : base(ActionCommandType.ReplaceSubModel)
    {
        this.manager = manager;
        this.replaced = replaced.ToList();
    }

    public override bool Execute()
    {
        newPartId = manager.ImportModel();
        if (newPartId < 0) return false;
        var store = GeneratedElementsManager.Instance;
        foreach (int id in replaced) store.SetElementAsRemoved(id, true, true);
        return true;
    }

    public override void UnExecute()
    {
        var store = GeneratedElementsManager.Instance;
        store.SetElementAsRemoved(newPartId, true, true);
        foreach (int id in replaced) store.SetElementAsRemoved(id, false, true);
    }

    public override void ReExecute()
    {
        var store = GeneratedElementsManager.Instance;
        foreach (int id in replaced) store.SetElementAsRemoved(id, true, true);
        store.SetElementAsRemoved(newPartId, false, true);
    }
}
