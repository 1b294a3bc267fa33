using System.Numerics;
using Plinthos.Commands;
using Plinthos.Commands.Creation;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tools.Creation;
using Plinthos.Tools.Duplicate;
using Plinthos.UI;

using Plinthos.Parameters.Shapes;
using Plinthos.CameraControl;
namespace Plinthos.Tools;

/// <summary>
/// The duplicate view's six see-through previews around each selected element (one per side of its own
/// axes, each one group size away), and the copy of an element with its sub-elements, both for those
/// previews and for the real duplicate a tap on a preview makes. Previews are fake elements of the active
/// store flagged <see cref="GeneratedElement.IsADuplicate"/>; their ids are given back when they are cleared.
/// </summary>
public sealed class ElementsDuplicator
{
    /// <summary>Highest opacity of a preview copy.</summary>
    public const float alpha = 0.4f;

    /// <summary>Opacity of the box that stands for a group cut short.</summary>
    public const float boxAlpha = 0.25f;

    /// <summary>Most elements copied per preview side; a larger group also gets a box of its size.</summary>
    public const int MaxFakeChildren = 30;

    /// <summary>One entry of a duplication's work list: the source to copy and the id its copy hangs under.</summary>
    public readonly record struct ToBeCreated(GeneratedElement Element1, int Element2);

    private static readonly AppStatic<ElementsDuplicator> instanceSlot = new();
    private static ElementsDuplicator instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ElementsDuplicator Instance => instance ??= new ElementsDuplicator();

    private static readonly AppStatic<bool> isDuplicating = new(false);
    private static readonly AppStatic<int> childrenGenerated = new(0);

    private readonly List<GeneratedElement> duplicatedElements = new();
    private readonly List<ToBeCreated> elementsToCreate = new();

    private ElementsDuplicator() => CreationLog.Singleton(this);

    /// <summary>True while a copy of an element and its sub-elements is being made.</summary>
    public static bool IsDuplicating { get => isDuplicating.Value; private set => isDuplicating.Value = value; }

    /// <summary>Copies made by the current (or last) duplication, its first element included.</summary>
    public static int nbChildrenGenerated { get => childrenGenerated.Value; private set => childrenGenerated.Value = value; }

    /// <summary>The previews (copies and boxes) shown now.</summary>
    public IReadOnlyList<GeneratedElement> DuplicatedElements => duplicatedElements;

    private static GeneratedElementsManager Store => GeneratedElementsManager.Instance;

    // ---- previews

    /// <summary>Clears the previews, then builds the six previews of every active selected element.</summary>
    public void CreateTransparentDuplicatesForEachSelectedElement()
    {
        ClearDuplicates();
        foreach (var element in SelectedElements.Instance.GetActiveSelectedElements())
        {
            if (!element.GetTopParentElement(false, out var top) || top == null)
                Log.Error("Unexpected could not get top parent of element " + element.id);
            CreateTransparentDuplicates(element);
        }
        InfoManager.Instance.SetToolModeTitle(ActionType.MouseMode);
    }

    /// <summary>Builds the previews again when some are shown (the group they copy may have changed).</summary>
    public void RebuildTransparentIfNeeded()
    {
        if (duplicatedElements.Count > 0) CreateTransparentDuplicatesForEachSelectedElement();
    }

    /// <summary>Removes every preview and gives its id back.</summary>
    public void ClearDuplicates()
    {
        if (duplicatedElements.Count == 0) return;
        var elements = Store.Elements;
        foreach (var preview in duplicatedElements)
        {
            ModelEvents.WithObstacles(o => o.RemoveNavMeshObstacle(preview, true));
            GOPooler.Instance.Recycle(preview);
            // Only the preview's own entry: the store in use may have changed since it was built.
            if (elements.TryGetValue(preview.id, out var stored) && ReferenceEquals(stored, preview)) elements.Remove(preview.id);
        }
        duplicatedElements.Clear();
        MaxElementIdManager.Instance.RecomputeCurrentMaxId();
    }

