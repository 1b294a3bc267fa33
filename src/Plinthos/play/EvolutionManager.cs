using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Play;

/// <summary>The evolution feature, dormant in normal use.</summary>
public sealed class EvolutionManager
{
    private static EvolutionManager instance;

    public static EvolutionManager Instance => instance ??= AppScope.Track(new EvolutionManager(), () => instance = null);

    private EvolutionManager() => CreationLog.Singleton(this);

    /// <summary>The once-a-second breeding step (dormant).</summary>
    public void HandleBreeding() { }
}
