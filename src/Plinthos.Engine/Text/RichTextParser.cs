/*
 * Turns marked-up text into two parallel outputs: the characters left once recognised tags are
 * removed, and one style for each of them. Parse scans left to right and hands whatever stands
 * between a '<' and the next '>' to TryTag, which updates the current style and a stack of open
 * tags, asking TryColor for colour values. Nothing is kept between calls; the stack lives for one
 * Parse.
 */
using System.Globalization;
using System.Text;
using Plinthos.Engine.Rendering;

namespace Plinthos.Engine.Text;

/// <summary>
/// Splits rich text into styled stretches. Known tags: &lt;b&gt;, &lt;i&gt;, &lt;u&gt;,
/// &lt;color=#rrggbb|#rrggbbaa|name&gt; and &lt;size=n&gt;, each closed by its end tag. Anything else,
/// an unknown tag or an end tag with nothing open, stays in the text as written.
/// </summary>
internal static class RichTextParser
{
    /// <summary>
    /// Clears both outputs first, then adds to them in step, so styleOfChar[i] is the style of
    /// plain[i], counted in UTF-16 units. Null text gives two empty outputs.
    /// </summary>
    public static void Parse(string text, bool rich, SpanStyle baseStyle, StringBuilder plain, List<SpanStyle> styleOfChar)
    {
        plain.Clear();
        styleOfChar.Clear();
        text ??= "";
        if (!rich)
        {
            plain.Append(text);
            for (int i = 0; i < text.Length; i++) styleOfChar.Add(baseStyle);
            return;
        }
        var stack = new List<(string Tag, SpanStyle Previous)>();
        var style = baseStyle;
        int p = 0;
        while (p < text.Length)
        {
            char c = text[p];
            if (c == '<')
            {
                int close = text.IndexOf('>', p + 1);
                // A refused tag gives up only its '<' as text, and scanning resumes at the next
                // character. In "a < <b>x" the first try reads " <b" and fails, yet the real <b>
                // is still found.
                if (close > p && TryTag(text.Substring(p + 1, close - p - 1), ref style, stack))
                {
                    p = close + 1;
                    continue;
                }
            }
            plain.Append(c);
            styleOfChar.Add(style);
            p++;
        }
    }

    /// <summary>
    /// Changes style and stack only when it returns true, so a refused tag leaves no trace.
    /// </summary>
    private static bool TryTag(string tag, ref SpanStyle style, List<(string Tag, SpanStyle Previous)> stack)
    {
        if (tag.Length == 0) return false;
        if (tag[0] == '/')
        {
            string name = tag.Substring(1).Trim().ToLowerInvariant();
            // Searches from the innermost tag out; closing an outer tag also drops those opened
            // inside it. After "<b><i>x</b>" the style is back to the base, and a later "</i>"
            // stays as text.
            for (int i = stack.Count - 1; i >= 0; i--)
            {
                if (stack[i].Tag != name) continue;
                style = stack[i].Previous;
                stack.RemoveRange(i, stack.Count - i);
                return true;
            }
            return false;
        }
        string key = tag, value = null;
        int eq = tag.IndexOf('=');
        if (eq >= 0) { key = tag.Substring(0, eq); value = tag.Substring(eq + 1).Trim().Trim('"', '\''); }
        key = key.Trim().ToLowerInvariant();
        var next = style;
        switch (key)
        {
            case "b" when value == null: next = style with { Bold = true }; break;
            case "i" when value == null: next = style with { Italic = true }; break;
            case "u" when value == null: next = style with { Underline = true }; break;
            case "color" when value != null:
                if (!TryColor(value, out var color)) return false;
                next = style with { Color = color };
                break;
            case "size" when value != null:
                if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var size) || size <= 0) return false;
                next = style with { Size = size };
                break;
            default: return false;
        }
        // Stores the style from before the tag, under the key without its value, so "</size>"
        // matches "<size=20>".
        stack.Add((key, style));
        style = next;
        return true;
    }

    /// <summary>Reads #rrggbb, #rrggbbaa or a colour name.</summary>
    public static bool TryColor(string value, out Color color)
    {
        color = Color.White;
        if (value.StartsWith('#'))
        {
            string hex = value.Substring(1);
            if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)) return false;
            // Six digits get full alpha in the low byte: ff8000 becomes FF8000FF, giving 1, 0.5
            // (128/255), 0, 1.
            if (hex.Length == 6) v = (v << 8) | 0xFF;
            color = new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
            return true;
        }
        switch (value.ToLowerInvariant())
        {
            case "white": color = Color.White; return true;
            case "black": color = Color.Black; return true;
            case "red": color = Color.Red; return true;
            // Half intensity; Color.Green answers to "lime" instead.
            case "green": color = new Color(0, 0.5f, 0); return true;
            case "lime": color = Color.Green; return true;
            case "blue": color = Color.Blue; return true;
            case "yellow": color = Color.Yellow; return true;
            case "grey": case "gray": color = Color.Grey; return true;
            case "orange": color = new Color(1, 0.65f, 0); return true;
            case "cyan": color = new Color(0, 1, 1); return true;
            case "magenta": color = new Color(1, 0, 1); return true;
            default: return false;
        }
    }
}
