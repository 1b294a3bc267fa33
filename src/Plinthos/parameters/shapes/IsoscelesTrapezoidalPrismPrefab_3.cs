/*
 * Defines a convex, button-less shape at the standard native size.
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The IsoscelesTrapezoidalPrism_3 shape.</summary>
public sealed class IsoscelesTrapezoidalPrismPrefab_3 : ManuallyDesignedPrefabs
{
    /// <summary>
    /// The resource name, spelled Trapezoid, selects the mesh; the enum member keys the object
    /// pool.
    /// </summary>
    public IsoscelesTrapezoidalPrismPrefab_3()
        : base(PrefabType.IsoscelesTrapezoidalPrism_3, "IsoscelesTrapezoidPrism_3", (ActionType)236, ShapeColliderType.NeedMeshColliderConvex)
    {
    }
}
