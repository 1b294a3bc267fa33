/*
 * Scores each entry of the sorted list by its likeness to a new element and returns the best
 * match, settling near-equal scores by distance. The public method checks the element and decides
 * whether a pass that counts children comes before the plain one; the private search runs a single
 * pass. Scores are written into the caller's own list entries, so a second pass overwrites those
 * of the first. Elements are looked up in the manager's active store, Elements, rather than in
 * UserGuideElements.
 */
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.Help.Guide;

/// <summary>Chooses, among the elements already placed, the one a new element is best presented as a copy of.</summary>
public sealed class DuplicateSourceSearcher
{
    private static readonly AppStatic<DuplicateSourceSearcher> instanceSlot = new();
    private static DuplicateSourceSearcher instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static DuplicateSourceSearcher Instance => instance ??= new DuplicateSourceSearcher();

    private DuplicateSourceSearcher() => CreationLog.Singleton(this);

    /// <summary>The source id or -1; a child element first looks for a twin with alike children, which are then copied too.</summary>
    public int GetDuplicationSourceElementId(List<SortedElementInfo> sortedSoFar, int elementId, out bool duplicateAlsoChildren)
    {
        duplicateAlsoChildren = false;
        // The first step has nothing to copy, and Search needs a filled list because Max throws on
        // an empty one.
        if (sortedSoFar.Count == 0) return SortedElementInfo.UndefinedId;
        if (!GeneratedElementsManager.Instance.Elements.TryGetValue(elementId, out var element) || element == null || element.isRemoved)
        {
            Log.Error("Unexpected element does not exist. elementId: " + elementId);
            return SortedElementInfo.UndefinedId;
        }
        if (!element.IsATrunkElement())
        {
            int withChildren = Search(sortedSoFar, element, true);
            if (withChildren != SortedElementInfo.UndefinedId)
            {
                duplicateAlsoChildren = true;
                return withChildren;
            }
        }
        // Trunk elements come straight here, others only when no candidate passed with children;
        // duplicateAlsoChildren is still false.
        return Search(sortedSoFar, element, false);
    }

    private static int Search(List<SortedElementInfo> sortedSoFar, GeneratedElement element, bool withChildren)
    {
        var computer = NbSimilarCriteriaComputer.Instance;
        foreach (var entry in sortedSoFar) entry.NbSimilarCriteria = computer.ComputeNbSimilarCriteria(element.id, entry.ElementId, withChildren, out _);
        float best = sortedSoFar.Max(e => e.NbSimilarCriteria);
        if (best < NbSimilarCriteriaComputer.MinimumSimilarCriteria) return SortedElementInfo.UndefinedId;
        var store = GeneratedElementsManager.Instance.Elements;
        var position = element.Position.RealCenterWorldPosition;
        int chosen = SortedElementInfo.UndefinedId;
        float nearest = float.MaxValue;
        foreach (var entry in sortedSoFar)
        {
            // Scores less than 0.1 below the best count as ties: with a best of 5, 4.95 stays in
            // and 4.8 drops out.
            if (MathF.Abs(entry.NbSimilarCriteria - best) >= 0.1f) continue;
            if (!store.TryGetValue(entry.ElementId, out var candidate) || candidate == null) continue;
            float distance = Vector3.DistanceSquared(candidate.Position.RealCenterWorldPosition, position);
            // The strict comparison keeps the earlier entry when two tied candidates are equally
            // far away.
            if (distance < nearest)
            {
                nearest = distance;
                chosen = entry.ElementId;
            }
        }
        return chosen;
    }
}
