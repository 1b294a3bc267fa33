using Plinthos.Engine.Core;
namespace Plinthos.Parameters;

/// <summary>
/// The taking of a settings snapshot: while the configuration takes one, every service that owns a setting
/// (parameters, grid, sound, tutorial, energy) puts its current value into the record about to be written.
/// The parameters subscribe here without reaching up to the configuration; subscriptions last for the app.
/// </summary>
public static class ParametersSnapshot
{
    private static readonly AppStatic<Action<ParametersData>> collecting = new(null);

    /// <summary>Raised with the record about to be written; a setting no subscriber sets keeps its value.</summary>
    public static event Action<ParametersData> Collecting
    {
        add => collecting.Value += value;
        remove => collecting.Value -= value;
    }

    /// <summary>Lets every subscriber put its value into <paramref name="data"/>, in the order they subscribed.</summary>
    public static void Collect(ParametersData data) => collecting.Value?.Invoke(data);
}
