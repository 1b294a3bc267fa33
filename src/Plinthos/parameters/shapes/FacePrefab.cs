using System.Numerics;
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The Face shape (kept with its value, never registered in the catalogue).</summary>
public sealed class FacePrefab : ManuallyDesignedPrefabs
{
    public FacePrefab()
        : base(PrefabType.Face, "FacePrefabButton", ShapeColliderType.NeedMeshColliderConvex, MeshSizeType.Standard, new Vector3(2f, 2f, 2f), "PrefabCone2", "phantom_3", 57, (ActionType)156, 0, Vector3.One)
    {
    }
}
