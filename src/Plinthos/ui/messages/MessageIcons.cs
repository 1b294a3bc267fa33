/*
 * Builds each icon in memory as a list of line segments and turns it into a white texture whose
 * alpha carries the shape. Get looks in a dictionary shared through an AppStatic slot; on a miss,
 * Strokes picks the figure, a Pen collects its segments in a unit square with y pointing up, and
 * Paint measures every pixel's distance to them. Resetting the app scope drops the dictionary, so
 * the next Get starts a new one. BackgroundColor stands apart from this path and touches no shared
 * state.
 */
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;

namespace Plinthos.UI.Messages;

/// <summary>
/// The pictures of the message box's icon: white line pictograms with round ends (a stroke a twelfth of
/// the icon) on a transparent ground, drawn once per picture, and the colour of the rounded square they
/// sit on.
/// </summary>
public static class MessageIcons
{
    /// <summary>Side of a pictogram texture, in pixels.</summary>
    public const int TextureSize = 128;

    /// <summary>
    /// Full line width as a fraction of the side, about 10.7 of 128 pixels. Figure coordinates are
    /// centre lines, so the ink reaches 1/24 beyond them on either side.
    /// </summary>
    private const float Stroke = 1f / 12f;

    /// <summary>
    /// The fallback of BackgroundColor: an icon type not listed there gets this colour.
    /// </summary>
    private static readonly Color Accent = new(0f, 0.62f, 0.76f);
    private static readonly Color Amber = new(1f, 0.65f, 0f);
    private static readonly Color ErrorRed = new(0.9f, 0.2f, 0.2f);

    private static readonly AppStatic<Dictionary<MessageIconType, Texture2D>> texturesSlot = new();
    private static Dictionary<MessageIconType, Texture2D> textures { get => texturesSlot.Value; set => texturesSlot.Value = value; }

    /// <summary>The colour of the rounded square behind a pictogram.</summary>
    public static Color BackgroundColor(MessageIconType iconType) => iconType switch
    {
        MessageIconType.Warning or MessageIconType.NoInternet => Amber,
        MessageIconType.Delete or MessageIconType.Quit => ErrorRed,
        MessageIconType.Rating or MessageIconType.Light => Amber,
        _ => Accent,
    };

    /// <summary>The pictogram of an icon type, drawn on first use.</summary>
    public static Texture2D Get(MessageIconType iconType)
    {
        // Null means no picture was asked for since the start or the last reset. The reset action
        // is registered together with the new dictionary, so calls that find one in place do not
        // register again.
        if (textures == null)
        {
            textures = new Dictionary<MessageIconType, Texture2D>();
            AppScope.OnReset(() => textures = null);
        }
        if (!textures.TryGetValue(iconType, out var texture))
        {
            // The enum value ends the texture's name, as in "MessageIconSave". A value without a
            // figure of its own is painted and kept too, as the dot of the default case.
            texture = Paint(Strokes(iconType), "MessageIcon" + iconType);
            textures[iconType] = texture;
        }
        return texture;
    }

    // ---- drawing

    private readonly record struct Segment(Vector2 A, Vector2 B);

    /// <summary>
    /// Tests every pixel against every segment, 16,384 pixels for each one, which is why Get keeps
    /// the result.
    /// </summary>
    private static Texture2D Paint(List<Segment> segments, string name)
    {
        const int n = TextureSize;
        var texture = new Texture2D(n, n, name);
        var bytes = new byte[n * n * 4];
        float half = Stroke * 0.5f * n;
        for (int y = 0; y < n; y++)
        {
            for (int x = 0; x < n; x++)
            {
                // Samples at the pixel's centre: column 0 lies at 0.5 / 128, not at the edge. Row
                // 0 holds the lowest y of the figure.
                var p = new Vector2((x + 0.5f) / n, (y + 0.5f) / n);
                float d = float.MaxValue;
                // Taking the nearest segment, not a sum, keeps crossings and joints from getting
                // extra weight, and makes the order of segments irrelevant. With no segments the
                // distance stays huge and the pixel transparent.
                foreach (var s in segments) d = MathF.Min(d, Distance(p, s.A, s.B));
                // Fades the edge over one pixel. With half at 5.33, a distance of 4 pixels gives
                // 1, 5.33 gives 0.5 and 6 gives 0.
                float alpha = Math.Clamp(half - d * n + 0.5f, 0f, 1f);
                int i = (y * n + x) * 4;
                // The colour is white even where alpha is 0, so interpolating between pixels
                // brings no dark fringe to the edge.
                bytes[i] = bytes[i + 1] = bytes[i + 2] = 255;
                bytes[i + 3] = (byte)MathF.Round(alpha * 255f);
            }
        }
        texture.SetRawData(bytes);
        return texture;
    }

    private static float Distance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        // Clamping the projection to the segment makes points past an end measure to that end,
        // which rounds the stroke. A zero-length segment takes t = 0, avoiding 0 / 0, and so
        // becomes a disc.
        float t = len2 > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>
    /// Collects segments in unit coordinates; the drawing methods return the pen itself so that
    /// calls can be chained.
    /// </summary>
    private sealed class Pen
    {
        public readonly List<Segment> Segments = new();

