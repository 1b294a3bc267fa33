using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Tools;

/// <summary>Converts selected elements to another shape.</summary>
public sealed class PrefabConverter
{
    private static PrefabConverter instance;

    public static PrefabConverter Instance => instance ??= AppScope.Track(new PrefabConverter(), () => instance = null);

    private PrefabConverter() => CreationLog.Singleton(this);
}
