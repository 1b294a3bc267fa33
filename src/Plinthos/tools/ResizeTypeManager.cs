using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Tools;

/// <summary>Refreshes the resize-type icon and handle colours for the current selection.</summary>
public sealed class ResizeTypeManager
{
    private static ResizeTypeManager instance;

    public static ResizeTypeManager Instance => instance ??= AppScope.Track(new ResizeTypeManager(), () => instance = null);

    private ResizeTypeManager() => CreationLog.Singleton(this);
}
