using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>The terrain tool that brings the ground under the finger to the mean of its neighbours.</summary>
public sealed class SmoothTerrainMode : TerrainMode
{
    public SmoothTerrainMode() : base(ToolModeType.SmoothTerrain, "SetSmoothTerrainButton", ActionType.SetSmoothTerrain, TerrainActionEnum.SmoothHeight) { }

    protected override IEnumerable<string> ExtraFields => new[] { "TerrainToolsRatioSlider" };
}
