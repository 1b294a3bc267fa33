/*
 * Defines a convex, button-less shape drawn from the ObliqueCube_3 mesh at native size (2, 2, 2).
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The ObliqueCube_3 shape.</summary>
public sealed class ObliqueCubePrefab_3 : ManuallyDesignedPrefabs
{
    public ObliqueCubePrefab_3()
        : base(PrefabType.ObliqueCube_3, "ObliqueCube_3", (ActionType)226, ShapeColliderType.NeedMeshColliderConvex)
    {
    }
}
