/*
 * Defines PyraCube_2, the representative of the pyramids family, through the shorter base
 * constructor with a convex collider.
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The PyraCube_2 shape.</summary>
public sealed class TruncatedPyramidPrefab : ManuallyDesignedPrefabs
{
    public TruncatedPyramidPrefab()
        : base(PrefabType.PyraCube_2, "PyraCube_2", (ActionType)40, ShapeColliderType.NeedMeshColliderConvex)
    {
    }
}
