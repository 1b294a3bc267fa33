/*
 * Defines a convex, button-less shape drawn from the ObliqueCube_1 mesh at native size (2, 2, 2).
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The ObliqueCube_1 shape.</summary>
public sealed class ObliqueCubePrefab_1 : ManuallyDesignedPrefabs
{
    public ObliqueCubePrefab_1()
        : base(PrefabType.ObliqueCube_1, "ObliqueCube_1", (ActionType)222, ShapeColliderType.NeedMeshColliderConvex)
    {
    }
}
