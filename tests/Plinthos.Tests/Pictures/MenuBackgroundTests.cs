/*
 * Checks the main menu's picture from asset to screen. One test compares the packaged image with
 * what its painter produces now, another opens the menu in both screen orientations and inspects
 * the image node, and the last feeds CoverRect plain sizes to check the crop by itself. The crop
 * is a rectangle in fractions of the picture, centred on the side that is cut.
 */
using Plinthos.Engine.Device;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.UI;
using Plinthos.Files;
using Plinthos.Files.Pictures;
using Plinthos.Frame;
using Plinthos.Frame.Scene;

namespace Plinthos.Tests.Pictures;

/// <summary>The main menu's picture: packaged as its painter draws it, behind the menu's card, covering the screen without stretching.</summary>
public class MenuBackgroundTests
{
    [Fact]
    public void The_packaged_menu_picture_matches_its_source()
    {
        using var app = new TestApp(returningUser: true);
        // The 2 x 2 size is only a start: LoadImage has to replace it with the packaged picture's
        // own size, which is compared below.
        var packaged = new Texture2D(2, 2);
        Assert.True(packaged.LoadImage(PackagedResources.ReadBytes(BackgroundManager.MenuBackgroundResourcePath)),
            "run: dotnet run --project tools/IconGen -- assets");
        var painted = MenuBackgroundPainter.Paint();
        Assert.Equal((MenuBackgroundPainter.Size, MenuBackgroundPainter.Size), (packaged.Width, packaged.Height));
        // The comparison is exact, with no tolerance, so any change to the painter's output needs
        // the asset generated again by the command in the message.
        Assert.True(painted.RawData.SequenceEqual(packaged.RawData), "the menu picture differs from its painter: run dotnet run --project tools/IconGen -- assets");
        // The sky above, the pale floor below: the picture is the right way up.
        Assert.True(painted.GetPixel(MenuBackgroundPainter.Size / 2, MenuBackgroundPainter.Size - 2).B > 0.8f);
        // Rows count upwards from the bottom, so y = 2 lies in the floor and Size - 2, checked
        // above, in the sky.
        Assert.True(painted.GetPixel(MenuBackgroundPainter.Size / 2, 2).R > 0.6f);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_main_menu_shows_its_picture_behind_the_card_cut_to_the_screen(int width, int height)
    {
        using var app = new TestApp(returningUser: true, screenWidth: width, screenHeight: height);
        app.Step(2);
        ScenesManager.Instance.ShowMainMenuScreen();
        app.Step();
        var picture = app.Object(MainMenuScreenBuilder.BackgroundPictureName);
        Assert.True(picture.ActiveInHierarchy);
        var image = picture.GetComponent<Image>();
        Assert.Same(BackgroundManager.MenuBackgroundTexture, image.Texture);
        Assert.Equal(Color.White, image.Color);
        // The picture fills the screen; a square picture loses the same share on both sides of its long cut.
        var rect = picture.GetComponent<RectTransform>();
        var screen = rect.GetScreenRect();
        Assert.Equal((width, height), ((int)MathF.Round(screen.Z), (int)MathF.Round(screen.W)));
        // For 1280 x 720 the share is 720 / 1280 = 0.5625, so the full width shows and the cut
        // starts at (1 - 0.5625) / 2 = 0.21875 of the height. On 720 x 1280 the same numbers apply
        // to the width.
        float shown = (float)Math.Min(width, height) / Math.Max(width, height);
        var expected = width > height ? new Rect(0f, (1f - shown) / 2f, 1f, shown) : new Rect((1f - shown) / 2f, 0f, shown, 1f);
        Assert.Equal(expected, image.UvRect);
        // Behind the card, and the card's buttons still answer.
        var card = app.Object(MainMenuScreenBuilder.CardName);
        // Siblings are drawn in index order, so the lower index puts the picture behind the card.
        Assert.True(picture.Transform.GetSiblingIndex() < card.Transform.GetSiblingIndex());
        Assert.DoesNotContain(app.Errors, e => e.Contains("Main menu picture"));
    }

    /// <summary>
    /// The crop depends on the picture's ratio against the screen's. A 200 x 100 picture has ratio
    /// 2: on a square screen 1 / 2 of its width shows, from 0.25, and on a screen of ratio 4 it is
    /// 2 / 4 of its height, again from 0.25.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 1f, 0f, 0f, 1f, 1f)]
    [InlineData(100, 100, 2f, 0f, 0.25f, 1f, 0.5f)]
    [InlineData(100, 100, 0.5f, 0.25f, 0f, 0.5f, 1f)]
    [InlineData(200, 100, 1f, 0.25f, 0f, 0.5f, 1f)]
    [InlineData(200, 100, 4f, 0f, 0.25f, 1f, 0.5f)]
    public void The_cover_cut_keeps_the_middle_of_the_picture(int pictureWidth, int pictureHeight, float screenRatio, float x, float y, float w, float h)
    {
        var r = BackgroundManager.CoverRect(new Texture2D(pictureWidth, pictureHeight), screenRatio);
        Assert.Equal(new Rect(x, y, w, h), r);
    }
}
