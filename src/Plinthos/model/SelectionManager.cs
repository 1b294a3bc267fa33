using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Model;

/// <summary>Selects and releases elements and keeps the selection rules.</summary>
public sealed class SelectionManager
{
    private static SelectionManager instance;

    public static SelectionManager Instance => instance ??= AppScope.Track(new SelectionManager(), () => instance = null);

    private SelectionManager() => CreationLog.Singleton(this);
}
