/*
 * Defines a shape by constants passed to ManuallyDesignedPrefabs, and overrides nothing.
 */
using System.Numerics;
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The Cylinder shape.</summary>
public sealed class CylinderPrefab : ManuallyDesignedPrefabs
{
    /// <summary>
    /// A cylinder has no hollows, so a convex collider can follow its outline without closing any
    /// gap.
    /// </summary>
    public CylinderPrefab()
        : base(PrefabType.Cylinder, "CylinderPrefabButton", ShapeColliderType.NeedMeshColliderConvex, MeshSizeType.Standard, new Vector3(2f, 2f, 2f), "PrefabCylinder2", "Cylinder", 9, (ActionType)18, 0, Vector3.One)
    {
    }
}
