using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Parameters;

/// <summary>Plugs the touch handlers of the current parameter into the tool modes.</summary>
public sealed class ParametersTouchHandlersSetter
{
    private static ParametersTouchHandlersSetter instance;

    public static ParametersTouchHandlersSetter Instance => instance ??= AppScope.Track(new ParametersTouchHandlersSetter(), () => instance = null);

    private ParametersTouchHandlersSetter() => CreationLog.Singleton(this);
}
