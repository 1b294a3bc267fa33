using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Parameters;

/// <summary>The shape catalogue keyed by shape type, and the only way to make the scene object of a shape.</summary>
public sealed class PrefabsManager
{
    private static PrefabsManager instance;

    public static PrefabsManager Instance => instance ??= AppScope.Track(new PrefabsManager(), () => instance = null);

    private PrefabsManager() => CreationLog.Singleton(this);
}
