using Raylib_cs;
using EngineTexture = Plinthos.Engine.Rendering.Texture2D;

namespace Plinthos.Desktop;

/// <summary>Saves what the window has drawn this frame as a PNG file.</summary>
public static unsafe class ScreenshotWriter
{
    /// <summary>
    /// Reads the frame being drawn (call before EndDrawing), writes it to <paramref name="path"/> through a
    /// temporary file, and returns its size, how many distinct colours it has (counted up to 4,096) and the
    /// standard deviation of its brightness in 0..255, so a check can tell a drawn frame from a blank one.
    /// </summary>
    public static (int Width, int Height, int Colours, float Deviation) Save(string path)
    {
        var texture = ReadFrame();
        int w = texture.Width, h = texture.Height;
        var rows = texture.RawData;
        {
            var png = texture.EncodeToPng();

            var full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            Plinthos.Engine.Device.DataFiles.ReplaceAtomically(full, png);

            var colours = new HashSet<int>();
            double sum = 0, sumSq = 0;
            for (int i = 0; i < rows.Length; i += 4)
            {
                if (colours.Count < 4096) colours.Add(rows[i] | rows[i + 1] << 8 | rows[i + 2] << 16);
                double lum = 0.299 * rows[i] + 0.587 * rows[i + 1] + 0.114 * rows[i + 2];
                sum += lum;
                sumSq += lum * lum;
            }
            double n = w * (double)h, mean = sum / n;
            return (w, h, colours.Count, (float)Math.Sqrt(Math.Max(0, sumSq / n - mean * mean)));
        }
    }

    /// <summary>The frame being drawn (call before EndDrawing) as an opaque engine texture, bottom row first.</summary>
    public static EngineTexture ReadFrame()
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            int w = image.Width, h = image.Height;
            if (w <= 0 || h <= 0 || image.Data == null) throw new InvalidOperationException("the window gave no pixels");
            var top = new ReadOnlySpan<byte>(image.Data, w * h * 4);
            // Raylib reads top row first; engine textures keep the bottom row first.
            var rows = new byte[top.Length];
            int stride = w * 4;
            for (int y = 0; y < h; y++) top.Slice(y * stride, stride).CopyTo(rows.AsSpan((h - 1 - y) * stride, stride));
            for (int i = 3; i < rows.Length; i += 4) rows[i] = 255;
            var texture = new EngineTexture(w, h, "Screenshot");
            texture.SetRawData(rows);
            return texture;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
