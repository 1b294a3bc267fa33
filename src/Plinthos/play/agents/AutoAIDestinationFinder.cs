using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Menus;
using Plinthos.Model;
using Plinthos.Tools;
using Plinthos.Tools.Creation;

namespace Plinthos.Play;

/// <summary>
/// Where an automatic walker goes next: a stroll, another item of its name or kind, a character visiting an animal
/// or the other way round, or else the front of a still element 7 to 30 units away, or a nearby point.
/// </summary>
public static class AutoAIDestinationFinder
{
    public const float MinDistance = 7f;
    public const float MaxDistance = 30f;
    /// <summary>Space left in front of a targeted element.</summary>
    public const float EmptySpaceInFront = 1f;
    /// <summary>Added to another item's destination, so that walkers do not pile up.</summary>
    public static readonly Vector3 FollowOffset = new(3f, 0f, 0f);
    public const float NearRadius = 30f;
    public const float FarRadius = 60f;

    private static readonly AppStatic<bool> getPositionErrorSent = new(false);

    private static GeneratedElementsManager Store => GeneratedElementsManager.Instance;

    public static bool FindDestination(GeneratedElement topElement, out Vector3 destination)
    {
        if (topElement != null && ItemsManager.Instance.Items.TryGetValue(topElement.Id, out var item) && GetDestination(item, out destination))
            return true;
        return GetPosition(topElement, out destination);
    }

    /// <summary>
    /// The rule chain on the walker's item; the first rule that applies wins: following, a character's buildings,
    /// a stroll, its own name, a related category, a character visiting an animal or an animal visiting a character.
    /// </summary>
    public static bool GetDestination(Item item, out Vector3 destination)
    {
        destination = Vector3.Zero;
        // The shooter's enemies roam their arena.
        if (ShootersManager.Instance.IsOn)
        {
            var p = ShootersModelsInstantiator.Instance.GetRandomPositionOnArena();
            destination = new Vector3(p.X, 0f, p.Z);
            return true;
        }
        if (item.IsFollowingDecreaseFollowAndIsStillFollowing() && item.GetContinueToFollowDestination(out destination)) return true;
        bool isCharacter = item.IsACharacter();
        if (isCharacter)
        {
            if (MaybeStayInBuilding(item, out destination) || MaybeGoInAnotherBuilding(item, out destination)) return true;
            item.ResetBuildingId();
        }
        if (BoolHelpers.GetRandomSuccessBasedOnPourcentage(0.25f) && GetRandomDestination(item, out destination)) return true;
        if (MaybeGoToSameName(item, out destination)) return true;
        if (MaybeGoToSimilarCategory(item, out destination)) return true;
        var visited = isCharacter ? CategoryType.Animals : CategoryType.CharactersAndCreatures;
        if (BoolHelpers.GetRandomSuccessBasedOnPourcentage(0.2f)
            && GetDestinationBasedOnSameCategoryOrAboveCategories(item, visited, isCharacter ? 2 : 4, out destination))
            return true;
        destination = Vector3.Zero;
        return false;
    }

    private static bool MaybeGoToSameName(Item item, out Vector3 destination)
    {
        destination = Vector3.Zero;
        int maxFollow = ItemsManager.Instance.ComputeMaxFollow();
        if (!BoolHelpers.GetRandomSuccessBasedOnPourcentage(0.2f)) return false;
        if (GetDestinationUsingRandomItemFromEnumerable(ItemsManager.Instance.GetItemsWithThatName(item.Name), item, maxFollow, out destination)) return true;
        return GetDestinationBasedOnSameCategoryOrAboveCategories(item, item.CategoryType, maxFollow - 1, out destination);
    }

