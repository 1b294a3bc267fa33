/*
 * Changes the size with Screen.SetSize and steps the app before reading ScreenOrientationC, whose
 * flags are expected to describe the latest frame. One test follows a turn to portrait over two
 * frames, together with the scale of the handles' root. The other tries small size changes around
 * the point where a new ratio counts as a change.
 */
using Plinthos.Engine.Rendering;
using Plinthos.Menus;
using Plinthos.Tests.Handles;

namespace Plinthos.Tests.NewUser;

/// <summary>Turning or resizing the window: the screen flags for one frame, and the 3D interface rescaled for the new shape.</summary>
public class ScreenTurnTests
{
    [Fact]
    public void Turning_the_window_to_portrait_raises_the_flags_for_one_frame_and_rescales_the_handles()
    {
        using var s = new HandlesScene();
        // Taken before the turn, because the portrait scale is checked as half of this value.
        float landscape = HandlesScene.Root.Transform.LocalScale.X;
        Assert.False(ScreenOrientationC.ScreenRatioHasChanged);
        Assert.True(ScreenOrientationC.IsLandscape);

        Screen.SetSize(720, 1280);
        s.App.Step();

        Assert.True(ScreenOrientationC.ScreenRatioHasChanged);
        Assert.True(ScreenOrientationC.ScreenOrientationAsChanged);
        Assert.False(ScreenOrientationC.IsLandscape);
        // 720 / 1280 gives 0.5625, and the average of the two sides is (720 + 1280) / 2 = 1000.
        Assert.Equal(0.5625f, ScreenOrientationC.ScreenRatio, 4);
        Assert.Equal(1000, ScreenOrientationC.ScreenSideAverageSize);
        Assert.Equal(landscape * 0.5f, HandlesScene.Root.Transform.LocalScale.X, 3);

        s.App.Step();
        Assert.False(ScreenOrientationC.ScreenRatioHasChanged);
        Assert.False(ScreenOrientationC.ScreenOrientationAsChanged);
    }

    /// <summary>
    /// The first three rows take the ratio from 1.5 to 1.505, 1.51 and 1.52, and only the last is
    /// expected to raise the flag.
    /// </summary>
    [Theory]
    [InlineData(1500, 1000, 1505, 1000, false)]
    [InlineData(1500, 1000, 1510, 1000, false)]
    [InlineData(1500, 1000, 1520, 1000, true)]
    [InlineData(1000, 1000, 1000, 1001, false)]
    public void Only_a_ratio_change_of_a_hundredth_or_more_counts(int w0, int h0, int w1, int h1, bool changed)
    {
        using var app = new TestApp(returningUser: true, screenWidth: w0, screenHeight: h0);
        app.Step(2);
        Screen.SetSize(w1, h1);
        app.Step();
        Assert.Equal(changed, ScreenOrientationC.ScreenRatioHasChanged);
        // The orientation does not wait for the ratio flag: 1000 x 1001 must not read as landscape
        // although its change is too small to count.
        Assert.Equal(w1 > h1, ScreenOrientationC.IsLandscape);
    }
}
