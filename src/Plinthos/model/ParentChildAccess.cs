using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;

namespace Plinthos.Model;

/// <summary>
/// The apply-to-children switch (an edit of a parent also acts on its children; on from the start and
/// never turned off), taking a top element's children out of it for the time of an edit that must not
/// carry them, and the parent/child queries over the active store.
/// </summary>
public sealed class ParentChildAccess
{
    private static readonly AppStatic<ParentChildAccess> instanceSlot = new();
    private static ParentChildAccess instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ParentChildAccess Instance => instance ??= new ParentChildAccess();

    private ParentChildAccess()
    {
        CreationLog.Singleton(this);
        topParentTransform = GeneratedElementsManager.UserGuideModelShown || !GeneratedElementsManager.Instance.UseNormalElements
            ? GeneratedElementsTransformGetter.Instance.GetGeneratedElementsTransform()
            : CameraView.ElementsRoot;
        applyToChildren = true;
    }

    /// <summary>The apply-to-children switch.</summary>
    public bool applyToChildren;

    private List<GeneratedElement> childrenOfTopElement = new();
    private readonly Transform topParentTransform;

    private static GeneratedElementsManager Store => GeneratedElementsManager.Instance;

    public void InitApplyToChildren()
    {
        applyToChildren = true;
        ApplyApplyToChildren();
    }

    public void SetApplyToChildren()
    {
        applyToChildren = true;
        ApplyApplyToChildren();
    }

    /// <summary>Brings the selection, the transparency and the interface in line with the switch.</summary>
    public void ApplyApplyToChildren()
    {
        UpdateSelectedElement();
        GeneratedElementHighlighter.SetTransparencyHighlight();
        ModelEvents.ApplyToChildrenApplied?.Invoke();
    }

    /// <summary>The parent new elements get: the editor's parent parameter.</summary>
    public int CurrentParentId => ElementMaker.Source.CurrentParentId;

    /// <summary>Resizing carries the children when the switch is on and some selected element has children of its own.</summary>
    public bool ShouldResizeChildren() =>
        applyToChildren && Constants.ResizeOnGroupActivated && SelectedElements.Instance.currentlyHasSomeSelectedElementAtLeastAChildWhichIsNotTheOnlyElement;

    /// <summary>Runs the action on the top element without carrying its children.</summary>
    public void ExecuteWithChildrenOutOfTransform(GeneratedElement topElement, Action executor)
    {
        MoveOutAllSubElements(topElement);
        try { executor(); }
        finally { MoveInAllSubElements(topElement); }
    }

    /// <summary>Parks the pivots of the top element's active children under the world root; their parent ids do not change.</summary>
    public void MoveOutAllSubElements(GeneratedElement topElement)
    {
        childrenOfTopElement = Store.GetActiveChildren(topElement.id).ToList();
        foreach (var child in childrenOfTopElement) child.PivotObject?.Transform.SetParent(topParentTransform, true);
    }

    public void MoveInAllSubElements(GeneratedElement topElement)
    {
        if (topElement.PivotObject == null) return;
        foreach (var child in childrenOfTopElement) child.PivotObject?.Transform.SetParent(topElement.PivotObject.Transform, true);
    }

    public IEnumerable<GeneratedElement> GetActiveChildren(int parentId) => Store.GetActiveChildren(parentId);

    public IEnumerable<GeneratedElement> GetSubElements(int selectedId) => Store.GetActiveChildren(selectedId);

    /// <summary>The element alone, as the element a touch on it stands for; an empty list when it is not in the store.</summary>
    public List<GeneratedElement> GetSiblingsOrJustChildElement(int elementId)
    {
        if (Store.Elements.TryGetValue(elementId, out var element)) return new List<GeneratedElement> { element };
        Log.Error("Element " + elementId + " not found");
        return new List<GeneratedElement>();
    }

    /// <summary>The elements of the list that have no selected ancestor, in order.</summary>
    public List<GeneratedElement> RemoveSelectedChildOfSelectedParent(List<GeneratedElement> targetedObjects) =>
        targetedObjects.Where(e => !e.AnyParentIsSelected()).ToList();

    /// <summary>When the one selected element is the lone member of an invisible group, the group is selected instead.</summary>
    public void UpdateSelectedElement()
    {
        var selected = SelectedElements.Instance.GetActiveSelectedElements();
        if (selected.Count != 1 || !selected[0].IsASingleChildInInvisibleElementAndApplyOnChildren()) return;
        var element = selected[0];
        // The handles keep their view through the change of the selection.
        ModelEvents.SaveHandleView?.Invoke();
        element.Deselect();
        Store.GetElement(element.ParentId, false)?.Select(true, true);
        NewElementsOrientationComputer.Instance.ReComputationIsNeeded();
        ModelEvents.RestoreHandleView?.Invoke();
    }

    /// <summary>The apply-to-children button: flips the switch, says so on the info line and applies it.</summary>
    public void SwitchApplyToChildren()
    {
        applyToChildren = !applyToChildren;
        ModelEvents.RaiseApplyToChildrenChanged(applyToChildren);
        ApplyApplyToChildren();
    }
}
