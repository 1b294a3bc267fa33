using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Model;

/// <summary>The element store: id-keyed dictionaries of the creation, the help world and the user-guide model.</summary>
public sealed class GeneratedElementsManager
{
    private static GeneratedElementsManager instance;

    public static GeneratedElementsManager Instance => instance ??= AppScope.Track(new GeneratedElementsManager(), () => instance = null);

    private GeneratedElementsManager() => CreationLog.Singleton(this);
}
