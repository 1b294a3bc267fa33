/*
 * Defines a convex, button-less shape at the standard native size.
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The IsoscelesTrapezoidalPrism_1 shape.</summary>
public sealed class IsoscelesTrapezoidalPrismPrefab_1 : ManuallyDesignedPrefabs
{
    /// <summary>
    /// The resource is spelled Trapezoid, unlike the enum member, and must match the mesh's name.
    /// </summary>
    public IsoscelesTrapezoidalPrismPrefab_1()
        : base(PrefabType.IsoscelesTrapezoidalPrism_1, "IsoscelesTrapezoidPrism_1", (ActionType)233, ShapeColliderType.NeedMeshColliderConvex)
    {
    }
}
