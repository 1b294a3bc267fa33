using System.Numerics;
using Plinthos.Core;
using Plinthos.Menus;
using Plinthos.Model;

namespace Plinthos.Play;

/// <summary>
/// The rule chain on a walker's item; the first rule that applies wins: following, a character's buildings, a
/// stroll, its own name, a related category, a character visiting an animal or another item visiting a character.
/// </summary>
public static class MainNavigatorAI
{
    public static bool GetDestination(GeneratedElement topElement, out Vector3 destination)
    {
        destination = Vector3.Zero;
        return topElement != null && ItemsManager.Instance.Items.TryGetValue(topElement.Id, out var item) && GetDestination(item, out destination);
    }

    public static bool GetDestination(Item item, out Vector3 destination)
    {
        destination = Vector3.Zero;
        if (item == null) return false;
        if (item.IsFollowingDecreaseFollowAndIsStillFollowing() && item.GetContinueToFollowDestination(out destination)) return true;
        bool isCharacter = item.IsACharacter();
        if (isCharacter)
        {
            if (ToBuildingNavigatorAI.MaybeStayInBuilding(item, out destination) || ToBuildingNavigatorAI.MaybeGoInAnotherBuilding(item, out destination)) return true;
            item.ResetBuildingId();
        }
        if (ToRandomPositionNavigatorAI.MaybeGoToRandomPosition(item, out destination)) return true;
        if (ToSameNameNavigatorAI.MaybeGoToSameName(item, out destination)) return true;
        if (ToSimilarCategoryNavigatorAI.MaybeGoToSimilarCategory(item, out destination)) return true;
        if (isCharacter ? MaybeGoToAnAnimal(item, out destination) : MaybeGoToACharacter(item, out destination)) return true;
        destination = Vector3.Zero;
        return false;
    }

    /// <summary>A character visits an animal one time in five.</summary>
    public static bool MaybeGoToAnAnimal(Item item, out Vector3 destination)
    {
        destination = Vector3.Zero;
        return BoolHelpers.GetRandomSuccessBasedOnPourcentage(0.2f)
            && GoToSimilarCategoryAI.GetDestinationBasedOnSameCategoryOrAboveCategories(item, CategoryType.Animals, 2, out destination);
    }

    /// <summary>Any other item visits a character one time in five.</summary>
    public static bool MaybeGoToACharacter(Item item, out Vector3 destination)
    {
        destination = Vector3.Zero;
        return BoolHelpers.GetRandomSuccessBasedOnPourcentage(0.2f)
            && GoToSimilarCategoryAI.GetDestinationBasedOnSameCategoryOrAboveCategories(item, CategoryType.CharactersAndCreatures, 4, out destination);
    }
}

/// <summary>A stroll: a point 7 to 30 units away in a random whole-degree heading, a quarter of the time.</summary>
public static class ToRandomPositionNavigatorAI
{
    public const float MinDistance = 7f;
    public const float MaxDistance = 30f;

    public static bool MaybeGoToRandomPosition(Item item, out Vector3 destination)
    {
        destination = Vector3.Zero;
        return BoolHelpers.GetRandomSuccessBasedOnPourcentage(0.25f) && GetRandomDestination(item, out destination);
    }

    public static bool GetRandomDestination(Item item, out Vector3 destination)
    {
        destination = Vector3.Zero;
        if (item == null || !item.GetPosition(out var position)) return false;
        destination = RandomPointAround(position);
        return true;
    }

    internal static Vector3 RandomPointAround(Vector3 position) =>
        TerrainPositionHelper.ComputeRandomPositionAroundPositionKeepInTerrain(position, Engine.Core.EngineRandom.Range(MinDistance, MaxDistance));
}

/// <summary>One time in five, another item of the same name; failing that, one of the walker's category or above.</summary>
public static class ToSameNameNavigatorAI
{
    public static bool MaybeGoToSameName(Item item, out Vector3 destination)
    {
        destination = Vector3.Zero;
        int maxFollow = ItemsManager.Instance.ComputeMaxFollow();
        if (!BoolHelpers.GetRandomSuccessBasedOnPourcentage(0.2f)) return false;
        if (GetDestinationBasedOnItemName(item, maxFollow, out destination)) return true;
        return GoToSimilarCategoryAI.GetDestinationBasedOnSameCategoryOrAboveCategories(item, maxFollow - 1, out destination);
    }

    public static bool GetDestinationBasedOnItemName(Item item, int maxFollow, out Vector3 destination) =>
        AINavigationHelpers.GetDestinationUsingRandomItemFromEnumerable(ItemsManager.Instance.GetItemsWithThatName(item.Name), item, maxFollow, out destination);
}

/// <summary>Now and then an item of the walker's category or above, or starting one or two levels up.</summary>
public static class ToSimilarCategoryNavigatorAI
{
    public static bool MaybeGoToSimilarCategory(Item item, out Vector3 destination)
    {
        destination = Vector3.Zero;
        if (BoolHelpers.GetRandomSuccessBasedOnPourcentage(0.15f) && GoToSimilarCategoryAI.GetDestinationBasedOnSameCategoryOrAboveCategories(item, 3, out destination))
            return true;
        if (item.CategoryType == CategoryType.Root) return false;
        var categories = CategoriesManager.Instance;
        var parent = categories.GetParentCategoryType(item.CategoryType);
        if (BoolHelpers.GetRandomSuccessBasedOnPourcentage(0.12f))
            return GoToSimilarCategoryAI.GetDestinationBasedOnSameCategoryOrAboveCategories(item, parent, 2, out destination);
        if (parent != CategoryType.Root && BoolHelpers.GetRandomSuccessBasedOnPourcentage(0.1f))
            return GoToSimilarCategoryAI.GetDestinationBasedOnSameCategoryOrAboveCategories(item, categories.GetParentCategoryType(parent), 3, out destination);
        return false;
    }
}

/// <summary>Destinations taken from items of a category, climbing the category tree when none fits.</summary>
public static class GoToSimilarCategoryAI
{
    /// <summary>From the item's own category upwards.</summary>
    public static bool GetDestinationBasedOnSameCategoryOrAboveCategories(Item item, int maxFollow, out Vector3 destination) =>
        GetDestinationBasedOnSameCategoryOrAboveCategories(item, item.CategoryType, maxFollow, out destination);

    /// <summary>Items of the category or below it; failing that of its parent, and so on up to the root, which is not tried.</summary>
    public static bool GetDestinationBasedOnSameCategoryOrAboveCategories(Item item, CategoryType start, int maxFollow, out Vector3 destination)
    {
        destination = Vector3.Zero;
        var categories = CategoriesManager.Instance;
        var c = start;
        for (int tries = 0; tries < 1000; tries++)
        {
            if (GetDestinationBasedOnSameCategory(item, c, maxFollow, out destination)) return true;
            c = categories.GetParentCategoryType(c);
            if (c is CategoryType.Undefined or CategoryType.Root) return false;
        }
        return false;
    }

    public static bool GetDestinationBasedOnSameCategory(Item item, CategoryType category, int maxFollow, out Vector3 destination) =>
        AINavigationHelpers.GetDestinationUsingRandomItemFromEnumerable(ItemsManager.Instance.GetItemsOfCategoryType(category), item, maxFollow, out destination);
}
