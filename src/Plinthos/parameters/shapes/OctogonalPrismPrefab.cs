/*
 * Defines a convex, button-less shape that, unlike the hexagonal prism, uses the standard native
 * size (2, 2, 2).
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The OctogonalPrism shape.</summary>
public sealed class OctogonalPrismPrefab : ManuallyDesignedPrefabs
{
    public OctogonalPrismPrefab()
        : base(PrefabType.OctogonalPrism, "OctogonalPrism", (ActionType)200, ShapeColliderType.NeedMeshColliderConvex)
    {
    }
}
