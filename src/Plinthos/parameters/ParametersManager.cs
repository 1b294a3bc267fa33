using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Parameters;

/// <summary>Keeps the current parameter kind and colours its buttons.</summary>
public sealed class ParametersManager
{
    private static ParametersManager instance;

    public static ParametersManager Instance => instance ??= AppScope.Track(new ParametersManager(), () => instance = null);

    private ParametersManager() => CreationLog.Singleton(this);
}
