using Plinthos.Engine.Core;

namespace Plinthos.Core;

/// <summary>Runs the once-a-second energy step and stands in front of energy-using actions, asking the user when energy runs out.</summary>
public sealed class EnoughEnergyManager
{
    private static EnoughEnergyManager instance;

    public static EnoughEnergyManager Instance => instance ??= AppScope.Track(new EnoughEnergyManager(), () => instance = null);

    private EnoughEnergyManager() => CreationLog.Singleton(this);

    /// <summary>Whether there is energy for an action. Not built yet: energy is not counted, so there always is; once built, the energy economy asks for a refill when there is none.</summary>
    public bool HasEnoughEnergyOtherwiseAskQuestion() => true;

    /// <summary>Not built yet, so it does nothing; once built: the once-a-second energy step, driven by the editor's one-second timer.</summary>
    public void HandleEnergy() { }
}
