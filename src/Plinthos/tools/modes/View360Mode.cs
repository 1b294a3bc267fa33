using Plinthos.CameraControl;
using Plinthos.Model;
using Plinthos.Tools.Handles;
using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>
/// The 360-degree view: the interface goes away and the view turns slowly around its target until the first
/// press off the interface, which goes back to the previous mode and brings the interface back.
/// </summary>
public sealed class View360Mode : ToolMode
{
    public View360Mode() : base(ToolModeType.View360, Finder.NoButton, ActionType.SetView360, false) { }

    public override void DefineSpecificTouchs()
    {
        Handlers.SetTouchModeHandlerV3Executor(new SetPreviousToolModeExecutor());
        Handlers.SetAllTheTimeHandler(new AutoRotationExecutor());
    }

    public override void OnModeActivatedSpecific(bool comeFromPreviousModeReactivate, bool shouldDeselect)
    {
        base.OnModeActivatedSpecific(comeFromPreviousModeReactivate, shouldDeselect);
        // Even a locked selection: nothing but the creation is shown.
        SelectedElements.Instance.DeselectSelectedElements(true);
        InfoManager.Instance.SetView360Info();
        ViewCenterManager.Instance.IfTargetCenterNotOnScreenCreateNewViewCenter();
        if (InGameUIHandler.IsCreated) InGameUIHandler.Instance.ClearScreen();
        ToolModeNeighbours.ShowEditorExtras?.Invoke(false);
    }

    public override void OnModeDeactivatedSpecific()
    {
        ToolModeNeighbours.ShowEditorExtras?.Invoke(true);
        if (InGameUIHandler.IsCreated) InGameUIHandler.Instance.UnClearScreen();
    }
}
