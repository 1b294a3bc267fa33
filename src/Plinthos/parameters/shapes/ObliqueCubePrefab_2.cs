/*
 * Defines a convex, button-less shape drawn from the ObliqueCube_2 mesh at native size (2, 2, 2).
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The ObliqueCube_2 shape.</summary>
public sealed class ObliqueCubePrefab_2 : ManuallyDesignedPrefabs
{
    public ObliqueCubePrefab_2()
        : base(PrefabType.ObliqueCube_2, "ObliqueCube_2", (ActionType)224, ShapeColliderType.NeedMeshColliderConvex)
    {
    }
}
