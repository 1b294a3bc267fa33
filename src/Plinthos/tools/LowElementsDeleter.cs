using Plinthos.Engine.Core;

namespace Plinthos.Tools;

/// <summary>Removes elements that fell below the floor.</summary>
public sealed class LowElementsDeleter
{
    private static LowElementsDeleter instance;

    public static LowElementsDeleter Instance => instance ??= AppScope.Track(new LowElementsDeleter(), () => instance = null);

    private LowElementsDeleter() => CreationLog.Singleton(this);
}
