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

    /// <summary>The rule chain on the walker's item; the first rule that applies wins.</summary>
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
        bool isCharacter = IsUnder(item.CategoryType, CategoryType.CharactersAndCreatures);
        if (isCharacter) item.ResetBuildingId();
        if (BoolHelpers.GetRandomSuccessBasedOnPourcentage(0.25f) && GetRandomDestination(item, out destination)) return true;
        if (BoolHelpers.GetRandomSuccessBasedOnPourcentage(0.2f))
        {
            var sameName = ItemsManager.Instance.Items.Values.Where(i => i.Name == item.Name);
            if (GetDestinationUsingRandomItemFromEnumerable(sameName, item, out destination)) return true;
            if (GetDestinationBasedOnSameCategoryOrAboveCategories(item, item.CategoryType, out destination)) return true;
        }
        if (BoolHelpers.GetRandomSuccessBasedOnPourcentage(0.15f) && GetDestinationBasedOnSameCategoryOrAboveCategories(item, item.CategoryType, out destination))
            return true;
        var visited = isCharacter ? CategoryType.Animals : CategoryType.CharactersAndCreatures;
        if (BoolHelpers.GetRandomSuccessBasedOnPourcentage(0.2f) && GetDestinationBasedOnSameCategoryOrAboveCategories(item, visited, out destination))
            return true;
        destination = Vector3.Zero;
        return false;
    }

    private static bool IsUnder(CategoryType category, CategoryType parent) =>
        category != CategoryType.Undefined && CategoriesManager.Instance.IsCategoryTypeChildOfParentCategoryType(category, new[] { parent });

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
    public static bool GetDestinationBasedOnSameCategoryOrAboveCategories(Item item, CategoryType start, out Vector3 destination)
    {
        destination = Vector3.Zero;
        var categories = CategoriesManager.Instance;
        var c = start;
        for (int tries = 0; tries < 1000; tries++)
        {
            var current = c;
            var entries = ItemsManager.Instance.Items.Values.Where(i => i.CategoryType != CategoryType.Undefined
                && categories.IsCategoryTypeChildOfParentCategoryType(i.CategoryType, new[] { current }));
            if (GetDestinationUsingRandomItemFromEnumerable(entries, item, out destination)) return true;
            c = categories.GetParentCategoryType(c);
            if (c is CategoryType.Undefined or CategoryType.Root) return false;
        }
        return false;
    }

    /// <summary>Another item near the walker; its destination plus three units along x.</summary>
    public static bool GetDestinationUsingRandomItemFromEnumerable(IEnumerable<Item> entries, Item item, out Vector3 destination)
    {
        destination = Vector3.Zero;
        var others = entries.Where(i => i != null && i.Id != item.Id && !i.IsRemoved).ToList();
        if (others.Count == 0 || !item.GetPosition(out var position)) return false;
        var other = GetSearchItemStartingFromNearbyItems(position, others, -1);
        if (other == null || !other.GetDestination(out var otherDestination)) return false;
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
        var front = GEPositionHelpers.GetFrontPosition(topElement, target, EmptySpaceInFront);
        TerrainPositionHelper.GetTerrainHeight(front, false, out float ground);
        destination = new Vector3(front.X, ground, front.Z);
        return float.IsFinite(destination.X) && float.IsFinite(destination.Z);
    }
}
