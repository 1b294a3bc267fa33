/*
 * Defines a bent shape whose concave collider keeps the inside of the bend open.
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The Elbow45 shape.</summary>
public sealed class Elbow45Prefab : ManuallyDesignedPrefabs
{
    public Elbow45Prefab()
        : base(PrefabType.Elbow45, "Elbow_45", (ActionType)263, ShapeColliderType.NeedMeshColliderConcave)
    {
    }
}
