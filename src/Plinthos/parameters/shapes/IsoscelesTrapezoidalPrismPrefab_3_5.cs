/*
 * Defines a convex, button-less shape drawn from the IsoscelesTrapezoidPrism_3_5 mesh.
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The IsoscelesTrapezoidalPrism_3_5 shape.</summary>
public sealed class IsoscelesTrapezoidalPrismPrefab_3_5 : ManuallyDesignedPrefabs
{
    /// <summary>
    /// With scale (2, 2, 2) and panel size one, a new element measures (2, 2, 2).
    /// </summary>
    public IsoscelesTrapezoidalPrismPrefab_3_5()
        : base(PrefabType.IsoscelesTrapezoidalPrism_3_5, "IsoscelesTrapezoidPrism_3_5", (ActionType)237, ShapeColliderType.NeedMeshColliderConvex)
    {
    }
}
