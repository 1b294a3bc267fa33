using System.Numerics;
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The AsymetricalCylinderEmpty shape (kept with its value, never registered in the catalogue).</summary>
public sealed class AsymetricalCylinderEmptyPrefab : ManuallyDesignedPrefabs
{
    public AsymetricalCylinderEmptyPrefab()
        : base(PrefabType.AsymetricalCylinderEmpty, "AsymetricalCylinderEmptyPrefabButton", ShapeColliderType.NeedMeshColliderConcave, MeshSizeType.Standard, new Vector3(2f, 2f, 2f), "PrefabAsymetricalCylinderEmpty", "AsymetricalCylinderHollow", 28, (ActionType)36, 0, Vector3.One)
    {
    }
}
