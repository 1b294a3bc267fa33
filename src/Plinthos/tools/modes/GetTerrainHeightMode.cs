using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>A terrain tool mode.</summary>
public sealed class GetTerrainHeightMode : TerrainMode
{
    public GetTerrainHeightMode() : base(ToolModeType.GetTerrainHeight, "GetTerrainHeightButton", ActionType.GetTerrainHeight) { }
}
