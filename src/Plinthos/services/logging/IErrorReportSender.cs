namespace Plinthos.Services.Logging;

/// <summary>Posts one error report form; the task's result is null on success, else the error's text.</summary>
public interface IErrorReportSender
{
    Task<string> Post(Uri address, IReadOnlyList<KeyValuePair<string, string>> form);
}

/// <summary>Posts reports over HTTPS as URL-encoded forms.</summary>
public sealed class HttpErrorReportSender : IErrorReportSender
{
    private static readonly Lazy<HttpClient> Client = new(() => new HttpClient { Timeout = TimeSpan.FromSeconds(30) });

    public async Task<string> Post(Uri address, IReadOnlyList<KeyValuePair<string, string>> form)
    {
        try
        {
            using var content = new FormUrlEncodedContent(form);
            using var response = await Client.Value.PostAsync(address, content).ConfigureAwait(false);
            return response.IsSuccessStatusCode ? null : "HTTP " + (int)response.StatusCode + " " + response.ReasonPhrase;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException)
        {
            return e.Message;
        }
    }
}
