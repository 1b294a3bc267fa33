/*
 * Defines a concave mesh shape with a panel button, drawn from the HalfCylinderHollowLOD resource.
 */
using System.Numerics;
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The HalfCylinderHollow shape.</summary>
public sealed class HalfCylinderHollowPrefab : ManuallyDesignedPrefabs
{
    /// <summary>
    /// Concave, so a moving object gets a convex collider instead of the exact one. New elements
    /// measure (2, 2, 1).
    /// </summary>
    public HalfCylinderHollowPrefab()
        : base(PrefabType.HalfCylinderHollow, "HalfCylinderEmptyPrefabButton", ShapeColliderType.NeedMeshColliderConcave, MeshSizeType.Standard, new Vector3(2f, 2f, 2f), "PrefabHalfCylinderEmpty2", "HalfCylinderHollowLOD", 24, (ActionType)33, 0, new Vector3(1f, 1f, 0.5f))
    {
    }
}
