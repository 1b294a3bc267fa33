using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using HarfBuzzSharp;
using Plinthos.Engine.Core;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using Color = Plinthos.Engine.Rendering.Color;

namespace Plinthos.Engine.Text;

/// <summary>
/// Measures, wraps, best-fits and rasterises text: HarfBuzz shapes it, SkiaSharp draws it, over the
/// system's fonts (<see cref="FontFamily"/>). Headless and in the window the results are the same,
/// so tests can check what the user will see. Each paragraph reads in the direction asked (left to right by
/// default); inside it, stretches of the other direction (digits and Latin words in Arabic, an Arabic name in
/// English) are found by the bidirectional rules, shaped in their own direction and put in visual order, with
/// brackets mirrored in right-to-left stretches. Main thread only.
/// </summary>
public sealed class TextService
{
    private static readonly AppStatic<TextService> instanceSlot = new();
    private static TextService instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    /// <summary>The service of the running app.</summary>
    public static TextService Instance => instance ??= new TextService();

    // Shapes are measured once at this size and scaled: without hinting, advances grow linearly with size.
    private const float ReferenceSize = 64f;
    private const int MaxCachedShapes = 20000;

    private readonly FontSet fonts = FontSet.Shared;
    private readonly Dictionary<(string, SKTypeface, bool), Shape> shapes = new();
    private readonly Dictionary<SKTypeface, SKShaper> shapers = new();
    private readonly Dictionary<SKTypeface, (float Ascent, float Descent, float UnderlinePos, float UnderlineThickness)> metrics = new();
    private readonly StringBuilder plain = new();
    private readonly List<SpanStyle> styleOfChar = new();

    private sealed class Shape
    {
        public ushort[] Glyphs;
        public SKPoint[] Positions;
        public float Advance;
    }

    /// <summary>
    /// Finds the system's fonts now instead of at the first text. Unlike the rest of the service it may be called
    /// from any thread, so a program can have it done while it waits for something else.
    /// </summary>
    public static void LoadFonts() => _ = FontSet.Shared;

    /// <summary>The family of the main typeface ("Noto Sans" when installed, else "DejaVu Sans", else the system's default).</summary>
    public string FontFamily => fonts.Family;

    /// <summary>Width and height in pixels of text at a pixel size, on unbroken lines (widest line, all lines' height).</summary>
    public Vector2 Measure(string text, float pixelSize, FontStyle style = FontStyle.Normal, bool richText = false)
    {
        var layout = Layout(new TextSettings { Text = text, FontSize = pixelSize, Scale = 1, Wrap = false, Style = style, RichText = richText, Truncate = false });
        return new Vector2(layout.Width, layout.Height);
    }

    /// <summary>Lays the text out in its box: chooses the size (best fit), breaks lines, aligns them.</summary>
    public TextLayout Layout(TextSettings s)
    {
        if (s.Scale <= 0) s = s with { Scale = 1 };
        var baseStyle = new SpanStyle((s.Style & FontStyle.Bold) != 0, (s.Style & FontStyle.Italic) != 0, false, null, null);
        RichTextParser.Parse(s.Text, s.RichText, baseStyle, plain, styleOfChar);
        string text = plain.ToString();
        var styles = styleOfChar.ToArray();
        lineSpacing = s.LineSpacing;
        ResolveLevels(text, s.Direction == TextDirection.RightToLeft ? 1 : 0);

        if (!s.BestFit) return LayoutAt(s, text, styles, s.FontSize, s.Wrap);

        int lo = Math.Min(s.MinSize, s.MaxSize), hi = Math.Max(s.MinSize, s.MaxSize);
        lo = Math.Max(1, lo);
        hi = Math.Max(lo, hi);
        // Shrink before wrapping, wrap before cutting: unbroken lines first, then lines broken between words,
        // and a word cut between its characters only when even the smallest size leaves no other way.
        var found = LargestFitting(s, text, styles, lo, hi, false, false);
        if (found == null && s.Wrap) found = LargestFitting(s, text, styles, lo, hi, true, true);
        if (found == null && s.Wrap) found = LargestFitting(s, text, styles, lo, hi, true, false);
        return found ?? LayoutAt(s, text, styles, lo, s.Wrap);
    }

