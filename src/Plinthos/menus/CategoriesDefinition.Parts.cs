/*
 * Supplies the suggestion table for building a creation part by part, and a short list of
 * categories the creations browser treats specially. GetDefaultCategoriesTree builds the table
 * afresh, while GetElementsCategoriesTree keeps one built copy in a static slot and hands that
 * out. The table covers one level per key, so a caller goes deeper by looking up a listed category
 * in turn: LeftUpperArm gives LeftHand, which gives LeftThumbPart1, which gives LeftThumbPart2,
 * which has no key and ends the chain. It is a graph rather than a strict tree, because Torso and
 * Pelvis list each other, so a recursive walk must remember what it has visited. It is separate
 * from the parent table CategoriesManager is built on.
 */
using Plinthos.Engine.Core;
namespace Plinthos.Menus;

public static partial class CategoriesDefinition
{
    /// <summary>
    /// Null means not built yet: the first GetElementsCategoriesTree call finds null, builds the
    /// table and stores it, and later calls return that same dictionary while the slot keeps it, so
    /// an edit to one of its lists would show up for the other callers. Building runs the
    /// initializer below, which adds entries one at a time, so a key entered twice raises
    /// ArgumentException on that first call and not at compile time. Readers must allow both for a
    /// key with an empty list, such as Vehicles, and for a listed category with no key, such as
    /// Tail, where a plain indexer would raise KeyNotFoundException.
    /// </summary>
    private static readonly AppStatic<Dictionary<CategoryType, List<CategoryType>>> elementsCategoriesTree = new(null);

