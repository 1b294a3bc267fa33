using Raylib_cs;
using EngineRenderTexture = Plinthos.Engine.Rendering.RenderTexture;

namespace Plinthos.Desktop;

/// <summary>
/// The GPU targets of the engine's render textures, made on first use. Raylib keeps a target's rows
/// upside down: draw its <c>Texture</c> with a negative source height to show it upright.
/// </summary>
public static class RenderTargetCache
{
    private sealed class Handle { public RenderTexture2D Target; }

    private static readonly List<(WeakReference<EngineRenderTexture> Owner, Handle Handle)> made = new();

    /// <summary>The target of a render texture (made now if it has none).</summary>
    public static RenderTexture2D Get(EngineRenderTexture texture)
    {
        if (texture.NativeHandle is Handle h) return h.Target;
        h = new Handle { Target = Raylib.LoadRenderTexture(texture.Width, texture.Height) };
        Raylib.SetTextureFilter(h.Target.Texture, TextureFilter.Bilinear);
        texture.NativeHandle = h;
        made.Add((new WeakReference<EngineRenderTexture>(texture), h));
        return h.Target;
    }

    /// <summary>True, with the target, when a camera has drawn into the render texture.</summary>
    public static bool TryGet(EngineRenderTexture texture, out RenderTexture2D target)
    {
        if (texture?.NativeHandle is Handle h) { target = h.Target; return true; }
        target = default;
        return false;
    }

    /// <summary>Frees the targets of render textures nothing refers to any more.</summary>
    public static void Sweep()
    {
        for (int i = made.Count - 1; i >= 0; i--)
        {
            if (made[i].Owner.TryGetTarget(out _)) continue;
            Raylib.UnloadRenderTexture(made[i].Handle.Target);
            made.RemoveAt(i);
        }
    }

    /// <summary>Frees every target (before the window closes).</summary>
    public static void UnloadAll()
    {
        foreach (var (owner, handle) in made)
        {
            Raylib.UnloadRenderTexture(handle.Target);
            if (owner.TryGetTarget(out var t) && t.NativeHandle == handle) t.NativeHandle = null;
        }
        made.Clear();
    }
}
