using Plinthos.Model;
using static Plinthos.Menus.Detectors.SidesDetector;

namespace Plinthos.Menus.Detectors;

/// <summary>The parts of a character, guessed from where the touched element lies against its closest parent element.</summary>
public static class BodyPartsDetector
{
    /// <summary>The part list for a touched element of a character, the likeliest first.</summary>
    public static List<CategoryType> GetCharacterCategoriesList(GeneratedElement touchedElement, GeneratedElement closestParentElement)
    {
        if (closestParentElement == null) return GetPelvisChestList();
        switch (closestParentElement.CategoryType)
        {
            case CategoryType.Undefined:
            case CategoryType.Torso:
            case CategoryType.Pelvis:
                return GetBodyElementsBestCategoriesSuggestions(touchedElement, closestParentElement);
            case CategoryType.Heads:
                return HeadsPartsDetector.GetBestHeadPartsSuggestions(touchedElement, closestParentElement);
            case CategoryType.Neck:
                return new List<CategoryType> { CategoryType.Neck, CategoryType.Heads };
            default:
                return TreeList(closestParentElement.CategoryType);
        }
    }

    /// <summary>The body pair: pelvis, then torso.</summary>
    public static List<CategoryType> GetPelvisChestList() => new() { CategoryType.Pelvis, CategoryType.Torso };

    public static List<CategoryType> GetBodyElementsBestCategoriesSuggestions(GeneratedElement touchedElement, GeneratedElement closestParentElement)
    {
        if (closestParentElement == null) return GetPelvisChestList();
        var list = GetCharacterSuggestedFirstCategories(touchedElement, closestParentElement);
        return list.Count > 0 ? list : GetPelvisChestList();
    }

    /// <summary>The position rules; a step that cannot be computed ends them with an empty list.</summary>
    public static List<CategoryType> GetCharacterSuggestedFirstCategories(GeneratedElement touchedElement, GeneratedElement closestParentElement)
    {
        var none = new List<CategoryType>();
        if (!GetSuggestHead(touchedElement, closestParentElement, out var suggestHead)) return none;
        if (suggestHead) return new List<CategoryType> { CategoryType.Heads, CategoryType.Neck };
        if (!GetIsLeftSide(touchedElement, closestParentElement, true, 1f, out var isLeft)) return none;
        if (!GetIsRightSide(touchedElement, closestParentElement, true, 1f, out var isRight)) return none;
        if (!GetIsArm(touchedElement, closestParentElement, out var isArm)) return none;
        if (isLeft && isArm) return new List<CategoryType> { CategoryType.LeftUpperArm, CategoryType.LeftElbow };
        if (isArm && isRight) return new List<CategoryType> { CategoryType.RightUpperArm, CategoryType.RightElbow };
        if (!GetIsLeftSide(touchedElement, closestParentElement, false, 0f, out isLeft)) return none;
        if (!GetIsRightSide(touchedElement, closestParentElement, false, 0f, out isRight)) return none;
        if (!GetIsBottomSide(touchedElement, closestParentElement, true, 0.75f, out var isBottom)) return none;
        if (isBottom && isLeft) return new List<CategoryType> { CategoryType.LeftUpperLeg };
        if (isBottom && isRight) return new List<CategoryType> { CategoryType.RightUpperLeg };
        return none;
    }

    /// <summary>Whether the touched element is above the top of its parent's sub-tree.</summary>
    public static bool GetSuggestHead(GeneratedElement touchedElement, GeneratedElement closestParentElement, out bool suggestHead)
    {
        suggestHead = false;
        if (touchedElement == null || closestParentElement == null) return false;
        if (!GetSubTreeHighestY(closestParentElement, out var highestY)) return false;
        suggestHead = Center(touchedElement).Y > highestY;
        return true;
    }

    /// <summary>Whether the top of the touched element's own sub-tree rises above its parent's centre.</summary>
    public static bool GetIsArm(GeneratedElement touchedElement, GeneratedElement closestParentElement, out bool isArm)
    {
        isArm = false;
        if (touchedElement == null || closestParentElement == null) return false;
        if (!GetSubTreeHighestY(touchedElement, out var highestY)) return false;
        isArm = highestY > Center(closestParentElement).Y;
        return true;
    }

    public static bool GetIsLeg(GeneratedElement touchedElement, GeneratedElement closestParentElement, out bool isLeg) =>
        GetIsBottomSide(touchedElement, closestParentElement, true, 0.75f, out isLeg);

    /// <summary>
    /// The shared list of the category in the element categories tree, or a new empty list: callers copy
    /// before changing it.
    /// </summary>
    internal static List<CategoryType> TreeList(CategoryType categoryType) =>
        CategoriesDefinition.GetElementsCategoriesTree().TryGetValue(categoryType, out var list) ? list : new List<CategoryType>();
}
