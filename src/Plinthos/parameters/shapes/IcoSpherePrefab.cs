/*
 * Defines a convex, button-less shape whose mesh collider stays convex whether the object is fixed
 * or moving.
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The IcoSphere shape.</summary>
public sealed class IcoSpherePrefab : ManuallyDesignedPrefabs
{
    public IcoSpherePrefab()
        : base(PrefabType.IcoSphere, "IcoSphere", (ActionType)219, ShapeColliderType.NeedMeshColliderConvex)
    {
    }
}
