using Raylib_cs;
using EngineTexture = Plinthos.Engine.Rendering.Texture2D;
using RlTexture = Raylib_cs.Texture2D;

namespace Plinthos.Desktop;

/// <summary>
/// GPU copies of the engine's textures, uploaded on first use and again when the texture's
/// <see cref="EngineTexture.Version"/> changed (in place when the size stayed). Rows go up bottom row
/// first, so texture coordinate (0, 0) samples the picture's bottom-left, as in the engine.
/// The interface drawing uses the same cache.
/// </summary>
public static unsafe class TextureCache
{
    private sealed class Handle
    {
        public int Version = int.MinValue;
        public RlTexture Texture;
        public int OpaqueVersion = int.MinValue;
        public bool Opaque;
    }

    private static readonly List<(WeakReference<EngineTexture> Owner, Handle Handle)> uploaded = new();

    /// <summary>Uploads since start (first uploads and updates in place); a change means the next frame looks different.</summary>
    public static int UploadCount { get; private set; }

    /// <summary>The GPU texture for an engine texture, uploading it when new or changed.</summary>
    public static RlTexture Get(EngineTexture texture)
    {
        if (texture.NativeHandle is not Handle handle)
        {
            handle = new Handle();
            texture.NativeHandle = handle;
            uploaded.Add((new WeakReference<EngineTexture>(texture), handle));
        }
        if (handle.Version == texture.Version) return handle.Texture;
        fixed (byte* data = texture.RawData)
        {
            if (handle.Texture.Id != 0 && handle.Texture.Width == texture.Width && handle.Texture.Height == texture.Height)
            {
                Raylib.UpdateTexture(handle.Texture, data);
            }
            else
            {
                if (handle.Texture.Id != 0) Raylib.UnloadTexture(handle.Texture);
                uint id = Rlgl.LoadTexture(data, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
                handle.Texture = new RlTexture { Id = id, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                Raylib.SetTextureFilter(handle.Texture, TextureFilter.Bilinear);
                Raylib.SetTextureWrap(handle.Texture, TextureWrap.Repeat);
            }
        }
        handle.Version = texture.Version;
        UploadCount++;
        return handle.Texture;
    }

    /// <summary>Whether every pixel of an uploaded texture is fully opaque (looked at once for each version of it).</summary>
    public static bool IsOpaque(EngineTexture texture)
    {
        // A picture drawn from a copy (the interface's large pictures) has no upload of its own: its record is kept aside.
        if (texture.NativeHandle is not Handle handle) handle = notUploaded.GetValue(texture, static _ => new Handle());
        if (handle.OpaqueVersion != texture.Version)
        {
            handle.Opaque = AllOpaque(texture.RawData);
            handle.OpaqueVersion = texture.Version;
        }
        return handle.Opaque;
    }

    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<EngineTexture, Handle> notUploaded = new();

    private static bool AllOpaque(ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length == 0) return false;
        var words = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(rgba);
        // Alpha is the fourth byte of each pixel: the top byte of a little-endian word.
        uint alpha = BitConverter.IsLittleEndian ? 0xFF000000u : 0x000000FFu;
        foreach (uint w in words) if ((w & alpha) != alpha) return false;
        return true;
    }

    /// <summary>Frees the GPU copies of textures nothing refers to any more.</summary>
    public static void Sweep()
    {
        for (int i = uploaded.Count - 1; i >= 0; i--)
        {
            if (uploaded[i].Owner.TryGetTarget(out _)) continue;
            if (uploaded[i].Handle.Texture.Id != 0) Raylib.UnloadTexture(uploaded[i].Handle.Texture);
            uploaded.RemoveAt(i);
        }
    }

    /// <summary>Frees every GPU copy (before the window closes).</summary>
    public static void UnloadAll()
    {
        foreach (var (owner, handle) in uploaded)
        {
            if (handle.Texture.Id != 0) Raylib.UnloadTexture(handle.Texture);
            if (owner.TryGetTarget(out var t) && t.NativeHandle == handle) t.NativeHandle = null;
        }
        uploaded.Clear();
    }
}
