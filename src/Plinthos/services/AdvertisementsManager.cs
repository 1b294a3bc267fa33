using Plinthos.Engine.Core;
using Plinthos.Files.Configuration;

namespace Plinthos.Services;

/// <summary>
/// Rewarded adverts for energy and models: whether one can be shown, the requests, and the throttled retry
/// of the service's start. The energy store above this layer plugs its refill and its refill limit in.
/// </summary>
public sealed class AdvertisementsManager
{
    /// <summary>Seconds between two retries of the service's start.</summary>
    public const float DurationBetweenReinit = 5.0f;

    private static readonly AppStatic<AdvertisementsManager> instanceSlot = new();
    private static AdvertisementsManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static AdvertisementsManager Instance => instance ??= new AdvertisementsManager();

    /// <summary>App time of the last retry of the service's start.</summary>
    public float previousTimeAdsInitializedTried = -10000f;

    /// <summary>An advert was requested and its end has not been reported.</summary>
    public bool IsPlaying;

    /// <summary>The service component of the scene.</summary>
    public AdvertisementsManagerMB advertisementsManagerMB;

    /// <summary>Adds the refill of that many percent to the energy store (set by the energy store).</summary>
    public Action<float> RefillPercentEnergy = _ => { };

    /// <summary>Whether the energy is low enough to be refilled (set by the energy economy).</summary>
    public Func<bool> CanRefillBasedOnEnergy = () => false;

    /// <summary>Raised when an advert ended or became ready, so that the refill and extra-model buttons refresh.</summary>
    public event Action AvailabilityChanged;

    private AdvertisementsManager()
    {
        CreationLog.Singleton(this);
        advertisementsManagerMB = SceneGraphLookup();
    }

    private static AdvertisementsManagerMB SceneGraphLookup() =>
        Engine.Scene.SceneGraph.Current?.FindObjectsOfType<AdvertisementsManagerMB>(true).FirstOrDefault();

    /// <summary>
    /// An energy advert can be shown now: the skippable kind for a user aged 12 or less (no analytics
    /// consent), the kind that cannot be skipped otherwise.
    /// </summary>
    public bool IsEnergyAdvertisementAvailable() => IsAdvertisementAvailable(!ConfigurationManager.Instance.IsAnalyticsPossible());

    /// <summary>The kind that cannot be skipped is ready.</summary>
    public bool IsModelAdvertisementAvailable() => IsAdvertisementAvailable(false);

    /// <summary>The service reports the placement of that kind ready.</summary>
    public bool IsAdvertisementAvailable(bool isSkippableAds) => advertisementsManagerMB != null && advertisementsManagerMB.IsReady(isSkippableAds);

    /// <summary>The yes answer to the extra-model question: an advert that cannot be skipped, paying a model.</summary>
    public void ShowRewardingAdsToGetAModelProcess() => advertisementsManagerMB?.StartAdvertisementToGetAModel();

    /// <summary>An energy advert: the first one may lead to the offer of a second.</summary>
    public void ShowRewardingAdsToGetEnergy(bool isFirstAds, bool skippable) =>
        advertisementsManagerMB?.StartAdvertisementToGetEnergy(isFirstAds, skippable);

    /// <summary>Whether more than <see cref="DurationBetweenReinit"/> seconds passed since the last retry.</summary>
    public bool IsTimeToTryToInitializeAds() => Time.Seconds - previousTimeAdsInitializedTried > DurationBetweenReinit;

    /// <summary>The retry after a successful connection check, at most once per <see cref="DurationBetweenReinit"/>.</summary>
    public void TryToInitializeAds()
    {
        if (!IsTimeToTryToInitializeAds()) return;
        previousTimeAdsInitializedTried = Time.Seconds;
        advertisementsManagerMB?.InitAds();
    }

    /// <summary>Lets the refill and extra-model buttons follow the availability of adverts.</summary>
    public void UpdateButtons() => AvailabilityChanged?.Invoke();
}
