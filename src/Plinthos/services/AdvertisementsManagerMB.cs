using Plinthos.Engine.Core;
using Plinthos.Files.Configuration;
using Plinthos.UI.Messages;
using Plinthos.UI.Sounds;

namespace Plinthos.Services;

/// <summary>
/// The advert component of the scene: starts the rewarded-advert service, shows an advert for a reward,
/// pays the reward when it ends (less for a skipped energy advert), explains failures, and keeps the
/// buttons that depend on adverts up to date. The service is the app's own local rewarded pause.
/// </summary>
public class AdvertisementsManagerMB : BaseBehaviour, IRewardedAdvertListener
{
    /// <summary>The kind that can be skipped; every advert of a user aged 12 or less is of this kind.</summary>
    public const string SkippablePlacement = "rewardedVideo";
    /// <summary>The kind that cannot be skipped.</summary>
    public const string NotSkippablePlacement = "RewardedVideoAds";

    /// <summary>The service's message when its start failed because an earlier start failed.</summary>
    public const string InitializeFailedPreviousReasonMessage = "Initialization failed for a previous reason";
    /// <summary>The service's message when its start failed with an internal error.</summary>
    public const string InitializeInternalErrorMessage = "Initialization failed with an internal error";
    /// <summary>The service's message when its web view could not be created.</summary>
    public const string WebAppCreationFailedMessage = "WebApp creation failed";

    private static readonly AppStatic<bool> rewarding = new(false);

    /// <summary>True while an advert reward is being given.</summary>
    public static bool isRewarding { get => rewarding.Value; set => rewarding.Value = value; }

    /// <summary>True means a second advert may be offered after this one.</summary>
    public bool isFirstAds = true;
    /// <summary>What the advert being shown pays.</summary>
    public AdvertisementReward advertisementReward;
    /// <summary>Web-view creation failures reported this run.</summary>
    public int webAppCreationFailed;
    public bool wasSentAdsFailedPreviousReason;
    public bool wasSentAdsInternaleError;

    /// <summary>The service; the local rewarded pause of the scene unless a test or the scene sets another.</summary>
    public IRewardedAdvertService Service;

    protected override void Start()
    {
        base.Start();
        if (Constants.ByPassAdvertisementDirectUse) return;
        PersonalizedAdsManager.InitPrivacy();
        try { Service ??= SceneGraphLocalPause(); }
        catch (Exception e) { Log.Error("Exception during Advertisements initialization. 1. " + e.Message); }
        InitAds();
    }

    private static IRewardedAdvertService SceneGraphLocalPause() =>
        Engine.Scene.SceneGraph.Current?.FindObjectsOfType<LocalRewardedPauseMB>(true).FirstOrDefault();

    /// <summary>Starts the service unless it runs already (or the no-network test switch is set).</summary>
    public void InitAds()
    {
        if (Constants.NoInternet || Service == null || Service.IsInitialized) return;
        try { Service.Initialize(Constants.AdvertisementGameId, !Constants.IsProductionVersion, this); }
        catch (Exception e) { Log.Error("Exception during Advertisements initialization. " + e.Message); }
    }

    /// <summary>Whether the placement of that kind can be shown now.</summary>
    public bool IsReady(bool isSkippableAds) => Service != null && Service.IsInitialized && Service.IsReady(GetPlacementId(isSkippableAds));

    /// <summary>The skippable placement when asked for or for a user aged 12 or less, else the one that cannot be skipped.</summary>
    public static string GetPlacementId(bool skippable) =>
        skippable || ConfigurationManager.Instance.IsAgeUnder13() ? SkippablePlacement : NotSkippablePlacement;

    public void StartAdvertisementToGetAModel()
    {
        advertisementReward = AdvertisementReward.Model;
        StartAdvertisement(false);
    }

    public void StartAdvertisementToGetEnergy(bool isFirstAds, bool skippable)
    {
        this.isFirstAds = isFirstAds;
        advertisementReward = AdvertisementReward.Energy;
        StartAdvertisement(skippable);
    }

    /// <summary>Shows an advert for the reward already set, or tells the user why none can be shown.</summary>
    public void StartAdvertisement(bool skippable)
    {
        if (Constants.ByPassAdvertisementDirectUse)
        {
            RewardUser();
            return;
        }
        var manager = AdvertisementsManager.Instance;
        manager.IsPlaying = true;
        string placement = GetPlacementId(skippable);
        if (Service != null && Service.IsInitialized && Service.IsReady(placement))
        {
            switch (advertisementReward)
            {
                case AdvertisementReward.Model: SendEvent("Ad_Get1Model_Started"); break;
                case AdvertisementReward.Energy: SendEvent("Ad_RefillEnergy_Started"); break;
                default: Log.Error("advertisementReward not defined for " + advertisementReward); break;
            }
            Service.Show(placement);
            return;
        }
        Log.Warning("Advertisement not ready for " + advertisementReward);
        // Nothing will report an end for this request, so the flag is cleared here: left set, it would keep
        // silencing the energy economy's messages for the rest of the run.
        manager.IsPlaying = false;
        SayNoAdvertisement();
        manager.UpdateButtons();
    }

