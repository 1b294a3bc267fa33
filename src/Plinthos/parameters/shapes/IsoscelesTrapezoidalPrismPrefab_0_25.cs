/*
 * Defines a convex, button-less shape drawn from the IsoscelesTrapezoidPrism_0_25 mesh.
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The IsoscelesTrapezoidalPrism_0_25 shape.</summary>
public sealed class IsoscelesTrapezoidalPrismPrefab_0_25 : ManuallyDesignedPrefabs
{
    /// <summary>
    /// The mesh is looked up by the resource name, which differs from the enum member's.
    /// </summary>
    public IsoscelesTrapezoidalPrismPrefab_0_25()
        : base(PrefabType.IsoscelesTrapezoidalPrism_0_25, "IsoscelesTrapezoidPrism_0_25", (ActionType)231, ShapeColliderType.NeedMeshColliderConvex)
    {
    }
}
