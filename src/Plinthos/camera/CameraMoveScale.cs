using Plinthos.Menus;

namespace Plinthos.CameraControl;

/// <summary>The screen factor of camera drags: the same finger travel moves the camera alike on every screen size.</summary>
public static class CameraMoveScale
{
    /// <summary>Average screen side, in pixels, at which the factor is 1.</summary>
    public const float ReferenceScreenSide = 1400f;

    /// <summary>1400 divided by the average screen side in whole pixels.</summary>
    public static float ScreenFactor => ReferenceScreenSide / ScreenOrientationC.ScreenSideAverageSize;

    /// <summary>The screen factor, or 1 while a help animation replays its recorded amounts.</summary>
    public static float StrafeScreenFactor => EditorState.IsLessonPlaying ? 1f : ScreenFactor;
}
