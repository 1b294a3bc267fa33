using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;

namespace Plinthos.Play.World;

/// <summary>
/// Paints the terrain's four ground pictures, the source of the packaged files (the asset generator writes
/// them, a test checks them): 128 × 128, seamless so that they repeat without a visible edge, the same every run.
/// Each is a few octaves of wrapped value noise coloured by its own ramp.
/// </summary>
public static class GroundTexturePainter
{
    public const int Size = 128;

    /// <summary>In layer order: grass, grey mountain, stone, snow.</summary>
    public static readonly string[] Names = { "Grass", "GreyMountain", "Stone", "Snow" };

    /// <summary>The picture of layer <paramref name="index"/> (0 to 3).</summary>
    public static Texture2D Paint(int index)
    {
        if (index < 0 || index >= Names.Length) throw new ArgumentOutOfRangeException(nameof(index));
        var t = new Texture2D(Size, Size, Names[index]);
        var pixels = new Color[Size * Size];
        var coarse = new Noise(7 + index * 31, 8);
        var medium = new Noise(11 + index * 31, 16);
        var fine = new Noise(13 + index * 31, 32);
        var grain = new Noise(17 + index * 31, 64);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float u = (float)x / Size, v = (float)y / Size;
                float n = coarse.At(u, v) * 0.45f + medium.At(u, v) * 0.3f + fine.At(u, v) * 0.17f + grain.At(u, v) * 0.08f;
                pixels[y * Size + x] = Colour(index, n, grain.At(u, v), fine.At(v, u));
            }
        t.SetPixels(pixels);
        return t;
    }

    private static Color Mix(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, 1f);
    }

    private static Color Colour(int index, float n, float speck, float streak)
    {
        switch (index)
        {
            case 0:
            {
                // Grass: two greens, lighter blades where the fine noise peaks.
                var c = Mix(new Color(0.30f, 0.50f, 0.20f, 1f), new Color(0.47f, 0.68f, 0.30f, 1f), n * 1.4f - 0.2f);
                return speck > 0.72f ? Mix(c, new Color(0.62f, 0.78f, 0.38f, 1f), (speck - 0.72f) * 3f) : c;
            }
            case 1:
            {
                // Grey mountain: cool greys with darker streaks.
                var c = Mix(new Color(0.42f, 0.43f, 0.46f, 1f), new Color(0.66f, 0.67f, 0.70f, 1f), n * 1.5f - 0.25f);
                return streak < 0.3f ? Mix(c, new Color(0.33f, 0.34f, 0.37f, 1f), (0.3f - streak) * 2.5f) : c;
            }
            case 2:
            {
                // Stone: warm grey-brown pebbles with dark joints.
                var c = Mix(new Color(0.48f, 0.42f, 0.35f, 1f), new Color(0.70f, 0.64f, 0.55f, 1f), n * 1.6f - 0.3f);
                float joint = MathF.Abs(n - 0.5f);
                return joint < 0.03f ? Mix(c, new Color(0.30f, 0.26f, 0.22f, 1f), 0.6f) : c;
            }
            default:
            {
                // Snow: white with pale blue hollows and a little sparkle.
                var c = Mix(new Color(0.80f, 0.86f, 0.95f, 1f), new Color(0.98f, 0.99f, 1f, 1f), n * 1.6f - 0.2f);
                return speck > 0.85f ? new Color(1f, 1f, 1f, 1f) : c;
            }
        }
    }

    /// <summary>Value noise on a grid of <c>cells</c> × <c>cells</c> that wraps at the edges, smoothly interpolated.</summary>
    private sealed class Noise
    {
        private readonly float[] values;
        private readonly int cells;

        public Noise(int seed, int cells)
        {
            this.cells = cells;
            values = new float[cells * cells];
            var random = new Random(seed);
            for (int i = 0; i < values.Length; i++) values[i] = (float)random.NextDouble();
        }

        public float At(float u, float v)
        {
            float fx = u * cells, fy = v * cells;
            int x0 = (int)MathF.Floor(fx), y0 = (int)MathF.Floor(fy);
            float tx = Smooth(fx - x0), ty = Smooth(fy - y0);
            float a = Value(x0, y0), b = Value(x0 + 1, y0), c = Value(x0, y0 + 1), d = Value(x0 + 1, y0 + 1);
            return (a + (b - a) * tx) + ((c + (d - c) * tx) - (a + (b - a) * tx)) * ty;
        }

        private float Value(int x, int y) => values[((y % cells + cells) % cells) * cells + (x % cells + cells) % cells];

        private static float Smooth(float t) => t * t * (3f - 2f * t);
    }
}
