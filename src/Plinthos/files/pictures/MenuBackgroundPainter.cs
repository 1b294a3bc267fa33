using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;

namespace Plinthos.Files.Pictures;

/// <summary>
/// Paints the picture behind the main menu, the source of the packaged file (the asset generator writes it,
/// a test checks it): the workshop under its sky, a pale floor with its grid running to the horizon and stacks
/// of toy-bright blocks on it, seen from the same three-quarter angle as the editor. Square, so that either
/// orientation crops it without stretching; the same every run.
/// </summary>
public static class MenuBackgroundPainter
{
    public const int Size = 768;

    // The drawing below is laid out on a square of this side, whatever the picture's size.
    private const float Design = 512f;

    public const string Name = "MenuBackground";

    // Where the floor meets the sky, as a share of the height from the bottom.
    private const float Horizon = 0.42f;

    private static readonly Color SkyTop = new(0f, 0.404f, 0.898f, 1f);
    private static readonly Color SkyBottom = new(0.72f, 0.847f, 1f, 1f);
    private static readonly Color FloorFar = new(0.80f, 0.84f, 0.89f, 1f);
    private static readonly Color FloorNear = new(0.90f, 0.91f, 0.93f, 1f);
    private static readonly Color GridLine = new(0.66f, 0.70f, 0.76f, 1f);

    private static readonly Color BlueGreen = new(0f, 0.62f, 0.76f, 1f);
    private static readonly Color Orange = new(1f, 0.60f, 0.15f, 1f);
    private static readonly Color Red = new(0.90f, 0.26f, 0.26f, 1f);
    private static readonly Color Green = new(0.36f, 0.74f, 0.36f, 1f);
    private static readonly Color Purple = new(0.56f, 0.42f, 0.86f, 1f);
    private static readonly Color Sun = new(1f, 0.82f, 0.20f, 1f);

    // A block: the front corner of its base (in pixels, y up), its edge, its colour, and whether it stands on
    // another block (no shadow on the floor then). Listed from far to near, each stack from the bottom up.
    private readonly record struct Block(float X, float Y, float Edge, Color Colour, bool Stacked = false);

    private static readonly Block[] Blocks =
    {
        new(118f, 196f, 22f, Purple), new(404f, 200f, 20f, Green), new(300f, 190f, 16f, Orange),
        new(70f, 150f, 46f, BlueGreen), new(70f, 196f, 46f, Orange, true), new(70f, 242f, 34f, Red, true),
        new(448f, 140f, 52f, Red), new(448f, 192f, 40f, BlueGreen, true),
        new(190f, 104f, 40f, Green), new(262f, 88f, 32f, Purple),
        new(370f, 52f, 60f, BlueGreen), new(370f, 112f, 46f, Sun, true), new(370f, 158f, 34f, Red, true),
        new(110f, 24f, 56f, Orange),
    };

    /// <summary>The picture, <see cref="Size"/> pixels square.</summary>
    public static Texture2D Paint()
    {
        var t = new Texture2D(Size, Size, Name);
        var pixels = new Color[Size * Size];
        // Four samples a pixel smooth the blocks' edges and the grid.
        var offsets = new[] { new Vector2(0.25f, 0.25f), new Vector2(0.75f, 0.25f), new Vector2(0.25f, 0.75f), new Vector2(0.75f, 0.75f) };
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float r = 0f, g = 0f, b = 0f;
                foreach (var o in offsets)
                {
                    var c = At(new Vector2(x + o.X, y + o.Y) * (Design / Size));
                    r += c.R;
                    g += c.G;
                    b += c.B;
                }
                pixels[y * Size + x] = new Color(r / 4f, g / 4f, b / 4f, 1f);
            }
        t.SetPixels(pixels);
        return t;
    }

    private static Color At(Vector2 p)
    {
        var colour = Backdrop(p);
        foreach (var block in Blocks) colour = Shadow(block, p, colour);
        foreach (var block in Blocks)
            if (Face(block, p, out var face)) colour = face;
        return colour;
    }

    // The sky above the horizon, the floor with its grid below it.
    private static Color Backdrop(Vector2 p)
    {
        float horizon = Horizon * Design;
        if (p.Y >= horizon) return Mix(SkyBottom, SkyTop, MathF.Pow((p.Y - horizon) / (Design - horizon), 0.8f));
        float depth = p.Y / horizon; // 0 near, 1 at the horizon
        var floor = Mix(FloorNear, FloorFar, depth);
        // The grid: lines across at even steps of distance, and lines that run to the point in the middle of the horizon.
        float distance = 1f / MathF.Max(1f - depth, 0.02f);
        float across = MathF.Abs(Fraction(distance * 1.2f) - 0.5f);
        float spread = (p.X - Design * 0.5f) / MathF.Max(horizon - p.Y, 1f);
        float along = MathF.Abs(Fraction(spread * 3f) - 0.5f);
        float fade = 1f - depth * depth;
        float line = MathF.Max(Line(across, 0.06f * distance / 8f + 0.012f), Line(along, 0.02f + 0.04f * depth)) * fade;
        return Mix(floor, GridLine, line * 0.8f);
    }

    private static float Fraction(float v) => v - MathF.Floor(v);

    private static float Line(float distanceToMiddle, float halfWidth) => distanceToMiddle > 0.5f - halfWidth ? 1f : 0f;

    // A soft oval under each block on the floor, darker close to it.
    private static Color Shadow(Block block, Vector2 p, Color under)
    {
        if (block.Stacked || p.Y >= Horizon * Design) return under;
        var centre = new Vector2(block.X, block.Y + block.Edge * 0.5f);
        float dx = (p.X - centre.X) / (block.Edge * 1.35f), dy = (p.Y - centre.Y) / (block.Edge * 0.62f);
        float d = dx * dx + dy * dy;
        if (d >= 1f) return under;
        return Mix(under, new Color(0.35f, 0.40f, 0.48f, 1f), (1f - d) * 0.35f);
    }

    // The three faces a block shows: the top lit from above, the left in full light, the right in shade.
    private static bool Face(Block block, Vector2 p, out Color colour)
    {
        float s = block.Edge;
        var origin = new Vector2(block.X, block.Y);
        var right = new Vector2(0.866f * s, 0.5f * s);
        var left = new Vector2(-0.866f * s, 0.5f * s);
        var up = new Vector2(0f, s);
        if (Inside(p, origin + up, left, right))
        {
            colour = Mix(block.Colour, Color.White, 0.28f);
            return true;
        }
        if (Inside(p, origin, left, up))
        {
            colour = block.Colour;
            return true;
        }
        if (Inside(p, origin, right, up))
        {
            colour = Mix(block.Colour, new Color(0.05f, 0.08f, 0.15f, 1f), 0.3f);
            return true;
        }
        colour = default;
        return false;
    }

    // Whether p lies in the parallelogram from o along e1 and e2.
    private static bool Inside(Vector2 p, Vector2 o, Vector2 e1, Vector2 e2)
    {
        var d = p - o;
        float det = e1.X * e2.Y - e1.Y * e2.X;
        float a = (d.X * e2.Y - d.Y * e2.X) / det;
        float b = (e1.X * d.Y - e1.Y * d.X) / det;
        return a >= 0f && a <= 1f && b >= 0f && b <= 1f;
    }

    private static Color Mix(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, 1f);
    }
}
