using Plinthos.Engine.Core;

namespace Plinthos.Core;

/// <summary>
/// The one log line of an operation whose owner is not built yet: "Owner.Member: comes later", once per app,
/// so that a button keeps reaching the class that will own its action without flooding the log.
/// </summary>
public static class ComesLater
{
    /// <summary>The key of the info-line text telling the user that the tool just tapped is not there yet.</summary>
    public const string FeatureTextKey = "FeatureComesLater";

    /// <summary>
    /// Raised on every tap of an operation that is not there yet, with the key of the text to show; the
    /// interface shows it on the info line.
    /// </summary>
    private static readonly AppStatic<Action<string>> featureTappedSlot = new();
    public static event Action<string> FeatureTapped { add => featureTappedSlot.Value += value; remove => featureTappedSlot.Value -= value; }

    private static readonly AppStatic<HashSet<string>> saidSlot = AppStatic<HashSet<string>>.PerApp(() => new());
    private static HashSet<string> said => saidSlot.Value;
    private static readonly AppStatic<bool> resetRegisteredSlot = new();
    private static bool resetRegistered { get => resetRegisteredSlot.Value; set => resetRegisteredSlot.Value = value; }

    /// <summary>Logs "<paramref name="ownerMember"/>: comes later" the first time it is asked in this app.</summary>
    public static void Say(string ownerMember)
    {
        if (!resetRegistered)
        {
            resetRegistered = true;
            AppScope.OnReset(() => { said.Clear(); resetRegistered = false; });
        }
        if (said.Add(ownerMember)) Log.Info(ownerMember + ": comes later");
    }

    /// <summary>
    /// For an operation that is the whole point of a tap: logs like <see cref="Say"/> and, on every tap, tells the
    /// user on the info line that the tool is not available yet, so the tap does not look ignored. Operations that
    /// only accompany a real action keep to <see cref="Say"/>, since that action itself did work.
    /// </summary>
    public static void Feature(string ownerMember)
    {
        Say(ownerMember);
        featureTappedSlot.Value?.Invoke(FeatureTextKey);
    }

    /// <summary>Forgets who listens to <see cref="FeatureTapped"/> (a new app connects afresh).</summary>
    public static void ForgetSubscribers() => featureTappedSlot.Value = null;

    /// <summary>Whether the line of that operation was logged in this app.</summary>
    public static bool WasSaid(string ownerMember) => said.Contains(ownerMember);
}
