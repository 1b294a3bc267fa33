/*
 * Each way of choosing a ground picture ends in the int overload, which writes the shared
 * SetTerrainTextureMode.CurrentTextureIndex.
 */
using Plinthos.Engine.Core;
using Plinthos.Tools;

namespace Plinthos.Play.World;

/// <summary>The painting tool's choice of ground picture: grass 0, grey mountain 1, stone 2, snow 3.</summary>
public sealed class TerrainTexturesPanelMB
{
    public void SetTerrainTextureAsGrass() => SetTerrainTexture(TerrainTextureType.Grass);
    public void SetTerrainTextureAsGreyMountain() => SetTerrainTexture(TerrainTextureType.GreyMountain);
    public void SetTerrainTextureAsStoneMountain() => SetTerrainTexture(TerrainTextureType.Stone);
    public void SetTerrainTextureAsSnowMountain() => SetTerrainTexture(TerrainTextureType.Snow);

    /// <summary>
    /// The enum's numbers are not the indices, so a cast cannot replace this mapping: GreyMountain
    /// is 4 but maps to 1.
    /// </summary>
    public void SetTerrainTexture(TerrainTextureType type)
    {
        switch (type)
        {
            // A literal 0 also converts to the enum, but the exact int match wins, so this doesn't
            // recurse.
            case TerrainTextureType.Grass: SetTerrainTexture(0); break;
            case TerrainTextureType.GreyMountain: SetTerrainTexture(1); break;
            case TerrainTextureType.Stone: SetTerrainTexture(2); break;
            case TerrainTextureType.Snow: SetTerrainTexture(3); break;
            // Undefined lands here, and the previous index stays selected.
            default: Log.Error("TerrainTextureType not defined for " + type); break;
        }
    }

    public void SetTerrainTexture(int index) => SetTerrainTextureMode.CurrentTextureIndex = index;
}
