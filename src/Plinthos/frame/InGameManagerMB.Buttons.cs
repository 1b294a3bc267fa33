using Plinthos.CameraControl;

namespace Plinthos.Frame;

// What the in-game buttons ask of the editor component: the navigation hint, brought up to date a little later.
public partial class InGameManagerMB
{
    /// <summary>Cancels and re-schedules the update of the navigation-drag hint, 4 s from now.</summary>
    public void UpdateNavigationDragInfoAfterDelay()
    {
        CancelTimer(EditorTimers.UpdateNavigationDragInfo);
        StartTimer(EditorTimers.UpdateNavigationDragInfo, 4f, () => NavigationSwitcher.Instance.ShowNavigationSidesInfo());
    }
}