    private TextLayout LargestFitting(TextSettings s, string text, SpanStyle[] styles, int lo, int hi, bool wrap, bool wholeWords)
    {
        bool Good(TextLayout l) => l.Fits && !(wholeWords && l.SplitWord);
        var smallest = LayoutAt(s, text, styles, lo, wrap);
        if (!Good(smallest)) return null;
        TextLayout best = smallest;
        int a = lo, b = hi;
        while (a < b)
        {
            int m = (a + b + 1) / 2;
            var l = LayoutAt(s, text, styles, m, wrap);
            if (Good(l)) { a = m; best = l; }
            else b = m - 1;
        }
        return best.FontSize == a ? best : LayoutAt(s, text, styles, a, wrap);
    }

    // ---- layout at one size

    private TextLayout LayoutAt(TextSettings s, string text, SpanStyle[] styles, float size, bool wrap)
    {
        var layout = new TextLayout { Settings = s, FontSize = size };
        float px = size * s.Scale;
        float maxWidth = s.Width > 0 ? s.Width : float.PositiveInfinity;
        bool doWrap = wrap && s.Width > 0;

        int start = 0;
        while (start <= text.Length)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            BreakParagraph(layout, text, styles, start, end, px, s.Scale, maxWidth, doWrap);
            start = end + 1;
        }

        // Stack lines from the top, then drop those below the box.
        float y = 0;
        foreach (var line in layout.lines)
        {
            line.Top = y;
            line.Baseline += y;
            y += line.Height;
        }
        float boxH = s.Height;
        if (s.Truncate && boxH > 0)
        {
            int keep = layout.lines.Count;
            for (int i = 1; i < layout.lines.Count; i++)
            {
                var l = layout.lines[i];
                if (l.Top + l.Height > boxH + 0.5f) { keep = i; break; }
            }
            if (keep < layout.lines.Count)
            {
                layout.lines.RemoveRange(keep, layout.lines.Count - keep);
                layout.Truncated = true;
            }
        }

        float width = 0, height = 0;
        foreach (var l in layout.lines) { width = MathF.Max(width, l.Width); height = l.Top + l.Height; }
        layout.Width = width;
        layout.Height = height;
        layout.Fits = !layout.Truncated && (s.Width <= 0 || width <= s.Width + 0.5f) && (s.Height <= 0 || height <= s.Height + 0.5f);

