namespace Plinthos.Engine.Core;

/// <summary>
/// Starting an app: the thread's previous app state is let go (its resets run, for what it holds outside itself)
/// and a fresh one begins, so each app (each test) starts from the same state.
/// </summary>
public static class AppScope
{
    /// <summary>Returns the value; the reset runs when the current app is let go (for what the app holds outside its own state).</summary>
    public static T Track<T>(T value, Action reset)
    {
        AppState.Current.OnReset(reset);
        return value;
    }

    /// <summary>Registers an action to run when the current app is let go.</summary>
    public static void OnReset(Action reset) => AppState.Current.OnReset(reset);

    /// <summary>Lets the current app go and gives the calling thread a fresh app state.</summary>
    public static AppState Reset()
    {
        var state = AppState.Begin();
        Time.Reset();
        Rendering.Screen.Reset();
        return state;
    }
}
