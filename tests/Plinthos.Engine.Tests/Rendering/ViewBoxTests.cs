using System.Numerics;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.Tests.Rendering;

/// <summary>
/// The part of the view a camera draws in holds every point of what it draws, in turned, moved and orthographic
/// views; what reaches the camera's plane or behind it takes the whole view; nothing added is an empty part.
/// </summary>
public class ViewBoxTests : IDisposable
{
    private readonly EngineFixture fx = new();
    public void Dispose() => fx.Dispose();

    private static Camera MakeCamera(Vector3 position, Vector3 euler, bool orthographic)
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

    [Theory]
    [InlineData(0f, 3f, -8f, 15f, 0f, 0f, false)]
    [InlineData(4f, 6f, -2f, 40f, -60f, 10f, false)]
    [InlineData(0f, 3f, -8f, 15f, 30f, 0f, true)]
    [InlineData(-3f, 1f, 5f, 0f, 180f, 0f, false)]
    public void Every_point_of_a_turned_and_scaled_box_falls_inside_the_part_of_the_view_it_gives(
        float x, float y, float z, float pitch, float yaw, float roll, bool orthographic)
    {
        var camera = MakeCamera(new Vector3(x, y, z), new Vector3(pitch, yaw, roll), orthographic);
        const float aspect = 16f / 9f;
        // Two handle-like boxes ahead of the camera: one long and turned, one small off to the side.
        var ahead = camera.Transform.Position + camera.Transform.Forward * 6f;
        var worlds = new[]
        {
            Matrix4x4.CreateScale(0.2f, 1.5f, 0.2f) * Matrix4x4.CreateFromYawPitchRoll(0.4f, 0.9f, 0.2f) * Matrix4x4.CreateTranslation(ahead),
            Matrix4x4.CreateScale(0.3f) * Matrix4x4.CreateTranslation(ahead + camera.Transform.Right * 1.5f + camera.Transform.Up * 0.5f),
        };
        var bounds = new Bounds(new Vector3(0f, 0.5f, 0f), new Vector3(1f, 1f, 1f));
        var box = ViewBox.Empty;
        foreach (var world in worlds) box.Add(camera, aspect, bounds, world);
        Assert.False(box.Whole);
        Assert.False(box.IsEmpty);
        const int width = 1280, height = 720;
        var (px, py, pw, ph) = box.Pixels(width, height, 2f);
        Assert.True(pw > 0 && ph > 0 && pw < width && ph < height, $"{px} {py} {pw} {ph}");
        var rng = new System.Random(5);
        foreach (var world in worlds)
        {
            for (int i = 0; i < 400; i++)
            {
                var local = bounds.Min + new Vector3((float)rng.NextDouble(), (float)rng.NextDouble(), (float)rng.NextDouble()) * bounds.Size;
                var vp = ViewportOf(camera, aspect, Vector3.Transform(local, world));
                float sx = vp.X * width, sy = vp.Y * height;
                if (sx < 0 || sx > width || sy < 0 || sy > height) continue;
                Assert.InRange(sx, px, px + pw);
                Assert.InRange(sy, py, py + ph);
            }
        }
    }

    // A point's place in the view (0 to 1 across, from the bottom-left), as the drawing's projection puts it.
    private static Vector2 ViewportOf(Camera camera, float aspect, Vector3 world)
    {
        var p = camera.WorldToCameraPoint(world);
        if (camera.Orthographic) return new Vector2(p.X / (camera.OrthographicSize * aspect) * 0.5f + 0.5f, p.Y / camera.OrthographicSize * 0.5f + 0.5f);
        float ty = MathF.Tan(camera.FieldOfView * 0.5f * QuaternionX.Deg2Rad);
        return new Vector2(p.X / (p.Z * ty * aspect) * 0.5f + 0.5f, p.Y / (p.Z * ty) * 0.5f + 0.5f);
    }

    [Fact]
    public void What_reaches_the_cameras_plane_or_behind_it_takes_the_whole_view_and_nothing_added_takes_none()
    {
        var camera = MakeCamera(new Vector3(0f, 2f, -5f), Vector3.Zero, orthographic: false);
        var empty = ViewBox.Empty;
        Assert.True(empty.IsEmpty);
        Assert.Equal((0, 0, 0, 0), empty.Pixels(1280, 720, 2f));

        // A floor-long box under the camera reaches behind it.
        var box = ViewBox.Empty;
        box.Add(camera, 1.5f, new Bounds(Vector3.Zero, new Vector3(40f, 0.1f, 40f)), Matrix4x4.Identity);
        Assert.True(box.Whole);
        Assert.Equal((0, 0, 1280, 720), box.Pixels(1280, 720, 2f));

        // A box wholly off to the side gives a part cut to the view: nothing of it inside.
        var aside = ViewBox.Empty;
        aside.Add(camera, 1.5f, new Bounds(new Vector3(60f, 2f, 5f), Vector3.One), Matrix4x4.Identity);
        Assert.False(aside.Whole);
        Assert.Equal(0, aside.Pixels(1280, 720, 2f).Width);
    }
}