        public Pen Line(float x0, float y0, float x1, float y1)
        {
            Segments.Add(new Segment(new Vector2(x0, y0), new Vector2(x1, y1)));
            return this;
        }

        /// <summary>
        /// Takes x, y pairs, so the count must be even. Three points give two lines, or three when
        /// closed; a single point gives none.
        /// </summary>
        public Pen Poly(bool closed, params float[] xy)
        {
            for (int i = 0; i + 3 < xy.Length; i += 2) Line(xy[i], xy[i + 1], xy[i + 2], xy[i + 3]);
            if (closed && xy.Length >= 4) Line(xy[^2], xy[^1], xy[0], xy[1]);
            return this;
        }

        public Pen Rect(float x0, float y0, float x1, float y1) => Poly(true, x0, y0, x1, y0, x1, y1, x0, y1);

        /// <summary>An arc from one angle to the other, in degrees counter-clockwise from +x.</summary>
        public Pen Arc(float cx, float cy, float r, float fromDegrees, float toDegrees)
        {
            // One chord per 10 degrees or slightly more, and at least four: 290 degrees gives 29,
            // 84 gives 8. The sweep runs clockwise when toDegrees is the smaller, and angles may
            // pass 360.
            int steps = Math.Max(4, (int)(MathF.Abs(toDegrees - fromDegrees) / 10f));
            var previous = Point(cx, cy, r, fromDegrees);
            for (int i = 1; i <= steps; i++)
            {
                var next = Point(cx, cy, r, fromDegrees + (toDegrees - fromDegrees) * i / steps);
                Segments.Add(new Segment(previous, next));
                previous = next;
            }
            return this;
        }

        public Pen Dot(float x, float y) => Line(x, y, x, y);

        public static Vector2 Point(float cx, float cy, float r, float degrees)
        {
            float a = degrees * MathF.PI / 180f;
            return new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
    }

