/*
 * Flattens the active store's element tree into a list of SortedElementInfo by a recursive walk
 * from the trunk. CreateSortedList starts the walk, Visit places an element and then goes into its
 * children, and Place looks for an earlier entry to copy before it appends the new one. The walk
 * fills the sortedElementsInfo field as it goes, so each lookup sees just the elements placed
 * before. A count at the end checks that the walk reached them all.
 */
using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.Help.Guide;

/// <summary>The order in which the guide presents a model's elements: depth first from the top, each child after its parent.</summary>
public sealed class RebuildModelElementsSorter
{
    private static readonly AppStatic<RebuildModelElementsSorter> instanceSlot = new();
    private static RebuildModelElementsSorter instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static RebuildModelElementsSorter Instance => instance ??= new RebuildModelElementsSorter();

    private RebuildModelElementsSorter() => CreationLog.Singleton(this);

    private List<SortedElementInfo> sortedElementsInfo = new();

    /// <summary>The sorted list of the active store; false (and none) when some element is not reached from the top.</summary>
    public bool CreateSortedList(out List<SortedElementInfo> sorted)
    {
        // A new list for each run, because the previous caller was handed the list itself and may
        // still hold it.
        sortedElementsInfo = new List<SortedElementInfo>();
        int count = GeneratedElementsManager.Instance.Elements.Values.Count(e => e != null && e.id != Constants.TrunkId);
        Visit(Constants.TrunkId);
        if (sortedElementsInfo.Count != count)
        {
            Log.Error("sortedElementsInfo should have the same size as elements " + sortedElementsInfo.Count + " != " + count);
            sorted = null;
            return false;
        }
        sorted = sortedElementsInfo;
        return true;
    }

    private void Visit(int elementId)
    {
        // Placing comes before the recursion: descendants need this entry in the list to find out
        // whether they lie under a copied element.
        if (elementId != Constants.TrunkId) Place(elementId);
        foreach (var child in GeneratedElementsManager.Instance.GetActiveChildren(elementId).ToList()) Visit(child.id);
    }

    private void Place(int elementId)
    {
        int source = DuplicateSourceSearcher.Instance.GetDuplicationSourceElementId(sortedElementsInfo, elementId, out bool withChildren);
        bool childOfDuplicated = IsChildOfDuplicatedElement(sortedElementsInfo, elementId);
        sortedElementsInfo.Add(new SortedElementInfo
        {
            ElementId = elementId, DuplicationSourceElementId = source, DuplicateAlsoChildren = withChildren, IsChildOfDuplicatedElement = childOfDuplicated,
        });
    }

    /// <summary>Whether an ancestor of the element was placed as a copy with its children.</summary>
    public static bool IsChildOfDuplicatedElement(List<SortedElementInfo> sortedSoFar, int elementId)
    {
        if (elementId == Constants.TrunkId) return false;
        var store = GeneratedElementsManager.Instance.Elements;
        if (!store.TryGetValue(elementId, out var element) || element == null || element.isRemoved)
        {
            Log.Error("Unexpected element does not exist. elementId: " + elementId);
            return false;
        }
        // Climbs towards the top, testing the entries of the ancestors and not the element's own.
        // With 5 under 4 under 3, where only 3 was placed as a copy with its children, the entry
        // of 4 does not qualify, the next turn finds 3 and the result is true.
        while (!element.IsATrunkElement())
        {
            int parentId = element.ParentId;
            var entry = sortedSoFar.FirstOrDefault(e => e.ElementId == parentId);
            if (entry != null && entry.DuplicationSourceElementId != SortedElementInfo.UndefinedId && entry.DuplicateAlsoChildren) return true;
            if (!store.TryGetValue(parentId, out var parent) || parent == null) return false;
            element = parent;
        }
        return false;
    }
}
