namespace Plinthos.Frame.Scene;

/// <summary>The two interface layouts; the window's shape picks one when the scene is built.</summary>
public enum ScreenLayout
{
    Landscape,
    Portrait,
}
