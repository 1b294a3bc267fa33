using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Tools;

/// <summary>Draws and removes the axis graphics of elements.</summary>
public sealed class DimensionsGenerator
{
    private static DimensionsGenerator instance;

    public static DimensionsGenerator Instance => instance ??= AppScope.Track(new DimensionsGenerator(), () => instance = null);

    private DimensionsGenerator() => CreationLog.Singleton(this);
}
