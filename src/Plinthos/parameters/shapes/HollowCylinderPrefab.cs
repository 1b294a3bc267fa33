/*
 * Defines a concave mesh shape with a panel button, drawn from the HollowCylinderLOD resource.
 */
using System.Numerics;
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The HollowCylinder shape.</summary>
public sealed class HollowCylinderPrefab : ManuallyDesignedPrefabs
{
    /// <summary>
    /// The exact collider serves only while the object is fixed; a moving one gets a convex
    /// collider.
    /// </summary>
    public HollowCylinderPrefab()
        : base(PrefabType.HollowCylinder, "HollowCylinderPrefabButton", ShapeColliderType.NeedMeshColliderConcave, MeshSizeType.Standard, new Vector3(2f, 2f, 2f), "PrefabHollowCylinder2", "HollowCylinderLOD", 15, (ActionType)31, 0, Vector3.One)
    {
    }
}
