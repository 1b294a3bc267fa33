using Plinthos.Engine.Core;

namespace Plinthos.Core;

/// <summary>
/// The once-a-second energy step, the gate in front of energy-using actions, the energy questions, and
/// the locking of the tools while the store is empty.
/// </summary>
public sealed class EnoughEnergyManager
{
    /// <summary>Below this percent the store can be refilled by an advert.</summary>
    public const float EnergyPercentageLimitToBeAbleToRefill = 60.0f;

    private static readonly AppStatic<EnoughEnergyManager> instanceSlot = new();
    private static EnoughEnergyManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static EnoughEnergyManager Instance => instance ??= new EnoughEnergyManager();

    /// <summary>The tools are locked for lack of energy.</summary>
    public bool isUIlocked;
    public bool wasSentNoEnergyAdsAvailable;
    public bool wasSentNoEnergyNoInternet;
    private bool _wasPauseBeforeNoEnergy;

    private EnoughEnergyManager() => CreationLog.Singleton(this);

    private static EnergyManager Energy => EnergyManager.Instance;

    private static IEnergyEnvironment App => EnergyManager.Instance.Environment;

    /// <summary>The once-a-second step: batteries, consumption, then lock or unlock.</summary>
    public void HandleEnergy()
    {
        var energy = Energy;
        var app = App;
        if (app == null) return;
        energy.SetBatteriesVisible(energy.GetBatteriesVisibility());
        if (app.IsHelpAnimationPlaying) return;
        if (!Constants.IsProductionVersion && !app.CanConsumeOnThisScreen) return;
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
    /// the special case. Otherwise the empty-energy sound plays, the user is told how to refill, and false.
    /// </summary>
    public bool HasEnoughEnergyOtherwiseAskQuestion()
    {
        var energy = Energy;
        var app = App;
        if (app == null || app.IsHelpAnimationPlaying || energy.IsAnyEnergy() || energy.IsInSpecialCase()) return true;
        app.PlaySound(SoundType3D.EnergyToolSoundWithoutEnergy);
        bool advert = app.IsEnergyAdvertisementAvailable;
        bool internet = app.IsInternetAvailable;
        if (advert)
        {
            app.AskToRefillWhenNoEnergy();
            if (!wasSentNoEnergyAdsAvailable)
            {
                wasSentNoEnergyAdsAvailable = true;
                app.SendEvent("NoEnergyAdsAvailable");
            }
        }
        else if (internet)
        {
            Log.Error("Unexpected case: IsEnergyAdvertisementAvailable: " + advert + " IsInternetAvailable:  " + internet);
            app.SayEnergyNoInternetAvailableNeededNow();
        }
        else
        {
            app.SayEnergyNoInternetAvailableNeededNow();
            if (!wasSentNoEnergyNoInternet)
            {
                wasSentNoEnergyNoInternet = true;
                app.SendEvent("NoEnergyNoInternet");
            }
        }
        return false;
    }

    /// <summary>The energy bar was tapped: unless a help animation plays, the gate, then the energy question or notice.</summary>
    public void EnergyBarAction()
    {
        var app = App;
        if (app == null) return;
        app.PlaySound(SoundType3D.SelectTool);
        if (app.IsHelpAnimationPlaying) return;
        if (HasEnoughEnergyOtherwiseAskQuestion()) DisplayEnergyMessage();
    }

    /// <summary>Chooses and opens the energy question or notice for the store and what can refill it.</summary>
    public void DisplayEnergyMessage()
    {
        var app = App;
        if (app == null) return;
        app.HideInventories();
        var energy = Energy;
        int percent = energy.GetEnergyPercentage();
        bool advert = app.IsEnergyAdvertisementAvailable;
        if (percent < EnergyPercentageLimitToBeAbleToRefill && advert)
        {
            if (!energy.IsAnyEnergy()) app.AskToRefillWhenNoEnergy();
            else if (percent < 50) app.AskToRefillWhenEnergy();
            else app.AskToRefillWhenEnergyMoreThan50Percent();
        }
        else if (app.IsInternetAvailable || advert)
        {
            if (advert) app.SayEnergyInfo();
            else app.SayNoAdvertisementsAvailableForEnergy();
        }
        else if (energy.IsAnyEnergy()) app.SayEnergyNoInternetAvailableNeededSoon();
        else app.SayEnergyNoInternetAvailableNeededNow();
    }

    /// <summary>
    /// Tells an offline user that energy needs the internet; nothing while an advert plays, when online, or
    /// when an energy advert can be shown anyway (the app's own rewarded pause needs no network).
    /// </summary>
    public void DisplayTurnOnInternetIfNotOnMessage()
    {
        var app = App;
        if (app == null || app.IsAdvertPlaying || app.IsInternetAvailable || app.IsEnergyAdvertisementAvailable) return;
        if (Energy.IsAnyEnergy()) app.SayEnergyNoInternetAvailableNeededSoon();
        else app.SayEnergyNoInternetAvailableNeededNow();
    }

    /// <summary>Below 60 percent.</summary>
    public bool CanRefillBasedOnEnergy() => Energy.GetEnergyPercentage() < EnergyPercentageLimitToBeAbleToRefill;

    /// <summary>Out of energy: the agents stop, the out-of-energy sound plays, nothing stays selected, navigate-by-click ends.</summary>
    public void LockUI()
    {
        var app = App;
        if (app == null) return;
        _wasPauseBeforeNoEnergy = app.AreAgentsPaused;
        if (!app.AreAgentsPaused) app.AreAgentsPaused = true;
        app.PlaySound(SoundType3D.EnergyOutOfEnergy);
        app.ReleaseTools();
    }

    /// <summary>Energy again: the agents resume unless they were paused before the lock.</summary>
    public void UnlockUI()
    {
        if (!_wasPauseBeforeNoEnergy && App != null) App.AreAgentsPaused = false;
    }
}
