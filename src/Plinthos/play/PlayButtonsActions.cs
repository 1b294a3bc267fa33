using Plinthos.Commands;
using Plinthos.Model;
using Plinthos.Tools;
using Plinthos.UI;
using Plinthos.UI.Sounds;

namespace Plinthos.Play;

/// <summary>
/// The actions of the play world's buttons (the terrain, the agents, the vehicles, navigating an element) and of the
/// animations' buttons (the rotation animations and the key-pose animator), registered into the in-game buttons'
/// table when it is built.
/// </summary>
public static class PlayButtonsActions
{
    private static RunModeActionSpecificator Run => RunModeActionSpecificator.Instance;

    private static RotationAnimationsConfigPanel RotationPanel => AnimationsManager.Instance.RotationAnimationsConfigPanel;

    private static void Click() => SoundsController.Instance.PlayClickSound();

    /// <summary>Registers the actions when the table is built, and has a closed parameter take the view back to the workshop after a screenshot left it in the world.</summary>
    public static void Connect()
    {
        RunModeActionSpecificator.BuildingActions += Register;
        RunModeActionSpecificator.ParameterClosed += () => WorkshopToWorldSwitchGridManager.Instance.SwitchBackToWorkshopIfNeeded();
    }

    /// <summary>Gives the play world's and the animations' buttons their actions.</summary>
    public static void Register(ButtonActionTable table)
    {
        RegisterPlayActions(table);
        RegisterAnimationsActions(table);
    }

    /// <summary>The actions of the terrain, the agents, the vehicles and navigating an element.</summary>
    private static void RegisterPlayActions(ButtonActionTable table)
    {
        table.Register(ButtonId.SetRaiseTerrain, _ => ToolModeSelector.Instance.SetRaiseTerrainMode());
        table.Register(ButtonId.SetLowerTerrain, _ => ToolModeSelector.Instance.SetLowerTerrainMode());
        table.Register(ButtonId.SetTerrainHeight, _ => ToolModeSelector.Instance.SetSetTerrainHeightMode());
        table.Register(ButtonId.SetTerrainTexture, _ => ToolModeSelector.Instance.SetTerrainTextureMode());
        table.Register(ButtonId.SetSmoothTerrain, _ => ToolModeSelector.Instance.SetSmoothTerrainMode());
        table.Register(ButtonId.GetTerrainHeight, _ => ToolModeSelector.Instance.SetGetTerrainHeightMode());
        table.Register(ButtonId.StopResumeAgentsSwitcher, _ =>
        {
            Click();
            NavMeshAgentsUpdater.Instance.SwitchStopResumeAgents();
        });
        table.Register(ButtonId.SetCurrentTerrainModeButton, _ =>
        {
            Click();
            Run.ChangeModeClear();
            Run.CloseParameterAction(false);
            ToolModeSelector.Instance.SetCurrentTerrainMode();
        });
        table.Register(ButtonId.EnterCar, _ => VehicleManager.Instance.EnterCarAction());
        table.Register(ButtonId.LeaveCar, _ => VehicleManager.Instance.LeaveCarAction());
        table.Register(ButtonId.SetForwardDirectionMode, _ =>
        {
            NavigateElementByClickMode.StopSelectedElements(false);
            ToolModeSelector.Instance.SetDefineForwardDirectionMode();
        });
        table.Register(ButtonId.StopDefineForwardDirectionModeButton, _ => Run.StartNavigateElementAction());
        table.Register(ButtonId.BakeNavMeshButton, _ => TerrainBaker.RebakeButtonAction());
        table.Register(ButtonId.StopElement, _ => NavigateElementByClickMode.StopSelectedElements(true));
    }

