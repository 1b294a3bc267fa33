/*
 * Describes this cube through the shorter ManuallyDesignedPrefabs constructor, which takes no
 * sizes, with a convex mesh collider.
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The ChamferedCube2 shape.</summary>
public sealed class ChamferedCube2Prefab : ManuallyDesignedPrefabs
{
    public ChamferedCube2Prefab()
        : base(PrefabType.ChamferedCube2, "ChamferedCube2", (ActionType)195, ShapeColliderType.NeedMeshColliderConvex)
    {
    }
}
