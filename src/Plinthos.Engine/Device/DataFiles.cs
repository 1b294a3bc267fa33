using System.Runtime.InteropServices;
using Plinthos.Engine.Core;

namespace Plinthos.Engine.Device;

/// <summary>
/// How the app touches the files of its data folder when someone else may have put things there.
/// <list type="bullet">
/// <item>A file is read only when it is a regular file (never a named pipe, a device or a socket, which could
/// block the reader or never end), and only up to a bound of its kind: a larger one is refused unread.</item>
/// <item>A temporary file is created exclusively: whatever stands at its name (a left-over file, a link) is
/// removed first, and the creation fails rather than open something that appeared meanwhile, so a write never
/// follows a link out of the folder. It then takes the target's place in one rename.</item>
/// <item>A file appended to is never a link.</item>
/// </list>
/// </summary>
public static class DataFiles
{
    /// <summary>The suffix of a temporary file beside its target.</summary>
    public const string TemporarySuffix = ".tmp";

    /// <summary>
    /// Whether <paramref name="path"/> names a regular file itself (not through a link). Where the system cannot
    /// tell, any existing file that is not a folder or a link counts.
    /// </summary>
    public static bool IsRegularFile(string path)
    {
        if (string.IsNullOrEmpty(path)) return false;
        var info = new FileInfo(path);
        if (!info.Exists || info.LinkTarget != null) return false;
        if (!OperatingSystem.IsLinux()) return true;
        try
        {
            var buffer = new byte[256];
            if (statx(AtWorkingFolder, path, NoFollow, TypeOnly, buffer) != 0) return false;
            int mode = BitConverter.ToUInt16(buffer, 28);
            return (mode & TypeMask) == RegularType;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return true;
        }
    }

    /// <summary>
    /// The whole of a regular file of at most <paramref name="maxBytes"/> bytes; null with <paramref name="problem"/>
    /// for a missing file (problem null then), anything else than a regular file, a larger file, or a read that failed.
    /// </summary>
    public static byte[] ReadBounded(string path, long maxBytes, out string problem)
    {
        problem = null;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists && info.LinkTarget == null) return null;
            if (!IsRegularFile(path)) { problem = "it is not a regular file"; return null; }
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
            long length = stream.Length;
            if (length > maxBytes) { problem = "it has " + length + " bytes, more than the " + maxBytes + " such a file may have"; return null; }
            var bytes = new byte[length];
            stream.ReadExactly(bytes, 0, bytes.Length);
            return bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>
    /// The text of a regular UTF-8 file of at most <paramref name="maxBytes"/> bytes (a byte-order mark is
    /// dropped); null as <see cref="ReadBounded"/> says. Bytes that are not UTF-8 are a problem too.
    /// </summary>
    public static string ReadBoundedText(string path, long maxBytes, out string problem)
    {
        var bytes = ReadBounded(path, maxBytes, out problem);
        if (bytes == null) return null;
        try
        {
            int start = bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? 3 : 0;
            return StrictUtf8.GetString(bytes, start, bytes.Length - start);
        }
        catch (System.Text.DecoderFallbackException)
        {
            problem = "it is not valid UTF-8 text";
            return null;
        }
    }

    /// <summary>UTF-8 that refuses bytes that are not UTF-8 instead of replacing them.</summary>
    public static readonly System.Text.UTF8Encoding StrictUtf8 = new(false, true);

    private static long temporaries;

    /// <summary>
    /// A temporary name beside <paramref name="path"/> that no other write uses: the process and a count of its
    /// writes, so that two writes of the same file (from two threads, or from another app) never share one.
    /// </summary>
    public static string TemporaryFor(string path) => (temporaryNaming ?? UniqueTemporaryFor)(path);

