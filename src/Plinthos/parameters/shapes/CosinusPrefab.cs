/*
 * Defines a wave shape whose concave collider can follow its hollows, which a convex one would
 * close.
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The Cosinus shape.</summary>
public sealed class CosinusPrefab : ManuallyDesignedPrefabs
{
    public CosinusPrefab()
        : base(PrefabType.Cosinus, "Cosinus", (ActionType)253, ShapeColliderType.NeedMeshColliderConcave)
    {
    }
}
