using Plinthos.Engine.Input;

namespace Plinthos.Frame;

/// <summary>How to start the app: persistent folder, input source, random seed and screen size in pixels.</summary>
public sealed class AppOptions
{
    /// <summary>The persistent folder; null or empty lets the environment decide.</summary>
    public string DataDir { get; set; }
    /// <summary>Feeds the input each frame; null for no input.</summary>
    public IInputSource Input { get; set; }
    /// <summary>Seed of the engine's random source.</summary>
    public int Seed { get; set; }
    /// <summary>The mouse's right and middle buttons and wheel act as two fingers (the desktop's way to pinch and pan).</summary>
    public bool MouseGestures { get; set; }
    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;
}
