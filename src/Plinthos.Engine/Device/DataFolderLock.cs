using System.Runtime.InteropServices;
using Plinthos.Engine.Core;

namespace Plinthos.Engine.Device;

/// <summary>
/// One app at a time on a data folder: the first to start holds the system's exclusive lock on the folder itself
/// for as long as it runs, and a second one on the same folder is refused instead of writing the same files under
/// the first one's feet. The system releases the lock when the holder ends in any way (a kill or a crash too), so
/// a lock never outlives its app, and no file of the folder is locked (a copy or a backup of it reads everything).
/// A folder that cannot be locked (or a system without such locks) is used unlocked, with a warning.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    private int handle;

    private DataFolderLock(int handle) => this.handle = handle;

    /// <summary>
    /// Takes the lock of <paramref name="folder"/>. Null with <paramref name="heldElsewhere"/> when another app
    /// holds it; null without it when the folder cannot be locked.
    /// </summary>
    public static DataFolderLock TryTake(string folder, out bool heldElsewhere)
    {
        heldElsewhere = false;
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            int fd = open(folder, ReadOnly | CloseOnExec);
            if (fd < 0)
            {
                Log.Warning("The data folder '" + folder + "' cannot be locked: error " + Marshal.GetLastPInvokeError());
                return null;
            }
            if (flock(fd, Exclusive | NoWait) == 0) return new DataFolderLock(fd);
            int error = Marshal.GetLastPInvokeError();
            close(fd);
            if (error == WouldBlock)
            {
                heldElsewhere = true;
                return null;
            }
            Log.Warning("The data folder '" + folder + "' cannot be locked: error " + error);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Releases the lock.</summary>
    public void Dispose()
    {
        if (handle <= 0) return;
        close(handle);
        handle = 0;
    }

    private const int ReadOnly = 0;
    private const int CloseOnExec = 0x80000;
    private const int Exclusive = 2;
    private const int NoWait = 4;
    private const int WouldBlock = 11;

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int flock(int fd, int operation);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}
