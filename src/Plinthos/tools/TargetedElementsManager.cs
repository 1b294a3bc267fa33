using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Tools;

/// <summary>Decides which elements a parameter change targets.</summary>
public sealed class TargetedElementsManager
{
    private static TargetedElementsManager instance;

    public static TargetedElementsManager Instance => instance ??= AppScope.Track(new TargetedElementsManager(), () => instance = null);

    private TargetedElementsManager() => CreationLog.Singleton(this);
}
