using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;

namespace Plinthos.Model;

// The tree formed by the parent ids of a store: descendants, ancestors, the top element, walk orders,
// and the repair of loops in the parent links. A link may come to point back into its own subtree
// (through files, undo or a re-parenting that hands children over), so every walk that could run away
// carries a guard.
public sealed partial class GeneratedElementsManager
{
    private static readonly AppStatic<bool> stillAddingChildren = new(true);
    private static readonly AppStatic<List<int>> selectedElementsAndSubElementsSlot = new();
    private static List<int> selectedElementsAndSubElements { get => selectedElementsAndSubElementsSlot.Value; set => selectedElementsAndSubElementsSlot.Value = value; }

    // ---- descendants

    /// <summary>The element, then its active descendants depth first (siblings in store order), each once.</summary>
    public List<GeneratedElement> GetSelfAndAllSubElements(int elementId, bool andCheckElementIsActive)
    {
        var result = new List<GeneratedElement>();
        if (!ExistElement(elementId, andCheckElementIsActive, false)) return result;
        result.Add(Elements[elementId]);
        stillAddingChildren.Value = true;
        AddChildren(result, elementId, 0, new HashSet<int> { elementId });
        return result;
    }

    public void AddChildren(List<GeneratedElement> connectedElements, int currentElementId, int subLevel) =>
        AddChildren(connectedElements, currentElementId, subLevel, new HashSet<int>(connectedElements.Select(e => e.id)));

    private void AddChildren(List<GeneratedElement> connectedElements, int currentElementId, int subLevel, HashSet<int> listed)
    {
        if (!stillAddingChildren.Value) return;
        var children = GetActiveChildren(currentElementId).ToList();
        if (subLevel > Constants.MaxTreeHierarchySubLevelsNumber)
        {
            Log.Error("Infinity loop detected. BreakTreeLoops");
            BreakTreeLoopsWithDictionary(generatedElements);
            stillAddingChildren.Value = false;
            return;
        }
        foreach (var child in children)
        {
            if (!listed.Add(child.id)) continue;
            connectedElements.Add(child);
            AddChildren(connectedElements, child.id, subLevel + 1, listed);
        }
    }

    /// <summary>The executor on the element and every active descendant; the stop test skips an element without pruning below it.</summary>
    public void ExecuteOnSelfAndAllSubElements(int elementId, ExecuteOnGeneratedElement executor, IsFunc stopPropagationFunction)
    {
        foreach (var element in GetSelfAndAllSubElements(elementId, true))
            if (!stopPropagationFunction(element)) executor(element);
    }

    public static bool DoNotStopPropagation(GeneratedElement element) => false;

    /// <summary>
    /// Walks the tree the given elements form, from the trunk: depth first, or with
    /// <paramref name="allParentsFirst"/> every top element before any descendant. Only elements connected
    /// to the trunk are reached, each at most once.
    /// </summary>
    public void ExecuteOnParentThenChildren(IEnumerable<GeneratedElement> elements, ExecuteOnGeneratedElement executor, bool allParentsFirst)
    {
        var list = elements.ToList();
        var byParent = new Dictionary<int, List<GeneratedElement>>();
        foreach (var element in list.Where(e => !e.isRemoved))
        {
            if (!byParent.TryGetValue(element.ParentId, out var siblings)) byParent[element.ParentId] = siblings = new List<GeneratedElement>();
            siblings.Add(element);
        }
        var visited = new HashSet<int>();
        var tops = byParent.TryGetValue(Constants.TrunkId, out var t) ? t : new List<GeneratedElement>();
        if (allParentsFirst)
        {
            foreach (var top in tops) if (visited.Add(top.id)) executor(top);
            foreach (var top in tops) WalkDescendants(top.id, byParent, executor, visited);
        }
        else
        {
            foreach (var top in tops)
            {
                if (!visited.Add(top.id)) continue;
                executor(top);
                WalkDescendants(top.id, byParent, executor, visited);
            }
        }
    }

    private static void WalkDescendants(int parentId, Dictionary<int, List<GeneratedElement>> byParent, ExecuteOnGeneratedElement executor,
        HashSet<int> visited)
    {
        if (!byParent.TryGetValue(parentId, out var children)) return;
        foreach (var child in children)
        {
            if (!visited.Add(child.id)) continue;
            executor(child);
            WalkDescendants(child.id, byParent, executor, visited);
        }
    }

    // ---- ancestors and the top element

