/*
 * Defines RectangularTrapezoidPrism_1_5 by constants passed to the base constructor, with a convex
 * collider.
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The RectangularTrapezoidPrism_1_5 shape.</summary>
public sealed class RectangularTrapezoidPrismPrefab_1_5 : ManuallyDesignedPrefabs
{
    /// <summary>
    /// Action 242 is followed by 243 at suffix 2_5, because suffix 2 uses a number outside the run.
    /// </summary>
    public RectangularTrapezoidPrismPrefab_1_5()
        : base(PrefabType.RectangularTrapezoidPrism_1_5, "RectangularTrapezoidPrism_1_5", (ActionType)242, ShapeColliderType.NeedMeshColliderConvex)
    {
    }
}
