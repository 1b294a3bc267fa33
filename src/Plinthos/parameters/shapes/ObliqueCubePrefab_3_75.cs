/*
 * Defines a convex, button-less shape drawn from the ObliqueCube_3_75 mesh at native size (2, 2,
 * 2).
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The ObliqueCube_3_75 shape.</summary>
public sealed class ObliqueCubePrefab_3_75 : ManuallyDesignedPrefabs
{
    public ObliqueCubePrefab_3_75()
        : base(PrefabType.ObliqueCube_3_75, "ObliqueCube_3_75", (ActionType)228, ShapeColliderType.NeedMeshColliderConvex)
    {
    }
}
