using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>A terrain tool mode.</summary>
public sealed class RaiseTerrainMode : TerrainMode
{
    public RaiseTerrainMode() : base(ToolModeType.RaiseTerrain, "SetRaiseTerrainButton", ActionType.SetRaiseTerrain) { }
}