    /// <summary>
    /// A new map from a part's category to the categories of the parts that usually hang under it, in the
    /// order they are suggested; <c>Root</c> holds the part categories offered at the top level.
    /// </summary>
    public static Dictionary<CategoryType, List<CategoryType>> GetDefaultCategoriesTree() => new()
    {
            { CategoryType.Root, new List<CategoryType> { CategoryType.Heads, CategoryType.LeftUpperArm, CategoryType.RightUpperArm, CategoryType.LeftUpperLeg, CategoryType.RightUpperLeg, CategoryType.Torso, CategoryType.Pelvis, CategoryType.Neck, CategoryType.LeftHand, CategoryType.RightHand, CategoryType.LeftFoot, CategoryType.RightFoot, CategoryType.Tail, CategoryType.LeftWingPart1, CategoryType.RightWingPart1, CategoryType.LeftFin, CategoryType.RightFin, CategoryType.LeftEye, CategoryType.RightEye, CategoryType.LeftEyebrow, CategoryType.RightEyebrow, CategoryType.Mouth, CategoryType.MouthUpperPart, CategoryType.MouthLowerPart, CategoryType.Noze, CategoryType.LeftEar, CategoryType.RightEar, CategoryType.Mustache, CategoryType.Beard, CategoryType.Hair, CategoryType.Hat, CategoryType.Walls, CategoryType.RoofParts, CategoryType.Floors, CategoryType.Doors, CategoryType.Windows, CategoryType.Chimneys, CategoryType.Scales } },
            { CategoryType.Vehicles, new List<CategoryType> {  } },
            { CategoryType.Pelvis, new List<CategoryType> { CategoryType.LeftUpperLeg, CategoryType.RightUpperLeg, CategoryType.Torso, CategoryType.Tail } },
            { CategoryType.Torso, new List<CategoryType> { CategoryType.LeftUpperArm, CategoryType.RightUpperArm, CategoryType.LeftUpperLeg, CategoryType.RightUpperLeg, CategoryType.Pelvis, CategoryType.Neck, CategoryType.Heads, CategoryType.LeftShoulder, CategoryType.RightShoulder, CategoryType.Tail } },
            { CategoryType.LeftUpperArm, new List<CategoryType> { CategoryType.LeftLowerArm, CategoryType.LeftHand, CategoryType.LeftElbow } },
            { CategoryType.RightUpperArm, new List<CategoryType> { CategoryType.RightLowerArm, CategoryType.RightHand, CategoryType.RightElbow } },
            { CategoryType.Neck, new List<CategoryType> { CategoryType.Heads } },
            { CategoryType.Heads, new List<CategoryType> { CategoryType.LeftEye, CategoryType.RightEye, CategoryType.LeftEyebrow, CategoryType.RightEyebrow, CategoryType.Mouth, CategoryType.MouthUpperPart, CategoryType.MouthLowerPart, CategoryType.Noze, CategoryType.LeftEar, CategoryType.RightEar, CategoryType.Mustache, CategoryType.Beard, CategoryType.Hair, CategoryType.Hat } },
            { CategoryType.LeftEye, new List<CategoryType> { CategoryType.LeftEyebrow, CategoryType.RightEyebrow } },
            { CategoryType.RightEye, new List<CategoryType> { CategoryType.RightEyebrow, CategoryType.LeftEyebrow } },
            { CategoryType.LeftLowerArm, new List<CategoryType> { CategoryType.LeftHand } },
            { CategoryType.RightLowerArm, new List<CategoryType> { CategoryType.RightHand } },
            { CategoryType.LeftHand, new List<CategoryType> { CategoryType.LeftThumbPart1, CategoryType.LeftIndexFingerPart1, CategoryType.LeftMiddleFingerPart1, CategoryType.LeftRingFingerPart1, CategoryType.LeftLittleFingerPart1 } },
            { CategoryType.LeftThumbPart1, new List<CategoryType> { CategoryType.LeftThumbPart2 } },
            { CategoryType.LeftIndexFingerPart1, new List<CategoryType> { CategoryType.LeftIndexFingerPart2 } },
            { CategoryType.LeftIndexFingerPart2, new List<CategoryType> { CategoryType.LeftIndexFingerPart3 } },
            { CategoryType.LeftMiddleFingerPart1, new List<CategoryType> { CategoryType.LeftMiddleFingerPart2 } },
            { CategoryType.LeftMiddleFingerPart2, new List<CategoryType> { CategoryType.LeftMiddleFingerPart3 } },
            { CategoryType.LeftRingFingerPart1, new List<CategoryType> { CategoryType.LeftRingFingerPart2 } },
            { CategoryType.LeftRingFingerPart2, new List<CategoryType> { CategoryType.LeftRingFingerPart3 } },
            { CategoryType.LeftLittleFingerPart1, new List<CategoryType> { CategoryType.LeftLittleFingerPart2 } },
            { CategoryType.LeftLittleFingerPart2, new List<CategoryType> { CategoryType.LeftLittleFingerPart3 } },
            { CategoryType.RightHand, new List<CategoryType> { CategoryType.RightThumbPart1, CategoryType.RightIndexFingerPart1, CategoryType.RightMiddleFingerPart1, CategoryType.RightRingFingerPart1, CategoryType.RightLittleFingerPart1 } },
            { CategoryType.RightThumbPart1, new List<CategoryType> { CategoryType.RightThumbPart2 } },
            { CategoryType.RightIndexFingerPart1, new List<CategoryType> { CategoryType.RightIndexFingerPart2 } },
            { CategoryType.RightIndexFingerPart2, new List<CategoryType> { CategoryType.RightIndexFingerPart3 } },
            { CategoryType.RightMiddleFingerPart1, new List<CategoryType> { CategoryType.RightMiddleFingerPart2 } },
            { CategoryType.RightMiddleFingerPart2, new List<CategoryType> { CategoryType.RightMiddleFingerPart3 } },
            { CategoryType.RightRingFingerPart1, new List<CategoryType> { CategoryType.RightRingFingerPart2 } },
            { CategoryType.RightRingFingerPart2, new List<CategoryType> { CategoryType.RightRingFingerPart3 } },
            { CategoryType.RightLittleFingerPart1, new List<CategoryType> { CategoryType.RightLittleFingerPart2 } },
            { CategoryType.RightLittleFingerPart2, new List<CategoryType> { CategoryType.RightLittleFingerPart3 } },
            { CategoryType.LeftWingPart1, new List<CategoryType> { CategoryType.LeftWingPart2 } },
            { CategoryType.LeftWingPart2, new List<CategoryType> { CategoryType.LeftWingPart3 } },
            { CategoryType.RightWingPart1, new List<CategoryType> { CategoryType.RightWingPart2 } },
            { CategoryType.RightWingPart2, new List<CategoryType> { CategoryType.RightWingPart3 } },
            { CategoryType.LeftUpperLeg, new List<CategoryType> { CategoryType.LeftLowerLeg, CategoryType.LeftFoot, CategoryType.LeftKnee } },
            { CategoryType.LeftKnee, new List<CategoryType> { CategoryType.LeftLowerLeg, CategoryType.LeftFoot } },
            { CategoryType.LeftLowerLeg, new List<CategoryType> { CategoryType.LeftFoot, CategoryType.LeftAnkle } },
            { CategoryType.LeftFoot, new List<CategoryType> { CategoryType.LeftBigToe, CategoryType.LeftPointerToe, CategoryType.LeftMiddleToe, CategoryType.LeftRingToe, CategoryType.LeftLittleToe } },
            { CategoryType.RightUpperLeg, new List<CategoryType> { CategoryType.RightLowerLeg, CategoryType.RightFoot, CategoryType.RightKnee } },
            { CategoryType.RightKnee, new List<CategoryType> { CategoryType.RightLowerLeg, CategoryType.RightFoot } },
            { CategoryType.RightLowerLeg, new List<CategoryType> { CategoryType.RightFoot, CategoryType.RightAnkle } },
            { CategoryType.RightFoot, new List<CategoryType> { CategoryType.RightBigToe, CategoryType.RightPointerToe, CategoryType.RightMiddleToe, CategoryType.RightRingToe, CategoryType.RightLittleToe } },
    };

    /// <summary>The default part lists, built once and shared by every caller: read them, copy before changing.</summary>
    public static Dictionary<CategoryType, List<CategoryType>> GetElementsCategoriesTree() =>
        elementsCategoriesTree.Value ??= GetDefaultCategoriesTree();

    /// <summary>The categories for which the creations browser shows no sub-category button.</summary>
    public static readonly IReadOnlyList<CategoryType> ExcludedCategoriesButtons = new[]
    {
        CategoryType.Nature, CategoryType.NaturalAndLife, CategoryType.AbstractArtAnythingUndefined, CategoryType.OtherNoCategoryUndefined,
    };
}
