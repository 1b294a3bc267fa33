/*
 * Defines PyraCube_0_25 through the short base constructor, which takes only type, mesh name,
 * action and collider kind.
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The PyraCube_0_25 shape.</summary>
public sealed class PyraCube_0_25_Prefab : ManuallyDesignedPrefabs
{
    /// <summary>
    /// Action values 211 to 218 follow the size suffix upwards across the PyraCube classes; this
    /// smallest suffix takes 211.
    /// </summary>
    public PyraCube_0_25_Prefab()
        : base(PrefabType.PyraCube_0_25, "PyraCube_0_25", (ActionType)211, ShapeColliderType.NeedMeshColliderConvex)
    {
    }
}
