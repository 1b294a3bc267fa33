/*
 * Pairs the ChamferedCube6 type and name with action 197 and asks for a convex mesh collider.
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The ChamferedCube6 shape.</summary>
public sealed class ChamferedCube6Prefab : ManuallyDesignedPrefabs
{
    public ChamferedCube6Prefab()
        : base(PrefabType.ChamferedCube6, "ChamferedCube6", (ActionType)197, ShapeColliderType.NeedMeshColliderConvex)
    {
    }
}
