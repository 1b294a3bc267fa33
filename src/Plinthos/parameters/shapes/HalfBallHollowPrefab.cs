/*
 * Defines a concave mesh shape with a panel button, drawn from the HalfBallHollowLOD resource.
 */
using System.Numerics;
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The HalfBallHollow shape.</summary>
public sealed class HalfBallHollowPrefab : ManuallyDesignedPrefabs
{
    /// <summary>
    /// Concave: exact collider while fixed, convex once physics moves it. New elements measure (2,
    /// 2, 2) × (1, 0.5, 1) = (2, 1, 2).
    /// </summary>
    public HalfBallHollowPrefab()
        : base(PrefabType.HalfBallHollow, "HalfBallEmptyPrefabButton", ShapeColliderType.NeedMeshColliderConcave, MeshSizeType.Standard, new Vector3(2f, 2f, 2f), "PrefabHalfBallHollow2", "HalfBallHollowLOD", 18, (ActionType)26, 0, new Vector3(1f, 0.5f, 1f))
    {
    }
}
