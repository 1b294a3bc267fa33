/*
 * Sets up one convex-collider shape through its base constructor and adds no behaviour of its own.
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The ConeLowPoly8_1_5 shape.</summary>
public sealed class ConeLowPoly8Prefab_1_5 : ManuallyDesignedPrefabs
{
    /// <summary>
    /// Type, name and action 250 describe this variant together, so change them together.
    /// </summary>
    public ConeLowPoly8Prefab_1_5()
        : base(PrefabType.ConeLowPoly8_1_5, "ConeLowPoly8_1_5", (ActionType)250, ShapeColliderType.NeedMeshColliderConvex)
    {
    }
}
