/*
 * Derives straight from ManuallyDesignedPrefabs, unlike the ConeLowPoly6 shapes, and so names its
 * convex collider itself.
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The ConeLowPoly12 shape.</summary>
public sealed class ConeLowPoly12Prefab : ManuallyDesignedPrefabs
{
    public ConeLowPoly12Prefab()
        : base(PrefabType.ConeLowPoly12, "ConeLowPoly12", (ActionType)273, ShapeColliderType.NeedMeshColliderConvex)
    {
    }
}
