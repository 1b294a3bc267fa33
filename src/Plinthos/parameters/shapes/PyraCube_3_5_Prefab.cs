/*
 * Defines PyraCube_3_5 as constant arguments to the base constructor, which receives a convex
 * collider kind.
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The PyraCube_3_5 shape.</summary>
public sealed class PyraCube_3_5_Prefab : ManuallyDesignedPrefabs
{
    /// <summary>
    /// The action is cast from 217, so the compiler does not check that this number belongs to a
    /// named ActionType member.
    /// </summary>
    public PyraCube_3_5_Prefab()
        : base(PrefabType.PyraCube_3_5, "PyraCube_3_5", (ActionType)217, ShapeColliderType.NeedMeshColliderConvex)
    {
    }
}
