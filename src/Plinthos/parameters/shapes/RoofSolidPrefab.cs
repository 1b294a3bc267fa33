/*
 * Defines the RoofSolid, the filled counterpart of RoofHollow, through values passed to the base
 * constructor.
 */
using System.Numerics;
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The RoofSolid shape.</summary>
public sealed class RoofSolidPrefab : ManuallyDesignedPrefabs
{
    /// <summary>
    /// The native size equals RoofHollow's, 2 by √3 by 2, so change both together to keep them
    /// interchangeable in size. Being solid, this one takes a convex collider.
    /// </summary>
    public RoofSolidPrefab()
        : base(PrefabType.RoofSolid, "RoofSolidPrefabButtonPrefabButton", ShapeColliderType.NeedMeshColliderConvex, MeshSizeType.UnStandardSizedShapes, new Vector3(2f, 1.732051f, 2f), "PrefabRoofSolid", "RoofSolid", 37, (ActionType)132, 0, Vector3.One)
    {
    }
}
