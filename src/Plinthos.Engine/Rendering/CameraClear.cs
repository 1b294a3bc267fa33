namespace Plinthos.Engine.Rendering;

/// <summary>
/// How a camera's rectangle is cleared, as the renderers carry it out: a first clear before anything is drawn, and
/// for a camera that draws the sky, the gradient laid in after its solids, only where none of them was drawn (so the
/// sky is shaded once per pixel that shows it). Each camera keeps its own: a camera with a background colour clears
/// to that colour and never draws the sky, whatever the cameras before it drew.
/// </summary>
public readonly record struct CameraClear(CameraClearFlags First, Color Colour, bool SkyAfterSolids)
{
    /// <summary>The clear of a camera with these flags and background colour, under the current sky.</summary>
    public static CameraClear For(CameraClearFlags flags, Color background) => flags switch
    {
        // The sky's lower colour first: where the gradient is not laid in (the sky is one colour), it is the sky.
        CameraClearFlags.Sky => new CameraClear(CameraClearFlags.SolidColor, RenderSettings.SkyBottomColor.WithAlpha(1f), true),
        CameraClearFlags.SolidColor => new CameraClear(CameraClearFlags.SolidColor, background, false),
        _ => new CameraClear(flags, default, false),
    };

    /// <summary>The clear of <paramref name="camera"/> as its own settings say.</summary>
    public static CameraClear For(Camera camera) => For(camera.ClearFlags, camera.BackgroundColor);
}
