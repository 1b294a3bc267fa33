/*
 * Differs from ConeLowPoly6Prefab_0 only in the type, name and action 257 it passes on.
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The ConeLowPoly6_0_5 shape.</summary>
public sealed class ConeLowPoly6Prefab_0_5 : HexagonalPrismPrefab
{
    public ConeLowPoly6Prefab_0_5()
        : base(PrefabType.ConeLowPoly6_0_5, "ConeLowPoly6_0_5", (ActionType)257)
    {
    }
}
