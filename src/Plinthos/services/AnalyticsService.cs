using Plinthos.Engine.Core;

namespace Plinthos.Services;

/// <summary>
/// The analytics service on this machine: its switches, and the sink that collects events while collection
/// is enabled. It starts switched off; the user's consent switches it on.
/// </summary>
public sealed class AnalyticsService
{
    private static readonly AppStatic<AnalyticsService> instanceSlot = new();
    private static AnalyticsService instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static AnalyticsService Instance => instance ??= new AnalyticsService();

    private AnalyticsService() => CreationLog.Singleton(this);

    public bool InitializeOnStartup { get; set; }
    public bool CollectionEnabled { get; set; }
    public bool PerformanceReportingEnabled { get; set; }
    public bool LimitUserTracking { get; set; } = true;
    public bool DeviceStatsEnabled { get; set; }

    /// <summary>Where collected events go; null collects nothing.</summary>
    public IAnalyticsSink Sink { get; set; }

    /// <summary>Most events kept in <see cref="Collected"/>; the older half goes when it is full.</summary>
    public const int MaxKeptInMemory = 2000;

    /// <summary>The latest events collected in this run, in order (the sink has them all).</summary>
    public List<AnalyticsEvent> Collected { get; } = new();

    /// <summary>Takes an event when collection is enabled; drops it otherwise.</summary>
    public bool Collect(AnalyticsEvent analyticsEvent)
    {
        if (!CollectionEnabled) return false;
        if (Collected.Count >= MaxKeptInMemory) Collected.RemoveRange(0, MaxKeptInMemory / 2);
        Collected.Add(analyticsEvent);
        Sink?.Write(analyticsEvent);
        return true;
    }
}
