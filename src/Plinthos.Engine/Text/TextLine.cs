namespace Plinthos.Engine.Text;

/// <summary>One laid-out line, in pixels from the box's top-left corner (y down).</summary>
public sealed class TextLine
{
    /// <summary>The characters of the line (tags removed, trailing spaces dropped).</summary>
    public string Text { get; internal set; }
    /// <summary>
    /// The characters as they stand on screen from the left: right-to-left stretches reversed and their
    /// brackets mirrored, digits and left-to-right words inside them kept in reading order.
    /// </summary>
    public string VisualText { get; internal set; } = "";
    /// <summary>Left edge after alignment.</summary>
    public float X { get; internal set; }
    /// <summary>Top edge.</summary>
    public float Top { get; internal set; }
    /// <summary>Baseline.</summary>
    public float Baseline { get; internal set; }
    /// <summary>Advance width of the line's glyphs.</summary>
    public float Width { get; internal set; }
    /// <summary>Line height (ascent plus descent, times the line spacing).</summary>
    public float Height { get; internal set; }

    internal List<GlyphRun> Runs { get; } = new();
}
