using Plinthos.CameraControl;
using Plinthos.Engine.Core;
using Plinthos.UI;

namespace Plinthos.Frame;

// What the in-game buttons ask of the editor component: the first-minute flag and the navigation hint.
public partial class InGameManagerMB
{
    /// <summary>Name of the delayed update of the navigation-drag hint.</summary>
    public const string UpdateNavigationDragInfoTimerName = "UpdateNavigationDragInfo";

    /// <summary>Seconds of use after which the first minute is done.</summary>
    public const float FirstMinuteSeconds = 60f;

    /// <summary>True once the first minute of use has passed.</summary>
    public static bool FirstMinuteDone => Time.UnscaledTime >= FirstMinuteSeconds;

    /// <summary>Cancels and re-schedules the update of the navigation-drag hint, 4 s from now.</summary>
    public void UpdateNavigationDragInfoAfterDelay()
    {
        CancelTimer(UpdateNavigationDragInfoTimerName);
        StartTimer(UpdateNavigationDragInfoTimerName, 4f, () => NavigationSwitcher.Instance.ShowNavigationSidesInfo());
    }
}
