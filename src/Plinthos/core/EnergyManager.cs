using System.Globalization;
using Plinthos.Engine.Core;

namespace Plinthos.Core;

/// <summary>
/// The energy store: units of one second of active use, 1680 to a full store (28 minutes). Every
/// energy-using action keeps the meter running for the next 10 seconds; the once-a-second step takes a unit
/// while it runs. The store is kept in the configuration; the bar and the battery icons follow it.
/// </summary>
public sealed class EnergyManager
{
    /// <summary>A full store, in units (28 minutes).</summary>
    public const int MaxEnergyInSeconds = 1680;
    /// <summary>The least a run starts with, in units.</summary>
    public const int minInitialEnergy = 50;
    public const float DurationEnergyConsum = 10.0f;
    public const float DefaultRefillAmountInMinutes = 14.0f;
    public const int NumberOfRefillToGetMax = 2;
    public const int SecondsIn1Minute = 60;
    public const int EnergyPercentageWhenSkip = 5;
    /// <summary>At or under this many units (below 5 percent) the special case may hold.</summary>
    public const int SpecialCaseMaxUnits = 83;

    private static readonly AppStatic<EnergyManager> instanceSlot = new();
    private static EnergyManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static EnergyManager Instance => instance ??= new EnergyManager();

    private int currentEnergy;
    /// <summary>Seconds consumed during this run.</summary>
    public int consumedEnergy;
    /// <summary>The meter runs while the engine's clock is below this.</summary>
    public float consumingEnergyTillTime;
    public bool specialCaseEventWasSent;
    public bool introductionNoInternetMessageWasDisplayed;

    private EnergyManager() => CreationLog.Singleton(this);

    private IEnergyEnvironment environment;

    /// <summary>What the economy reads of the app; set by the app's frame at start-up, which then shows the store.</summary>
    public IEnergyEnvironment Environment
    {
        get => environment;
        set
        {
            environment = value;
            environment?.EnergyChanged(GetEnergyPercentage());
        }
    }

    /// <summary>The store in units; a value below 0 is stored as 0. The bar, the batteries and the advert buttons follow.</summary>
    public int CurrentEnergy
    {
        get => currentEnergy;
        set
        {
            currentEnergy = Math.Max(value, 0);
            Environment?.EnergyChanged(GetEnergyPercentage());
            SetBatteriesVisible(GetBatteriesVisibility());
        }
    }

    /// <summary>The store as a whole percentage of a full store, at most 100.</summary>
    public int GetEnergyPercentage() => Math.Min(100, currentEnergy * 100 / MaxEnergyInSeconds);

    public string GetEnergyPercentageTxt() => GetEnergyPercentage().ToString(CultureInfo.InvariantCulture);

    public bool IsAnyEnergy() => currentEnergy > 0;

    /// <summary>The stored units at start-up, raised to at least 50 and lowered to at most a full store.</summary>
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
        Environment?.EnergyRefilled(GetEnergyPercentage(), percent);
    }

    /// <summary>An energy-using action runs: the meter runs for the next 10 seconds.</summary>
    public void IsUsingEnergy()
    {
        var app = Environment;
        if (app == null || app.IsHelpAnimationPlaying || !app.CanMeterStart) return;
        consumingEnergyTillTime = Time.Seconds + DurationEnergyConsum;
    }

    /// <summary>The meter runs: before its end time, with no help animation playing or being recorded.</summary>
    public bool IsConsumingEnergy() =>
        Time.Seconds < consumingEnergyTillTime && Environment != null && !Environment.IsHelpAnimationPlaying && !Environment.IsHelpAnimationRecording;

    /// <summary>
    /// Under 5 percent with no energy advert to show while online: nothing is consumed, locked or refused,
    /// so a user who cannot be shown an advert is never stopped.
    /// </summary>
    public bool IsInSpecialCase()
    {
        var app = Environment;
        if (app == null) return false;
        bool special = currentEnergy <= SpecialCaseMaxUnits && !app.IsEnergyAdvertisementAvailable && app.IsInternetAvailable;
        if (special && !specialCaseEventWasSent)
        {
            specialCaseEventWasSent = true;
            app.SendEvent("NoEnergySpecialCase");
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
    public bool GetBatteriesVisibility() =>
        !IsAnyEnergy() && Environment != null && !Environment.IsHelpAnimationPlaying && !IsInSpecialCase();

    public void SetBatteriesVisible(bool visible) => Environment?.SetBatteriesVisible(visible);
}
