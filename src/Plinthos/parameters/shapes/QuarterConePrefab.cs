using System.Numerics;
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The QuarterCone shape (kept with its value, never registered in the catalogue).</summary>
public sealed class QuarterConePrefab : ManuallyDesignedPrefabs
{
    public QuarterConePrefab()
        : base(PrefabType.QuarterCone, "QuarterConePrefabButton", ShapeColliderType.NeedMeshColliderConvex, MeshSizeType.Standard, new Vector3(2f, 2f, 2f), "PrefabQuarterCone", "QuarterCone", 51, (ActionType)146, 0, Vector3.One)
    {
    }
}
