/*
 * Defines the hollow stairs with a concave mesh collider; ThreeDMB has no case for this type, so
 * MeshFor gives null for it.
 */
using System.Numerics;
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The StairsHollow shape.</summary>
public sealed class StairsHollowPrefab : ManuallyDesignedPrefabs
{
    public StairsHollowPrefab()
        : base(PrefabType.StairsHollow, "NoButton", ShapeColliderType.NeedMeshColliderConcave, MeshSizeType.Standard, new Vector3(2f, 2f, 2f), "PrefabStairCase", "Staircase", 47, (ActionType)142, 0, Vector3.One)
    {
    }
}