    /// <summary>An item of the walker's category or above; else, now and then, starting one or two levels up.</summary>
    public static bool MaybeGoToSimilarCategory(Item item, out Vector3 destination)
    {
        destination = Vector3.Zero;
        if (BoolHelpers.GetRandomSuccessBasedOnPourcentage(0.15f) && GetDestinationBasedOnSameCategoryOrAboveCategories(item, item.CategoryType, 3, out destination))
            return true;
        if (item.CategoryType == CategoryType.Root) return false;
        var categories = CategoriesManager.Instance;
        var parent = categories.GetParentCategoryType(item.CategoryType);
        if (BoolHelpers.GetRandomSuccessBasedOnPourcentage(0.12f)) return GetDestinationBasedOnSameCategoryOrAboveCategories(item, parent, 2, out destination);
        if (parent != CategoryType.Root && BoolHelpers.GetRandomSuccessBasedOnPourcentage(0.1f))
            return GetDestinationBasedOnSameCategoryOrAboveCategories(item, categories.GetParentCategoryType(parent), 3, out destination);
        return false;
    }

    // ---- buildings

    /// <summary>A character in a building stays there four times in five.</summary>
    public static bool MaybeStayInBuilding(Item item, out Vector3 destination)
    {
        destination = Vector3.Zero;
        return item.IsInBuilding && BoolHelpers.GetRandomSuccessBasedOnPourcentage(0.8f) && GetDestinationInCurrentBuilding(item, out destination);
    }

    /// <summary>A character goes into another building, the more readily the fewer characters each building holds.</summary>
    public static bool MaybeGoInAnotherBuilding(Item item, out Vector3 destination)
    {
        destination = Vector3.Zero;
        return BoolHelpers.GetRandomSuccessBasedOnPourcentage(ProbabilityToGoInABuilding(AverageNumberOfCharactersInBuilding()))
            && GoInAnotherBuilding(item, out destination);
    }

    /// <summary>Characters in a building per building (whole division); 0 without buildings.</summary>
    public static int AverageNumberOfCharactersInBuilding()
    {
        int n = ItemsManager.Instance.GetBuildings().Count;
        return n == 0 ? 0 : ItemsManager.Instance.ComputeNbCharactersInBuildings() / n;
    }

    public static float ProbabilityToGoInABuilding(int averageCharacters) => averageCharacters switch
    {
        <= 2 => 0.8f,
        <= 3 => 0.3f,
        <= 4 => 0.2f,
        _ => 0.1f,
    };

    public static bool GoInAnotherBuilding(Item item, out Vector3 destination)
    {
        destination = Vector3.Zero;
        if (!item.GetPosition(out var position)) return false;
        item.CurrentBuildingId = GetAnotherBuildingId(position, item.CurrentBuildingId);
        if (item.CurrentBuildingId == -1) return false;
        return GetDestinationInCurrentBuilding(item, out destination);
    }

    /// <summary>In front of one of the building's elements, chosen at random.</summary>
    public static bool GetDestinationInCurrentBuilding(Item item, out Vector3 destination)
    {
        destination = Vector3.Zero;
        if (item.CurrentBuildingId == -1)
        {
            Log.Error("Unexpected no building id");
            return false;
        }
        var parts = Store.GetSelfAndAllSubElements(item.CurrentBuildingId, true);
        if (parts.Count == 0 || item.TopElement == null) return false;
        return GetPositionFromElement(item.TopElement, parts[EngineRandom.Range(0, parts.Count)], out destination);
    }

    /// <summary>With several buildings one near the position other than the current one; with one, that one; else -1.</summary>
    public static int GetAnotherBuildingId(Vector3 position, int currentBuildingId)
    {
        var buildings = ItemsManager.Instance.GetBuildings();
        if (buildings.Count >= 2) return GetSearchItemStartingFromNearbyItems(position, buildings, currentBuildingId)?.Id ?? -1;
        return buildings.Count == 1 ? buildings[0].Id : -1;
    }

    /// <summary>A point 7 to 30 units away in a random whole-degree heading, kept inside the terrain.</summary>
    public static bool GetRandomDestination(Item item, out Vector3 destination)
    {
        destination = Vector3.Zero;
        if (!item.GetPosition(out var position)) return false;
        destination = RandomPointAround(position);
        return true;
    }

    private static Vector3 RandomPointAround(Vector3 position)
    {
        float distance = EngineRandom.Range(MinDistance, MaxDistance);
        return OnTerrainPositionKeeper.KeepPositionInsideTerrain(PositionHelpers.ComputeRandomPositionAroundPosition(position, distance));
    }

