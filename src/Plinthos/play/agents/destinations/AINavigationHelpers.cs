using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.Play;

/// <summary>Choosing another item near a walker and taking its destination, and destinations in front of elements.</summary>
public static class AINavigationHelpers
{
    /// <summary>Added to another item's destination, so that walkers do not pile up.</summary>
    public static readonly Vector3 FollowOffset = new(3f, 0f, 0f);
    public const float NearRadius = 30f;
    public const float FarRadius = 60f;

    /// <summary>
    /// Another item near the walker; its destination plus three units along x. While there is room for followers
    /// (one per five moving items), the walker follows a moving one for a few choices.
    /// </summary>
    public static bool GetDestinationUsingRandomItemFromEnumerable(IEnumerable<Item> entries, Item item, int maxFollow, out Vector3 destination)
    {
        destination = Vector3.Zero;
        var others = entries.Where(i => i != null && i.Id != item.Id && !i.IsRemoved).ToList();
        if (others.Count == 0 || !item.GetPosition(out var position)) return false;
        var other = GetSearchItemStartingFromNearbyItems(position, others, -1);
        if (other == null || !other.GetDestination(out var otherDestination)) return false;
        if (maxFollow > 0 && ItemsManager.Instance.CanStillAddFollowers()) item.Follow(other, maxFollow);
        destination = otherDestination + FollowOffset;
        return true;
    }

    /// <summary>Mostly one closer than 30, else one closer than 60, else any.</summary>
    public static Item GetSearchItemStartingFromNearbyItems(Vector3 position, List<Item> candidates, int excludedId)
    {
        if (EngineRandom.Range(0, 5) != 0)
        {
            var near = candidates.Where(c => AcceptOtherItem(position, c, excludedId, true, NearRadius)).ToList();
            if (near.Count > 0) return near[EngineRandom.Range(0, near.Count)];
        }
        var far = candidates.Where(c => AcceptOtherItem(position, c, excludedId, true, FarRadius)).ToList();
        if (far.Count > 0) return far[EngineRandom.Range(0, far.Count)];
        var pool = candidates.Where(c => AcceptOtherItem(position, c, excludedId, false, 0f)).ToList();
        return pool.Count > 0 ? pool[EngineRandom.Range(0, pool.Count)] : null;
    }

    /// <summary>Not the excluded item and, when going by distance, one whose position reads closer than the maximum.</summary>
    public static bool AcceptOtherItem(Vector3 position, Item other, int excludedId, bool byDistance, float maxDistance)
    {
        if (other == null || other.Id == excludedId) return false;
        if (!byDistance) return true;
        return other.ComputeDistance(position, out float d) && d < maxDistance;
    }

    /// <summary>In front of the walker's own top element or one of its parts.</summary>
    public static bool GetRandomDestinationFromSubElement(GeneratedElement topElement, out Vector3 destination)
    {
        destination = Vector3.Zero;
        if (topElement == null) return false;
        return GetDestinationFromRandomElement(GeneratedElementsManager.Instance.GetSelfAndAllSubElements(topElement.Id, true), topElement, out destination);
    }

    /// <summary>In front of one of the elements, chosen at random.</summary>
    public static bool GetDestinationFromRandomElement(List<GeneratedElement> elements, GeneratedElement topElement, out Vector3 destination)
    {
        destination = Vector3.Zero;
        if (elements == null || elements.Count == 0 || topElement == null) return false;
        return AutoAIDestinationFinder.GetPositionFromElement(topElement, elements[EngineRandom.Range(0, elements.Count)], out destination);
    }
}
