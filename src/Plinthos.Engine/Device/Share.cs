using Plinthos.Engine.Core;

namespace Plinthos.Engine.Device;

/// <summary>
/// Sharing on the desktop: a shared file is kept where it is and its folder is shown to the user. The
/// window sets <see cref="Reveal"/> (it opens the folder with the desktop's file manager); without it the
/// request is only recorded, as headless runs need.
/// </summary>
public static class Share
{
    private static readonly AppStatic<bool> trackedSlot = new();
    private static bool tracked { get => trackedSlot.Value; set => trackedSlot.Value = value; }

    /// <summary>Shows a file's folder to the user; null records the request only.</summary>
    private static readonly AppStatic<Action<string>> revealSlot = new();
    public static Action<string> Reveal { get => revealSlot.Value; set => revealSlot.Value = value; }

    /// <summary>The files whose folder was asked to be shown in this app (diagnostics and tests).</summary>
    private static readonly AppStatic<List<string>> revealedSlot = AppStatic<List<string>>.PerApp(() => new());
    public static List<string> Revealed => revealedSlot.Value;

    /// <summary>Asks for the file's folder to be shown; false when there is no such file.</summary>
    public static bool RevealFile(string path)
    {
        if (string.IsNullOrWhiteSpace(path) || !File.Exists(path)) return false;
        if (!tracked)
        {
            tracked = true;
            AppScope.OnReset(() => { Revealed.Clear(); tracked = false; });
        }
        Revealed.Add(path);
        try { Reveal?.Invoke(path); }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or IOException)
        {
            Log.Warning("Cannot show the folder of '" + path + "': " + e.Message);
        }
        return true;
    }
}
