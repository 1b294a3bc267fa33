/*
 * Defines a convex mesh shape with a panel button, at the standard native size.
 */
using System.Numerics;
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The HexagonalTruncatedPyramid shape.</summary>
public sealed class HexagonalTruncatedPyramidPrefab : ManuallyDesignedPrefabs
{
    /// <summary>
    /// Sprite number 0 means the button has no sprite; Vector3.One keeps a new element at (2, 2,
    /// 2).
    /// </summary>
    public HexagonalTruncatedPyramidPrefab()
        : base(PrefabType.HexagonalTruncatedPyramid, "HexagonalTruncatedPyramidPrefabButton", ShapeColliderType.NeedMeshColliderConvex, MeshSizeType.Standard, new Vector3(2f, 2f, 2f), "NotUsed", "HexagonalTruncatedPyramid", 0, (ActionType)198, 0, Vector3.One)
    {
    }
}
