/*
 * Defines PyraCube_3_75, the largest suffix in the PyraCube series, by four values given to the
 * base class.
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The PyraCube_3_75 shape.</summary>
public sealed class PyraCube_3_75_Prefab : ManuallyDesignedPrefabs
{
    /// <summary>
    /// Action 218 ends the run that starts at 211 with suffix 0_25.
    /// </summary>
    public PyraCube_3_75_Prefab()
        : base(PrefabType.PyraCube_3_75, "PyraCube_3_75", (ActionType)218, ShapeColliderType.NeedMeshColliderConvex)
    {
    }
}
