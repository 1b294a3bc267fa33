/*
 * Defines a convex mesh shape with a panel button; its resource is named HalfCylinderLOD, without
 * Full.
 */
using System.Numerics;
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The HalfCylinderFull shape.</summary>
public sealed class HalfCylinderFullPrefab : ManuallyDesignedPrefabs
{
    /// <summary>
    /// The panel size halves Z, so a new element measures (2, 2, 1).
    /// </summary>
    public HalfCylinderFullPrefab()
        : base(PrefabType.HalfCylinderFull, "HalfCylinderFullPrefabButton", ShapeColliderType.NeedMeshColliderConvex, MeshSizeType.Standard, new Vector3(2f, 2f, 2f), "PrefabHalfCylinderFull2", "HalfCylinderLOD", 23, (ActionType)32, 0, new Vector3(1f, 1f, 0.5f))
    {
    }
}
