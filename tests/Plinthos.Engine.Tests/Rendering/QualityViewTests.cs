/*
 * Checks how QualitySettings turns the quality level, the resolution scale and the anti-aliasing
 * setting into a view size and a sample count.
 */
using Plinthos.Engine.Rendering;

namespace Plinthos.Engine.Tests.Rendering;

public class QualityViewTests : IDisposable
{
    private readonly EngineFixture fx = new();
    public void Dispose() => fx.Dispose();

    [Theory]
    [InlineData(0, 1280, 720, 640, 360)]
    [InlineData(1, 1280, 720, 960, 540)]
    [InlineData(2, 1280, 720, 1280, 720)]
    [InlineData(1, 721, 1281, 541, 961)]
    public void EachLevelDrawsTheViewAtItsShareOfTheWindow(int level, int w, int h, int viewW, int viewH)
    {
        QualitySettings.SetQualityLevel(level);
        // Level 1 draws at three quarters: 721 by 1281 gives 540.75 by 960.75 and must come out as
        // 541 by 961, so the fraction isn't simply cut off.
        Assert.Equal((viewW, viewH), QualitySettings.ScaledViewSize(w, h));
    }

    [Theory]
    [InlineData(0.1f, 1000, 250)]
    [InlineData(3f, 1000, 2000)]
    [InlineData(float.NaN, 1000, 1000)]
    [InlineData(2f, 6000, 8192)]
    [InlineData(0.25f, 1, 1)]
    [InlineData(1f, 0, 1)]
    public void TheScaleIsKeptWithinItsRangeAndTheSizeWithinTheDevice(float scale, int side, int expected)
    {
        QualitySettings.SetQualityLevel(2); // puts the settings back when the test ends
        // The scale is held between 0.25 and 2, and NaN counts as 1. The size is then held between
        // 1 and 8192: 6000 at scale 2 would be 12000.
        QualitySettings.ResolutionScale = scale;
        Assert.Equal((expected, expected), QualitySettings.ScaledViewSize(side, side));
    }

    [Theory]
    [InlineData(0, 8, 0)]
    [InlineData(2, 8, 2)]
    [InlineData(4, 8, 4)]
    [InlineData(8, 8, 8)]
    [InlineData(8, 4, 4)]
    [InlineData(6, 16, 4)]
    [InlineData(4, 1, 0)]
    [InlineData(4, 0, 0)]
    [InlineData(1, 8, 0)]
    public void TheSamplesAreAPowerOfTwoTheDeviceOffers(int antiAliasing, int maxSamples, int expected)
    {
        QualitySettings.SetQualityLevel(2);
        QualitySettings.AntiAliasing = antiAliasing;
        // A request for 6 drops to 4, and 8 drops to 4 on a device that stops there. A single
        // sample is reported as 0.
        Assert.Equal(expected, QualitySettings.SamplesFor(maxSamples));
    }
}
