/*
 * Defines a convex, button-less shape drawn from the ObliqueCube_3_5 mesh at native size (2, 2,
 * 2).
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The ObliqueCube_3_5 shape.</summary>
public sealed class ObliqueCubePrefab_3_5 : ManuallyDesignedPrefabs
{
    public ObliqueCubePrefab_3_5()
        : base(PrefabType.ObliqueCube_3_5, "ObliqueCube_3_5", (ActionType)227, ShapeColliderType.NeedMeshColliderConvex)
    {
    }
}
