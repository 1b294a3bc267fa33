/*
 * Defines the truncated cone with a convex mesh collider and standard sizing; ThreeDMB.MeshFor
 * gives TruncatedConeColliderMesh for it, filled from its drawn mesh.
 */
using System.Numerics;
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The TruncatedCone shape.</summary>
public sealed class TruncatedConePrefab : ManuallyDesignedPrefabs
{
    public TruncatedConePrefab()
        : base(PrefabType.TruncatedCone, "TruncatedConePrefabButton", ShapeColliderType.NeedMeshColliderConvex, MeshSizeType.Standard, new Vector3(2f, 2f, 2f), "PrefabTruncatedCone2", "TruncatedConeLOD", 14, (ActionType)24, 0, Vector3.One)
    {
    }
}
