using System.Numerics;
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The Triangle shape (kept with its value, never registered in the catalogue).</summary>
public sealed class TrianglePrefab : ManuallyDesignedPrefabs
{
    public TrianglePrefab()
        : base(PrefabType.Triangle, "TrianglePrefabButton", ShapeColliderType.NeedMeshColliderConvex, MeshSizeType.Standard, new Vector3(2f, 2f, 2f), "PrefabTriangle", "Triangle", 30, (ActionType)38, 0, Vector3.One)
    {
    }
}
