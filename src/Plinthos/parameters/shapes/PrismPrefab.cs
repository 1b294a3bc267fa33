/*
 * Defines the Prism as a fixed set of values passed to the base constructor, with no behaviour of
 * its own.
 */
using System.Numerics;
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The Prism shape.</summary>
public sealed class PrismPrefab : ManuallyDesignedPrefabs
{
    /// <summary>
    /// Numbers are positional here: 29 is the sprite type, the cast 37 the action, and 0 the
    /// rotation. ShapeCatalogue builds its Prism from its own row, so an edit here does not reach
    /// it.
    /// </summary>
    public PrismPrefab()
        : base(PrefabType.Prism, "PrismPrefabButton", ShapeColliderType.NeedMeshColliderConvex, MeshSizeType.Standard, new Vector3(2f, 2f, 2f), "PrefabPrism2", "Prism", 29, (ActionType)37, 0, Vector3.One)
    {
    }
}
