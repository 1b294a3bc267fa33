using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;

namespace Plinthos.Core;

/// <summary>
/// What the whole app reads about the screen's shape: whether it is in landscape, its width-to-height ratio,
/// whether the orientation or the ratio changed since the previous measurement, and the average side used to
/// turn pixel distances into screen-independent amounts. The screen watcher measures once per frame.
/// </summary>
public static class ScreenOrientationC
{
    /// <summary>Ratios closer than this are the same shape.</summary>
    public const float RatioTolerance = 0.01f;

    private static readonly AppStatic<bool> isLandscape = new(true);
    private static readonly AppStatic<float> screenRatio = new(0f);
    private static readonly AppStatic<bool> screenOrientationAsChanged = new(true);
    private static readonly AppStatic<bool> screenRatioHasChanged = new(true);
    private static readonly AppStatic<bool> previousImageIsPaysage = new(false);
    private static readonly AppStatic<float> previousRatio = new(0f);

    /// <summary>Height below width at the last measurement.</summary>
    public static bool IsLandscape { get => isLandscape.Value; private set => isLandscape.Value = value; }

    /// <summary>Not landscape (a square screen counts as portrait).</summary>
    public static bool IsPortrait => !IsLandscape;

    /// <summary>Width over height at the last measurement.</summary>
    public static float ScreenRatio { get => screenRatio.Value; private set => screenRatio.Value = value; }

    /// <summary>The landscape flag differs from the previous measurement's; true before the first one.</summary>
    public static bool ScreenOrientationAsChanged { get => screenOrientationAsChanged.Value; set => screenOrientationAsChanged.Value = value; }

    /// <summary>The ratio moved by <see cref="RatioTolerance"/> or more since the previous measurement; true before the first one.</summary>
    public static bool ScreenRatioHasChanged { get => screenRatioHasChanged.Value; set => screenRatioHasChanged.Value = value; }

    /// <summary>The average of the screen's width and height in pixels, integer division; 0 is logged as an error.</summary>
    public static int ScreenSideAverageSize
    {
        get
        {
            int size = (Screen.Width + Screen.Height) / 2;
            if (size == 0) Log.Error("ScreenSideAverageSize is 0");
            return size;
        }
    }

    /// <summary>One measurement: the landscape flag, the ratio, and whether either changed since the last one.</summary>
    public static void CheckScreenChange()
    {
        int width = Screen.Width, height = Screen.Height;
        if (width == 0) Log.Error("screen width is null");
        if (height == 0) Log.Error("screen height is null");
        IsLandscape = height < width;
        ScreenRatio = height > 0 ? (float)width / height : 0f;
        if (ScreenSideAverageSize == 0) Log.Error("screen size = 0");
        ScreenOrientationAsChanged = IsLandscape != previousImageIsPaysage.Value;
        ScreenRatioHasChanged = !(MathF.Abs(ScreenRatio - previousRatio.Value) < RatioTolerance);
        previousImageIsPaysage.Value = IsLandscape;
        previousRatio.Value = ScreenRatio;
    }
}
