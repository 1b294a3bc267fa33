/*
 * Defines a bent shape like Elbow45Prefab, differing only in type, name and action number.
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The Elbow90 shape.</summary>
public sealed class Elbow90Prefab : ManuallyDesignedPrefabs
{
    public Elbow90Prefab()
        : base(PrefabType.Elbow90, "Elbow_90", (ActionType)262, ShapeColliderType.NeedMeshColliderConcave)
    {
    }
}
