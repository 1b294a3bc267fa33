using System.Numerics;
using Plinthos.Engine.Rendering;

namespace Plinthos.Engine.Terrain;

/// <summary>One ground texture of a terrain: its picture and how large one repeat of it is on the ground.</summary>
public sealed class TerrainLayer
{
    /// <summary>The picture painted where this layer's weight is high.</summary>
    public Texture2D DiffuseTexture { get; set; }

    /// <summary>Size in metres (x, z) of one repeat of the picture on the ground.</summary>
    public Vector2 TileSize { get; set; } = new(2f, 2f);

    /// <summary>Offset in metres of the first repeat.</summary>
    public Vector2 TileOffset { get; set; }

    /// <summary>The picture's mean colour, used where a drawing has no textures (pictures taken headless).</summary>
    public Color AverageColor
    {
        get
        {
            var t = DiffuseTexture;
            if (t == null || t.Width == 0 || t.Height == 0) return new Color(0.5f, 0.5f, 0.5f, 1f);
            if (averageVersion == t.Version && averageOf == t) return average;
            var data = t.RawData;
            double r = 0, g = 0, b = 0;
            int n = data.Length / 4;
            for (int i = 0; i < n; i++)
            {
                r += data[i * 4];
                g += data[i * 4 + 1];
                b += data[i * 4 + 2];
            }
            average = n == 0 ? new Color(0.5f, 0.5f, 0.5f, 1f) : new Color((float)(r / n / 255), (float)(g / n / 255), (float)(b / n / 255), 1f);
            averageOf = t;
            averageVersion = t.Version;
            return average;
        }
    }

    private Color average;
    private Texture2D averageOf;
    private int averageVersion = int.MinValue;
}