    /// <summary>
    /// A new icon type needs a case here, or it shows the default dot.
    /// </summary>
    private static List<Segment> Strokes(MessageIconType iconType)
    {
        var p = new Pen();
        switch (iconType)
        {
            case MessageIconType.Save:
                p.Poly(true, 0.25f, 0.25f, 0.75f, 0.25f, 0.75f, 0.67f, 0.67f, 0.75f, 0.25f, 0.75f)
                 .Poly(false, 0.36f, 0.75f, 0.36f, 0.6f, 0.62f, 0.6f, 0.62f, 0.75f)
                 .Line(0.37f, 0.38f, 0.63f, 0.38f);
                break;
            case MessageIconType.Open:
                p.Poly(true, 0.22f, 0.28f, 0.22f, 0.72f, 0.42f, 0.72f, 0.48f, 0.64f, 0.78f, 0.64f, 0.78f, 0.28f);
                break;
            case MessageIconType.New:
                p.Line(0.5f, 0.24f, 0.5f, 0.76f).Line(0.24f, 0.5f, 0.76f, 0.5f);
                break;
            case MessageIconType.Quit:
                // Running to 415 (55 after a full turn) leaves a 70-degree gap centred on the top,
                // where the vertical line passes.
                p.Arc(0.5f, 0.46f, 0.25f, 125f, 415f).Line(0.5f, 0.52f, 0.5f, 0.8f);
                break;
            case MessageIconType.Delete:
                p.Line(0.25f, 0.68f, 0.75f, 0.68f)
                 .Poly(false, 0.42f, 0.68f, 0.42f, 0.77f, 0.58f, 0.77f, 0.58f, 0.68f)
                 .Poly(false, 0.32f, 0.68f, 0.35f, 0.23f, 0.65f, 0.23f, 0.68f, 0.68f)
                 .Line(0.45f, 0.57f, 0.46f, 0.35f).Line(0.55f, 0.57f, 0.54f, 0.35f);
                break;
            case MessageIconType.Replace:
            {
                p.Arc(0.5f, 0.5f, 0.25f, 25f, 160f).Arc(0.5f, 0.5f, 0.25f, 205f, 340f);
                // The arrow heads start at the ends of the two arcs, 160 and 340 degrees. These
                // points are opposite each other, so the second head uses the first one's offsets
                // with the signs reversed.
                var a = Pen.Point(0.5f, 0.5f, 0.25f, 160f);
                var b = Pen.Point(0.5f, 0.5f, 0.25f, 340f);
                p.Line(a.X, a.Y, a.X - 0.02f, a.Y + 0.13f).Line(a.X, a.Y, a.X + 0.13f, a.Y + 0.02f)
                 .Line(b.X, b.Y, b.X + 0.02f, b.Y - 0.13f).Line(b.X, b.Y, b.X - 0.13f, b.Y - 0.02f);
                break;
            }
            case MessageIconType.Info:
                p.Dot(0.5f, 0.72f).Line(0.5f, 0.27f, 0.5f, 0.56f).Line(0.43f, 0.27f, 0.57f, 0.27f).Line(0.43f, 0.56f, 0.5f, 0.56f);
                break;
            case MessageIconType.Logo:
                Cube(p, 0.5f, 0.6f, 0.2f);
                p.Rect(0.24f, 0.2f, 0.76f, 0.3f);
                break;
            case MessageIconType.Cube:
                Cube(p, 0.5f, 0.5f, 0.28f);
                break;
            case MessageIconType.Gift:
                p.Rect(0.27f, 0.22f, 0.73f, 0.56f).Rect(0.22f, 0.56f, 0.78f, 0.66f).Line(0.5f, 0.22f, 0.5f, 0.66f)
                 .Arc(0.42f, 0.74f, 0.075f, -60f, 250f).Arc(0.58f, 0.74f, 0.075f, -70f, 240f);
                break;
            case MessageIconType.Help:
            {
                // Sweeps clockwise from the left over the top to the lower right; the stem then
                // starts at the computed end of the arc.
                p.Arc(0.5f, 0.6f, 0.15f, 165f, -60f);
                var end = Pen.Point(0.5f, 0.6f, 0.15f, -60f);
                p.Line(end.X, end.Y, 0.5f, 0.43f).Dot(0.5f, 0.26f);
                break;
            }
            case MessageIconType.Warning:
                p.Poly(true, 0.5f, 0.8f, 0.8f, 0.25f, 0.2f, 0.25f).Line(0.5f, 0.62f, 0.5f, 0.46f).Dot(0.5f, 0.35f);
                break;
            case MessageIconType.EnergyRefill:
                p.Poly(true, 0.57f, 0.82f, 0.33f, 0.47f, 0.5f, 0.47f, 0.43f, 0.18f, 0.67f, 0.55f, 0.5f, 0.55f);
                break;
            case MessageIconType.Tool:
            {
                p.Arc(0.63f, 0.63f, 0.13f, 95f, 355f);
                // The ring's 100-degree gap is centred on 45 degrees, so 225 is the point
                // opposite, where the handle meets it.
                var foot = Pen.Point(0.63f, 0.63f, 0.13f, 225f);
                p.Line(0.28f, 0.28f, foot.X, foot.Y);
                break;
            }
            case MessageIconType.Wifi:
                Wifi(p);
                break;
            case MessageIconType.NoInternet:
                Wifi(p);
                p.Line(0.22f, 0.78f, 0.78f, 0.22f);
                break;
            case MessageIconType.Rating:
            {
                var points = new List<float>();
                for (int i = 0; i < 10; i++)
                {
                    // Corners alternate between outer and inner radius every 36 degrees, starting
                    // with a tip at the top. Ten corners make five tips and let the closing line
                    // join an inner corner to the first tip.
                    var q = Pen.Point(0.5f, 0.48f, i % 2 == 0 ? 0.31f : 0.13f, 90f + i * 36f);
                    points.Add(q.X);
                    points.Add(q.Y);
                }
                p.Poly(true, points.ToArray());
                break;
            }
            case MessageIconType.SaveWithPic:
                p.Rect(0.22f, 0.28f, 0.78f, 0.72f)
                 .Poly(false, 0.3f, 0.36f, 0.44f, 0.52f, 0.54f, 0.42f, 0.61f, 0.49f, 0.7f, 0.38f)
                 .Dot(0.63f, 0.62f);
                break;
            case MessageIconType.Light:
                p.Arc(0.5f, 0.6f, 0.19f, -45f, 225f)
                 .Line(0.366f, 0.466f, 0.42f, 0.37f).Line(0.634f, 0.466f, 0.58f, 0.37f)
                 .Line(0.42f, 0.36f, 0.58f, 0.36f).Line(0.44f, 0.26f, 0.56f, 0.26f);
                break;
            default:
                p.Dot(0.5f, 0.5f);
                break;
        }
        return p.Segments;
    }

    /// <summary>
    /// Six outline corners and three edges from the centre show a top and two side faces. The
    /// figure reaches r from the centre both across and up.
    /// </summary>
    private static void Cube(Pen p, float cx, float cy, float r)
    {
        float h = r * 0.5f;
        p.Poly(true, cx, cy + r, cx + r, cy + h, cx + r, cy - h, cx, cy - r, cx - r, cy - h, cx - r, cy + h)
         .Line(cx, cy, cx - r, cy + h).Line(cx, cy, cx + r, cy + h).Line(cx, cy, cx, cy - r);
    }

    private static void Wifi(Pen p)
    {
        // The arcs share the dot as their centre. Radii 0.14 apart leave about 0.057 clear between
        // strokes.
        p.Arc(0.5f, 0.27f, 0.16f, 45f, 135f).Arc(0.5f, 0.27f, 0.3f, 45f, 135f).Arc(0.5f, 0.27f, 0.44f, 48f, 132f).Dot(0.5f, 0.27f);
    }
}
