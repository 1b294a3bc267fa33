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
    public bool FakeBold;
    public bool FakeItalic;
}
