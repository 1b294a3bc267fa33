/*
 * Defines RectangularTrapezoidPrism_3_75, the largest suffix of its series, by four values given
 * to the base class.
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The RectangularTrapezoidPrism_3_75 shape.</summary>
public sealed class RectangularTrapezoidPrismPrefab_3_75 : ManuallyDesignedPrefabs
{
    /// <summary>
    /// Action 246 closes the run that begins with 239 at suffix 0_25.
    /// </summary>
    public RectangularTrapezoidPrismPrefab_3_75()
        : base(PrefabType.RectangularTrapezoidPrism_3_75, "RectangularTrapezoidPrism_3_75", (ActionType)246, ShapeColliderType.NeedMeshColliderConvex)
    {
    }
}
