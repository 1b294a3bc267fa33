using System.Numerics;
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The RoundedCone shape (kept with its value, never registered in the catalogue).</summary>
public sealed class RoundedConePrefab : ManuallyDesignedPrefabs
{
    public RoundedConePrefab()
        : base(PrefabType.RoundedCone, "RoundedConePrefabButton", ShapeColliderType.NeedMeshColliderConcave, MeshSizeType.Standard, new Vector3(2f, 2f, 2f), "PrefabRoundedCone", "RoundedCone", 48, (ActionType)143, 0, Vector3.One)
    {
    }
}
