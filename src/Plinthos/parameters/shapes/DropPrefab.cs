using System.Numerics;
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The Drop shape (kept with its value, never registered in the catalogue).</summary>
public sealed class DropPrefab : ManuallyDesignedPrefabs
{
    public DropPrefab()
        : base(PrefabType.Drop, "DropPrefabButton", ShapeColliderType.NeedMeshColliderConvex, MeshSizeType.Standard, new Vector3(2f, 2f, 2f), "PrefabDrop", "Drop", 44, (ActionType)139, 0, Vector3.One)
    {
    }
}
