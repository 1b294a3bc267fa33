using System.Numerics;
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The ToothPrefab shape (kept with its value, never registered in the catalogue).</summary>
public sealed class ToothPrefab : ManuallyDesignedPrefabs
{
    public ToothPrefab()
        : base(PrefabType.ToothPrefab, "ToothPrefabButton", ShapeColliderType.NeedMeshColliderConcave, MeshSizeType.Standard, new Vector3(2f, 2f, 2f), "PrefabCone2", "croc", 56, (ActionType)155, 0, Vector3.One)
    {
    }
}
