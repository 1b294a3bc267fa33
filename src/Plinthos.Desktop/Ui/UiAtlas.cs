using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using EngineTexture = Plinthos.Engine.Rendering.Texture2D;

namespace Plinthos.Desktop.Ui;

/// <summary>
/// One texture that holds the interface's small pictures (icons, sprites, rendered texts) side by side, so that the
/// pictures of a frame are drawn in one draw instead of one per texture: a software renderer spends much more on each
/// draw and texture change than on a picture's pixels. Each picture is copied in once, with a border of one texel
/// around it holding what its own texture's wrapping would sample there (the opposite edge when it repeats, its own
/// edge when it is clamped), so that filtered samples at its edges come out as from its own texture. A picture too
/// large for it is copied the same way into a texture of its own of the atlas's kind; one drawn with coordinates
/// outside its texture keeps its own texture. When the atlas is full it is
/// emptied at the start of a later frame and filled again with what is drawn then.
/// </summary>
internal static unsafe class UiAtlas
{
    /// <summary>Side of the atlas in texels.</summary>
    public const int Side = 2048;
    /// <summary>Pictures wider or taller than these keep their own texture (a line of text may be long, not tall).</summary>
    public const int MostWidth = 1024, MostHeight = 256;
    private const int Border = 1;
    /// <summary>Frames at least between two emptyings, so that a screen needing more than the atlas holds does not refill it every frame.</summary>
    private const int EmptyEveryFrames = 300;

    /// <summary>Where a picture lies in the atlas, valid while its generation and version are the atlas's and the picture's.</summary>
    public sealed class Slot
    {
        public int Generation = -1, Version;
        public int X, Y, Width, Height;
    }

    private static readonly ConditionalWeakTable<EngineTexture, Slot> textures = new();
    private static uint id;
    private static bool failed;
    private static int generation;
    private static int shelfX, shelfY, shelfHeight;
    private static bool full;
    private static int frame, emptiedAt = int.MinValue / 2;
    private static byte[] staging = Array.Empty<byte>();

    /// <summary>Pictures copied in since the start: a change means a picture may now lie where another lay.</summary>
    public static int Uploads { get; private set; }

    /// <summary>Call once a frame, before any picture is asked for: empties a full atlas when it is time.</summary>
    public static void NewFrame()
    {
        frame++;
        if (frame % EmptyEveryFrames == 0) SweepLarge();
        if (!full || frame - emptiedAt < EmptyEveryFrames) return;
        generation++;
        shelfX = shelfY = shelfHeight = 0;
        full = false;
        emptiedAt = frame;
    }

    /// <summary>
    /// The atlas's texture and the coordinates (u left, v top, u right, v bottom) in it for an engine texture drawn with
    /// <paramref name="uv"/> (the same form, in the texture's own coordinates); false to draw it from its own texture.
    /// </summary>
    public static bool TryPlace(EngineTexture texture, ref Vector4 uv, out uint atlasId)
    {
        atlasId = 0;
        if (!Inside(uv) || texture.Width > MostWidth || texture.Height > MostHeight || texture.Width <= 0 || texture.Height <= 0) return false;
        var slot = textures.GetValue(texture, _ => new Slot());
        if (slot.Generation != generation || slot.Version != texture.Version)
        {
            var data = texture.RawData;
            if (data.Length < texture.Width * texture.Height * 4) return false;
            // The interface's own textures repeat (see TextureCache).
            fixed (byte* p = data)
                if (!Copy(slot, p, texture.Width, texture.Height, repeat: true)) return false;
            slot.Version = texture.Version;
        }
        return Use(slot, ref uv, out atlasId);
    }

    /// <summary>As <see cref="TryPlace(EngineTexture, ref Vector4, out uint)"/> for a rendered text's pixels (clamped at its edges).</summary>
    public static bool TryPlace(Slot slot, byte[] rgba, int width, int height, ref Vector4 uv, out uint atlasId)
    {
        atlasId = 0;
        if (rgba == null || !Inside(uv) || width > MostWidth || height > MostHeight || width <= 0 || height <= 0 || rgba.Length < width * height * 4) return false;
        if (slot.Generation != generation)
            fixed (byte* p = rgba)
                if (!Copy(slot, p, width, height, repeat: false)) return false;
        return Use(slot, ref uv, out atlasId);
    }

