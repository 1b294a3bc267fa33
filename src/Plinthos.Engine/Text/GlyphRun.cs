using SkiaSharp;

namespace Plinthos.Engine.Text;

/// <summary>Shaped glyphs of one style and one typeface on a line, positions in pixels from the run's start.</summary>
internal sealed class GlyphRun
{
    public SKTypeface Typeface;
    public float PixelSize;
    public ushort[] Glyphs;
    public SKPoint[] Positions;
    public float X;
    public float Advance;
    public SpanStyle Style;
    /// <summary>The characters of the run, in reading order.</summary>
    public string Text;
    /// <summary>Shaped right to left: its glyphs stand in visual order, the reverse of <see cref="Text"/>.</summary>
    public bool RightToLeft;
    public bool FakeBold;
    public bool FakeItalic;
}
