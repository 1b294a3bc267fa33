/*
 * Supplies the fixed identity and convex collider choice of one shape, with behaviour inherited
 * from ManuallyDesignedPrefabs.
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The ConeLowPoly8_0_5 shape.</summary>
public sealed class ConeLowPoly8Prefab_0_5 : ManuallyDesignedPrefabs
{
    /// <summary>
    /// The type, name and action 248 must stay matched, as they identify the same variant.
    /// </summary>
    public ConeLowPoly8Prefab_0_5()
        : base(PrefabType.ConeLowPoly8_0_5, "ConeLowPoly8_0_5", (ActionType)248, ShapeColliderType.NeedMeshColliderConvex)
    {
    }
}
