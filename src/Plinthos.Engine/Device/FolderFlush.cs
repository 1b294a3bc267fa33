using System.Runtime.InteropServices;
using Plinthos.Engine.Core;

namespace Plinthos.Engine.Device;

/// <summary>
/// Makes a folder's entries durable. A file that replaced another by a rename is only safe from a power
/// loss once the folder that holds the new name has reached the disk too: flushing the file's bytes alone
/// can leave the old name, or none, after a crash. On Linux and macOS the folder is opened and synced; on
/// Windows a rename is recorded by the file system's journal, and nothing needs doing.
/// </summary>
public static class FolderFlush
{
    private const int ReadOnly = 0;

    /// <summary>
    /// Syncs the entries of <paramref name="folder"/> to the disk. False, with a warning, when the folder cannot
    /// be opened or synced (the data written before stays as it is); never throws.
    /// </summary>
    public static bool Flush(string folder)
    {
        if (OperatingSystem.IsWindows()) return true;
        if (string.IsNullOrEmpty(folder)) return false;
        try
        {
            int fd = open(folder, ReadOnly);
            if (fd < 0)
            {
                Log.Warning("Could not open the folder '" + folder + "' to flush it (error " + Marshal.GetLastPInvokeError() + ")");
                return false;
            }
            try
            {
                if (fsync(fd) == 0) return true;
                Log.Warning("Could not flush the folder '" + folder + "' (error " + Marshal.GetLastPInvokeError() + ")");
                return false;
            }
            finally
            {
                close(fd);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning("Folders cannot be flushed on this system: " + e.Message);
            return false;
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc")]
    private static extern int close(int fd);
}
