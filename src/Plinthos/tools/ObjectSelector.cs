using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Tools;

/// <summary>Selects and deselects the touched element.</summary>
public sealed class ObjectSelector
{
    private static ObjectSelector instance;

    public static ObjectSelector Instance => instance ??= AppScope.Track(new ObjectSelector(), () => instance = null);

    private ObjectSelector() => CreationLog.Singleton(this);
}
