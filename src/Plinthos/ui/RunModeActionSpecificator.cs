using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.UI;

/// <summary>Closes the open parameter panel and switches between play world and workshop when needed.</summary>
public sealed class RunModeActionSpecificator
{
    private static RunModeActionSpecificator instance;

    public static RunModeActionSpecificator Instance => instance ??= AppScope.Track(new RunModeActionSpecificator(), () => instance = null);

    private RunModeActionSpecificator() => CreationLog.Singleton(this);
}
