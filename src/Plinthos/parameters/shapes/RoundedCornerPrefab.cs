using System.Numerics;
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The RoundedCorner shape (kept with its value, never registered in the catalogue).</summary>
public sealed class RoundedCornerPrefab : ManuallyDesignedPrefabs
{
    public RoundedCornerPrefab()
        : base(PrefabType.RoundedCorner, "RoundedCornerPrefabButton", ShapeColliderType.NeedMeshColliderConcave, MeshSizeType.Standard, new Vector3(2f, 2f, 2f), "PrefabRoundedCorner", "RoundedCorner", 54, (ActionType)149, 0, Vector3.One)
    {
    }
}
