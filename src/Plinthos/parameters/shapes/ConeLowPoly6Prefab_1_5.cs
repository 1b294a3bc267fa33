/*
 * Gives HexagonalPrismPrefab its own type, name and action 259; other behaviour is inherited.
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The ConeLowPoly6_1_5 shape.</summary>
public sealed class ConeLowPoly6Prefab_1_5 : HexagonalPrismPrefab
{
    public ConeLowPoly6Prefab_1_5()
        : base(PrefabType.ConeLowPoly6_1_5, "ConeLowPoly6_1_5", (ActionType)259)
    {
    }
}
