using Plinthos.CameraControl;
using Plinthos.Commands;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>
/// Select and move, the editor's default mode: a tap selects or deselects, a drag that starts on a 3D handle
/// of the selection hands itself to that handle's drag mode, and other drags turn the camera.
/// </summary>
public sealed class MouseMode : UpdateSelectionMode
{
    public MouseMode() : base(ToolModeType.MouseSelection, "MouseModeButtonB", ActionType.MouseMode, true) => ButtonName2 = "MouseModeButtonR";

    /// <summary>A press makes the element under the finger current; a tap selects or deselects; a drag acts as decided on its first frame.</summary>
    public override void DefineSpecificTouchs()
    {
        Handlers.SetTouchModeHandlerV3Executor(new SetAsSelectionExecutor());
        Handlers.SetShortClickExecutor(new ReleaseParameterAndDeselectionExecutor());
        Handlers.SetEndOfDragHandlerExecutor(new MoveElementCanceler());
        Handlers.DragSetter.SetXY2AmountsExecutor(new OnXYDragShiftPositionOrMoveCameraExecutor());
    }

    public override void OnModeActivatedSpecific(bool comeFromPreviousModeReactivate, bool shouldDeselect)
    {
        base.OnModeActivatedSpecific(comeFromPreviousModeReactivate, shouldDeselect);
        // The creation tools aimed parameter changes at the next element; here they go to the selection again.
        TargetedElementsManager.Instance.SetTargetedElement(TargetedElementsTypeEnum.SelectedElements, false);
        var navigation = NavigationSwitcher.Instance;
        navigation.SetFirstSecondsDone();
        navigation.ShowNavigationSidesInfo();
        // A walking element cannot be edited where it stands: it is let go, whatever the lock says.
        if (SelectedElements.Instance.AreAnySelectedElementsMoving()) SelectedElements.Instance.DeselectSelectedElements(true);
        ColorPickerOpenerCloser.Instance.ReopenIfJustClosed();
    }

    public override void OnModeDeactivatedSpecific()
    {
        base.OnModeDeactivatedSpecific();
        ParametersManager.Instance.CurrentParameterDeactivate();
        ColorPickerOpenerCloser.Instance.CloseColorPickerUI();
    }

    public override List<string> GetSpecificButtons() => GetMouseModeButtons();

    /// <summary>The mouse mode's buttons without the handle arrows and lines; also the buttons of the handle-drag modes.</summary>
    public static List<string> GetMouseModeButtonsExcept3DTools()
    {
        var list = new List<string>();
        AddParametersButtons(list);
        list.AddRange(ButtonsLists.ModesWithPanelAndNavigation);
        list.AddRange(new[] { "StepForEditingPanel", "ColorParameterButtonR", "ShowPrefabsButtonR", "SelectionTypeSwitcher", "ApplyToChildrenSwitcher" });
        return list;
    }

    public static List<string> GetMouseModeButtons()
    {
        var list = GetMouseModeButtonsExcept3DTools();
        list.AddRange(ButtonsLists.Resize3DArrowsFieldNames);
        list.AddRange(ButtonsLists.Resize3DLinesFieldNames);
        return list;
    }

    /// <summary>
    /// The selection, and while an element is dragged that element too: a different single selection is
    /// given up through an undoable command first.
    /// </summary>
    public override List<int> GetTargetedElements()
    {
        var ids = SelectedElements.Instance.GetActiveSelectedElementIds();
        if (!SelectionNeighbours.IsDraggingElement()) return ids;
        int touchedId = SetAsSelectionExecutor.currentElementId;
        var selection = SelectionManager.Instance;
        if (selection.SelectionTypeIsSimpleSelection && !selection.SelectionIsLocked && ids.Count == 1 && ids[0] != touchedId)
        {
            UpdateSelectionCommandFactory.Instance.CreateDeselectObjectFromMoveCommand(ids[0]);
            SelectedElements.Instance.DeselectSelectedElements(false);
            ids.Clear();
        }
        if (!ids.Contains(touchedId) && GeneratedElementsManager.Instance.ExistElement(touchedId, true, false)) ids.Add(touchedId);
        return ids;
    }
}
