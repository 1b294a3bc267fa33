using Plinthos.Engine.Core;
using Plinthos.Frame;
using Plinthos.UI;

namespace Plinthos.Play;

/// <summary>Switches between the workshop (grid, axes and flat ground) and the 3D world.</summary>
public sealed class WorkshopToWorldSwitchGridManager
{
    private static WorkshopToWorldSwitchGridManager instance;

    public static WorkshopToWorldSwitchGridManager Instance => instance ??= AppScope.Track(new WorkshopToWorldSwitchGridManager(), () => instance = null);

    private WorkshopToWorldSwitchGridManager() => CreationLog.Singleton(this);

    /// <summary>True while the workshop view is shown rather than the 3D world.</summary>
    public bool isInWorkshop = true;

    /// <summary>The 3D world is shown instead of the workshop.</summary>
    public bool IsIn3DWorld => !isInWorkshop;

    /// <summary>The world's ground is shown (the 3D world, without the workshop's axes).</summary>
    public bool Is3DWorldGroundDisplayed => !isInWorkshop;

    /// <summary>The workshop grid's world position.</summary>
    public System.Numerics.Vector3 GridWorldPosition => System.Numerics.Vector3.Zero;

    /// <summary>The workshop grid's world rotation.</summary>
    public System.Numerics.Quaternion GridAngle => System.Numerics.Quaternion.Identity;

    /// <summary>Returns to the workshop grid when a screenshot had switched to the world.</summary>
    public void SwitchBackToWorkshopIfNeeded() => ComesLater.Say("WorkshopToWorldSwitchGridManager.SwitchBackToWorkshopIfNeeded");
}
