using Plinthos.Engine.Core;

namespace Plinthos.Frame;

/// <summary>Registry of the named interface fields and the visibility pass that shows the fields of the current tool mode.</summary>
public sealed class InGameUIHandler
{
    private static InGameUIHandler instance;

    public static InGameUIHandler Instance => instance ??= AppScope.Track(new InGameUIHandler(), () => instance = null);

    private InGameUIHandler() => CreationLog.Singleton(this);
}
