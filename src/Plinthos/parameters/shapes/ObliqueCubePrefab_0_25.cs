/*
 * Defines a convex, button-less shape drawn from the ObliqueCube_0_25 mesh at native size (2, 2,
 * 2).
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The ObliqueCube_0_25 shape.</summary>
public sealed class ObliqueCubePrefab_0_25 : ManuallyDesignedPrefabs
{
    public ObliqueCubePrefab_0_25()
        : base(PrefabType.ObliqueCube_0_25, "ObliqueCube_0_25", (ActionType)220, ShapeColliderType.NeedMeshColliderConvex)
    {
    }
}
