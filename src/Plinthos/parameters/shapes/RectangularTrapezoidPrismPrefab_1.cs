/*
 * Defines RectangularTrapezoidPrism_1 as a convex mesh shape, leaving the values not given here to
 * the base class.
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The RectangularTrapezoidPrism_1 shape.</summary>
public sealed class RectangularTrapezoidPrismPrefab_1 : ManuallyDesignedPrefabs
{
    /// <summary>
    /// Action 241 comes from its place in the series, third after 239 and 240, not from the suffix.
    /// </summary>
    public RectangularTrapezoidPrismPrefab_1()
        : base(PrefabType.RectangularTrapezoidPrism_1, "RectangularTrapezoidPrism_1", (ActionType)241, ShapeColliderType.NeedMeshColliderConvex)
    {
    }
}