    /// <summary>
    /// Walks up from <paramref name="id"/> (removed elements included) to its top element, or with
    /// <paramref name="stopAtTopCategories"/> to the first element of a main category; gives up after
    /// <see cref="CheckLoopMaxCount"/> steps.
    /// </summary>
    public bool GetTopTrunkParentElement(int id, out GeneratedElement topTrunkElement, bool stopAtTopCategories, bool logWarningIfNotFound)
    {
        topTrunkElement = null;
        int count = 0;
        var store = Elements;
        while (store.TryGetValue(id, out var element))
        {
            if (element.IsATrunkElement() || (stopAtTopCategories && IsMainCategory(element)))
            {
                topTrunkElement = element;
                return true;
            }
            id = element.ParentId;
            count++;
            if (count >= CheckLoopMaxCount)
            {
                Log.Warning("Max count reached " + count);
                return false;
            }
        }
        if (logWarningIfNotFound) Log.Warning("Cannot get GetTopTrunkParentElement. Element " + id + " does not exist.");
        return false;
    }

    /// <summary>An element whose category names what it is (not a plain shape).</summary>
    public bool IsMainCategory(GeneratedElement element) => element.CategoryType != CategoryType.Undefined;

    public bool HaveElementsTheSameTopParent(int elementId1, int elementId2, out bool haveSaveTopParent)
    {
        haveSaveTopParent = false;
        if (!GetTopTrunkParentElement(elementId1, out var top1, false, true)) return false;
        if (!GetTopTrunkParentElement(elementId2, out var top2, false, true)) return false;
        haveSaveTopParent = top1.id == top2.id;
        return true;
    }

    public GeneratedElement ReplaceByTopElement(GeneratedElement element, bool logWarningIfNotFound) =>
        GetTopTrunkParentElement(element.id, out var top, false, logWarningIfNotFound) && top != null ? top : element;

    /// <summary>
    /// Whether <paramref name="maybeParentOrGrandParentElementId"/> is an ancestor of
    /// <paramref name="maybeChildElementId"/>; an element is not its own ancestor. Links that loop without
    /// reaching the trunk are cut off after <see cref="CheckLoopMaxCount"/> steps and answer false.
    /// </summary>
    public bool IsChildOrGrandChildOtherElement(int maybeChildElementId, int maybeParentOrGrandParentElementId)
    {
        int current = maybeChildElementId;
        for (int steps = 0; current != Constants.TrunkId; steps++)
        {
            if (steps >= CheckLoopMaxCount)
            {
                Log.Warning("Max count reached " + steps + " in IsChildOrGrandChildOtherElement for element " + maybeChildElementId);
                return false;
            }
            if (!ExistElement(current, true, false))
            {
                Log.Error("Unexpected: tested element " + current + " does not exist.");
                return false;
            }
            int parentId = Elements[current].ParentId;
            if (parentId == Constants.TrunkId) return false;
            current = parentId;
            if (current == maybeParentOrGrandParentElementId) return true;
        }
        return false;
    }

    public GeneratedElement GetParentElement(int id)
    {
        if (!Elements.TryGetValue(id, out var element))
        {
            Log.Error("Element " + id + " does not exist. Cannot get his parent");
            return null;
        }
        return GetParentElement(element);
    }

    public GeneratedElement GetParentElement(GeneratedElement element)
    {
        if (element == null) return null;
        if (Elements.TryGetValue(element.ParentId, out var parent)) return parent;
        Log.Error("Unexpected element does not exist. elementId: " + element.ParentId);
        return null;
    }

    public GeneratedElement GetClosestParentWithCategory(GeneratedElement element)
    {
        var current = element;
        for (int steps = 0; steps < CheckLoopMaxCount && !current.IsATrunkElement(); steps++)
        {
            var parent = GetParentElement(current);
            if (parent == null)
            {
                Log.Error("Unexpected no parent for touchedElement: " + current.id);
                return null;
            }
            if (parent.CategoryType != CategoryType.Undefined) return parent;
            current = parent;
        }
        return null;
    }

    public GeneratedElement GetClosestParentElement(GeneratedElement element)
    {
        var withCategory = GetClosestParentWithCategory(element);
        if (withCategory != null || element.IsATrunkElement()) return withCategory;
        return element.GetParentElement();
    }

    /// <summary>The scene node a pivot of that parent id hangs under: the parent's pivot, or the root of the active world.</summary>
    public Transform GetParentTransform(int parentId)
    {
        if (parentId != Constants.TrunkId)
        {
            if (ExistElement(parentId, true, false) && Elements[parentId].PivotObject != null) return Elements[parentId].PivotObject.Transform;
            Log.Error("parent element: " + parentId + " does not exist");
        }
        return GeneratedElementsTransformGetter.Instance.GetGeneratedElementsTransform();
    }

