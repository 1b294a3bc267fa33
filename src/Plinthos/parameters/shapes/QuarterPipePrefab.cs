/*
 * Defines the QuarterPipe as constants for the base constructor, using a concave mesh collider.
 */
using System.Numerics;
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The QuarterPipe shape.</summary>
public sealed class QuarterPipePrefab : ManuallyDesignedPrefabs
{
    /// <summary>
    /// The collider has to stay concave to follow the inner curve, since a convex hull would fill
    /// the hollow side of the pipe.
    /// </summary>
    public QuarterPipePrefab()
        : base(PrefabType.QuarterPipe, "QuarterPipePrefabButton", ShapeColliderType.NeedMeshColliderConcave, MeshSizeType.Standard, new Vector3(2f, 2f, 2f), "PrefabQuarterPipe", "QuarterPipeLOD", 52, (ActionType)147, 0, Vector3.One)
    {
    }
}
