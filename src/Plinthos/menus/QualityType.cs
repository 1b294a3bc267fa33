namespace Plinthos.Menus;

/// <summary>What a capture raises the rendering quality for.</summary>
public enum QualityType
{
    ScreenShot = 0,
    Rotation360 = 1,
}
