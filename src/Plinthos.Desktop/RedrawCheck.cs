using System.Runtime.InteropServices;
using Plinthos.Engine.Core;
using Raylib_cs;

namespace Plinthos.Desktop;

/// <summary>
/// The check of drawing on demand (--check-redraw): every frame is drawn, and a frame that would have been
/// skipped must show the same pixels as the frame before it; one that does not is reported.
/// </summary>
internal sealed unsafe class RedrawCheck
{
    private ulong previous;
    private bool any;
    private int skippable, stale;

    /// <summary>Call with the frame drawn, before the end of drawing.</summary>
    public void Frame(int frame, bool needed)
    {
        var image = Raylib.LoadImageFromScreen();
        ulong hash = 14695981039346656037UL;
        foreach (ulong word in MemoryMarshal.Cast<byte, ulong>(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4)))
            hash = (hash ^ word) * 1099511628211UL;
        Raylib.UnloadImage(image);
        if (!needed && any)
        {
            skippable++;
            if (hash != previous)
            {
                stale++;
                Log.Warning($"--check-redraw: frame {frame} would not have been drawn, yet its picture changed");
            }
        }
        previous = hash;
        any = true;
    }

    public void Report() => Log.Info($"--check-redraw: {skippable} frames would have been skipped, {stale} of them with a changed picture");
}
