/*
 * Defines RectangularTrapezoidPrism_2 through the same four-value base constructor as the other
 * sizes of the series.
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The RectangularTrapezoidPrism_2 shape.</summary>
public sealed class RectangularTrapezoidPrismPrefab_2 : ManuallyDesignedPrefabs
{
    /// <summary>
    /// Action 203 lies outside the 239 to 246 used by the other suffixes, so do not renumber it to
    /// fit between 242 and 243.
    /// </summary>
    public RectangularTrapezoidPrismPrefab_2()
        : base(PrefabType.RectangularTrapezoidPrism_2, "RectangularTrapezoidPrism_2", (ActionType)203, ShapeColliderType.NeedMeshColliderConvex)
    {
    }
}
