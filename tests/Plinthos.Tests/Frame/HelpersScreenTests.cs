/*
 * Checks the coordinate, rectangle and line-drawing helpers against a running app rather than
 * against stubs. The helpers are static and take the screen size, main camera, log and drawing
 * state from shared statics, so a test must create its TestApp before it calls any of them, and
 * disposal ends that app with the test. Tests that project through the camera also run one step
 * first. Expected values are either derived from the current Screen size or worked out for a size
 * passed to TestApp.
 */
using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.UI;

using Plinthos.Model;
namespace Plinthos.Tests.Frame;

/// <summary>World, screen and viewport conversions through the real main camera, and the screen tests and clamps.</summary>
public class HelpersScreenTests
{
    [Theory]
    [InlineData(0f, 0.25f, 0f)]
    [InlineData(1f, 0.5f, 1f)]
    [InlineData(-0.8f, 0f, 0.6f)]
    public void World_screen_and_viewport_conversions_round_trip(float x, float y, float z)
    {
        using var app = new TestApp();
        app.Step();
        var world = new Vector3(x, y, z);

        // The viewport vector carries the depth in Z, positive in front of the camera. The inverse
        // needs that depth to find the one world point on the view ray, so dropping Z would break
        // the round trip.
        Assert.True(ScreenHelper.ConvertVectorFromWorldToViewport(world, out var viewport));
        Assert.True(viewport.Z > 0f);
        var back = ScreenHelper.ConvertVectorViewportToWorldPosition(viewport);
        Assert.True(Vector3.Distance(world, back) < 1e-3f, back.ToString());

        Assert.True(ScreenHelper.ConvertVectorFromWorldToScreen(world, out var screen));
        // A screen position has its Z flattened to 0, which loses the depth. That is why the way
        // back below joins the screen X and Y with the depth kept in viewport.Z.
        Assert.Equal(0f, screen.Z);
        Assert.Equal(viewport.X * Screen.Width, screen.X, 2);
        Assert.Equal(viewport.Y * Screen.Height, screen.Y, 2);
        var again = ScreenHelper.ConvertVectorScreenToWorld(new Vector3(screen.X, screen.Y, viewport.Z));
        Assert.True(Vector3.Distance(world, again) < 1e-3f, again.ToString());

        var vp2 = Vector2Helpers.ConvertScreenPositionToViewPortPosition(new Vector2(screen.X, screen.Y), true, "test");
        Assert.Equal(viewport.X, vp2.X, 4);
        Assert.Equal(viewport.Y, vp2.Y, 4);
        var screen2 = Vector2Helpers.ConvertRatioToScreenPosition(vp2, false);
        Assert.Equal(screen.X, screen2.X, 2);
    }

    [Fact]
    public void A_point_behind_the_camera_is_not_on_screen()
    {
        using var app = new TestApp();
        app.Step();
        var camera = Camera.Main;
        // Straight behind the camera: its projection lands in the middle of the screen, mirrored.
        var behind = camera.Transform.Position - camera.Transform.Forward * 3f;
        // The viewport conversion still answers true for a point behind the camera, with X and Y
        // inside 0 to 1. Only the negative Z tells it apart from a visible point, so a caller that
        // looks at X and Y alone would take it as visible.
        Assert.True(ScreenHelper.ConvertVectorFromWorldToViewport(behind, out var viewport));
        Assert.True(viewport.Z < 0f);
        Assert.InRange(viewport.X, 0f, 1f);
        Assert.InRange(viewport.Y, 0f, 1f);
        Assert.False(ScreenHelper.ConvertVectorFromWorldToScreen(behind, out _));
        // The Vector3 overload also looks at the depth and refuses this point; the Vector2
        // overload has no depth to look at and accepts the same X and Y.
        Assert.False(ScreenHelper.IsInWindow(viewport, 0.05f));
        Assert.True(ScreenHelper.IsInWindow(new Vector2(viewport.X, viewport.Y), 0.05f));

        var inFront = camera.Transform.Position + camera.Transform.Forward * 3f;
        Assert.True(ScreenHelper.ConvertVectorFromWorldToScreen(inFront, out _));
        Assert.True(ScreenHelper.ConvertVectorFromWorldToViewport(inFront, out var front));
        Assert.True(ScreenHelper.IsInWindow(front, 0.05f));
    }

