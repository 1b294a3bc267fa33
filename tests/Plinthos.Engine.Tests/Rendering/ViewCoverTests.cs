using System.Numerics;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.Tests.Rendering;

/// <summary>
/// The band of the view a flat quad covers from edge to edge is only ever where the quad really is: every point of
/// the band's rows, across the whole width, looks onto the quad between the near and far planes. A shape that is
/// not a flat quad, or a quad seen from behind or mirrored, gives no band.
/// </summary>
public class ViewCoverTests : IDisposable
{
    private readonly EngineFixture fx = new();
    public void Dispose() => fx.Dispose();

    private static Camera MakeCamera(Vector3 position, Vector3 euler, bool orthographic = false)
    {
        var go = new GameObject("Camera");
        go.Transform.Position = position;
        go.Transform.LocalEulerAngles = euler;
        var camera = go.AddComponent<Camera>();
        camera.NearClipPlane = 0.3f;
        camera.FarClipPlane = 200f;
        camera.Orthographic = orthographic;
        camera.OrthographicSize = 5f;
        return camera;
    }

    // Whether the view's point (x, y from -1 to 1) looks onto the quad of that side lying in the world's y = 0 plane
    // under the transform, between the camera's near and far planes.
    private static bool LooksOntoQuad(Camera camera, float aspect, Matrix4x4 world, float side, float x, float y)
    {
        var t = camera.Transform;
        float ty = MathF.Tan(camera.FieldOfView * 0.5f * QuaternionX.Deg2Rad);
        Vector3 origin, direction;
        if (camera.Orthographic)
        {
            origin = camera.CameraToWorldPoint(new Vector3(x * camera.OrthographicSize * aspect, y * camera.OrthographicSize, 0f));
            direction = t.Forward;
        }
        else
        {
            origin = t.Position;
            direction = camera.CameraToWorldPoint(new Vector3(x * ty * aspect, y * ty, 1f)) - t.Position;
        }
        Matrix4x4.Invert(world, out var toLocal);
        var o = Vector3.Transform(origin, toLocal);
        var d = Vector3.TransformNormal(direction, toLocal);
        if (MathF.Abs(d.Y) < 1e-9f) return false;
        float s = -o.Y / d.Y;
        if (s <= 0f) return false;
        var hit = o + d * s;
        if (MathF.Abs(hit.X) > side * 0.5f || MathF.Abs(hit.Z) > side * 0.5f) return false;
        float depth = camera.WorldToCameraPoint(Vector3.Transform(hit, world)).Z;
        return depth >= camera.NearClipPlane && depth <= camera.FarClipPlane;
    }

    [Theory]
    // The editor's view over its floor: the floor fills the lower part of the view up to its far edge.
    [InlineData(0f, 3f, -8f, 15f, 0f, 0f, 40f, 1.78f, false)]
    // Turned and rolled, from high up and close to the floor, wide and tall views, a floor turned and moved.
    [InlineData(2f, 6f, -3f, 40f, 30f, 10f, 40f, 1.78f, false)]
    [InlineData(-5f, 0.4f, 1f, 5f, -70f, 0f, 40f, 0.56f, false)]
    [InlineData(0f, 20f, 0f, 89f, 0f, 0f, 40f, 1.78f, false)]
    [InlineData(0f, 2f, -12f, 8f, 0f, -25f, 40f, 1.78f, false)]
    [InlineData(0f, 5f, -10f, 30f, 0f, 0f, 40f, 1.78f, true)]
    public void Every_point_of_the_band_looks_onto_the_quad(float x, float y, float z, float pitch, float yaw, float roll, float side, float aspect,
        bool orthographic)
    {
        var camera = MakeCamera(new Vector3(x, y, z), new Vector3(pitch, yaw, roll), orthographic);
        var floor = PrimitiveMeshes.CreatePlane(side, 1);
        int bands = 0;
        foreach (var world in new[] { Matrix4x4.Identity, Matrix4x4.CreateRotationY(0.6f) * Matrix4x4.CreateTranslation(1f, -0.5f, 2f) })
        {
            if (!ViewCover.FullWidthBand(camera, aspect, floor, world, out float bottom, out float top)) continue;
            bands++;
            Assert.True(bottom < top, $"band {bottom} to {top}");
            for (int row = 0; row <= 40; row++)
            {
                float height = Math.Clamp(bottom + (top - bottom) * row / 40f, -1f, 1f);
                for (int column = 0; column <= 64; column++)
                    Assert.True(LooksOntoQuad(camera, aspect, world, side, -1f + 2f * column / 64f, height),
                        $"the band {bottom} to {top} is not covered at ({-1f + 2f * column / 64f}, {height})");
            }
        }
        Assert.True(bands > 0, "no band in either placing of the floor");
    }

