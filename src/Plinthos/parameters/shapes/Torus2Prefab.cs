using System.Numerics;
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The Torus2 shape (kept with its value, never registered in the catalogue).</summary>
public sealed class Torus2Prefab : ManuallyDesignedPrefabs
{
    public Torus2Prefab()
        : base(PrefabType.Torus2, "Torus2PrefabButton", ShapeColliderType.NeedMeshColliderConcave, MeshSizeType.UnStandardSizedShapes, new Vector3(2f, 0.4f, 2f), "PrefabTorus2", "Torus2", 39, (ActionType)134, 1, Vector3.One)
    {
    }
}
