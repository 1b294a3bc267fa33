/*
 * Connects the animation buttons to the rotation panel, the animation commands, the stepping
 * between animated elements, playback and the animator. Registering only stores the lambdas;
 * panels, managers and the selection are read when ExecuteSpecificButtonCode runs an entry. The
 * mode and axis entries differ only in the value they pass to RotationAnimationsCommandsFactory,
 * while the panel entries also have to keep the handles and the info line in step with the panel.
 */
using Plinthos.Commands;
using Plinthos.Model;
using Plinthos.Play;
using Plinthos.Tools;

namespace Plinthos.UI;

public sealed partial class RunModeActionSpecificator
{
    /// <summary>The actions of the rotation animations and the animator.</summary>
    private void RegisterAnimationsActions(ButtonActionTable table)
    {
        // Both ids share one entry. The handles switch to the rotate view and the selected-element
        // actions go away before the panel appears.
        table.Register(_ =>
        {
            Buttons3DVisibilitySetter.Instance.SetViewAsRotateView(true);
            ToolsMenu?.SetSelectedElementsActionsOff();
            // The opened-panel info first, so that a panel that cannot show yet has the last word on the line.
            InfoManager.Instance.SetRotationAnimationConfigPanelOpenedInfo();
            RotationPanel.DisplayRotationAnimationConfigurationPanel(true);
        }, ButtonId.ShowRotationAnimationConfigPanel, ButtonId.ShowRotationAnimationConfigPanelIndependant);
        // Hiding takes three steps, because the dimension graphics and the info line are handled
        // apart from the panel and would stay after it closed.
        table.Register(ButtonId.HideRotationAnimationConfigPanel, _ =>
        {
            RotationPanel.DisplayRotationAnimationConfigurationPanel(false);
            DimensionsGenerator.Instance.ClearDimensionsGraphics();
            // The panel's own line goes with it: the line shows the current mode's title again.
            InfoManager.Instance.SetToolModeTitle(ActionType.MouseMode);
        });
        // The id and the value are paired by hand in these entries: a wrong pair still compiles,
        // so check both when adding a mode or an axis.
        table.Register(ButtonId.SetContinuousRotation360DegreesRotationMode, _ => RotationAnimationsCommandsFactory.Instance.SetAnimationRotationModeCommandAndSave(RotationAnimationMode.Continuous360Degrees));
        table.Register(ButtonId.SetWingsRotationMode, _ => RotationAnimationsCommandsFactory.Instance.SetAnimationRotationModeCommandAndSave(RotationAnimationMode.Wings));
        table.Register(ButtonId.SetDoorRotationMode, _ => RotationAnimationsCommandsFactory.Instance.SetAnimationRotationModeCommandAndSave(RotationAnimationMode.Door));
        table.Register(ButtonId.SetRotationAnimationAxisToX, _ => RotationAnimationsCommandsFactory.Instance.SetAnimationRotationAxisCommandAndSave(DimensionType.X));
        table.Register(ButtonId.SetRotationAnimationAxisToY, _ => RotationAnimationsCommandsFactory.Instance.SetAnimationRotationAxisCommandAndSave(DimensionType.Y));
        table.Register(ButtonId.SetRotationAnimationAxisToZ, _ => RotationAnimationsCommandsFactory.Instance.SetAnimationRotationAxisCommandAndSave(DimensionType.Z));
        // The value is read from the panel inside the lambda, at each tap; read at registration,
        // it would stay frozen at its first state.
        table.Register(ButtonId.SetRotationAnimationIsReversed, _ => RotationAnimationsCommandsFactory.Instance.SetAnimationRotationIsReversedCommandAndSave(RotationPanel.ValueToSetToIsReversedCheckBox));
        // The info line is written only when SelectAnimationElement returns true, so it does not
        // announce a selection that failed. The previous and next entries below keep the same
        // rule.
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
        // Both tests must hold, so with nothing selected an open rotation panel stays open.
        // Closing it here leaves out the clearing of the dimension graphics and the title reset
        // that the hide button performs.
        table.Register(ButtonId.ShowAnimatorPanel, _ =>
        {
            // One panel at a time: the poses are edited with the rotation panel out of the way.
            if (RotationPanel.IsPanelDisplayed && SelectedElements.Instance.GetFirstSelectedElement() != null)
                RotationPanel.DisplayRotationAnimationConfigurationPanel(false);
            AnimatorManager.Instance.AnimatorControllerMB?.ShowAnimatorPanel();
        });
        table.Register(ButtonId.PlayStopWalkButton, _ => LegsAndArmsManager.Instance.PlayStopButtonAction());
    }
}
