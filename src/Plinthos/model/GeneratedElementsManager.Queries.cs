using System.Numerics;
using Plinthos.Engine.Core;

namespace Plinthos.Model;

// Questions asked of the active store. Every query is a scan in store order; sequences are lazy, so a
// caller that changes elements while it walks one takes a copy first.
public sealed partial class GeneratedElementsManager
{
    /// <summary>The active elements that are not duplicate previews.</summary>
    public IEnumerable<GeneratedElement> GetActiveElements() => GeneratedElementsAccessor.GetActiveElements(Elements);

    public int GetActiveElementsNumber() => GetActiveElements().Count();

    public bool HasActiveElements() => GetActiveElements().Any();

    /// <summary>Any element active, duplicate previews included.</summary>
    public bool AnyActiveElement() => GeneratedElementsAccessor.AnyActiveElements(Elements);

    public bool GetFirstActiveElement(out GeneratedElement element)
    {
        element = GetActiveElements().FirstOrDefault();
        return element != null;
    }

    public IEnumerable<GeneratedElement> GetAllActiveTrunkElements() => Elements.Values.Where(e => !e.isRemoved && e.IsATrunkElement());

    public IEnumerable<GeneratedElement> GetAllTrunkElements() => GeneratedElementsAccessor.GetTrunkElements(Elements.Values);

    /// <summary>The active elements whose parent id is <paramref name="elementId"/>.</summary>
    public IEnumerable<GeneratedElement> GetActiveChildren(int elementId) => IndexOf(Elements).ActiveChildren(elementId);

    /// <summary>Every active element that is not a top element.</summary>
    public IEnumerable<GeneratedElement> GetActiveChildren() => GeneratedElementsAccessor.GetActiveChildrenBasedOnNotTrunk(Elements.Values);

    public bool HasActiveChildren(GeneratedElement element) => IndexOf(Elements).HasActiveChildren(element.id);

    /// <summary>The children of the element's parent, itself included; nothing for the trunk id.</summary>
    public List<GeneratedElement> GetSiblings(int elementId)
    {
        if (elementId == Constants.TrunkId) return new List<GeneratedElement>();
        return GetActiveChildren(Elements[elementId].ParentId).ToList();
    }

    public List<int> GetSiblingsIds(int elementId) => GetSiblings(elementId).Select(e => e.id).ToList();

    /// <summary>The active elements of the ids, in the order of the ids; negative ids are reported, unknown ones skipped.</summary>
    public List<GeneratedElement> GetElements(List<int> elementIds)
    {
        var result = new List<GeneratedElement>();
        foreach (int id in elementIds)
        {
            if (id < 0)
            {
                Log.Error("elementId < 0: '" + id + "'");
                continue;
            }
            if (Elements.TryGetValue(id, out var element) && element != null && !element.isRemoved) result.Add(element);
        }
        return result;
    }

    /// <summary>
    /// The elements a command acts on: those the current tool mode names, without the ones whose ancestor is selected
    /// when asked, and the invisible group instead of its lone member.
    /// </summary>
    public void GetTargetedObjects(bool removeSelectedChildOfSelectedParent, out List<GeneratedElement> targetedObjects)
    {
        targetedObjects = GetElements(ModelEvents.TargetedElementIds?.Invoke() ?? new List<int>());
        if (removeSelectedChildOfSelectedParent) targetedObjects = ParentChildAccess.Instance.RemoveSelectedChildOfSelectedParent(targetedObjects);
        if (targetedObjects.Count != 1 || !targetedObjects[0].IsASingleChildInInvisibleElementAndApplyOnChildren()) return;
        var parent = GetElement(targetedObjects[0].ParentId, false);
        targetedObjects = parent != null ? new List<GeneratedElement> { parent } : new List<GeneratedElement>();
    }

    public IEnumerable<GeneratedElement> GetActiveVisibleElementsWithCategory() =>
        GeneratedElementsAccessor.GetActiveVisibleElementsWithCategory(Elements.Values);

    private static readonly GeneratedElement[] NoElements = Array.Empty<GeneratedElement>();

