/*
 * Defines a convex, button-less shape drawn from the IsoscelesTrapezoidPrism_2 mesh.
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The IsoscelesTrapezoidalPrism_2 shape.</summary>
public sealed class IsoscelesTrapezoidalPrismPrefab_2 : ManuallyDesignedPrefabs
{
    /// <summary>
    /// Its action number, 199, lies outside the 230 to 238 run of its sibling shapes.
    /// </summary>
    public IsoscelesTrapezoidalPrismPrefab_2()
        : base(PrefabType.IsoscelesTrapezoidalPrism_2, "IsoscelesTrapezoidPrism_2", (ActionType)199, ShapeColliderType.NeedMeshColliderConvex)
    {
    }
}
