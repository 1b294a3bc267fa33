using System.Numerics;
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>
/// Shapes over a regular hexagon with its corners on X: native size (2, 2, 1.731438), the width across
/// the flats being √3 for a width of 2 across the corners.
/// </summary>
public abstract class HexagonalPrismPrefab : ManuallyDesignedPrefabs
{
    /// <summary>The native size of the hexagonal shapes.</summary>
    public static readonly Vector3 HexagonalScale = new(2f, 2f, 1.731438f);

    protected HexagonalPrismPrefab(PrefabType prefabType, string prefabsLocation, ActionType actionType)
        : base(prefabType, ShapeColliderType.NeedMeshColliderConvex, MeshSizeType.UnStandardSizedShapes, HexagonalScale, prefabsLocation, actionType)
    {
    }
}
