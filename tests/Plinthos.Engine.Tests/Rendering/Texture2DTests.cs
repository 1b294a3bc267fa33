/*
 * Round-trips textures through PNG and JPG, feeds the loader bytes that are not pictures, and
 * checks single-pixel reads and writes. Exact comparisons go through RawData, and Version is
 * watched to tell whether the texture counts as changed. Pictures are loaded into a 1 by 1
 * texture, so a correct size afterwards can only come from the data.
 */
using Plinthos.Engine.Rendering;
using SkiaSharp;

namespace Plinthos.Engine.Tests.Rendering;

public class Texture2DTests
{
    /// <summary>
    /// Gives neighbouring pixels different values in all four channels, with rows stored one after
    /// another from y = 0. Both sides must be at least 2, or the division by w - 1 or h - 1 is by
    /// zero. Alpha wraps at 256: x = 7, y = 0 gives 259 % 256 = 3, so nearly clear pixels with
    /// colour are covered too.
    /// </summary>
    private static Texture2D Checker(int w, int h)
    {
        var t = new Texture2D(w, h);
        var px = new Color[w * h];
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
            px[y * w + x] = new Color(x / (float)(w - 1), y / (float)(h - 1), (x + y) % 2, (x * 37 + y * 11) % 256 / 255f);
        t.SetPixels(px);
        return t;
    }

    [Fact]
    public void PngKeepsEveryPixelAndItsAlphaExactly()
    {
        var source = Checker(17, 9);
        var png = source.EncodeToPng();
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);
        var back = new Texture2D(1, 1);
        Assert.True(back.LoadImage(png));
        Assert.Equal(17, back.Width);
        Assert.Equal(9, back.Height);
        Assert.Equal(source.RawData.ToArray(), back.RawData.ToArray());
    }

    [Fact]
    public void TheBottomRowOfATextureIsTheBottomRowOfThePicture()
    {
        var t = new Texture2D(2, 2);
        t.SetPixel(0, 0, Color.Red); // bottom-left
        t.SetPixel(1, 1, Color.Blue); // top-right
        using var bitmap = SKBitmap.Decode(t.EncodeToPng());
        // The decoded bitmap counts rows from the top, so the texture's (0, 0) is found at y = 1
        // here.
        Assert.Equal(new SKColor(255, 0, 0, 255), bitmap.GetPixel(0, 1));
        Assert.Equal(new SKColor(0, 0, 255, 255), bitmap.GetPixel(1, 0));
    }

    [Fact]
    public void JpgDecodesToTheSameSizeWithCloseColours()
    {
        var t = new Texture2D(32, 16);
        var px = new Color[32 * 16];
        Array.Fill(px, new Color(0.2f, 0.6f, 0.8f, 1f));
        t.SetPixels(px);
        var jpg = t.EncodeToJpg(90);
        Assert.Equal(new byte[] { 0xFF, 0xD8 }, jpg[..2]);
        var back = new Texture2D(1, 1);
        Assert.True(back.LoadImage(jpg));
        Assert.Equal((32, 16), (back.Width, back.Height));
        var c = back.GetPixel(10, 5);
        // JPG is lossy, so the colour only has to be close; it stores no alpha, so that reads back
        // as 1.
        Assert.Equal(0.6f, c.G, 0.03f);
        Assert.Equal(1f, c.A);
    }

    /// <summary>
    /// The last entry has a whole PNG signature but breaks off two bytes later, so checking the
    /// signature alone would not refuse it.
    /// </summary>
    public static TheoryData<byte[]> NotPictures => new()
    {
        null,
        Array.Empty<byte>(),
        new byte[] { 1, 2, 3, 4, 5 },
        System.Text.Encoding.ASCII.GetBytes("<html>not a picture</html>"),
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(NotPictures))]
    public void BadDataIsRefusedAndLeavesTheTextureAsItWas(byte[] data)
    {
        var t = Checker(4, 3);
        var before = t.RawData.ToArray();
        int version = t.Version;
        Assert.False(t.LoadImage(data));
        Assert.Equal((4, 3), (t.Width, t.Height));
        Assert.Equal(before, t.RawData.ToArray());
        Assert.Equal(version, t.Version);
    }

    [Fact]
    public void PixelAccessClampsReadsIgnoresOutsideWritesAndBumpsTheVersion()
    {
        var t = new Texture2D(3, 2);
        int v0 = t.Version;
        t.SetPixel(2, 1, new Color(2f, -1f, 0.5f, 1f));
        Assert.True(t.Version > v0);
        // Channels are clamped to 0..1 and kept as bytes: 0.5 * 255 = 127.5 is stored as 128.
        Assert.Equal(new Color(1f, 0f, 128 / 255f, 1f), t.GetPixel(2, 1));
        Assert.Equal(t.GetPixel(2, 1), t.GetPixel(99, 99));
        int v1 = t.Version;
        t.SetPixel(-1, 0, Color.White);
        // Had the write at x = -1 been clamped as reads are, this pixel would now be white.
        Assert.Equal(Color.Clear, t.GetPixel(0, 0));
        Assert.Throws<ArgumentException>(() => t.SetPixels(new Color[5]));
        t.Resize(5, 4);
        Assert.Equal(5 * 4, t.GetPixels().Length);
        Assert.True(t.Version > v1);
        Assert.Throws<ArgumentOutOfRangeException>(() => new Texture2D(0, 4));
    }
}