    public void DisconnectChildren(int elementId, int subLevel)
    {
        foreach (var child in GetActiveChildren(elementId).ToList()) child.ParentGroup.ResetParentElement(subLevel);
    }

    public void DisconnectElements(IEnumerable<GeneratedElement> elementsToDisconnect, int subLevel)
    {
        foreach (var element in elementsToDisconnect.ToList()) element.ParentGroup.ResetParentElement(subLevel);
    }

    // ---- loop repair

    /// <summary>Loop repair of the creation store; true when no loop was found.</summary>
    public bool BreakTreeLoops() => BreakTreeLoopsWithDictionary(generatedElements);

    public bool BreakTreeLoopsWithDictionary(Dictionary<int, GeneratedElement> dictionary) =>
        BreakTreeLoops(dictionary.Values.ToList(), id => dictionary.GetValueOrDefault(id), new StoredLoops(dictionary));

    /// <summary>Loop repair of elements being loaded (not yet in a store).</summary>
    public void BreakTreeLoopsWithList(List<GeneratedElement> list)
    {
        // The first element of each id, as a search of the list finds it.
        var byId = new Dictionary<int, GeneratedElement>(list.Count);
        foreach (var element in list) byId.TryAdd(element.id, element);
        BreakTreeLoops(list.ToList(), id => byId.GetValueOrDefault(id), new LoadedLoops(list));
    }

    /// <summary>
    /// Whether following parent ids from <paramref name="currentElementId"/> comes back to
    /// <paramref name="checkedElementId"/>. A loop met on the way that does not pass through it is cut
    /// where it was found: the elements pointing to its entry become top elements, and the checked element,
    /// which now leads to the trunk, is not in a loop.
    /// </summary>
    public bool HasElementThatParentWithDictionary(Dictionary<int, GeneratedElement> dictionary, int checkedElementId, int currentElementId,
        List<int> parentIds) =>
        HasElementThatParent(id => dictionary.GetValueOrDefault(id), new StoredLoops(dictionary), checkedElementId, currentElementId, parentIds);

    public bool HasElementThatParentWithList(List<GeneratedElement> list, int checkedElementId, int currentElementId, List<int> parentIds) =>
        HasElementThatParent(id => list.FirstOrDefault(e => e.id == id), new LoadedLoops(list), checkedElementId, currentElementId, parentIds);

    private static bool HasElementThatParent(Func<int, GeneratedElement> find, LoopRoad road, int checkedElementId, int currentElementId,
        List<int> parentIds)
    {
        var walk = WalkUp(find, road, checkedElementId, currentElementId, parentIds, null, null, out int entry);
        if (walk == LoopWalk.EntersLoop) road.CutLoopAt(entry);
        return walk == LoopWalk.BackToChecked;
    }

    // The one repair, for a store and for elements being loaded: each element, in order, that its own parents
    // lead back to becomes a top element; a loop met above an element is cut at its entry, and the element
    // keeps its link. Elements whose parents lead to the trunk stay that way (a cut only ever sends an element
    // to the trunk), so a walk that meets one ends there and each element is walked about once.
    private static bool BreakTreeLoops(List<GeneratedElement> elements, Func<int, GeneratedElement> find, LoopRoad road)
    {
        bool noLoop = true;
        var reachesTrunk = new HashSet<int>();
        var walked = new List<int>();
        var walkedSet = new HashSet<int>();
        foreach (var element in elements)
        {
            walked.Clear();
            walkedSet.Clear();
            switch (WalkUp(find, road, element.id, element.id, walkedSet, reachesTrunk, walked, out int entry))
            {
                case LoopWalk.ReachesTrunk:
                    foreach (int id in walked) reachesTrunk.Add(id);
                    break;
                case LoopWalk.EntersLoop:
                    road.CutLoopAt(entry);
                    noLoop = false;
                    break;
                case LoopWalk.BackToChecked:
                    road.Disconnect(element);
                    noLoop = false;
                    break;
            }
        }
        return noLoop;
    }

    private enum LoopWalk { ReachesTrunk, Missing, BackToChecked, EntersLoop }

