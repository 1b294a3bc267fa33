using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>A terrain tool mode.</summary>
public sealed class SmoothTerrainMode : TerrainMode
{
    public SmoothTerrainMode() : base(ToolModeType.SmoothTerrain, "SetSmoothTerrainButton", ActionType.SetSmoothTerrain) { }
}
