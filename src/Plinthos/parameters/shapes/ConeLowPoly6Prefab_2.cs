/*
 * Gives HexagonalPrismPrefab its own type, name and action 260, adding no behaviour.
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The ConeLowPoly6_2 shape.</summary>
public sealed class ConeLowPoly6Prefab_2 : HexagonalPrismPrefab
{
    public ConeLowPoly6Prefab_2()
        : base(PrefabType.ConeLowPoly6_2, "ConeLowPoly6_2", (ActionType)260)
    {
    }
}
