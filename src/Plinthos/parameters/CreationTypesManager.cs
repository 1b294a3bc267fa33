using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Parameters;

/// <summary>Keeps the current creation type: single or multiple, direct or as a line.</summary>
public sealed class CreationTypesManager
{
    private static CreationTypesManager instance;

    public static CreationTypesManager Instance => instance ??= AppScope.Track(new CreationTypesManager(), () => instance = null);

    private CreationTypesManager() => CreationLog.Singleton(this);

    /// <summary>True: an element is created at once by a tap; false: elements are created as a line.</summary>
    public bool CreationTypeIsDirect;
    /// <summary>True: one element per creation gesture.</summary>
    public bool CreationTypeIsSingle = true;

    /// <summary>Creation type single and not direct.</summary>
    public void DefaultInit()
    {
        CreationTypeIsSingle = true;
        CreationTypeIsDirect = false;
    }
}
