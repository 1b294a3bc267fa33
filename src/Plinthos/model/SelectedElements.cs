using System.Numerics;
using Plinthos.Engine.Core;

namespace Plinthos.Model;

/// <summary>
/// Queries and actions over the selection: the active elements of the active store whose selection flag
/// is set, in store order. Every result is a snapshot made at the call, so callers may change flags
/// while they walk it; the first selected element is the first in store order.
/// </summary>
public sealed class SelectedElements
{
    private static readonly AppStatic<SelectedElements> instanceSlot = new();
    private static SelectedElements instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static SelectedElements Instance => instance ??= new SelectedElements();

    private SelectedElements() => CreationLog.Singleton(this);

    /// <summary>Whether some selected element has a child and is not an invisible group around one childless element; refreshed on demand.</summary>
    public bool currentlyHasSomeSelectedElementAtLeastAChildWhichIsNotTheOnlyElement;

    private bool warningWasSent;
    private bool selectionChanged;

    /// <summary>Called whenever an element becomes selected or deselected.</summary>
    public void MarkSelectionChanged() => selectionChanged = true;

    /// <summary>
    /// True once after the selection changed: the editor frame then brings the selection's buttons and 3D handles
    /// up to date, whichever path (tap, creation, undo, duplicate ...) changed it.
    /// </summary>
    public bool TakeSelectionChanged()
    {
        bool changed = selectionChanged;
        selectionChanged = false;
        return changed;
    }
    private List<GeneratedElement> _savedSelectedElements;

    private static GeneratedElementsManager Store => GeneratedElementsManager.Instance;

    // ---- queries

    // While no element carries the selection mark, the answers below need no walk of the store.
    public List<GeneratedElement> GetActiveSelectedElements() =>
        GeneratedElement.AnyMarkedSelected ? Store.Elements.Values.Where(e => e != null && e.isSelected && !e.isRemoved).ToList() : new List<GeneratedElement>();

    public void GetActiveSelectedElements(out List<GeneratedElement> selectedElements) => selectedElements = GetActiveSelectedElements();

    public List<int> GetActiveSelectedElementIds() => GetActiveSelectedElements().Select(e => e.id).ToList();

    public bool AnySelectedElements() => GeneratedElement.AnyMarkedSelected && Store.Elements.Values.Any(e => e != null && e.isSelected && !e.isRemoved);

    public int GetNbSelectedElements() => GeneratedElement.AnyMarkedSelected ? Store.Elements.Values.Count(e => e != null && e.isSelected && !e.isRemoved) : 0;

    public GeneratedElement GetFirstSelectedElement() =>
        GeneratedElement.AnyMarkedSelected ? Store.Elements.Values.FirstOrDefault(e => e != null && e.isSelected && !e.isRemoved) : null;

    /// <summary>The id of the first selected element; callers make sure one is selected.</summary>
    public int GetSingleSelectedElementId() => GetFirstSelectedElement().id;

    public bool IsElementSelected(int elementId)
    {
        if (elementId == Constants.UndefinedId || elementId == Constants.TrunkId) return false;
        if (!Store.ExistElement(elementId, true, false)) return false;
        return Store.Elements[elementId].isSelected;
    }

    /// <summary>Exactly one element selected, and it has no active child.</summary>
    public bool IsJustOneElementSelected()
    {
        var selected = GetActiveSelectedElements();
        return selected.Count == 1 && !selected[0].HasChildren();
    }

    public bool AreAnySelectedElementsMoving() => GetActiveSelectedElements().Any(e => e.IsMoving(out _));

    public bool HasSomeSelectedElementAtLeastAChild() =>
        GetActiveSelectedElements().Any(e => e.HasChildren() && !e.IsInvisiblePrefabAndContains1ChildWithoutSubChildren());

    public void RecomputeHasSomeSelectedElementAtLeastAChildWhichIsNotTheOnlyElement() =>
        currentlyHasSomeSelectedElementAtLeastAChildWhichIsNotTheOnlyElement = HasSomeSelectedElementAtLeastAChild();

    /// <summary>The average world position of the selected elements; false with zero when nothing is selected.</summary>
    public bool GetSelectedElementsCenterWorldPosition(out Vector3 selectedElementsCenterPosition)
    {
        selectedElementsCenterPosition = Vector3.Zero;
        var selected = GetActiveSelectedElements();
        if (selected.Count == 0) return false;
        if (ElementsPositionHelpers.GetAverageWorldPosition(selected, out selectedElementsCenterPosition, true)) return true;
        if (!warningWasSent)
        {
            warningWasSent = true;
            Log.Error("there should be some elements");
        }
        return false;
    }

