/*
 * Defines the QuarterTorus, a flat mesh shape of non-standard size, by the values passed to the
 * base class.
 */
using System.Numerics;
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The QuarterTorus shape.</summary>
public sealed class QuarterTorusPrefab : ManuallyDesignedPrefabs
{
    /// <summary>
    /// The native height is 0.8 against 2 on X and Z, hence the non-standard size kind. Rotation is
    /// 3, where QuarterTorus2Prefab has 1 with the same icon and size.
    /// </summary>
    public QuarterTorusPrefab()
        : base(PrefabType.QuarterTorus, "QuarterTorusPrefabButton", ShapeColliderType.NeedMeshColliderConcave, MeshSizeType.UnStandardSizedShapes, new Vector3(2f, 0.8f, 2f), "PrefabQuarterTorus2", "QuarterTorusLOD", 35, (ActionType)44, 3, Vector3.One)
    {
    }
}
