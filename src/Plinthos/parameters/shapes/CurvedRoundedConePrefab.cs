using System.Numerics;
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The CurvedRoundedCone shape (kept with its value, never registered in the catalogue).</summary>
public sealed class CurvedRoundedConePrefab : ManuallyDesignedPrefabs
{
    public CurvedRoundedConePrefab()
        : base(PrefabType.CurvedRoundedCone, "CurvedRoundedConePrefabButton", ShapeColliderType.NeedMeshColliderConcave, MeshSizeType.Standard, new Vector3(2f, 2f, 2f), "PrefabCurvedRoundedCone", "CurvedRoundedCone", 50, (ActionType)145, 0, Vector3.One)
    {
    }
}
