using System.Numerics;
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The HalfTorus2 shape (kept with its value, never registered in the catalogue).</summary>
public sealed class HalfTorus2Prefab : ManuallyDesignedPrefabs
{
    public HalfTorus2Prefab()
        : base(PrefabType.HalfTorus2, "HalfTorus2PrefabButton", ShapeColliderType.NeedMeshColliderConcave, MeshSizeType.UnStandardSizedShapes, new Vector3(2f, 0.4f, 1f), "PrefabHalfTorus2", "HalfTorus2", 40, (ActionType)135, 1, Vector3.One)
    {
    }
}
