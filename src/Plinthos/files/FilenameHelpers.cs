using System.Text;

namespace Plinthos.Files;

/// <summary>Names of files: extracting them from paths, recognising pictures, and making user text safe as a name.</summary>
public static class FilenameHelpers
{
    /// <summary>The picture extensions, compared exactly (letter case included).</summary>
    public static readonly IReadOnlyList<string> imageExtensions = new[] { ".png", ".jpg", ".jpeg", ".gif" };

    /// <summary>The file's name without its folder and without its last extension; both separators count, wherever the path was written.</summary>
    public static string ExtractFileNameWithoutExtensionFromPath(string path)
    {
        if (string.IsNullOrEmpty(path)) return "";
        string name = LastSegment(path);
        int dot = name.LastIndexOf('.');
        return dot > 0 ? name.Substring(0, dot) : dot == 0 ? "" : name;
    }

    /// <summary>The same for each path of the list, in order.</summary>
    public static List<string> ExtractFileNamesWithoutExtensionsFromPaths(IEnumerable<string> paths)
    {
        var names = new List<string>();
        foreach (var path in paths) names.Add(ExtractFileNameWithoutExtensionFromPath(path));
        return names;
    }

    /// <summary>True for ".png", ".jpg", ".jpeg" and ".gif" exactly.</summary>
    public static bool IsImageExtension(string extension)
    {
        foreach (var e in imageExtensions)
            if (string.Equals(e, extension, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>
    /// User text made fit to be a file name: letters, digits, "-", "_" and blanks are kept, everything
    /// else is dropped, and a blank that follows a blank is dropped. So no separator, dot or control
    /// character of the text can reach a path.
    /// </summary>
    public static string CleanFileName(string text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var sb = new StringBuilder(text.Length);
        foreach (char c in text)
        {
            bool keep = char.IsLetterOrDigit(c) || c == '-' || c == '_' || c == ' ';
            if (!keep) continue;
            if (c == ' ' && sb.Length > 0 && sb[sb.Length - 1] == ' ') continue;
            sb.Append(c);
        }
        return sb.ToString();
    }

    /// <summary>
    /// True when the name names a file directly inside a folder: not blank, no separator of any platform,
    /// not "." or "..", no drive or root, no zero character.
    /// </summary>
    public static bool IsPlainFileName(string name)
    {
        if (string.IsNullOrWhiteSpace(name)) return false;
        if (name == "." || name == "..") return false;
        if (name.IndexOfAny(new[] { '/', '\\', '\0', ':' }) >= 0) return false;
        return !Path.IsPathRooted(name);
    }

    /// <summary>The part of a path after its last separator, '/' and '\' alike.</summary>
    public static string LastSegment(string path)
    {
        if (string.IsNullOrEmpty(path)) return "";
        int cut = path.LastIndexOfAny(new[] { '/', '\\' });
        return cut >= 0 ? path.Substring(cut + 1) : path;
    }

    /// <summary>The text without the suffix when it ends with it (ordinal comparison); otherwise the text unchanged.</summary>
    public static string RemoveTrailing(string text, string suffix)
    {
        if (string.IsNullOrEmpty(text) || string.IsNullOrEmpty(suffix)) return text ?? "";
        return text.EndsWith(suffix, StringComparison.Ordinal) ? text.Substring(0, text.Length - suffix.Length) : text;
    }
}
