/*
 * Tests TextureScale, which resizes a texture in place by splitting the new rows into bands worked
 * on separately. ComputeBands is checked alone, then whole rescales for the pixels they sample,
 * then failing ones, which must return false, log the reason and leave the texture as it was.
 * ProcessorCountOverride and BandStarting are static, so tests that set them put back 0 and null
 * in a finally block.
 */
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;

namespace Plinthos.Tests.Pictures;

// The rescale shares class-level state and the log; it runs with the app tests, one at a time.
public class TextureScaleTests
{
    /// <summary>
    /// For 270 rows on 8 processors a band is 270 / 8 = 33 rows; seven of them end at 231 and the
    /// last takes the remaining 39. Three rows cap the count at three bands, and zero processors
    /// still give one.
    /// </summary>
    [Theory]
    [InlineData(8, 270, 8, 231, 39)]
    [InlineData(8, 3, 3, 2, 1)]
    [InlineData(1, 100, 1, 0, 100)]
    [InlineData(0, 5, 1, 0, 5)]
    public void Rows_are_split_in_bands_one_per_processor_at_most_one_per_row_the_last_taking_the_rest(
        int processors, int newHeight, int bands, int lastStart, int lastRows)
    {
        var split = TextureScale.ComputeBands(processors, newHeight);
        Assert.Equal(bands, split.Count);
        Assert.Equal(lastStart, split[^1].start);
        Assert.Equal(lastRows, split[^1].end - split[^1].start);
        Assert.Equal(newHeight, split[^1].end);
        // A gap between bands would leave rows unwritten, and an overlap would have two workers
        // write the same rows.
        for (int i = 1; i < split.Count; i++) Assert.Equal(split[i - 1].end, split[i].start);
        if (bands > 1) Assert.All(split.Take(bands - 1), b => Assert.Equal(newHeight / bands, b.end - b.start));
    }

    [Fact]
    public void Nearest_pixel_takes_every_other_source_pixel_and_bilinear_stays_inside_the_source()
    {
        var tex = new Texture2D(4, 4);
        // Each pixel stores its own position in red and green, so multiplying by 4 and rounding
        // tells later which source pixel was sampled.
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 4; x++) tex.SetPixel(x, y, new Color(x / 4f, y / 4f, 0, 1));
        Assert.True(TextureScale.Point(tex, 2, 2));
        Assert.Equal((2, 2), (tex.Width, tex.Height));
        // Going from 4 to 2 gives a step of 2, so target (1, 0) reads source (2, 0).
        var expected = new[] { (0, 0), (2, 0), (0, 2), (2, 2) };
        for (int i = 0; i < 4; i++)
        {
            var p = tex.GetPixel(i % 2, i / 2);
            Assert.Equal(expected[i], ((int)MathF.Round(p.R * 4), (int)MathF.Round(p.G * 4)));
        }

        // A gradient reduced by four keeps its ends: the first and last columns sample the first and the inside of the last.
        var big = new Texture2D(1080, 1920);
        var pixels = new Color[1080 * 1920];
        for (int y = 0; y < 1920; y++)
            for (int x = 0; x < 1080; x++) pixels[y * 1080 + x] = new Color(x / 1079f, y / 1919f, 0.5f, 1);
        big.SetPixels(pixels);
        // Forces eight bands of 60 rows whatever machine runs the test.
        TextureScale.ProcessorCountOverride = 8;
        try { Assert.True(TextureScale.Bilinear(big, 270, 480)); }
        finally { TextureScale.ProcessorCountOverride = 0; }
        Assert.Equal((270, 480), (big.Width, big.Height));
        Assert.Equal(0f, big.GetPixel(0, 0).R, 2);
        // Red is x / 1079, so a value above 0.98 must come from beyond source column 1057.
        Assert.True(big.GetPixel(269, 479).R is > 0.98f and <= 1f);
        Assert.True(big.GetPixel(269, 479).G is > 0.98f and <= 1f);
    }

    [Fact]
    public void Bad_sizes_are_logged_and_leave_the_texture_as_it_was()
    {
        var tex = new Texture2D(8, 1);
        Assert.False(TextureScale.ThreadedScale(tex, 4, 0, true));
        Assert.Contains("newHeight = 0", Log.Errors);
        // The new size is valid here; the source's single row is what fails, since tex.height - 1
        // is zero.
        Assert.False(TextureScale.Bilinear(tex, 4, 1));
        Assert.Contains(Log.Errors, e => e.StartsWith("Exception during GetPixels. exception: ", StringComparison.Ordinal) && e.Contains("tex.height - 1"));
        Assert.Equal((8, 1), (tex.Width, tex.Height));
    }

    [Fact]
    public void A_failing_worker_is_counted_logged_and_the_texture_stays_as_it_was()
    {
        var tex = new Texture2D(64, 64);
        tex.SetPixel(3, 3, Color.Red);
        TextureScale.ProcessorCountOverride = 4;
        // Sixteen rows on 4 processors start at 0, 4, 8 and 12, so the first band alone throws.
        TextureScale.BandStarting = start => { if (start == 0) throw new InvalidOperationException("band broke"); };
        try
        {
            // Returns (no wait for a band that never counts) and reports the failure.
            Assert.False(TextureScale.Bilinear(tex, 16, 16));
        }
        finally
        {
            TextureScale.BandStarting = null;
            TextureScale.ProcessorCountOverride = 0;
        }
        Assert.Equal((64, 64), (tex.Width, tex.Height));
        Assert.Equal(Color.Red, tex.GetPixel(3, 3));
        Assert.Contains(Log.Errors, e => e.Contains("band broke"));
        // The next rescale works again.
        Assert.True(TextureScale.Bilinear(tex, 16, 16));
    }
}
