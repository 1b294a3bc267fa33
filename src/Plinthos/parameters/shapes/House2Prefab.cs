/*
 * Defines a convex, button-less shape drawn from the House2 mesh at native size (2, 2, 2).
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The House2 shape.</summary>
public sealed class House2Prefab : ManuallyDesignedPrefabs
{
    public House2Prefab()
        : base(PrefabType.House2, "House2", (ActionType)272, ShapeColliderType.NeedMeshColliderConvex)
    {
    }
}
