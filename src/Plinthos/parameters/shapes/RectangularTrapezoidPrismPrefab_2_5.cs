/*
 * Defines RectangularTrapezoidPrism_2_5 by passing type, mesh name, action and convex collider to
 * the base class.
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The RectangularTrapezoidPrism_2_5 shape.</summary>
public sealed class RectangularTrapezoidPrismPrefab_2_5 : ManuallyDesignedPrefabs
{
    /// <summary>
    /// Action 243 continues from suffix 1_5 at 242, skipping suffix 2, which has 203.
    /// </summary>
    public RectangularTrapezoidPrismPrefab_2_5()
        : base(PrefabType.RectangularTrapezoidPrism_2_5, "RectangularTrapezoidPrism_2_5", (ActionType)243, ShapeColliderType.NeedMeshColliderConvex)
    {
    }
}
