using Plinthos.Engine.Device;

namespace Plinthos.Files;

/// <summary>
/// Replaces a file's content without ever leaving it half written: the bytes go to a temporary file beside
/// it, created exclusively (never through a link), flushed to the disk, and the temporary file then takes the
/// old file's place in one move, after which the folder is flushed too so that the move itself survives a
/// power loss. A crash or a full disk mid-write leaves the previous file as it was.
/// </summary>
public static class SafeFileWriter
{
    /// <summary>The suffix of the temporary file beside the target.</summary>
    public const string TemporarySuffix = DataFiles.TemporarySuffix;

    /// <summary>
    /// Writes <paramref name="bytes"/> from <paramref name="offset"/> (<paramref name="count"/> of them) as the whole
    /// content of <paramref name="path"/>, creating it when missing. Throws the I/O failure to the caller after
    /// removing the temporary file; the old file is untouched then.
    /// </summary>
    public static void WriteAllBytes(string path, byte[] bytes, int offset, int count) =>
        DataFiles.ReplaceAtomically(path, bytes.AsSpan(offset, count));

    /// <summary>The whole of <paramref name="bytes"/> as the content of <paramref name="path"/>; see the other overload.</summary>
    public static void WriteAllBytes(string path, byte[] bytes) => WriteAllBytes(path, bytes, 0, bytes.Length);
}
