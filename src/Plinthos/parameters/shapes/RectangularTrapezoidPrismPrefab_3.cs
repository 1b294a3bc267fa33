/*
 * Defines RectangularTrapezoidPrism_3 as four constants for the base constructor, without
 * behaviour of its own.
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The RectangularTrapezoidPrism_3 shape.</summary>
public sealed class RectangularTrapezoidPrismPrefab_3 : ManuallyDesignedPrefabs
{
    /// <summary>
    /// ShapeCatalogue makes this type from its own row, so a new mesh name has to be entered in
    /// both places.
    /// </summary>
    public RectangularTrapezoidPrismPrefab_3()
        : base(PrefabType.RectangularTrapezoidPrism_3, "RectangularTrapezoidPrism_3", (ActionType)244, ShapeColliderType.NeedMeshColliderConvex)
    {
    }
}
