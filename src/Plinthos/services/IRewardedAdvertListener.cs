namespace Plinthos.Services;

/// <summary>What a rewarded-advert service reports back, on the main thread.</summary>
public interface IRewardedAdvertListener
{
    /// <summary>The placement can be shown now.</summary>
    void OnAdvertReady(string placementId);

    /// <summary>The service could not start or show something; the message is the service's own.</summary>
    void OnAdvertError(string message);

    /// <summary>The advert of that placement began.</summary>
    void OnAdvertStarted(string placementId);

    /// <summary>The advert of that placement ended.</summary>
    void OnAdvertFinished(string placementId, AdvertisementResult result);
}
