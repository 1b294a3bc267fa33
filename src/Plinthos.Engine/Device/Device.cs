using Plinthos.Engine.Core;

namespace Plinthos.Engine.Device;

/// <summary>
/// Where the app keeps its files on this device. The persistent folder is, in order: the
/// <c>--data-dir</c> option, the variable <see cref="DataDirVariable"/>, <c>$XDG_DATA_HOME/Plinthos</c>,
/// <c>~/.local/share/Plinthos</c>. It is created when missing.
/// </summary>
public static class Device
{
    /// <summary>The environment variable that chooses the persistent folder.</summary>
    public const string DataDirVariable = "PLINTHOS_DATA_DIR";
    /// <summary>The app's folder name under the user's data folder.</summary>
    public const string AppFolderName = "Plinthos";

    private static readonly AppStatic<string> persistentDataPathSlot = new();
    private static string persistentDataPath { get => persistentDataPathSlot.Value; set => persistentDataPathSlot.Value = value; }
    private static readonly AppStatic<bool> trackedSlot = new();
    private static bool tracked { get => trackedSlot.Value; set => trackedSlot.Value = value; }

    /// <summary>Chooses the persistent folder (null or empty option: the environment decides) and creates it.</summary>
    public static string Configure(string dataDirOption)
    {
        Track();
        persistentDataPath = ResolvePersistentDataPath(dataDirOption, Environment.GetEnvironmentVariable);
        try { Directory.CreateDirectory(persistentDataPath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Cannot create the persistent folder '" + persistentDataPath + "': " + e.Message);
        }
        return persistentDataPath;
    }

    /// <summary>The persistent folder (absolute); chosen from the environment on first use when <see cref="Configure"/> was not called.</summary>
    public static string PersistentDataPath => persistentDataPath ?? Configure(null);

    /// <summary>
    /// The persistent folder for an option and an environment, without touching the disk.
    /// Relative paths in the option or <see cref="DataDirVariable"/> are taken from the working folder;
    /// a relative <c>XDG_DATA_HOME</c> is ignored, as the XDG rules say.
    /// </summary>
    public static string ResolvePersistentDataPath(string dataDirOption, Func<string, string> getEnvironmentVariable)
    {
        if (!string.IsNullOrWhiteSpace(dataDirOption)) return Path.GetFullPath(dataDirOption);
        var fromVariable = getEnvironmentVariable(DataDirVariable);
        if (!string.IsNullOrWhiteSpace(fromVariable)) return Path.GetFullPath(fromVariable);
        var xdg = getEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolderName);
        var home = getEnvironmentVariable("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", AppFolderName);
    }

    /// <summary>
    /// Free space in whole megabytes (1024 x 1024 bytes) on the volume of the persistent folder.
    /// Throws (IOException, UnauthorizedAccessException) when the system cannot tell; callers report that themselves.
    /// </summary>
    public static long GetFreeStorageMegabytes()
    {
        var drive = new DriveInfo(PersistentDataPath);
        return drive.AvailableFreeSpace / (1024L * 1024L);
    }

    private static void Track()
    {
        if (tracked) return;
        tracked = true;
        AppScope.OnReset(() => { persistentDataPath = null; tracked = false; });
    }
}
