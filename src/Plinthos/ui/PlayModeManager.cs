using Plinthos.CameraControl;
using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.UI;

/// <summary>
/// Hands held-button presses to the current play mode. The app runs in the normal run mode: a press
/// acts as a click of that button.
/// </summary>
public sealed class PlayModeManager
{
    private static PlayModeManager instance;

    public static PlayModeManager Instance => instance ??= AppScope.Track(new PlayModeManager(), () => instance = null);

    private PlayModeManager() => CreationLog.Singleton(this);

    /// <summary>True while recorded input replays; presses are then ignored.</summary>
    public bool IsModeReplay() => false;

    /// <summary>A held-button press: the camera up and down buttons move the camera and say so.</summary>
    public void SetPressButton(ButtonId buttonId)
    {
        if (IsModeReplay()) return;
        switch (buttonId)
        {
            case ButtonId.MoveUp:
                MainCameraMover.Instance.MoveUpDown(true);
                InfoManager.Instance.DisplayMovingUpMessage();
                break;
            case ButtonId.MoveDown:
                MainCameraMover.Instance.MoveUpDown(false);
                InfoManager.Instance.DisplayMovingDownMessage();
                break;
        }
    }
}
