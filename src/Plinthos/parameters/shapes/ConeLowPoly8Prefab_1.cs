/*
 * Hands one shape's constants to ManuallyDesignedPrefabs, which holds all the behaviour.
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The ConeLowPoly8_1 shape.</summary>
public sealed class ConeLowPoly8Prefab_1 : ManuallyDesignedPrefabs
{
    /// <summary>
    /// Action 249 is cast from a raw number, so the compiler does not check that it is a named
    /// ActionType.
    /// </summary>
    public ConeLowPoly8Prefab_1()
        : base(PrefabType.ConeLowPoly8_1, "ConeLowPoly8_1", (ActionType)249, ShapeColliderType.NeedMeshColliderConvex)
    {
    }
}
