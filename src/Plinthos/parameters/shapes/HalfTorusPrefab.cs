/*
 * Defines a concave mesh shape with a panel button and a native size of its own.
 */
using System.Numerics;
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The HalfTorus shape.</summary>
public sealed class HalfTorusPrefab : ManuallyDesignedPrefabs
{
    /// <summary>
    /// UnStandardSizedShapes sets IsSpecialSized: the mesh scale is the standard scale halved, not
    /// divided by (2, 0.4, 1).
    /// </summary>
    public HalfTorusPrefab()
        : base(PrefabType.HalfTorus, "HalfTorusPrefabButton", ShapeColliderType.NeedMeshColliderConcave, MeshSizeType.UnStandardSizedShapes, new Vector3(2f, 0.4f, 1f), "PrefabHalfTorus2", "HalfTorusLOD", 34, (ActionType)43, 4, Vector3.One)
    {
    }
}
