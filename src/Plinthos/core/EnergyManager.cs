using Plinthos.Engine.Core;

namespace Plinthos.Core;

/// <summary>The user's store of energy units: one unit is one second of active use, 1680 a full store.</summary>
public sealed class EnergyManager
{
    /// <summary>A full store, in units (28 minutes).</summary>
    public const int MaxEnergyInSeconds = 1680;
    /// <summary>The least a run starts with, in units.</summary>
    public const int minInitialEnergy = 50;

    private static EnergyManager instance;

    public static EnergyManager Instance => instance ??= AppScope.Track(new EnergyManager(), () => instance = null);

    private int currentEnergy;

    private EnergyManager() => CreationLog.Singleton(this);

    /// <summary>The store in units, never below 0.</summary>
    public int CurrentEnergy
    {
        get => currentEnergy;
        set => currentEnergy = Math.Max(value, 0);
    }

    /// <summary>The store as a whole percentage of a full store, at most 100.</summary>
    public int GetEnergyPercentage() => Math.Min(100, currentEnergy * 100 / MaxEnergyInSeconds);

    public bool IsAnyEnergy() => currentEnergy > 0;

    /// <summary>The stored units at start-up, raised to at least 50 and lowered to at most a full store.</summary>
    public void InitEnergy(int units) => CurrentEnergy = Math.Min(Math.Max(units, minInitialEnergy), MaxEnergyInSeconds);

    /// <summary>Adds units, capped at a full store.</summary>
    public void IncreaseEnergy(int units) => CurrentEnergy = Math.Min(currentEnergy + units, MaxEnergyInSeconds);
}
