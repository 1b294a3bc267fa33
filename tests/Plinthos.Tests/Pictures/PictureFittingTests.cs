/*
 * Checks the arithmetic that turns and sizes pictures: EXIF orientation applied to a node, the
 * background's cover size, the corner picture's share of the screen and the share preview's frame.
 * The orientation tests need a TestApp for its scene and check real nodes, using UiNode to make
 * them and Side to see where an edge lands. The sizing tests need only a blank texture and Screen,
 * which is shared state: they set it before computing and call AppScope.Reset as their last step.
 */
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Files.Pictures;

namespace Plinthos.Tests.Pictures;

public class PictureFittingTests
{
    // Where the stored picture's top row and left column show on screen once the node is turned: the
    // EXIF standard's definition of each value.
    [Theory]
    [InlineData(1, "top", "left", 0f, 1f, 1f)]
    [InlineData(2, "top", "right", 0f, -1f, 1f)]
    [InlineData(3, "bottom", "right", 180f, 1f, 1f)]
    [InlineData(4, "bottom", "left", 0f, 1f, -1f)]
    [InlineData(5, "left", "top", 90f, -1f, 1f)]
    [InlineData(6, "right", "top", 270f, 1f, 1f)]
    [InlineData(7, "right", "bottom", 270f, -1f, 1f)]
    [InlineData(8, "left", "bottom", 90f, 1f, 1f)]
    public void Every_orientation_value_shows_the_photo_upright(int orientation, string topRowShows, string leftColumnShows,
        float turn, float scaleX, float scaleY)
    {
        using var app = new TestApp();
        string path = PictureFixtures.WriteTemp(PictureFixtures.Jpeg(16, 8, orientation), "photo.jpg");
        var node = UiNode(app.Scene, "Picture");
        var second = UiNode(app.Scene, "Sample");
        // The method returns the orientation it read and changes both nodes. The second must get
        // the same scale as the first, so that a mirrored photo is mirrored in both.
        Assert.Equal(orientation, ExifOrientationHelpers.RotateBackgroundIfNeeded(path, node.Transform, second.Transform));

        Assert.Equal(turn, node.Transform.LocalEulerAngles.Z, 2);
        Assert.Equal(new Vector3(scaleX, scaleY, 1f), node.Transform.LocalScale);
        Assert.Equal(node.Transform.LocalScale, second.Transform.LocalScale);
        // On the 100 x 100 node, (50, 100) is the middle of the top edge and (0, 50) the middle of
        // the left edge. For value 6, a turn of 270 degrees anticlockwise sends the top edge to
        // the right and the left edge to the top.
        Assert.Equal(topRowShows, Side(node, new Vector2(50, 100)));
        Assert.Equal(leftColumnShows, Side(node, new Vector2(0, 50)));
        // Values 1 to 4 keep the stored width and height; 5 to 8 exchange them, so the direction
        // is no longer normal.
        Assert.Equal(orientation < 5, RawImageHelpers.GetNormalDirection(orientation));
    }

