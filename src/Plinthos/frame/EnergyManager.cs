using System.Globalization;
using Plinthos.Engine.Core;
using Plinthos.Files.Configuration;
using Plinthos.Help;
using Plinthos.Services;

namespace Plinthos.Frame;

/// <summary>
/// The energy store: units of one second of active use, 1680 to a full store (28 minutes). Every
/// energy-using action keeps the meter running for the next 10 seconds; the once-a-second step takes a unit
/// while it runs. The store is kept in the configuration; the bar and the battery icons follow it.
/// </summary>
public sealed class EnergyManager
{
    public const int MaxEnergyInSeconds = 1680;
    public const int minInitialEnergy = 50;
    public const float DurationEnergyConsum = 10.0f;
    public const float DefaultRefillAmountInMinutes = 14.0f;
    public const int NumberOfRefillToGetMax = 2;
    public const int SecondsIn1Minute = 60;
    public const int EnergyPercentageWhenSkip = 5;
    /// <summary>At or under this many units (below 5 percent) the special case may hold.</summary>
    public const int SpecialCaseMaxUnits = 83;

    private static EnergyManager instance;

    public static EnergyManager Instance => instance ??= AppScope.Track(new EnergyManager(), () => instance = null);

    private int currentEnergy;
    /// <summary>Seconds consumed during this run.</summary>
    public int consumedEnergy;
    private readonly InGameManagerMB inGameManagerMB;
    /// <summary>The meter runs while the engine's clock is below this.</summary>
    public float consumingEnergyTillTime;
    public bool specialCaseEventWasSent;
    public bool introductionNoInternetMessageWasDisplayed;

    private EnergyManager()
    {
        CreationLog.Singleton(this);
        inGameManagerMB = Engine.Scene.SceneGraph.Current?.FindObjectsOfType<InGameManagerMB>(true).FirstOrDefault();
        ConfigurationManager.Instance.CollectingParametersData += data => data.Energy = currentEnergy;
        var adverts = AdvertisementsManager.Instance;
        adverts.RefillPercentEnergy = RefillPercentEnergy;
        adverts.CanRefillBasedOnEnergy = () => EnoughEnergyManager.Instance.CanRefillBasedOnEnergy();
        UI.Messages.MessageBoxNeighbours.RefillEnergy.Value = percent => Instance.RefillPercentEnergy(percent);
        UI.Messages.MessageBoxNeighbours.EnergyPercentText.Value = () => Instance.GetEnergyPercentageTxt();
        UI.Messages.MessageBoxNeighbours.UpdateEnergyBarVisibility.Value = () => ScenesManager.Instance.UpdateEnergyBarVisibility();
        UI.Messages.MessageBoxNeighbours.ShowRewardingAdsToGetEnergy.Value =
            (isFirstAds, skippable) => AdvertisementsManager.Instance.ShowRewardingAdsToGetEnergy(isFirstAds, skippable);
        UI.Messages.MessageBoxNeighbours.ShowRewardingAdsToGetAModelProcess.Value = () => AdvertisementsManager.Instance.ShowRewardingAdsToGetAModelProcess();
    }

    /// <summary>The store in units; a value below 0 is stored as 0. The bar, the batteries and the advert buttons follow.</summary>
    public int CurrentEnergy
    {
        get => currentEnergy;
        set
        {
            currentEnergy = Math.Max(value, 0);
            inGameManagerMB?.UpdateEnergyBar(GetEnergyPercentage());
            SetBatteriesVisible(GetBatteriesVisibility());
            AdvertisementsManager.Instance.UpdateButtons();
        }
    }

    /// <summary>Whole percent of a full store, rounded down.</summary>
    public int GetEnergyPercentage() => Math.Min(100, currentEnergy * 100 / MaxEnergyInSeconds);

    public string GetEnergyPercentageTxt() => GetEnergyPercentage().ToString(CultureInfo.InvariantCulture);

    public bool IsAnyEnergy() => currentEnergy > 0;

    /// <summary>The stored value at start-up, brought into 50 to 1680.</summary>
    public void InitEnergy(int units) => CurrentEnergy = Math.Min(Math.Max(units, minInitialEnergy), MaxEnergyInSeconds);

    /// <summary>Adds units, capped at a full store.</summary>
    public void IncreaseEnergy(int units) => CurrentEnergy = Math.Min(currentEnergy + units, MaxEnergyInSeconds);

    /// <summary>Units a refill of that many percent adds, computed in single precision and truncated.</summary>
    public static int RefillUnits(float percent)
    {
        float share = (percent + percent) / 100f;
        float seconds = share * SecondsIn1Minute;
        float units = seconds * DefaultRefillAmountInMinutes;
        return (int)units;
    }

    /// <summary>Adds the refill of that many percent and lets the bar animate the rise.</summary>
    public void RefillPercentEnergy(float percent)
    {
        IncreaseEnergy(RefillUnits(percent));
        inGameManagerMB?.LerpEnergyIncrease(GetEnergyPercentage(), (int)percent);
    }

