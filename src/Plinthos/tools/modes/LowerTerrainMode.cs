using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>A terrain tool mode.</summary>
public sealed class LowerTerrainMode : TerrainMode
{
    public LowerTerrainMode() : base(ToolModeType.LowerTerrain, "SetLowerTerrainButton", ActionType.SetLowerTerrain) { }
}
