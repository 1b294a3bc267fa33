/*
 * Defines a shape through the short base constructor, which takes only type, name, action and
 * collider type.
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The DoublePyramid shape.</summary>
public sealed class DoublePyramidPrefab : ManuallyDesignedPrefabs
{
    public DoublePyramidPrefab()
        : base(PrefabType.DoublePyramid, "DoublePyramid", (ActionType)255, ShapeColliderType.NeedMeshColliderConvex)
    {
    }
}
