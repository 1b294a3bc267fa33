using Plinthos.Engine.Core;
using Plinthos.Engine.Device;

namespace Plinthos.Files;

/// <summary>
/// Replaces a file's content without ever leaving it half written: the bytes go to a temporary file beside
/// it, are flushed to the disk, and the temporary file then takes the old file's place in one move, after
/// which the folder is flushed too so that the move itself survives a power loss. A crash or a full disk
/// mid-write leaves the previous file as it was.
/// </summary>
public static class SafeFileWriter
{
    /// <summary>The suffix of the temporary file beside the target.</summary>
    public const string TemporarySuffix = ".tmp";

    /// <summary>
    /// Writes <paramref name="bytes"/> from <paramref name="offset"/> (<paramref name="count"/> of them) as the whole
    /// content of <paramref name="path"/>, creating it when missing. Throws the I/O failure to the caller after
    /// removing the temporary file; the old file is untouched then.
    /// </summary>
    public static void WriteAllBytes(string path, byte[] bytes, int offset, int count)
    {
        if (string.IsNullOrEmpty(path)) throw new ArgumentException("Empty file path", nameof(path));
        string temporary = path + TemporarySuffix;
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes, offset, count);
                stream.Flush(true);
            }
            File.Move(temporary, path, true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
        FolderFlush.Flush(Path.GetDirectoryName(Path.GetFullPath(path)));
    }

    /// <summary>The whole of <paramref name="bytes"/> as the content of <paramref name="path"/>; see the other overload.</summary>
    public static void WriteAllBytes(string path, byte[] bytes) => WriteAllBytes(path, bytes, 0, bytes.Length);

    private static void TryDelete(string path)
    {
        try { if (File.Exists(path)) File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Could not remove the temporary file '" + path + "': " + e.Message);
        }
    }
}
