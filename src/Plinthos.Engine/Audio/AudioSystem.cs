using Plinthos.Engine.Core;

namespace Plinthos.Engine.Audio;

/// <summary>
/// Every sound started since the app started, in order: headless this is all sound does, so tests can read
/// what played with which volume and pitch; the desktop program also plays each start on the device.
/// </summary>
public static class AudioSystem
{
    private static readonly AppStatic<List<AudioPlay>> playsSlot = AppStatic<List<AudioPlay>>.PerApp(() => new());
    private static List<AudioPlay> plays => playsSlot.Value;
    private static readonly AppStatic<bool> trackedSlot = new();
    private static bool tracked { get => trackedSlot.Value; set => trackedSlot.Value = value; }

    /// <summary>Starts, in order.</summary>
    public static IReadOnlyList<AudioPlay> Plays => plays;

    /// <summary>Raised for each start (the desktop program plays it).</summary>
    public static event Action<AudioSource, AudioPlay> Started;

    /// <summary>Raised when a source stops.</summary>
    public static event Action<AudioSource> Stopped;

    internal static void Record(AudioSource source, AudioPlay play)
    {
        if (!tracked) { tracked = true; AppScope.OnReset(() => { plays.Clear(); tracked = false; }); }
        plays.Add(play);
        Started?.Invoke(source, play);
    }

    internal static void RecordStop(AudioSource source) => Stopped?.Invoke(source);

    /// <summary>Forgets the recorded starts.</summary>
    public static void Clear() => plays.Clear();
}
