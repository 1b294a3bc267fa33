using System.Numerics;
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The QuarterTorus2 shape (kept with its value, never registered in the catalogue).</summary>
public sealed class QuarterTorus2Prefab : ManuallyDesignedPrefabs
{
    public QuarterTorus2Prefab()
        : base(PrefabType.QuarterTorus2, "QuarterTorus2PrefabButton", ShapeColliderType.NeedMeshColliderConcave, MeshSizeType.UnStandardSizedShapes, new Vector3(2f, 0.8f, 2f), "PrefabQuarterTorus2", "QuarterTorus2", 41, (ActionType)136, 1, Vector3.One)
    {
    }
}
