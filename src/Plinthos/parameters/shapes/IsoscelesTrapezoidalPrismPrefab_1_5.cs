/*
 * Defines a convex, button-less shape drawn from the IsoscelesTrapezoidPrism_1_5 mesh.
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The IsoscelesTrapezoidalPrism_1_5 shape.</summary>
public sealed class IsoscelesTrapezoidalPrismPrefab_1_5 : ManuallyDesignedPrefabs
{
    /// <summary>
    /// A convex kind keeps the collider convex for fixed and moving objects alike.
    /// </summary>
    public IsoscelesTrapezoidalPrismPrefab_1_5()
        : base(PrefabType.IsoscelesTrapezoidalPrism_1_5, "IsoscelesTrapezoidPrism_1_5", (ActionType)234, ShapeColliderType.NeedMeshColliderConvex)
    {
    }
}
