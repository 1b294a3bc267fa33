/*
 * Describes the ball to ManuallyDesignedPrefabs, with a convex mesh collider, the Standard size
 * type and 2 on each axis.
 */
using System.Numerics;
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The Ball shape.</summary>
public sealed class BallPrefab : ManuallyDesignedPrefabs
{
    public BallPrefab()
        : base(PrefabType.Ball, "BallPrefabButton", ShapeColliderType.NeedMeshColliderConvex, MeshSizeType.Standard, new Vector3(2f, 2f, 2f), "PrefabBall2", "BallLOD", 10, (ActionType)20, 0, Vector3.One)
    {
    }
}
