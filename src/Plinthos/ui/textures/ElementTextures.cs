using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;

namespace Plinthos.UI.Textures;

/// <summary>
/// The pictures elements can be textured with, drawn here in code (64 × 64, the same every run): bricks,
/// planks, stripes, a checker, dots, stone, tiles and a weave. Made once per app, on first use.
/// </summary>
public static class ElementTextures
{
    public const int Size = 64;

    /// <summary>The names, in texture-id order.</summary>
    public static readonly string[] Names = { "Bricks", "Planks", "Stripes", "Checker", "Dots", "Stone", "Tiles", "Weave" };

    private static readonly AppStatic<Texture2D[]> made = new(null);

    /// <summary>The textures, in texture-id order.</summary>
    public static IReadOnlyList<Texture2D> All => made.Value ??= Make();

    private static Texture2D[] Make()
    {
        var result = new Texture2D[Names.Length];
        for (int i = 0; i < Names.Length; i++)
        {
            var t = new Texture2D(Size, Size, Names[i]);
            var pixels = new Color[Size * Size];
            var random = new Random(1000 + i);
            for (int y = 0; y < Size; y++)
                for (int x = 0; x < Size; x++)
                    pixels[y * Size + x] = Pixel(i, x, y, random);
            t.SetPixels(pixels);
            result[i] = t;
        }
        return result;
    }

    private static Color Grey(float v) => new(v, v, v, 1f);

    // Light patterns, so that the element's own colour shows through when it is kept.
    private static Color Pixel(int kind, int x, int y, Random random)
    {
        float grain = (float)random.NextDouble() * 0.08f;
        switch (kind)
        {
            case 0:
            {
                int row = y / 16, shift = row % 2 == 0 ? 0 : 16;
                bool mortar = y % 16 < 2 || (x + shift) % 32 < 2;
                return mortar ? Grey(0.95f) : Grey(0.7f + grain);
            }
            case 1:
            {
                bool gap = y % 16 == 0;
                float ring = 0.78f + 0.1f * MathF.Sin(x * 0.35f + y % 16 * 0.6f);
                return gap ? Grey(0.45f) : Grey(ring + grain * 0.5f);
            }
            case 2: return (x + y) / 8 % 2 == 0 ? Grey(1f) : Grey(0.6f);
            case 3: return (x / 16 + y / 16) % 2 == 0 ? Grey(1f) : Grey(0.55f);
            case 4:
            {
                float dx = x % 16 - 7.5f, dy = y % 16 - 7.5f;
                return dx * dx + dy * dy < 20f ? Grey(0.55f) : Grey(1f);
            }
            case 5: return Grey(0.65f + grain * 3f);
            case 6: return x % 32 < 2 || y % 32 < 2 ? Grey(0.5f) : Grey(0.95f - grain);
            default: return ((x / 8) + (y / 8)) % 2 == 0 ? Grey(0.9f - (y % 8) * 0.03f) : Grey(0.7f + (x % 8) * 0.03f);
        }
    }
}
