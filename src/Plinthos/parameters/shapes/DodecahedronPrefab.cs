/*
 * Gives ManuallyDesignedPrefabs the constants of one shape and adds no behaviour.
 */
using System.Numerics;
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The Dodecahedron shape.</summary>
public sealed class DodecahedronPrefab : ManuallyDesignedPrefabs
{
    /// <summary>
    /// A regular dodecahedron is itself convex, so a convex collider loses none of its form.
    /// </summary>
    public DodecahedronPrefab()
        : base(PrefabType.Dodecahedron, "DodecahedronPrefabButton", ShapeColliderType.NeedMeshColliderConvex, MeshSizeType.Standard, new Vector3(2f, 2f, 2f), "PrefabDodecahedron2", "Dodecahedron", 16, (ActionType)41, 0, Vector3.One)
    {
    }
}
