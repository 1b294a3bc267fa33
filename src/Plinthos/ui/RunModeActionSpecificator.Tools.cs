/*
 * Connects the buttons for tool modes, history, selection, deletion, hiding and creation to their
 * managers. The main mode buttons follow one order: click, ChangeModeClear, for some
 * CloseParameterAction, and the ToolModeSelector call last. Many other entries make a single
 * manager call, with a click where the entry plays one. BuildActions runs this registration before
 * it invokes the BuildingActions handlers.
 */
using Plinthos.Commands;
using Plinthos.Model;
using Plinthos.Tools;
using Plinthos.Tools.Creation;
using Plinthos.Tools.Selection;
using Plinthos.UI.Sounds;

namespace Plinthos.UI;

public sealed partial class RunModeActionSpecificator
{
    /// <summary>The actions of the tool modes, creation, selection, deletion, duplication and the history.</summary>
    private void RegisterToolsActions(ButtonActionTable table)
    {
        table.Register(ButtonId.DeleteButton, _ =>
        {
            Click();
            // ChangeModeClear closes the menus and clears the parameter, and CloseParameterAction
            // can then write the mouse-mode title. The mode is therefore set last, so that its own
            // settings are the ones that remain.
            ChangeModeClear();
            CloseParameterAction(false);
            ToolModeSelector.Instance.SetDeleteMode();
        });
        table.Register(ButtonId.UndoButton, _ =>
        {
            // Undo plays this sound in place of the click. It comes before the energy test, so it
            // is heard even when the undo is refused; redo does the same with its click.
            SoundsController.Instance.PlaySound(SoundType3D.DragPosition);
            if (Energy()) CommandsManager.Instance.Undo();
        });
        table.Register(ButtonId.RedoButton, _ =>
        {
            Click();
            if (Energy()) CommandsManager.Instance.Redo();
        });
        table.Register(ButtonId.MouseModeButton, _ =>
        {
            Click();
            ChangeModeClear();
            ToolModeSelector.Instance.SetMouseMode(false, false, false);
        });
        table.Register(ButtonId.SnapSwitcherMouseButton, _ =>
        {
            Click();
            SnapManager.Instance.SwitchSnaping();
        });
        table.Register(ButtonId.PaintModeButton, _ =>
        {
            Click();
            ChangeModeClear();
            ToolModeSelector.Instance.SetPaintMode(false);
        });
        // With an editor present, Duplicate queues the transparent copies for the next frame, so
        // they do not exist yet when this entry returns.
        table.Register(ButtonId.ElementDuplicated, _ => Duplicate());
        table.Register(ButtonId.SelectionTypeSingleMultipleSwitcher, _ =>
        {
            Click();
            SelectionManager.Instance.SwitchSelectionTypeSingleMultiple();
        });
        table.Register(ButtonId.SelectionLockSwitcher, _ =>
        {
            Click();
            SelectionManager.Instance.SwitchSelectionLockedUnlocked();
        });
        table.Register(ButtonId.DeleteSelectedElements, _ => DeleteSelectedObjectsCommandsFactory.Instance.DeleteSelectedElementsAndSave());
        // Hands the trunk's id to the executor as a touched id, whereas
        // RemoveParentingConnectionButton below calls DisconnectSelectedParenting.
        table.Register(ButtonId.DisconnectElementButton, _ => ParentElementExecutor.Instance.HandleTouchedId(Constants.TrunkId));
        table.Register(ButtonId.HideOtherElements, _ =>
        {
            Click();
            ElementsHider.Instance.HandleHideOtherElements();
        });
        table.Register(ButtonId.StopHidingElements, _ =>
        {
            Click();
            ElementsHider.Instance.StopHidingElements();
        });
        table.Register(ButtonId.DeselectSelectedElements, _ =>
        {
            Click();
            // Passes false, where ResetCamera passes true to drop even a locked selection.
            SelectedElements.Instance.DeselectSelectedElements(false);
            ToolModeSelector.Instance.SetMouseMode(false, false, true);
            // Written last, so that a title set by the change to mouse mode cannot replace it.
            InfoManager.Instance.SetCharacterDeselectedInfo();
        });
        table.Register(ButtonId.RemoveParentingConnectionButton, _ =>
        {
            Click();
            ParentElementExecutor.Instance.DisconnectSelectedParenting();
        });
        table.Register(ButtonId.CreateElement, _ => CreateModeTransparentElementManager.Instance.ReallyCreateElement());
        table.Register(ButtonId.RotateTargetXButton, _ => CreateModeRotationManager.Instance.RotateTargetX());
        table.Register(ButtonId.RotateTargetYButton, _ => CreateModeRotationManager.Instance.RotateTargetY());
        table.Register(ButtonId.RotateTargetZButton, _ => CreateModeRotationManager.Instance.RotateTargetZ());
        table.Register(ButtonId.ResetTargetRotationButton, _ => CreateModeRotationManager.Instance.ResetTargetRotation());
        table.Register(ButtonId.TangentCreationAngleSwitcher, _ => CreateModeTransparentElementManager.Instance.SwitchTangentAngleType());
        // This entry and the next switch mode without a click or ChangeModeClear, so they do not
        // themselves close menus or clear the parameter.
        table.Register(ButtonId.SetAssignElementCategoryModeButton, _ => ToolModeSelector.Instance.SetAssignElementCategoryMode());
        table.Register(ButtonId.SetParentModeButton, _ => ToolModeSelector.Instance.SetParentMode());
        table.Register(ButtonId.AnimMagicStickModeButton, _ =>
        {
            Click();
            ChangeModeClear();
            CloseParameterAction(false);
            ToolModeSelector.Instance.SetAnimMagicStickMode();
        });
        // An empty entry still counts as an action: without it TryRun would find none and
        // ExecuteSpecificButtonCode would throw, since LaterIds holds no ids. RunMode then goes on
        // to raise the clicked event.
        table.Register(_ => { }, ButtonId.InterfaceSwitcherButton, ButtonId.RightJoystick);
    }
}
