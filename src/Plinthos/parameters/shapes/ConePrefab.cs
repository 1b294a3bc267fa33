/*
 * Defines a shape entirely by the values given to ManuallyDesignedPrefabs, using its longer
 * constructor.
 */
using System.Numerics;
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The Cone shape.</summary>
public sealed class ConePrefab : ManuallyDesignedPrefabs
{
    /// <summary>
    /// The size argument is 2 on each axis, where the cube passes Vector3.One.
    /// </summary>
    public ConePrefab()
        : base(PrefabType.Cone, "ConePrefabButton", ShapeColliderType.NeedMeshColliderConvex, MeshSizeType.Standard, new Vector3(2f, 2f, 2f), "PrefabCone2", "Cone3", 13, (ActionType)23, 0, Vector3.One)
    {
    }
}