    /// <summary>The distinct top elements of the selected elements, in order of first appearance.</summary>
    public List<GeneratedElement> GetTopElementsOfActiveSelectedElements()
    {
        var result = new List<GeneratedElement>();
        foreach (int id in GetActiveSelectedElementIds())
        {
            if (!Store.ExistElement(id, true, false))
            {
                Log.Error("Unexpected element does not exist");
                continue;
            }
            if (!Store.GetTopTrunkParentElement(id, out var top, false, true)) continue;
            if (top == null) Log.Error("Unexpected null top element");
            else if (!result.Contains(top)) result.Add(top);
        }
        return result;
    }

    // ---- actions

    public void SelectElements(List<int> elementsToSelect, bool isSelect, bool setParameters, string logInfo)
    {
        foreach (int id in elementsToSelect)
        {
            if (!Store.ExistElement(id, true, false))
            {
                Log.Warning("Warning during " + logInfo + ": Element " + id + " does not exist. isSelect: " + isSelect + " cannot be executed. ");
                continue;
            }
            var element = Store.Elements[id];
            if (isSelect) element.Select(setParameters, true);
            else element.Deselect();
        }
    }

    public void SelectElement(int elementToSelect, bool isSelect, bool setParameters, string logInfo) =>
        SelectElements(new List<int> { elementToSelect }, isSelect, setParameters, logInfo);

    public void DeselectElement(int elementId)
    {
        if (!Store.ExistElement(elementId, true, false))
        {
            Log.Error("Unexpected element does not exist. elementId: " + elementId);
            return;
        }
        Store.Elements[elementId].Deselect();
    }

    /// <summary>Deselects everything unless the selection is locked and <paramref name="deselectEvenIfSelectionLocked"/> is false.</summary>
    public void DeselectSelectedElements(bool deselectEvenIfSelectionLocked)
    {
        if (SelectionManager.Instance.SelectionIsLocked && !deselectEvenIfSelectionLocked) return;
        foreach (var element in GetActiveSelectedElements()) element.Deselect();
        ModelEvents.RaiseSelectionCleared();
    }

    public void ResetSelection(bool deselectEvenIfSelectionLocked)
    {
        SelectionManager.Instance.SelectedNode.Reset();
        DeselectSelectedElements(deselectEvenIfSelectionLocked);
    }

    public void KeepSelectedOnlyFirstSelectedElement()
    {
        var selected = GetActiveSelectedElements();
        if (selected.Count < 2) return;
        foreach (var element in selected.Skip(1)) DeselectElement(element.id);
    }

    /// <summary>Each selected element gives way to its top element (stopping at a main category).</summary>
    public void SelectTopElementsInsteadOfCurrentElements()
    {
        foreach (int id in GetActiveSelectedElementIds())
        {
            if (!Store.GetTopTrunkParentElement(id, out var top, true, true)) continue;
            if (top == null)
            {
                Log.Error("Unexpected null top parent");
                continue;
            }
            if (top.id == id) continue;
            DeselectElement(id);
            SelectElement(top.id, true, false, "");
        }
    }

    public void SelectFirstCreatedActiveElementIfNothingSelected()
    {
        if (AnySelectedElements()) return;
        if (Store.GetFirstActiveElement(out var first)) first.Select(true, true);
    }

    public void SaveSelectedElementsList() => _savedSelectedElements = GetActiveSelectedElements();

    /// <summary>Selects again the elements of the last saved list, in its order; the list is kept.</summary>
    public void RestoreReselectSelectedElements()
    {
        if (_savedSelectedElements == null) return;
        foreach (var element in _savedSelectedElements) element.Select(false, true);
    }

    /// <summary>The action on every selected element and, when asked, on its first active child too (only that one).</summary>
    public void ExecuteOnSelectedElements(GeneratedElementsManager.ExecuteOnGeneratedElement action, bool executeOnFirstChild)
    {
        foreach (var element in GetActiveSelectedElements())
        {
            action(element);
            if (!executeOnFirstChild || !element.HasChildren()) continue;
            var first = element.GetFirstChild();
            if (first == null) Log.Error("Unexpected first child is null");
            else action(first);
        }
    }

    public void SetRotationCenterPositionAtDragStart() => ExecuteOnSelectedElements(e => e.Position.SetRotationCenterPositionAtDragStart(), true);
}