    /// <summary>Items of the category or below it; failing that of its parent, and so on up to the root, which is not tried.</summary>
    public static bool GetDestinationBasedOnSameCategoryOrAboveCategories(Item item, CategoryType start, int maxFollow, out Vector3 destination)
    {
        destination = Vector3.Zero;
        var categories = CategoriesManager.Instance;
        var c = start;
        for (int tries = 0; tries < 1000; tries++)
        {
            if (GetDestinationUsingRandomItemFromEnumerable(ItemsManager.Instance.GetItemsOfCategoryType(c), item, maxFollow, out destination)) return true;
            c = categories.GetParentCategoryType(c);
            if (c is CategoryType.Undefined or CategoryType.Root) return false;
        }
        return false;
    }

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
        var pool = candidates.Where(c => c.Id != excludedId).ToList();
        if (EngineRandom.Range(0, 5) != 0)
        {
            var near = pool.Where(c => c.ComputeDistance(position, out float d) && d < NearRadius).ToList();
            if (near.Count > 0) return near[EngineRandom.Range(0, near.Count)];
        }
        var far = pool.Where(c => c.ComputeDistance(position, out float d) && d < FarRadius).ToList();
        if (far.Count > 0) return far[EngineRandom.Range(0, far.Count)];
        return pool.Count > 0 ? pool[EngineRandom.Range(0, pool.Count)] : null;
    }

    /// <summary>The distance rule: in front of a still element 7 to 30 units away (never the last one), or else a nearby point.</summary>
    public static bool GetPosition(GeneratedElement topElement, out Vector3 destination)
    {
        destination = Vector3.Zero;
        if (topElement == null)
        {
            Log.Info("Unexpected null element");
            return false;
        }
        if (!Store.ExistElement(topElement.Id, true, false) || topElement.PivotObject == null)
        {
            if (!getPositionErrorSent.Value) Log.Error("Error in GetPosition: Unexpected element " + topElement.Id + " does not exist");
            getPositionErrorSent.Value = true;
            return false;
        }
        var item = ItemsManager.Instance.Items.TryGetValue(topElement.Id, out var found) ? found : null;
        int previous = item?.PreviousTargetId ?? 0;
        var from = topElement.PivotObject.Transform.Position;
        var kept = Store.GetActiveElements().Where(e => e.Id != topElement.Id && e.Id != previous && e.PivotObject != null)
            .Where(e =>
            {
                float d2 = Vector3.DistanceSquared(e.PivotObject.Transform.Position, from);
                return d2 >= MinDistance * MinDistance && d2 <= MaxDistance * MaxDistance;
            }).ToList();
        if (kept.Count == 0)
        {
            destination = RandomPointAround(from);
            return true;
        }
        if (kept.Count > 1)
        {
            var still = kept.Where(e => !e.IsMoving(out _)).ToList();
            if (still.Count > 0) kept = still;
        }
        var target = kept[EngineRandom.Range(0, kept.Count)];
        if (item != null) item.PreviousTargetId = target.Id;
        return GetPositionFromElement(topElement, target, out destination);
    }

    /// <summary>The point in front of the target that leaves a unit of space for the walker, on the ground.</summary>
    public static bool GetPositionFromElement(GeneratedElement topElement, GeneratedElement target, out Vector3 destination)
    {
        destination = Vector3.Zero;
        if (topElement == null || target == null) return false;
        if (!Store.ExistElement(topElement.Id, true, false)) return false;
        // In front of the target, with room for the walker.
        var front = GEPositionHelpers.GetFrontPosition(target, topElement, EmptySpaceInFront);
        if (!float.IsFinite(front.X) || !float.IsFinite(front.Z)) return false;
        if (TerrainPositionHelper.GetContactPositionBellowPosition(front, out destination)) return true;
        // Beyond the workshop's floor the walkers still have the navigation ground.
        destination = new Vector3(front.X, 0f, front.Z);
        return true;
    }
}
