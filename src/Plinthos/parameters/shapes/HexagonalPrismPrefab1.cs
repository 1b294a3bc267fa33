/*
 * Defines a convex, button-less shape that takes its native size, HexagonalScale, from the
 * hexagonal base class.
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The HexagonalPrism shape.</summary>
public sealed class HexagonalPrismPrefab1 : HexagonalPrismPrefab
{
    public HexagonalPrismPrefab1()
        : base(PrefabType.HexagonalPrism, "HexagonalPrism", (ActionType)193)
    {
    }
}
