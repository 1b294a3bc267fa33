namespace Plinthos.Services;

/// <summary>
/// Sends the connection check's GET request. The task runs off the main thread; it is never awaited by the
/// frame loop, which looks at it once a frame. Cancelling the token ends it (the check has timed out).
/// </summary>
public interface ITimeCheckTransport
{
    Task<TimeCheckResponse> Get(Uri address, CancellationToken cancellation);
}
