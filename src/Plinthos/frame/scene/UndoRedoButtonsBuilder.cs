using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.UI;

namespace Plinthos.Frame.Scene;

/// <summary>
/// The undo and redo buttons of the editor screen, for both button layouts: the B pair belongs to the bottom bar,
/// the R pair to the right-hand one (top-right corner). Both pairs always exist, so every lookup resolves; the
/// field builder moves the B pair into the bottom bar, which the editor never shows. Each button is a
/// press-and-hold button whose look is on its grandchild, the icon, drawn over a rounded dark background (its child).
/// </summary>
public static class UndoRedoButtonsBuilder
{
    /// <summary>Button side in canvas units: a tenth of the canvas's smaller reference side.</summary>
    public const float ButtonSide = 72f;

    /// <summary>Space between buttons and to the screen edge: a tenth of the side.</summary>
    public const float Margin = ButtonSide / 10f;

    public static readonly Color BackgroundColor = new(0.27f, 0.27f, 0.27f, 0.85f);

    private const int IconPixels = 96;

    private static readonly AppStatic<AheadWork<Color[]>> arrowAhead = new(null);

    /// <summary>Begins drawing the arrow's pixels on a worker thread; the buttons take them when they are built.</summary>
    public static void DrawArrowAhead() => arrowAhead.Value = AheadWork<Color[]>.Start(ArrowPixels);

    public static void Build(Transform editor)
    {
        var ahead = arrowAhead.Value;
        arrowAhead.Value = null;
        var undoPixels = ahead?.Take() ?? ArrowPixels();
        var undoIcon = IconSprite(undoPixels, "UndoIcon");
        var redoIcon = IconSprite(Mirrored(undoPixels), "RedoIcon");

        // At the top-right, undo left of redo; the button layout places them again for the window's shape.
        var topRight = new Vector2(1f, 1f);
        var near = new Vector2(-Margin, -Margin);
        var far = new Vector2(-2f * Margin - ButtonSide, -Margin);
        Button(editor, "UndoButtonB", undoIcon, topRight, far);
        Button(editor, "RedoButtonB", redoIcon, topRight, near);
        Button(editor, "UndoButtonR", undoIcon, topRight, far);
        Button(editor, "RedoButtonR", redoIcon, topRight, near);
    }

    private static void Button(Transform parent, string name, Sprite icon, Vector2 corner, Vector2 offset)
    {
        var go = new GameObject(name, parent);
        var rect = go.AddComponent<RectTransform>();
        rect.SetAnchors(corner, new Vector2(ButtonSide));
        rect.Pivot = corner;
        rect.AnchoredPosition = offset;
        var button = go.AddComponent<Button>();
        go.AddComponent<PressButton>();

        var background = new GameObject(name + "Background", go.Transform);
        background.AddComponent<RectTransform>().Stretch();
        var backgroundImage = background.AddComponent<Image>();
        backgroundImage.Color = BackgroundColor;
        backgroundImage.RoundedCorners = true;
        button.TargetGraphic = backgroundImage;

        var iconObject = new GameObject(name + "Icon", background.Transform);
        var iconRect = iconObject.AddComponent<RectTransform>();
        iconRect.Stretch();
        iconRect.SizeDelta = new Vector2(-ButtonSide * 0.3f);
        var iconImage = iconObject.AddComponent<Image>();
        iconImage.Sprite = icon;
        iconImage.PreserveAspect = true;
        iconImage.RaycastTarget = false;
    }

    /// <summary>
    /// A white curved arrow with rounded ends, a twelfth of the icon thick: a half turn on the right that ends
    /// in a stroke to the left with its head (undo); mirrored, it points right (redo).
    /// </summary>
    private static Color[] ArrowPixels()
    {
        var segments = new List<(Vector2 A, Vector2 B)>();
        var centre = new Vector2(0.56f, 0.46f);
        const float radius = 0.24f;
        const int steps = 24;
        for (int i = 0; i < steps; i++)
        {
            float a0 = -MathF.PI / 2f + MathF.PI * i / steps;
            float a1 = -MathF.PI / 2f + MathF.PI * (i + 1) / steps;
            segments.Add((centre + radius * new Vector2(MathF.Cos(a0), MathF.Sin(a0)), centre + radius * new Vector2(MathF.Cos(a1), MathF.Sin(a1))));
        }
        var top = centre + new Vector2(0f, radius);
        var tip = new Vector2(0.18f, top.Y);
        segments.Add((centre - new Vector2(0.2f, radius), centre - new Vector2(0f, radius)));
        segments.Add((top, tip));
        segments.Add((tip, tip + new Vector2(0.14f, 0.14f)));
        segments.Add((tip, tip + new Vector2(0.14f, -0.14f)));

        float half = IconPixels / 24f;
        var pixels = new Color[IconPixels * IconPixels];
        for (int y = 0; y < IconPixels; y++)
        {
            for (int x = 0; x < IconPixels; x++)
            {
                var p = new Vector2((x + 0.5f) / IconPixels, (y + 0.5f) / IconPixels);
                float d2 = float.MaxValue;
                foreach (var (a, b) in segments) d2 = MathF.Min(d2, SquaredDistanceToSegment(p, a, b));
                float alpha = Math.Clamp(half + 0.5f - MathF.Sqrt(d2) * IconPixels, 0f, 1f);
                pixels[y * IconPixels + x] = new Color(1f, 1f, 1f, alpha);
            }
        }
        return pixels;
    }

    // The redo arrow is the undo arrow turned left for right: its pixels, row by row, in the other order.
    private static Color[] Mirrored(Color[] pixels)
    {
        var mirrored = new Color[pixels.Length];
        for (int y = 0; y < IconPixels; y++)
            for (int x = 0; x < IconPixels; x++)
                mirrored[y * IconPixels + x] = pixels[y * IconPixels + IconPixels - 1 - x];
        return mirrored;
    }

    private static Sprite IconSprite(Color[] pixels, string name)
    {
        var texture = new Texture2D(IconPixels, IconPixels, name);
        texture.SetPixels(pixels);
        texture.Apply();
        return Sprite.Create(texture, new Rect(0, 0, IconPixels, IconPixels), new Vector2(0.5f, 0.5f));
    }

    private static float SquaredDistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.DistanceSquared(p, a + t * ab);
    }
}
