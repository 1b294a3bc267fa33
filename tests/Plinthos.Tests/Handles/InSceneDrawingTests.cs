/*
 * Checks the drag overlay by reading the draw commands that a stepped frame leaves in UiImmediate.
 * The tests set flags and positions on the shared UIDrawerManager, step the app, then compare
 * rectangles, colours and command counts. The drag rectangle needs both its flag and a position
 * before it shows, and a paused game draws neither shape. A HandlesScene or TestApp must be alive
 * before the shared drawer is used.
 */
using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.UI;
using Plinthos.Frame;
using Plinthos.UI;

namespace Plinthos.Tests.Handles;

public class InSceneDrawingTests
{
    /// <summary>
    /// Filtering by the drawer's own texture keeps other interface drawing out of the counts. The
    /// list is built again at each read, so it reflects the latest frame.
    /// </summary>
    private static List<UiDrawCommand> Drawn => UiImmediate.Commands.Where(c => c.Texture == UIDrawerManager.Instance.Texture).ToList();

    [Fact]
    public void The_drag_helper_line_is_drawn_where_the_drag_says_and_the_rectangle_only_once_positioned()
    {
        using var s = new HandlesScene();
        var drawer = UIDrawerManager.Instance;
        Assert.False(MainMenu.GameIsPaused);
        drawer.ShowDragButtonLine = true;
        drawer.ShowDragRectangle = true;
        drawer.UpdateDragHelperPositionAndSize(new Vector2(100f, 200f), new Vector2(700f, 6f));
        s.App.Step();

        // Centred on the handle's point, both ways along the drag.
        Assert.Equal(new Rect(-250f, 197f, 700f, 6f), drawer.DragHelperRect);
        // Left is 100 - 700 / 2 = -250 and top is 200 - 6 / 2 = 197, so part of the line lies off
        // the screen.
        var line = Assert.Single(UiImmediate.Commands, c => c.Kind == UiDrawKind.Texture && c.TopLeft == new Vector2(-250f, 197f));
        Assert.Equal(new Vector2(450f, 203f), line.BottomRight);
        // The rectangle was never positioned, so nothing of it shows.
        Assert.Single(Drawn);

        drawer.UpdateDragRectanglePosition(0.25f, 0.75f, 0.5f, 0.5f);
        // On the 1280 by 720 screen, 0.25 * 1280 = 320 and (1 - 0.75) * 720 = 180.
        Assert.Equal(new Rect(320f, 180f, 640f, 360f), drawer.DragRectangleRect);
        s.App.Step();
        // One command for the line and four for the rectangle.
        Assert.Equal(5, Drawn.Count);
    }

    [Fact]
    public void Nothing_is_drawn_while_the_game_is_paused()
    {
        using var s = new HandlesScene();
        var drawer = UIDrawerManager.Instance;
        drawer.ShowDragButtonLine = true;
        drawer.ShowDragRectangle = true;
        drawer.UpdateDragHelperPositionAndSize(new Vector2(100f, 200f), new Vector2(700f, 6f));
        drawer.UpdateDragRectanglePosition(0.25f, 0.75f, 0.5f, 0.5f);
        s.App.Step();
        // Proves both shapes showed before the pause, so the empty list below is the pause's
        // doing.
        Assert.Equal(5, Drawn.Count);

        // A main menu being made pauses the game until the editor is shown again.
        new Engine.Scene.GameObject("AnotherMainMenu", s.App.Scene).AddComponent<MainMenu>();
        Assert.True(MainMenu.GameIsPaused);
        s.App.Step();
        Assert.True(MainMenu.GameIsPaused);
        Assert.Empty(Drawn);
    }

    [Fact]
    public void The_line_contrasts_with_the_background_light_grey_on_dark_and_dark_grey_on_light()
    {
        using var s = new HandlesScene();
        var drawer = UIDrawerManager.Instance;
        // The new creation's sky is a light background.
        Assert.Equal(new Color(0.35f, 0.35f, 0.35f, 1f), drawer.CurrentColor, ColorComparer.Instance);
        drawer.UpdateTextureColor(true);
        Assert.Equal(new Color(0.65f, 0.65f, 0.65f, 0.8f), drawer.CurrentColor, ColorComparer.Instance);
        drawer.UpdateTextureColor(false);
        Assert.Equal(new Color(0.35f, 0.35f, 0.35f, 1f), drawer.CurrentColor, ColorComparer.Instance);
    }

    [Fact]
    public void On_a_screen_1080_pixels_wide_the_rectangle_border_is_0_54_pixels()
    {
        using var app = new TestApp(returningUser: true, screenWidth: 1080, screenHeight: 1920);
        app.Step();
        Assert.Equal(0.54f, UIDrawerManager.Instance.LineWidth, 4);
    }

    private sealed class ColorComparer : IEqualityComparer<Color>
    {
        public static readonly ColorComparer Instance = new();
        // The texture keeps its pixel in bytes.
        public bool Equals(Color a, Color b) => MathF.Abs(a.R - b.R) < 0.01f && MathF.Abs(a.G - b.G) < 0.01f && MathF.Abs(a.B - b.B) < 0.01f && MathF.Abs(a.A - b.A) < 0.01f;
        /// <summary>
        /// Colours within the tolerance count as equal and so must share a hash code, which a
        /// constant guarantees.
        /// </summary>
        public int GetHashCode(Color c) => 0;
    }
}