    private void SayNoAdvertisement()
    {
        var messages = MessagesManager.Instance;
        bool energy = advertisementReward == AdvertisementReward.Energy;
        if (InternetManager.IsInternetAvailable())
        {
            if (energy) messages.SayNoAdvertisementsAvailableForEnergy();
            else messages.SayNoAdvertisementsAvailableToGetModels();
        }
        else if (energy) messages.SayEnergyNoInternetAvailableNeededNow();
        else messages.SayNoInternetToGetModels();
    }

    /// <summary>Pays what the advert being shown pays.</summary>
    public void RewardUser()
    {
        switch (advertisementReward)
        {
            case AdvertisementReward.Model: ModelReward(); break;
            case AdvertisementReward.Energy: EnergyReward(); break;
            default: Log.Warning("RewardUser not defined for " + advertisementReward); break;
        }
    }

    private void EnergyReward()
    {
        var manager = AdvertisementsManager.Instance;
        SendEvent("Ad_RefillEnergy_Completed");
        manager.RefillPercentEnergy(50);
        var messages = MessagesManager.Instance;
        if (isFirstAds)
        {
            isFirstAds = false;
            if (manager.CanRefillBasedOnEnergy() && manager.IsEnergyAdvertisementAvailable()) messages.AskWatchAsecondAds();
            else messages.SayEnergyRefilled();
            SoundsController.Instance.PlayEnergyRefillSound();
        }
        else
        {
            messages.SayEnergyRefilledAfterSecondAds();
            SoundsController.Instance.PlayEnergyRefillToMaxSound();
        }
    }

    /// <summary>Hands out one model of the browser's reward category and opens it, with the advert-reward message.</summary>
    public static void ModelReward()
    {
        isRewarding = true;
        var freeModels = FreeModelsManager.Instance;
        freeModels.SetIsRewarding();
        SendEvent("Ad_Get1Model_Completed");
        try
        {
            Help.UserGuideManager.Instance.DeactivateUserGuide();
            EditorState.Screens.ShowInGameScene(false);
            if (freeModels.ProvideModelToUser(false, false, 1, true, out string file))
            {
                Tools.ToolModeSelector.Instance.SetMouseMode(true, true, false);
                freeModels.LoadModel(file, FreeModelsManager.PostAction.AdsModelRewardMessage, Files.LoadType.LoadFromOpenAdsReward);
                SoundsController.Instance.PlayDailyRewardSound();
            }
        }
        finally { isRewarding = false; }
    }

    // ---- what the service reports

    public void OnAdvertReady(string placementId)
    {
        if (placementId == SkippablePlacement || placementId == NotSkippablePlacement) AdvertisementsManager.Instance.UpdateButtons();
    }

    public void OnAdvertStarted(string placementId) { }

    public void OnAdvertFinished(string placementId, AdvertisementResult result)
    {
        AdvertisementsManager.Instance.IsPlaying = false;
        switch (result)
        {
            case AdvertisementResult.Finished:
                RewardUser();
                break;
            case AdvertisementResult.Skipped:
                if (advertisementReward == AdvertisementReward.Model)
                {
                    Log.Info("The ad was skipped before reaching the end.");
                    SendEvent("Ad_Get1Model_Skipped");
                    MessagesManager.Instance.SayAfterSkipAdsForModel();
                }
                else if (advertisementReward == AdvertisementReward.Energy)
                {
                    SendEvent("Ad_RefillEnergy_Skipped");
                    AdvertisementsManager.Instance.RefillPercentEnergy(5);
                    SoundsController.Instance.PlayABitOfEnergyRefillSound();
                    MessagesManager.Instance.SayABitOfEnergyRefilled();
                }
                else Log.Warning("Skipped advert not handled for " + advertisementReward);
                break;
            default:
                Log.Warning("The ad did not finish due to an error. advertisementReward: " + advertisementReward);
                if (advertisementReward == AdvertisementReward.Model || advertisementReward == AdvertisementReward.Energy)
                {
                    Log.Info("The ad failed to be shown.");
                    SendEvent(advertisementReward == AdvertisementReward.Model ? "Ad_Get1Model_Failed" : "Ad_RefillEnergy_Failed");
                    MessagesManager.Instance.DisplayAdsErrorMessage();
                }
                else Log.Warning("Failed advert not handled for " + advertisementReward);
                break;
        }
        AdvertisementsManager.Instance.UpdateButtons();
    }

    public void OnAdvertError(string message)
    {
        bool skip = false;
        if (message == InitializeFailedPreviousReasonMessage)
        {
            skip = wasSentAdsFailedPreviousReason;
            wasSentAdsFailedPreviousReason = true;
        }
        else if (message == InitializeInternalErrorMessage)
        {
            skip = wasSentAdsInternaleError;
            wasSentAdsInternaleError = true;
        }
        else if (message == WebAppCreationFailedMessage)
        {
            webAppCreationFailed++;
            skip = webAppCreationFailed % 8 != 1;
        }
        if (!skip) Log.Warning("Ads Error: " + message);
        SendEvent("Ad_RefillEnergy_Failed");
    }

    private static void SendEvent(string name) => CustomEventSender.Instance.SendEvent(name);
}
