using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Help;

/// <summary>The tutorial levels and their objectives.</summary>
public sealed class LevelsManager
{
    private static LevelsManager instance;

    public static LevelsManager Instance => instance ??= AppScope.Track(new LevelsManager(), () => instance = null);

    private LevelsManager() => CreationLog.Singleton(this);
}
