using Plinthos.Engine.Core;

namespace Plinthos.Model;

// Where the element stands in its store's tree. Children are never listed on the element: they are the
// active elements of the same store whose parent id is this id, found by a scan.
public sealed partial class GeneratedElement
{
    public bool IsATrunkElement() => ParentId == Constants.TrunkId;

    public bool IsATopParent() => ParentId == Constants.TrunkId;

    public bool IsAChildElement() => !IsATopParent();

    /// <summary>The element of id <see cref="ParentId"/>; null (with the store's error) when missing or for a top element.</summary>
    public GeneratedElement GetParentElement() => Store.GetParentElement(this);

    /// <summary>The active children, in store order.</summary>
    public List<GeneratedElement> GetActiveChildren() => Store.GetActiveChildren(id).ToList();

    public bool HasChildren() => GeneratedElementsAccessor.ActiveAndHasChildren(Store.Elements.Values, id);

    /// <summary>The first active child in store order; callers ask only on elements that have children.</summary>
    public GeneratedElement GetFirstChild() => Store.GetActiveChildren(id).FirstOrDefault();

    /// <summary>The top element of this one's tree, or with <paramref name="stopAtTopCategories"/> the first ancestor of a main category.</summary>
    public bool GetTopParentElement(bool stopAtTopCategories, out GeneratedElement topElement) => Store.GetTopTrunkParentElement(id, out topElement, stopAtTopCategories, true);

    /// <summary>The model this element belongs to hangs under something else.</summary>
    public bool IsModelConnectedToSomething() => GetTopParentElement(true, out var top) && top != null && !top.IsATopParent();

    /// <summary>Whether the element's model walks with an active navigation agent (play mode owns the agents).</summary>
    public bool IsMoving(out GeneratedElement topElement)
    {
        Store.GetTopTrunkParentElement(id, out topElement, false, false);
        return topElement != null && ModelEvents.HasActiveAgent != null && ModelEvents.HasActiveAgent(topElement.id);
    }

    public bool IsPartOfAMovingItem(out GeneratedElement topElement) =>
        GetTopParentElement(false, out topElement) && topElement.IsMoving(out _);

    public bool HasAnAgentAtTopLevel() => GetTopParentElement(false, out var top) ? top.IsMoving(out _) : IsMoving(out _);

    public bool HasActiveParent(IEnumerable<GeneratedElement> elements) => elements.Any(e => e != null && e.id == ParentId && !e.isRemoved);

    public bool HasActiveParent()
    {
        if (IsATopParent()) return false;
        return Store.ExistElement(ParentId, true, false);
    }

    public bool IsATrunkParentOrIsChildrenOfAnExistingParent(IEnumerable<GeneratedElement> elements) => IsATopParent() || HasActiveParent(elements);

    /// <summary>Following parent ids from this element leads back to it.</summary>
    public bool HasForParentHimself(List<GeneratedElement> elements) =>
        Store.HasElementThatParentWithList(elements, id, id, new List<int>());

    public bool HasForParentHimself(Dictionary<int, GeneratedElement> elements) =>
        Store.HasElementThatParentWithDictionary(elements, id, id, new List<int>());

    /// <summary>Parent steps from this element to its top element (0 for a top element), counted up to just past <see cref="MaxLevel"/>.</summary>
    public int GetLevel()
    {
        var current = this;
        int count = 0;
        while (true)
        {
            if (!Store.ExistElement(current.id, true, false))
            {
                Log.Error("Element " + current.id + " does not exist");
                return 0;
            }
            if (current.IsATopParent()) return count;
            var parent = Store.GetElement(current.ParentId, false);
            if (parent == null) return 0;
            count++;
            if (count > MaxLevel)
            {
                Log.Error("Max recurrence reached " + count);
                return count;
            }
            current = parent;
        }
    }

    /// <summary>
    /// True at the first ancestor (parent first) that passes the test; false on reaching a top element or
    /// a missing parent. Looping parent links are cut off after the same number of steps as the walk to
    /// the top element, with a log line, and answer false.
    /// </summary>
    public bool IsAnyParent(IsGeneratedElement test) => IsAnyParent(static (e, t) => t(e), test);

    /// <summary>The same walk with a test that takes <paramref name="with"/> along, so that a caller's test needs no closure.</summary>
    public bool IsAnyParent<T>(Func<GeneratedElement, T, bool> test, T with)
    {
        var current = this;
        for (int steps = 0; steps < GeneratedElementsManager.CheckLoopMaxCount; steps++)
        {
            if (current.IsATopParent()) return false;
            var parent = Store.GetElement(current.ParentId, false);
            if (parent == null) return false;
            if (test(parent, with)) return true;
            current = parent;
        }
        Log.Warning("Max count reached " + GeneratedElementsManager.CheckLoopMaxCount + " in IsAnyParent for element " + id);
        return false;
    }

    public bool AnyParentIsSelected() => IsAnyParent(e => e.isSelected);

    public bool IsElementOrAnyOfHisParents(IsGeneratedElement test) => test(this) || IsAnyParent(test);

    public bool IsElementOrAnyOfHisParents<T>(Func<GeneratedElement, T, bool> test, T with) => test(this, with) || IsAnyParent(test, with);

    /// <summary>This element is the searched element or one of its ancestors.</summary>
    public bool IsSearchedElementOrIsAboveSearchElementInParentHierarchy(int searchedElementId)
    {
        if (!Store.ExistElement(searchedElementId, true, false))
        {
            Log.Error("Unexpected element does not exist. elementId: " + searchedElementId);
            return false;
        }
        var current = Store.GetElement(searchedElementId, false);
        for (int i = 0; i < MaxLevel; i++)
        {
            if (current == this) return !current.isRemoved;
            if (current.isRemoved) return false;
            if (current.IsATopParent()) return false;
            if (!Store.ExistElement(current.ParentId, true, false))
            {
                Log.Error("Unexpected element does not exist. currentElement.ParentId: " + current.ParentId);
                return false;
            }
            current = Store.GetElement(current.ParentId, false);
        }
        Log.Error("Did not find " + searchedElementId + " after " + MaxLevel + " iterations");
        bool treeNotChanged = Store.BreakTreeLoops();
        Log.Error("Break tree loop. treeNotChanged: " + treeNotChanged);
        return false;
    }

    public bool IsMyParentInvisible()
    {
        if (IsATopParent()) return false;
        var parent = Store.GetElement(ParentId, false);
        if (parent == null)
        {
            Log.Error("Error case output is not real");
            return false;
        }
        return parent.IsInvisibleParent();
    }

    public bool IsASingleChildInInvisibleElement()
    {
        if (IsATopParent() || HasChildren()) return false;
        var parent = Store.GetElement(ParentId, false);
        if (parent == null)
        {
            Log.Error("Error case. Result not real value");
            return false;
        }
        return parent.IsInvisiblePrefabAndContains1Child();
    }

    public bool IsASingleChildInInvisibleElementAndApplyOnChildren() =>
        ParentChildAccess.Instance.applyToChildren && IsASingleChildInInvisibleElement();

    // ---- rotation animations attached to the element (the animations are play mode's)

    public void AddAnimationId(int animationId) => animationIds.Add(animationId);
}
