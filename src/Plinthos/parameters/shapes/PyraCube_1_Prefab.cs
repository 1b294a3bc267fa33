/*
 * Defines PyraCube_1 by passing its type, mesh name, action and convex collider to the base class.
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The PyraCube_1 shape.</summary>
public sealed class PyraCube_1_Prefab : ManuallyDesignedPrefabs
{
    /// <summary>
    /// The string must match the mesh name in the catalogue's PyraCube_1 row if both are to give
    /// the same shape.
    /// </summary>
    public PyraCube_1_Prefab()
        : base(PrefabType.PyraCube_1, "PyraCube_1", (ActionType)213, ShapeColliderType.NeedMeshColliderConvex)
    {
    }
}
