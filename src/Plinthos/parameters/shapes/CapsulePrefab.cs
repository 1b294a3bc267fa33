/*
 * Describes the capsule to ManuallyDesignedPrefabs and builds its object from the engine
 * primitive, so the path given to Instantiate is not used.
 */
using System.Numerics;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Scene;

namespace Plinthos.Parameters.Shapes;

/// <summary>The capsule: the engine's capsule (radius 0.5, height 2), its own collider removed so the element's is used.</summary>
public sealed class CapsulePrefab : ManuallyDesignedPrefabs
{
    /// <summary>
    /// The (1, 2, 1) vector matches the primitive: radius 0.5 gives width 1, at height 2.
    /// </summary>
    public CapsulePrefab()
        : base(PrefabType.Capsule, "CapsulePrefabButton", ShapeColliderType.NeedMeshColliderConvex,
            MeshSizeType.StandardShapeButSourcePrefabIsUsingUnStandardSize, new Vector3(1f, 2f, 1f), "PrefabCapsule2", "Capsule", 11,
            ActionType.Capsule, 0, Vector3.One)
    {
    }

    public override GameObject Instantiate(string path)
    {
        var go = PrimitiveObjects.Create(PrimitiveKind.Capsule);
        foreach (var collider in go.GetComponents<Collider>()) Component.DestroyImmediate(collider);
        return go;
    }
}
