using Plinthos.Engine.Core;

namespace Plinthos.Core;

/// <summary>
/// A static value that goes back to its initial value when the app context is reset, so each new app
/// (each test) starts from the same state. The reset is registered on the first write of each app.
/// </summary>
public sealed class AppStatic<T>
{
    private readonly T initial;
    private T value;
    private bool resetRegistered;

    public AppStatic(T initial)
    {
        this.initial = initial;
        value = initial;
    }

    public T Value
    {
        get => value;
        set
        {
            if (!resetRegistered)
            {
                resetRegistered = true;
                AppScope.OnReset(() => { this.value = initial; resetRegistered = false; });
            }
            this.value = value;
        }
    }
}
