using Plinthos.Engine.Core;
using Plinthos.Help;
using Plinthos.Model;
using Plinthos.Play;
using Plinthos.Services;
using Plinthos.Tools;
using Plinthos.UI.Messages;
using Plinthos.UI.Sounds;

namespace Plinthos.Frame;

/// <summary>
/// The once-a-second energy step, the gate in front of energy-using actions, the energy questions, and
/// the locking of the tools while the store is empty.
/// </summary>
public sealed class EnoughEnergyManager
{
    /// <summary>Below this percent the store can be refilled by an advert.</summary>
    public const float EnergyPercentageLimitToBeAbleToRefill = 60.0f;

    private static EnoughEnergyManager instance;

    public static EnoughEnergyManager Instance => instance ??= AppScope.Track(new EnoughEnergyManager(), () => instance = null);

    /// <summary>The tools are locked for lack of energy.</summary>
    public bool isUIlocked;
    public bool wasSentNoEnergyAdsAvailable;
    public bool wasSentNoEnergyNoInternet;
    private bool _wasPauseBeforeNoEnergy;

    private EnoughEnergyManager() => CreationLog.Singleton(this);

    private static EnergyManager Energy => EnergyManager.Instance;

    /// <summary>The once-a-second step: batteries, consumption, then lock or unlock.</summary>
    public void HandleEnergy()
    {
        var energy = Energy;
        energy.SetBatteriesVisible(energy.GetBatteriesVisibility());
        if (AnimationPlayer.Instance.isPlaying) return;
        if (!Constants.IsProductionVersion && !ScenesManager.Instance.IsInGame) return;
        energy.ConsumEnergyIfAny();
        if (!energy.IsAnyEnergy() && !energy.IsInSpecialCase())
        {
            if (!isUIlocked)
            {
                LockUI();
                isUIlocked = true;
            }
        }
        else if (isUIlocked)
        {
            UnlockUI();
            isUIlocked = false;
        }
    }

    /// <summary>
    /// True when an energy-using action may go ahead: while a help animation plays, with energy left, or in
    /// the special case. Otherwise the empty-energy sound plays, the user is asked to refill, and false.
    /// </summary>
    public bool HasEnoughEnergyOtherwiseAskQuestion()
    {
        var energy = Energy;
        if (AnimationPlayer.Instance.isPlaying || energy.IsAnyEnergy() || energy.IsInSpecialCase()) return true;
        SoundsController.Instance.PlayEnergyToolSoundWithoutEnergy();
        bool advert = AdvertisementsManager.Instance.IsEnergyAdvertisementAvailable();
        bool internet = InternetManager.IsInternetAvailable();
        if (advert)
        {
            MessagesManager.Instance.AskToRefillWhenNoEnergy();
            if (!wasSentNoEnergyAdsAvailable)
            {
                wasSentNoEnergyAdsAvailable = true;
                CustomEventSender.Instance.SendEvent("NoEnergyAdsAvailable");
            }
        }
        else if (internet)
        {
            Log.Error("Unexpected case: IsEnergyAdvertisementAvailable: " + advert + " IsInternetAvailable:  " + internet);
            MessagesManager.Instance.SayEnergyNoInternetAvailableNeededNow();
        }
        else
        {
            MessagesManager.Instance.SayEnergyNoInternetAvailableNeededNow();
            if (!wasSentNoEnergyNoInternet)
            {
                wasSentNoEnergyNoInternet = true;
                CustomEventSender.Instance.SendEvent("NoEnergyNoInternet");
            }
        }
        return false;
    }

    /// <summary>The energy bar was tapped: unless a help animation plays, the gate, then the energy question or notice.</summary>
    public void EnergyBarAction()
    {
        SoundsController.Instance.PlayClickSound();
        if (AnimationPlayer.Instance.isPlaying) return;
        if (HasEnoughEnergyOtherwiseAskQuestion()) DisplayEnergyMessage();
    }

    /// <summary>Chooses and opens the energy question or notice for the store and what can refill it.</summary>
    public void DisplayEnergyMessage()
    {
        ScenesManager.Instance.HideInventories();
        var energy = Energy;
        var messages = MessagesManager.Instance;
        int percent = energy.GetEnergyPercentage();
        bool advert = AdvertisementsManager.Instance.IsEnergyAdvertisementAvailable();
        if (percent < EnergyPercentageLimitToBeAbleToRefill && advert)
        {
            if (!energy.IsAnyEnergy()) messages.AskToRefillWhenNoEnergy();
            else if (percent < 50) messages.AskToRefillWhenEnergy();
            else messages.AskToRefillWhenEnergyMoreThan50Percent();
        }
        else if (InternetManager.IsInternetAvailable() || advert)
        {
            if (advert) messages.SayEnergyInfo();
            else messages.SayNoAdvertisementsAvailableForEnergy();
        }
        else if (energy.IsAnyEnergy()) messages.SayEnergyNoInternetAvailableNeededSoon();
        else messages.SayEnergyNoInternetAvailableNeededNow();
    }

    /// <summary>
    /// Tells an offline user that energy needs the internet; nothing while an advert plays, when online, or
    /// when an energy advert can be shown anyway (the app's own rewarded pause needs no network).
    /// </summary>
    public void DisplayTurnOnInternetIfNotOnMessage()
    {
        if (AdvertisementsManager.Instance.IsPlaying || InternetManager.IsInternetAvailable()) return;
        if (AdvertisementsManager.Instance.IsEnergyAdvertisementAvailable()) return;
        if (Energy.IsAnyEnergy()) MessagesManager.Instance.SayEnergyNoInternetAvailableNeededSoon();
        else MessagesManager.Instance.SayEnergyNoInternetAvailableNeededNow();
    }

    /// <summary>Below 60 percent.</summary>
    public bool CanRefillBasedOnEnergy() => Energy.GetEnergyPercentage() < EnergyPercentageLimitToBeAbleToRefill;

    /// <summary>Out of energy: the agents stop, the out-of-energy sound plays, nothing stays selected, navigate-by-click ends.</summary>
    public void LockUI()
    {
        var agents = NavMeshAgentsUpdater.Instance;
        _wasPauseBeforeNoEnergy = agents.IsNavInPause;
        if (!agents.IsNavInPause) agents.IsNavInPause = true;
        SoundsController.Instance.PlayEnergyOutOfEnergySound();
        SelectedElements.Instance.DeselectSelectedElements(true);
        ToolModeSelector.Instance.SetMouseModeIfNavigationByClick();
    }

    /// <summary>Energy again: the agents resume unless they were paused before the lock.</summary>
    public void UnlockUI()
    {
        if (!_wasPauseBeforeNoEnergy) NavMeshAgentsUpdater.Instance.IsNavInPause = false;
    }
}
