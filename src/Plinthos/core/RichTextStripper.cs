using System.Text.RegularExpressions;

namespace Plinthos.Core;

/// <summary>Takes the rich-text tags out of a text that comes from outside, so that it shows as typed and styles nothing.</summary>
public static partial class RichTextStripper
{
    [GeneratedRegex(@"<\s*/?\s*(b|i|u|s|color|size|material|quad|sprite|link|mark|font|align|alpha|cspace|indent|line-height|margin|noparse|nobr|page|pos|rotate|space|style|sub|sup|voffset|width|lowercase|uppercase|smallcaps|br)\b[^>]*>",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex Tag();

    /// <summary>The text without its tags; null stays null.</summary>
    public static string Strip(string text) => text == null ? null : Tag().Replace(text, "");
}
