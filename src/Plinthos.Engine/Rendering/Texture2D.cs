using Plinthos.Engine.Scene;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Plinthos.Engine.Rendering;

/// <summary>
/// A picture held on the CPU: width × height RGBA pixels, 8 bits a channel, rows stored from the
/// bottom (pixel (0, 0) is the bottom-left, as texture coordinate (0, 0)). PNG and JPG are decoded
/// and encoded here, so pictures work headless; the window uploads a texture when <see cref="Version"/> changes.
/// </summary>
public class Texture2D
{
    private byte[] pixels;

    /// <summary>A texture of that size, transparent black.</summary>
    public Texture2D(int width, int height, string name = "Texture")
    {
        CheckSize(width, height);
        Width = width;
        Height = height;
        pixels = new byte[width * height * 4];
        Name = name;
    }

    public string Name { get; set; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; private set; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; private set; }

    /// <summary>Bumped by every change of size or pixels.</summary>
    public int Version { get; private set; }

    /// <summary>Handle the window attaches to (opaque to the engine).</summary>
    public object NativeHandle { get; set; }

    /// <summary>The pixels as RGBA bytes, bottom row first, without copying.</summary>
    public ReadOnlySpan<byte> RawData => pixels;

    /// <summary>Replaces every pixel with RGBA bytes, bottom row first (length width × height × 4).</summary>
    public void SetRawData(ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length != pixels.Length) throw new ArgumentException($"expected {pixels.Length} bytes, got {rgba.Length}", nameof(rgba));
        rgba.CopyTo(pixels);
        Changed();
    }

    /// <summary>The pixel at column x, row y from the bottom; coordinates outside are clamped to the edge.</summary>
    public Color GetPixel(int x, int y)
    {
        x = Math.Clamp(x, 0, Width - 1);
        y = Math.Clamp(y, 0, Height - 1);
        int i = (y * Width + x) * 4;
        return new Color(pixels[i] / 255f, pixels[i + 1] / 255f, pixels[i + 2] / 255f, pixels[i + 3] / 255f);
    }

    /// <summary>Sets one pixel; coordinates outside the texture are ignored.</summary>
    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        Write((y * Width + x) * 4, c);
        Changed();
    }

    /// <summary>Every pixel, bottom row first, left to right.</summary>
    public Color[] GetPixels()
    {
        var result = new Color[Width * Height];
        for (int p = 0, i = 0; p < result.Length; p++, i += 4)
            result[p] = new Color(pixels[i] / 255f, pixels[i + 1] / 255f, pixels[i + 2] / 255f, pixels[i + 3] / 255f);
        return result;
    }

    /// <summary>Replaces every pixel (bottom row first); components are clamped to 0..1.</summary>
    public void SetPixels(Color[] colors)
    {
        ArgumentNullException.ThrowIfNull(colors);
        if (colors.Length != Width * Height) throw new ArgumentException($"expected {Width * Height} pixels, got {colors.Length}", nameof(colors));
        for (int p = 0; p < colors.Length; p++) Write(p * 4, colors[p]);
        Changed();
    }

    /// <summary>Changes the size; the pixels become transparent black.</summary>
    public void Resize(int width, int height)
    {
        CheckSize(width, height);
        Width = width;
        Height = height;
        pixels = new byte[width * height * 4];
        Changed();
    }

    /// <summary>Marks the pixels changed, so the window uploads them again.</summary>
    public void Apply() => Changed();

    /// <summary>A copy with its own pixels.</summary>
    public Texture2D Clone()
    {
        var t = new Texture2D(Width, Height, Name);
        pixels.CopyTo(t.pixels, 0);
        return t;
    }

    // ---- files

    /// <summary>
    /// Decodes a PNG or JPG into this texture, which takes the picture's size. Returns false, leaving
    /// the texture as it was, when the bytes are not a picture that can be read. Orientation tags are not applied.
    /// </summary>
    public bool LoadImage(byte[] data) => LoadImage(data, 16384L * 16384L);

    /// <summary>
    /// As <see cref="LoadImage(byte[])"/>, refusing (false, texture unchanged) a picture of more than
    /// <paramref name="maxPixels"/> pixels before any pixel is decoded.
    /// </summary>
    public bool LoadImage(byte[] data, long maxPixels)
    {
        var picture = DecodeImage(data, maxPixels);
        if (picture == null) return false;
        LoadDecoded(picture);
        return true;
    }

    /// <summary>
    /// Begins decoding a packaged picture (a path under the packaged resources) on a worker thread, for a texture to
    /// take later; null when there is no such resource. The work gives null when the file cannot be read or decoded:
    /// the taker then reads it as it would have, and reports what is wrong.
    /// </summary>
    public static Core.AheadWork<DecodedImage> DecodePackagedAhead(string resourcePath)
    {
        string full = Device.PackagedResources.FullPath(resourcePath);
        return full == null ? null : Core.AheadWork<DecodedImage>.Start(() => DecodeImage(File.ReadAllBytes(full)));
    }

    /// <summary>
    /// A PNG or JPG decoded as <see cref="LoadImage(byte[], long)"/> would decode it, without a texture: null for bytes that are
    /// not a picture that can be read or one of more than <paramref name="maxPixels"/> pixels. It touches nothing else, so
    /// pictures can be decoded on other threads and taken by textures later (<see cref="LoadDecoded"/>).
    /// </summary>
    public static DecodedImage DecodeImage(byte[] data, long maxPixels = 16384L * 16384L)
    {
        if (data == null || data.Length == 0) return null;
        try
        {
            using var stream = new SKMemoryStream(data);
            using var codec = SKCodec.Create(stream);
            if (codec == null) return null;
            var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            if (info.Width <= 0 || info.Height <= 0) return null;
            if ((long)info.Width * info.Height > Math.Min(maxPixels, 16384L * 16384L)) return null;
            using var bitmap = new SKBitmap(info);
            var result = codec.GetPixels(info, bitmap.GetPixels());
            if (result != SKCodecResult.Success && result != SKCodecResult.IncompleteInput) return null;
            var top = new byte[info.Width * info.Height * 4];
            Marshal.Copy(bitmap.GetPixels(), top, 0, top.Length);
            var flipped = new byte[top.Length];
            FlipRows(top, flipped, info.Width, info.Height);
            return new DecodedImage(info.Width, info.Height, flipped);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>Takes a decoded picture's size and pixels (the picture's pixels become this texture's own).</summary>
    public void LoadDecoded(DecodedImage picture)
    {
        Width = picture.Width;
        Height = picture.Height;
        pixels = picture.Pixels;
        Changed();
    }

    /// <summary>The texture as a PNG file.</summary>
    public byte[] EncodeToPng() => Encode(SKEncodedImageFormat.Png, 100);

    /// <summary>The texture as a JPG file (quality 1..100); alpha is dropped.</summary>
    public byte[] EncodeToJpg(int quality = 75) => Encode(SKEncodedImageFormat.Jpeg, Math.Clamp(quality, 1, 100));

    private byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        var top = new byte[pixels.Length];
        FlipRows(pixels, top, Width, Height);
        Marshal.Copy(top, 0, bitmap.GetPixels(), top.Length);
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(format, quality);
        if (data == null) throw new InvalidOperationException("could not encode the texture as " + format);
        return data.ToArray();
    }

    private static void FlipRows(ReadOnlySpan<byte> source, Span<byte> target, int width, int height)
    {
        int row = width * 4;
        for (int y = 0; y < height; y++)
            source.Slice(y * row, row).CopyTo(target.Slice((height - 1 - y) * row, row));
    }

    private void Write(int i, Color c)
    {
        pixels[i] = ToByte(c.R);
        pixels[i + 1] = ToByte(c.G);
        pixels[i + 2] = ToByte(c.B);
        pixels[i + 3] = ToByte(c.A);
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    private static void CheckSize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture size must be positive");
        if ((long)width * height > 16384L * 16384L) throw new ArgumentOutOfRangeException(nameof(width), "texture too large");
    }

    private void Changed() { Version++; SceneChanges.Bump(); }
}
