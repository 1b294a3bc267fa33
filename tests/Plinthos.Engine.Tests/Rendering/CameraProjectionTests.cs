/*
 * Checks the camera's conversions between world, screen and viewport space against pixel numbers
 * worked out by hand, for perspective, orthographic and part-screen cameras, and also how several
 * cameras are ordered and culled. Tests that count pixels set the size of Screen first and then
 * build a camera with MakeCamera, because the conversions depend on that size. Screen and the list
 * of cameras are static state, so each test runs inside its own EngineFixture, which is disposed
 * when the test ends. The factor 1.15 that recurs is the visible height divided by the depth at
 * the default field of view.
 */
using System.Numerics;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.Tests.Rendering;

public class CameraProjectionTests : IDisposable
{
    private readonly EngineFixture fx = new();
    public void Dispose() => fx.Dispose();

    /// <summary>
    /// The angles are in degrees. Each camera made here carries the MainCamera tag, which the
    /// Camera.Main check in the depth order test relies on.
    /// </summary>
    private static Camera MakeCamera(Vector3 position, Vector3 euler)
    {
        var go = new GameObject("MainCamera") { Tag = "MainCamera" };
        go.Transform.Position = position;
        go.Transform.LocalEulerAngles = euler;
        return go.AddComponent<Camera>();
    }

