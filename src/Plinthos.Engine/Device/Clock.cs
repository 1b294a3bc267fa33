using Plinthos.Engine.Core;

namespace Plinthos.Engine.Device;

/// <summary>
/// The device's wall clock: the local date and time, for what must know the calendar (the last visit,
/// saved dates, ages). Durations and timers use the loop's clock (<see cref="Time"/>), never this one.
/// A test replaces <see cref="Source"/> to pin the date; a new app context goes back to the system clock.
/// </summary>
public static class Clock
{
    private static readonly AppStatic<Func<DateTime>> sourceSlot = new();
    private static Func<DateTime> source { get => sourceSlot.Value; set => sourceSlot.Value = value; }
    private static readonly AppStatic<bool> trackedSlot = new();
    private static bool tracked { get => trackedSlot.Value; set => trackedSlot.Value = value; }

    /// <summary>The local date and time now.</summary>
    public static DateTime Now => source != null ? source() : DateTime.Now;

    /// <summary>Today's local date (midnight).</summary>
    public static DateTime Today => Now.Date;

    /// <summary>Where the time comes from; null for the system clock.</summary>
    public static Func<DateTime> Source
    {
        get => source;
        set
        {
            if (!tracked)
            {
                tracked = true;
                AppScope.OnReset(() => { source = null; tracked = false; });
            }
            source = value;
        }
    }
}
