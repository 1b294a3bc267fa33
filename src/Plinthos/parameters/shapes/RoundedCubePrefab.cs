/*
 * Defines the RoundedCube as constants for the full base constructor, with standard size and a
 * convex collider.
 */
using System.Numerics;
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The RoundedCube shape.</summary>
public sealed class RoundedCubePrefab : ManuallyDesignedPrefabs
{
    /// <summary>
    /// The native size is 2 on each axis while the in-panel size is 1; both are Vector3, so
    /// swapping them would still compile.
    /// </summary>
    public RoundedCubePrefab()
        : base(PrefabType.RoundedCube, "RoundedCubePrefabButton", ShapeColliderType.NeedMeshColliderConvex, MeshSizeType.Standard, new Vector3(2f, 2f, 2f), "PrefabRoundedCube", "RoundedCubeLOD", 43, (ActionType)138, 0, Vector3.One)
    {
    }
}
