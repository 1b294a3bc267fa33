/*
 * Defines PyraCube_1_5 as a mesh shape with a convex collider, purely through arguments to the
 * base constructor.
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The PyraCube_1_5 shape.</summary>
public sealed class PyraCube_1_5_Prefab : ManuallyDesignedPrefabs
{
    /// <summary>
    /// Action 214 sits between 213 for suffix 1 and 215 for suffix 2_5; suffix 2 has no number in
    /// this run.
    /// </summary>
    public PyraCube_1_5_Prefab()
        : base(PrefabType.PyraCube_1_5, "PyraCube_1_5", (ActionType)214, ShapeColliderType.NeedMeshColliderConvex)
    {
    }
}
