using Plinthos.Engine.Core;

namespace Plinthos.Engine.Rendering;

/// <summary>The window's drawable size in pixels. Screen coordinates start at the bottom-left.</summary>
public static class Screen
{
    /// <summary>Width in pixels.</summary>
    public static int Width { get; private set; } = 1280;
    /// <summary>Height in pixels.</summary>
    public static int Height { get; private set; } = 720;
    /// <summary>Dots per inch of the display (96 on a desktop when unknown).</summary>
    public static float Dpi { get => dpi; set { TrackReset(); dpi = value; } }

    private static float dpi = 96f;
    private static bool resetRegistered;

    /// <summary>Sets the size (the window does it each frame; tests choose it).</summary>
    public static void SetSize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "screen size must be positive");
        TrackReset();
        Width = width;
        Height = height;
    }

    /// <summary>True when the window is taller than wide.</summary>
    public static bool IsPortrait => Height > Width;

    internal static void Reset() { Width = 1280; Height = 720; dpi = 96f; }

    // A size chosen by one app (or test) is put back when the next one starts.
    private static void TrackReset()
    {
        if (resetRegistered) return;
        resetRegistered = true;
        AppScope.OnReset(() => { Reset(); resetRegistered = false; });
    }
}
