using Plinthos.Engine.Core;

namespace Plinthos.Files;

/// <summary>
/// The error lines of one file's read. Every error line costs far more than reading a table (it carries the
/// stack), so a file of many thousands of damaged creations could cost more in lines than in reading. While a
/// read is open only the first <see cref="MaxLines"/> lines are written; the rest are counted and summed up
/// in one line when the read ends. Outside a read every line is written.
/// </summary>
public static class CreationReadLog
{
    /// <summary>Error lines written for one file before the rest are only counted.</summary>
    public const int MaxLines = 10;

    private static readonly AppStatic<int?> leftSlot = new();
    private static int? left { get => leftSlot.Value; set => leftSlot.Value = value; }
    private static readonly AppStatic<int> suppressedSlot = new();
    private static int suppressed { get => suppressedSlot.Value; set => suppressedSlot.Value = value; }

    /// <summary>Opens the read of one file.</summary>
    public static void Begin()
    {
        left = MaxLines;
        suppressed = 0;
    }

    /// <summary>An error line of the read, or one more counted once the read has written its share.</summary>
    public static void Error(string line)
    {
        if (left == null) { Log.Error(line); return; }
        if (left > 0)
        {
            left--;
            Log.Error(line);
        }
        else suppressed++;
    }

    /// <summary>Closes the read of <paramref name="path"/>, with one line for the lines it did not write.</summary>
    public static void End(string path)
    {
        if (left != null && suppressed > 0)
            Log.Error("Reading '" + path + "' met " + suppressed + " more errors, not listed one by one");
        left = null;
        suppressed = 0;
    }
}
