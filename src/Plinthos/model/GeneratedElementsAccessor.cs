
namespace Plinthos.Model;

/// <summary>Queries over a collection of elements given by the caller, in the collection's order.</summary>
public static class GeneratedElementsAccessor
{
    public static IEnumerable<GeneratedElement> GetActiveElements(Dictionary<int, GeneratedElement> elements) =>
        elements.Values.Where(e => e != null && !e.isRemoved && !e.IsADuplicate);

    public static bool AnyActiveElements(Dictionary<int, GeneratedElement> elements) => elements.Values.Any(e => e != null && !e.isRemoved);

    public static bool AnySelectedElements(Dictionary<int, GeneratedElement> elements) =>
        GeneratedElement.AnyMarkedSelected && elements.Values.Any(e => e != null && !e.isRemoved && e.isSelected);

    /// <summary>A new dictionary of the selected active elements, in store order.</summary>
    public static Dictionary<int, GeneratedElement> GetActiveSelectedElements(Dictionary<int, GeneratedElement> elements)
    {
        var result = new Dictionary<int, GeneratedElement>();
        if (!GeneratedElement.AnyMarkedSelected) return result;
        foreach (var element in elements.Values)
            if (element != null && !element.isRemoved && element.isSelected) result[element.id] = element;
        return result;
    }

    /// <summary>The distinct parent ids of the selected active elements, in order of first appearance, without the trunk.</summary>
    public static List<int> GetParentIdsOfSelectedElementsExceptTrunk(Dictionary<int, GeneratedElement> elements) =>
        GetActiveSelectedElements(elements).Values.Select(e => e.ParentId).Where(p => p != Constants.TrunkId).Distinct().ToList();

    public static int NbParentsSelected(Dictionary<int, GeneratedElement> elements) => GetParentIdsOfSelectedElementsExceptTrunk(elements).Count;

    public static bool IsExactlyOneParentSelected(Dictionary<int, GeneratedElement> elements) => NbParentsSelected(elements) == 1;

    public static bool GetSelectedParentId(Dictionary<int, GeneratedElement> elements, out int selectedParentId)
    {
        var ids = GetParentIdsOfSelectedElementsExceptTrunk(elements);
        selectedParentId = ids.Count == 1 ? ids[0] : 0;
        return ids.Count == 1;
    }

    public static IEnumerable<GeneratedElement> GetActiveChildren(IEnumerable<GeneratedElement> elements, int elementId) =>
        elements.Where(e => e != null && !e.isRemoved && e.ParentId == elementId);

    /// <summary>The collection holds an active element whose parent id is <paramref name="elementId"/>.</summary>
    public static bool ActiveAndHasChildren(IEnumerable<GeneratedElement> elements, int elementId) =>
        elements.Any(e => e != null && !e.isRemoved && e.ParentId == elementId);

    public static IEnumerable<GeneratedElement> GetActiveChildrenBasedOnNotTrunk(IEnumerable<GeneratedElement> elements) =>
        elements.Where(e => e != null && !e.isRemoved && !e.IsATrunkElement());

    /// <summary>Top elements, removed ones included.</summary>
    public static IEnumerable<GeneratedElement> GetTrunkElements(IEnumerable<GeneratedElement> elements) =>
        elements.Where(e => e != null && e.IsATrunkElement());

    public static IEnumerable<GeneratedElement> GetActiveVisibleElementsWithCategory(IEnumerable<GeneratedElement> elements) =>
        elements.Where(e => e != null && !e.isRemoved && e.CategoryType != CategoryType.Undefined
            && e.PivotObject != null && e.PivotObject.Layer == Constants.GeneratedElementLayerId);

    /// <summary>The elements of the list that are the current element or one of its ancestors.</summary>
    public static bool KeepOnlyCurrentElementAndHisParents(List<GeneratedElement> elements, int currentElementId, out List<GeneratedElement> result)
    {
        result = elements.Where(e => e.IsSearchedElementOrIsAboveSearchElementInParentHierarchy(currentElementId) && !e.IsPartOfAMovingItem(out _)).ToList();
        return true;
    }

    public static bool IsAtLeastAParentElementInTheList(IEnumerable<GeneratedElement> elements, IEnumerable<GeneratedElement> allElements)
    {
        var ids = new HashSet<int>(elements.Select(e => e.id));
        return allElements.Any(e => ids.Contains(e.ParentId));
    }

    /// <summary>The ids of the elements that are active elements of the active store, in order.</summary>
    public static List<int> ConvertToListOfIds(IEnumerable<GeneratedElement> elements)
    {
        var store = GeneratedElementsManager.Instance;
        return elements.Where(e => e != null && store.ExistElement(e.id, true, false)).Select(e => e.id).ToList();
    }
}
