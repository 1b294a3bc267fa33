using Plinthos.Engine.Core;
using Plinthos.Engine.Device;
using Plinthos.Files.Configuration;

namespace Plinthos.Services;

/// <summary>
/// Switches the analytics service with the user's consent (users older than 12 only), and keeps the landing
/// number and the play time since installation.
/// </summary>
public sealed class AnalyticsManager
{
    /// <summary>Key of the play time (seconds) in the key-value store.</summary>
    public const string DurationPlayedSinceInstallStringName = "DurationSinceStart";
    /// <summary>Key of the number of starts so far.</summary>
    public const string LandingNumberKey = "LandingNumber";

    private static readonly AppStatic<AnalyticsManager> instanceSlot = new();
    private static AnalyticsManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static AnalyticsManager Instance => instance ??= new AnalyticsManager();

    private AnalyticsManager() => CreationLog.Singleton(this);

    /// <summary>The number of this start: 1 on the first start after installation.</summary>
    public int CurrentLandingNumber { get; private set; }

    /// <summary>Seconds the app has run since installation, this run's included.</summary>
    public int DurationPlayedSinceInstallInSeconds;

    /// <summary>The service is off until the consent is known.</summary>
    public void InitAnalyticsToFalse() => EnableAnalytics(false);

    /// <summary>On with the user's consent, off otherwise.</summary>
    public void UpdateAnalyticsStatus() => EnableAnalytics(ConfigurationManager.Instance.IsAnalyticsPossible());

    public void EnableAnalytics(bool enableAnalytics)
    {
        var service = AnalyticsService.Instance;
        service.InitializeOnStartup = enableAnalytics;
        service.CollectionEnabled = enableAnalytics;
        service.PerformanceReportingEnabled = enableAnalytics;
        service.LimitUserTracking = !enableAnalytics;
        service.DeviceStatsEnabled = enableAnalytics;
    }

    /// <summary>Reads the play time kept in the key-value store.</summary>
    public void Init() => DurationPlayedSinceInstallInSeconds = Math.Max(0, KeyValueStore.Instance.GetInt(DurationPlayedSinceInstallStringName));

    /// <summary>Counts this start and keeps the count at once.</summary>
    public void IncrementLandingNumber()
    {
        var store = KeyValueStore.Instance;
        CurrentLandingNumber = Math.Max(0, store.GetInt(LandingNumberKey)) + 1;
        store.SetInt(LandingNumberKey, CurrentLandingNumber);
    }

    /// <summary>Keeps the play time (with the configuration's saves).</summary>
    public void Save() => KeyValueStore.Instance.SetInt(DurationPlayedSinceInstallStringName, DurationPlayedSinceInstallInSeconds);
}
