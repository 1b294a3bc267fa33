using Plinthos.Engine.Core;

namespace Plinthos.Engine.Device;

/// <summary>
/// Sharing on the desktop: a shared file is kept where it is and its folder is shown to the user. The
/// window sets <see cref="Reveal"/> (it opens the folder with the desktop's file manager); without it the
/// request is only recorded, as headless runs need.
/// </summary>
public static class Share
{
    private static bool tracked;

    /// <summary>Shows a file's folder to the user; null records the request only.</summary>
    public static Action<string> Reveal { get; set; }

    /// <summary>The files whose folder was asked to be shown in this app (diagnostics and tests).</summary>
    public static List<string> Revealed { get; } = new();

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
