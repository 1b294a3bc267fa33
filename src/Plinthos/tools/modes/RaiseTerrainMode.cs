using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>The terrain tool that raises the ground under the finger.</summary>
public sealed class RaiseTerrainMode : TerrainMode
{
    public RaiseTerrainMode() : base(ToolModeType.RaiseTerrain, "SetRaiseTerrainButton", ActionType.SetRaiseTerrain, TerrainActionEnum.Raise) { }

    protected override IEnumerable<string> ExtraFields => new[] { "TerrainToolsRatioSlider", "TerrainHeightRatio" };
}
