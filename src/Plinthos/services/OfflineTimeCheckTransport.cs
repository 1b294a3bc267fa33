namespace Plinthos.Services;

/// <summary>A transport for a machine kept off the network: every check fails at once.</summary>
public sealed class OfflineTimeCheckTransport : ITimeCheckTransport
{
    public Task<TimeCheckResponse> Get(Uri address, CancellationToken cancellation) => Task.FromResult(TimeCheckResponse.Failed);
}
