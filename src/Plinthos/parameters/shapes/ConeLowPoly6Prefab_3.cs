/*
 * Binds one shape's type, name and action number to the behaviour inherited from
 * HexagonalPrismPrefab.
 */
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The ConeLowPoly6_3 shape.</summary>
public sealed class ConeLowPoly6Prefab_3 : HexagonalPrismPrefab
{
    /// <summary>
    /// No collider type is passed here, so that choice is left to the base class.
    /// </summary>
    public ConeLowPoly6Prefab_3()
        : base(PrefabType.ConeLowPoly6_3, "ConeLowPoly6_3", (ActionType)261)
    {
    }
}
