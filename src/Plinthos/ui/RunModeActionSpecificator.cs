using System.Numerics;
using Plinthos.Commands;
using Plinthos.Engine.Core;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tools;

namespace Plinthos.UI;

/// <summary>The action of every in-game button in normal use, one case per button id.</summary>
public sealed class RunModeActionSpecificator
{
    private static RunModeActionSpecificator instance;

    public static RunModeActionSpecificator Instance => instance ??= AppScope.Track(new RunModeActionSpecificator(), () => instance = null);

    private RunModeActionSpecificator() => CreationLog.Singleton(this);

    /// <summary>The ids that name a control without an action of its own.</summary>
    public static readonly IReadOnlySet<ButtonId> NoActionIds = new HashSet<ButtonId>
    {
        ButtonId.Undefined, ButtonId.HelpButton, ButtonId.CreateNbDimensionsSwitcher, ButtonId.ColorPickerButton, ButtonId.ResizeZFarButton,
        ButtonId.AdvancedParametersButton, ButtonId.AddAnimationBreakButton, ButtonId.ModeButton, ButtonId.ElementParametersButton,
        ButtonId.ModeConfigurationsButton, ButtonId.SnapSwitcherCreationButton, ButtonId.ResetRotationCenter, ButtonId.AnimationSpeedSlider,
        ButtonId.TerrainToolsRatioSlider, ButtonId.IncreaseOrReduceTerrainHeightButtonsPanel, ButtonId.TerrainHeightRatio,
    };

    /// <summary>The ids whose action belongs to a part of the editor that is not built yet; a tap says so in the log.</summary>
    public static readonly IReadOnlySet<ButtonId> LaterIds = new HashSet<ButtonId>
    {
        ButtonId.MenuButton, ButtonId.SnapSwitcherMouseButton, ButtonId.SwitchNbColorNumber, ButtonId.DepthButton, ButtonId.SizeButton,
        ButtonId.ResizeYUpButton, ButtonId.ResizeYDownButton, ButtonId.ResizeXLeftButton, ButtonId.ResizeXRightButton, ButtonId.ResizeZNearButton,
        ButtonId.ResizeXYZButton, ButtonId.ResizeXZButton, ButtonId.RotateXButton, ButtonId.RotateYButton, ButtonId.RotateZButton,
        ButtonId.SetViewCenter, ButtonId.SelectionTypeSingleMultipleSwitcher, ButtonId.SelectionLockSwitcher, ButtonId.FixKinematicButton,
        ButtonId.ZeroGravityKinematicButton, ButtonId.GravityKinematicButton, ButtonId.ApplyToChildrenSwitcher, ButtonId.ScreenShotButton,
        ButtonId.CreationSpeedSlider, ButtonId.MoveOnXButton, ButtonId.MoveOnYButton, ButtonId.MoveOnZButton, ButtonId.DeleteSelectedElements,
        ButtonId.SelectedElementActionsButton, ButtonId.ApplicationConfigurationButton, ButtonId.ShowRotationAnimationConfigPanel,
        ButtonId.HideRotationAnimationConfigPanel, ButtonId.SetContinuousRotation360DegreesRotationMode, ButtonId.SetWingsRotationMode,
        ButtonId.SetDoorRotationMode, ButtonId.SetRotationAnimationAxisToX, ButtonId.SetRotationAnimationAxisToY, ButtonId.SetRotationAnimationAxisToZ,
        ButtonId.SetRotationAnimationIsReversed, ButtonId.SelectElementContainingTheFirstAnimation, ButtonId.SelectPreviousElementContainingAnAnimation,
        ButtonId.SelectNextElementContainingAnAnimation, ButtonId.ShowRotationAnimationConfigPanelIndependant, ButtonId.PlayStopAnimation,
        ButtonId.PlayAllAnimations, ButtonId.StopAllAnimations, ButtonId.DeleteAnimation, ButtonId.CreateAnimation, ButtonId.MoveRotationCenterOnXButton,
        ButtonId.MoveRotationCenterOnYButton, ButtonId.MoveRotationCenterOnZButton, ButtonId.Rotate90X, ButtonId.Rotate90Y, ButtonId.Rotate90Z,
        ButtonId.DisconnectElementButton, ButtonId.HideOtherElements, ButtonId.StopHidingElements, ButtonId.ResetRotationCenterToZeroButton,
        ButtonId.SetRotationCenterToSameAsLastTimeButton, ButtonId.StopResumeAgentsSwitcher,
        ButtonId.NavigationSwitcher, ButtonId.OpenModel, ButtonId.ModelButton, ButtonId.ExportModel, ButtonId.RemoveParentingConnectionButton,
        ButtonId.ImportModel, ButtonId.CharactersGroupButton, ButtonId.ShowInventoryButton, ButtonId.ShapesGroupButton, ButtonId.ShowAnimatorPanel,
        ButtonId.RotateTargetXButton, ButtonId.RotateTargetYButton, ButtonId.RotateTargetZButton,
        ButtonId.ResetTargetRotationButton, ButtonId.EnterCar, ButtonId.LeaveCar, ButtonId.BackToAllShapes, ButtonId.PreviousShape, ButtonId.NextShape,
        ButtonId.PlayStopWalkButton, ButtonId.BakeNavMeshButton, ButtonId.StopElement,
        ButtonId.PrefabParameterButton, ButtonId.OpenColorPicker, ButtonId.ColorPickerForPaintButton,
        ButtonId.ElementDuplicated, ButtonId.CloseParameterButton, ButtonId.CloseInventoriesPanelButton, ButtonId.CloseColorPickerPanelButton,
        ButtonId.CloseShapesPanelButton, ButtonId.CurrentModeButton, ButtonId.StopDefineForwardDirectionModeButton, ButtonId.ResetCamera,
        ButtonId.PositionViewButton, ButtonId.RotateViewButton, ButtonId.ResizeViewButton, ButtonId.NavigationViewButton, ButtonId.EmbarkViewButton,
        ButtonId.RotationCenterViewButton, ButtonId.ParentParameterButton,
    };

