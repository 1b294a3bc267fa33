/*
 * Defines a stair shape by constants alone, with its behaviour inherited from
 * ManuallyDesignedPrefabs.
 */
using System.Numerics;
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The CornerStairs shape.</summary>
public sealed class CornerStairsPrefab : ManuallyDesignedPrefabs
{
    /// <summary>
    /// The collider is concave because a convex one would bridge the steps and fill the inner
    /// corner.
    /// </summary>
    public CornerStairsPrefab()
        : base(PrefabType.CornerStairs, "CornerStairsPrefabButton", ShapeColliderType.NeedMeshColliderConcave, MeshSizeType.Standard, new Vector3(2f, 2f, 2f), "NotUsed", "CornerStaircase", 0, (ActionType)205, 0, Vector3.One)
    {
    }
}
