/*
 * Defines RectangularTrapezoidPrism_3_5, a convex mesh shape, through arguments to the short base
 * constructor.
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The RectangularTrapezoidPrism_3_5 shape.</summary>
public sealed class RectangularTrapezoidPrismPrefab_3_5 : ManuallyDesignedPrefabs
{
    /// <summary>
    /// Argument order differs from the full constructor: here the action comes before the collider
    /// kind.
    /// </summary>
    public RectangularTrapezoidPrismPrefab_3_5()
        : base(PrefabType.RectangularTrapezoidPrism_3_5, "RectangularTrapezoidPrism_3_5", (ActionType)245, ShapeColliderType.NeedMeshColliderConvex)
    {
    }
}