    /// <summary>
    /// The element and its active descendants with one of the categories. The branch is collected now; the result
    /// is a view, not a copy: the category test is made again at each walk, so an element whose category changes
    /// is counted or dropped on the next walk. Nothing for a missing element.
    /// </summary>
    public IEnumerable<GeneratedElement> GetSelfAndSubElementsOfCategory(GeneratedElement element, IReadOnlyCollection<CategoryType> categoryTypes)
    {
        if (element == null) return NoElements;
        var candidates = GetSelfAndAllSubElements(element.id, true);
        return candidates.Where(e => e != null && categoryTypes.Contains(e.CategoryType));
    }

    /// <summary>The same query from the element's top element; nothing, with an error line, when the walk up fails.</summary>
    public IEnumerable<GeneratedElement> GetElementsOfCategoryFromTop(GeneratedElement element, IReadOnlyCollection<CategoryType> categoryTypes)
    {
        if (element == null) return NoElements;
        if (!GetTopTrunkParentElement(element.id, out var top, false, true) || top == null)
        {
            Log.Error("Unexpected could not get top parent of " + element.id);
            return NoElements;
        }
        return GetSelfAndSubElementsOfCategory(top, categoryTypes);
    }

    /// <summary>Childless top elements (removed ones included) not in the excluded list.</summary>
    public IEnumerable<GeneratedElement> GetSinglesElements(List<int> excludedElementsIds) =>
        GetAllTrunkElements().Where(e => !excludedElementsIds.Contains(e.id) && !HasActiveChildren(e));

    /// <summary>An active element of that shape stands at that place with that angle and size: creating it again would duplicate it.</summary>
    public bool AnyActiveSimilarElement(PrefabType prefabType, Vector3 position, Quaternion worldAngle, Vector3 localStandardSize)
    {
        if (Vector3Helpers.IsNan(position)) return Elements.Values.Any(e => IsSimilar(e, prefabType, position, worldAngle, localStandardSize));
        bool found = false;
        IndexOf(Elements).ForEachNear(position, epsilon, e =>
        {
            found = IsSimilar(e, prefabType, position, worldAngle, localStandardSize);
            return !found;
        });
        return found;
    }

    private static bool IsSimilar(GeneratedElement e, PrefabType prefabType, Vector3 position, Quaternion worldAngle, Vector3 localStandardSize) =>
        !e.isRemoved && e.PrefabType == prefabType
        && Vector3Helpers.Vector3Equals(e.Position.RealCenterWorldPosition, position, epsilon)
        && RotationsHelpers.QuaternionEquals(e.WorldAngle, worldAngle, epsilon)
        && Vector3Helpers.Vector3Equals(e.StandardWorldScale, localStandardSize, epsilon);

    private static bool IsAt(GeneratedElement e, Vector3 position) =>
        !e.isRemoved && !e.IsADuplicate && !e.IsInvisiblePrefab && Vector3Helpers.Vector3Equals(e.Position.RealCenterWorldPosition, position, epsilon);

    /// <summary>A visible active element (not a duplicate preview) has its real centre there.</summary>
    public bool AnyElementAtThatPosition(Vector3 position)
    {
        if (Vector3Helpers.IsNan(position)) return Elements.Values.Any(e => IsAt(e, position));
        bool found = false;
        IndexOf(Elements).ForEachNear(position, epsilon, e =>
        {
            found = IsAt(e, position);
            return !found;
        });
        return found;
    }

    public bool AnyElementAtThatPosition(GeneratedElement element) => AnyElementAtThatPosition(element.Position.RealCenterWorldPosition);

    /// <summary>The nearest active element whose real centre lies within √0.15 of the position; the first in store order on a tie.</summary>
    public bool GetNearestElementToPosition(Vector3 worldPosition, out int elementId)
    {
        int found = 0;
        GeneratedElement nearest = null;
        float best = float.MaxValue;
        IndexOf(Elements).ForEachNear(worldPosition, MathF.Sqrt(NearCoeff), element =>
        {
            if (element.isRemoved) return true;
            float d = Vector3.DistanceSquared(worldPosition, element.Position.RealCenterWorldPosition);
            if (d < NearCoeff && (d < best || (d == best && ElementsIndex.Before(element, nearest))))
            {
                nearest = element;
                found = element.id;
                best = d;
            }
            return true;
        });
        elementId = found;
        return elementId != 0;
    }

