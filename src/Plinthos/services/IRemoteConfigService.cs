namespace Plinthos.Services;

/// <summary>Fetches the remote configuration. The task runs off the main thread and never blocks the frame loop.</summary>
public interface IRemoteConfigService
{
    Task<RemoteConfigResponse> Fetch(CancellationToken cancellation);
}
