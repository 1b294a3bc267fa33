using System.Numerics;
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The QuarterCylinderFull shape (kept with its value, never registered in the catalogue).</summary>
public sealed class QuarterCylinderFullPrefab : ManuallyDesignedPrefabs
{
    public QuarterCylinderFullPrefab()
        : base(PrefabType.QuarterCylinderFull, "QuarterCylinderFullPrefabButton", ShapeColliderType.NeedMeshColliderConvex, MeshSizeType.Standard, new Vector3(2f, 2f, 2f), "PrefabQuarterCylinderFull", "QuarterCylinder", 26, (ActionType)158, 0, Vector3.One)
    {
    }
}