    [Fact]
    public void The_editors_view_has_its_floor_from_the_bottom_edge_up_to_below_the_top()
    {
        var camera = MakeCamera(new Vector3(0f, 3f, -8f), new Vector3(15f, 0f, 0f));
        Assert.True(ViewCover.FullWidthBand(camera, 1.78f, PrimitiveMeshes.CreatePlane(40f, 1), Matrix4x4.Identity, out float bottom, out float top));
        Assert.True(bottom < -1.01f, $"bottom {bottom}");
        Assert.InRange(top, -1f, 1f);
    }

    [Fact]
    public void A_quad_seen_from_below_mirrored_beyond_the_far_plane_or_narrower_than_the_view_gives_no_band()
    {
        var floor = PrimitiveMeshes.CreatePlane(40f, 1);
        var below = MakeCamera(new Vector3(0f, -3f, -8f), new Vector3(-15f, 0f, 0f));
        Assert.False(ViewCover.FullWidthBand(below, 1.78f, floor, Matrix4x4.Identity, out _, out _));
        var above = MakeCamera(new Vector3(0f, 3f, -8f), new Vector3(15f, 0f, 0f));
        Assert.False(ViewCover.FullWidthBand(above, 1.78f, floor, Matrix4x4.CreateScale(1f, -1f, 1f), out _, out _));
        Assert.False(ViewCover.FullWidthBand(above, 1.78f, floor, Matrix4x4.CreateTranslation(0f, 0f, 400f), out _, out _));
        Assert.False(ViewCover.FullWidthBand(above, 1.78f, PrimitiveMeshes.CreatePlane(2f, 1), Matrix4x4.Identity, out _, out _));
    }

    [Fact]
    public void Only_a_flat_convex_quad_of_two_triangles_gives_a_band()
    {
        var camera = MakeCamera(new Vector3(0f, 3f, -8f), new Vector3(15f, 0f, 0f));
        // Finer floors, a box, and a four-cornered shape whose two triangles overlap instead of meeting on a diagonal.
        Assert.False(ViewCover.FullWidthBand(camera, 1.78f, PrimitiveMeshes.CreatePlane(40f, 2), Matrix4x4.Identity, out _, out _));
        Assert.False(ViewCover.FullWidthBand(camera, 1.78f, PrimitiveMeshes.CreateCube(40f), Matrix4x4.Identity, out _, out _));
        var overlapping = new Mesh("Overlapping");
        overlapping.SetData(
            new[] { new Vector3(-20f, 0f, -20f), new Vector3(-20f, 0f, 20f), new Vector3(20f, 0f, 20f), new Vector3(20f, 0f, -20f) },
            new[] { 0, 1, 2, 1, 2, 3 }, new[] { Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY }, null);
        Assert.False(ViewCover.FullWidthBand(camera, 1.78f, overlapping, Matrix4x4.Identity, out _, out _));
        var bent = new Mesh("Bent");
        bent.SetData(
            new[] { new Vector3(-20f, 0f, -20f), new Vector3(-20f, 0f, 20f), new Vector3(20f, 6f, 20f), new Vector3(20f, 0f, -20f) },
            new[] { 0, 1, 2, 0, 2, 3 }, new[] { Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY }, null);
        Assert.False(ViewCover.FullWidthBand(camera, 1.78f, bent, Matrix4x4.Identity, out _, out _));
    }
}
