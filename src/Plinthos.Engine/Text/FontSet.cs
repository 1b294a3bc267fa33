using System.Globalization;
using SkiaSharp;

namespace Plinthos.Engine.Text;

/// <summary>
/// The typefaces text is drawn with, found through the system's font manager: Noto Sans when
/// installed, else DejaVu Sans, else the system default; characters the main face lacks (CJK, other
/// scripts) come from Noto Sans CJK when installed, else whatever face the font manager matches.
/// Font files do not change while the program runs, so one set serves every app context.
/// </summary>
internal sealed class FontSet
{
    private static FontSet shared;
    public static FontSet Shared => shared ??= new FontSet();

    private static readonly string[] PreferredFamilies = { "Noto Sans", "DejaVu Sans" };
    private static readonly string[] CjkFamilies = { "Noto Sans CJK SC", "Noto Sans CJK JP", "Noto Sans CJK KR", "Noto Sans CJK TC" };

    private readonly SKTypeface[] faces = new SKTypeface[4];
    private readonly bool[] fakeBold = new bool[4];
    private readonly bool[] fakeItalic = new bool[4];
    private readonly Dictionary<(int, int), SKTypeface> fallback = new();
    private readonly SKTypeface[] cjk = new SKTypeface[4];
    private readonly bool[] cjkLooked = new bool[4];
    private readonly SKFontManager manager = SKFontManager.Default;

    public string Family { get; }

    private FontSet()
    {
        foreach (var family in PreferredFamilies)
        {
            // The font manager may answer with a substitute; only the family itself counts.
            var tf = manager.MatchFamily(family);
            if (tf != null && string.Equals(tf.FamilyName, family, StringComparison.OrdinalIgnoreCase)) { faces[0] = tf; Family = family; break; }
        }
        if (faces[0] == null) { faces[0] = SKTypeface.Default; Family = faces[0].FamilyName; }
        for (int i = 1; i < 4; i++)
        {
            bool bold = (i & 1) != 0, italic = (i & 2) != 0;
            var style = new SKFontStyle(bold ? SKFontStyleWeight.Bold : SKFontStyleWeight.Normal, SKFontStyleWidth.Normal,
                italic ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright);
            var tf = manager.MatchFamily(Family, style) ?? faces[0];
            faces[i] = tf;
            fakeBold[i] = bold && tf.FontStyle.Weight < 600;
            fakeItalic[i] = italic && tf.FontStyle.Slant == SKFontStyleSlant.Upright;
        }
    }

    /// <summary>The main face of a style (0 normal, 1 bold, 2 italic, 3 bold italic).</summary>
    public SKTypeface Face(int styleIndex) => faces[styleIndex];

    /// <summary>The face that draws a character in a style, and whether bold or slant must be synthesised.</summary>
    public SKTypeface ForCodepoint(int codepoint, int styleIndex, out bool synthBold, out bool synthItalic)
    {
        var main = faces[styleIndex];
        if (main.ContainsGlyph(codepoint))
        {
            synthBold = fakeBold[styleIndex];
            synthItalic = fakeItalic[styleIndex];
            return main;
        }
        if (!fallback.TryGetValue((codepoint, styleIndex), out var tf))
        {
            tf = FindFallback(codepoint, styleIndex);
            fallback[(codepoint, styleIndex)] = tf;
        }
        bool bold = (styleIndex & 1) != 0, italic = (styleIndex & 2) != 0;
        synthBold = bold && tf.FontStyle.Weight < 600;
        synthItalic = italic && tf.FontStyle.Slant == SKFontStyleSlant.Upright;
        return tf;
    }

    private SKTypeface FindFallback(int codepoint, int styleIndex)
    {
        if (!cjkLooked[styleIndex])
        {
            cjkLooked[styleIndex] = true;
            foreach (var family in CjkFamilies)
            {
                var t = manager.MatchFamily(family, faces[styleIndex].FontStyle);
                if (t != null && t.FamilyName.StartsWith("Noto Sans CJK", StringComparison.Ordinal)) { cjk[styleIndex] = t; break; }
            }
        }
        if (cjk[styleIndex] != null && cjk[styleIndex].ContainsGlyph(codepoint)) return cjk[styleIndex];
        string language = CultureInfo.CurrentUICulture.Name;
        var matched = manager.MatchCharacter(Family, faces[styleIndex].FontStyle, string.IsNullOrEmpty(language) ? null : new[] { language }, codepoint);
        if (matched != null && matched.ContainsGlyph(codepoint)) return matched;
        // No installed face has it: the main face draws its missing-glyph box, which at least shows something is there.
        return faces[styleIndex];
    }
}