        // Align inside the box (an unbounded side takes the text's own extent).
        float boxW = s.Width > 0 ? s.Width : width;
        float boxHeight = s.Height > 0 ? s.Height : height;
        int col = (int)s.Alignment % 3, row = (int)s.Alignment / 3;
        float dy = row == 0 ? 0 : row == 1 ? (boxHeight - height) * 0.5f : boxHeight - height;
        foreach (var l in layout.lines)
        {
            l.X = col == 0 ? 0 : col == 1 ? (boxW - l.Width) * 0.5f : boxW - l.Width;
            l.Top += dy;
            l.Baseline += dy;
        }
        return layout;
    }

    private void BreakParagraph(TextLayout layout, string text, SpanStyle[] styles, int start, int end, float px, float scale, float maxWidth, bool wrap)
    {
        if (start == end)
        {
            layout.lines.Add(MakeLine(text, styles, start, start, px, scale));
            return;
        }
        int lineStart = start;
        float lineFull = 0;
        bool lineEmpty = true;
        int seg = start;
        while (seg < end)
        {
            int segEnd = NextBreak(text, seg, end);
            int visEnd = TrimEnd(text, seg, segEnd);
            float vis = MeasureRange(text, styles, seg, visEnd, px, scale);
            float full = visEnd == segEnd ? vis : vis + MeasureRange(text, styles, visEnd, segEnd, px, scale);
            if (!lineEmpty && wrap && lineFull + vis > maxWidth + 0.01f)
            {
                layout.lines.Add(MakeLine(text, styles, lineStart, seg, px, scale));
                layout.Wrapped = true;
                lineStart = seg;
                lineFull = 0;
                lineEmpty = true;
            }
            if (lineEmpty && wrap && vis > maxWidth + 0.01f)
            {
                // A word longer than the line is cut between characters.
                int p = seg;
                while (p < visEnd)
                {
                    int q = FitCharacters(text, styles, p, visEnd, px, scale, maxWidth);
                    if (q < visEnd)
                    {
                        layout.lines.Add(MakeLine(text, styles, p, q, px, scale));
                        layout.Wrapped = true;
                        layout.SplitWord = true;
                        p = q;
                    }
                    else
                    {
                        lineStart = p;
                        lineFull = MeasureRange(text, styles, p, segEnd, px, scale);
                        lineEmpty = false;
                        p = visEnd;
                    }
                }
                seg = segEnd;
                continue;
            }
            lineFull += full;
            lineEmpty = false;
            seg = segEnd;
        }
        layout.lines.Add(MakeLine(text, styles, lineStart, end, px, scale));
    }

    /// <summary>The end of the characters from <paramref name="start"/> that fit the width (at least one).</summary>
    private int FitCharacters(string text, SpanStyle[] styles, int start, int end, float px, float scale, float maxWidth)
    {
        int p = start;
        float w = 0;
        while (p < end)
        {
            int n = CharLength(text, p, end);
            float cw = MeasureRange(text, styles, p, p + n, px, scale);
            if (p > start && w + cw > maxWidth + 0.01f) break;
            w += cw;
            p += n;
        }
        return p;
    }

    private static int CharLength(string text, int p, int end)
    {
        int n = p + 1 < end && char.IsSurrogatePair(text[p], text[p + 1]) ? 2 : 1;
        // Keep combining marks with their base character.
        while (p + n < end && IsMark(text, p + n)) n += char.IsSurrogatePair(text, p + n) ? 2 : 1;
        return n;
    }

    private static bool IsMark(string text, int i)
    {
        var cat = CharUnicodeInfo.GetUnicodeCategory(text, i);
        return cat is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark
            || text[i] == '\u200D' || (text[i] >= '\uFE00' && text[i] <= '\uFE0F');
    }

    /// <summary>
    /// The next place after <paramref name="p"/> where a line may break: after spaces, and around ideographs, but
    /// never just after an opening bracket nor just before a closing bracket, a small kana, the long-vowel mark or
    /// a closing punctuation mark, as East Asian line breaking asks.
    /// </summary>
    private static int NextBreak(string text, int p, int end)
    {
        int i = NextBreakOpportunity(text, p, end);
        while (i < end && (EndsNoLine(text, p, i) || StartsNoLine(text[i]) || LeavesOneCharacterAlone(text, i, end) || InsideIsolate(text, i)))
            i = NextBreakOpportunity(text, i, end);
        return i;
    }

    /// <summary>
    /// Whether <paramref name="i"/> lies inside a run isolated for its direction (from U+2066, U+2067 or U+2068 to
    /// U+2069): such a run (a list of numbers with their units inside a right-to-left sentence) reads as one piece,
    /// and broken over two lines its halves would each be ordered against the words around them. It breaks only
    /// when it is wider than the whole line.
    /// </summary>
    private static bool InsideIsolate(string text, int i)
    {
        if (text.AsSpan().IndexOfAny('\u2066', '\u2067', '\u2068') < 0) return false;
        int depth = 0;
        for (int k = 0; k < i; k++)
        {
            char c = text[k];
            if (c is '\u2066' or '\u2067' or '\u2068') depth++;
            else if (c == '\u2069' && depth > 0) depth--;
        }
        return depth > 0;
    }

    /// <summary>
    /// Whether a break before <paramref name="i"/> would leave a single ideograph or kana alone on the last line
    /// (the "し" of "カテゴリーなし"): the line breaks before the character ahead of it instead.
    /// </summary>
    private static bool LeavesOneCharacterAlone(string text, int i, int end)
    {
        if (!IsWide(text, i)) return false;
        int next = i + CharLength(text, i, end);
        while (next < end && StartsNoLine(text[next])) next++;
        return next >= end || char.IsWhiteSpace(text[next]);
    }

    /// <summary>Whether the last visible character before <paramref name="i"/> may not end a line.</summary>
    private static bool EndsNoLine(string text, int start, int i)
    {
        int k = i - 1;
        while (k > start && char.IsWhiteSpace(text[k])) k--;
        if (k < start || char.IsWhiteSpace(text[k])) return false;
        // A space after the bracket is a real gap between words: the line may break there.
        return k == i - 1 && "([{«“‘（［｛「『【〔〈《＜｢".IndexOf(text[k]) >= 0;
    }

    /// <summary>Whether <paramref name="c"/> may not begin a line.</summary>
    private static bool StartsNoLine(char c) =>
        ")]}»”’）］｝」』】〕〉》＞｣、。，．・：；！？!?,.:;ー～ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿ々ゝゞヽヾ".IndexOf(c) >= 0;

    private static int NextBreakOpportunity(string text, int p, int end)
    {
        int i = p;
        bool wide = IsWide(text, i);
        bool katakana = IsKatakana(text[i]);
        i += char.IsSurrogatePair(text, i) ? 2 : 1;
        // A word written in katakana (a borrowed word such as チュートリアル) is not broken between its letters.
        if (katakana)
            while (i < end && IsKatakana(text[i])) i++;
        if (wide)
        {
            while (i < end && char.IsWhiteSpace(text[i])) i++;
            return i;
        }
        while (i < end && !char.IsWhiteSpace(text[i]) && !IsWide(text, i)) i += char.IsSurrogatePair(text, i) ? 2 : 1;
        while (i < end && char.IsWhiteSpace(text[i])) i++;
        return i;
    }

    // Katakana letters and the long-vowel mark, full and half width; the middle dot between two words is no letter.
    private static bool IsKatakana(char c) => (c >= '\u30A1' && c <= '\u30FA') || c == '\u30FC' || (c >= '\u31F0' && c <= '\u31FF')
        || (c >= '\uFF66' && c <= '\uFF9F');

    private static bool IsWide(string text, int i)
    {
        int cp = CodepointAt(text, i);
        return (cp >= 0x1100 && cp <= 0x11FF) || (cp >= 0x2E80 && cp <= 0x9FFF) || (cp >= 0xAC00 && cp <= 0xD7AF)
            || (cp >= 0xF900 && cp <= 0xFAFF) || (cp >= 0xFF00 && cp <= 0xFFEF) || (cp >= 0x20000 && cp <= 0x2FFFF);
    }

    private static int CodepointAt(string text, int i)
    {
        if (char.IsSurrogatePair(text, i)) return char.ConvertToUtf32(text[i], text[i + 1]);
        return char.IsSurrogate(text[i]) ? 0xFFFD : text[i];
    }

    private static int TrimEnd(string text, int start, int end)
    {
        while (end > start && char.IsWhiteSpace(text[end - 1])) end--;
        return end;
    }

    private float MeasureRange(string text, SpanStyle[] styles, int start, int end, float px, float scale)
    {
        float w = 0;
        ForEachRun(text, styles, start, end, px, scale, (run, runText, runPx, _, _, level) => w += ShapeOf(runText, run, level % 2 == 1).Advance * runPx / ReferenceSize);
        return w;
    }

    private delegate void RunAction(SKTypeface face, string runText, float runPx, SpanStyle style, (bool Bold, bool Italic) synth, byte level);

    /// <summary>The bidirectional level of every character of the text in progress, paragraph by paragraph.</summary>
    private void ResolveLevels(string text, int baseLevel)
    {
        if (levels.Length < text.Length) levels = new byte[Math.Max(text.Length, levels.Length * 2)];
        int start = 0;
        while (start <= text.Length)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            Bidi.Resolve(text, start, end, baseLevel, levels);
            if (end < text.Length) levels[end] = (byte)baseLevel;
            start = end + 1;
        }
    }

    /// <summary>Splits a range into stretches of one style, one typeface and one direction.</summary>
    private void ForEachRun(string text, SpanStyle[] styles, int start, int end, float px, float scale, RunAction action)
    {
        int p = start;
        SKTypeface face = null;
        SpanStyle style = default;
        (bool, bool) synth = default;
        byte level = 0;
        int runStart = start;
        while (p < end)
        {
            int n = char.IsSurrogatePair(text, p) ? 2 : 1;
            int cp = CodepointAt(text, p);
            var st = styles[p];
            byte lv = levels[p];
            SKTypeface f;
            bool sb, si;
            bool follows = face != null && (char.IsWhiteSpace(text[p]) || IsMark(text, p)) && st == style;
            if (follows) { f = face; (sb, si) = synth; }
            else f = fonts.ForCodepoint(cp, st.FaceIndex, out sb, out si);
            if (face != null && (f != face || st != style || lv != level))
            {
                action(face, text.Substring(runStart, p - runStart), RunPixels(style, px, scale), style, synth, level);
                runStart = p;
            }
            face = f;
            style = st;
            synth = (sb, si);
            level = lv;
            p += n;
        }
        if (face != null) action(face, text.Substring(runStart, end - runStart), RunPixels(style, px, scale), style, synth, level);
    }

    private static float RunPixels(SpanStyle style, float px, float scale) => style.Size.HasValue ? style.Size.Value * scale : px;

    private TextLine MakeLine(string text, SpanStyle[] styles, int start, int end, float px, float scale)
    {
        end = TrimEnd(text, start, end);
        var line = new TextLine { Text = text.Substring(start, end - start) };
        float maxPx = 0;
        var logical = new List<GlyphRun>();
        var runLevels = new List<byte>();
        ForEachRun(text, styles, start, end, px, scale, (face, runText, runPx, style, synth, level) =>
        {
            bool rtl = level % 2 == 1;
            var shape = ShapeOf(runText, face, rtl);
            float k = runPx / ReferenceSize;
            var pos = new SKPoint[shape.Positions.Length];
            for (int i = 0; i < pos.Length; i++) pos[i] = new SKPoint(shape.Positions[i].X * k, shape.Positions[i].Y * k);
            logical.Add(new GlyphRun
            {
                Typeface = face, PixelSize = runPx, Glyphs = shape.Glyphs, Positions = pos, Text = runText, RightToLeft = rtl,
                Advance = shape.Advance * k, Style = style, FakeBold = synth.Bold, FakeItalic = synth.Italic,
            });
            runLevels.Add(level);
            maxPx = MathF.Max(maxPx, runPx);
        });
        if (logical.Count == 0) maxPx = px;
        // Runs stand left to right in visual order; a right-to-left run's glyphs already come out of the shaper that way.
        float x = 0;
        var visual = new StringBuilder();
        foreach (int i in Bidi.VisualOrder(runLevels))
        {
            var run = logical[i];
            run.X = x;
            x += run.Advance;
            line.Runs.Add(run);
            visual.Append(run.RightToLeft ? Reversed(run.Text) : run.Text);
        }
        line.Width = x;
        line.VisualText = visual.ToString();
        var m = MetricsOf(fonts.Face(0));
        float ascent = m.Ascent * maxPx / ReferenceSize, descent = m.Descent * maxPx / ReferenceSize;
        line.Height = (ascent + descent) * Math.Max(0.1f, lineSpacing);
        line.Baseline = ascent;
        return line;
    }

    // Set for the layout in progress (the service runs on the main thread only).
    private float lineSpacing = 1;
    private byte[] levels = new byte[256];

    /// <summary>A right-to-left run's characters as they stand on screen from the left: reversed by whole characters, brackets mirrored.</summary>
    private static string Reversed(string runText)
    {
        var parts = new List<string>();
        var e = StringInfo.GetTextElementEnumerator(runText);
        while (e.MoveNext()) parts.Add(e.GetTextElement());
        var sb = new StringBuilder(runText.Length);
        for (int i = parts.Count - 1; i >= 0; i--)
        {
            string part = parts[i];
            int mirrored = part.Length == 1 ? Bidi.Mirror(part[0]) : part[0];
            if (mirrored != part[0]) sb.Append((char)mirrored);
            else sb.Append(part);
        }
        return sb.ToString();
    }

    private Shape ShapeOf(string runText, SKTypeface face, bool rtl)
    {
        var key = (runText, face, rtl);
        if (shapes.TryGetValue(key, out var shape)) return shape;
        if (shapes.Count >= MaxCachedShapes) shapes.Clear();
        shape = shapingMissing ? null : ShapeWithHarfBuzz(runText, face, rtl);
        shape ??= ShapeWithoutHarfBuzz(runText, face, rtl);
        shapes[key] = shape;
        return shape;
    }

    private Shape ShapeWithHarfBuzz(string runText, SKTypeface face, bool rtl)
    {
        try
        {
            if (!shapers.TryGetValue(face, out var shaper)) { shaper = new SKShaper(face); shapers[face] = shaper; }
            using var font = new SKFont(face, ReferenceSize) { Subpixel = true, Hinting = SKFontHinting.None, LinearMetrics = true };
            using var buffer = new HarfBuzzSharp.Buffer();
            buffer.AddUtf16(runText);
            buffer.Direction = rtl ? Direction.RightToLeft : Direction.LeftToRight;
            buffer.GuessSegmentProperties();
            var result = shaper.Shape(buffer, font);
            var glyphs = new ushort[result.Codepoints.Length];
            for (int i = 0; i < glyphs.Length; i++) glyphs[i] = (ushort)result.Codepoints[i];
            return new Shape { Glyphs = glyphs, Positions = result.Points, Advance = result.Width };
        }
        catch (Exception e) when (e is DllNotFoundException or TypeInitializationException or EntryPointNotFoundException)
        {
            // Without the shaping library, text still shows, one glyph per character: right for Latin, Greek,
            // Cyrillic and CJK, wrong for joined and reordered scripts.
            shapingMissing = true;
            Log.Warning("Text shaping is unavailable, drawing glyphs unshaped: " + e.Message);
            return null;
        }
    }

    private static Shape ShapeWithoutHarfBuzz(string runText, SKTypeface face, bool rtl)
    {
        using var font = new SKFont(face, ReferenceSize) { Subpixel = true, Hinting = SKFontHinting.None, LinearMetrics = true };
        // The shaper mirrors brackets in right-to-left runs and reverses them; without it both are done here.
        var glyphs = font.GetGlyphs(rtl ? Reversed(runText) : runText);
        var widths = font.GetGlyphWidths(glyphs, null);
        var positions = new SKPoint[glyphs.Length];
        float x = 0;
        for (int i = 0; i < glyphs.Length; i++) { positions[i] = new SKPoint(x, 0); x += widths[i]; }
        return new Shape { Glyphs = glyphs, Positions = positions, Advance = x };
    }

    private bool shapingMissing;

    /// <summary>False once text had to be drawn without the shaping library (joined and reordered scripts then look wrong).</summary>
    public bool IsShapingAvailable => !shapingMissing;

    private (float Ascent, float Descent, float UnderlinePos, float UnderlineThickness) MetricsOf(SKTypeface face)
    {
        if (metrics.TryGetValue(face, out var m)) return m;
        using var font = new SKFont(face, ReferenceSize);
        var fm = font.Metrics;
        m = (-fm.Ascent, fm.Descent, fm.UnderlinePosition ?? ReferenceSize * 0.1f, fm.UnderlineThickness ?? ReferenceSize / 16f);
        metrics[face] = m;
        return m;
    }

    // ---- rasterising

    /// <summary>Draws a layout into an RGBA image in <paramref name="color"/> (rich-text colours override it).</summary>
    public TextImage Rasterize(TextLayout layout, Color color)
    {
        var image = new TextImage();
        if (layout == null || layout.Lines.Count == 0 || layout.Width <= 0) return image;
        float px = layout.PixelSize;
        int pad = (int)MathF.Ceiling(px * 0.3f) + 2;
        float minX = float.MaxValue, maxX = float.MinValue;
        foreach (var l in layout.Lines)
        {
            if (l.Runs.Count == 0) continue;
            minX = MathF.Min(minX, l.X);
            maxX = MathF.Max(maxX, l.X + l.Width);
        }
        if (minX > maxX) return image;
        float minY = layout.Lines[0].Top, maxY = layout.Lines[^1].Top + layout.Lines[^1].Height;
        int left = (int)MathF.Floor(minX) - pad, top = (int)MathF.Floor(minY) - pad;
        int w = (int)MathF.Ceiling(maxX) + pad - left, h = (int)MathF.Ceiling(maxY) + pad - top;
        const int MaxSide = 8192;
        w = Math.Clamp(w, 1, MaxSide);
        h = Math.Clamp(h, 1, MaxSide);

        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            using var paint = new SKPaint { IsAntialias = true };
            foreach (var line in layout.Lines)
            {
                foreach (var run in line.Runs)
                {
                    if (run.Glyphs.Length == 0) continue;
                    var c = run.Style.Color.HasValue ? run.Style.Color.Value * new Color(1, 1, 1, color.A) : color;
                    paint.Color = ToSk(c);
                    using var font = new SKFont(run.Typeface, run.PixelSize)
                    {
                        Subpixel = true, Hinting = SKFontHinting.Slight, Edging = SKFontEdging.Antialias,
                        Embolden = run.FakeBold, SkewX = run.FakeItalic ? -0.2f : 0f,
                    };
                    float ox = line.X + run.X - left, oy = line.Baseline - top;
                    var points = new SKPoint[run.Positions.Length];
                    for (int i = 0; i < points.Length; i++) points[i] = new SKPoint(run.Positions[i].X + ox, run.Positions[i].Y + oy);
                    using (var builder = new SKTextBlobBuilder())
                    {
                        builder.AddPositionedRun(run.Glyphs, font, points);
                        using var blob = builder.Build();
                        if (blob != null) canvas.DrawText(blob, 0, 0, paint);
                    }
                    if (run.Style.Underline)
                    {
                        var m = MetricsOf(run.Typeface);
                        float k = run.PixelSize / ReferenceSize;
                        float thickness = MathF.Max(1f, m.UnderlineThickness * k);
                        float y = oy + m.UnderlinePos * k;
                        canvas.DrawRect(new SKRect(ox, y, ox + run.Advance, y + thickness), paint);
                    }
                }
            }
        }

        var bytes = new byte[w * h * 4];
        var handle = GCHandle.Alloc(bytes, GCHandleType.Pinned);
        try
        {
            using var pixmap = bitmap.PeekPixels();
            pixmap.ReadPixels(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul), handle.AddrOfPinnedObject(), w * 4);
        }
        finally { handle.Free(); }
        image.Width = w;
        image.Height = h;
        image.Rgba = bytes;
        image.OffsetX = left;
        image.OffsetY = top;
        return image;
    }

    private static SKColor ToSk(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
