/*
 * Defines the shape that goes by PrefabType.CornerPyramid, not by the class name, with a concave
 * mesh collider and standard sizing.
 */
using System.Numerics;
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The CornerPyramid shape.</summary>
public sealed class TriangularPyramidPrefab : ManuallyDesignedPrefabs
{
    public TriangularPyramidPrefab()
        : base(PrefabType.CornerPyramid, "TriangularPrismPrefabButton", ShapeColliderType.NeedMeshColliderConcave, MeshSizeType.Standard, new Vector3(2f, 2f, 2f), "PrefabCornerPyramid", "CornerPyramid", 42, (ActionType)137, 0, Vector3.One)
    {
    }
}
