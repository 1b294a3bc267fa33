namespace Plinthos.Engine.Rendering;

/// <summary>The window's drawable size in pixels. Screen coordinates start at the bottom-left.</summary>
public static class Screen
{
    /// <summary>Width in pixels.</summary>
    public static int Width { get; private set; } = 1280;
    /// <summary>Height in pixels.</summary>
    public static int Height { get; private set; } = 720;
    /// <summary>Dots per inch of the display (96 on a desktop when unknown).</summary>
    public static float Dpi { get; set; } = 96f;

    /// <summary>Sets the size (the window does it each frame; tests choose it).</summary>
    public static void SetSize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "screen size must be positive");
        Width = width;
        Height = height;
    }

    /// <summary>True when the window is taller than wide.</summary>
    public static bool IsPortrait => Height > Width;

    internal static void Reset() { Width = 1280; Height = 720; Dpi = 96f; }
}
