namespace Plinthos.Services;

/// <summary>A source of rewarded adverts, identified by placement.</summary>
public interface IRewardedAdvertService
{
    /// <summary>True once <see cref="Initialize"/> succeeded.</summary>
    bool IsInitialized { get; }

    /// <summary>Starts the service for the app's identifier; it reports to the listener from then on.</summary>
    void Initialize(string gameId, bool testMode, IRewardedAdvertListener listener);

    /// <summary>Whether an advert of that placement can be shown now.</summary>
    bool IsReady(string placementId);

    /// <summary>Shows an advert of that placement; its end is reported to the listener.</summary>
    void Show(string placementId);
}