    private static string UniqueTemporaryFor(string path) =>
        path + "." + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture) + "-"
        + Interlocked.Increment(ref temporaries).ToString(System.Globalization.CultureInfo.InvariantCulture) + TemporarySuffix;

    private static readonly AppStatic<Func<string, string>> temporaryNamingSlot = new();
    private static Func<string, string> temporaryNaming { get => temporaryNamingSlot.Value; set => temporaryNamingSlot.Value = value; }

    /// <summary>
    /// Names the temporary files of this app's writes instead of <see cref="TemporaryFor"/>'s unique names, until the
    /// app context is reset (a check puts something at a known name to make a write fail there).
    /// </summary>
    public static Func<string, string> TemporaryNaming
    {
        set
        {
            temporaryNaming = value;
            AppScope.OnReset(() => temporaryNaming = null);
        }
    }

    /// <summary>
    /// A new temporary file at <paramref name="path"/>, open for writing. Whatever stood at that name is
    /// removed first (a folder there is an error); the file is created exclusively, so it is never a link.
    /// </summary>
    public static FileStream CreateTemporary(string path)
    {
        RemoveEntry(path);
        return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
    }

    /// <summary>
    /// Writes <paramref name="bytes"/> as the whole content of <paramref name="path"/> through an exclusive
    /// temporary file beside it, flushed, then renamed over the target (a link at the target is replaced, not
    /// followed) and the folder flushed. On a failure the temporary file is removed and the error thrown;
    /// the old file is untouched then.
    /// </summary>
    public static void ReplaceAtomically(string path, ReadOnlySpan<byte> bytes)
    {
        if (string.IsNullOrEmpty(path)) throw new ArgumentException("Empty file path", nameof(path));
        string temporary = TemporaryFor(path);
        try
        {
            using (var stream = CreateTemporary(temporary))
            {
                stream.Write(bytes);
                stream.Flush(true);
            }
            // The temporary file is this write's alone (no other write uses its name, and it was created exclusively),
            // so once the rename has succeeded the bytes stand at the target: only then does the write count as done.
            File.Move(temporary, path, true);
        }
        catch
        {
            TryRemove(temporary);
            throw;
        }
        FolderFlush.Flush(Path.GetDirectoryName(Path.GetFullPath(path)));
    }

    /// <summary>
    /// Copies the regular file <paramref name="source"/> of at most <paramref name="maxBytes"/> bytes to
    /// <paramref name="target"/> as <see cref="ReplaceAtomically"/> writes (a link at the target is replaced, never
    /// followed). Throws an <see cref="IOException"/> for a missing, special or larger source, or a failed write.
    /// </summary>
    public static void CopyBounded(string source, string target, long maxBytes)
    {
        var bytes = ReadBounded(source, maxBytes, out string problem)
                    ?? throw new IOException("'" + source + "' is not copied: " + (problem ?? "it does not exist"));
        ReplaceAtomically(target, bytes);
    }

    /// <summary>
    /// Keeps a file that could not be read beside it, as <paramref name="path"/> + <paramref name="suffix"/> (replacing
    /// an older one), so that the next write does not take it away: moved whole when it has at most
    /// <paramref name="maxKeptBytes"/> bytes, else only its first <paramref name="maxKeptBytes"/> bytes are kept and the
    /// rest goes, so that a huge file does not fill the disk for ever. Anything else than a regular file (a link, a pipe)
    /// is not ours to keep and is removed unread. The path kept, or null.
    /// </summary>
    public static string KeepAside(string path, string suffix, long maxKeptBytes)
    {
        var info = new FileInfo(path);
        if (!info.Exists && info.LinkTarget == null) return null;
        if (!IsRegularFile(path))
        {
            Log.Warning("'" + path + "' is not a regular file; it is removed");
            RemoveEntry(path);
            return null;
        }
        string aside = path + suffix;
        if (info.Length <= maxKeptBytes)
        {
            File.Move(path, aside, true);
            return aside;
        }
        var head = new byte[maxKeptBytes];
        using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan))
            stream.ReadExactly(head, 0, head.Length);
        ReplaceAtomically(aside, head);
        File.Delete(path);
        Log.Warning("Only the first " + maxKeptBytes + " of the " + info.Length + " bytes of '" + path + "' are kept, as '" + aside + "'");
        return aside;
    }

    /// <summary>
    /// Makes <paramref name="path"/> safe for something that opens it by name without our care (the runtime's record
    /// of the methods compiled at start, read when it starts and written when the program ends): a real folder holds
    /// it, and anything at the name that is not a regular file of at most <paramref name="maxBytes"/> bytes (a link, a
    /// pipe that would block the reader, a huge file) is removed. False when that cannot be made so: then the path is
    /// not to be handed over.
    /// </summary>
    public static bool MakeSafeForOthers(string path, long maxBytes)
    {
        try
        {
            string folder = Path.GetDirectoryName(Path.GetFullPath(path));
            var folderInfo = new DirectoryInfo(folder);
            if (!folderInfo.Exists || folderInfo.LinkTarget != null) return false;
            var info = new FileInfo(path);
            if (!info.Exists && info.LinkTarget == null) return !Directory.Exists(path);
            if (IsRegularFile(path) && info.Length <= maxBytes) return true;
            Log.Warning("'" + path + "' was not a regular file of at most " + maxBytes + " bytes; it is removed");
            RemoveEntry(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>
    /// Whether files can be kept in <paramref name="folder"/>: a small file is made there and removed again. False,
    /// with the system's <paramref name="problem"/>, on a read-only, missing or full folder.
    /// </summary>
    public static bool CanKeepFiles(string folder, out string problem)
    {
        problem = null;
        string probe = TemporaryFor(Path.Combine(folder, "write-check"));
        try
        {
            using (var stream = CreateTemporary(probe))
            {
                stream.WriteByte(0);
                stream.Flush(true);
            }
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            problem = e.Message;
            TryRemove(probe);
            return false;
        }
    }

    /// <summary>
    /// Opens <paramref name="path"/> to add to its end (created when missing). A link or anything else that is
    /// not a regular file at that name is removed first, so the bytes stay in the folder.
    /// </summary>
    public static FileStream OpenForAppend(string path, FileAccess access = FileAccess.Write)
    {
        var info = new FileInfo(path);
        if ((info.Exists || info.LinkTarget != null) && !IsRegularFile(path))
        {
            Log.Warning("'" + path + "' was not a regular file; it is replaced by one");
            RemoveEntry(path);
        }
        var stream = new FileStream(path, FileMode.OpenOrCreate, access, FileShare.Read);
        stream.Seek(0, SeekOrigin.End);
        return stream;
    }

    /// <summary>
    /// Removes the temporary files left in <paramref name="folder"/> and its sub-folders down to
    /// <paramref name="depth"/> levels (not through links) by writes that a kill or a power loss cut short; a
    /// temporary file never outlives the write that made it, so at start every one is stale. The number removed.
    /// </summary>
    public static int RemoveStaleTemporaries(string folder, int depth = 2)
    {
        int removed = 0;
        try
        {
            var info = new DirectoryInfo(folder);
            if (!info.Exists || info.LinkTarget != null) return 0;
            foreach (var entry in info.EnumerateFileSystemInfos())
            {
                if (entry is DirectoryInfo sub)
                {
                    if (depth > 0 && sub.LinkTarget == null) removed += RemoveStaleTemporaries(sub.FullName, depth - 1);
                    continue;
                }
                if (!entry.Name.EndsWith(TemporarySuffix, StringComparison.Ordinal)) continue;
                try
                {
                    File.Delete(entry.FullName);
                    removed++;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Log.Warning("Could not remove the stale temporary file '" + entry.FullName + "': " + e.Message);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Could not look for stale temporary files in '" + folder + "': " + e.Message);
        }
        return removed;
    }

    // Removes a file, a link or a special file at that name; a folder is left and reported.
    private static void RemoveEntry(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget != null || info.Exists) { File.Delete(path); return; }
        if (Directory.Exists(path)) throw new IOException("a folder stands at '" + path + "'");
    }

    private static void TryRemove(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists && info.LinkTarget == null) return;
        try { RemoveEntry(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Could not remove the temporary file '" + path + "': " + e.Message);
        }
    }

    private const int AtWorkingFolder = -100;
    private const int NoFollow = 0x100;
    private const uint TypeOnly = 0x1;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);
}
