using Plinthos.Frame.Helpers;

namespace Plinthos.Menus;

/// <summary>Watches the screen ratio and orientation each frame.</summary>
public static class ScreenOrientationC
{
    private static readonly AppStatic<bool> screenRatioHasChanged = new(false);

    /// <summary>The screen ratio changed since the last frame.</summary>
    public static bool ScreenRatioHasChanged { get => screenRatioHasChanged.Value; set => screenRatioHasChanged.Value = value; }
}
