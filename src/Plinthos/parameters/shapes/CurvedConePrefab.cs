using System.Numerics;
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The CurvedCone shape (kept with its value, never registered in the catalogue).</summary>
public sealed class CurvedConePrefab : ManuallyDesignedPrefabs
{
    public CurvedConePrefab()
        : base(PrefabType.CurvedCone, "CurvedConePrefabButton", ShapeColliderType.NeedMeshColliderConcave, MeshSizeType.Standard, new Vector3(2f, 2f, 2f), "PrefabCurvedCone", "CurvedCone", 49, (ActionType)144, 0, Vector3.One)
    {
    }
}
