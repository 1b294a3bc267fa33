using Plinthos.Engine.Core;

namespace Plinthos.Tools;

/// <summary>Applies selection changes made by touch.</summary>
public sealed class SelectionSetter
{
    private static SelectionSetter instance;

    public static SelectionSetter Instance => instance ??= AppScope.Track(new SelectionSetter(), () => instance = null);

    private SelectionSetter() => CreationLog.Singleton(this);
}
