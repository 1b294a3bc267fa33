/*
 * Pairs the ChamferedCube4 type and name with action 196 and asks for a convex mesh collider.
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The ChamferedCube4 shape.</summary>
public sealed class ChamferedCube4Prefab : ManuallyDesignedPrefabs
{
    public ChamferedCube4Prefab()
        : base(PrefabType.ChamferedCube4, "ChamferedCube4", (ActionType)196, ShapeColliderType.NeedMeshColliderConvex)
    {
    }
}
