using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.Tests.Rendering;

/// <summary>
/// Every camera clears its rectangle as its own settings say, however the sky of the others is drawn: the window's
/// renderer and the headless one both follow <see cref="CameraClear"/>.
/// </summary>
public class CameraClearTests : IDisposable
{
    private static readonly Color Grey = new(0.24f, 0.25f, 0.27f, 1f);
    private readonly EngineFixture fx = new();
    public void Dispose() => fx.Dispose();

    [Theory]
    [InlineData(CameraClearFlags.Sky, CameraClearFlags.SolidColor, true)]
    [InlineData(CameraClearFlags.SolidColor, CameraClearFlags.SolidColor, false)]
    [InlineData(CameraClearFlags.Depth, CameraClearFlags.Depth, false)]
    [InlineData(CameraClearFlags.Nothing, CameraClearFlags.Nothing, false)]
    public void OnlyACameraThatDrawsTheSkyLaysItInAndAColouredOneClearsToItsOwnColour(CameraClearFlags flags, CameraClearFlags first, bool sky)
    {
        var clear = CameraClear.For(flags, Grey);
        Assert.Equal(first, clear.First);
        Assert.Equal(sky, clear.SkyAfterSolids);
        if (flags == CameraClearFlags.SolidColor) Assert.Equal(Grey, clear.Colour);
        if (flags == CameraClearFlags.Sky) Assert.Equal(RenderSettings.SkyBottomColor.WithAlpha(1f), clear.Colour);
    }

    [Fact]
    public void ASecondCameraWithABackgroundColourShowsItsColourNotTheSkyOfTheMainCamera()
    {
        // The main camera draws the sky over the whole screen, with a cube in the middle of its view.
        var main = new GameObject("Main").AddComponent<Camera>();
        main.ClearFlags = CameraClearFlags.Sky;
        var cube = new GameObject("Cube").AddComponent<MeshRenderer>();
        cube.Mesh = PrimitiveMeshes.Cube;
        cube.Material = new Material { Color = Color.Red };
        cube.Transform.Position = new Vector3(0, 0, 4);
        // A panel's camera in the lower right quarter with its own dark background, seeing a cube of its own layer.
        var panel = new GameObject("Panel").AddComponent<Camera>();
        panel.Depth = 1;
        panel.ClearFlags = CameraClearFlags.SolidColor;
        panel.BackgroundColor = Grey;
        panel.Rect = new Vector4(0.5f, 0f, 0.5f, 0.5f);
        panel.CullingMask = 1 << 5;
        panel.Transform.Position = new Vector3(100, 0, 0);
        var panelCube = new GameObject("PanelCube") { Layer = 5 }.AddComponent<MeshRenderer>();
        panelCube.Mesh = PrimitiveMeshes.Cube;
        panelCube.Material = new Material { Color = Color.Red };
        panelCube.Transform.Position = new Vector3(100, 0, 4);
        // An overlay camera that clears only depth, over the lower left quarter: what is under it stays.
        var overlay = new GameObject("Overlay").AddComponent<Camera>();
        overlay.Depth = 2;
        overlay.ClearFlags = CameraClearFlags.Depth;
        overlay.Rect = new Vector4(0f, 0f, 0.5f, 0.5f);
        overlay.CullingMask = 1 << 6;

        var picture = SoftwareRenderer.Render(fx.Scene, 200, 100);

        AssertNear(Grey, picture.GetPixel(199, 0));
        AssertNear(Grey, picture.GetPixel(105, 45));
        Assert.True(picture.GetPixel(150, 25).R > 0.3f && picture.GetPixel(150, 25).G < 0.1f, "the panel's cube is drawn over its background");
        // The main camera's sky is a gradient behind its cube, also under the overlay.
        AssertNear(RenderSettings.SkyTopColor, picture.GetPixel(5, 99));
        AssertNear(RenderSettings.SkyBottomColor, picture.GetPixel(5, 0));
        AssertNear(RenderSettings.SkyTopColor, picture.GetPixel(195, 99));
        Assert.True(picture.GetPixel(95, 55).R > 0.3f && picture.GetPixel(95, 55).G < 0.1f, "the main camera's cube is drawn in front of the sky");
    }

    private static void AssertNear(Color expected, Color actual)
    {
        float d = MathF.Max(MathF.Abs(expected.R - actual.R), MathF.Max(MathF.Abs(expected.G - actual.G), MathF.Abs(expected.B - actual.B)));
        Assert.True(d < 0.03f, $"expected {expected}, got {actual}");
    }
}
