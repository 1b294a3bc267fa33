using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Model;

/// <summary>Finds the node under which element objects are placed.</summary>
public sealed class GeneratedElementsTransformGetter
{
    private static GeneratedElementsTransformGetter instance;

    public static GeneratedElementsTransformGetter Instance => instance ??= AppScope.Track(new GeneratedElementsTransformGetter(), () => instance = null);

    private GeneratedElementsTransformGetter() => CreationLog.Singleton(this);
}
