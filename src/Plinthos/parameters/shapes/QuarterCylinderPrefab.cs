/*
 * Defines the QuarterCylinder, a convex mesh shape of standard size, through constants for the
 * base constructor.
 */
using System.Numerics;
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The QuarterCylinder shape.</summary>
public sealed class QuarterCylinderPrefab : ManuallyDesignedPrefabs
{
    /// <summary>
    /// The mesh name is shared with QuarterCylinderFullPrefab; the two differ in type, button,
    /// icon, sprite type and action, so replacing the mesh resource affects both.
    /// </summary>
    public QuarterCylinderPrefab()
        : base(PrefabType.QuarterCylinder, "QuarterCylinderPrefabButton", ShapeColliderType.NeedMeshColliderConvex, MeshSizeType.Standard, new Vector3(2f, 2f, 2f), "NotUsed", "QuarterCylinder", 0, (ActionType)202, 0, Vector3.One)
    {
    }
}
