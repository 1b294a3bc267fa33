using Plinthos.Engine.Core;
namespace Plinthos.Play.World;

/// <summary>The ground pictures the terrain can be painted with.</summary>
public enum TerrainTextureType
{
    Undefined = 0,
    Grass = 1,
    Stone = 2,
    Snow = 3,
    GreyMountain = 4,
}
