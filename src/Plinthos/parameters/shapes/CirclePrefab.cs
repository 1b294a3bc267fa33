/*
 * Describes a thin shape with a concave collider; its last argument repeats (2, 0.02, 2) where
 * Ball and Capsule pass Vector3.One.
 */
using System.Numerics;
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The Circle shape.</summary>
public sealed class CirclePrefab : ManuallyDesignedPrefabs
{
    public CirclePrefab()
        : base(PrefabType.Circle, "", ShapeColliderType.NeedMeshColliderConcave, MeshSizeType.UnStandardSizedShapes, new Vector3(2f, 0.02f, 2f), "", "ToreThin24", 0, (ActionType)268, 0, new Vector3(2f, 0.02f, 2f))
    {
    }
}
