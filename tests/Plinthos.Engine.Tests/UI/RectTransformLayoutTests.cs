/*
 * Checks how anchors, pivot, offsets, scale and rotation turn into rectangles, first in the
 * parent's units and then in screen pixels. Each test takes a canvas from UiScene, places
 * rectangles under it and compares LocalRect or GetScreenRect with values worked out by hand.
 * Rectangles are Vector4 values holding the left and bottom edges, then width and height, with Y
 * pointing up. The canvas scale links the two spaces and follows the window size against the
 * reference resolution.
 */
using System.Numerics;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;

namespace Plinthos.Engine.Tests.UI;

public class RectTransformLayoutTests : IDisposable
{
    /// <summary>
    /// Tests that don't call Screen.SetSize rely on this 800 x 600 window.
    /// </summary>
    private readonly UiScene ui = new(800, 600);
    public void Dispose() => ui.Dispose();

    private static void Near(Vector4 expected, Vector4 actual, float tol = 1e-3f) =>
        Assert.True(Vector4.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    private static void Near(Vector2 expected, Vector2 actual, float tol = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    // Parent: an 800 x 600 canvas at scale 1. Expected: x, y of the bottom-left corner, width, height.
    [Theory]
    [InlineData("centred", 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 350f, 275f, 100f, 50f)]
    [InlineData("bottom-left corner", 0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, 10f, 20f, 100f, 50f)]
    [InlineData("top-right corner", 1f, 1f, 1f, 1f, 1f, 1f, -10f, -20f, 100f, 50f, 690f, 530f, 100f, 50f)]
    [InlineData("stretched with margins", 0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -40f, 10f, 20f, 780f, 560f)]
    [InlineData("bottom bar", 0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 5f, 0f, 60f, 0f, 5f, 800f, 60f)]
    [InlineData("pivot top-left at the centre", 0.5f, 0.5f, 0.5f, 0.5f, 0f, 1f, 0f, 0f, 100f, 50f, 400f, 250f, 100f, 50f)]
    [InlineData("right half, pivot right", 0.5f, 0f, 1f, 1f, 1f, 0.5f, -8f, 0f, -16f, 0f, 408f, 0f, 384f, 600f)]
    public void AnchorsPivotAndSizePlaceTheRectangle(string what, float aminX, float aminY, float amaxX, float amaxY,
        float px, float py, float posX, float posY, float sdX, float sdY, float x, float y, float w, float h)
    {
        var canvas = ui.Canvas();
        var go = new GameObject(what, canvas.Transform);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchorMin = new(aminX, aminY);
        rt.AnchorMax = new(amaxX, amaxY);
        rt.Pivot = new(px, py);
        rt.AnchoredPosition = new(posX, posY);
        rt.SizeDelta = new(sdX, sdY);
        // The size is the anchor span plus SizeDelta, and the pivot's share of that size is taken
        // off the pivot point. For the right half: 400 - 16 = 384 wide, with the pivot at 800 - 8
        // = 792, so the left edge is at 792 - 384 = 408.
        Near(new Vector4(x, y, w, h), rt.LocalRect);
        // At canvas scale 1 directly under the canvas, units and pixels coincide.
        Near(new Vector4(x, y, w, h), rt.GetScreenRect());
    }

    [Fact]
    public void NestedRectanglesAddUpTheirParentsCorners()
    {
        var canvas = ui.Canvas();
        // Anchor and pivot are both the top-right corner: 800 - 20 - 300 = 480 and 600 - 20 - 200
        // = 380.
        var panel = UiScene.Rect(canvas, "Panel", new(1, 1), new(1, 1), new(-20, -20), new(300, 200)); // 480..780 x 380..580
        var child = UiScene.Rect(panel, "Child", new(0, 0), new(0, 0), new(10, 10), new(50, 40));
        // LocalRect counts from the parent's bottom-left corner, so the panel's own position shows
        // up just in the screen rectangle.
        Near(new Vector4(10, 10, 50, 40), child.LocalRect);
        Near(new Vector4(490, 390, 50, 40), child.GetScreenRect());
        Near(new Vector2(515, 410), child.ScreenCenter);
    }

    [Theory]
    [InlineData(1280, 720, 1920f, 1080f, 0.5f, 2f / 3f)]
    [InlineData(1920, 1080, 1280f, 720f, 0.5f, 1.5f)]
    [InlineData(720, 1280, 1280f, 720f, 0.5f, 1f)]        // portrait: log blend of 0.5625 and 1.778
    [InlineData(720, 1280, 1280f, 720f, 0f, 0.5625f)]     // portrait matching the width
    [InlineData(720, 1280, 1280f, 720f, 1f, 1280f / 720f)] // portrait matching the height
    [InlineData(1280, 720, 0f, 0f, 0.5f, 1f)]             // no reference: pixels
    public void CanvasScaleFollowsTheWindowAgainstTheReference(int w, int h, float refW, float refH, float match, float expected)
    {
        // The two ratios, window to reference, are blended by their logarithms. In portrait at 0.5
        // that is the square root of 0.5625 * 1.778, which is 1, whereas a plain average would
        // give 1.17.
        Screen.SetSize(w, h);
        var canvas = ui.Canvas(referenceResolution: new(refW, refH));
        canvas.MatchWidthOrHeight = match;
        Assert.Equal(expected, canvas.ScaleFactor, 4);
        // The canvas measures the window in its own units: 1280 x 720 at scale 2/3 is 1920 x 1080.
        Near(new Vector2(w, h) / expected, canvas.CanvasSize, 0.01f);
    }

    [Fact]
    public void ACornerAnchoredButtonLandsInTheScreenCornerAtAnyWindowSize()
    {
        Screen.SetSize(1280, 720);
        var canvas = ui.Canvas(referenceResolution: new(1920, 1080));
        var button = UiScene.Rect(canvas, "Corner", new(1, 1), new(1, 1), Vector2.Zero, new(192, 108));
        // Canvas 1920 x 1080 units at 2/3 px per unit: 192 x 108 units are 128 x 72 px in the top-right corner.
        Near(new Vector4(1152, 648, 128, 72), button.GetScreenRect(), 0.01f);

        // The canvas and button are kept, so the new window size has to reach them without a
        // rebuild.
        Screen.SetSize(720, 1280); // portrait: still 2/3 (the log blend of 0.375 and 1.185), canvas 1080 x 1920 units
        // The button stays in the corner: 720 - 128 = 592 and 1280 - 72 = 1208.
        Near(new Vector4(592, 1208, 128, 72), button.GetScreenRect(), 0.01f);
    }

    [Fact]
    public void ScaleAndRotationTurnTheRectangleAboutItsPivot()
    {
        var canvas = ui.Canvas();
        var bar = UiScene.Rect(canvas, "Bar", new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200, 20)); // 300..500 x 290..310
        // The first point lies within the bar's length and the second 80 pixels above its centre,
        // so a quarter turn must swap the two answers.
        Assert.True(bar.ContainsScreenPoint(new(480, 300)));
        Assert.False(bar.ContainsScreenPoint(new(400, 380)));

        bar.Transform.LocalRotation = QuaternionX.Euler(0, 0, 90); // now 20 wide, 200 tall, about the centre
        Assert.False(bar.ContainsScreenPoint(new(480, 300)));
        Assert.True(bar.ContainsScreenPoint(new(400, 380)));
        // The screen rectangle is the upright box around the turned bar.
        Near(new Vector4(390, 200, 20, 200), bar.GetScreenRect(), 0.01f);

        bar.Transform.LocalRotation = Quaternion.Identity;
        bar.Transform.LocalScale = new Vector3(2, 0.5f, 1);
        // The bar grows from its central pivot to 400 x 10, so its left edge moves from 300 to
        // 200.
        Near(new Vector4(200, 295, 400, 10), bar.GetScreenRect(), 0.01f);
        // A child follows its parent's scale.
        var child = UiScene.Rect(bar, "End", new(1, 0.5f), new(1, 0.5f), Vector2.Zero, new(20, 20));
        // The child's right edge sits on the bar's, at 600. Its 20 x 20 units become 40 x 10
        // pixels, which puts its left edge at 560.
        Near(new Vector4(560, 295, 40, 10), child.GetScreenRect(), 0.01f);
    }

    [Fact]
    public void ScreenPointsConvertToPivotRelativeUnitsAndBack()
    {
        var canvas = ui.Canvas(referenceResolution: new(400, 300)); // scale 2
        // The pivot is the bottom-left corner, at 50 units or 100 pixels on each axis, and the
        // rotation turns the box about it.
        var rt = UiScene.Rect(canvas, "Box", new(0, 0), new(0, 0), new(50, 50), new(100, 100));
        rt.Transform.LocalRotation = QuaternionX.Euler(0, 0, 30);
        Assert.True(rt.ScreenToLocalPoint(rt.ScreenCenter, out var centre));
        // The result is in canvas units measured from the pivot, with scale and rotation undone,
        // so the centre of a 100 x 100 box is (50, 50).
        Near(new Vector2(50, 50), centre);
        Assert.True(rt.ScreenToLocalPoint(new Vector2(100, 100), out var pivot));
        // The pivot doesn't move under rotation, so its screen position maps to zero at any angle.
        Near(Vector2.Zero, pivot);
    }

    [Fact]
    public void EdgeOffsetsMoveOneCornerAndKeepTheOther()
    {
        var canvas = ui.Canvas();
        var go = new GameObject("Edges", canvas.Transform);
        var rt = go.AddComponent<RectTransform>();
        rt.Stretch();
        rt.OffsetMin = new(10, 20);
        rt.OffsetMax = new(-30, -40);
        // OffsetMax counts from the top-right anchor: the right edge is 800 - 30 = 770 and the top
        // 600 - 40 = 560, leaving 760 x 540.
        Near(new Vector4(10, 20, 760, 540), rt.LocalRect);

        // The anchors come together before the size is set, because a later change of their span
        // would change the size again.
        rt.AnchorMin = rt.AnchorMax = new(0.5f, 0.5f);
        rt.SetSize(new(120, 80));
        Assert.Equal(new Vector2(120, 80), rt.Size);
    }

    [Fact]
    public void TheCanvasRectangleCoversTheWholeScreen()
    {
        var canvas = ui.Canvas(referenceResolution: new(1600, 1200)); // scale 0.5
        canvas.Transform.LocalScale = new Vector3(3, 3, 1); // a root canvas ignores its own scale
        Assert.NotNull(canvas.RectTransform);
        Near(new Vector4(0, 0, 1600, 1200), canvas.RectTransform.LocalRect);
        // If the canvas's own scale of 3 counted, this would be 2400 x 1800.
        Near(new Vector4(0, 0, 800, 600), canvas.RectTransform.GetScreenRect());
    }
}
