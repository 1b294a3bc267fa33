/*
 * Defines the RoofHollow, a mesh shape of non-standard size with a concave collider, through base
 * constructor values.
 */
using System.Numerics;
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The RoofHollow shape.</summary>
public sealed class RoofHollowPrefab : ManuallyDesignedPrefabs
{
    /// <summary>
    /// The height 1.732051 is √3, the height of an equilateral triangle with side 2 (2 × √3 / 2). A
    /// convex collider would close the hollow, so the concave kind is needed.
    /// </summary>
    public RoofHollowPrefab()
        : base(PrefabType.RoofHollow, "RoofHollowPrefabButton", ShapeColliderType.NeedMeshColliderConcave, MeshSizeType.UnStandardSizedShapes, new Vector3(2f, 1.732051f, 2f), "PrefabRoofHollow", "RoofHollow", 38, (ActionType)133, 0, Vector3.One)
    {
    }
}
