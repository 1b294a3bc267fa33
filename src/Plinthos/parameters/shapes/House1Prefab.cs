/*
 * Defines a convex, button-less shape drawn from the House1 mesh at native size (2, 2, 2).
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The House1 shape.</summary>
public sealed class House1Prefab : ManuallyDesignedPrefabs
{
    public House1Prefab()
        : base(PrefabType.House1, "House1", (ActionType)271, ShapeColliderType.NeedMeshColliderConvex)
    {
    }
}
