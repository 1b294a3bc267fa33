using Plinthos.Engine.Core;
using Plinthos.Engine.Device;

namespace Plinthos.Files;

/// <summary>
/// The guard every writer asks before it writes: when the device's storage is nearly full the write is
/// refused and the user is told once per run; the caller skips its write and carries on.
/// </summary>
public static class OutOfMemoryManager
{
    private static readonly AppStatic<bool> trackedSlot = new();
    private static bool tracked { get => trackedSlot.Value; set => trackedSlot.Value = value; }
    private static readonly AppStatic<bool> wasWarningAboutOutOfSpaceSentSlot = new();
    private static bool wasWarningAboutOutOfSpaceSent { get => wasWarningAboutOutOfSpaceSentSlot.Value; set => wasWarningAboutOutOfSpaceSentSlot.Value = value; }
    private static readonly AppStatic<bool> wasWarningAboutCheckAvailableSizeNotPossibleSentSlot = new();
    private static bool wasWarningAboutCheckAvailableSizeNotPossibleSent { get => wasWarningAboutCheckAvailableSizeNotPossibleSentSlot.Value; set => wasWarningAboutCheckAvailableSizeNotPossibleSentSlot.Value = value; }
    private static readonly AppStatic<Func<long>> freeStorageMegabytesQuerySlot = new();
    private static Func<long> freeStorageMegabytesQuery { get => freeStorageMegabytesQuerySlot.Value; set => freeStorageMegabytesQuerySlot.Value = value; }

    /// <summary>The out-of-space message was shown in this run.</summary>
    public static bool WasWarningAboutOutOfSpaceSent => wasWarningAboutOutOfSpaceSent;

    /// <summary>The failure of the free-space query was logged in this run.</summary>
    public static bool WasWarningAboutCheckAvailableSizeNotPossibleSent => wasWarningAboutCheckAvailableSizeNotPossibleSent;

    /// <summary>
    /// Free space of the storage the persistent folder is on, in whole megabytes; it may throw when the
    /// system cannot tell. The device's own query unless a test sets another.
    /// </summary>
    public static Func<long> FreeStorageMegabytesQuery
    {
        get => freeStorageMegabytesQuery ?? Device.GetFreeStorageMegabytes;
        set { Track(); freeStorageMegabytesQuery = value; }
    }

    /// <summary>
    /// True when the free space is below <see cref="Constants.MinimumMemorySpaceRequiredInMB"/>: the caller must
    /// skip its write. The first refusal of the run shows the out-of-space message. A free-space query that
    /// fails lets the write go on and is logged once per run.
    /// </summary>
    public static bool IsOutOfMemoryDisplayMessage()
    {
        long freeMegabytes;
        try
        {
            freeMegabytes = FreeStorageMegabytesQuery();
        }
        catch (Exception e)
        {
            if (!wasWarningAboutCheckAvailableSizeNotPossibleSent)
            {
                Track();
                wasWarningAboutCheckAvailableSizeNotPossibleSent = true;
                Log.Warning("Error in CheckAvailableSpace: " + e);
            }
            return false;
        }

        if (freeMegabytes >= Constants.MinimumMemorySpaceRequiredInMB) return false;

        if (!wasWarningAboutOutOfSpaceSent)
        {
            Track();
            wasWarningAboutOutOfSpaceSent = true;
            Log.Warning("OutOfSpace");
            CreationFileNeighbours.ShowOutOfMemoryMessage();
        }
        return true;
    }

    private static void Track()
    {
        if (tracked) return;
        tracked = true;
        AppScope.OnReset(() =>
        {
            wasWarningAboutOutOfSpaceSent = false;
            wasWarningAboutCheckAvailableSizeNotPossibleSent = false;
            freeStorageMegabytesQuery = null;
            tracked = false;
        });
    }
}
