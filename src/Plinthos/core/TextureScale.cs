using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;

namespace Plinthos.Core;

/// <summary>
/// Resizes a texture in place, by nearest pixel or bilinear filtering, spreading the destination rows
/// over as many threads as the device has processors: worker threads take every band but the last, the
/// calling thread does the last one and then waits for the others. The only threads of the app.
/// </summary>
public static class TextureScale
{
    /// <summary>How many sleeps of 1 ms the calling thread waits for the workers at most (a worker that hangs does not hang the app).</summary>
    public const int MaxWaitSleeps = 60_000;

    // One rescale at a time: the bands share the class-level state below.
    private static readonly object running = new();
    private static Color[] texColors;
    private static Color[] newColors;
    private static int w;
    private static float ratioX, ratioY;
    private static int w2;
    private static int finishCount;
    private static string workerFailure;

    /// <summary>The processor count the bands are made for; 0 asks the device. Tests set it.</summary>
    public static int ProcessorCountOverride { get; set; }

    /// <summary>Called as a band starts, with its first row (tests make a band fail through it).</summary>
    internal static Action<int> BandStarting { get; set; }

    /// <summary>The band a thread fills: destination rows [start, end).</summary>
    public readonly record struct ThreadData(int start, int end);

    /// <summary>Nearest-pixel rescale; false (texture unchanged or as the failure left it) when it failed.</summary>
    public static bool Point(Texture2D tex, int newWidth, int newHeight) => ThreadedScale(tex, newWidth, newHeight, false);

    /// <summary>Bilinear rescale; false when it failed.</summary>
    public static bool Bilinear(Texture2D tex, int newWidth, int newHeight) => ThreadedScale(tex, newWidth, newHeight, true);

    /// <summary>The bands for that many processors and destination rows: never more bands than rows, the last takes the rest.</summary>
    public static List<ThreadData> ComputeBands(int processors, int newHeight)
    {
        var bands = new List<ThreadData>();
        if (newHeight <= 0) return bands;
        int cores = Math.Min(processors, newHeight);
        if (cores <= 0) cores = 1;
        int slice = newHeight / cores;
        for (int i = 0; i < cores - 1; i++) bands.Add(new ThreadData(i * slice, (i + 1) * slice));
        bands.Add(new ThreadData((cores - 1) * slice, newHeight));
        return bands;
    }

    /// <summary>
    /// Resizes the texture to newWidth × newHeight and returns once its pixels are replaced. Errors are
    /// logged, never thrown; a worker that fails leaves the texture as it was.
    /// </summary>
    public static bool ThreadedScale(Texture2D tex, int newWidth, int newHeight, bool useBilinear)
    {
        if (newHeight == 0)
        {
            Log.Error("newHeight = 0");
            return false;
        }
        lock (running)
        {
            try
            {
                ArgumentNullException.ThrowIfNull(tex);
                if (newWidth <= 0 || newHeight < 0) throw new ArgumentOutOfRangeException(nameof(newWidth), "new size " + newWidth + " x " + newHeight);
                texColors = tex.GetPixels();
                newColors = new Color[newWidth * newHeight];
                FloatHelpers.ThrowIfNull(newHeight, "newHeight");
                if (useBilinear)
                {
                    FloatHelpers.ThrowIfNull(tex.Width - 1, "tex.width - 1");
                    FloatHelpers.ThrowIfNull(tex.Height - 1, "tex.height - 1");
                    ratioX = 1f / ((float)newWidth / (tex.Width - 1));
                    ratioY = 1f / ((float)newHeight / (tex.Height - 1));
                }
                else
                {
                    ratioX = (float)tex.Width / newWidth;
                    ratioY = (float)tex.Height / newHeight;
                }
                w = tex.Width;
                w2 = newWidth;
                finishCount = 0;
                workerFailure = null;
                var bands = ComputeBands(ProcessorCountOverride > 0 ? ProcessorCountOverride : Environment.ProcessorCount, newHeight);
                for (int i = 0; i < bands.Count - 1; i++)
                {
                    var band = bands[i];
                    var thread = new Thread(() => RunBand(band, useBilinear)) { IsBackground = true, Name = "TextureScale" };
                    thread.Start();
                }
                RunBand(bands[^1], useBilinear);
                int sleeps = 0;
                while (Volatile.Read(ref finishCount) < bands.Count)
                {
                    if (++sleeps > MaxWaitSleeps) throw new TimeoutException("the rescale bands did not finish");
                    Thread.Sleep(1);
                }
                if (workerFailure != null) throw new InvalidOperationException(workerFailure);
                tex.Resize(newWidth, newHeight);
                tex.SetPixels(newColors);
                tex.Apply();
                return true;
            }
            catch (Exception e)
            {
                Log.Error("Exception during GetPixels. exception: " + e.Message);
                return false;
            }
            finally
            {
                texColors = null;
                newColors = null;
            }
        }
    }

    // Every band is counted, also one that failed, so the calling thread never waits for it in vain.
    private static void RunBand(ThreadData band, bool useBilinear)
    {
        try
        {
            BandStarting?.Invoke(band.start);
            if (useBilinear) BilinearScale(band);
            else PointScale(band);
        }
        catch (Exception e)
        {
            Interlocked.CompareExchange(ref workerFailure, "rows " + band.start + " to " + band.end + ": " + e.Message, null);
        }
        finally
        {
            Interlocked.Increment(ref finishCount);
        }
    }

    /// <summary>Fills the destination rows of a band by nearest pixel.</summary>
    public static void PointScale(ThreadData band)
    {
        for (int y = band.start; y < band.end; y++)
        {
            int row = (int)(ratioY * y) * w;
            int yw = y * w2;
            for (int x = 0; x < w2; x++) newColors[yw + x] = texColors[(int)(row + ratioX * x)];
        }
    }

    /// <summary>Fills the destination rows of a band by bilinear filtering.</summary>
    public static void BilinearScale(ThreadData band)
    {
        for (int y = band.start; y < band.end; y++)
        {
            int yFloor = (int)MathF.Floor(y * ratioY);
            int y1 = yFloor * w;
            int y2 = (yFloor + 1) * w;
            int yw = y * w2;
            float fy = y * ratioY - yFloor;
            for (int x = 0; x < w2; x++)
            {
                float xLerp = x * ratioX;
                int xFloor = (int)MathF.Floor(xLerp);
                float fx = xLerp - xFloor;
                var a = ColorLerpUnclamped(texColors[y1 + xFloor], texColors[y1 + xFloor + 1], fx);
                var b = ColorLerpUnclamped(texColors[y2 + xFloor], texColors[y2 + xFloor + 1], fx);
                newColors[yw + x] = ColorLerpUnclamped(a, b, fy);
            }
        }
    }

    /// <summary>c1 + (c2 − c1) × t on all four channels, t not clamped.</summary>
    public static Color ColorLerpUnclamped(Color c1, Color c2, float t) =>
        new(c1.R + (c2.R - c1.R) * t, c1.G + (c2.G - c1.G) * t, c1.B + (c2.B - c1.B) * t, c1.A + (c2.A - c1.A) * t);
}
