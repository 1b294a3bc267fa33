using System.Text;
using Plinthos.Engine.Core;

namespace Plinthos.Engine.Device;

/// <summary>
/// Read-only files packaged with the program, under <c>assets/</c> beside it. Paths are names inside
/// that folder with '/' between parts ("Creations/Models"); the extension may be left out when one
/// file of that name exists. Absolute paths and paths that climb out with ".." are refused.
/// </summary>
public static class PackagedResources
{
    private static readonly AppStatic<string> rootSlot = new();
    private static string root { get => rootSlot.Value; set => rootSlot.Value = value; }
    private static readonly AppStatic<bool> trackedSlot = new();
    private static bool tracked { get => trackedSlot.Value; set => trackedSlot.Value = value; }

    /// <summary>The folder of packaged resources: <c>assets</c> beside the program unless a test chooses another.</summary>
    public static string Root
    {
        get => root ??= Path.Combine(AppContext.BaseDirectory, "assets");
        set { Track(); root = value == null ? null : Path.GetFullPath(value); }
    }

    /// <summary>True when the resource exists.</summary>
    public static bool Exists(string path) => Resolve(path, false) != null;

    /// <summary>The full path of an existing resource, as <see cref="ReadBytes"/> would read it; null when there is none.</summary>
    public static string FullPath(string path) => Resolve(path, false);

    /// <summary>The bytes of a resource; a missing or refused one logs "Failed to read '" + path + "'" and gives null.</summary>
    public static byte[] ReadBytes(string path)
    {
        var full = Resolve(path, true);
        if (full == null) return null;
        try { return File.ReadAllBytes(full); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Failed to read '" + path + "'");
            return null;
        }
    }

    /// <summary>The UTF-8 text of a resource (a byte-order mark is skipped); null as <see cref="ReadBytes"/>.</summary>
    public static string ReadText(string path)
    {
        var bytes = ReadBytes(path);
        if (bytes == null) return null;
        int start = bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? 3 : 0;
        return Encoding.UTF8.GetString(bytes, start, bytes.Length - start);
    }

    private static string Resolve(string path, bool logFailure)
    {
        string full = InsideRoot(path);
        if (full != null && !File.Exists(full)) full = WithAnyExtension(full);
        if (full == null && logFailure) Log.Error("Failed to read '" + path + "'");
        return full;
    }

    /// <summary>The full path a name stands for inside <see cref="Root"/>, or null when the name is absolute or leaves the folder.</summary>
    internal static string InsideRoot(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) return null;
        string name = path.Replace('\\', '/');
        if (Path.IsPathRooted(name) || name.StartsWith('/') || name.IndexOfAny(new[] { ':', '*', '?', '\0' }) >= 0) return null;
        foreach (var part in name.Split('/'))
            if (part == "..") return null;
        string rootFull = Path.TrimEndingDirectorySeparator(Root);
        string full = Path.GetFullPath(Path.Combine(rootFull, name));
        if (!full.StartsWith(rootFull + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return null;
        return full;
    }

    private static string WithAnyExtension(string full)
    {
        string dir = Path.GetDirectoryName(full);
        string name = Path.GetFileName(full);
        if (dir == null || !Directory.Exists(dir) || name.Length == 0) return null;
        var matches = Directory.GetFiles(dir, name + ".*");
        if (matches.Length == 0) return null;
        Array.Sort(matches, StringComparer.Ordinal);
        return matches[0];
    }

    private static void Track()
    {
        if (tracked) return;
        tracked = true;
        AppScope.OnReset(() => { root = null; tracked = false; });
    }
}