    private static void Near(Vector3 expected, Vector3 actual, float tol)
    {
        Assert.True(Vector3.Distance(expected, actual) <= tol, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void TheDefaultFieldOfViewMakesOneScreenHeight115HundredthsOfTheDepth()
    {
        var cam = MakeCamera(Vector3.Zero, Vector3.Zero);
        Assert.Equal(59.8f, cam.FieldOfView, 0.05f);
        // Half of 59.8 degrees has a tangent of about 0.575, and twice that is the 1.15 used
        // below. The tangent is held to a much tighter tolerance than the angle because the pixel
        // tests rest on it.
        Assert.Equal(0.575f, MathF.Tan(cam.FieldOfView * 0.5f * QuaternionX.Deg2Rad), 1e-5f);
    }

    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(1280, 720, 2.5f)]
    [InlineData(1280, 720, 40f)]
    [InlineData(720, 1280, 3f)]
    public void APointOneUnitUpAtDepthDSitsHeightOver115DPixelsAboveTheCentre(int w, int h, float depth)
    {
        Screen.SetSize(w, h);
        var cam = MakeCamera(new Vector3(3, 2, -5), Vector3.Zero);
        var centre = cam.WorldToScreenPoint(new Vector3(3, 2, -5 + depth));
        // This point is one unit above the view axis at the same depth. Its Z must still equal
        // depth, so Z is measured along the view axis and is not the longer straight distance to
        // the camera.
        var up = cam.WorldToScreenPoint(new Vector3(3, 3, -5 + depth));
        Assert.Equal(w / 2f, centre.X, 1e-3f);
        Assert.Equal(h / 2f, centre.Y, 1e-3f);
        Assert.Equal(depth, up.Z, 1e-4f);
        // At 720 pixels high and depth 2.5 this is 720 / 2.875, about 250.4 pixels. In the
        // portrait case it is 1280 / 3.45, about 371, so the height sets the scale even when the
        // width is the shorter side.
        Assert.Equal(h / (1.15f * depth), up.Y - centre.Y, h * 1e-5f);
        // Pixels are square: one unit to the right moves as far as one unit up.
        var right = cam.WorldToScreenPoint(new Vector3(4, 2, -5 + depth));
        Assert.Equal(up.Y - centre.Y, right.X - centre.X, h * 1e-5f);
    }

    [Theory]
    [InlineData(1280, 720, 4f)]
    [InlineData(720, 1280, 12.5f)]
    public void TheDragPlaneRuleHoldsOneScreenHeightSpans115TimesTheDepth(int w, int h, float depth)
    {
        Screen.SetSize(w, h);
        var cam = MakeCamera(new Vector3(0, 5, 0), new Vector3(30, 45, 0));
        var bottom = cam.ScreenToWorldPoint(new Vector3(w / 2f, 0, depth));
        var top = cam.ScreenToWorldPoint(new Vector3(w / 2f, h, depth));
        // At depth 4 the two screen edges are 4.6 world units apart. The camera is pitched and
        // yawed so that the rule can't pass merely because the view lines up with the world axes.
        Assert.Equal(1.15f * depth, Vector3.Distance(bottom, top), 1e-3f * depth);
        // A drag of dy pixels at that depth moves dy * depth * 1.15 / H world units, whatever the direction.
        var a = cam.ScreenToWorldPoint(new Vector3(100, 100, depth));
        var b = cam.ScreenToWorldPoint(new Vector3(160, 180, depth));
        // The pixels differ by 60 and 80, a drag of length 100. At depth 4 on a 720 pixel screen
        // that is 100 * 4 * 1.15 / 720, about 0.64 units.
        Assert.Equal(100f * depth * 1.15f / h, Vector3.Distance(a, b), 1e-3f * depth);
    }

    public static TheoryData<Vector3, Vector3> Poses => new()
    {
        { Vector3.Zero, Vector3.Zero },
        { new Vector3(0, 8, 10), new Vector3(12, 180, 0) },
        { new Vector3(-3, 2, 7), new Vector3(35, 290, 10) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void WorldScreenAndViewportConversionsRoundTrip(Vector3 position, Vector3 euler)
    {
        Screen.SetSize(1280, 720);
        var cam = MakeCamera(position, euler);
        // The fixed seed gives the same fifty points on each run, so a failure can be repeated.
        var rng = new Random(7);
        for (int i = 0; i < 50; i++)
        {
            // Depth starts at 0.5, which keeps the points in front of the camera, where the
            // projection can be inverted.
            var screen = new Vector3(rng.NextSingle() * 1280, rng.NextSingle() * 720, 0.5f + rng.NextSingle() * 50);
            var world = cam.ScreenToWorldPoint(screen);
            Near(screen, cam.WorldToScreenPoint(world), 1e-2f);
            var vp = cam.WorldToViewportPoint(world);
            // The tolerance grows with depth because a pixel covers more of the world the further
            // away it is.
            Near(world, cam.ViewportToWorldPoint(vp), 1e-3f * screen.Z);
            Near(screen, cam.ViewportToScreenPoint(vp), 1e-2f);
            // The ray through the pixel passes through the world point.
            var ray = cam.ScreenPointToRay(new Vector2(screen.X, screen.Y));
            // The dot product is the distance along the ray only if Direction has unit length, so
            // a ray that isn't normalised fails here too.
            var along = Vector3.Dot(world - ray.Origin, ray.Direction);
            Near(world, ray.Origin + ray.Direction * along, 1e-3f * screen.Z);
        }
    }

    [Fact]
    public void ScreenCoordinatesStartAtTheBottomLeftAndPlusXIsOnTheRight()
    {
        Screen.SetSize(1280, 720);
        var cam = MakeCamera(new Vector3(0, 0, -10), Vector3.Zero);
        var right = cam.WorldToScreenPoint(new Vector3(2, 0, 0));
        var up = cam.WorldToScreenPoint(new Vector3(0, 2, 0));
        Assert.True(right.X > 640 && Math.Abs(right.Y - 360) < 1e-3f);
        Assert.True(up.Y > 360 && Math.Abs(up.X - 640) < 1e-3f);
        // Turned round to look along -Z, the camera sees +X on its left.
        cam.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        cam.Transform.Position = new Vector3(0, 0, 10);
        Assert.True(cam.WorldToScreenPoint(new Vector3(2, 0, 0)).X < 640);
        Assert.Equal(new Vector3(0, 0, 0), cam.ScreenToViewportPoint(Vector3.Zero));
    }

    [Fact]
    public void ACameraDrawingIntoPartOfTheScreenMapsItsOwnRectangle()
    {
        Screen.SetSize(1000, 500);
        var cam = MakeCamera(Vector3.Zero, Vector3.Zero);
        cam.Rect = new Vector4(0.5f, 0.2f, 0.5f, 0.4f);
        // The rectangle is left, bottom, width and height as shares of the screen. On 1000 by 500
        // it starts at (500, 100) and measures 500 by 200, which puts its centre at (750, 200).
        Assert.Equal(500f / 200f, cam.Aspect, 1e-5f);
        var centre = cam.WorldToScreenPoint(new Vector3(0, 0, 5));
        Assert.Equal(750f, centre.X, 1e-3f);
        Assert.Equal(200f, centre.Y, 1e-3f);
        // Inside the rectangle the height rule uses the rectangle's height.
        var up = cam.WorldToScreenPoint(new Vector3(0, 1, 5));
        Assert.Equal(200f / (1.15f * 5f), up.Y - centre.Y, 1e-3f);
    }

    [Fact]
    public void AnOrthographicCameraShowsTwiceItsSizeWhateverTheDepth()
    {
        Screen.SetSize(800, 600);
        var cam = MakeCamera(new Vector3(1, 1, -3), Vector3.Zero);
        cam.Orthographic = true;
        cam.OrthographicSize = 3f;
        foreach (var depth in new[] { 1f, 10f, 100f })
        {
            var bottom = cam.ScreenToWorldPoint(new Vector3(400, 0, depth));
            var top = cam.ScreenToWorldPoint(new Vector3(400, 600, depth));
            // The size is half the visible height, so 3 shows 6 units at each depth.
            Assert.Equal(6f, top.Y - bottom.Y, 1e-4f);
        }
        var ray = cam.ScreenPointToRay(new Vector2(0, 0));
        // Even the ray through the corner pixel runs straight ahead, since orthographic rays are
        // parallel.
        Near(Vector3.UnitZ, ray.Direction, 1e-5f);
    }

    [Fact]
    public void CamerasAreListedInDepthOrderAndCullByLayer()
    {
        var a = MakeCamera(Vector3.Zero, Vector3.Zero);
        var b = MakeCamera(Vector3.Zero, Vector3.Zero);
        a.Depth = 5;
        b.Depth = -1;
        b.CullingMask = 1 << 18;
        // The order is by rising Depth and not by creation, as a was made first. Main still
        // returns a below, although b is tagged as well and comes first in this list.
        Assert.Equal(new[] { b, a }, Camera.AllCameras);
        Assert.True(b.DrawsLayer(18));
        Assert.False(b.DrawsLayer(9));
        Assert.True(a.DrawsLayer(15));
        Assert.Same(a, Camera.Main);
    }

    [Fact]
    public void ScreenSizeIsPutBackWhenTheNextAppStarts()
    {
        // The portrait size differs from the default in both numbers, so the checks after the
        // reset can't pass on leftover values.
        Screen.SetSize(720, 1280);
        Assert.True(Screen.IsPortrait);
        Plinthos.Engine.Core.AppScope.Reset();
        Assert.Equal(1280, Screen.Width);
        Assert.Equal(720, Screen.Height);
        Assert.Throws<ArgumentOutOfRangeException>(() => Screen.SetSize(0, 10));
    }
}
