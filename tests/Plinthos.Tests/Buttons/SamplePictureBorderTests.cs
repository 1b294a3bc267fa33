/*
 * Checks that SetBlackAndWhiteColor paints the screenshot sample frame fully black or fully white,
 * according to its flag.
 */
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Frame;
using Plinthos.UI;

namespace Plinthos.Tests.Buttons;

public class SamplePictureBorderTests
{
    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 1f)]
    public void The_screenshot_sample_frame_is_black_on_a_light_background_and_white_on_a_dark_one(bool dark, float expected)
    {
        using var app = ButtonsScene.Editor();
        var picture = new GameObject(FieldNames.ScreenShotSamplePicture, app.Scene).AddComponent<Image>();
        // Starts from mid grey, which is neither expected colour, so an untouched picture fails in
        // both cases.
        picture.Color = new Color(0.5f, 0.5f, 0.5f);

        ButtonHelpers.Instance.SetBlackAndWhiteColor(dark);

        Assert.Equal(new Color(expected, expected, expected, 1f), picture.Color);
    }
}
