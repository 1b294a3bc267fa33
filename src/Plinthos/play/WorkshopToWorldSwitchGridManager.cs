using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Play;

/// <summary>Switches between the workshop (grid, axes and flat ground) and the 3D world.</summary>
public sealed class WorkshopToWorldSwitchGridManager
{
    private static WorkshopToWorldSwitchGridManager instance;

    public static WorkshopToWorldSwitchGridManager Instance => instance ??= AppScope.Track(new WorkshopToWorldSwitchGridManager(), () => instance = null);

    private WorkshopToWorldSwitchGridManager() => CreationLog.Singleton(this);

    /// <summary>True while the workshop view is shown rather than the 3D world.</summary>
    public bool isInWorkshop = true;
}
