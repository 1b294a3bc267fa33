using Plinthos.Engine.Core;
using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>The terrain tool that paints the chosen ground picture under the finger; registered only with the terrain tools switched on.</summary>
public sealed class SetTerrainTextureMode : TerrainMode
{
    private static readonly AppStatic<int> currentTextureIndex = new(0);

    /// <summary>The weight-map layer painting writes: grass 0, grey mountain 1, stone 2, snow 3.</summary>
    public static int CurrentTextureIndex { get => currentTextureIndex.Value; set => currentTextureIndex.Value = value; }

    public SetTerrainTextureMode() : base(ToolModeType.SetTerrainTexture, "SetTerrainTextureButton", ActionType.SetTerrainTexture, TerrainActionEnum.SetTexture) { }

    protected override IEnumerable<string> ExtraFields => new[] { "TerrainTexturesPanel" };
}
