using System.Numerics;
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The AsymetricalCylinderFull shape (kept with its value, never registered in the catalogue).</summary>
public sealed class AsymetricalCylinderFullPrefab : ManuallyDesignedPrefabs
{
    public AsymetricalCylinderFullPrefab()
        : base(PrefabType.AsymetricalCylinderFull, "AsymetricalCylinderFullPrefabButton", ShapeColliderType.NeedMeshColliderConvex, MeshSizeType.Standard, new Vector3(2f, 2f, 2f), "PrefabAsymetricalCylinderFull", "AsymetricalCylinder", 27, (ActionType)35, 0, Vector3.One)
    {
    }
}
