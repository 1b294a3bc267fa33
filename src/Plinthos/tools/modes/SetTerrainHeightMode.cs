using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>A terrain tool mode.</summary>
public sealed class SetTerrainHeightMode : TerrainMode
{
    public SetTerrainHeightMode() : base(ToolModeType.SetTerrainHeight, "SetTerrainHeightButton", ActionType.SetTerrainHeight) { }
}
