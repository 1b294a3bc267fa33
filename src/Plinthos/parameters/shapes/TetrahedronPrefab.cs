/*
 * Defines the tetrahedron with a convex mesh collider and standard sizing; ThreeDMB has no case
 * for it, so MeshFor gives null.
 */
using System.Numerics;
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The Tetrahedron shape.</summary>
public sealed class TetrahedronPrefab : ManuallyDesignedPrefabs
{
    public TetrahedronPrefab()
        : base(PrefabType.Tetrahedron, "TetrahedronPrefabButton", ShapeColliderType.NeedMeshColliderConvex, MeshSizeType.Standard, new Vector3(2f, 2f, 2f), "PrefabTetrahedron", "Tetrahedron", 55, (ActionType)150, 0, Vector3.One)
    {
    }
}
