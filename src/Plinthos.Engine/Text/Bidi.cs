using System.Globalization;

namespace Plinthos.Engine.Text;

/// <summary>
/// The bidirectional ordering of a paragraph: which characters read left to right and which right to left
/// (embedding levels, even for left to right), so that digits and Latin words inside right-to-left text keep
/// their own order, brackets paired so that both of a pair read one way, and which characters show their mirrored
/// form there (brackets). Implicit levels and isolates: the explicit embedding and override controls are
/// ignored, which is all that plain interface texts and typed names need.
/// </summary>
internal static class Bidi
{
    internal enum Class : byte { L, R, AL, EN, ES, ET, AN, CS, NSM, BN, B, S, WS, ON }

    /// <summary>
    /// Writes the resolved level of every character of <paramref name="text"/>[start, end) into
    /// <paramref name="levels"/> at the same index. <paramref name="baseLevel"/> is 0 for a left-to-right
    /// paragraph, 1 for a right-to-left one. A stretch between an isolate mark (U+2066 left to right, U+2067
    /// right to left, U+2068 by its first letter) and U+2069 is ordered on its own, one level up, and counts as a
    /// single neutral character in the text around it: a value list written into an Arabic sentence keeps its
    /// brackets, signs and order whatever its numbers are next to.
    /// </summary>
    public static void Resolve(string text, int start, int end, int baseLevel, byte[] levels)
    {
        if (end <= start) return;
        var positions = new List<int>(end - start);
        int p = start;
        while (p < end)
        {
            positions.Add(p);
            char c = text[p];
            if (c is not (Lri or Rli or Fsi)) { p++; continue; }
            int close = MatchingIsolateEnd(text, p + 1, end);
            bool rightToLeft = c == Rli || (c == Fsi && FirstStrongIsRightToLeft(text, p + 1, close));
            int inner = rightToLeft ? (baseLevel + 1) | 1 : (baseLevel + 2) & ~1;
            // Past the deepest level the mark isolates nothing and its content belongs to the text around it.
            if (inner > MaxLevel) { p++; continue; }
            Resolve(text, p + 1, close, inner, levels);
            p = close; // the closing mark, when there is one, is part of the text around
        }
        ResolveSequence(text, positions, baseLevel, levels);
    }

    private const char Lri = '\u2066', Rli = '\u2067', Fsi = '\u2068', Pdi = '\u2069';
    private const int MaxLevel = 125;

    private static bool IsIsolateMark(char c) => c is Lri or Rli or Fsi or Pdi;

    // The closing mark of an isolate whose content starts at from, or the end when it is never closed.
    private static int MatchingIsolateEnd(string text, int from, int end)
    {
        int depth = 1;
        for (int i = from; i < end; i++)
        {
            if (text[i] is Lri or Rli or Fsi) depth++;
            else if (text[i] == Pdi && --depth == 0) return i;
        }
        return end;
    }

    // Whether the first letter of [start, end), outside nested isolates, reads right to left.
    private static bool FirstStrongIsRightToLeft(string text, int start, int end)
    {
        for (int i = start; i < end; i++)
        {
            if (text[i] is Lri or Rli or Fsi) { i = MatchingIsolateEnd(text, i + 1, end); continue; }
            var c = ClassOf(CodepointAt(text, i));
            if (c == Class.L) return false;
            if (c is Class.R or Class.AL) return true;
        }
        return false;
    }

