/*
 * Defines a convex, button-less shape drawn from the ObliqueCube_2_5 mesh at native size (2, 2,
 * 2).
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The ObliqueCube_2_5 shape.</summary>
public sealed class ObliqueCubePrefab_2_5 : ManuallyDesignedPrefabs
{
    public ObliqueCubePrefab_2_5()
        : base(PrefabType.ObliqueCube_2_5, "ObliqueCube_2_5", (ActionType)225, ShapeColliderType.NeedMeshColliderConvex)
    {
    }
}
