using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Commands;
using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.Files;
using Plinthos.Frame;
using Plinthos.Help;
using Plinthos.Menus;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Parameters.Panel;
using Plinthos.Play;
using Plinthos.Tools;
using Plinthos.Tools.Creation;
using Plinthos.Tools.Selection;
using Plinthos.UI.Sounds;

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
    };

    /// <summary>The fields shown by the current-mode button: the modes panel and its two parameter buttons.</summary>
    public static readonly IReadOnlyList<string> ModesButtonsFields = new[] { "ModesPanelR", "ColorParameterButtonR", "ShowPrefabsButtonR" };

    // Scene references, looked up once on first use.
    private InGameToolsMenu inGameToolsMenu;
    private InGameMenu inGameMenu;
    private ElementCreationParameters elementCreationParameters;

    private static T Lookup<T>() where T : Component => SceneGraph.Current?.FindObjectsOfType<T>(true).FirstOrDefault();

    private InGameToolsMenu ToolsMenu => inGameToolsMenu ??= Lookup<InGameToolsMenu>();
    private InGameMenu Menu => inGameMenu ??= Lookup<InGameMenu>();
    private ElementCreationParameters CreationParameters => elementCreationParameters ??= Lookup<ElementCreationParameters>();
    private static RotationAnimationsConfigPanel RotationPanel => AnimationsManager.Instance.RotationAnimationsConfigPanel;

    // The duplicate action queued for the next frame: one shared object, made on first use.
    private Action createDuplicates;

    private static void Click() => SoundsController.Instance.PlayClickSound();

    private static bool Energy() => EnoughEnergyManager.Instance.HasEnoughEnergyOtherwiseAskQuestion();

    /// <summary>The button's action; an id without one is an error that ends the tap.</summary>
    public void ExecuteSpecificButtonCode(ButtonId buttonId, Vector2 amount)
    {
        var selector = ToolModeSelector.Instance;
        var info = InfoManager.Instance;
        switch (buttonId)
        {
            case ButtonId.MenuButton:
                Click();
                Menu?.OnMainMenuItemClick();
                return;
            case ButtonId.SetCreateElementsModeButton:
                Click();
                CreationTypesManager.Instance.SetCreationTypeToMultiple();
                ChangeModeClear();
                selector.SetCreateElementsMode(false, false);
                return;
            case ButtonId.DeleteButton:
                Click();
                ChangeModeClear();
                CloseParameterAction(false);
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
            case ButtonId.SnapSwitcherMouseButton:
                Click();
                SnapManager.Instance.SwitchSnaping();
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
            case ButtonId.SwitchNbColorNumber:
                Click();
                ColorPickersManager.Instance.ColorPicker?.SwitchNbColorNumber();
                return;
            case ButtonId.PrefabParameterButton:
                PrefabButtonAction();
                return;
            case ButtonId.DepthButton: PressButtonsActor.Instance.UpdateDepth(); return;
            case ButtonId.SizeButton: PressButtonsActor.Instance.UpdateSize(); return;
            case ButtonId.ElementDuplicated:
                Duplicate();
                return;
            case ButtonId.SetViewCenter:
                Click();
                AdvancedParametersManager.Instance.ClearDetailedButtonsVisibility();
                SetViewCenterCommandFactory.Instance.CreateSetViewCenterCommandMoveCamera(true, false);
                return;
            case ButtonId.SelectionTypeSingleMultipleSwitcher:
                Click();
                SelectionManager.Instance.SwitchSelectionTypeSingleMultiple();
                return;
            case ButtonId.SelectionLockSwitcher:
                Click();
                SelectionManager.Instance.SwitchSelectionLockedUnlocked();
                return;
            case ButtonId.KinematicsSwitcher:
                Click();
                ParametersManager.Instance.SetParameterToKinematic();
                HideButtons();
                return;
            case ButtonId.FixKinematicButton:
                Click();
                KinematicsManager.Instance.SetKinematicTypeFromUI(KinematicType.Fix);
                return;
            case ButtonId.ZeroGravityKinematicButton:
                Click();
                KinematicsManager.Instance.SetKinematicTypeFromUI(KinematicType.ZeroGravity);
                return;
            case ButtonId.GravityKinematicButton:
                Click();
                KinematicsManager.Instance.SetKinematicTypeFromUI(KinematicType.Gravity);
                return;
            case ButtonId.ParentParameterButton:
                Click();
                SetParentModeButtonAction();
                return;
            case ButtonId.ApplyToChildrenSwitcher:
                Click();
                ParentChildAccess.Instance.SwitchApplyToChildren();
                return;
            case ButtonId.ScreenShotButton:
                Click();
                if (!ToolModeTester.IsInNavigateByClickMode()) SelectedElements.Instance.DeselectSelectedElements(false);
                ScreenShotManager.Instance.ScreenShot(false, false);
                return;
            case ButtonId.SetView360:
                Click();
                AdvancedParametersManager.Instance.ClearDetailedButtonsVisibility();
                selector.SetView360();
                return;
            case ButtonId.CloseParameterButton:
            case ButtonId.CloseInventoriesPanelButton:
            case ButtonId.CloseColorPickerPanelButton:
            case ButtonId.CloseShapesPanelButton:
                Click();
                CloseParameter();
                return;
            case ButtonId.CreationSpeedSlider:
                CreationParameters?.SetGenerateSpeed(amount.X);
                return;
            case ButtonId.OpenColorPicker:
            case ButtonId.ColorPickerForPaintButton:
                ColorButtonAction();
                return;
            case ButtonId.DeleteSelectedElements:
                DeleteSelectedObjectsCommandsFactory.Instance.DeleteSelectedElementsAndSave();
                return;
            case ButtonId.CreateElementThenEditButton:
                Click();
                if (!Energy()) return;
                ChangeModeClear();
                CreationTypesManager.Instance.PrepareToCreate1Element();
                CreateModeTransparentElementManager.Instance.InitTargetPositionToScreenCenter();
                return;
            case ButtonId.SelectedElementActionsButton:
                Click();
                ToolsMenu?.OnSelectedElementsActionsButtonClick();
                return;
            case ButtonId.ApplicationConfigurationButton:
                Click();
                Menu?.OnAppConfigurationClick();
                return;
            case ButtonId.ShowRotationAnimationConfigPanel:
            case ButtonId.ShowRotationAnimationConfigPanelIndependant:
                Buttons3DVisibilitySetter.Instance.SetViewAsRotateView(true);
                ToolsMenu?.SetSelectedElementsActionsOff();
                // The opened-panel info first, so that a panel that cannot show yet has the last word on the line.
                info.SetRotationAnimationConfigPanelOpenedInfo();
                RotationPanel.DisplayRotationAnimationConfigurationPanel(true);
                return;
            case ButtonId.HideRotationAnimationConfigPanel:
                RotationPanel.DisplayRotationAnimationConfigurationPanel(false);
                DimensionsGenerator.Instance.ClearDimensionsGraphics();
                return;
            case ButtonId.SetContinuousRotation360DegreesRotationMode:
                RotationAnimationsCommandsFactory.Instance.SetAnimationRotationModeCommandAndSave(RotationAnimationMode.Continuous360Degrees);
                return;
            case ButtonId.SetWingsRotationMode:
                RotationAnimationsCommandsFactory.Instance.SetAnimationRotationModeCommandAndSave(RotationAnimationMode.Wings);
                return;
            case ButtonId.SetDoorRotationMode:
                RotationAnimationsCommandsFactory.Instance.SetAnimationRotationModeCommandAndSave(RotationAnimationMode.Door);
                return;
            case ButtonId.SetRotationAnimationAxisToX:
                RotationAnimationsCommandsFactory.Instance.SetAnimationRotationAxisCommandAndSave(DimensionType.X);
                return;
            case ButtonId.SetRotationAnimationAxisToY:
                RotationAnimationsCommandsFactory.Instance.SetAnimationRotationAxisCommandAndSave(DimensionType.Y);
                return;
            case ButtonId.SetRotationAnimationAxisToZ:
                RotationAnimationsCommandsFactory.Instance.SetAnimationRotationAxisCommandAndSave(DimensionType.Z);
                return;
            case ButtonId.SetRotationAnimationIsReversed:
                RotationAnimationsCommandsFactory.Instance.SetAnimationRotationIsReversedCommandAndSave(RotationPanel.ValueToSetToIsReversedCheckBox);
                return;
            case ButtonId.SelectElementContainingTheFirstAnimation:
                if (SelectAnimationElement(AnimationsManager.Instance.GetFirstAnimation())) info.SetElementContainingTheFirstAnimationSelectedInfo();
                return;
            case ButtonId.SelectPreviousElementContainingAnAnimation:
                if (SelectAnimationElement(AnimationsManager.Instance.GetPreviousAnimation())) info.SetPreviousElementContainingAnAnimationSelectedInfo();
                return;
            case ButtonId.SelectNextElementContainingAnAnimation:
                if (SelectAnimationElement(AnimationsManager.Instance.GetNextAnimation())) info.SetNextElementContainingAnAnimationSelectedInfo();
                return;
            case ButtonId.PlayStopAnimation:
                Click();
                RotationPanel.PlayStopActionInner();
                return;
            case ButtonId.PlayAllAnimations: RotationAnimationsCommandsFactory.Instance.StartAllAnimations(); return;
            case ButtonId.StopAllAnimations: RotationAnimationsCommandsFactory.Instance.StopAllAnimations(); return;
            case ButtonId.DeleteAnimation: RotationPanel.DeleteAnimationAction(); return;
            case ButtonId.CreateAnimation: RotationPanel.CreateteAnimationAction(); return;
            case ButtonId.DisconnectElementButton:
                ParentElementExecutor.Instance.HandleTouchedId(Constants.TrunkId);
                return;
            case ButtonId.HideOtherElements:
                Click();
                ElementsHider.Instance.HandleHideOtherElements();
                return;
            case ButtonId.StopHidingElements:
                Click();
                ElementsHider.Instance.StopHidingElements();
                return;
            case ButtonId.DeselectSelectedElements:
                Click();
                SelectedElements.Instance.DeselectSelectedElements(false);
                selector.SetMouseMode(false, false, true);
                info.SetCharacterDeselectedInfo();
                return;
            case ButtonId.SetRaiseTerrain: selector.SetRaiseTerrainMode(); return;
            case ButtonId.SetLowerTerrain: selector.SetLowerTerrainMode(); return;
            case ButtonId.SetTerrainHeight: selector.SetSetTerrainHeightMode(); return;
            case ButtonId.SetTerrainTexture: selector.SetTerrainTextureMode(); return;
            case ButtonId.SetSmoothTerrain: selector.SetSmoothTerrainMode(); return;
            case ButtonId.GetTerrainHeight: selector.SetGetTerrainHeightMode(); return;
            case ButtonId.StopResumeAgentsSwitcher:
                Click();
                NavMeshAgentsUpdater.Instance.SwitchStopResumeAgents();
                return;
            case ButtonId.NavigationModeButton:
                Click();
                ChangeModeClear();
                selector.SetNavigationMode();
                return;
            case ButtonId.MoveUp:
                MainCameraMover.Instance.MoveUpDown(true);
                info.DisplayMovingUpMessage();
                return;
            case ButtonId.MoveDown:
                MainCameraMover.Instance.MoveUpDown(false);
                info.DisplayMovingDownMessage();
                return;
            case ButtonId.NavigationSwitcher:
                Click();
                NavigationSwitcher.Instance.SwitchNavigation();
                if (GameController.IsNewUser() || !InGameManagerMB.FirstMinuteDone) ShowNavigationInfoShortTime();
                return;
            case ButtonId.ResetCamera:
                ResetCamera();
                return;
            case ButtonId.OpenModel:
                ScenesManager.Instance.OpenTheOpenCreationScene(FileAccessSceneType.OpenShape);
                Click();
                return;
            case ButtonId.ModelButton:
                ScenesManager.Instance.InventoryMB?.SelectModel(InventoryMB.BlueManModelItem, false, false);
                Click();
                return;
            case ButtonId.ExportModel:
                Click();
                InventoryManager.Instance.ScreenShotAndPrepareExportModel();
                return;
            case ButtonId.RemoveParentingConnectionButton:
                Click();
                ParentElementExecutor.Instance.DisconnectSelectedParenting();
                return;
            case ButtonId.ImportModel:
                Click();
                ScenesManager.Instance.InventoryMB?.ImportSelectedModel();
                return;
            case ButtonId.CharactersGroupButton:
                Click();
                ScenesManager.Instance.InventoryMB?.SelectTopCategory(3);
                return;
            case ButtonId.ShowInventoryButton:
                Click();
                ScenesManager.Instance.SetArrivedFromInGame();
                InventoryManager.Instance.PrepareInventoryForImport(false);
                return;
            case ButtonId.ShapesGroupButton:
                ScenesManager.Instance.InventoryMB?.ShowShapes();
                return;
            case ButtonId.SetCurrentTerrainModeButton:
                Click();
                ChangeModeClear();
                CloseParameterAction(false);
                selector.SetCurrentTerrainMode();
                return;
            case ButtonId.CurrentModeButton:
                ShowModesButtons();
                return;
            case ButtonId.ShowAnimatorPanel:
                AnimatorManager.Instance.ShowAnimatorPanel();
                return;
            case ButtonId.CreateElement:
                CreateModeTransparentElementManager.Instance.ReallyCreateElement();
                return;
            case ButtonId.RotateTargetXButton: CreateModeRotationManager.Instance.RotateTargetX(); return;
            case ButtonId.RotateTargetYButton: CreateModeRotationManager.Instance.RotateTargetY(); return;
            case ButtonId.RotateTargetZButton: CreateModeRotationManager.Instance.RotateTargetZ(); return;
            case ButtonId.ResetTargetRotationButton: CreateModeRotationManager.Instance.ResetTargetRotation(); return;
            case ButtonId.EnterCar: VehicleManager.Instance.EnterCarAction(); return;
            case ButtonId.LeaveCar: VehicleManager.Instance.LeaveCarAction(); return;
            case ButtonId.BackToAllShapes:
                Click();
                InventoryManager.Instance.SwitchToShapesPanel1();
                InventoryManager.Instance.UpdateInventoryAndShapesVisibility(false);
                return;
            case ButtonId.PreviousShape: SingleShapeGenerator.Instance.ShowPreviousShape(); return;
            case ButtonId.NextShape: SingleShapeGenerator.Instance.ShowNextShape(); return;
            case ButtonId.TangentCreationAngleSwitcher:
                CreateModeTransparentElementManager.Instance.SwitchTangentAngleType();
                return;
            case ButtonId.SetAssignElementCategoryModeButton: selector.SetAssignElementCategoryMode(); return;
            case ButtonId.PlayStopWalkButton: LegsAndArmsManager.Instance.PlayStopButtonAction(); return;
            case ButtonId.SetParentModeButton: selector.SetParentMode(); return;
            case ButtonId.SetForwardDirectionMode:
                NavigateElementByClickMode.StopSelectedElements(false);
                selector.SetDefineForwardDirectionMode();
                return;
            case ButtonId.StopDefineForwardDirectionModeButton:
                StartNavigateElementAction();
                return;
            case ButtonId.BakeNavMeshButton: TerrainBaker.RebakeButtonAction(); return;
            case ButtonId.StopElement: NavigateElementByClickMode.StopSelectedElements(true); return;
            case ButtonId.AnimMagicStickModeButton:
                Click();
                ChangeModeClear();
                CloseParameterAction(false);
                selector.SetAnimMagicStickMode();
                return;
            case ButtonId.InterfaceSwitcherButton:
            case ButtonId.RightJoystick:
                return;

            // The 3D-handle buttons: each makes its drag mode current through the held-button actor.
            case ButtonId.ResizeYUpButton: PressButtonsActor.Instance.ResizeButton(ToolModeType.ResizeTop); return;
            case ButtonId.ResizeYDownButton: PressButtonsActor.Instance.ResizeButton(ToolModeType.ResizeBottom); return;
            case ButtonId.ResizeXLeftButton: PressButtonsActor.Instance.ResizeButton(ToolModeType.ResizeLeft); return;
            case ButtonId.ResizeXRightButton: PressButtonsActor.Instance.ResizeButton(ToolModeType.ResizeRight); return;
            case ButtonId.ResizeZNearButton: PressButtonsActor.Instance.ResizeButton(ToolModeType.ResizeZNear); return;
            case ButtonId.ResizeXYZButton: PressButtonsActor.Instance.ResizeButton(ToolModeType.ResizeXYZ); return;
            case ButtonId.ResizeXZButton: PressButtonsActor.Instance.ResizeButton(ToolModeType.ResizeXZ); return;
            case ButtonId.RotateXButton: PressButtonsActor.Instance.RotateAxis(ToolModeType.RotateX); return;
            case ButtonId.RotateYButton: PressButtonsActor.Instance.RotateAxis(ToolModeType.RotateY); return;
            case ButtonId.RotateZButton: PressButtonsActor.Instance.RotateAxis(ToolModeType.RotateZ); return;
            case ButtonId.MoveOnXButton: PressButtonsActor.Instance.MoveOnAxisButton(ToolModeType.MoveOnX); return;
            case ButtonId.MoveOnYButton: PressButtonsActor.Instance.MoveOnAxisButton(ToolModeType.MoveOnY); return;
            case ButtonId.MoveOnZButton: PressButtonsActor.Instance.MoveOnAxisButton(ToolModeType.MoveOnZ); return;
            case ButtonId.MoveRotationCenterOnXButton: PressButtonsActor.Instance.MoveRotationCenterOnAxisButton(ToolModeType.MoveRotationCenterOnX); return;
            case ButtonId.MoveRotationCenterOnYButton: PressButtonsActor.Instance.MoveRotationCenterOnAxisButton(ToolModeType.MoveRotationCenterOnY); return;
            case ButtonId.MoveRotationCenterOnZButton: PressButtonsActor.Instance.MoveRotationCenterOnAxisButton(ToolModeType.MoveRotationCenterOnZ); return;
            case ButtonId.ResetRotationCenterToZeroButton:
                Click();
                Tools.Handles.RotationCenterMover.ResetRotationCenterToZero();
                return;
            case ButtonId.SetRotationCenterToSameAsLastTimeButton:
                Click();
                Tools.Handles.RotationCenterMover.SetRotationCenterToSameAsLastTime();
                return;
            case ButtonId.PositionViewButton: Buttons3DVisibilitySetter.Instance.SetViewAsPositionView(true); return;
            case ButtonId.RotateViewButton: Buttons3DVisibilitySetter.Instance.SetViewAsRotateView(true); return;
            case ButtonId.ResizeViewButton: Buttons3DVisibilitySetter.Instance.SetViewAsResizeView(true); return;
            case ButtonId.NavigationViewButton: Buttons3DVisibilitySetter.Instance.SetViewAsNavigationView(true); return;
            case ButtonId.EmbarkViewButton: Buttons3DVisibilitySetter.Instance.SetViewAsEmbarkView(true); return;
            case ButtonId.RotationCenterViewButton: Buttons3DVisibilitySetter.Instance.SetViewAsSetRotationCenterView(); return;
            case ButtonId.Rotate90X: UI.Handles.Rotations90MB.Find().InitRotation90Prepare(DimensionType.X); return;
            case ButtonId.Rotate90Y: UI.Handles.Rotations90MB.Find().InitRotation90Prepare(DimensionType.Y); return;
            case ButtonId.Rotate90Z: UI.Handles.Rotations90MB.Find().InitRotation90Prepare(DimensionType.Z); return;
        }
        if (LaterIds.Contains(buttonId))
        {
            Log.Warning("Button action comes later: " + buttonId);
            return;
        }
        throw new InvalidOperationException("not action found for " + buttonId);
    }

    /// <summary>Closes the in-game menu's panels, clears the current parameter deselecting, hides the advanced buttons.</summary>
    public void ChangeModeClear()
    {
        Menu?.ClearMenus();
        ParametersManager.Instance.ClearParameters(true);
        AdvancedParametersManager.Instance.ClearDetailedButtonsVisibility();
    }

    /// <summary>Closes the parameter that is open and, unless asked not to, puts the mouse-mode title and the handles back.</summary>
    public void CloseParameterAction(bool skipSetTitle)
    {
        var kind = CloseParameterSetter.GetCloseParameterType();
        switch (kind)
        {
            case CloseParameterEnum.SetParent:
                ToolModeSelector.Instance.CloseParentParameter();
                return;
            case CloseParameterEnum.BackgroundColor:
                ColorPickerOpenerCloser.Instance.CloseColorPickerUI();
                ToolModeSelector.Instance.SetMouseMode(true, false, false);
                break;
            case CloseParameterEnum.Color:
            case CloseParameterEnum.Shape:
            case CloseParameterEnum.PaintMode:
                ColorPickerOpenerCloser.Instance.CloseColorPickerUI();
                ParametersManager.Instance.ClearParameters(false);
                break;
            default:
                Log.Error("not defined for " + kind);
                break;
        }
        if (skipSetTitle) return;
        InfoManager.Instance.SetToolModeTitle(ActionType.MouseMode);
        InGameUIHandler.Instance.Display3DButtonsAndSelectedElementActions(true);
    }

    /// <summary>The close buttons: closes the parameter, the inventories, and goes back from the world grid if a screenshot left it there.</summary>
    public void CloseParameter()
    {
        CloseParameterAction(false);
        ScenesManager.Instance.CloseInventories();
        ScenesManager.Instance.InGameManagerMB?.UpdateEnergyBarVisibility();
        WorkshopToWorldSwitchGridManager.Instance.SwitchBackToWorkshopIfNeeded();
    }

    /// <summary>Hides the 3D handles and the selected-element actions.</summary>
    public void HideButtons() => InGameUIHandler.Instance.Display3DButtonsAndSelectedElementActions(false);

    /// <summary>The current-mode button: shows the modes panel with its colour and shape buttons.</summary>
    public void ShowModesButtons()
    {
        Click();
        Menu?.ClearMenusIfOpen();
        foreach (var field in ModesButtonsFields) InGameUIHandler.Instance.DisplayFromDictionary(field, true);
    }

    /// <summary>Shows the navigation side hints and has the drag hint updated a little later.</summary>
    public void ShowNavigationInfoShortTime()
    {
        NavigationSwitcher.Instance.ShowNavigationSidesInfo(true);
        ScenesManager.Instance.InGameManagerMB?.UpdateNavigationDragInfoAfterDelay();
    }

    /// <summary>The shape button: opens the shapes panel, in create mode when that is where the user is heading.</summary>
    public void PrefabButtonAction()
    {
        Click();
        // Replacing the selected elements by a model of their category stays off (Constants.ReplacementIsActive).
        Menu?.ClearMenusIfOpen();
        if (!Energy()) return;
        Buttons3DVisibilitySetter.Instance.SwitchToMoveViewIfDuplicateView();
        if (CreateElementsMode.ShouldSetCreateMode()) ToolModeSelector.Instance.SetCreateElementsMode(true, false);
        OpenPrefabPanel();
    }

    public void OpenPrefabPanel()
    {
        ScenesManager.Instance.SetArrivedFromInGame();
        ParametersManager.Instance.SetParameterToPrefab();
        NavigationSwitcher.Instance.SetFirstSecondsDone();
        if (ParameterSelector.Instance.isInUpdateParameterInCreateOrSelectedElementsMode) HideButtons();
    }

    /// <summary>The parent button (after its click): the parent becomes the parameter and the set-parent mode current.</summary>
    public void SetParentModeButtonAction()
    {
        if (!Energy()) return;
        ParameterSelector.Instance.ReleaseParameter();
        ParametersManager.Instance.SetParameterToParentElement();
        var first = SelectedElements.Instance.GetFirstSelectedElement();
        ToolModeSelector.Instance.SetToolType(ToolModeType.SetParentElement, false, false, false, false);
        HideButtons();
        DisplayRemoveParentIfElementWasSelected(first);
    }

    /// <summary>Offers the remove-parent action for an element that has a parent.</summary>
    public void DisplayRemoveParentIfElementWasSelected(GeneratedElement element)
    {
        if (element == null || element.IsATrunkElement()) return;
        ParentingManager.Instance.UpdateSelectedConnectionId(element.id);
    }

    public void StartNavigateElementAction()
    {
        Click();
        Buttons3DVisibilitySetter.Instance.SetViewAsNavigationView(true);
    }

    /// <summary>Leaving the forward-direction mode goes back to navigating the element.</summary>
    public void LeaveForwardDirectionMode() => StartNavigateElementAction();

    private UI.Handles.Rotations90MB rotations90MB;

    /// <summary>The quarter-turn component (settable, so a scene can hand its own).</summary>
    public UI.Handles.Rotations90MB Rotations90MB
    {
        get => rotations90MB ??= Lookup<UI.Handles.Rotations90MB>();
        set => rotations90MB = value;
    }

    /// <summary>Stops every running quarter turn (when help animations are ended).</summary>
    public void TerminateAnimations() => Rotations90MB?.StopAllRoutines();

    /// <summary>The colour buttons: close the picker when it is open, otherwise open the colour parameter (with energy).</summary>
    public void ColorButtonAction()
    {
        Click();
        Menu?.ClearMenusIfOpen();
        if (ColorPicker.isOpen)
        {
            CloseParameterAction(false);
            return;
        }
        if (!Energy()) return;
        if (PaintMode.ShouldSetPaintMode()) ToolModeSelector.Instance.SetPaintMode(true);
        if (ToolModeTester.IsInMouseMode()) ColorPickersManager.Instance.ColorPicker?.SetCurrentColorIndexTo0();
        ParametersManager.Instance.SetParameterToColor();
        ButtonsManager.Instance.UpdateButtonsSizesAndPositions();
        AutoHideButtonsManager.Instance.UpdateButtonsVisibility();
        HideButtons();
    }

    /// <summary>The duplicate button: a second press while the duplicate view is shown does nothing.</summary>
    public void Duplicate()
    {
        var views = Buttons3DVisibilitySetter.Instance;
        if (views.IsDuplicateView()) return;
        InfoManager.Instance.DisplayDuplicateMessage();
        views.SetViewAsDuplicateView(true);
        createDuplicates ??= () => ElementsDuplicator.Instance.CreateTransparentDuplicatesForEachSelectedElement();
        var editor = ScenesManager.Instance.InGameManagerMB;
        if (editor != null) editor.ExecuteOnNextFrame(createDuplicates);
        else createDuplicates();
    }

    /// <summary>
    /// The reset-camera button: in navigate-by-click mode the view centres on the moving element and the selection
    /// stays; otherwise the selection is dropped even when locked and the camera goes back over the grid centre.
    /// </summary>
    public void ResetCamera()
    {
        Click();
        if (ToolModeTester.IsInNavigateByClickMode()) SetViewCenterCommandFactory.Instance.CreateSetViewCenterCommandMoveCamera(true, false);
        else
        {
            SelectedElements.Instance.DeselectSelectedElements(true);
            MainCameraDefaultData.Instance.ResetCameraInitCameraOnGridCenter(true);
        }
        InfoManager.Instance.SetCameraResetInfo();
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
