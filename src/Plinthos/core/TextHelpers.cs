using System.Globalization;
using System.Text;
using Plinthos.Engine.Core;
using Plinthos.Engine.Device;

namespace Plinthos.Core;

/// <summary>
/// Texts of file names, typed numbers and display: extensions, the characters a file name may hold,
/// lines, letter case, saved dates and durations.
/// </summary>
public static class TextHelpers
{
    /// <summary>The date pattern of saved files.</summary>
    public const string _format = "yyyy-MM-dd HH:mm:ss,fff";

    private const string AcceptedSpecialChars = "-_ ";

    private static readonly AppStatic<char?> decimalSeparatorSlot = new();
    private static char? decimalSeparator { get => decimalSeparatorSlot.Value; set => decimalSeparatorSlot.Value = value; }

    /// <summary>The first character of the device's decimal separator, taken on first use.</summary>
    public static char DecimalSeparator
    {
        get
        {
            if (decimalSeparator == null)
            {
                var separator = CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator;
                decimalSeparator = AppScope.Track<char?>(string.IsNullOrEmpty(separator) ? '.' : separator[0], () => decimalSeparator = null);
            }
            return decimalSeparator.Value;
        }
    }

    // ---- extensions

    /// <summary>The source with the extension appended unless it already ends with it; a null source raises.</summary>
    public static string AddExtensionIfNeeded(string source, string extension)
    {
        if (source == null) throw new NullReferenceException("AddExtensionIfNeeded: source is null");
        return source.EndsWith(extension, StringComparison.Ordinal) ? source : source + extension;
    }

    /// <summary>Empty for null; without its last four characters (a dot and three letters) when it ends with the extension.</summary>
    public static string RemoveExtensionIfContainsIt(string source, string extension)
    {
        if (source == null) return "";
        return !string.IsNullOrEmpty(extension) && source.EndsWith(extension, StringComparison.Ordinal) ? RemoveExtension(source) : source;
    }

    /// <summary>The source without its last four characters (empty when it is not longer than that).</summary>
    public static string RemoveExtension(string source)
    {
        if (source == null || source.Length <= 4) return "";
        return source.Substring(0, source.Length - 4);
    }

    /// <summary>Empty for at most one character; else without the last <paramref name="count"/> characters.</summary>
    public static string RemoveLastChars(string source, int count)
    {
        if (source == null || source.Length <= 1) return "";
        if (count <= 0) return source;
        return count >= source.Length ? "" : source.Substring(0, source.Length - count);
    }

    /// <summary>The last character, or the zero character for empty text.</summary>
    public static char GetLastChar(string source) => string.IsNullOrEmpty(source) ? '\0' : source[^1];

    public static bool LastCharIsTheDecimalSeparator(string input)
    {
        char last = GetLastChar(input);
        return last == '.' || last == ',';
    }

    // ---- file-name characters

    /// <summary>A letter or digit, a minus, an underscore, a blank, or one of the extra characters.</summary>
    public static bool IsCharAccepted(char character, string extraAcceptedChars)
    {
        if (char.IsLetterOrDigit(character)) return true;
        if (AcceptedSpecialChars.IndexOf(character) >= 0) return true;
        return !string.IsNullOrEmpty(extraAcceptedChars) && extraAcceptedChars.IndexOf(character) >= 0;
    }

    /// <summary>Keeps the accepted characters, and of several blanks in a row only the first.</summary>
    public static string RemoveWrongChars(string source, string extraAcceptedChars)
    {
        if (string.IsNullOrEmpty(source)) return "";
        var kept = new StringBuilder(source.Length);
        char previous = '\0';
        foreach (char c in source)
        {
            if (!IsCharAccepted(c, extraAcceptedChars)) continue;
            // The comparison is with the previous accepted character, kept or not.
            if (!(c == ' ' && previous == ' ')) kept.Append(c);
            previous = c;
        }
        return kept.ToString();
    }

    /// <summary>Removes a last character that is not accepted; true when one was removed.</summary>
    public static bool RemoveLastCharIfSpecial(ref string fileName)
    {
        if (string.IsNullOrEmpty(fileName) || IsCharAccepted(fileName[^1], null)) return false;
        fileName = fileName.Substring(0, fileName.Length - 1);
        return true;
    }

    // ---- letter case

    /// <summary>The first letter of each word upper case, then only accepted characters; empty text when that fails.</summary>
    public static string UpcaseEachFirstLetter(string source)
    {
        try
        {
            var titled = new CultureInfo("en-US").TextInfo.ToTitleCase(source);
            return RemoveWrongChars(titled, null);
        }
        catch (Exception)
        {
            Log.Info("Could not convert '" + source + "'");
            return "";
        }
    }

    public static string SetUpperCaseOnFirstChar(string source)
    {
        if (string.IsNullOrEmpty(source)) return source ?? "";
        return char.ToUpperInvariant(source[0]) + source.Substring(1);
    }

    public static string LowCaseFirstChar(string source)
    {
        if (string.IsNullOrEmpty(source)) return source ?? "";
        return char.ToLowerInvariant(source[0]) + source.Substring(1);
    }

    // ---- lines

    /// <summary>Line <paramref name="lineNo"/> (from 1), carriage returns removed; null when there are fewer lines.</summary>
    public static string GetLine(string text, int lineNo)
    {
        if (text == null || lineNo < 1) return null;
        var lines = text.Replace("\r", "").Split('\n');
        return lineNo <= lines.Length ? lines[lineNo - 1] : null;
    }

    public static string GetFirstLine(string text) => GetLine(text, 1);

    /// <summary>The lines after the first <paramref name="count"/>, each followed by a line break; empty when there are no more.</summary>
    public static string GetExceptFirstLines(string text, int count)
    {
        if (text == null) return "";
        var lines = text.Replace("\r", "").Split('\n');
        if (lines.Length <= count) return "";
        var result = new StringBuilder();
        for (int i = Math.Max(0, count); i < lines.Length; i++) result.Append(lines[i]).Append('\n');
        return result.ToString();
    }

    /// <summary>Every line break replaced by two blanks.</summary>
    public static string ClearCariageReturn(string source) => source?.Replace("\n", "  ") ?? "";

    // ---- dates and durations

    public static string ConvertDateToString(DateTime date, string format) => date.ToString(format, CultureInfo.InvariantCulture);

    /// <summary>
    /// A date saved with <see cref="_format"/>; a missing or too short text gives the current local time
    /// quietly, an unreadable one gives it with a log line.
    /// </summary>
    public static DateTime ConvertStringToDate(string text)
    {
        if (text == null || text.Length < _format.Length) return Clock.Now;
        if (DateTime.TryParseExact(text, _format, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)) return date;
        Log.Info("dateTimeAsString '" + text + " coulnd not be parsed");
        return Clock.Now;
    }

    /// <summary>Minutes and two-digit seconds, "2:05" for 125 seconds.</summary>
    public static string DurationToText(int seconds) =>
        string.Format(CultureInfo.CurrentCulture, "{0}:{1:00}", seconds / 60, seconds % 60);
}
