/*
 * Defines a convex, button-less shape drawn from the IsoscelesTrapezoidPrism_0_5 mesh.
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The IsoscelesTrapezoidalPrism_0_5 shape.</summary>
public sealed class IsoscelesTrapezoidalPrismPrefab_0_5 : ManuallyDesignedPrefabs
{
    /// <summary>
    /// The short base form supplies scale (2, 2, 2), no icon and sprite 0.
    /// </summary>
    public IsoscelesTrapezoidalPrismPrefab_0_5()
        : base(PrefabType.IsoscelesTrapezoidalPrism_0_5, "IsoscelesTrapezoidPrism_0_5", (ActionType)232, ShapeColliderType.NeedMeshColliderConvex)
    {
    }
}
