using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Frame.Scene;

namespace Plinthos.Tests.Interface;

/// <summary>The floor grid as the camera sees it: whole lines to the far edge, in front of the ground.</summary>
public class FloorGridTests
{
    // The steps of a 24-bit depth buffer between the camera's clip planes, at a view depth.
    private static long DepthStep(float z, float near, float far) => (long)(far * (z - near) / (z * (far - near)) * (1 << 24));

    [Fact]
    public void Every_point_of_the_grid_keeps_its_place_on_screen_and_stays_ahead_of_the_ground_out_to_the_far_edge()
    {
        using var app = new TestApp(returningUser: true);
        app.Step();
        var grid = app.Object(WorkshopFloorBuilder.GridName).GetComponent<LineSet>();
        var axes = app.Object(WorkshopFloorBuilder.WorldAxesName).GetComponent<LineSet>();
        Assert.True(grid.DepthBias > 0f && axes.DepthBias > 0f);

        var camera = Plinthos.CameraControl.GetObjectHelper.Instance.MainCamera.GetComponent<Camera>();
        var eye = camera.Transform.Position;
        float half = Plinthos.Core.Constants.GridSize * 0.5f;
        foreach (var onGrid in new[] { new Vector3(-half, 0.002f, half), new Vector3(half, 0.002f, half), new Vector3(0f, 0.002f, half), new Vector3(-half, 0.002f, 0f) })
        {
            var drawn = LineSet.TowardCamera(onGrid, eye, grid.DepthBias);
            var lineOnScreen = camera.WorldToScreenPoint(onGrid);
            var drawnOnScreen = camera.WorldToScreenPoint(drawn);
            Assert.True(Vector2.Distance(new Vector2(lineOnScreen.X, lineOnScreen.Y), new Vector2(drawnOnScreen.X, drawnOnScreen.Y)) < 0.01f);
            // The ground under the same pixel, where the view ray meets the floor.
            var ground = eye + (drawn - eye) * (eye.Y / (eye.Y - drawn.Y));
            float groundDepth = MathF.Abs(camera.WorldToScreenPoint(ground).Z);
            long apart = DepthStep(groundDepth, camera.NearClipPlane, camera.FarClipPlane) - DepthStep(MathF.Abs(drawnOnScreen.Z), camera.NearClipPlane, camera.FarClipPlane);
            Assert.True(apart > 256, "only " + apart + " depth steps ahead of the ground at " + onGrid);
        }
    }
}
