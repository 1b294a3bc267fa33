/*
 * Defines RectangularTrapezoidPrism_0_5 through four base constructor values and holds no state of
 * its own.
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The RectangularTrapezoidPrism_0_5 shape.</summary>
public sealed class RectangularTrapezoidPrismPrefab_0_5 : ManuallyDesignedPrefabs
{
    /// <summary>
    /// The class name puts Prefab before the suffix, but the enum member and mesh name do not; keep
    /// the latter two alike.
    /// </summary>
    public RectangularTrapezoidPrismPrefab_0_5()
        : base(PrefabType.RectangularTrapezoidPrism_0_5, "RectangularTrapezoidPrism_0_5", (ActionType)240, ShapeColliderType.NeedMeshColliderConvex)
    {
    }
}
