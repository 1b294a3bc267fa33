/*
 * Defines PyraCube_3 by handing the base class its type, mesh name, action and collider kind.
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The PyraCube_3 shape.</summary>
public sealed class PyraCube_3_Prefab : ManuallyDesignedPrefabs
{
    /// <summary>
    /// Type and mesh name carry the same suffix and must change together, or the type would show
    /// another size's mesh.
    /// </summary>
    public PyraCube_3_Prefab()
        : base(PrefabType.PyraCube_3, "PyraCube_3", (ActionType)216, ShapeColliderType.NeedMeshColliderConvex)
    {
    }
}
