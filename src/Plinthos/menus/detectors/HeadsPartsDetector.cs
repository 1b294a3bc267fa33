/*
 * Orders the parts of a head by comparing the touched element's centre with the extremes and the
 * centre of its parent. The position rules run as a cascade (far left, far right, lower half, near
 * the top, then the middle) and the first that holds decides. GetBestHeadPartsSuggestions puts
 * their list ahead of the default parts, so a position guess comes first and the defaults still
 * follow.
 */
using Plinthos.Engine.Core;
using Plinthos.Model;
using static Plinthos.Menus.Detectors.SidesDetector;

namespace Plinthos.Menus.Detectors;

/// <summary>The parts of a face, guessed from where the touched element lies against the head.</summary>
public static class HeadsPartsDetector
{
    /// <summary>The face rules' list followed by the head's default parts.</summary>
    public static List<CategoryType> GetBestHeadPartsSuggestions(GeneratedElement touchedElement, GeneratedElement closestParentElement)
    {
        // Handled before the inner call, which answers a null parent with the defaults itself:
        // they would otherwise be appended twice.
        if (closestParentElement == null)
        {
            Log.Error("Unexpected closestParentElement is null");
            return new List<CategoryType>(GetHeadDefaultCategories());
        }
        var list = GetBestHeadPartsSuggestionsInner(touchedElement, closestParentElement);
        // Safe to extend because the inner method builds a new list on each call. Duplicates are
        // kept, so a part in both lists shows up twice.
        list.AddRange(GetHeadDefaultCategories());
        return list;
    }

    /// <summary>The shared default list of a head's parts: read it, copy before changing.</summary>
    public static List<CategoryType> GetHeadDefaultCategories() => BodyPartsDetector.TreeList(CategoryType.Heads);

    /// <summary>The face rules alone; a test that cannot be made gives an empty list.</summary>
    public static List<CategoryType> GetBestHeadPartsSuggestionsInner(GeneratedElement touchedElement, GeneratedElement closestParentElement)
    {
        if (closestParentElement == null)
        {
            Log.Error("Unexpected closestParentElement is null");
            return new List<CategoryType>(GetHeadDefaultCategories());
        }
        var none = new List<CategoryType>();
        // With a lowest X of -2 the limit is 0.75 * -2 = -1.5: a centre at -1.6 is left, one at
        // -1.5 is not.
        if (!GetIsLeftSide(touchedElement, closestParentElement, true, 0.75f, out var isLeft)) return none;
        if (isLeft) return new List<CategoryType> { CategoryType.LeftEar, CategoryType.LeftEye, CategoryType.LeftEyebrow };
        if (!GetIsRightSide(touchedElement, closestParentElement, true, 0.75f, out var isRight)) return none;
        if (isRight) return new List<CategoryType> { CategoryType.RightEar, CategoryType.RightEye, CategoryType.RightEyebrow };
        // Compares with the parent's centre, so the 0 coefficient is unused. A centre exactly
        // level with it counts as lower half.
        if (!GetIsTopSide(touchedElement, closestParentElement, false, 0f, out var isTop)) return none;
        if (!isTop)
            return new List<CategoryType>
            {
                CategoryType.Mouth, CategoryType.MouthUpperPart, CategoryType.MouthLowerPart, CategoryType.Noze, CategoryType.Mustache,
                CategoryType.Beard, CategoryType.LeftEar, CategoryType.RightEar,
            };
        // Only upper-half touches get here; with a highest Y of 10, a centre above 9 qualifies.
        if (!GetIsTopSide(touchedElement, closestParentElement, true, 0.9f, out var isAbove)) return none;
        if (isAbove)
            return new List<CategoryType>
            {
                CategoryType.Hair, CategoryType.Hat, CategoryType.Noze, CategoryType.LeftEyebrow, CategoryType.RightEyebrow, CategoryType.LeftEar,
                CategoryType.RightEar, CategoryType.LeftEye, CategoryType.RightEye,
            };
        // Both middle lists hold the same parts, and the side only decides which eye, eyebrow and
        // ear lead. Equal X falls to the right-hand list.
        if (!GetIsLeftSide(touchedElement, closestParentElement, false, 0f, out var isLeftIn)) return none;
        if (isLeftIn)
            return new List<CategoryType>
            {
                CategoryType.LeftEye, CategoryType.RightEye, CategoryType.LeftEar, CategoryType.RightEar, CategoryType.LeftEyebrow,
                CategoryType.RightEyebrow, CategoryType.Noze,
            };
        return new List<CategoryType>
        {
            CategoryType.RightEye, CategoryType.LeftEye, CategoryType.Noze, CategoryType.RightEyebrow, CategoryType.LeftEyebrow,
            CategoryType.RightEar, CategoryType.LeftEar,
        };
    }
}
