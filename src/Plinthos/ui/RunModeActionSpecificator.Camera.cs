using Plinthos.Engine.Core;
using Plinthos.CameraControl;
using Plinthos.Commands;
using Plinthos.Tools;

namespace Plinthos.UI;

public sealed partial class RunModeActionSpecificator
{
    /// <summary>The actions of the camera and navigation.</summary>
    private void RegisterCameraActions(ButtonActionTable table)
    {
        table.Register(ButtonId.SetViewCenter, _ =>
        {
            Click();
            AdvancedParametersManager.Instance.ClearDetailedButtonsVisibility();
            SetViewCenterCommandFactory.Instance.CreateSetViewCenterCommandMoveCamera(true, false);
        });
        table.Register(ButtonId.SetView360, _ =>
        {
            Click();
            AdvancedParametersManager.Instance.ClearDetailedButtonsVisibility();
            ToolModeSelector.Instance.SetView360();
        });
        table.Register(ButtonId.NavigationModeButton, _ =>
        {
            Click();
            ChangeModeClear();
            ToolModeSelector.Instance.SetNavigationMode();
        });
        table.Register(ButtonId.MoveUp, _ =>
        {
            MainCameraMover.Instance.MoveUpDown(true);
            InfoManager.Instance.DisplayMovingUpMessage();
        });
        table.Register(ButtonId.MoveDown, _ =>
        {
            MainCameraMover.Instance.MoveUpDown(false);
            InfoManager.Instance.DisplayMovingDownMessage();
        });
        table.Register(ButtonId.NavigationSwitcher, _ =>
        {
            Click();
            NavigationSwitcher.Instance.SwitchNavigation();
            if (EditorState.Actions.IsNewUser() || !FirstMinuteDone) ShowNavigationInfoShortTime();
        });
        table.Register(ButtonId.ResetCamera, _ => ResetCamera());
    }

    /// <summary>Seconds of use after which the first minute is done.</summary>
    public const float FirstMinuteSeconds = 60f;

    /// <summary>True once the app has run its first minute: the navigation switcher then shows its hints only to a new user.</summary>
    public static bool FirstMinuteDone => Time.UnscaledTime >= FirstMinuteSeconds;
}
