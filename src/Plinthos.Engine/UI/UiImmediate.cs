using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;

namespace Plinthos.Engine.UI;

/// <summary>
/// The immediate-mode draw list of the interface pass: components add lines, rectangles and
/// textures during their interface call; the list is emptied when each pass starts and drawn over
/// the canvases. Coordinates are interface space: pixels from the top-left, y down. A matrix
/// (<see cref="Matrix"/>, with scaling and turning about a pivot) and a tint (<see cref="Color"/>)
/// apply to what is added after them; both return to identity and white at each pass.
/// </summary>
public static class UiImmediate
{
    private static readonly AppStatic<List<UiDrawCommand>> commandsSlot = AppStatic<List<UiDrawCommand>>.PerApp(() => new());
    private static List<UiDrawCommand> commands => commandsSlot.Value;
    private static readonly AppStatic<Matrix3x2> matrixSlot = new(Matrix3x2.Identity);
    private static Matrix3x2 matrix { get => matrixSlot.Value; set => matrixSlot.Value = value; }
    private static readonly AppStatic<Color> tintSlot = new(Color.White);
    private static Color tint { get => tintSlot.Value; set => tintSlot.Value = value; }
    private static readonly AppStatic<int> passFrameSlot = new(-1);
    private static int passFrame { get => passFrameSlot.Value; set => passFrameSlot.Value = value; }
    private static readonly AppStatic<bool> trackedSlot = new();
    private static bool tracked { get => trackedSlot.Value; set => trackedSlot.Value = value; }

    /// <summary>The commands of the current pass, in drawing order.</summary>
    public static IReadOnlyList<UiDrawCommand> Commands => commands;

    /// <summary>The frame whose interface pass filled the list (-1 before any).</summary>
    public static int PassFrame => passFrame;

    /// <summary>Maps interface space to the screen for later commands (row vectors: screen = point * M).</summary>
    public static Matrix3x2 Matrix
    {
        get => matrix;
        set { Track(); matrix = value; }
    }

    /// <summary>Tint multiplied into the colour of later commands.</summary>
    public static Color Color
    {
        get => tint;
        set { Track(); tint = value; }
    }

    /// <summary>Starts a pass: empties the list and resets the matrix and tint (the loop calls it).</summary>
    public static void BeginPass()
    {
        Track();
        commands.Clear();
        matrix = Matrix3x2.Identity;
        tint = Color.White;
        passFrame = Time.FrameCount;
    }

    /// <summary>Scales later drawing about a pivot (interface pixels), after the current matrix.</summary>
    public static void ScaleAroundPivot(Vector2 scale, Vector2 pivot)
    {
        Matrix = matrix * Matrix3x2.CreateScale(scale, pivot);
    }

    /// <summary>Turns later drawing by <paramref name="degrees"/> (clockwise on screen, as y points down) about a pivot, after the current matrix.</summary>
    public static void RotateAroundPivot(float degrees, Vector2 pivot)
    {
        Matrix = matrix * Matrix3x2.CreateRotation(degrees * MathF.PI / 180f, pivot);
    }

    /// <summary>Fills a rectangle (x, y of its top-left corner) with a colour.</summary>
    public static void DrawRect(Rect rect, Color color) => Add(UiDrawKind.Quad, rect, color, null, default, 0, 0);

    /// <summary>Stretches a texture over a rectangle, tinted (a 1 x 1 texture or null draws the tint).</summary>
    public static void DrawTexture(Rect rect, Texture2D texture) => Add(UiDrawKind.Texture, rect, Color.White, texture, new Rect(0, 0, 1, 1), 0, 0);

    /// <summary>Stretches part of a texture (texture coordinates: fractions from its bottom-left) over a rectangle, upright and tinted.</summary>
    public static void DrawTexture(Rect rect, Texture2D texture, Rect uv) => Add(UiDrawKind.Texture, rect, Color.White, texture, uv, 0, 0);

    /// <summary>Draws a straight line between two points, <paramref name="width"/> pixels wide (nothing when the points coincide).</summary>
    public static void DrawLine(Vector2 a, Vector2 b, Color color, float width)
    {
        var d = b - a;
        float length = d.Length();
        if (length < 1e-3f || width <= 0) return;
        var n = new Vector2(-d.Y, d.X) / length * (width * 0.5f);
        AddCorners(UiDrawKind.Quad, a + n, b + n, b - n, a - n, color, null, default, 0, 0);
    }

    /// <summary>The outline of a rectangle, the border drawn inside it.</summary>
    public static void DrawRectOutline(Rect rect, Color color, float border)
    {
        if (border <= 0) return;
        float b = MathF.Min(border, MathF.Min(rect.Width, rect.Height) * 0.5f);
        DrawRect(new Rect(rect.X, rect.Y, rect.Width, b), color);
        DrawRect(new Rect(rect.X, rect.YMax - b, rect.Width, b), color);
        DrawRect(new Rect(rect.X, rect.Y + b, b, rect.Height - 2 * b), color);
        DrawRect(new Rect(rect.XMax - b, rect.Y + b, b, rect.Height - 2 * b), color);
    }

    /// <summary>Fills a rounded rectangle.</summary>
    public static void DrawRoundedRect(Rect rect, float radius, Color color) => Add(UiDrawKind.RoundedRect, rect, color, null, default, radius, 0);

    /// <summary>The outline of a rounded rectangle, <paramref name="thickness"/> pixels wide.</summary>
    public static void DrawRoundedFrame(Rect rect, float radius, float thickness, Color color) =>
        Add(UiDrawKind.RoundedFrame, rect, color, null, default, radius, thickness);

    private static void Add(UiDrawKind kind, Rect r, Color color, Texture2D texture, Rect uv, float radius, float thickness)
    {
        AddCorners(kind, new Vector2(r.X, r.Y), new Vector2(r.XMax, r.Y), new Vector2(r.XMax, r.YMax), new Vector2(r.X, r.YMax),
            color, texture, uv, radius, thickness);
    }

    private static void AddCorners(UiDrawKind kind, Vector2 tl, Vector2 tr, Vector2 br, Vector2 bl, Color color, Texture2D texture, Rect uv, float radius, float thickness)
    {
        Track();
        // Without a loop that starts the passes, the first drawing of a frame starts its list.
        if (passFrame != Time.FrameCount) { commands.Clear(); passFrame = Time.FrameCount; }
        // Lengths scale with the matrix too, so a rounded frame keeps its proportions.
        float k = MathF.Sqrt(MathF.Abs(matrix.GetDeterminant()));
        commands.Add(new UiDrawCommand
        {
            Kind = kind,
            TopLeft = Vector2.Transform(tl, matrix),
            TopRight = Vector2.Transform(tr, matrix),
            BottomRight = Vector2.Transform(br, matrix),
            BottomLeft = Vector2.Transform(bl, matrix),
            Color = color * tint,
            Texture = texture,
            Uv = uv,
            Radius = radius * k,
            Thickness = thickness * k,
        });
    }

    private static void Track()
    {
        if (tracked) return;
        tracked = true;
        AppScope.OnReset(() =>
        {
            commands.Clear();
            matrix = Matrix3x2.Identity;
            tint = Color.White;
            passFrame = -1;
            tracked = false;
        });
    }
}
