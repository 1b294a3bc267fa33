using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Services;

/// <summary>The analytics service switch, the landing count and the play time since install.</summary>
public sealed class AnalyticsManager
{
    private static AnalyticsManager instance;

    public static AnalyticsManager Instance => instance ??= AppScope.Track(new AnalyticsManager(), () => instance = null);

    private AnalyticsManager() => CreationLog.Singleton(this);

    /// <summary>Seconds of play since installation.</summary>
    public int DurationPlayedSinceInstallInSeconds;

    /// <summary>Not built yet, so it does nothing; once built: switches the analytics service off until consent is known.</summary>
    public void InitAnalyticsToFalse() { }

    /// <summary>Not built yet, so it does nothing; once built: switches the analytics service on or off as the configuration allows.</summary>
    public void UpdateAnalyticsStatus() { }

    /// <summary>Not built yet, so it does nothing; once built: reloads the play time since install from the key-value store.</summary>
    public void Init() { }
}
