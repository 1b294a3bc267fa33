using Plinthos.Engine.Core;
using Plinthos.Engine.Device;

namespace Plinthos.Files;

/// <summary>
/// Keeps a creation that breaks the app while it is reopened at start from breaking every start after it.
/// Before the start-up reopening, a note naming the file is left in the data folder; it is taken away once the
/// creation has run a little while, or when the app ends without a failed frame. A frame that fails meanwhile
/// marks the note at once: the next start does not reopen the creation, lands on the main menu and says it
/// could not be opened. A note still marked as opening only tells that the start was cut short, which a kill or
/// a power loss does as well as a crash: the creation is reopened again, and left out only when
/// <see cref="CutShortStartsBeforeRefusal"/> starts in a row were cut short with it. The file itself is kept,
/// and is not reopened at start again until it has changed (the user may still open it from the list).
/// </summary>
public static class StartUpOpeningGuard
{
    /// <summary>The note's name in the data folder.</summary>
    public const string FileName = "StartUpOpening.txt";

    /// <summary>Seconds a reopened creation runs before it counts as safe.</summary>
    public const float SafeAfterSeconds = 2f;

    /// <summary>Starts in a row cut short with the same creation reopening, after which it is no longer reopened.</summary>
    public const int CutShortStartsBeforeRefusal = 2;

    private const string Opening = "opening";
    private const string Failed = "failed";
    private const string Refused = "refused";

    private static readonly AppStatic<bool> frameFailed = new(false);
    private static readonly AppStatic<int> cutShortStarts = new(0);

    /// <summary>
    /// A frame of this run ended in an exception: a note of a reopening is marked as failed for the next start to
    /// find.
    /// </summary>
    public static bool FrameFailed
    {
        get => frameFailed.Value;
        set
        {
            frameFailed.Value = value;
            if (!value) return;
            string[] note = ReadNote();
            if (note != null && note[0] == Opening) WriteNote(Failed, note[1]);
        }
    }

    private static string NotePath => Path.Combine(Device.PersistentDataPath, FileName);

    /// <summary>
    /// Whether the start-up reopening of <paramref name="path"/> is to be left out. <paramref name="justFailed"/>
    /// tells that the previous start failed with it (the user is to be told); otherwise it was refused before
    /// and has not changed since.
    /// </summary>
    public static bool Refuses(string path, out bool justFailed)
    {
        justFailed = false;
        cutShortStarts.Value = 0;
        string[] note = ReadNote();
        if (note == null) return false;
        string full = Path.GetFullPath(path);
        string name = Named(full);
        if (note[0] != Refused && !string.Equals(note[1], name, StringComparison.Ordinal))
        {
            // The start that failed or was cut short reopened another file, which is no longer the one to reopen.
            Forget();
            return false;
        }
        if (note[0] == Failed)
        {
            justFailed = true;
            Log.Error("The previous start failed while it reopened '" + note[1] + "'; it is not reopened at start");
            WriteNote(Refused, note[1]);
            return true;
        }
        if (note[0] == Opening)
        {
            // A reopening that never ended: the start was cut short, by a kill or a power loss as often as by a crash.
            int cutShort = note.Length >= 3 && int.TryParse(note[2], System.Globalization.NumberStyles.None,
                System.Globalization.CultureInfo.InvariantCulture, out int n) && n > 0 ? n : 1;
            if (cutShort < CutShortStartsBeforeRefusal)
            {
                Log.Warning("The previous start was cut short while it reopened '" + note[1] + "'; it is reopened again");
                cutShortStarts.Value = cutShort;
                return false;
            }
            justFailed = true;
            Log.Error(cutShort + " starts in a row were cut short while they reopened '" + note[1] + "'; it is not reopened at start");
            WriteNote(Refused, note[1]);
            return true;
        }
        if (note[0] == Refused && string.Equals(note[1], name, StringComparison.Ordinal) && note.Length >= 3 && note[2] == Stamp(full)) return true;
        Forget();
        return false;
    }

    /// <summary>Leaves the note before the start-up reopening of <paramref name="path"/>.</summary>
    public static void Arm(string path) =>
        WriteNote(Opening, Named(Path.GetFullPath(path)), (cutShortStarts.Value + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// The refused creation <paramref name="path"/> now lives at <paramref name="keptAt"/> (set aside where the
    /// auto-save cannot reach it): the note follows it, so it is not reopened at start either.
    /// </summary>
    public static void Moved(string path, string keptAt)
    {
        string[] note = ReadNote();
        if (note != null && note[0] == Refused && note[1] == Named(Path.GetFullPath(path))) WriteNote(Refused, Named(Path.GetFullPath(keptAt)));
    }

    // The file as the note names it: its place in the data folder.
    private static string Named(string full) => Path.GetRelativePath(Device.PersistentDataPath, full);

    private static string Full(string named) => Path.GetFullPath(Path.Combine(Device.PersistentDataPath, named));

    /// <summary>The reopened creation ran safely (or could not be read at all): the note goes.</summary>
    public static void Disarm()
    {
        string[] note = ReadNote();
        if (note != null && note[0] == Opening) Forget();
        cutShortStarts.Value = 0;
    }

    /// <summary>The app ends: without a failed frame, the reopening did no harm.</summary>
    public static void AppEnds()
    {
        if (!FrameFailed) Disarm();
    }

    private static void Forget()
    {
        try { File.Delete(NotePath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warning("Could not remove '" + NotePath + "': " + e.Message); }
    }

    // What the file holds, as a digest: a refused file that changed since is reopened again.
    private static string Stamp(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (!DataFiles.IsRegularFile(path) || info.Length > FromFlatDataCreationGetter.MaxCreationFileBytes) return "";
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            return info.Length + " " + Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(stream));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }

    private static string[] ReadNote()
    {
        try
        {
            string text = DataFiles.ReadBoundedText(NotePath, MaxNoteBytes, out string problem);
            if (text == null)
            {
                if (problem != null) { Log.Warning("'" + NotePath + "' is not read: " + problem); Forget(); }
                return null;
            }
            var lines = text.Split('\n').Select(l => l.TrimEnd('\r')).ToArray();
            if (lines.Length < 2 || (lines[0] != Opening && lines[0] != Failed && lines[0] != Refused)) return null;
            // The note names a file of the data folder; anything else is not a note of ours.
            string root = Path.GetFullPath(Device.PersistentDataPath) + Path.DirectorySeparatorChar;
            return Full(lines[1]).StartsWith(root, StringComparison.Ordinal) ? lines : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Could not read '" + NotePath + "': " + e.Message);
            return null;
        }
    }

    private const int MaxNoteBytes = 64 * 1024;

    private static void WriteNote(string state, string named, string third = null)
    {
        try
        {
            string text = state + "\n" + named + "\n" + (state == Refused ? Stamp(Full(named)) : third ?? "") + "\n";
            SafeFileWriter.WriteAllBytes(NotePath, System.Text.Encoding.UTF8.GetBytes(text));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Could not write '" + NotePath + "': " + e.Message);
        }
    }
}
