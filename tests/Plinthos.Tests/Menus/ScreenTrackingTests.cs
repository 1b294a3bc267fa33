/*
 * Checks how the static screen tracker follows the size of the window. Each test sets a size and
 * steps a frame, because the tracker compares sizes during the app's step and not when the size is
 * set. The changed flags describe the latest frame only, whereas the events report the same change
 * to listeners.
 */
using Plinthos.Core;
using Plinthos.Engine.Rendering;

namespace Plinthos.Tests.Menus;

/// <summary>
/// Classes of one xunit collection do not run in parallel with each other, which matters here
/// because the screen and its tracker are static.
/// </summary>
[Collection("App")]
public class ScreenTrackingTests
{
    [Fact]
    public void Turning_a_portrait_screen_flags_both_changes_for_one_frame_and_keeps_the_average_side()
    {
        using var app = new TestApp(screenWidth: 1080, screenHeight: 2340);
        app.Step(2);
        Assert.False(ScreenOrientationC.IsLandscape);
        Assert.False(ScreenOrientationC.ScreenOrientationAsChanged);
        // (1080 + 2340) / 2 = 1710. Turning swaps the two sides, so the average is the same
        // afterwards.
        Assert.Equal(1710, ScreenOrientationC.ScreenSideAverageSize);
        int orientationEvents = 0, ratioEvents = 0;
        ScreenOrientationC.OrientationChanged += () => orientationEvents++;
        ScreenOrientationC.RatioChanged += () => ratioEvents++;

        // One resize changes both the orientation and the ratio, so both flags and both events are
        // expected from a single step.
        Screen.SetSize(2340, 1080);
        app.Step();
        Assert.True(ScreenOrientationC.IsLandscape);
        Assert.True(ScreenOrientationC.ScreenOrientationAsChanged);
        Assert.True(ScreenOrientationC.ScreenRatioHasChanged);
        Assert.Equal(2340f / 1080f, ScreenOrientationC.ScreenRatio, 4);
        Assert.Equal(1710, ScreenOrientationC.ScreenSideAverageSize);
        // A second frame at the same size clears the flags and raises no further event, hence one
        // of each in total.
        app.Step();
        Assert.False(ScreenOrientationC.ScreenOrientationAsChanged);
        Assert.False(ScreenOrientationC.ScreenRatioHasChanged);
        Assert.Equal((1, 1), (orientationEvents, ratioEvents));
    }

    /// <summary>
    /// At a height of 1000 the ratio goes from 1.5 to 1.505, 1.51 or 1.52. A difference of 0.01
    /// still counts as no change; 0.02 does.
    /// </summary>
    [Theory]
    [InlineData(1500, 1505, false)]
    [InlineData(1500, 1510, false)]
    [InlineData(1500, 1520, true)]
    public void A_ratio_change_below_a_hundredth_is_no_change(int fromWidth, int toWidth, bool changed)
    {
        using var app = new TestApp(screenWidth: fromWidth, screenHeight: 1000);
        // Lets the tracker take the starting size as its basis, so the flag read later is about
        // the resize alone.
        app.Step(2);
        Screen.SetSize(toWidth, 1000);
        app.Step();
        Assert.Equal(changed, ScreenOrientationC.ScreenRatioHasChanged);
    }

    [Fact]
    public void A_square_screen_is_portrait_and_screen_data_differ_by_orientation()
    {
        using var app = new TestApp(screenWidth: 900, screenHeight: 900);
        app.Step();
        // With equal sides neither is longer, and the tie goes to portrait.
        Assert.True(ScreenOrientationC.IsPortrait);
        var a = new ScreenData { Width = 900, Height = 900, Orientation = ScreenOrientation.Portrait };
        var b = new ScreenData { Width = 900, Height = 900, Orientation = ScreenOrientation.LandscapeLeft };
        Assert.NotEqual(a, b);
        // Two separate instances with the same three values are equal, so comparing screen data
        // detects a real change and not a new object.
        Assert.Equal(a, new ScreenData { Width = 900, Height = 900, Orientation = ScreenOrientation.Portrait });
        Assert.Equal("Width: 900 Height: 900 Orientation: Portrait", a.ToString());
    }
}