    // One isolating sequence: the characters at these positions, in order, at one base level.
    private static void ResolveSequence(string text, List<int> pos, int baseLevel, byte[] levels)
    {
        int n = pos.Count;
        if (n == 0) return;
        var original = new Class[n];
        var t = new Class[n];
        for (int i = 0; i < n; i++)
        {
            int p = pos[i];
            // The low half of a surrogate pair takes the class of the whole character.
            if (char.IsLowSurrogate(text[p]) && i > 0 && pos[i - 1] == p - 1 && char.IsHighSurrogate(text[p - 1])) original[i] = original[i - 1];
            else original[i] = ClassOf(CodepointAt(text, p));
        }
        var sos = baseLevel % 2 == 0 ? Class.L : Class.R;

        // W1: marks (and the ignorable controls) take the class of what they sit on.
        for (int i = 0; i < n; i++)
        {
            var c = original[i];
            t[i] = c is Class.NSM or Class.BN ? (i == 0 ? sos : t[i - 1]) : c;
        }

        // W2, W3: European digits after Arabic letters are Arabic digits; Arabic letters are right to left.
        var lastStrong = sos;
        for (int i = 0; i < n; i++)
        {
            if (t[i] is Class.L or Class.R or Class.AL) lastStrong = t[i];
            else if (t[i] == Class.EN && lastStrong == Class.AL) t[i] = Class.AN;
        }
        for (int i = 0; i < n; i++) if (t[i] == Class.AL) t[i] = Class.R;

        // W4: one separator between two numbers of the same kind joins them.
        for (int i = 1; i < n - 1; i++)
        {
            if (t[i] == Class.ES && t[i - 1] == Class.EN && t[i + 1] == Class.EN) t[i] = Class.EN;
            else if (t[i] == Class.CS && t[i - 1] == Class.EN && t[i + 1] == Class.EN) t[i] = Class.EN;
            else if (t[i] == Class.CS && t[i - 1] == Class.AN && t[i + 1] == Class.AN) t[i] = Class.AN;
        }

        // W5: terminators (currency, per cent) next to European digits belong to the number.
        for (int i = 0; i < n; i++)
        {
            if (t[i] != Class.ET) continue;
            int j = i;
            while (j < n && t[j] == Class.ET) j++;
            bool touches = (i > 0 && t[i - 1] == Class.EN) || (j < n && t[j] == Class.EN);
            if (touches) for (int k = i; k < j; k++) t[k] = Class.EN;
            i = j - 1;
        }

        // W6: the separators and terminators left over are neutral.
        for (int i = 0; i < n; i++) if (t[i] is Class.ES or Class.ET or Class.CS) t[i] = Class.ON;

        // W7: European digits in left-to-right context are left to right.
        lastStrong = sos;
        for (int i = 0; i < n; i++)
        {
            if (t[i] is Class.L or Class.R) lastStrong = t[i];
            else if (t[i] == Class.EN && lastStrong == Class.L) t[i] = Class.L;
        }

        // N0: a pair of brackets takes one direction, from what it encloses and what stands before it.
        ResolveBracketPairs(text, pos, baseLevel, sos, t);

        // N1, N2: neutrals between two runs of one direction take it; others take the paragraph's.
        for (int i = 0; i < n; i++)
        {
            if (!IsNeutral(t[i])) continue;
            int j = i;
            while (j < n && IsNeutral(t[j])) j++;
            var before = i == 0 ? sos : StrongOf(t[i - 1]);
            var after = j == n ? sos : StrongOf(t[j]);
            var resolved = before == after ? before : sos;
            for (int k = i; k < j; k++) t[k] = resolved;
            i = j - 1;
        }

        // I1, I2: levels from the resolved classes.
        for (int i = 0; i < n; i++)
        {
            int level = baseLevel;
            if (baseLevel % 2 == 0)
            {
                if (t[i] == Class.R) level += 1;
                else if (t[i] is Class.AN or Class.EN) level += 2;
            }
            else if (t[i] is Class.L or Class.EN or Class.AN) level += 1;
            levels[pos[i]] = (byte)level;
        }

        // L1: tabs and the spaces (and isolate marks) before them, and the paragraph's trailing ones, take the
        // paragraph's level.
        bool trailing = true;
        for (int i = n - 1; i >= 0; i--)
        {
            var c = original[i];
            if (c is Class.S or Class.B) { levels[pos[i]] = (byte)baseLevel; trailing = true; }
            else if (trailing && (c is Class.WS or Class.BN || IsIsolateMark(text[pos[i]]))) levels[pos[i]] = (byte)baseLevel;
            else trailing = false;
        }
    }

    private static bool IsNeutral(Class c) => c is Class.B or Class.S or Class.WS or Class.ON;

    /// <summary>
    /// Brackets that open and close each other are found with a stack (at most 63 deep, as the algorithm allows;
    /// a deeper nesting ends the search). Each pair, from the first opened: when it encloses a strong direction
    /// matching the paragraph's, both brackets take it; when it encloses only the other direction, they take that
    /// one if the text before the opening bracket reads that way too, else the paragraph's; a pair enclosing no
    /// strong direction is left to the neutral rules. So "Size (1 u)" in a right-to-left paragraph keeps its
    /// brackets around "1 u" instead of sending the closing one to the other end of the line.
    /// </summary>
    private static void ResolveBracketPairs(string text, List<int> pos, int baseLevel, Class sos, Class[] t)
    {
        int n = pos.Count;
        var stack = new List<(int Closing, int Position)>();
        var pairs = new List<(int Open, int Close)>();
        for (int i = 0; i < n; i++)
        {
            if (t[i] != Class.ON) continue;
            int cp = text[pos[i]];
            int closing = ClosingBracketOf(cp);
            if (closing != 0)
            {
                if (stack.Count == 63) break;
                stack.Add((closing, i));
                continue;
            }
            if (!IsClosingBracket(cp)) continue;
            for (int k = stack.Count - 1; k >= 0; k--)
            {
                if (stack[k].Closing != cp) continue;
                pairs.Add((stack[k].Position, i));
                stack.RemoveRange(k, stack.Count - k);
                break;
            }
        }
        if (pairs.Count == 0) return;
        pairs.Sort((a, b) => a.Open.CompareTo(b.Open));
        var embedding = baseLevel % 2 == 0 ? Class.L : Class.R;
        var opposite = embedding == Class.L ? Class.R : Class.L;
        foreach (var (open, close) in pairs)
        {
            bool matching = false, other = false;
            for (int i = open + 1; i < close; i++)
            {
                var strong = StrongOrNone(t[i]);
                if (strong == embedding) { matching = true; break; }
                if (strong == opposite) other = true;
            }
            Class resolved;
            if (matching) resolved = embedding;
            else if (other)
            {
                var before = sos;
                for (int i = open - 1; i >= 0; i--)
                {
                    var strong = StrongOrNone(t[i]);
                    if (strong != Class.ON) { before = strong; break; }
                }
                resolved = before == opposite ? opposite : embedding;
            }
            else continue;
            t[open] = resolved;
            t[close] = resolved;
        }
    }

