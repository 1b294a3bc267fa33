using System.Numerics;
using Plinthos.Engine.Rendering;

namespace Plinthos.Engine.Tests.Rendering;

/// <summary>
/// A line lying on a surface is drawn whole between its two ends moved toward the camera: that is only the same
/// line as its points moved one by one if the move keeps straight lines straight, and keeps each point's view ray.
/// </summary>
public class SurfaceLineTests
{
    // Grid lines from near to far, across the view, passing under the camera and behind it; cameras high, low and turned.
    [Theory]
    [InlineData(0f, 6f, -8f, -10f, 0f, -10f, 10f, 0f, 10f)]
    [InlineData(0f, 6f, -8f, -10f, 0f, 4f, 10f, 0f, 4f)]
    [InlineData(3f, 0.4f, 2f, 3f, 0f, -10f, 3f, 0f, 10f)]
    [InlineData(-7f, 15f, 9f, -10f, 0f, 10f, 10f, 0f, -10f)]
    [InlineData(0f, 2f, 0f, 0.5f, 0.002f, -10f, 0.5f, 0.002f, 10f)]
    public void Every_moved_point_of_a_line_lies_on_the_line_between_its_moved_ends_and_on_its_own_view_ray(
        float cx, float cy, float cz, float ax, float ay, float az, float bx, float by, float bz)
    {
        var eye = new Vector3(cx, cy, cz);
        var a = new Vector3(ax, ay, az);
        var b = new Vector3(bx, by, bz);
        const float bias = 0.015f;
        var from = LineSet.TowardCamera(a, eye, bias);
        var to = LineSet.TowardCamera(b, eye, bias);
        for (int k = 0; k <= 40; k++)
        {
            float t = k / 40f;
            var point = Vector3.Lerp(a, b, t);
            var moved = LineSet.TowardCamera(point, eye, bias);
            // On the whole line drawn, at the same share of its length.
            Assert.True(Vector3.Distance(moved, Vector3.Lerp(from, to, t)) < 1e-4f, "off the drawn line at " + t);
            // Nearer the camera along the point's own view ray, by the bias of its distance.
            var ray = point - eye;
            var movedRay = moved - eye;
            Assert.True(Vector3.Cross(Vector3.Normalize(ray), movedRay).Length() < 1e-4f, "off its view ray at " + t);
            Assert.True(MathF.Abs(ray.Length() * (1f - bias) - movedRay.Length()) < 1e-4f, "not moved by the bias at " + t);
        }
    }
}
