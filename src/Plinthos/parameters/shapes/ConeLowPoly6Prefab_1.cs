/*
 * Gives HexagonalPrismPrefab its own type, name and action 258, and overrides nothing.
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The ConeLowPoly6_1 shape.</summary>
public sealed class ConeLowPoly6Prefab_1 : HexagonalPrismPrefab
{
    public ConeLowPoly6Prefab_1()
        : base(PrefabType.ConeLowPoly6_1, "ConeLowPoly6_1", (ActionType)258)
    {
    }
}