    /// <summary>The actions of the rotation animations and the animator.</summary>
    private static void RegisterAnimationsActions(ButtonActionTable table)
    {
        table.Register(_ =>
        {
            Buttons3DVisibilitySetter.Instance.SetViewAsRotateView(true);
            Run.SetSelectedElementsActionsOff();
            // The opened-panel info first, so that a panel that cannot show yet has the last word on the line.
            InfoManager.Instance.SetRotationAnimationConfigPanelOpenedInfo();
            RotationPanel.DisplayRotationAnimationConfigurationPanel(true);
        }, ButtonId.ShowRotationAnimationConfigPanel, ButtonId.ShowRotationAnimationConfigPanelIndependant);
        table.Register(ButtonId.HideRotationAnimationConfigPanel, _ =>
        {
            RotationPanel.DisplayRotationAnimationConfigurationPanel(false);
            DimensionsGenerator.Instance.ClearDimensionsGraphics();
            // The panel's own line goes with it: the line shows the current mode's title again.
            InfoManager.Instance.SetToolModeTitle(ActionType.MouseMode);
        });
        table.Register(ButtonId.SetContinuousRotation360DegreesRotationMode, _ => RotationAnimationsCommandsFactory.Instance.SetAnimationRotationModeCommandAndSave(RotationAnimationMode.Continuous360Degrees));
        table.Register(ButtonId.SetWingsRotationMode, _ => RotationAnimationsCommandsFactory.Instance.SetAnimationRotationModeCommandAndSave(RotationAnimationMode.Wings));
        table.Register(ButtonId.SetDoorRotationMode, _ => RotationAnimationsCommandsFactory.Instance.SetAnimationRotationModeCommandAndSave(RotationAnimationMode.Door));
        table.Register(ButtonId.SetRotationAnimationAxisToX, _ => RotationAnimationsCommandsFactory.Instance.SetAnimationRotationAxisCommandAndSave(DimensionType.X));
        table.Register(ButtonId.SetRotationAnimationAxisToY, _ => RotationAnimationsCommandsFactory.Instance.SetAnimationRotationAxisCommandAndSave(DimensionType.Y));
        table.Register(ButtonId.SetRotationAnimationAxisToZ, _ => RotationAnimationsCommandsFactory.Instance.SetAnimationRotationAxisCommandAndSave(DimensionType.Z));
        table.Register(ButtonId.SetRotationAnimationIsReversed, _ => RotationAnimationsCommandsFactory.Instance.SetAnimationRotationIsReversedCommandAndSave(RotationPanel.ValueToSetToIsReversedCheckBox));
        table.Register(ButtonId.SelectElementContainingTheFirstAnimation, _ =>
        {
            if (SelectAnimationElement(AnimationsManager.Instance.GetFirstAnimation())) InfoManager.Instance.SetElementContainingTheFirstAnimationSelectedInfo();
        });
        table.Register(ButtonId.SelectPreviousElementContainingAnAnimation, _ =>
        {
            if (SelectAnimationElement(AnimationsManager.Instance.GetPreviousAnimation())) InfoManager.Instance.SetPreviousElementContainingAnAnimationSelectedInfo();
        });
        table.Register(ButtonId.SelectNextElementContainingAnAnimation, _ =>
        {
            if (SelectAnimationElement(AnimationsManager.Instance.GetNextAnimation())) InfoManager.Instance.SetNextElementContainingAnAnimationSelectedInfo();
        });
        table.Register(ButtonId.PlayStopAnimation, _ =>
        {
            Click();
            RotationPanel.PlayStopActionInner();
        });
        table.Register(ButtonId.PlayAllAnimations, _ => RotationAnimationsCommandsFactory.Instance.StartAllAnimations());
        table.Register(ButtonId.StopAllAnimations, _ => RotationAnimationsCommandsFactory.Instance.StopAllAnimations());
        table.Register(ButtonId.DeleteAnimation, _ => RotationPanel.DeleteAnimationAction());
        table.Register(ButtonId.CreateAnimation, _ => RotationPanel.CreateteAnimationAction());
        table.Register(ButtonId.ShowAnimatorPanel, _ =>
        {
            // One panel at a time: the poses are edited with the rotation panel out of the way.
            if (RotationPanel.IsPanelDisplayed && SelectedElements.Instance.GetFirstSelectedElement() != null)
                RotationPanel.DisplayRotationAnimationConfigurationPanel(false);
            AnimatorManager.Instance.AnimatorControllerMB?.ShowAnimatorPanel();
        });
        table.Register(ButtonId.PlayStopWalkButton, _ => LegsAndArmsManager.Instance.PlayStopButtonAction());
    }

    // The first element of the animation becomes the only selected one; false when there is none.
    private static bool SelectAnimationElement(Animation animation)
    {
        var element = animation?.GetFirstElement();
        if (element == null) return false;
        SelectedElements.Instance.DeselectSelectedElements(true);
        DimensionsGenerator.Instance.ClearDimensionsGraphics();
        element.Select(true, true);
        SelectionRelatedUIsManager.Instance.HandleSelectionRelatedUIs();
        return true;
    }
}
