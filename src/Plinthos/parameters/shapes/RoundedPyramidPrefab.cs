using System.Numerics;
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The RoundedPyramid shape (kept with its value, never registered in the catalogue).</summary>
public sealed class RoundedPyramidPrefab : ManuallyDesignedPrefabs
{
    public RoundedPyramidPrefab()
        : base(PrefabType.RoundedPyramid, "RoundedPyramidPrefabButton", ShapeColliderType.NeedMeshColliderConvex, MeshSizeType.Standard, new Vector3(2f, 2f, 2f), "PrefabRoundedPyramid", "RoundedPyramid", 53, (ActionType)148, 0, Vector3.One)
    {
    }
}
