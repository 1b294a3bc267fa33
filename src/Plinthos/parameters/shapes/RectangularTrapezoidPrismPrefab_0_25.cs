/*
 * Defines RectangularTrapezoidPrism_0_25 by its type, mesh name, action and convex collider,
 * passed to the short base constructor.
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The RectangularTrapezoidPrism_0_25 shape.</summary>
public sealed class RectangularTrapezoidPrismPrefab_0_25 : ManuallyDesignedPrefabs
{
    /// <summary>
    /// Action 239 opens a run that reaches 246 at suffix 3_75, with suffix 2 standing outside it.
    /// </summary>
    public RectangularTrapezoidPrismPrefab_0_25()
        : base(PrefabType.RectangularTrapezoidPrism_0_25, "RectangularTrapezoidPrism_0_25", (ActionType)239, ShapeColliderType.NeedMeshColliderConvex)
    {
    }
}
