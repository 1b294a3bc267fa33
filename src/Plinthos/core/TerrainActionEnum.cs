namespace Plinthos.Core;

/// <summary>What a drag over the terrain does.</summary>
public enum TerrainActionEnum
{
    Undefined = 0,
    Raise = 1,
    Lower = 2,
    SetHeight = 3,
    SmoothHeight = 4,
    SetTexture = 5,
    GetHeight = 6,
}
