/*
 * Defines a convex mesh shape with a panel button, drawn from the HalfBallLOD resource.
 */
using System.Numerics;
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The HalfBall shape.</summary>
public sealed class HalfBallPrefab : ManuallyDesignedPrefabs
{
    /// <summary>
    /// The panel size halves Y, so a new element measures (2, 1, 2).
    /// </summary>
    public HalfBallPrefab()
        : base(PrefabType.HalfBall, "HalfBallPrefabButton", ShapeColliderType.NeedMeshColliderConvex, MeshSizeType.Standard, new Vector3(2f, 2f, 2f), "PrefabHalfBall2", "HalfBallLOD", 17, (ActionType)25, 0, new Vector3(1f, 0.5f, 1f))
    {
    }
}
