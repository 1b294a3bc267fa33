using Plinthos.Engine.Core;

namespace Plinthos.Files;

/// <summary>File dates.</summary>
public static class FilesHelpers2
{
    /// <summary>The file's last write time (local); the minimum date, with an error line, when it cannot be read or the file is missing.</summary>
    public static DateTime GetLastModificationDate(string path)
    {
        try
        {
            // A missing file has no date; the system would answer with its own "never" date instead of failing.
            if (!File.Exists(path)) throw new FileNotFoundException("no file at '" + path + "'");
            return File.GetLastWriteTime(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error("Cannot get last modification date");
            return DateTime.MinValue;
        }
    }
}
