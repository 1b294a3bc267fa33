/*
 * Defines a convex, button-less shape drawn from the ObliqueCube_0_5 mesh at native size (2, 2,
 * 2).
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The ObliqueCube_0_5 shape.</summary>
public sealed class ObliqueCubePrefab_0_5 : ManuallyDesignedPrefabs
{
    public ObliqueCubePrefab_0_5()
        : base(PrefabType.ObliqueCube_0_5, "ObliqueCube_0_5", (ActionType)221, ShapeColliderType.NeedMeshColliderConvex)
    {
    }
}
