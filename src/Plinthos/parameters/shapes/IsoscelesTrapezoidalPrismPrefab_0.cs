/*
 * Defines a convex, button-less shape at the standard native size.
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The IsoscelesTrapezoidalPrism_0 shape.</summary>
public sealed class IsoscelesTrapezoidalPrismPrefab_0 : ManuallyDesignedPrefabs
{
    /// <summary>
    /// The resource name has Trapezoid where the enum member has Trapezoidal.
    /// </summary>
    public IsoscelesTrapezoidalPrismPrefab_0()
        : base(PrefabType.IsoscelesTrapezoidalPrism_0, "IsoscelesTrapezoidPrism_0", (ActionType)230, ShapeColliderType.NeedMeshColliderConvex)
    {
    }
}