    [Fact]
    public void Pictures_without_a_tag_or_unreadable_show_as_stored_and_only_the_first_failure_is_logged()
    {
        using var app = new TestApp();
        var node = UiNode(app.Scene, "Picture");
        // Starts mirrored, as if a flipped photo had been shown before: a picture without a tag
        // must put the scale back to one, not leave it alone.
        node.Transform.LocalScale = new Vector3(-1, 1, 1);
        string untagged = PictureFixtures.WriteTemp(PictureFixtures.Jpeg(8, 8, 0), "plain.jpg");
        Assert.Equal(1, ExifOrientationHelpers.RotateBackgroundIfNeeded(untagged, node.Transform, null));
        Assert.Equal(Vector3.One, node.Transform.LocalScale);
        string png = PictureFixtures.WriteTemp(PictureFixtures.Png(4, 4, Color.Red), "plain.png");
        Assert.Equal(1, ExifOrientationHelpers.RotateBackgroundIfNeeded(png, node.Transform, null));

        // A local function, so the log is counted again at the time of the call.
        int warnings() => Log.Recent.Count(r => r.Message.StartsWith("Error during GetOrientation", StringComparison.Ordinal));
        string garbage = PictureFixtures.WriteTemp(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 }, "broken.jpg");
        Assert.Equal(1, ExifOrientationHelpers.RotateBackgroundIfNeeded(garbage, node.Transform, null));
        // The second read of the same broken file still falls back to 1, but the number of
        // warnings must remain 1.
        Assert.Equal(1, ExifOrientationHelpers.RotateBackgroundIfNeeded(garbage, node.Transform, null));
        Assert.Equal(1, warnings());
        // An empty path gives the same fallback value and does not throw.
        Assert.Equal(1, ExifOrientationHelpers.RotateBackgroundIfNeeded("", node.Transform, null));
    }

    /// <summary>
    /// Covering takes the larger of the two scales. The untagged 4000 x 3000 photo on 1080 x 2400
    /// is fitted by height, giving 2400 x 4 / 3 = 3200 wide; on 2400 x 1080 it is fitted by width,
    /// giving 1800 high.
    /// </summary>
    [Theory]
    // A 4000 x 3000 photo turned by its tag (6) is portrait 0.75: it covers a 1080 x 2400 screen at 1800 x 2400, i.e. 2400 x 1800 in its own axes.
    [InlineData(4000, 3000, 6, 1080, 2400, 2400f, 1800f)]
    [InlineData(4000, 3000, 1, 1080, 2400, 3200f, 2400f)]
    [InlineData(4000, 3000, 1, 2400, 1080, 2400f, 1800f)]
    [InlineData(1000, 1000, 1, 2400, 1080, 2400f, 2400f)]
    public void A_background_covers_the_screen(int w, int h, int orientation, int screenW, int screenH, float width, float height)
    {
        Screen.SetSize(screenW, screenH);
        RawImageHelpers.GetWidthAndHeight(new Texture2D(w, h), orientation, out float fw, out float fh);
        Assert.Equal(width, fw, 1);
        Assert.Equal(height, fh, 1);
        AppScope.Reset();
    }

    [Fact]
    public void A_square_picture_counts_as_portrait()
    {
        var square = new Texture2D(10, 10);
        Assert.False(RawImageHelpers.GetIsPicturePaysageFormat(square, true));
        // Orientation values end at 8, so 9 is rejected with an exception instead of being treated
        // as one of the two directions.
        Assert.Throws<ArgumentOutOfRangeException>(() => RawImageHelpers.GetNormalDirection(9));
    }

    /// <summary>
    /// The expected values are written as products to keep the steps visible. The third case, ratio
    /// 2 on a portrait screen, gives 0.3 and 0.44 / 2 = 0.22.
    /// </summary>
    [Theory]
    // Landscape 1.05 on a landscape screen: f = 1.2.
    [InlineData(1050, 1000, 2400, 1080, 0.4f / 1.2f, 0.65f / 1.05f / 1.2f)]
    // Portrait 0.5 on a landscape screen: 1.0 capped to 0.8, width 0.3 / 1.25 = 0.24, both times 0.9.
    [InlineData(500, 1000, 2400, 1080, 0.24f * 0.9f, 0.8f * 0.9f)]
    [InlineData(2000, 1000, 1080, 2400, 0.3f, 0.44f / 2f)]
    [InlineData(1000, 2000, 1080, 2400, 0.13f, 0.4f)]
    public void The_corner_picture_takes_its_share_of_the_screen(int w, int h, int screenW, int screenH, float coeffW, float coeffH)
    {
        Screen.SetSize(screenW, screenH);
        // Only the two coefficients are checked; the first two results are discarded.
        ModelPictureRatioComputer.GetWidthAndHeight(new Texture2D(w, h), true, out _, out _, out float cw, out float ch);
        Assert.Equal(coeffW, cw, 4);
        Assert.Equal(coeffH, ch, 4);
        AppScope.Reset();
    }

    /// <summary>
    /// In the first case the height is 1080 x 0.6 = 648 and the width 648 x 4 / 3 = 864. In the
    /// last, the turned photo has ratio 0.75 and is framed at 756 x 1008, which becomes 1008 x 756
    /// in its stored axes.
    /// </summary>
    [Theory]
    [InlineData(4000, 3000, 1, 2400, 1080, 1080 * 0.6f * 4f / 3f, 1080 * 0.6f)]
    [InlineData(4000, 3000, 1, 1080, 2400, 1026f, 769.5f)]
    [InlineData(3000, 4000, 1, 2400, 1080, 1080 * 0.66f * 0.75f, 1080 * 0.66f)]
    // A portrait photo stored sideways (6) is sized by its turned proportions, then exchanged for its own axes.
    [InlineData(4000, 3000, 6, 1080, 2400, 1008f, 756f)]
    public void The_share_preview_is_framed_in_reference_units(int w, int h, int orientation, int screenW, int screenH, float width, float height)
    {
        Screen.SetSize(screenW, screenH);
        SharedPictureRatioComputer.GetWidthAndHeight(new Texture2D(w, h), orientation, out float fw, out float fh);
        Assert.Equal(width, fw, 1);
        Assert.Equal(height, fh, 1);
        AppScope.Reset();
    }

    /// <summary>
    /// The fixed 100 x 100 size is what Side and its callers rely on for their centre and edge
    /// points.
    /// </summary>
    private static RectTransform UiNode(SceneGraph scene, string name)
    {
        var rect = new GameObject(name, scene).AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(100, 100);
        return rect;
    }

    // Which side of the node's centre a point of its own space shows on.
    private static string Side(RectTransform node, Vector2 own)
    {
        var m = node.GetLocalToScreenMatrix();
        // Subtracting the transformed centre removes the node's position on screen, leaving only
        // the direction in which the point lies after turning and mirroring.
        var p = Vector2.Transform(own, m) - Vector2.Transform(new Vector2(50, 50), m);
        // The larger component decides the side; screen Y grows upwards, so a positive Y means the
        // top.
        if (MathF.Abs(p.X) > MathF.Abs(p.Y)) return p.X > 0 ? "right" : "left";
        return p.Y > 0 ? "top" : "bottom";
    }
}
