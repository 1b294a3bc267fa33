using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.UI;

/// <summary>Keeps the interface sliders, one per slider kind.</summary>
public sealed class SlidersManager
{
    private static SlidersManager instance;

    public static SlidersManager Instance => instance ??= AppScope.Track(new SlidersManager(), () => instance = null);

    private SlidersManager() => CreationLog.Singleton(this);

    /// <summary>Not built yet, so it does nothing; once built: creates one slider entry per slider kind, in enum order.</summary>
    public void InitAwakeSliders() { }
}
