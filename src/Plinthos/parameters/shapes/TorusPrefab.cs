/*
 * Defines the torus, flat in Y at 0.4 against 2 in X and Z, with non-standard sizing and a concave
 * mesh collider.
 */
using System.Numerics;
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The Torus shape.</summary>
public sealed class TorusPrefab : ManuallyDesignedPrefabs
{
    public TorusPrefab()
        : base(PrefabType.Torus, "TorusPrefabButton", ShapeColliderType.NeedMeshColliderConcave, MeshSizeType.UnStandardSizedShapes, new Vector3(2f, 0.4f, 2f), "PrefabTorus2", "TorusLOD", 33, (ActionType)42, 1, Vector3.One)
    {
    }
}
