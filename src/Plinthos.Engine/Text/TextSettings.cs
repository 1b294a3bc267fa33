namespace Plinthos.Engine.Text;

/// <summary>
/// What to lay out: the text and how it should fill its box. Sizes are in interface units; the box
/// and every result are in pixels, <see cref="Scale"/> pixels per unit (the canvas scale), so that
/// best fit and wrapping come out the same headless and in the window.
/// </summary>
public record struct TextSettings
{
    public TextSettings() { }

    public string Text { get; init; } = "";
    /// <summary>Font size in units (pixels at scale 1).</summary>
    public float FontSize { get; init; } = 14;
    /// <summary>Pixels per unit.</summary>
    public float Scale { get; init; } = 1;
    /// <summary>Box width in pixels; 0 or less: unbounded (no wrapping).</summary>
    public float Width { get; init; }
    /// <summary>Box height in pixels; 0 or less: unbounded.</summary>
    public float Height { get; init; }
    /// <summary>Lines break at spaces (and between ideographs) to stay inside the box width.</summary>
    public bool Wrap { get; init; } = true;
    /// <summary>Choose the largest size from <see cref="MinSize"/> to <see cref="MaxSize"/> that fits: first on unbroken lines, then wrapped.</summary>
    public bool BestFit { get; init; }
    public int MinSize { get; init; } = 10;
    public int MaxSize { get; init; } = 40;
    public TextAlignment Alignment { get; init; } = TextAlignment.UpperLeft;
    public FontStyle Style { get; init; } = FontStyle.Normal;
    /// <summary>Tags &lt;b&gt;, &lt;i&gt;, &lt;u&gt;, &lt;color=#rrggbb[aa]|name&gt; and &lt;size=n&gt; style parts of the text.</summary>
    public bool RichText { get; init; } = true;
    /// <summary>Line height as a multiple of the font's.</summary>
    public float LineSpacing { get; init; } = 1;
    public TextDirection Direction { get; init; } = TextDirection.LeftToRight;
    /// <summary>Lines below the box are dropped (never the first); otherwise they overflow it.</summary>
    public bool Truncate { get; init; } = true;
}
