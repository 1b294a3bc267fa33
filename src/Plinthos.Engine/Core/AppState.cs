namespace Plinthos.Engine.Core;

/// <summary>
/// The state of one app: every service, flag and slot that an app changes while it runs lives here, not in the
/// process. Each thread has a current state (made when first asked for); starting an app gives its thread a fresh
/// one, and <see cref="Enter"/> makes an app's state current on another thread (the window program builds the
/// app on one thread and runs it on another). Two apps on two threads never see each other.
/// </summary>
public sealed class AppState
{
    private static int slotCount;

    [ThreadStatic] private static AppState current;

    internal object[] Slots = new object[Math.Max(64, Volatile.Read(ref slotCount))];

    private readonly List<Action> resets = new();

    /// <summary>The state current on the calling thread.</summary>
    public static AppState Current => current ??= new AppState();

    /// <summary>Makes this state current on the calling thread.</summary>
    public void Enter() => current = this;

    /// <summary>Gives the calling thread a fresh state, after the resets of its current one ran.</summary>
    internal static AppState Begin()
    {
        var old = current;
        if (old != null)
        {
            var copy = old.resets.ToArray();
            old.resets.Clear();
            for (int i = copy.Length - 1; i >= 0; i--) copy[i]();
        }
        var fresh = new AppState();
        current = fresh;
        return fresh;
    }

    internal void OnReset(Action reset) => resets.Add(reset);

    internal static int NewSlot() => Interlocked.Increment(ref slotCount) - 1;

    internal static object[] CurrentSlots => (current ?? Current).Slots;

    internal object[] SlotsFor(int slot)
    {
        if (slot >= Slots.Length)
            Array.Resize(ref Slots, Math.Max(slot + 1, Math.Max(Slots.Length * 2, Volatile.Read(ref slotCount))));
        return Slots;
    }
}