    [Fact]
    public void Nan_inputs_raise_or_answer_false()
    {
        using var app = new TestApp();
        app.Step();
        var nan = new Vector3(float.NaN, 0f, 1f);
        // Assert.Throws wants the exact type, so a more specific exception here would fail the
        // test, just as a plain Exception would fail the viewport case below.
        var e = Assert.Throws<Exception>(() => ScreenHelper.ConvertVectorScreenToWorld(nan));
        Assert.StartsWith("Unexpected Nan vector: ", e.Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => ScreenHelper.ConvertVectorViewportToWorldPosition(nan));
        // From world space the helpers answer false instead of throwing, for NaN and for infinity
        // alike, and the viewport result is then zero rather than a half-computed vector.
        Assert.False(ScreenHelper.ConvertVectorFromWorldToViewport(nan, out var vp));
        Assert.Equal(Vector3.Zero, vp);
        Assert.False(ScreenHelper.ConvertVectorFromWorldToScreen(new Vector3(float.PositiveInfinity, 0, 0), out _));
        Assert.Throws<Exception>(() => Vector2Helpers.IsBetween(new Vector2(float.NaN, 0), Vector2.Zero, Vector2.One));
        Assert.Throws<Exception>(() => Vector2Helpers.IsBetween01(new Vector2(0, float.NaN), 0f));
    }

    [Fact]
    public void Fixed_screen_points_on_an_odd_sized_screen()
    {
        using var app = new TestApp(screenWidth: 1081, screenHeight: 1921);
        // The middle is cut to whole pixels: 1081 / 2 gives 540, not 540.5, and 1921 / 2 gives
        // 960. The right-hand point keeps its fraction, 1081 * 0.75 = 810.75, while the left one
        // is the whole number 270.
        Assert.Equal(new Vector2(540, 960), ScreenHelper.ScreenMiddlePositionV2());
        Assert.Equal(new Vector3(540, 960, 0), ScreenHelper.ScreenMiddlePositionV3());
        Assert.Equal(new Vector2(270, 960), ScreenHelper.ScreenLeftMiddlePositionV2());
        Assert.Equal(new Vector2(810.75f, 960), ScreenHelper.ScreenRightMiddlePositionV2());
        Assert.Equal(new Vector2(0.75f, 0.5f), ScreenHelper.ViewportMiddlePositionV2(true, 0f, 0.5f));
        Assert.Equal(new Vector2(0.3f, 0.2f), ScreenHelper.ViewportMiddlePositionV2(false, 0.2f, 0.2f));
    }

    [Fact]
    public void In_screen_tests_and_clamps()
    {
        using var app = new TestApp();
        var corner = new Vector2(Screen.Width, Screen.Height);
        // The far corner separates the two tests: IsInScreen counts the upper edges as inside,
        // InBetweenScreen does not.
        Assert.True(ScreenHelper.IsInScreen(corner));
        Assert.False(Vector2Helpers.InBetweenScreen(corner));
        Assert.True(ScreenHelper.IsInScreen(Vector2.Zero));
        Assert.False(ScreenHelper.IsInScreen(new Vector2(-1, 5)));
        // The second argument is a margin per axis: X 0.99 is pulled back to 1 - 0.05 = 0.95, and
        // Y 0.5 already lies within its margin.
        Assert.Equal(new Vector2(0.95f, 0.5f), ScreenHelper.KeepPositionInScreen(new Vector2(0.99f, 0.5f), new Vector2(0.05f, 0.05f)));
        // A margin above one half makes the bounds cross: the lower is 0.6, the upper 1 - 0.6 =
        // 0.4. The upper one wins from either side, whereas Math.Clamp would throw on such bounds.
        Assert.Equal(0.4f, ScreenHelper.KeepPositionInScreen(new Vector2(0.1f, 0.5f), new Vector2(0.6f, 0f)).X, 5);
        Assert.Equal(0.4f, ScreenHelper.KeepPositionInScreen(new Vector2(0.9f, 0.5f), new Vector2(0.6f, 0f)).X, 5);
        // A point exactly on the margin is outside the window. For IsBetween01 the same amount
        // widens the range instead, so 1.05 and -0.05 still pass.
        Assert.False(ScreenHelper.IsInWindow(new Vector2(0.05f, 0.5f), 0.05f));
        Assert.True(Vector2Helpers.IsBetween01(new Vector2(1.05f, -0.05f), 0.05f));
        // Y lies well between 0 and 2, so the refusal comes from X, which equals its lower bound:
        // that bound is exclusive.
        Assert.False(Vector2Helpers.IsBetween(new Vector2(1, 1), new Vector2(1, 0), new Vector2(2, 2)));
        Assert.Equal(new Vector2(0, 0.5f), Vector2Helpers.Set0OnDimensionIfLessThanMinAmount(new Vector2(0.05f, 0.5f), 0.1f));
        // The cap holds in both directions and per component: -3 becomes -1, and 0.5 is left as it
        // is.
        Assert.Equal(new Vector2(-1, 0.5f), Vector2Helpers.CapValue(new Vector2(-3, 0.5f), 1f));
        Assert.Equal(new Vector2(0.2f, 0.25f), Vector2Helpers.ReverseNormalizedY(new Vector2(0.2f, 0.75f)));
    }