    // L for left to right, R for right to left (digits count as right to left here), ON for neither.
    private static Class StrongOrNone(Class c) => c switch
    {
        Class.L => Class.L,
        Class.R or Class.AL or Class.EN or Class.AN => Class.R,
        _ => Class.ON,
    };

    private static int ClosingBracketOf(int cp) => cp switch
    {
        '(' => ')', '[' => ']', '{' => '}', '\u2045' => '\u2046', '\u3008' => '\u3009', '\u300A' => '\u300B', '\u300C' => '\u300D',
        '\u300E' => '\u300F', '\u3010' => '\u3011', '\uFF08' => '\uFF09', '\uFF3B' => '\uFF3D', '\uFF5B' => '\uFF5D',
        _ => 0,
    };

    private static bool IsClosingBracket(int cp) => cp is ')' or ']' or '}' or '\u2046' or '\u3009' or '\u300B' or '\u300D' or '\u300F'
        or '\u3011' or '\uFF09' or '\uFF3D' or '\uFF5D';

    private static Class StrongOf(Class c) => c == Class.L ? Class.L : Class.R; // digits count as right to left here

    /// <summary>
    /// The visual order of items with these levels, left to right: each maximal stretch at a level or above
    /// is reversed, from the highest level down to the lowest odd one.
    /// </summary>
    public static int[] VisualOrder(IReadOnlyList<byte> levels)
    {
        int n = levels.Count;
        var order = new int[n];
        for (int i = 0; i < n; i++) order[i] = i;
        if (n == 0) return order;
        int max = 0, minOdd = int.MaxValue;
        foreach (var l in levels)
        {
            max = Math.Max(max, l);
            if (l % 2 == 1) minOdd = Math.Min(minOdd, l);
        }
        for (int level = max; level >= minOdd && level > 0; level--)
        {
            for (int i = 0; i < n; i++)
            {
                if (levels[order[i]] < level) continue;
                int j = i;
                while (j < n && levels[order[j]] >= level) j++;
                Array.Reverse(order, i, j - i);
                i = j;
            }
        }
        return order;
    }

    /// <summary>The character a mirrored glyph stands for in right-to-left text (brackets, angle quotes), or the character itself.</summary>
    public static int Mirror(int cp) => cp switch
    {
        '(' => ')', ')' => '(', '[' => ']', ']' => '[', '{' => '}', '}' => '{', '<' => '>', '>' => '<',
        '\u00AB' => '\u00BB', '\u00BB' => '\u00AB', '\u2039' => '\u203A', '\u203A' => '\u2039',
        '\u2045' => '\u2046', '\u2046' => '\u2045', '\u2264' => '\u2265', '\u2265' => '\u2264',
        '\u3008' => '\u3009', '\u3009' => '\u3008', '\u300A' => '\u300B', '\u300B' => '\u300A',
        '\u300C' => '\u300D', '\u300D' => '\u300C', '\u300E' => '\u300F', '\u300F' => '\u300E',
        '\u3010' => '\u3011', '\u3011' => '\u3010', '\uFF08' => '\uFF09', '\uFF09' => '\uFF08',
        '\uFF3B' => '\uFF3D', '\uFF3D' => '\uFF3B', '\uFF5B' => '\uFF5D', '\uFF5D' => '\uFF5B',
        _ => cp,
    };

    internal static int CodepointAt(string text, int i)
    {
        if (char.IsSurrogatePair(text, i)) return char.ConvertToUtf32(text[i], text[i + 1]);
        return char.IsSurrogate(text[i]) ? 0xFFFD : text[i];
    }

