namespace Plinthos.Services;

/// <summary>How one connection check ended: whether the request succeeded, and the raw date header it carried.</summary>
/// <param name="Succeeded">No network error and no HTTP error status.</param>
/// <param name="DateHeader">The response's "Date" header as sent, or null when it had none.</param>
public readonly record struct TimeCheckResponse(bool Succeeded, string DateHeader)
{
    /// <summary>A request that did not reach the server or got an error status.</summary>
    public static TimeCheckResponse Failed => new(false, null);
}
