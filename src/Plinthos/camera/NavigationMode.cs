using Plinthos.Engine.Core;
using Plinthos.Tools;

namespace Plinthos.CameraControl;

/// <summary>
/// Base of the camera tool modes whose one- and two-finger drags move the camera. All of them share the
/// camera mode group, which remembers the camera mode used last.
/// </summary>
public abstract class NavigationMode
{
    private static readonly AppStatic<NavigationGroupModeButtonsHandler> groupModeButtonsHandler = new(null);

    protected NavigationMode(ToolModeType toolModeType, string buttonName)
    {
        ToolModeType = toolModeType;
        ButtonName = buttonName;
    }

    /// <summary>The camera mode group shared by the camera modes.</summary>
    public static NavigationGroupModeButtonsHandler GroupModeButtonsHandler
    {
        get
        {
            groupModeButtonsHandler.Value ??= new NavigationGroupModeButtonsHandler();
            return groupModeButtonsHandler.Value;
        }
    }

    public ToolModeType ToolModeType { get; }
    public string ButtonName { get; }

    /// <summary>Plugs the mode's camera executors into its touch handlers.</summary>
    public void DefineTouchs(ToolModeHandlers handlers) => DefineSpecificTouchs(handlers);

    /// <summary>The mode's own camera executors; by default a touch moves the aim under the finger.</summary>
    public virtual void DefineSpecificTouchs(ToolModeHandlers handlers) =>
        handlers.SetTouchModeHandlerV3Executor(new AimingPositionExecutor(AimingObjectManager.Instance.AimingObject, false));

    /// <summary>The group remembers this mode as its last one.</summary>
    public virtual void OnModeActivatedSpecific(bool comeFromPreviousModeReactivate, bool shouldDeselect) =>
        GroupModeButtonsHandler.AssignCurrentModeToLastMode(ToolModeType);

    /// <summary>The mode's own interface fields joined with the group's, without repeats, the mode's first.</summary>
    public List<string> GetUIFieldsNames(IEnumerable<string> baseFields, IEnumerable<string> groupFields) =>
        baseFields.Concat(groupFields).Distinct().ToList();

    /// <summary>The camera modes that plug their touches in when they become current; false for other modes.</summary>
    public static bool DefineTouchsIfCameraMode(ToolModeType toolModeType, ToolModeHandlers handlers)
    {
        NavigationMode mode = toolModeType switch
        {
            ToolModeType.CameraNavigation => new CameraNavigationMode(),
            ToolModeType.CameraRotationView => new ViewRotationMode(),
            _ => null,
        };
        if (mode == null) return false;
        mode.DefineTouchs(handlers);
        mode.OnModeActivatedSpecific(false, false);
        return true;
    }
}