    /// <summary>The bidirectional class of a character, from its block and its general category.</summary>
    internal static Class ClassOf(int cp)
    {
        switch (cp)
        {
            case '\n' or '\r' or 0x1C or 0x1D or 0x1E or 0x85 or 0x2029: return Class.B;
            case '\t' or 0x0B or 0x1F: return Class.S;
            case ' ' or 0x0C or 0x1680 or 0x2028 or 0x205F or 0x3000: return Class.WS;
            case 0x200E: return Class.L;
            case 0x200F: return Class.R;
            case 0x061C: return Class.AL;
            // The isolate marks stand for their whole isolate, a neutral, in the text around it.
            case 0x2066 or 0x2067 or 0x2068 or 0x2069: return Class.ON;
            case '+' or '-' or 0x207A or 0x207B or 0x208A or 0x208B or 0x2212 or 0xFB29 or 0xFE62 or 0xFE63 or 0xFF0B or 0xFF0D:
                return Class.ES;
            case '#' or '$' or '%' or 0xB0 or 0xB1 or 0x0609 or 0x060A or 0x066A or 0x09F2 or 0x09F3 or 0x0E3F or 0x17DB
                or 0x212E or 0x2213 or 0xFE5F or 0xFE69 or 0xFE6A or 0xFF03 or 0xFF04 or 0xFF05 or 0xFFE0 or 0xFFE1 or 0xFFE5 or 0xFFE6:
                return Class.ET;
            case ',' or '.' or '/' or ':' or 0xA0 or 0x060C or 0x202F or 0x2044 or 0xFE50 or 0xFE52 or 0xFE55 or 0xFF0C or 0xFF0E
                or 0xFF0F or 0xFF1A:
                return Class.CS;
            case 0x00B2 or 0x00B3 or 0x00B9 or 0x2070: return Class.EN;
            case 0x066B or 0x066C or 0x06DD or 0x08E2: return Class.AN;
        }
        if (cp is >= '0' and <= '9' or >= 0x06F0 and <= 0x06F9 or >= 0x2074 and <= 0x2079 or >= 0x2080 and <= 0x2089
            or >= 0xFF10 and <= 0xFF19 or >= 0x1D7CE and <= 0x1D7FF)
            return Class.EN;
        if (cp is >= 0x0660 and <= 0x0669 or >= 0x0600 and <= 0x0605 or >= 0x10E60 and <= 0x10E7E) return Class.AN;
        if (cp is >= 0xA2 and <= 0xA5 or >= 0x2030 and <= 0x2034 or >= 0x20A0 and <= 0x20CF) return Class.ET;
        if (cp is >= 0x2000 and <= 0x200A) return Class.WS;
        if (cp is >= 0x200B and <= 0x200D or >= 0x202A and <= 0x202E or >= 0x2060 and <= 0x206F or 0xFEFF or 0xAD) return Class.BN;

        var category = cp <= 0xFFFF ? CharUnicodeInfo.GetUnicodeCategory((char)cp) : CharUnicodeInfo.GetUnicodeCategory(cp);
        if (category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark) return Class.NSM;
        if (category == UnicodeCategory.Control) return Class.BN;

        if (cp is >= 0x0600 and <= 0x07BF or >= 0x0860 and <= 0x08FF or >= 0xFB50 and <= 0xFDFF or >= 0xFE70 and <= 0xFEFE
            or >= 0x10D00 and <= 0x10D3F or >= 0x1EC70 and <= 0x1EFFF)
            return Class.AL;
        if (cp is >= 0x0590 and <= 0x05FF or >= 0x07C0 and <= 0x085F or >= 0xFB1D and <= 0xFB4F or >= 0x10800 and <= 0x10CFF
            or >= 0x10D40 and <= 0x10FFF or >= 0x1E800 and <= 0x1EC6F)
            return Class.R;

        return category switch
        {
            UnicodeCategory.SpaceSeparator => Class.WS,
            UnicodeCategory.LineSeparator => Class.WS,
            UnicodeCategory.ParagraphSeparator => Class.B,
            UnicodeCategory.Format => Class.BN,
            UnicodeCategory.ConnectorPunctuation or UnicodeCategory.DashPunctuation or UnicodeCategory.OpenPunctuation
                or UnicodeCategory.ClosePunctuation or UnicodeCategory.InitialQuotePunctuation or UnicodeCategory.FinalQuotePunctuation
                or UnicodeCategory.OtherPunctuation or UnicodeCategory.MathSymbol or UnicodeCategory.CurrencySymbol
                or UnicodeCategory.ModifierSymbol or UnicodeCategory.OtherSymbol or UnicodeCategory.OtherNumber => Class.ON,
            _ => Class.L,
        };
    }
}