    /// <summary>An energy-using action runs: the meter runs for the next 10 seconds.</summary>
    public void IsUsingEnergy()
    {
        if (AnimationPlayer.Instance.isPlaying || GameController.IsStarting) return;
        var scenes = ScenesManager.Instance;
        if (!scenes.IsInGame || scenes.IsInventoryOpen) return;
        consumingEnergyTillTime = Time.Seconds + DurationEnergyConsum;
    }

    /// <summary>The meter runs: before its end time, with no help animation playing or being recorded.</summary>
    public bool IsConsumingEnergy() =>
        Time.Seconds < consumingEnergyTillTime && !AnimationPlayer.Instance.isPlaying && !AnimationStepsRecorder.IsRecording;

    /// <summary>
    /// Under 5 percent with no energy advert to show while online: nothing is consumed, locked or refused,
    /// so a user who cannot be shown an advert is never stopped.
    /// </summary>
    public bool IsInSpecialCase()
    {
        bool special = currentEnergy <= SpecialCaseMaxUnits && !AdvertisementsManager.Instance.IsEnergyAdvertisementAvailable()
            && InternetManager.IsInternetAvailable();
        if (special && !specialCaseEventWasSent)
        {
            specialCaseEventWasSent = true;
            CustomEventSender.Instance.SendEvent("NoEnergySpecialCase");
        }
        return special;
    }

    public bool HasEnergyOrIsInSpecialCase() => IsAnyEnergy() || IsInSpecialCase();

    /// <summary>Takes a unit while the meter runs (outside the special case); the last unit empties the store.</summary>
    public void ConsumEnergyIfAny()
    {
        if (!IsConsumingEnergy() || IsInSpecialCase()) return;
        if (currentEnergy < 2)
        {
            CurrentEnergy = 0;
            return;
        }
        CurrentEnergy = currentEnergy - Constants.EnergyConsumed;
        consumedEnergy++;
        HandleCheckInternetConnectionIntroductionMessage();
    }

    /// <summary>Once per run, after more than 7 consumed seconds at 20 percent or less: energy needs the internet.</summary>
    public void HandleCheckInternetConnectionIntroductionMessage()
    {
        if (introductionNoInternetMessageWasDisplayed || consumedEnergy <= 7 || GetEnergyPercentage() > 20) return;
        introductionNoInternetMessageWasDisplayed = true;
        EnoughEnergyManager.Instance.DisplayTurnOnInternetIfNotOnMessage();
    }

    /// <summary>The batteries show when the store is empty, no help animation plays and the special case does not hold.</summary>
    public bool GetBatteriesVisibility() => !IsAnyEnergy() && !AnimationPlayer.Instance.isPlaying && !IsInSpecialCase();

    public void SetBatteriesVisible(bool visible)
    {
        var batteries = inGameManagerMB?.Batteries;
        if (batteries == null) return;
        foreach (var battery in batteries) battery?.SetActive(visible);
    }

    /// <summary>Every screen change: on the editor, the energy screen and the energy messages the editor decides; elsewhere the bar hides.</summary>
    public void UpdateEnergyBarVisibility(SceneTypes shown)
    {
        if (inGameManagerMB == null) return;
        bool energyScreen = shown is SceneTypes.InGame or SceneTypes.EnergyNeeded
            || (shown == SceneTypes.MessageBox && IsEnergyQuestion(ScenesManager.Instance.QuestionsMessagesManager?.CurrentQuestionTag ?? default));
        if (energyScreen) inGameManagerMB.UpdateEnergyBarVisibility();
        else inGameManagerMB.HideEnergyBar();
    }

    private static bool IsEnergyQuestion(UI.Messages.QuestionTag tag) => tag is UI.Messages.QuestionTag.WatchAdsToReloadEnergyWhenNoEnergy
        or UI.Messages.QuestionTag.WatchAdsToReloadEnergyWhenEnergy or UI.Messages.QuestionTag.WatchAdsToReloadEnergyWhenEnergyMoreThan50Percent
        or UI.Messages.QuestionTag.WatchedAdsWithWatchAnotherAdsQuestion or UI.Messages.QuestionTag.WatchedAdsWithoutWatchAnotherAdsQuestion
        or UI.Messages.QuestionTag.WatchedAdsSkipped or UI.Messages.QuestionTag.Watched2ndAds or UI.Messages.QuestionTag.EnergyInfo
        or UI.Messages.QuestionTag.EnergyNoAdvertisementsAvailable or UI.Messages.QuestionTag.GetModelNoInternetAvailable
        or UI.Messages.QuestionTag.GetModelNoAdvertisementsAvailable or UI.Messages.QuestionTag.AdsSkippedForEnergy
        or UI.Messages.QuestionTag.EnergyNoInternetAvailableNeededSoon or UI.Messages.QuestionTag.EnergyNoInternetAvailableNeededNow;
}
