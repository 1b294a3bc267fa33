/*
 * Defines the solid stairs with a concave mesh collider, for which ThreeDMB.MeshFor gives
 * StairsColliderMesh, filled from this shape's own drawn mesh.
 */
using System.Numerics;
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The StairsSolid shape.</summary>
public sealed class StairsSolidPrefab : ManuallyDesignedPrefabs
{
    public StairsSolidPrefab()
        : base(PrefabType.StairsSolid, "StairsSolidPrefabButton", ShapeColliderType.NeedMeshColliderConcave, MeshSizeType.Standard, new Vector3(2f, 2f, 2f), "PrefabStairCase", "Staircase", 46, (ActionType)141, 0, Vector3.One)
    {
    }
}
