using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.Rendering;

/// <summary>
/// Reads the frame that was just drawn. In the window the program sets <see cref="WindowFrame"/> while
/// routines waiting for the drawn frame run (the frame is then still in the window's buffer); without a
/// window the scene is drawn off-screen on the CPU instead (<see cref="SoftwareRenderer"/>), so the same
/// code takes pictures headless.
/// </summary>
public static class FrameCapture
{
    /// <summary>
    /// Gives the whole frame the window has just drawn (bottom row first), or null when no frame can be
    /// read now; set by the window around its after-draw call.
    /// </summary>
    private static readonly AppStatic<Func<Texture2D>> windowFrameSlot = new();
    public static Func<Texture2D> WindowFrame { get => windowFrameSlot.Value; set => windowFrameSlot.Value = value; }

    /// <summary>Frames read since the start (diagnostics and tests).</summary>
    private static readonly AppStatic<int> framesReadSlot = new();
    public static int FramesRead { get => framesReadSlot.Value; private set => framesReadSlot.Value = value; }

    /// <summary>
    /// The pixels of the screen rectangle (x, y from the bottom-left, in screen pixels) of the frame
    /// just drawn; the rectangle is clamped to the screen. Never null. For a picture that is wanted at 1/<paramref name="shrink"/>
    /// of the rectangle's width and height: without a window the scene is then drawn at that size at once
    /// (<paramref name="shrunk"/> true, the picture (int)(width / shrink) × (int)(height / shrink)), so that
    /// a small picture costs no full-size frame; the window's frame comes as drawn (<paramref name="shrunk"/> false).
    /// </summary>
    public static Texture2D ReadScreen(int x, int y, int width, int height, int shrink, out bool shrunk)
    {
        Track();
        FramesRead++;
        shrunk = false;
        var frame = WindowFrame?.Invoke();
        if (frame == null && shrink > 1)
        {
            shrunk = true;
            return DrawShrunk(x, y, width, height, shrink);
        }
        if (frame == null) return SoftwareRenderer.Render(SceneGraph.Current, Screen.Width, Screen.Height, x, y, width, height);
        // A window may draw at another resolution than its logical size (a high-density display).
        float sx = frame.Width / (float)Screen.Width, sy = frame.Height / (float)Screen.Height;
        int fx = Math.Clamp((int)MathF.Round(x * sx), 0, frame.Width - 1);
        int fy = Math.Clamp((int)MathF.Round(y * sy), 0, frame.Height - 1);
        int fw = Math.Clamp((int)MathF.Round(width * sx), 1, frame.Width - fx);
        int fh = Math.Clamp((int)MathF.Round(height * sy), 1, frame.Height - fy);
        if (fx == 0 && fy == 0 && fw == frame.Width && fh == frame.Height) return frame;
        var cut = new Texture2D(fw, fh, "Capture");
        var source = frame.RawData;
        var rows = new byte[fw * fh * 4];
        for (int row = 0; row < fh; row++)
            source.Slice(((fy + row) * frame.Width + fx) * 4, fw * 4).CopyTo(rows.AsSpan(row * fw * 4, fw * 4));
        cut.SetRawData(rows);
        return cut;
    }

    // The screen drawn at 1/shrink of its size, cut to the rectangle's part of it.
    private static Texture2D DrawShrunk(int x, int y, int width, int height, int shrink)
    {
        float k = 1f / shrink;
        int screenWidth = Math.Max(1, (int)(Screen.Width * k)), screenHeight = Math.Max(1, (int)(Screen.Height * k));
        int w = Math.Clamp((int)(width * k), 1, screenWidth), h = Math.Clamp((int)(height * k), 1, screenHeight);
        int sx = Math.Clamp((int)MathF.Round(x * k), 0, screenWidth - w), sy = Math.Clamp((int)MathF.Round(y * k), 0, screenHeight - h);
        return SoftwareRenderer.Render(SceneGraph.Current, screenWidth, screenHeight, sx, sy, w, h);
    }

    private static readonly AppStatic<bool> trackedSlot = new();
    private static bool tracked { get => trackedSlot.Value; set => trackedSlot.Value = value; }

    private static void Track()
    {
        if (tracked) return;
        tracked = true;
        AppScope.OnReset(() => { FramesRead = 0; tracked = false; });
    }
}
