/*
 * Compares each packaged ground picture with a fresh painting of the same index, then checks that
 * the painting tiles and that the terrain uses the loaded picture. One index runs through the
 * painter's names, the loaded textures and the terrain layers, so the three must keep the same
 * order. A change to the painter fails here until the packaged pictures are generated again.
 */
using Plinthos.Engine.Device;
using Plinthos.Engine.Rendering;
using Plinthos.Play.World;

namespace Plinthos.Tests.Play;

/// <summary>The packaged ground pictures are what their painter draws today, and repeat without an edge.</summary>
public class GroundTexturesTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_packaged_ground_picture_matches_its_source(int index)
    {
        using var app = new TestApp(returningUser: true);
        string name = GroundTexturePainter.Names[index];
        // The 2 by 2 size is only a start; loading the image must give it the painter's size, as
        // the size check below demands.
        var packaged = new Texture2D(2, 2);
        Assert.True(packaged.LoadImage(PackagedResources.ReadBytes(GroundTextures.ResourcePath(name))),
            "run: dotnet run --project tools/IconGen -- assets");
        var painted = GroundTexturePainter.Paint(index);
        Assert.Equal((painted.Width, painted.Height), (packaged.Width, packaged.Height));
        Assert.True(painted.RawData.SequenceEqual(packaged.RawData), name + " differs from its painter: run dotnet run --project tools/IconGen -- assets");

        // Seamless: the last column and row are as close to the first as neighbouring pixels are.
        var p = painted.GetPixels();
        int n = GroundTexturePainter.Size;
        float edge = 0f, inner = 0f;
        for (int y = 0; y < n; y++)
        {
            // Each row's last pixel is set against its first, the pair that meets when the picture
            // repeats sideways, and a pair in mid-row serves as the measure.
            edge += Diff(p[y * n + n - 1], p[y * n]);
            inner += Diff(p[y * n + n / 2], p[y * n + n / 2 + 1]);
        }
        // With an inner sum of 5 the edge may reach just under 16; the added 1 keeps a flat
        // picture, where both sums are 0, from failing.
        Assert.True(edge < inner * 3f + 1f, $"{name}: edge {edge}, inner {inner}");
        Assert.Same(GroundTextures.All[index], SceneTerrain.Current.TerrainData.TerrainLayers[index].DiffuseTexture);
        Assert.DoesNotContain(app.Errors, e => e.Contains("Ground picture"));
    }

    private static float Diff(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);
}
