using System.Numerics;
using Plinthos.Core;
using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.Play;

/// <summary>Characters stay in their building, or go into another one the more readily the emptier the buildings are.</summary>
public static class ToBuildingNavigatorAI
{
    /// <summary>A character in a building stays there four times in five.</summary>
    public static bool MaybeStayInBuilding(Item item, out Vector3 destination)
    {
        destination = Vector3.Zero;
        return item.IsInBuilding && BoolHelpers.GetRandomSuccessBasedOnPourcentage(0.8f) && GetDestinationInCurrentBuilding(item, out destination);
    }

    public static bool MaybeGoInAnotherBuilding(Item item, out Vector3 destination)
    {
        destination = Vector3.Zero;
        return ShouldGoInAnotherBuilding() && GoInAnotherBuilding(item, out destination);
    }

    /// <summary>One draw against the probability the average number of characters per building gives.</summary>
    public static bool ShouldGoInAnotherBuilding() =>
        BoolHelpers.GetRandomSuccessBasedOnPourcentage(GetProbaToGoInABuilding(AverageNumberOfCharactersInBuilding()));

    /// <summary>Characters in a building per building (whole division); 0 without buildings.</summary>
    public static int AverageNumberOfCharactersInBuilding()
    {
        int n = ItemsManager.Instance.GetBuildings().Count;
        return n == 0 ? 0 : ItemsManager.Instance.ComputeNbCharactersInBuildings() / n;
    }

    public static float GetProbaToGoInABuilding(int averageCharacters) => averageCharacters switch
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
        var parts = GeneratedElementsManager.Instance.GetSelfAndAllSubElements(item.CurrentBuildingId, true);
        return AINavigationHelpers.GetDestinationFromRandomElement(parts, item.TopElement, out destination);
    }

    /// <summary>With several buildings one near the position other than the current one; with one, that one; else -1.</summary>
    public static int GetAnotherBuildingId(Vector3 position, int currentBuildingId)
    {
        var buildings = ItemsManager.Instance.GetBuildings();
        if (buildings.Count >= 2) return AINavigationHelpers.GetSearchItemStartingFromNearbyItems(position, buildings, currentBuildingId)?.Id ?? -1;
        return buildings.Count == 1 ? buildings[0].Id : -1;
    }
}
