/*
 * Defines the Pyramid as constants for the full base constructor, with a native size of 2 on each
 * axis.
 */
using System.Numerics;
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The Pyramid shape.</summary>
public sealed class PyramidPrefab : ManuallyDesignedPrefabs
{
    /// <summary>
    /// Sprite type 31 and action 39 are unrelated numbers in separate positions; the cast marks
    /// which one is the action.
    /// </summary>
    public PyramidPrefab()
        : base(PrefabType.Pyramid, "PyramidPrefabButton", ShapeColliderType.NeedMeshColliderConvex, MeshSizeType.Standard, new Vector3(2f, 2f, 2f), "PrefabPyramid2", "Pyramid", 31, (ActionType)39, 0, Vector3.One)
    {
    }
}
