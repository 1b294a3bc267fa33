using Plinthos.Engine.Rendering;

namespace Plinthos.Files.Pictures;

/// <summary>Reads the frame just drawn: the whole screen or its centred square.</summary>
public static class ScreenShooter
{
    /// <summary>The current frame (read after it was drawn), whole or cut to a centred square. Opaque RGB.</summary>
    public static Texture2D CaptureScreen(bool isSquared) => CaptureScreen(isSquared, 1);

    /// <summary>
    /// The current frame, whole or square, at 1/<paramref name="shrink"/> of its width and height: drawn at
    /// that size when there is no window, else read as drawn and scaled down (bilinear).
    /// </summary>
    public static Texture2D CaptureScreen(bool isSquared, int shrink)
    {
        int width = Screen.Width, height = Screen.Height, x = 0, y = 0;
        if (isSquared) ComputeValuesForSquaredScreenCapture(ref width, ref height, out x, out y);
        var texture = FrameCapture.ReadScreen(x, y, width, height, Math.Max(1, shrink), out bool shrunk);
        if (shrink > 1 && !shrunk) texture = ToFileTextureSaver.ResizeTexture(texture, shrink);
        texture.Name = "ScreenCapture";
        return texture;
    }

    /// <summary>
    /// The square cut: side = the shorter side, shifted by half the excess along the longer one (x on a
    /// screen wider than high, y otherwise); width and height become the side.
    /// </summary>
    public static void ComputeValuesForSquaredScreenCapture(ref int width, ref int height, out int shiftX, out int shiftY)
    {
        shiftX = shiftY = 0;
        int side = Math.Min(width, height);
        int excess = Math.Max(width, height) - side;
        if (height < width) shiftX = excess / 2;
        else shiftY = excess / 2;
        width = height = side;
    }
}
