/*
 * Defines the solid counterpart of EightOfBallEmptyPrefab by constants alone.
 */
using System.Numerics;
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The EighthOfBall shape.</summary>
public sealed class EightOfBallPrefab : ManuallyDesignedPrefabs
{
    /// <summary>
    /// An eighth of a solid ball is convex, so unlike the hollow shape it takes a convex collider.
    /// </summary>
    public EightOfBallPrefab()
        : base(PrefabType.EighthOfBall, "EighthOfBallPrefabButton", ShapeColliderType.NeedMeshColliderConvex, MeshSizeType.Standard, new Vector3(2f, 2f, 2f), "PrefabEighthOfBall2", "EighthOfBallLOD", 21, (ActionType)29, 0, Vector3.One)
    {
    }
}