    // ---- pictures too large for the atlas

    /// <summary>A picture too large for the atlas, in a texture of its own laid out as the atlas is.</summary>
    private sealed class Large
    {
        public readonly WeakReference<EngineTexture> Owner;
        public uint Id;
        public int Version = int.MinValue, Width, Height, Side;
        public Large(EngineTexture owner) => Owner = new WeakReference<EngineTexture>(owner);
    }

    /// <summary>Largest side of a picture drawn from a copy of its own (with its border, in a texture of at most 1024 texels a side).</summary>
    public const int MostLarge = 1024 - 2 * Border;
    private static readonly ConditionalWeakTable<EngineTexture, Large> larges = new();
    private static readonly List<Large> largeList = new();

    /// <summary>
    /// As <see cref="TryPlace(EngineTexture, ref Vector4, out uint)"/> for a picture too large for the atlas: a texture of
    /// its own with sides of a power of two, clamped and filtered as the atlas, the picture in it with the same border.
    /// A software renderer makes one program for each combination of a program with its textures' kind (format, whether
    /// the sides are powers of two, wrapping, filtering); drawn so, a large picture (the menu's background) shares the
    /// atlas's instead of needing one of its own.
    /// </summary>
    public static bool TryPlaceLarge(EngineTexture texture, ref Vector4 uv, out uint textureId)
    {
        textureId = 0;
        if (failed || !Inside(uv) || (texture.Width <= MostWidth && texture.Height <= MostHeight) || texture.Width > MostLarge || texture.Height > MostLarge) return false;
        if (texture.Width <= 0 || texture.Height <= 0) return false;
        if (!larges.TryGetValue(texture, out var large))
        {
            large = new Large(texture);
            larges.Add(texture, large);
            largeList.Add(large);
        }
        if (large.Version != texture.Version || large.Id == 0)
        {
            var data = texture.RawData;
            if (data.Length < texture.Width * texture.Height * 4) return false;
            int side = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)(Math.Max(texture.Width, texture.Height) + 2 * Border));
            if (large.Id != 0 && large.Side != side) { Rlgl.UnloadTexture(large.Id); large.Id = 0; }
            if (large.Id == 0)
            {
                large.Id = MakeTexture(side);
                if (large.Id == 0) return false;
                large.Side = side;
            }
            fixed (byte* p = data)
                UploadLarge(large.Id, p, texture.Width, texture.Height);
            large.Version = texture.Version;
            large.Width = texture.Width;
            large.Height = texture.Height;
        }
        float scale = 1f / large.Side, w = large.Width, h = large.Height;
        uv = new Vector4((Border + uv.X * w) * scale, (Border + uv.Y * h) * scale, (Border + uv.Z * w) * scale, (Border + uv.W * h) * scale);
        textureId = large.Id;
        return true;
    }

    // As Upload with the border's corner at (0, 0), the picture's own rows sent as they are (a large picture is not
    // copied whole again): then the border, a row above and below and a column either side, as the picture repeats.
    private static void UploadLarge(uint texture, byte* pixels, int width, int height)
    {
        var src = (uint*)pixels;
        Rlgl.UpdateTexture(texture, Border, Border, width, height, PixelFormat.UncompressedR8G8B8A8, pixels);
        int w = width + 2 * Border;
        var line = stackalloc uint[Math.Max(w, height)];
        foreach (int row in stackalloc[] { 0, height + Border })
        {
            uint* from = src + Wrap(row - Border, height, true) * width;
            for (int col = 0; col < w; col++) line[col] = from[Wrap(col - Border, width, true)];
            Rlgl.UpdateTexture(texture, 0, row, w, 1, PixelFormat.UncompressedR8G8B8A8, line);
        }
        foreach (int col in stackalloc[] { 0, width + Border })
        {
            int sx = Wrap(col - Border, width, true);
            for (int row = 0; row < height; row++) line[row] = src[row * width + sx];
            Rlgl.UpdateTexture(texture, col, Border, 1, height, PixelFormat.UncompressedR8G8B8A8, line);
        }
        Uploads++;
    }

    // Gives back the copies of pictures nothing refers to any more.
    private static void SweepLarge()
    {
        for (int i = largeList.Count - 1; i >= 0; i--)
        {
            if (largeList[i].Owner.TryGetTarget(out _)) continue;
            if (largeList[i].Id != 0) Rlgl.UnloadTexture(largeList[i].Id);
            largeList.RemoveAt(i);
        }
    }

    private static bool Inside(Vector4 uv) =>
        uv.X >= 0f && uv.X <= 1f && uv.Y >= 0f && uv.Y <= 1f && uv.Z >= 0f && uv.Z <= 1f && uv.W >= 0f && uv.W <= 1f;

    private static bool Use(Slot slot, ref Vector4 uv, out uint atlasId)
    {
        const float Scale = 1f / Side;
        float x = slot.X, y = slot.Y, w = slot.Width, h = slot.Height;
        uv = new Vector4((x + uv.X * w) * Scale, (y + uv.Y * h) * Scale, (x + uv.Z * w) * Scale, (y + uv.W * h) * Scale);
        atlasId = id;
        return true;
    }

    // Finds room on the shelves and copies the picture in with its border; false when there is no room (or no atlas).
    private static bool Copy(Slot slot, byte* pixels, int width, int height, bool repeat)
    {
        if (!Ensure()) return false;
        int w = width + 2 * Border, h = height + 2 * Border;
        if (shelfX + w > Side)
        {
            shelfY += shelfHeight;
            shelfX = 0;
            shelfHeight = 0;
        }
        if (shelfY + h > Side)
        {
            full = true;
            return false;
        }
        int bx = shelfX, by = shelfY;
        shelfX += w;
        shelfHeight = Math.Max(shelfHeight, h);

        Upload(id, bx, by, pixels, width, height, repeat);
        slot.Generation = generation;
        slot.X = bx + Border;
        slot.Y = by + Border;
        slot.Width = width;
        slot.Height = height;
        return true;
    }

    // Copies a picture with its border into a texture, the border's corner at (x, y).
    private static void Upload(uint texture, int x, int y, byte* pixels, int width, int height, bool repeat)
    {
        int w = width + 2 * Border, h = height + 2 * Border;
        int bytes = w * h * 4;
        if (staging.Length < bytes) staging = new byte[Math.Max(bytes, staging.Length * 2)];
        fixed (byte* s = staging)
        {
            var dst = (uint*)s;
            var src = (uint*)pixels;
            int left = Wrap(-Border, width, repeat), right = Wrap(width, width, repeat);
            for (int row = 0; row < h; row++)
            {
                uint* from = src + Wrap(row - Border, height, repeat) * width, to = dst + row * w;
                // The row itself, then the border's texel on either side of it.
                new ReadOnlySpan<uint>(from, width).CopyTo(new Span<uint>(to + Border, width));
                to[0] = from[left];
                to[w - 1] = from[right];
            }
            Rlgl.UpdateTexture(texture, x, y, w, h, PixelFormat.UncompressedR8G8B8A8, s);
        }
        Uploads++;
    }

    private static int Wrap(int i, int n, bool repeat) => repeat ? ((i % n) + n) % n : Math.Clamp(i, 0, n - 1);

    /// <summary>Makes the atlas now, ahead of its first picture (the start does it while it waits): its texture, 0 when none could be made.</summary>
    public static uint MakeAhead() => Ensure() ? id : 0;

    private static bool Ensure()
    {
        if (id != 0) return true;
        if (failed) return false;
        id = MakeTexture(Side);
        if (id == 0)
        {
            failed = true;
            return false;
        }
        return true;
    }

    // An empty square texture of the atlas's kind.
    private static uint MakeTexture(int side)
    {
        uint texture = Rlgl.LoadTexture(null, side, side, PixelFormat.UncompressedR8G8B8A8, 1);
        if (texture == 0) return 0;
        var t = new Texture2D { Id = texture, Width = side, Height = side, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(t, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>Frees the atlas; call before the window closes.</summary>
    public static void Unload()
    {
        if (id != 0) Rlgl.UnloadTexture(id);
        id = 0;
        foreach (var large in largeList)
            if (large.Id != 0) Rlgl.UnloadTexture(large.Id);
        largeList.Clear();
        larges.Clear();
        generation++;
        shelfX = shelfY = shelfHeight = 0;
        full = false;
    }
}