    private static void Click() => SoundsController.Instance.PlayClickSound();

    private static bool Energy() => EnoughEnergyManager.Instance.HasEnoughEnergyOtherwiseAskQuestion();

    /// <summary>The button's action; an id without one is an error that ends the tap.</summary>
    public void ExecuteSpecificButtonCode(ButtonId buttonId, Vector2 amount)
    {
        var selector = ToolModeSelector.Instance;
        switch (buttonId)
        {
            case ButtonId.SetCreateElementsModeButton:
                Click();
                CreationTypesManager.Instance.SetCreationTypeToMultiple();
                ChangeModeClear();
                selector.SetCreateElementsMode(false, false);
                return;
            case ButtonId.CreateElementThenEditButton:
                Click();
                if (!Energy()) return;
                ChangeModeClear();
                CreationTypesManager.Instance.PrepareToCreate1Element();
                Tools.Creation.CreateModeTransparentElementManager.Instance.InitTargetPositionToScreenCenter();
                return;
            case ButtonId.CreateElement:
                Tools.Creation.CreateModeTransparentElementManager.Instance.ReallyCreateElement();
                return;
            case ButtonId.TangentCreationAngleSwitcher:
                Tools.Creation.CreateModeTransparentElementManager.Instance.SwitchTangentAngleType();
                return;
            case ButtonId.DeleteButton:
                Click();
                ChangeModeClear();
                selector.SetDeleteMode();
                return;
            case ButtonId.UndoButton:
                SoundsController.Instance.PlaySound(SoundType3D.DragPosition);
                if (Energy()) CommandsManager.Instance.Undo();
                return;
            case ButtonId.RedoButton:
                Click();
                if (Energy()) CommandsManager.Instance.Redo();
                return;
            case ButtonId.MouseModeButton:
                Click();
                ChangeModeClear();
                selector.SetMouseMode(false, false, false);
                return;
            case ButtonId.CreationSingleOrMultipleTypeSwitcher:
                Click();
                CreationTypesManager.Instance.SwitchCreationSingleOrMultipleType();
                return;
            case ButtonId.CreationDirectOrAsLineTypeSwitcher:
                Click();
                CreationTypesManager.Instance.SwitchCreationDirectOrAsLineType();
                return;
            case ButtonId.PaintModeButton:
                Click();
                ChangeModeClear();
                selector.SetPaintMode(false);
                return;
            case ButtonId.KinematicsSwitcher:
                Click();
                ParametersManager.Instance.SetParameterToKinematic();
                return;
            case ButtonId.SetView360:
                Click();
                selector.SetView360();
                return;
            case ButtonId.DeselectSelectedElements:
                Click();
                SelectedElements.Instance.DeselectSelectedElements(false);
                selector.SetMouseMode(false, false, true);
                InfoManager.Instance.SetCharacterDeselectedInfo();
                return;
            case ButtonId.SetRaiseTerrain: selector.SetRaiseTerrainMode(); return;
            case ButtonId.SetLowerTerrain: selector.SetLowerTerrainMode(); return;
            case ButtonId.SetTerrainHeight: selector.SetSetTerrainHeightMode(); return;
            case ButtonId.SetTerrainTexture: selector.SetTerrainTextureMode(); return;
            case ButtonId.SetSmoothTerrain: selector.SetSmoothTerrainMode(); return;
            case ButtonId.GetTerrainHeight: selector.SetGetTerrainHeightMode(); return;
            case ButtonId.NavigationModeButton:
                Click();
                ChangeModeClear();
                selector.SetNavigationMode();
                return;
            case ButtonId.SetCurrentTerrainModeButton:
                Click();
                ChangeModeClear();
                selector.SetCurrentTerrainMode();
                return;
            case ButtonId.SetAssignElementCategoryModeButton: selector.SetAssignElementCategoryMode(); return;
            case ButtonId.SetParentModeButton: selector.SetParentMode(); return;
            case ButtonId.SetForwardDirectionMode:
                NavigateElementByClickMode.StopSelectedElements(false);
                selector.SetDefineForwardDirectionMode();
                return;
            case ButtonId.AnimMagicStickModeButton:
                Click();
                ChangeModeClear();
                selector.SetAnimMagicStickMode();
                return;
            case ButtonId.MoveUp:
                CameraControl.MainCameraMover.Instance.MoveUpDown(true);
                InfoManager.Instance.DisplayMovingUpMessage();
                return;
            case ButtonId.MoveDown:
                CameraControl.MainCameraMover.Instance.MoveUpDown(false);
                InfoManager.Instance.DisplayMovingDownMessage();
                return;
            case ButtonId.InterfaceSwitcherButton:
            case ButtonId.RightJoystick:
                return;
        }
        if (LaterIds.Contains(buttonId))
        {
            Log.Warning("Button action comes later: " + buttonId);
            return;
        }
        throw new InvalidOperationException("not action found for " + buttonId);
    }

    /// <summary>Closes the in-game menu's panels, clears the current parameter deselecting, hides the advanced buttons.</summary>
    public void ChangeModeClear() => ParametersManager.Instance.ClearParameters(true);
}
