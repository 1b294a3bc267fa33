using Plinthos.Engine.Core;
using Plinthos.Engine.Text;

namespace Plinthos.Engine.UI;

/// <summary>
/// A label: text laid out in its rectangle by the text service at the canvas's scale, so that the
/// size best fit picks and the lines it breaks are the same headless and in the window.
/// Sizes are in canvas units.
/// </summary>
public class Text : Graphic
{
    private TextSettings cachedSettings;
    private TextLayout cachedLayout;

    /// <summary>The text shown (with tags when <see cref="RichText"/> is on).</summary>
    public string Value { get => value; set => UiChanges.Set(ref this.value, value); }
    private string value = "";

    /// <summary>Font size in canvas units (the size used when best fit is off).</summary>
    public int FontSize { get => fontSize; set => UiChanges.Set(ref fontSize, value); }
    private int fontSize = 14;

    /// <summary>Chooses the largest size from <see cref="MinSize"/> to <see cref="MaxSize"/> that fits the rectangle: shrinking first, then wrapping.</summary>
    public bool BestFit { get => bestFit; set => UiChanges.Set(ref bestFit, value); }
    private bool bestFit;
    public int MinSize { get => minSize; set => UiChanges.Set(ref minSize, value); }
    private int minSize = 10;
    public int MaxSize { get => maxSize; set => UiChanges.Set(ref maxSize, value); }
    private int maxSize = 40;

    public TextAlignment Alignment { get => alignment; set => UiChanges.Set(ref alignment, value); }
    private TextAlignment alignment = TextAlignment.UpperLeft;

    /// <summary>Lines break to stay inside the rectangle's width; otherwise they run past it.</summary>
    public bool Wrap { get => wrap; set => UiChanges.Set(ref wrap, value); }
    private bool wrap = true;

    /// <summary>Lines below the rectangle are dropped (never the first); otherwise they run past it.</summary>
    public bool Truncate { get => truncate; set => UiChanges.Set(ref truncate, value); }
    private bool truncate = true;

    /// <summary>Tags &lt;b&gt;, &lt;i&gt;, &lt;u&gt;, &lt;color=...&gt; and &lt;size=...&gt; style parts of the text.</summary>
    public bool RichText { get => richText; set => UiChanges.Set(ref richText, value); }
    private bool richText = true;

    public FontStyle FontStyle { get => fontStyle; set => UiChanges.Set(ref fontStyle, value); }
    private FontStyle fontStyle = FontStyle.Normal;

    /// <summary>Line height as a multiple of the font's.</summary>
    public float LineSpacing { get => lineSpacing; set => UiChanges.Set(ref lineSpacing, value); }
    private float lineSpacing = 1f;

    private TextDirection? direction;

    /// <summary>The direction the label's paragraphs read in: its own when set, otherwise <see cref="DefaultDirection"/>.</summary>
    public TextDirection Direction { get => direction ?? DefaultDirection; set => UiChanges.Set(ref direction, value); }

    private static readonly AppStatic<TextDirection> defaultDirectionSlot = new(TextDirection.LeftToRight);
    private static TextDirection defaultDirection { get => defaultDirectionSlot.Value; set => defaultDirectionSlot.Value = value; }
    private static readonly AppStatic<bool> defaultTrackedSlot = new();
    private static bool defaultTracked { get => defaultTrackedSlot.Value; set => defaultTrackedSlot.Value = value; }

    /// <summary>
    /// The direction of every label that sets none of its own: the interface language's (right to left in
    /// Arabic), so that a text written straight into a label reads the right way. Back to left to right with
    /// a new app.
    /// </summary>
    public static TextDirection DefaultDirection
    {
        get => defaultDirection;
        set
        {
            if (!defaultTracked)
            {
                defaultTracked = true;
                AppScope.OnReset(() => { defaultDirection = TextDirection.LeftToRight; defaultTracked = false; });
            }
            var direction = defaultDirection;
            UiChanges.Set(ref direction, value);
            defaultDirection = direction;
        }
    }

    /// <summary>Screen pixels per canvas unit for this label (its root canvas's scale).</summary>
    public float PixelScale => Canvas?.ScaleFactor ?? 1f;

    /// <summary>What the text service lays out for the rectangle as it is now (box in pixels at the canvas scale).</summary>
    public TextSettings GetSettings()
    {
        float scale = PixelScale;
        var size = RectTransform.Size;
        return new TextSettings
        {
            Text = Value ?? "",
            FontSize = FontSize,
            Scale = scale,
            Width = MathF.Max(0, size.X) * scale,
            Height = MathF.Max(0, size.Y) * scale,
            Wrap = Wrap,
            BestFit = BestFit,
            MinSize = MinSize,
            MaxSize = MaxSize,
            Alignment = Alignment,
            Style = FontStyle,
            RichText = RichText,
            LineSpacing = LineSpacing,
            Direction = Direction,
            Truncate = Truncate,
        };
    }

    /// <summary>The text laid out in its rectangle (recomputed only when the text, its settings or the box change).</summary>
    public TextLayout GetLayout()
    {
        var s = GetSettings();
        if (cachedLayout == null || s != cachedSettings)
        {
            cachedLayout = TextService.Instance.Layout(s);
            cachedSettings = s;
        }
        return cachedLayout;
    }

    /// <summary>The font size shown, in canvas units (best fit's choice when it is on).</summary>
    public float ResolvedFontSize => GetLayout().FontSize;

    /// <summary>Width the text needs on unbroken lines at <see cref="FontSize"/>, in canvas units.</summary>
    public float PreferredWidth
    {
        get
        {
            var s = GetSettings() with { Width = 0, Height = 0, Wrap = false, BestFit = false };
            return TextService.Instance.Layout(s).Width / s.Scale;
        }
    }
}
