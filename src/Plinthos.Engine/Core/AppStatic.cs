using System.Runtime.CompilerServices;

namespace Plinthos.Engine.Core;

/// <summary>
/// A static value that belongs to the app current on the calling thread (see <see cref="AppState"/>): each app
/// starts from the initial value (or from what <see cref="PerApp"/>'s maker gives it) and changes only its own.
/// </summary>
public sealed class AppStatic<T>
{
    private readonly int slot = AppState.NewSlot();
    private readonly T initial;
    private readonly Func<T> make;

    public AppStatic()
    {
    }

    public AppStatic(T initial) => this.initial = initial;

    private AppStatic(Func<T> make) => this.make = make;

    /// <summary>A value each app makes for itself on first use (a list, a service of its own).</summary>
    public static AppStatic<T> PerApp(Func<T> make) => new(make);

    public T Value
    {
        get
        {
            var slots = AppState.CurrentSlots;
            if ((uint)slot < (uint)slots.Length)
            {
                var held = slots[slot];
                if (held != null) return Unsafe.As<Box>(held).Value;
            }
            return make == null ? initial : First();
        }
        set => BoxOf(AppState.Current).Value = value;
    }

    private T First()
    {
        var box = BoxOf(AppState.Current);
        box.Value = make();
        return box.Value;
    }

    private Box BoxOf(AppState state)
    {
        var slots = state.SlotsFor(slot);
        var held = slots[slot];
        if (held != null) return Unsafe.As<Box>(held);
        var box = new Box { Value = initial };
        slots[slot] = box;
        return box;
    }

    private sealed class Box
    {
        public T Value;
    }
}
