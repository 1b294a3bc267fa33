/*
 * Describes one shape by constants alone, leaving all behaviour to ManuallyDesignedPrefabs.
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The ConeLowPoly8_0 shape.</summary>
public sealed class ConeLowPoly8Prefab_0 : ManuallyDesignedPrefabs
{
    /// <summary>
    /// The convex choice suits a solid without hollows; action 247 belongs to this variant.
    /// </summary>
    public ConeLowPoly8Prefab_0()
        : base(PrefabType.ConeLowPoly8_0, "ConeLowPoly8_0", (ActionType)247, ShapeColliderType.NeedMeshColliderConvex)
    {
    }
}
