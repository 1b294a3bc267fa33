using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;

namespace Plinthos.Core;

/// <summary>Watches the screen ratio and orientation each frame.</summary>
public static class ScreenOrientationC
{
    private static readonly AppStatic<bool> screenRatioHasChanged = new(false);

    /// <summary>The screen ratio changed since the last frame.</summary>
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
}
