/*
 * Defines the shape that goes by PrefabType.CornerTruncatedPyramid, not by the class name, with a
 * convex mesh collider and standard sizing, all passed to the base constructor.
 */
using System.Numerics;
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The CornerTruncatedPyramid shape.</summary>
public sealed class SquareTruncatedPyramidPrefab : ManuallyDesignedPrefabs
{
    public SquareTruncatedPyramidPrefab()
        : base(PrefabType.CornerTruncatedPyramid, "SquareTruncatedPyramidPrefabButton", ShapeColliderType.NeedMeshColliderConvex, MeshSizeType.Standard, new Vector3(2f, 2f, 2f), "NotUsed", "SquareTruncatedPyramid", 0, (ActionType)204, 0, Vector3.One)
    {
    }
}