    // Follows parent ids up from currentElementId. `seen` holds the parents met so far; `reachesTrunk`, when
    // given, the elements known to lead to the trunk, and `walked` receives the elements passed.
    private static LoopWalk WalkUp(Func<int, GeneratedElement> find, LoopRoad road, int checkedElementId, int currentElementId,
        ICollection<int> seen, HashSet<int> reachesTrunk, List<int> walked, out int loopEntry)
    {
        loopEntry = Constants.TrunkId;
        while (true)
        {
            if (reachesTrunk != null && reachesTrunk.Contains(currentElementId)) return LoopWalk.ReachesTrunk;
            var current = find(currentElementId);
            if (current == null)
            {
                Log.Error(road.MissingLine(currentElementId));
                return LoopWalk.Missing;
            }
            walked?.Add(currentElementId);
            int p = current.ParentId;
            if (p == checkedElementId) return LoopWalk.BackToChecked;
            if (seen.Contains(p))
            {
                loopEntry = p;
                return LoopWalk.EntersLoop;
            }
            if (p == Constants.TrunkId) return LoopWalk.ReachesTrunk;
            seen.Add(p);
            currentElementId = p;
        }
    }

    // What differs between a store and elements being loaded: the lines, and how a link is cut.
    private abstract class LoopRoad
    {
        public abstract string MissingLine(int id);
        public abstract void CutLoopAt(int entry);
        public abstract void Disconnect(GeneratedElement element);
    }

    private sealed class StoredLoops(Dictionary<int, GeneratedElement> dictionary) : LoopRoad
    {
        public override string MissingLine(int id) => "HasElementThatParentWithDictionary currentElementId " + id + " not found";

        public override void CutLoopAt(int entry)
        {
            Log.Info("Loop found for Id " + entry + ". Reset parent of found elements");
            int resetCount = 0;
            foreach (var element in dictionary.Values.Where(e => e.ParentId == entry).ToList())
            {
                element.ParentId = Constants.TrunkId;
                element.ParentGroup.UpdateParentTransformAndResetFromCurrentTransform(0);
                resetCount++;
            }
            Log.Info("Parent reset on " + resetCount + " elements");
        }

        public override void Disconnect(GeneratedElement element)
        {
            Log.Info("Fix loop in the tree structure by assigning trunk element Id to element " + element.id);
            element.ParentGroup.ResetParentElement(0);
        }
    }

    private sealed class LoadedLoops(List<GeneratedElement> list) : LoopRoad
    {
        public override string MissingLine(int id) => "element " + id + " not found";

        public override void CutLoopAt(int entry)
        {
            Log.Info("Loop found for Id " + entry + ". Reset parent");
            foreach (var element in list.Where(e => e.ParentId == entry).ToList()) DisconnectLoadedElement(element);
        }

        public override void Disconnect(GeneratedElement element)
        {
            Log.Error("Fix loop in the tree structure by assigning trunk element Id to element " + element.id);
            DisconnectLoadedElement(element);
        }
    }

    // An element being loaded has no scene objects yet: only its link is cut, and the scene follows when
    // its objects are made. Re-parenting it in the scene would find no pivot and delete it as broken.
    private static void DisconnectLoadedElement(GeneratedElement element)
    {
        if (element.PivotObject == null) element.ParentGroup.UpdateParentElement(Constants.TrunkId, 0, true);
        else element.ParentGroup.ResetParentElement(0);
    }

    // ---- the selection and its descendants

    /// <summary>
    /// Each selected active element followed by its not yet listed descendants, each id once; true when
    /// nothing is selected.
    /// </summary>
    public bool GetSelectedElementsAndSubElementsList(bool takeCareOfApplyToChildrenParam, out List<int> elementIds)
    {
        selectedElementsAndSubElements = new List<int>();
        var selected = SelectedElements.Instance.GetActiveSelectedElements();
        foreach (var element in selected) AddElementAndSubElements(element, takeCareOfApplyToChildrenParam);
        elementIds = new List<int>(selectedElementsAndSubElements);
        return selected.Count == 0;
    }

    public void AddElementAndSubElements(GeneratedElement selectedElement, bool takeCareOfApplyToChildrenParam)
    {
        selectedElementsAndSubElements ??= new List<int>();
        if (selectedElementsAndSubElements.Contains(selectedElement.id)) return;
        selectedElementsAndSubElements.Add(selectedElement.id);
        if (takeCareOfApplyToChildrenParam && !ParentChildAccess.Instance.applyToChildren) return;
        foreach (var sub in GetSelfAndAllSubElements(selectedElement.id, true))
            if (!selectedElementsAndSubElements.Contains(sub.id)) selectedElementsAndSubElements.Add(sub.id);
    }

    public void GetNotSelectedElementsAndSubElements(bool takeCareOfApplyToChildrenParam, out List<GeneratedElement> elements)
    {
        GetSelectedElementsAndSubElementsList(takeCareOfApplyToChildrenParam, out var ids);
        var set = new HashSet<int>(ids);
        elements = GetActiveElements().Where(e => !set.Contains(e.id)).ToList();
    }
}
