using Plinthos.Engine.Core;
using Plinthos.Tools;

namespace Plinthos.UI;

/// <summary>
/// Runs the actions of the press-and-hold buttons: the depth and size buttons and the axis buttons of the
/// 3D handles. Each switches to its drag tool mode only when no tool of its family is active yet.
/// </summary>
public sealed class PressButtonsActor
{
    private static readonly AppStatic<PressButtonsActor> instanceSlot = new();
    private static PressButtonsActor instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static PressButtonsActor Instance => instance ??= new PressButtonsActor();

    private PressButtonsActor() => CreationLog.Singleton(this);

    /// <summary>
    /// Switches to the depth tool. The parameter and the advanced buttons stay as they are and the tap is not
    /// announced again: depth is dragged on top of what the user was editing.
    /// </summary>
    public void UpdateDepth()
    {
        if (ToolModeTester.IsInUpdateDepth()) return;
        SetToolTypeAndClear(ToolModeType.Depth);
    }

    /// <summary>Switches to the size tool like an axis button: advanced buttons hidden, parameter cleared, tap announced again.</summary>
    public void UpdateSize()
    {
        if (ToolModeTester.IsInUpdateSize()) return;
        AdvancedParametersManager.Instance.ClearDetailedButtonsVisibility();
        InitUpdate();
        SetToolTypeAndClear(ToolModeType.Size);
        if (ToolModesManager.Instance.CurrentToolModeType != ToolModeType.Size) return;
        GameSceneButtonsMB.Current?.ButtonClick(ButtonId.SizeButton);
    }

    // An axis button switches to its drag mode only when no tool of that family is active yet.
    public void ResizeButton(ToolModeType toolModeType) { if (!ToolModeTester.IsInResizeModeFromButton()) SetTool(toolModeType); }

    public void RotateAxis(ToolModeType toolModeType) { if (!ToolModeTester.IsInRotateModeFromButton()) SetTool(toolModeType); }

    public void MoveOnAxisButton(ToolModeType toolModeType) { if (!ToolModeTester.IsInMoveOnAxisModeFromButton()) SetTool(toolModeType); }

    public void MoveRotationCenterOnAxisButton(ToolModeType toolModeType) { if (!ToolModeTester.IsInMoveRotationCenterOnAxisModeFromButton()) SetTool(toolModeType); }

    /// <summary>Clears the parameter, switches to the tool, then announces the tap again as the chosen tool's button.</summary>
    public void SetTool(ToolModeType toolModeType)
    {
        AdvancedParametersManager.Instance.ClearDetailedButtonsVisibility();
        InitUpdate();
        SetToolTypeAndClear(toolModeType);
        // A type without a registered mode is refused by the switch; announcing the tap again would come back
        // here, find the family still inactive and switch again without end.
        if (ToolModesManager.Instance.CurrentToolModeType != toolModeType) return;
        GameSceneButtonsMB.Current?.ButtonClick(GetButtonId(toolModeType));
    }

    public void SetToolTypeAndClear(ToolModeType toolModeType)
    {
        ToolModeSelector.Instance.SetToolType(toolModeType, false, false, false, false);
        Engine.Scene.SceneGraph.Current?.FindObjectsOfType<IToolsMenu>(true).FirstOrDefault()?.ClearToolsMenus(false);
    }

    public void InitUpdate() => Parameters.ParametersManager.Instance.ClearParameters(true);

    /// <summary>
    /// The view button a handle action belongs to, for the help panel: the move, rotate, resize and rotation-centre
    /// actions give their view's button, anything else the close-parameter button.
    /// </summary>
    public static ButtonId GetButtonId(ActionType actionType)
    {
        if (ActionsLists.Button3DMoveActionTypes.Contains(actionType)) return ButtonId.PositionViewButton;
        if (ActionsLists.Button3DRotateActionTypes.Contains(actionType)) return ButtonId.RotateViewButton;
        if (ActionsLists.Button3DResizeActionTypes.Contains(actionType)) return ButtonId.ResizeViewButton;
        if (ActionsLists.Button3DRotationCenterActionTypes.Contains(actionType)) return ButtonId.RotationCenterViewButton;
        return ButtonId.CloseParameterButton;
    }

    /// <summary>Whether a touch on the scene should also close the selected-element actions panel with the tools menu: never.</summary>
    public static bool GetClearSelectedElementsActionsPanel(ToolModeType toolModeType) => false;

    public static ButtonId GetButtonId(ToolModeType toolModeType) => toolModeType switch
    {
        ToolModeType.RotateX => ButtonId.RotateXButton,
        ToolModeType.RotateY => ButtonId.RotateYButton,
        ToolModeType.RotateZ => ButtonId.RotateZButton,
        ToolModeType.MoveOnX => ButtonId.MoveOnXButton,
        ToolModeType.MoveOnY => ButtonId.MoveOnYButton,
        ToolModeType.MoveOnZ => ButtonId.MoveOnZButton,
        ToolModeType.Depth => ButtonId.DepthButton,
        ToolModeType.Size => ButtonId.SizeButton,
        ToolModeType.ResizeTop => ButtonId.ResizeYUpButton,
        ToolModeType.ResizeBottom => ButtonId.ResizeYDownButton,
        ToolModeType.ResizeLeft => ButtonId.ResizeXLeftButton,
        ToolModeType.ResizeRight => ButtonId.ResizeXRightButton,
        ToolModeType.ResizeZNear => ButtonId.ResizeZNearButton,
        ToolModeType.ResizeZFar => ButtonId.ResizeZFarButton,
        ToolModeType.ResizeXYZ => ButtonId.ResizeXYZButton,
        ToolModeType.ResizeXZ => ButtonId.ResizeXZButton,
        ToolModeType.MoveRotationCenterOnX => ButtonId.MoveRotationCenterOnXButton,
        ToolModeType.MoveRotationCenterOnY => ButtonId.MoveRotationCenterOnYButton,
        ToolModeType.MoveRotationCenterOnZ => ButtonId.MoveRotationCenterOnZButton,
        _ => throw new NotImplementedException("Not implemented for " + toolModeType),
    };
}
