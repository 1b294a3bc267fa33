namespace Plinthos.Services;

/// <summary>Where the analytics service puts the events it collects. Nothing leaves the machine.</summary>
public interface IAnalyticsSink
{
    void Write(AnalyticsEvent analyticsEvent);
}
