using Plinthos.Engine.Rendering;

namespace Plinthos.Tests.Pictures;

/// <summary>Small pictures made in the test: JPEGs with an EXIF orientation tag, PNGs.</summary>
internal static class PictureFixtures
{
    /// <summary>A JPEG of that size whose main image directory holds the orientation tag (no tag for 0).</summary>
    public static byte[] Jpeg(int width, int height, int orientation, Color? colour = null)
    {
        var texture = new Texture2D(width, height);
        var c = colour ?? new Color(0.2f, 0.6f, 0.3f, 1f);
        var pixels = new Color[width * height];
        Array.Fill(pixels, c);
        texture.SetPixels(pixels);
        var jpeg = texture.EncodeToJpg(90);
        return orientation == 0 ? jpeg : WithOrientation(jpeg, orientation);
    }

    /// <summary>The JPEG with an Exif segment (little-endian TIFF, one entry: tag 274) put right after its start marker.</summary>
    public static byte[] WithOrientation(byte[] jpeg, int orientation)
    {
        var tiff = new List<byte> { (byte)'I', (byte)'I', 0x2A, 0x00, 0x08, 0x00, 0x00, 0x00, 0x01, 0x00 };
        tiff.AddRange(new byte[] { 0x12, 0x01, 0x03, 0x00, 0x01, 0x00, 0x00, 0x00, (byte)orientation, 0x00, 0x00, 0x00 });
        tiff.AddRange(new byte[] { 0x00, 0x00, 0x00, 0x00 });
        var payload = new List<byte>();
        payload.AddRange("Exif\0\0"u8.ToArray());
        payload.AddRange(tiff);
        int length = payload.Count + 2;
        var result = new List<byte> { jpeg[0], jpeg[1], 0xFF, 0xE1, (byte)(length >> 8), (byte)(length & 0xFF) };
        result.AddRange(payload);
        result.AddRange(jpeg.Skip(2));
        return result.ToArray();
    }

    public static byte[] Png(int width, int height, Color colour)
    {
        var texture = new Texture2D(width, height);
        var pixels = new Color[width * height];
        Array.Fill(pixels, colour);
        texture.SetPixels(pixels);
        return texture.EncodeToPng();
    }

    /// <summary>
    /// Writes the bytes to a new file of a fresh folder and returns its path; the folder goes with the test's app
    /// (when the app context is reset).
    /// </summary>
    public static string WriteTemp(byte[] bytes, string name)
    {
        string dir = Path.Combine(Path.GetTempPath(), "plinthos-pictures-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        Plinthos.Engine.Core.AppScope.OnReset(() =>
        {
            try { Directory.Delete(dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        });
        string path = Path.Combine(dir, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }
}
