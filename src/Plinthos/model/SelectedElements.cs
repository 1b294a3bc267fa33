using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Model;

/// <summary>Queries over the selected elements, in store order.</summary>
public sealed class SelectedElements
{
    private static SelectedElements instance;

    public static SelectedElements Instance => instance ??= AppScope.Track(new SelectedElements(), () => instance = null);

    private SelectedElements() => CreationLog.Singleton(this);
}
