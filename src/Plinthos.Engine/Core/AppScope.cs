namespace Plinthos.Engine.Core;

/// <summary>
/// The one app context: every lazily created singleton and static flag registers a reset here,
/// so that starting a new app (each test does) begins from a clean state.
/// </summary>
public static class AppScope
{
    private static readonly List<Action> resets = new();

    /// <summary>Registers a reset and returns the value, for use in <c>instance ??= AppScope.Track(new X(), () => instance = null)</c>.</summary>
    public static T Track<T>(T value, Action reset)
    {
        resets.Add(reset);
        return value;
    }

    /// <summary>Registers a reset action to run when the app context is reset.</summary>
    public static void OnReset(Action reset) => resets.Add(reset);

    /// <summary>Runs every registered reset (latest first) and forgets them.</summary>
    public static void Reset()
    {
        var copy = resets.ToArray();
        resets.Clear();
        for (int i = copy.Length - 1; i >= 0; i--) copy[i]();
        Log.ResetForNewApp();
        Time.Reset();
        Rendering.Screen.Reset();
    }
}
