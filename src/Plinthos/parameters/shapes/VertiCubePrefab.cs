/*
 * Defines VertiCube, a member of the stairs family, through the shorter base constructor with a
 * convex collider.
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The VertiCube shape.</summary>
public sealed class VertiCubePrefab : ManuallyDesignedPrefabs
{
    public VertiCubePrefab()
        : base(PrefabType.VertiCube, "VertiCube", (ActionType)254, ShapeColliderType.NeedMeshColliderConvex)
    {
    }
}
