/*
 * Specialises ManuallyDesignedPrefabs with the constants of one shape and overrides nothing.
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The ConeLowPoly8_2 shape.</summary>
public sealed class ConeLowPoly8Prefab_2 : ManuallyDesignedPrefabs
{
    /// <summary>
    /// A convex mesh collider fills any hollow, which costs a cone shape nothing.
    /// </summary>
    public ConeLowPoly8Prefab_2()
        : base(PrefabType.ConeLowPoly8_2, "ConeLowPoly8_2", (ActionType)251, ShapeColliderType.NeedMeshColliderConvex)
    {
    }
}
