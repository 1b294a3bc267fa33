/*
 * Turns a touched element and its closest parent element into a list of candidate animal parts.
 * The parent's category picks the route: fixed lists for tail and neck, the head detector for
 * heads, position rules for a body or undefined parent, and the shared categories tree for the
 * rest. The position rules run the side tests in a fixed order and the first match decides; when
 * none matches, the torso and pelvis pair is the answer. No state is kept between calls.
 */
using Plinthos.Engine.Core;
using Plinthos.Model;
using static Plinthos.Menus.Detectors.SidesDetector;

namespace Plinthos.Menus.Detectors;

/// <summary>The parts of an animal, guessed from where the touched element lies against its closest parent element.</summary>
public static class AnimalsBodyPartsDetector
{
    public static List<CategoryType> GetAnimalsCategoriesList(GeneratedElement touchedElement, GeneratedElement closestParentElement)
    {
        // A null touched element is only logged here: the tail, neck and tree answers depend on
        // the parent alone, and the body route checks for null again.
        if (touchedElement == null) Log.Error("Unexpected touchedElement is null");
        // This is the character pair, pelvis first, whereas the pair of this class puts the torso
        // first.
        if (closestParentElement == null) return BodyPartsDetector.GetPelvisChestList();
        switch (closestParentElement.CategoryType)
        {
            case CategoryType.Tail:
                return new List<CategoryType> { CategoryType.Tail };
            case CategoryType.Neck:
                return new List<CategoryType> { CategoryType.Neck, CategoryType.Heads };
            case CategoryType.Undefined:
            case CategoryType.Torso:
            case CategoryType.Pelvis:
                return GetAnimalBodyElementsBestCategoriesSuggestions(touchedElement, closestParentElement);
            case CategoryType.Heads:
                return HeadsPartsDetector.GetBestHeadPartsSuggestions(touchedElement, closestParentElement);
            default:
                // The tree's own list may come back here, not a copy, so a caller must copy it
                // before changing it.
                return BodyPartsDetector.TreeList(closestParentElement.CategoryType);
        }
    }

    /// <summary>The animal pair: torso, then pelvis.</summary>
    public static List<CategoryType> GetPelvisChestList() => new() { CategoryType.Torso, CategoryType.Pelvis };

    public static List<CategoryType> GetAnimalBodyElementsBestCategoriesSuggestions(GeneratedElement touchedElement, GeneratedElement closestParentElement)
    {
        if (touchedElement == null)
        {
            Log.Error("Unexpected: touchedElement is null");
            return GetPelvisChestList();
        }
        var list = GetAnimalSuggestedFirstCategories(touchedElement, closestParentElement);
        // An empty list means that no position rule matched.
        return list.Count > 0 ? list : GetPelvisChestList();
    }

    /// <summary>The position rules; a test that cannot be made counts as false.</summary>
    public static List<CategoryType> GetAnimalSuggestedFirstCategories(GeneratedElement touchedElement, GeneratedElement closestParentElement)
    {
        GetIsFrontSide(touchedElement, closestParentElement, true, 0.3f, out var isFront);
        GetIsLeftSide(touchedElement, closestParentElement, true, 0.2f, out var isLeft);
        GetIsRightSide(touchedElement, closestParentElement, true, 0.2f, out var isRight);
        if (isFront)
        {
            // Left is tested before right, so it wins if both hold.
            if (isLeft) return new List<CategoryType> { CategoryType.LeftUpperArm, CategoryType.Heads, CategoryType.Neck, CategoryType.LeftElbow };
            if (isRight) return new List<CategoryType> { CategoryType.RightUpperArm, CategoryType.Heads, CategoryType.Neck, CategoryType.RightElbow };
            return new List<CategoryType>
            {
                CategoryType.Heads, CategoryType.Neck, CategoryType.LeftUpperArm, CategoryType.RightUpperArm, CategoryType.LeftElbow,
                CategoryType.RightElbow, CategoryType.Tail, CategoryType.LeftWingPart1, CategoryType.RightWingPart1, CategoryType.LeftFin,
                CategoryType.RightFin,
            };
        }
        GetIsBackSide(touchedElement, closestParentElement, true, 1f, out var isBack);
        if (isBack)
        {
            // The right leg leads only for a clear right: with left false and right true it
            // precedes the left leg, while both or neither put the left leg first.
            if (!isLeft && isRight) return new List<CategoryType> { CategoryType.Tail, CategoryType.RightUpperLeg, CategoryType.LeftUpperLeg };
            return new List<CategoryType> { CategoryType.Tail, CategoryType.LeftUpperLeg, CategoryType.RightUpperLeg };
        }
        // Reached only when the first front test and the back test both fail; this second front
        // test, with other arguments, splits a side element between arm and leg.
        GetIsFrontSide(touchedElement, closestParentElement, false, 0f, out var isFrontIn);
        if (isLeft && isFrontIn) return new List<CategoryType> { CategoryType.LeftUpperArm, CategoryType.LeftElbow, CategoryType.Tail };
        if (isRight && isFrontIn) return new List<CategoryType> { CategoryType.RightUpperArm, CategoryType.RightElbow, CategoryType.Tail };
        if (isLeft) return new List<CategoryType> { CategoryType.LeftUpperLeg, CategoryType.Tail };
        if (isRight) return new List<CategoryType> { CategoryType.RightUpperLeg, CategoryType.Tail };
        // Neither left nor right: the caller replaces the empty list with torso and pelvis.
        return new List<CategoryType>();
    }
}
