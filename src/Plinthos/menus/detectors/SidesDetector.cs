using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.Menus.Detectors;

/// <summary>
/// Where a touched element lies relative to its closest parent element. Each test answers whether it could be
/// made and, through <c>isSide</c>, its answer. The outside tests compare the touched centre with
/// <c>coeff</c> times an extreme of the parent's whole sub-tree (world coordinates, so measured from the world
/// origin); the inside tests compare it with the parent's centre. Every comparison is strict.
/// </summary>
public static class SidesDetector
{
    private delegate bool ExtremeGetter(int elementId, bool useLocalSpace, bool mayIncludeChildren, out float value, bool forceToIncludeChildren);

    public static bool GetIsLeftSide(GeneratedElement touchedElement, GeneratedElement closestParentElement, bool onlyOutside, float coeff, out bool isSide) =>
        Test(touchedElement, closestParentElement, onlyOutside, coeff, ExtremityComputer.ComputeLowestX, c => c.X, false, out isSide);

    public static bool GetIsRightSide(GeneratedElement touchedElement, GeneratedElement closestParentElement, bool onlyOutside, float coeff, out bool isSide) =>
        Test(touchedElement, closestParentElement, onlyOutside, coeff, ExtremityComputer.ComputeHighestX, c => c.X, true, out isSide);

    public static bool GetIsTopSide(GeneratedElement touchedElement, GeneratedElement closestParentElement, bool onlyOutside, float coeff, out bool isSide) =>
        Test(touchedElement, closestParentElement, onlyOutside, coeff, ExtremityComputer.ComputeHighestY, c => c.Y, true, out isSide);

    /// <summary>The outside test measures against the highest Y of the sub-tree, like the top test.</summary>
    public static bool GetIsBottomSide(GeneratedElement touchedElement, GeneratedElement closestParentElement, bool onlyOutside, float coeff, out bool isSide) =>
        Test(touchedElement, closestParentElement, onlyOutside, coeff, ExtremityComputer.ComputeHighestY, c => c.Y, false, out isSide);

    public static bool GetIsFrontSide(GeneratedElement touchedElement, GeneratedElement closestParentElement, bool onlyOutside, float coeff, out bool isSide)
    {
        if (touchedElement == null) Log.Error("Unexpected: touchedElement is null");
        return Test(touchedElement, closestParentElement, onlyOutside, coeff, ExtremityComputer.ComputeHighestZ, c => c.Z, true, out isSide);
    }

    public static bool GetIsBackSide(GeneratedElement touchedElement, GeneratedElement closestParentElement, bool onlyOutside, float coeff, out bool isSide) =>
        Test(touchedElement, closestParentElement, onlyOutside, coeff, ExtremityComputer.ComputeLowestZ, c => c.Z, false, out isSide);

    /// <summary>The world centre of an element (the real centre of its shape).</summary>
    public static System.Numerics.Vector3 Center(GeneratedElement element) => element.Position.RealCenterWorldPosition;

    /// <summary>An extreme of the element's world box with all its sub-elements; false when it cannot be computed.</summary>
    public static bool GetSubTreeHighestY(GeneratedElement element, out float highestY) =>
        ExtremityComputer.ComputeHighestY(element.id, false, true, out highestY, true);

    private static bool Test(GeneratedElement touched, GeneratedElement parent, bool onlyOutside, float coeff, ExtremeGetter extreme,
        Func<System.Numerics.Vector3, float> axis, bool greater, out bool isSide)
    {
        isSide = false;
        if (touched == null || parent == null) return false;
        float value = axis(Center(touched));
        float reference;
        if (onlyOutside)
        {
            if (!extreme(parent.id, false, true, out var e, true)) return false;
            reference = coeff * e;
        }
        else reference = axis(Center(parent));
        isSide = greater ? value > reference : value < reference;
        return true;
    }
}
