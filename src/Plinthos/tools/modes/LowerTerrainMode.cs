using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>The terrain tool that lowers the ground under the finger.</summary>
public sealed class LowerTerrainMode : TerrainMode
{
    public LowerTerrainMode() : base(ToolModeType.LowerTerrain, "SetLowerTerrainButton", ActionType.SetLowerTerrain, TerrainActionEnum.Lower) { }

    protected override IEnumerable<string> ExtraFields => new[] { "TerrainToolsRatioSlider", "TerrainHeightRatio" };
}
