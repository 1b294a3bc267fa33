using Plinthos.Engine.Core;

namespace Plinthos.Model;

/// <summary>Ancestry within a list of elements (a model being imported, before its elements are in the store).</summary>
public static class ParentElementSearcher
{
    /// <summary>The longest parent chain followed before the walk gives up.</summary>
    public const int MaxIterations = 150;

    /// <summary>The first element of the list with that id, or null.</summary>
    public static GeneratedElement GetElement(IEnumerable<GeneratedElement> elements, int elementId) =>
        elements.FirstOrDefault(e => e != null && e.id == elementId);

    /// <summary>
    /// Whether the element is the searched one or lies under it, following the parents within the list; an ancestor
    /// missing from the list ends the walk with false.
    /// </summary>
    public static bool IsChildOfSearchedParent(IEnumerable<GeneratedElement> elements, int elementId, int searchedElementId) =>
        IsChildOfSearchedParent(ById(elements), elementId, searchedElementId);

    /// <summary>The same, on the list's elements by id (the first of each id), for callers that ask for many elements.</summary>
    public static bool IsChildOfSearchedParent(IReadOnlyDictionary<int, GeneratedElement> elementsById, int elementId, int searchedElementId)
    {
        if (!elementsById.TryGetValue(elementId, out var current))
        {
            Log.Error("Element " + elementId + " not found");
            return false;
        }
        for (int i = 0; i < MaxIterations; i++)
        {
            if (current.id == searchedElementId) return true;
            if (current.ParentId == Constants.TrunkId) return false;
            if (!elementsById.TryGetValue(current.ParentId, out current)) return false;
        }
        Log.Error("Did not find " + searchedElementId + " after " + MaxIterations + " iterations");
        return false;
    }

    /// <summary>The list's elements by id, the first of each id kept.</summary>
    public static Dictionary<int, GeneratedElement> ById(IEnumerable<GeneratedElement> elements)
    {
        var byId = new Dictionary<int, GeneratedElement>();
        foreach (var e in elements)
            if (e != null) byId.TryAdd(e.id, e);
        return byId;
    }
}
