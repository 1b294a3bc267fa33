using Plinthos.Engine.Core;
using Plinthos.Engine.Device;

namespace Plinthos.Files;

/// <summary>
/// Keeps a creation that breaks the app while it is reopened at start from breaking every start after it.
/// Before the start-up reopening, a note naming the file is left in the data folder; it is taken away once the
/// creation has run a little while, or when the app ends without a failed frame. A start that finds the note
/// still there knows the previous one failed with that creation open: it does not reopen it, lands on the
/// main menu and says the creation could not be opened. The file itself is kept, and is not reopened at
/// start again until it has changed (the user may still open it from the list).
/// </summary>
public static class StartUpOpeningGuard
{
    /// <summary>The note's name in the data folder.</summary>
    public const string FileName = "StartUpOpening.txt";

    /// <summary>Seconds a reopened creation runs before it counts as safe.</summary>
    public const float SafeAfterSeconds = 2f;

    private const string Opening = "opening";
    private const string Refused = "refused";

    private static readonly AppStatic<bool> frameFailed = new(false);

    /// <summary>A frame of this run ended in an exception: the note stays for the next start to find.</summary>
    public static bool FrameFailed { get => frameFailed.Value; set => frameFailed.Value = value; }

    private static string NotePath => Path.Combine(Device.PersistentDataPath, FileName);

    /// <summary>
    /// Whether the start-up reopening of <paramref name="path"/> is to be left out. <paramref name="justFailed"/>
    /// tells that the previous start failed with it (the user is to be told); otherwise it was refused before
    /// and has not changed since.
    /// </summary>
    public static bool Refuses(string path, out bool justFailed)
    {
        justFailed = false;
        string[] note = ReadNote();
        if (note == null) return false;
        string full = Path.GetFullPath(path);
        string name = Named(full);
        if (note[0] == Opening)
        {
            // The note of a reopening that never ended: that start failed with this creation open.
            justFailed = true;
            Log.Error("The previous start ended while it reopened '" + note[1] + "'; it is not reopened at start");
            WriteNote(Refused, note[1]);
            return true;
        }
        if (note[0] == Refused && string.Equals(note[1], name, StringComparison.Ordinal) && note.Length >= 3 && note[2] == Stamp(full)) return true;
        Forget();
        return false;
    }

    /// <summary>Leaves the note before the start-up reopening of <paramref name="path"/>.</summary>
    public static void Arm(string path) => WriteNote(Opening, Named(Path.GetFullPath(path)));

    // The file as the note names it: its place in the data folder.
    private static string Named(string full) => Path.GetRelativePath(Device.PersistentDataPath, full);

    private static string Full(string named) => Path.GetFullPath(Path.Combine(Device.PersistentDataPath, named));

    /// <summary>The reopened creation ran safely (or could not be read at all): the note goes.</summary>
    public static void Disarm()
    {
        string[] note = ReadNote();
        if (note != null && note[0] == Opening) Forget();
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
            if (!info.Exists || info.Length > FromFlatDataCreationGetter.MaxCreationFileBytes) return "";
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
            var info = new FileInfo(NotePath);
            if (!info.Exists) return null;
            if (info.Length > 64 * 1024) { Forget(); return null; }
            var lines = File.ReadAllLines(NotePath);
            if (lines.Length < 2 || (lines[0] != Opening && lines[0] != Refused)) return null;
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

    private static void WriteNote(string state, string named)
    {
        try
        {
            string text = state + "\n" + named + "\n" + (state == Refused ? Stamp(Full(named)) : "") + "\n";
            SafeFileWriter.WriteAllBytes(NotePath, System.Text.Encoding.UTF8.GetBytes(text));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Could not write '" + NotePath + "': " + e.Message);
        }
    }
}
