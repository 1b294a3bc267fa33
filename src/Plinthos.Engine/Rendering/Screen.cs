using Plinthos.Engine.Core;

namespace Plinthos.Engine.Rendering;

/// <summary>The window's drawable size in pixels. Screen coordinates start at the bottom-left.</summary>
public static class Screen
{
    /// <summary>Width in pixels.</summary>
    private static readonly AppStatic<int> widthSlot = new(1280);
    public static int Width { get => widthSlot.Value; private set => widthSlot.Value = value; }
    /// <summary>Height in pixels.</summary>
    private static readonly AppStatic<int> heightSlot = new(720);
    public static int Height { get => heightSlot.Value; private set => heightSlot.Value = value; }
    private static readonly AppStatic<bool> resetRegisteredSlot = new();
    private static bool resetRegistered { get => resetRegisteredSlot.Value; set => resetRegisteredSlot.Value = value; }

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

    /// <summary>The resolutions a full screen of this device offers, smallest first (the window program fills it).</summary>
    public static IReadOnlyList<(int Width, int Height)> Resolutions
    {
        get => resolutions;
        set { TrackReset(); resolutions = value ?? DefaultResolutions; }
    }

    /// <summary>The resolutions offered when the device reports none.</summary>
    public static readonly IReadOnlyList<(int Width, int Height)> DefaultResolutions = new[] { (1280, 720), (1600, 900), (1920, 1080) };

    /// <summary>
    /// True while a window program applies size requests itself (it then reads <see cref="PendingSize"/>);
    /// headless, a request changes the size at once.
    /// </summary>
    public static bool WindowAttached { get => windowAttached; set { TrackReset(); windowAttached = value; } }

    /// <summary>A size asked for and not yet applied by the window, or null.</summary>
    private static readonly AppStatic<(int Width, int Height)?> pendingSizeSlot = new();
    public static (int Width, int Height)? PendingSize { get => pendingSizeSlot.Value; private set => pendingSizeSlot.Value = value; }

    /// <summary>Asks for a window of that size (a resolution choice, an orientation change).</summary>
    public static void RequestSize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "screen size must be positive");
        TrackReset();
        if (windowAttached) PendingSize = (width, height);
        else SetSize(width, height);
    }

    /// <summary>The window program took the pending request.</summary>
    public static void ClearPendingSize() => PendingSize = null;

    /// <summary>
    /// The orientation of the screen: landscape (left or right) for a window wider than tall, portrait
    /// otherwise. Setting it turns the window when its shape does not match (width and height swap).
    /// </summary>
    public static ScreenOrientation Orientation
    {
        get => IsPortrait ? ScreenOrientation.Portrait : landscapeSide;
        set
        {
            TrackReset();
            var (w, h) = PendingSize ?? (Width, Height);
            if (value == ScreenOrientation.Portrait)
            {
                if (w > h) RequestSize(h, w);
                return;
            }
            landscapeSide = value;
            if (h > w) RequestSize(h, w);
        }
    }

    private static readonly AppStatic<ScreenOrientation> landscapeSideSlot = new(ScreenOrientation.LandscapeLeft);
    private static ScreenOrientation landscapeSide { get => landscapeSideSlot.Value; set => landscapeSideSlot.Value = value; }
    private static readonly AppStatic<IReadOnlyList<(int Width, int Height)>> resolutionsSlot = new(DefaultResolutions);
    private static IReadOnlyList<(int Width, int Height)> resolutions { get => resolutionsSlot.Value; set => resolutionsSlot.Value = value; }
    private static readonly AppStatic<bool> windowAttachedSlot = new();
    private static bool windowAttached { get => windowAttachedSlot.Value; set => windowAttachedSlot.Value = value; }

    internal static void Reset()
    {
        Width = 1280; Height = 720;
        PendingSize = null;
        landscapeSide = ScreenOrientation.LandscapeLeft;
        resolutions = DefaultResolutions;
        windowAttached = false;
    }

    // A size chosen by one app (or test) is put back when the next one starts.
    private static void TrackReset()
    {
        if (resetRegistered) return;
        resetRegistered = true;
        AppScope.OnReset(() => { Reset(); resetRegistered = false; });
    }
}
