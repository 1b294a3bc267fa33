using System.Numerics;
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The BigHair shape (kept with its value, never registered in the catalogue).</summary>
public sealed class BigHairPrefab : ManuallyDesignedPrefabs
{
    public BigHairPrefab()
        : base(PrefabType.BigHair, "BigHairPrefabButton", ShapeColliderType.NeedMeshColliderConcave, MeshSizeType.Standard, new Vector3(2f, 2f, 2f), "PrefabCube2", "hair_12", 45, (ActionType)140, 0, Vector3.One)
    {
    }
}