    /// <summary>
    /// Duplicates the selection for real on that side as one undoable step, then shows the previews around the
    /// copies, which are now the selection.
    /// </summary>
    public bool ReallyCreateDuplicateElement(int duplicateSideId)
    {
        ClearDuplicates();
        bool copied = CreateElementsFactory.Instance.CreateDuplicatesOfSelectedElements(duplicateSideId);
        CreateTransparentDuplicatesForEachSelectedElement();
        InfoManager.Instance.SetElementsDuplicatedModeTitle();
        if (copied) ElementDuplicatedAnimationMB.Current?.InitElementDuplicatedAnimation();
        return true;
    }

    private void CreateTransparentDuplicates(GeneratedElement element)
    {
        if (element == null || !Store.ExistElement(element.id, true, false))
        {
            Log.Error("elementId " + (element?.id ?? Constants.UndefinedId) + " does not exist");
            return;
        }
        if (!DuplicateGroupBox.Compute(element, out var size, out var middle))
        {
            Log.Error("Leave on error");
            return;
        }
        Store.BreakTreeLoops();
        for (int side = 0; side < 6; side++)
        {
            var shift = DuplicateShiftComputer.ComputeShift(element, side, size);
            var copy = DuplicateElementLoop(element, element.ParentId, true, side, shift, false);
            if (copy != null && nbChildrenGenerated >= MaxFakeChildren) CreateTransparentBox(shift + middle, size, element, side);
        }
    }

    private void CreateTransparentBox(Vector3 worldPosition, Vector3 size, GeneratedElement element, int sideId)
    {
        GeneratedElement box;
        try { box = GeneratedElements.CloneExceptSceneObjects(element); }
        catch (Exception e)
        {
            Log.Exception(e);
            return;
        }
        box.PrefabType = PrefabType.Cube;
        box.Position.RealCenterWorldPosition = worldPosition;
        box.StandardWorldScale = size;
        box.NotStandardScale = PrefabHelpers.ConvertStandardToNotStandardLocalScale(size, PrefabType.Cube);
        box.AngleUpdater.WorldAngle = WorldRotation(element);
        box.Color = Color.White.WithAlpha(boxAlpha);
        box.id = MaxElementIdManager.Instance.GetIncreasedMaxCurrentId();
        box.ParentId = Constants.TrunkId;
        box.IsADuplicate = true;
        box.DuplicateSideId = sideId;
        if (!ElementSceneObjects.Instantiate(box, false, true))
        {
            Log.Error("Error during box instantiation");
            return;
        }
        HangUnderHolder(box);
        duplicatedElements.Add(box);
    }

    // ---- the copy of an element and its sub-elements

    /// <summary>
    /// Copies the element and, with the apply-to-children switch on, its active descendants, breadth first;
    /// the copy of the source, or null when it could not be made (nothing is copied then). A preview copies
    /// at most <see cref="MaxFakeChildren"/> elements.
    /// </summary>
    public GeneratedElement DuplicateElementLoop(GeneratedElement sourceSelectedElement, int parentId, bool isFake, int duplicateSideId,
        Vector3 shift, bool createEvenAtSamePosition)
    {
        IsDuplicating = true;
        nbChildrenGenerated = 0;
        elementsToCreate.Clear();
        elementsToCreate.Add(new ToBeCreated(sourceSelectedElement, parentId));
        GeneratedElement sourceCopy = null;
        try
        {
            for (int i = 0; i < elementsToCreate.Count; i++)
            {
                var entry = elementsToCreate[i];
                var copy = DuplicateElement(entry.Element1, entry.Element2, i == 0, isFake, duplicateSideId, shift, createEvenAtSamePosition);
                if (i == 0)
                {
                    sourceCopy = copy;
                    if (copy == null) break;
                }
                if (isFake && i >= MaxFakeChildren - 1) break;
            }
            // A copy stands in the walkers' way at once (previews are see-through, so they do not).
            if (sourceCopy != null) ModelEvents.WithObstacles(o => o.AddNavMeshObstacleIfNotTooTransparent(sourceCopy));
        }
        finally
        {
            elementsToCreate.Clear();
            IsDuplicating = false;
        }
        return sourceCopy;
    }

