using System.Numerics;
using Raylib_cs;

namespace Plinthos.Desktop;

/// <summary>
/// Where the on-screen cameras draw when the graphics quality asks for another resolution than the window's or for
/// anti-aliasing: an off-screen target of the scaled size, multisampled when samples are asked for and the device
/// has them. It starts cleared to transparent, so that a background picture drawn before the scene still shows
/// where the cameras only clear depth; the scene is drawn into it with its alpha kept as coverage (premultiplied),
/// then the target is resolved and laid over the window, stretched to its size.
/// </summary>
internal sealed unsafe class SceneTarget : IDisposable
{
    private RenderTexture2D plain;
    private uint multisampledFbo, colourBuffer, depthBuffer;
    private bool multisampleBroken;
    private int maxSamples = -1;

    /// <summary>No target could be made: the cameras draw straight into the window from now on.</summary>
    public bool Failed { get; private set; }

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Samples of the target now in use (0: not multisampled).</summary>
    public int Samples { get; private set; }

    /// <summary>The most samples the device offers, found on the first call (0 without multisampling).</summary>
    public int DeviceMaxSamples
    {
        get
        {
            if (maxSamples < 0) maxSamples = multisampleBroken ? 0 : GlMultisample.DeviceMaxSamples();
            return maxSamples;
        }
    }

    /// <summary>Makes (or remakes) the target at that size and number of samples; false when nothing could be made.</summary>
    public bool Ensure(int width, int height, int samples)
    {
        if (multisampleBroken) samples = 0;
        if (plain.Id != 0 && width == Width && height == Height && samples == Samples) return true;
        Release();
        plain = Raylib.LoadRenderTexture(width, height);
        if (plain.Id == 0)
        {
            Failed = true;
            Console.Error.WriteLine("[Log] The view's target could not be made: the view is drawn at the window's resolution");
            return false;
        }
        Width = width;
        Height = height;
        Samples = 0;
        if (samples >= 2 && !MakeMultisampled(width, height, samples))
        {
            multisampleBroken = true;
            maxSamples = 0;
            Console.Error.WriteLine("[Log] A multisampled target could not be made: the view is drawn without anti-aliasing");
        }
        // The target is shown stretched when the view is scaled, pixel for pixel otherwise.
        Raylib.SetTextureFilter(plain.Texture, TextureFilter.Bilinear);
        return true;
    }

    private bool MakeMultisampled(int width, int height, int samples)
    {
        colourBuffer = GlMultisample.MakeRenderbuffer(GlMultisample.Rgba8, width, height, samples);
        depthBuffer = GlMultisample.MakeRenderbuffer(GlMultisample.DepthComponent24, width, height, samples);
        multisampledFbo = Rlgl.LoadFramebuffer();
        if (colourBuffer == 0 || depthBuffer == 0 || multisampledFbo == 0) { ReleaseMultisampled(); return false; }
        Rlgl.FramebufferAttach(multisampledFbo, colourBuffer, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Renderbuffer, 0);
        Rlgl.FramebufferAttach(multisampledFbo, depthBuffer, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        if (!Rlgl.FramebufferComplete(multisampledFbo)) { ReleaseMultisampled(); return false; }
        Samples = samples;
        return true;
    }

    /// <summary>
    /// Starts drawing into the target, with the target's 2D projection in place: cleared to transparent, unless
    /// <paramref name="covered"/> says the first camera clears all of it to an opaque colour anyway.
    /// </summary>
    public void Begin(bool covered)
    {
        var target = plain;
        if (Samples > 0) target = new RenderTexture2D { Id = multisampledFbo, Texture = new Texture2D { Id = 0, Width = Width, Height = Height } };
        Raylib.BeginTextureMode(target);
        if (!covered) Raylib.ClearBackground(new Color(0, 0, 0, 0));
    }

    /// <summary>
    /// Ends drawing into the target and lays it over the window (<paramref name="screenW"/> x <paramref name="screenH"/> units,
    /// <paramref name="fbW"/> x <paramref name="fbH"/> pixels). A multisampled target that is opaque all over (<paramref name="covered"/>)
    /// and of the window's own size is resolved straight into the window: laying it over would only copy the same pixels.
    /// </summary>
    public void End(int screenW, int screenH, int fbW, int fbH, bool covered)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.EndTextureMode();
        if (Samples > 0 && covered && Width == fbW && Height == fbH)
        {
            Rlgl.BindFramebuffer(GlMultisample.ReadFramebuffer, multisampledFbo);
            Rlgl.BindFramebuffer(GlMultisample.DrawFramebuffer, 0);
            GlMultisample.Blit(Width, Height);
            Rlgl.BindFramebuffer(GlMultisample.Framebuffer, 0);
            return;
        }
        if (Samples > 0)
        {
            Rlgl.BindFramebuffer(GlMultisample.ReadFramebuffer, multisampledFbo);
            Rlgl.BindFramebuffer(GlMultisample.DrawFramebuffer, plain.Id);
            GlMultisample.Blit(Width, Height);
            Rlgl.BindFramebuffer(GlMultisample.Framebuffer, 0);
        }
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        // Raylib keeps a target's rows upside down: a negative source height shows it upright.
        Raylib.DrawTexturePro(plain.Texture, new Rectangle(0, 0, Width, -Height), new Rectangle(0, 0, screenW, screenH), Vector2.Zero, 0f, Color.White);
        Raylib.EndBlendMode();
    }

    private void ReleaseMultisampled()
    {
        if (multisampledFbo != 0) Rlgl.UnloadFramebuffer(multisampledFbo);
        GlMultisample.DeleteRenderbuffer(colourBuffer);
        GlMultisample.DeleteRenderbuffer(depthBuffer);
        multisampledFbo = colourBuffer = depthBuffer = 0;
        Samples = 0;
    }

    private void Release()
    {
        ReleaseMultisampled();
        if (plain.Id != 0) Raylib.UnloadRenderTexture(plain);
        plain = default;
        Width = Height = 0;
    }

    public void Dispose() => Release();
}
