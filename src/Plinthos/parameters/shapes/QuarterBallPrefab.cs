/*
 * Defines the QuarterBall, a convex mesh shape, entirely through the values given to the base
 * constructor.
 */
using System.Numerics;
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The QuarterBall shape.</summary>
public sealed class QuarterBallPrefab : ManuallyDesignedPrefabs
{
    /// <summary>
    /// The last vector is the in-panel size, not the native size: X and Y are halved to 0.5 while Z
    /// stays 1, although the native size is 2 on all axes.
    /// </summary>
    public QuarterBallPrefab()
        : base(PrefabType.QuarterBall, "QuarterBallPrefabButton", ShapeColliderType.NeedMeshColliderConvex, MeshSizeType.Standard, new Vector3(2f, 2f, 2f), "PrefabQuarterBall2", "QuarterBallLOD", 19, (ActionType)27, 0, new Vector3(0.5f, 0.5f, 1f))
    {
    }
}
