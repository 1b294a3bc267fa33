/*
 * Defines a convex, button-less shape drawn from the IsoscelesTrapezoidPrism_3_75 mesh.
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The IsoscelesTrapezoidalPrism_3_75 shape.</summary>
public sealed class IsoscelesTrapezoidalPrismPrefab_3_75 : ManuallyDesignedPrefabs
{
    /// <summary>
    /// The resource name has Trapezoid where the enum member has Trapezoidal.
    /// </summary>
    public IsoscelesTrapezoidalPrismPrefab_3_75()
        : base(PrefabType.IsoscelesTrapezoidalPrism_3_75, "IsoscelesTrapezoidPrism_3_75", (ActionType)238, ShapeColliderType.NeedMeshColliderConvex)
    {
    }
}
