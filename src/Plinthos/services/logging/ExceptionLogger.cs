using System.Globalization;
using System.Text;
using Plinthos.Engine.Core;

namespace Plinthos.Services.Logging;

/// <summary>
/// Appends errors, failed assertions and exceptions to the local log file. The user's home folder is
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

    public void HandlePlatformLog(string logString, string stackTrace, LogType type)
    {
        if (type is LogType.Warning or LogType.Log) return;
        var entry = Entry(logString, stackTrace, type);
        try { Append(entry); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The entry is abandoned; logging it again would only come back here.
        }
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
        int entryBytes = Utf8.GetByteCount(entry);
        var info = new FileInfo(logPath);
        if (info.Exists && info.Length + entryBytes > maxFileBytes) Trim();
        using var stream = new FileStream(logPath, FileMode.Append, FileAccess.Write, FileShare.Read);
        var bytes = Utf8.GetBytes(entry);
        stream.Write(bytes, 0, bytes.Length);
    }

    // Keeps the newest whole entries that fit in half the cap.
    private void Trim()
    {
        var text = File.ReadAllText(logPath, Utf8);
        int keepFrom = text.Length;
        int budget = maxFileBytes / 2;
        var marker = Separator + "\n";
        int searchEnd = text.Length;
        while (searchEnd > 0)
        {
            int at = text.LastIndexOf(marker, searchEnd - 1, StringComparison.Ordinal);
            if (at < 0) break;
            int start = at + marker.Length;
            if (Utf8.GetByteCount(text.AsSpan(start)) > budget) break;
            keepFrom = start;
            if (at == 0) break;
            searchEnd = at;
        }
        File.WriteAllText(logPath, text.Substring(keepFrom), Utf8);
    }
}
