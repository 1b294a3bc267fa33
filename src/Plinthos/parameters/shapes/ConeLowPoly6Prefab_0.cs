/*
 * Builds on HexagonalPrismPrefab, which takes no collider argument here, only type, name and
 * action 256.
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The ConeLowPoly6_0 shape.</summary>
public sealed class ConeLowPoly6Prefab_0 : HexagonalPrismPrefab
{
    public ConeLowPoly6Prefab_0()
        : base(PrefabType.ConeLowPoly6_0, "ConeLowPoly6_0", (ActionType)256)
    {
    }
}