    /// <summary>The lowest real-centre height among the active elements; 0 when there is none.</summary>
    public float GetLowestPosition()
    {
        var elements = GetActiveElements().ToList();
        float lowest = elements.Count == 0 ? 0f : elements.Min(e => e.Position.RealCenterWorldPosition.Y);
        Vector3Helpers.ThrowIfNan(lowest, "lowestPosition");
        return lowest;
    }

    /// <summary>Another active top element, drawn uniformly with the engine's random source.</summary>
    public bool GetATrunkElementThatIsNotSelfTrunk(GeneratedElement element, out GeneratedElement other)
    {
        other = null;
        if (!GetTopTrunkParentElement(element.id, out var top, false, true))
        {
            Log.Warning("Cannot get top trunk element of " + element.id);
            return false;
        }
        var candidates = GetAllActiveTrunkElements().Where(e => e.id != top.id).ToList();
        if (candidates.Count == 0) return false;
        other = candidates[EngineRandom.Range(0, candidates.Count)];
        return true;
    }

    public bool IsAtLeastAParentElementInTheList(List<GeneratedElement> elements) =>
        GeneratedElementsAccessor.IsAtLeastAParentElementInTheList(elements, GetActiveElements());

    public bool IsSelected(int elementId)
    {
        if (!ExistElement(elementId, true, false))
        {
            Log.Error("Unexpected element does not exist. elementId: " + elementId);
            return false;
        }
        return Elements[elementId].isSelected;
    }

    public bool IsMoving(int elementId) => ExistElement(elementId, true, false) && Elements[elementId].IsMoving(out _);

    public bool IsMainlyTransparent(int elementId, out GeneratedElement element)
    {
        element = Elements[elementId];
        return element.IsMainlyTransparent();
    }

    public bool IsParentTransparentAndContainingOnlyThisElement(int elementId, out GeneratedElement parent)
    {
        parent = null;
        if (!Elements.TryGetValue(elementId, out var element))
        {
            Log.Error("Error in IsParentTransparentAndContainingOnlyThisElement: element does not exist: " + elementId);
            return false;
        }
        if (element.isRemoved)
        {
            Log.Error("Error in IsParentTransparentAndContainingOnlyThisElement: element is not active: " + elementId);
            return false;
        }
        return IsParentTransparentAndContainingOnlyThisElement(element, out parent);
    }

    public bool IsParentTransparentAndContainingOnlyThisElement(GeneratedElement element, out GeneratedElement parent)
    {
        parent = null;
        if (element.IsATrunkElement()) return false;
        if (!ExistElement(element.ParentId, true, false))
        {
            Log.Error("Erorr: Parent element: " + element.ParentId + " of element " + element.id + " does not exist");
            return false;
        }
        parent = Elements[element.ParentId];
        return parent.IsInvisiblePrefab && GetActiveChildren(parent.id).Take(2).Count() == 1;
    }

    /// <summary>A diagnostic for error messages: whether the id is a key and, if so, whether its element is active.</summary>
    public string GetMissingElementLogInfo(int elementId)
    {
        bool exists = Elements.TryGetValue(elementId, out var element);
        string text = "exists: " + exists;
        if (exists) text += element == null ? ". element is null" : ". IsActive: " + element.IsActive;
        return text;
    }

    // ---- redirections between an invisible group and its member

    /// <summary>A colour or shape given to an invisible group goes to its first member.</summary>
    public bool ApplyOnChildIfTransparent(ref GeneratedElement element)
    {
        if (!element.IsInvisiblePrefab) return true;
        var first = element.GetFirstChild();
        if (first == null)
        {
            Log.Error("Invisible element (Id: " + element.id + ") without any children");
            return false;
        }
        element = first;
        return true;
    }

    /// <summary>The lone child of an invisible group stands for its group.</summary>
    public void ApplyOnParentIfSingleChildAndApplyOnChildren(ref GeneratedElement element)
    {
        if (!element.IsASingleChildInInvisibleElementAndApplyOnChildren()) return;
        var parent = GetElement(element.ParentId, false);
        if (parent != null) element = parent;
    }

    /// <summary>A top-level invisible group is replaced by its first active child.</summary>
    public void ApplyOnFirstChildIfTransparentParent(ref GeneratedElement element)
    {
        if (element.IsInvisibleParent()) element = element.GetFirstChild();
    }
}
