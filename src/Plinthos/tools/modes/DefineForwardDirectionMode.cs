using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Commands;
using Plinthos.Engine.Core;
using Plinthos.InputSystem;
using Plinthos.Model;
using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>
/// Setting the direction a creation walks toward: its top element (given a box parent first when it has none)
/// turns about the vertical axis to the slider's angle, its parts staying where they are in the world.
/// </summary>
public sealed class DefineForwardDirectionMode : ToolMode
{
    public DefineForwardDirectionMode() : base(ToolModeType.DefineForwardDirectionMode, Finder.NoButton, ActionType.DefineForwardDirectionMode, false) { }

    private bool wasCameraInCharacterTypeAtStartMode;

    private static IToolsMenu ToolsMenu => Engine.Scene.SceneGraph.Current?.FindObjectOfType<IToolsMenu>();

    /// <summary>Clears the navigate-by-click circles (play mode plugs it in).</summary>
    public static readonly AppStatic<Action> ClearNavigationHighlightings = new(() => { });

    /// <summary>Leaves the mode for the navigate-element action (the run mode plugs it in).</summary>
    public static readonly AppStatic<Action> LeaveForwardDirectionMode = new(() => ToolModeSelector.Instance.SetMouseMode());

    public override void OnModeActivatedSpecific(bool comeFromPreviousModeReactivate, bool shouldDeselect)
    {
        var selection = SelectedElements.Instance;
        if (selection.GetActiveSelectedElements().Count == 0)
        {
            Log.Error("Unexpected no selected elements");
            return;
        }
        selection.KeepSelectedOnlyFirstSelectedElement();
        selection.SelectTopElementsInsteadOfCurrentElements();
        var top = selection.GetTopElementsOfActiveSelectedElements().FirstOrDefault();
        if (top != null)
        {
            GeneratedElement newTop = null;
            // The box parent is part of the creation from now on: one step of the history.
            ParentElementHelper.ReadyModels(new[] { top }, () => newTop = ParentElementHelper.Instance.AddEmptyParentAboveTopElementIfNeeded(top));
            if (newTop != null && newTop.id != top.id && !newTop.isSelected) newTop.Select(false, false);
        }
        base.OnModeActivatedSpecific(comeFromPreviousModeReactivate, shouldDeselect);
        Buttons3DVisibilitySetter.Instance.SetViewAsForwardView(true);
        ToolsMenu?.SetSelectedElementsActionsOff();
        ForwardDirectionComputer.InitSlider.Value(ForwardDirectionComputer.GetForwardDirectionAngleSliderValue());
        var navigation = NavigationSwitcher.Instance;
        wasCameraInCharacterTypeAtStartMode = navigation.IsCharacterNavigation;
        navigation.SetRotateAroundTargetNavigationIfNotYet();
        var viewCenter = SetViewCenterCommandFactory.Instance;
        viewCenter.CreateSetViewCenterCommandOnlySetTarget();
        viewCenter.CreateSetViewCenterCommandMoveCamera(true, false);
        InfoManager.Instance.SetToolModeTitle(ActionType.MouseMode);
        ToolsMenu?.SetSelectedElementsActionsOff();
    }

    public override void OnModeDeactivatedSpecific()
    {
        ClearNavigationHighlightings.Value();
        base.OnModeDeactivatedSpecific();
        Buttons3DVisibilitySetter.Instance.SetViewAsPositionView(true);
        var navigation = NavigationSwitcher.Instance;
        if (wasCameraInCharacterTypeAtStartMode && !navigation.IsCharacterNavigation) navigation.SetCharacterNavigation();
    }

    public override void DefineSpecificTouchs() => Handlers.SetShortClickExecutor(new QuitShortClickExecutor());

    public override List<string> GetSpecificButtons() =>
        new() { "StopDefineForwardDirectionModeButton", "ForwardDirectionSliderGroup", "ForwardButtons" };

    /// <summary>
    /// Before a command is undone: an undo of anything but a forward direction leaves the mode; in navigate-by-click,
    /// an undo of anything but a walk order stops the walkers, deselects them and goes back to the select-and-move mode.
    /// </summary>
    public static void HandleUndoingNavigationSpecialCases(ActionCommandType undone)
    {
        if (ToolModeTester.IsInDefineForwardDirectionMode() && undone != ActionCommandType.SetForwardDirection)
            LeaveForwardDirectionMode.Value();
        else if (ToolModeTester.IsInNavigateByClickMode() && undone != ActionCommandType.NavByClick)
        {
            LeaveForwardDirectionMode.Value();
            NavigateElementByClickMode.StopSelectedElements(true);
            NavigateElementByClickMode.DeselectAndStopMoveByClickMode();
        }
    }

    /// <summary>A short click anywhere leaves the mode.</summary>
    public sealed class QuitShortClickExecutor : IVector2Executor
    {
        public void Execute(Vector2 click2D)
        {
            LeaveForwardDirectionMode.Value();
            NavigationSwitcher.Instance.SetFirstSecondsDone();
        }
    }
}
