/*
 * Ties one shape's type and name to action 252 and a convex collider, with the rest inherited.
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The ConeLowPoly8_3 shape.</summary>
public sealed class ConeLowPoly8Prefab_3 : ManuallyDesignedPrefabs
{
    public ConeLowPoly8Prefab_3()
        : base(PrefabType.ConeLowPoly8_3, "ConeLowPoly8_3", (ActionType)252, ShapeColliderType.NeedMeshColliderConvex)
    {
    }
}
