using System.Numerics;
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The QuarterBallEmpty shape (kept with its value, never registered in the catalogue).</summary>
public sealed class QuarterBallEmptyPrefab : ManuallyDesignedPrefabs
{
    public QuarterBallEmptyPrefab()
        : base(PrefabType.QuarterBallEmpty, "QuarterBallEmptyPrefabButton", ShapeColliderType.NeedMeshColliderConcave, MeshSizeType.Standard, new Vector3(2f, 2f, 2f), "PrefabQuarterBallEmpty2", "QuarterBallHollow", 20, (ActionType)28, 0, new Vector3(0.5f, 0.5f, 1f))
    {
    }
}
