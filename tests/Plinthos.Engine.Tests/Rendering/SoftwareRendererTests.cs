using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.Tests.Rendering;

/// <summary>
/// The headless picture leaves out only meshes that lie wholly beyond one side of the part being drawn: a mesh
/// larger than the view, or one crossing the edge of the part, is drawn as in the whole picture.
/// </summary>
public class SoftwareRendererTests : IDisposable
{
    private readonly EngineFixture fx = new();
    public void Dispose() => fx.Dispose();

    private static MeshRenderer Cube(Vector3 position, float size)
    {
        var cube = new GameObject("Cube").AddComponent<MeshRenderer>();
        cube.Mesh = PrimitiveMeshes.Cube;
        cube.Material = new Material { Color = Color.Red };
        cube.Transform.Position = position;
        cube.Transform.LocalScale = new Vector3(size);
        return cube;
    }

    private static bool IsRed(Color c) => c.R > 0.2f && c.R > 2.5f * c.G && c.R > 2.5f * c.B;

    [Theory]
    // Every corner outside the view, on different sides: the front face fills it.
    [InlineData(0f, 0f, 12f, 20f, true)]
    // Wholly to the right, above, behind the camera, beyond the far plane.
    [InlineData(12f, 0f, 4f, 1f, false)]
    [InlineData(0f, 9f, 4f, 1f, false)]
    [InlineData(0f, 0f, -4f, 1f, false)]
    [InlineData(0f, 0f, 5000f, 1f, false)]
    public void A_mesh_is_left_out_only_when_it_lies_wholly_beyond_one_side_of_the_view(float x, float y, float z, float size, bool drawn)
    {
        var camera = new GameObject("Main").AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.Sky;
        camera.FarClipPlane = 1000f;
        Cube(new Vector3(x, y, z), size);
        var picture = SoftwareRenderer.Render(fx.Scene, 200, 100);
        int red = 0;
        for (int py = 0; py < 100; py++)
            for (int px = 0; px < 200; px++)
                if (IsRed(picture.GetPixel(px, py))) red++;
        Assert.Equal(drawn, red > 0);
        if (drawn) Assert.Equal(200 * 100, red);
    }

    [Fact]
    public void A_part_of_the_screen_has_the_pixels_of_the_whole_picture_there()
    {
        var camera = new GameObject("Main").AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.Sky;
        // One cube in the right half, one crossing the middle of the screen.
        Cube(new Vector3(1.5f, 0f, 5f), 1f);
        Cube(new Vector3(0f, -0.5f, 6f), 1f);
        var whole = SoftwareRenderer.Render(fx.Scene, 200, 100);
        var left = SoftwareRenderer.Render(fx.Scene, 200, 100, 0, 0, 100, 100);
        var right = SoftwareRenderer.Render(fx.Scene, 200, 100, 100, 0, 100, 100);
        int redLeft = 0, redRight = 0;
        for (int py = 0; py < 100; py++)
            for (int px = 0; px < 100; px++)
            {
                Assert.Equal(whole.GetPixel(px, py), left.GetPixel(px, py));
                Assert.Equal(whole.GetPixel(px + 100, py), right.GetPixel(px, py));
                if (IsRed(left.GetPixel(px, py))) redLeft++;
                if (IsRed(right.GetPixel(px, py))) redRight++;
            }
        Assert.True(redLeft > 0 && redRight > redLeft, $"red pixels: left {redLeft}, right {redRight}");
    }
}
