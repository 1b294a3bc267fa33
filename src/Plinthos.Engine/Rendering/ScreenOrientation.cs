namespace Plinthos.Engine.Rendering;

/// <summary>How the screen is turned. On a desktop the window's shape stands for it.</summary>
public enum ScreenOrientation
{
    LandscapeLeft = 0,
    LandscapeRight = 1,
    Portrait = 2,
}
