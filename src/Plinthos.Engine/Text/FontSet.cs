using Plinthos.Engine.Core;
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

    /// <summary>The set, found once per process; the first look may come from any thread (the window's start looks early).</summary>
    public static FontSet Shared => LazyInitializer.EnsureInitialized(ref shared, () => new FontSet());

    private static readonly string[] PreferredFamilies = { "Noto Sans", "DejaVu Sans" };
    private static readonly string[] CjkFamilies = { "Noto Sans CJK SC", "Noto Sans CJK JP", "Noto Sans CJK KR", "Noto Sans CJK TC" };

    private readonly SKTypeface[] faces = new SKTypeface[4];
    private readonly bool[] fakeBold = new bool[4];
    private readonly bool[] fakeItalic = new bool[4];
    private readonly Dictionary<(int, int), SKTypeface> fallback = new();
    private readonly SKTypeface[] cjk = new SKTypeface[4];
    private readonly bool[] cjkLooked = new bool[4];
    private readonly SKFontManager manager = SKFontManager.Default;
    // Whether the main face of a style draws a character of the basic plane: 0 not asked yet, 1 yes, -1 no. Asking the
    // face costs a call into the font library, and every layout asks for every character at every size it tries.
    private readonly sbyte[][] mainHas = new sbyte[4][];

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
        if (MainHas(main, codepoint, styleIndex))
        {
            synthBold = fakeBold[styleIndex];
            synthItalic = fakeItalic[styleIndex];
            return main;
        }
        SKTypeface tf;
        // The set serves every app of the process, and the system's font matching is not made for two threads at once.
        lock (fallback)
        {
            if (!fallback.TryGetValue((codepoint, styleIndex), out tf))
            {
                tf = FindFallback(codepoint, styleIndex);
                fallback[(codepoint, styleIndex)] = tf;
            }
        }
        bool bold = (styleIndex & 1) != 0, italic = (styleIndex & 2) != 0;
        synthBold = bold && tf.FontStyle.Weight < 600;
        synthItalic = italic && tf.FontStyle.Slant == SKFontStyleSlant.Upright;
        return tf;
    }

    private bool MainHas(SKTypeface main, int codepoint, int styleIndex)
    {
        if ((uint)codepoint > 0xFFFF) return main.ContainsGlyph(codepoint);
        var known = mainHas[styleIndex] ??= new sbyte[0x10000];
        if (known[codepoint] == 0) known[codepoint] = main.ContainsGlyph(codepoint) ? (sbyte)1 : (sbyte)-1;
        return known[codepoint] > 0;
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
        // No installed face has it: the main face draws its missing-glyph box, which at least shows something is there,
        // and the log says once per script why and what to install.
        WarnMissing(codepoint);
        return faces[styleIndex];
    }

    private static readonly AppStatic<HashSet<string>> warnedScriptsSlot = AppStatic<HashSet<string>>.PerApp(() => new());
    private static HashSet<string> warnedScripts => warnedScriptsSlot.Value;

    private static void WarnMissing(int codepoint)
    {
        if (char.IsWhiteSpace((char)Math.Min(codepoint, 0xFFFF)) || codepoint < 0x20) return;
        string script = ScriptOf(codepoint);
        lock (warnedScripts)
            if (!warnedScripts.Add(script)) return;
        Core.Log.Warning("No installed font draws " + script + " text (U+" + codepoint.ToString("X4", CultureInfo.InvariantCulture)
            + "): it shows as empty boxes. Install the Noto fonts (on Debian or Ubuntu: sudo apt-get install fonts-noto-core fonts-noto-cjk) and start again.");
    }

    /// <summary>The name of the writing system a character belongs to, for the missing-font warning.</summary>
    internal static string ScriptOf(int cp) => cp switch
    {
        >= 0x0600 and <= 0x06FF or >= 0x0750 and <= 0x077F or >= 0xFB50 and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF => "Arabic",
        >= 0x0900 and <= 0x097F => "Devanagari (Hindi)",
        >= 0x0980 and <= 0x09FF => "Bengali",
        >= 0x0E00 and <= 0x0E7F => "Thai",
        >= 0x0400 and <= 0x04FF => "Cyrillic",
        >= 0x3040 and <= 0x30FF => "Japanese kana",
        >= 0x1100 and <= 0x11FF or >= 0xAC00 and <= 0xD7AF or >= 0x3130 and <= 0x318F => "Korean",
        >= 0x4E00 and <= 0x9FFF or >= 0x3400 and <= 0x4DBF => "Chinese and Japanese (CJK)",
        _ => "U+" + (cp >> 8).ToString("X2", CultureInfo.InvariantCulture) + "xx",
    };
}
