using Raylib_cs;

namespace Plinthos.Desktop;

/// <summary>
/// A copy of the last drawn frame, taken just before it is shown. The window is refreshed from it when its
/// content may have been lost while nothing changed, so a refresh costs one copy instead of drawing the whole
/// scene and interface again. Without the copy call (<see cref="GlMultisample.Available"/>) nothing is kept and
/// the refresh draws in full.
/// </summary>
internal sealed class KeptFrame : IDisposable
{
    private RenderTexture2D copy;

    /// <summary>A copy of the frame drawn last is held, of the window's present pixel size.</summary>
    public bool Held { get; private set; }

    /// <summary>Makes the copy's target of that size ahead of the first frame kept (the start does it while it waits).</summary>
    public void MakeTarget(int width, int height)
    {
        if (width <= 0 || height <= 0 || !GlMultisample.Available) return;
        if (copy.Id != 0 && copy.Texture.Width == width && copy.Texture.Height == height) return;
        if (copy.Id != 0) Raylib.UnloadRenderTexture(copy);
        copy = Raylib.LoadRenderTexture(width, height);
    }

    /// <summary>Copies the frame being drawn into the kept one; call once all of it was submitted.</summary>
    public void Keep(int width, int height)
    {
        Held = false;
        if (width <= 0 || height <= 0 || !GlMultisample.Available) return;
        MakeTarget(width, height);
        if (copy.Id == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(GlMultisample.ReadFramebuffer, 0);
        Rlgl.BindFramebuffer(GlMultisample.DrawFramebuffer, copy.Id);
        GlMultisample.Blit(width, height);
        Rlgl.BindFramebuffer(GlMultisample.Framebuffer, 0);
        Held = true;
    }

    /// <summary>Shows the kept frame again; false (nothing done) when none of that size is held.</summary>
    public bool Present(int width, int height)
    {
        if (!Held || copy.Texture.Width != width || copy.Texture.Height != height) return false;
        Raylib.BeginDrawing();
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(GlMultisample.ReadFramebuffer, copy.Id);
        Rlgl.BindFramebuffer(GlMultisample.DrawFramebuffer, 0);
        GlMultisample.Blit(width, height);
        Rlgl.BindFramebuffer(GlMultisample.Framebuffer, 0);
        Raylib.EndDrawing();
        return true;
    }

    public void Dispose()
    {
        if (copy.Id != 0) Raylib.UnloadRenderTexture(copy);
        copy = default;
        Held = false;
    }
}
