/*
 * Defines PyraCube_2_5 through the four-value base constructor and adds no state or behaviour.
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The PyraCube_2_5 shape.</summary>
public sealed class PyraCube_2_5_Prefab : ManuallyDesignedPrefabs
{
    /// <summary>
    /// Action 215 directly follows the 214 of suffix 1_5, so the number cannot be worked out from
    /// the suffix alone.
    /// </summary>
    public PyraCube_2_5_Prefab()
        : base(PrefabType.PyraCube_2_5, "PyraCube_2_5", (ActionType)215, ShapeColliderType.NeedMeshColliderConvex)
    {
    }
}