    private GeneratedElement DuplicateElement(GeneratedElement source, int parentId, bool isTheParentDuplicating, bool isFake, int sideId,
        Vector3 shift, bool createEvenAtSamePosition)
    {
        GeneratedElement copy = null;
        try { copy = source == null ? null : GeneratedElements.CloneExceptSceneObjects(source); }
        catch (Exception e) { Log.Exception(e); }
        if (copy == null)
        {
            Log.Error("duplicatedElement is null");
            return null;
        }
        copy.isSelected = false;
        copy.Position.RealCenterWorldPosition = RealCenter(source) + shift;
        copy.AngleUpdater.WorldAngle = WorldRotation(source);
        if (!createEvenAtSamePosition && Store.AnyElementAtThatPosition(copy.Position.RealCenterWorldPosition)) return null;

        int id = MaxElementIdManager.Instance.GetIncreasedMaxCurrentId();
        if (!isFake && Store.ExistElement(id, false, false))
        {
            Log.Error("Error during DuplicateElement. Element " + id + " already exist");
            return null;
        }
        copy.id = id;
        copy.ParentId = parentId;
        copy.IsADuplicate = isFake;
        copy.DuplicateSideId = sideId;
        if (isFake) ReplaceAlpha(copy);

        if (!ElementSceneObjects.Instantiate(copy, false, isFake)) return null;
        if (isFake) duplicatedElements.Add(copy);
        else ObjectGenerator.Instance.IncrementObjectInstantiatedNumber();
        nbChildrenGenerated++;
        GeneratedElementsChecker.Instance.ThrowIfNoSceneObject(copy);

        if (ParentChildAccess.Instance.applyToChildren && !(isFake && nbChildrenGenerated >= MaxFakeChildren)) DuplicateChildren(source, copy);

        if (isTheParentDuplicating && !isFake)
        {
            copy.Select(false, false);
            source.Deselect();
            // The view now turns around the copy, which the user goes on working with.
            SetViewCenterCommandFactory.Instance.CreateSetViewCenterCommandOnlySetTarget();
            Buttons3D_UIPositionAndScaleSetter.Instance.Update3DButtonsTransform(true);
        }
        if (isFake) HangUnderHolder(copy);
        copy.UpdateShadows();
        return copy;
    }

    private void DuplicateChildren(GeneratedElement source, GeneratedElement copy)
    {
        foreach (var child in Store.GetActiveChildren(source.id).ToList())
        {
            // Previews never count: a preview's children are other previews, never the creation's.
            if (child.IsADuplicate) continue;
            elementsToCreate.Add(new ToBeCreated(child, copy.id));
        }
    }

    private static void ReplaceAlpha(GeneratedElement element) => element.Color = element.Color.WithAlpha(MathF.Min(element.Color.A, alpha));

    // The scene objects are the truth while editing: the stored values may lag a drag by a frame.
    private static Vector3 RealCenter(GeneratedElement element) =>
        element.PivotObject != null ? element.PivotObject.Transform.Position : element.Position.RealCenterWorldPosition;

    private static Quaternion WorldRotation(GeneratedElement element) =>
        element.PivotObject != null ? element.PivotObject.Transform.Rotation : element.WorldAngle;

    private static void HangUnderHolder(GeneratedElement preview)
    {
        var editor = EditorState.Editor;
        if (editor == null) return;
        var holder = DuplicatesHolder.In(editor.GameObject?.Scene ?? Engine.Scene.SceneGraph.Current);
        if (preview.PivotObject == null) Log.Error("null go 1");
        else preview.PivotObject.Transform.SetParent(holder, true);
        if (preview.MeshObject == null) Log.Error("null go 2");
        else preview.MeshObject.Transform.SetParent(holder, true);
    }
}
