namespace Plinthos.Services;

/// <summary>One analytics event: its name, its parameters (numbers, booleans, texts, enum values) and when it happened.</summary>
public sealed record AnalyticsEvent(string Name, IReadOnlyDictionary<string, object> Parameters, DateTime Time)
{
    private static readonly IReadOnlyDictionary<string, object> None = new Dictionary<string, object>();

    public AnalyticsEvent(string name, DateTime time) : this(name, None, time) { }
}
