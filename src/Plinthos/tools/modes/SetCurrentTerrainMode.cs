using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>A terrain tool mode.</summary>
public sealed class SetCurrentTerrainMode : TerrainMode
{
    public SetCurrentTerrainMode() : base(ToolModeType.SetCurrentTerrainMode, "SetTerrainEditingModeButtonR", ActionType.SetCurrentTerrainMode) { }
}
