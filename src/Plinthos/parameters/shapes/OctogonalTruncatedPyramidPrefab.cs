/*
 * Defines a convex mesh shape with a panel button, at the standard native size.
 */
using System.Numerics;
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The OctogonalTruncatedPyramid shape.</summary>
public sealed class OctogonalTruncatedPyramidPrefab : ManuallyDesignedPrefabs
{
    /// <summary>
    /// The full base form is needed to pass a button and icon name; sprite number 0 means none.
    /// </summary>
    public OctogonalTruncatedPyramidPrefab()
        : base(PrefabType.OctogonalTruncatedPyramid, "OctogonalTruncatedPyramidPrefabButton", ShapeColliderType.NeedMeshColliderConvex, MeshSizeType.Standard, new Vector3(2f, 2f, 2f), "NotUsed", "OctogonalTruncatedPyramid", 0, (ActionType)201, 0, Vector3.One)
    {
    }
}