    [Fact]
    public void An_out_of_range_viewport_position_is_reported_once_for_a_repeated_coordinate()
    {
        using var app = new TestApp();
        // Counts afresh at each call, so the calls below must stay in this order: whether a
        // position is reported depends on the last one reported.
        int Reports() => Log.Recent.Count(l => l.Message.StartsWith("normalizedPosition "));
        float w = Screen.Width, h = Screen.Height;

        Vector2Helpers.ConvertScreenPositionToViewPortPosition(new Vector2(w * 1.1f, h * 0.5f), true, "first");
        Assert.Equal(1, Reports());
        Assert.Contains("extraInfo 'first'", Log.Recent.Last(l => l.Message.StartsWith("normalizedPosition ")).Message);
        // Same y as the last report: quiet.
        Vector2Helpers.ConvertScreenPositionToViewPortPosition(new Vector2(w * 1.3f, h * 0.5f), true, "same y");
        Assert.Equal(1, Reports());
        // Both coordinates differ: reported again.
        Vector2Helpers.ConvertScreenPositionToViewPortPosition(new Vector2(w * 1.2f, h * 0.25f), true, "new");
        Assert.Equal(2, Reports());
        // Without the check nothing is reported, and in range nothing either.
        Vector2Helpers.ConvertScreenPositionToViewPortPosition(new Vector2(w * 2f, h * 2f), false, "off");
        Vector2Helpers.ConvertScreenPositionToViewPortPosition(new Vector2(w * 0.5f, h * 0.5f), true, "in");
        Assert.Equal(2, Reports());
        // The report goes to the log without counting as an app error.
        Assert.DoesNotContain(app.Errors, e => e.StartsWith("normalizedPosition"));
    }

    [Fact]
    public void An_interface_rectangle_is_tested_against_a_screen_click()
    {
        using var app = new TestApp(screenWidth: 800, screenHeight: 500);
        var rect = new Rect(10, 20, 100, 50);
        // The rectangle measures Y from the top and the click from the bottom: 500 - 450 = 50 lies
        // within 20 to 70. The click at 480 becomes 20, right on the top edge, and is refused.
        Assert.True(RectHelpers.IsPositionOnRect(rect, new Vector2(50, 450)));
        Assert.False(RectHelpers.IsPositionOnRect(rect, new Vector2(50, 480)));
        Assert.False(RectHelpers.IsPositionOnRect(rect, new Vector2(5, 450)));
    }

    [Fact]
    public void A_line_is_one_rotated_texture_and_equal_points_draw_nothing()
    {
        using var app = new TestApp();
        UiImmediate.BeginPass();
        var matrix = UiImmediate.Matrix;
        // The points are 0.0005 apart, which counts as equal: no command is queued and the matrix
        // stays untouched.
        Drawing.DrawLine(new Vector2(10, 10), new Vector2(10.0005f, 10f), Color.Red, 2f);
        Assert.Empty(UiImmediate.Commands);
        Assert.Equal(matrix, UiImmediate.Matrix);

        // The current colour differs from the line's red, so the last check shows that drawing
        // puts back the caller's colour as well as the matrix it rotated.
        UiImmediate.Color = Color.Green;
        Drawing.DrawLine(new Vector2(10, 10), new Vector2(110, 10), Color.Red, 4f);
        Assert.Single(UiImmediate.Commands);
        Assert.Equal(matrix, UiImmediate.Matrix);
        Assert.Equal(Color.Green, UiImmediate.Color);
    }

    [Fact]
    public void Rectangles_are_placed_on_their_anchors()
    {
        using var app = new TestApp();
        var go = new Engine.Scene.GameObject("Probe", app.Object("Canvas").Transform);
        var rect = go.AddComponent<RectTransform>();
        RectTransformHelpers.SetAnchors(go, 200, 100, 0.25f, 0.75f);
        Assert.Equal(new Vector2(0.25f, 0.75f), rect.AnchorMin);
        Assert.Equal(new Vector2(0.25f, 0.75f), rect.AnchorMax);
        Assert.Equal(new Vector2(200, 100), rect.Size);
        RectTransformHelpers.SetPosition(rect, 1, 2, 3, 4);
        // The arguments run left, right, top, bottom: left 1 and bottom 4 form OffsetMin, while
        // right 2 and top 3 are negated into OffsetMax, as they are insets from the far edges.
        Assert.Equal(new Vector2(1, 4), rect.OffsetMin);
        Assert.Equal(new Vector2(-2, -3), rect.OffsetMax);
        rect.Stretch();
        RectTransformHelpers.SetAnchorsToCenter(go);
        Assert.Equal(new Vector2(0.5f, 0.5f), rect.AnchorMin);
        rect.SetAnchors(new Vector2(0.5f, 0.5f), new Vector2(100, 100));
        rect.AnchoredPosition = Vector2.Zero;
        Assert.Equal(Screen.Width / 2f, RectTransformHelpers.GetCenterXPositionOnScreen(rect), 2);
        Assert.Equal(Screen.Height / 2f, RectTransformHelpers.GetCenterYPositionOnScreen(rect), 2);
    }
}
