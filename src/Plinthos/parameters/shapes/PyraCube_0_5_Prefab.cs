/*
 * Defines PyraCube_0_5 by four constructor values, leaving size, icon and rotation to the base
 * class.
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The PyraCube_0_5 shape.</summary>
public sealed class PyraCube_0_5_Prefab : ManuallyDesignedPrefabs
{
    /// <summary>
    /// The catalogue has its own PyraCube_0_5 row, so a changed value must be carried over there by
    /// hand.
    /// </summary>
    public PyraCube_0_5_Prefab()
        : base(PrefabType.PyraCube_0_5, "PyraCube_0_5", (ActionType)212, ShapeColliderType.NeedMeshColliderConvex)
    {
    }
}
