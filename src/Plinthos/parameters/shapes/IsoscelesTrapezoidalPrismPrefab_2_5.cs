/*
 * Defines a convex, button-less shape drawn from the IsoscelesTrapezoidPrism_2_5 mesh.
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The IsoscelesTrapezoidalPrism_2_5 shape.</summary>
public sealed class IsoscelesTrapezoidalPrismPrefab_2_5 : ManuallyDesignedPrefabs
{
    /// <summary>
    /// Action 235 follows 234 of the 1_5 shape, since the 2 shape has 199.
    /// </summary>
    public IsoscelesTrapezoidalPrismPrefab_2_5()
        : base(PrefabType.IsoscelesTrapezoidalPrism_2_5, "IsoscelesTrapezoidPrism_2_5", (ActionType)235, ShapeColliderType.NeedMeshColliderConvex)
    {
    }
}
