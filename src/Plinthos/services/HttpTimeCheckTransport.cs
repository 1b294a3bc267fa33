namespace Plinthos.Services;

/// <summary>The connection check over HTTP(S) with the platform's client and its normal certificate checks.</summary>
public sealed class HttpTimeCheckTransport : ITimeCheckTransport
{
    private static readonly Lazy<HttpClient> Client = new(() => new HttpClient
    {
        Timeout = TimeSpan.FromSeconds(InternetHelpers.RequestTimeoutSeconds),
    });

    // The whole request, name lookup included, runs on the thread pool: the caller is the frame loop.
    public Task<TimeCheckResponse> Get(Uri address, CancellationToken cancellation) =>
        Task.Run(() => Send(address, cancellation), CancellationToken.None);

    private static async Task<TimeCheckResponse> Send(Uri address, CancellationToken cancellation)
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, address);
            // Only the status and the headers matter: the body is never read.
            using var response = await Client.Value.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancellation)
                .ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) return TimeCheckResponse.Failed;
            string date = response.Headers.TryGetValues("Date", out var values) ? values.FirstOrDefault() : null;
            return new TimeCheckResponse(true, date);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or OperationCanceledException
                                      or InvalidOperationException or IOException)
        {
            return TimeCheckResponse.Failed;
        }
    }
}
