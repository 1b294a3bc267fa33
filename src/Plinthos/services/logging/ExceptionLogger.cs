using System.Globalization;
using System.Text;
using Plinthos.Engine.Core;

namespace Plinthos.Services.Logging;

/// <summary>
/// Appends warnings, errors, failed assertions and exceptions to the local log file (the warnings tell of what the
/// app left out: a dropped setting, a refused file), never the plain messages. The user's home folder is
/// replaced by "~" in every line written, and the file never grows past <see cref="MaxFileBytes"/>: when
/// an entry would pass it, the oldest entries are dropped so that about half of it is kept.
/// </summary>
public sealed class ExceptionLogger
{
    /// <summary>The largest the log file grows, in bytes.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    /// <summary>The line that closes each entry (82 dashes).</summary>
    public static readonly string Separator = new('-', 82);

    private static readonly UTF8Encoding Utf8 = new(false);

    public readonly string logPath;
    private readonly string homeFolder;
    private readonly int maxFileBytes;

    public ExceptionLogger(string logPath, string homeFolder = null, int maxFileBytes = MaxFileBytes)
    {
        this.logPath = logPath;
        this.homeFolder = homeFolder ?? HomeFolderScrubber.HomeFolder();
        this.maxFileBytes = Math.Max(1024, maxFileBytes);
    }

    [ThreadStatic] private static bool writing;

    public void HandlePlatformLog(string logString, string stackTrace, LogType type)
    {
        if (type is LogType.Log) return;
        // What the file's own opening logs (a link replaced at its name) would come back here without end.
        if (writing) return;
        var entry = Entry(logString, stackTrace, type);
        writing = true;
        try { Append(entry); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The entry is abandoned; logging it again would only come back here.
        }
        finally { writing = false; }
    }

    private string Entry(string logString, string stackTrace, LogType type)
    {
        var when = Engine.Device.Clock.Now.ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture);
        var text = when + " " + type + " " + Constants.VersionNumber + "\n"
            + HomeFolderScrubber.Scrub(logString, homeFolder) + "\n"
            + StackLines(HomeFolderScrubber.Scrub(stackTrace, homeFolder))
            + Separator + "\n";
        // One entry may use at most half the file; a longer one is cut and still closed by its separator.
        int limit = maxFileBytes / 2;
        if (Utf8.GetByteCount(text) > limit)
        {
            var tail = "\n[cut]\n" + Separator + "\n";
            int keep = Math.Max(0, limit / 4 - tail.Length); // a character takes at most 4 bytes
            text = text.Substring(0, Math.Min(keep, text.Length)) + tail;
        }
        return text;
    }

    // The separator always stands on a line of its own.
    private static string StackLines(string stack) =>
        stack.Length == 0 || stack.EndsWith('\n') ? stack : stack + "\n";

    private void Append(string entry)
    {
        var bytes = Utf8.GetBytes(entry);
        using var stream = Engine.Device.DataFiles.OpenForAppend(logPath, FileAccess.ReadWrite);
        if (stream.Length + bytes.Length > maxFileBytes) Trim(stream);
        stream.Seek(0, SeekOrigin.End);
        stream.Write(bytes, 0, bytes.Length);
    }

    private static readonly byte[] SeparatorLine = Utf8.GetBytes(Separator + "\n");

    // Keeps the newest whole entries that fit in half the cap, working on the file's bytes.
    private void Trim(FileStream stream)
    {
        int budget = maxFileBytes / 2;
        long length = stream.Length;
        int tailLength = (int)Math.Min(length, budget);
        var buffer = System.Buffers.ArrayPool<byte>.Shared.Rent(Math.Max(1, tailLength));
        try
        {
            stream.Seek(length - tailLength, SeekOrigin.Begin);
            stream.ReadExactly(buffer, 0, tailLength);
            var tail = buffer.AsSpan(0, tailLength);
            // When the tail starts inside an entry, that entry is dropped whole.
            int keepFrom = 0;
            if (tailLength < length)
            {
                int at = tail.IndexOf(SeparatorLine);
                keepFrom = at < 0 ? tailLength : at + SeparatorLine.Length;
            }
            stream.SetLength(0);
            stream.Write(buffer, keepFrom, tailLength - keepFrom);
        }
        finally { System.Buffers.ArrayPool<byte>.Shared.Return(buffer); }
    }
}
