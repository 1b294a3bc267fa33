namespace Plinthos.Services;

/// <summary>
/// One answer of the remote configuration: its origin and the values it has, by key (keys it lacks take their
/// defaults), and what went wrong when the values could not be had (logged on the main thread).
/// </summary>
public sealed record RemoteConfigResponse(RemoteConfigOrigin Origin, IReadOnlyDictionary<string, string> Values, string Problem = null)
{
    public static RemoteConfigResponse Defaults { get; } = new(RemoteConfigOrigin.Default, new Dictionary<string, string>());
}
