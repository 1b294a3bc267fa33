/*
 * Pairs the ChamferedCube type and name with action 194, again with a convex mesh collider.
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The ChamferedCube shape.</summary>
public sealed class ChamferedCubePrefab : ManuallyDesignedPrefabs
{
    public ChamferedCubePrefab()
        : base(PrefabType.ChamferedCube, "ChamferedCube", (ActionType)194, ShapeColliderType.NeedMeshColliderConvex)
    {
    }
}
