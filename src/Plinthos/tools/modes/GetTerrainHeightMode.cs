using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>The terrain tool that reads the ground's height under the finger into the height field.</summary>
public sealed class GetTerrainHeightMode : TerrainMode
{
    public GetTerrainHeightMode() : base(ToolModeType.GetTerrainHeight, "GetTerrainHeightButton", ActionType.GetTerrainHeight, TerrainActionEnum.GetHeight) { }

    protected override IEnumerable<string> ExtraFields => new[] { "TerrainHeightInputFieldBG" };
}
