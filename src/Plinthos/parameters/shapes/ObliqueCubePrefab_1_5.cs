/*
 * Defines a convex, button-less shape drawn from the ObliqueCube_1_5 mesh at native size (2, 2,
 * 2).
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The ObliqueCube_1_5 shape.</summary>
public sealed class ObliqueCubePrefab_1_5 : ManuallyDesignedPrefabs
{
    public ObliqueCubePrefab_1_5()
        : base(PrefabType.ObliqueCube_1_5, "ObliqueCube_1_5", (ActionType)223, ShapeColliderType.NeedMeshColliderConvex)
    {
    }
}
