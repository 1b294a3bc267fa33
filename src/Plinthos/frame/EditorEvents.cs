using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Model;
using Plinthos.Play;
using Plinthos.Tools;
using Plinthos.UI;

namespace Plinthos.Frame;

/// <summary>Connects what the lower layers raise (the element model, the not-available path) to the interface and the tools, once per app.</summary>
public static class EditorEvents
{
    public static void Connect()
    {
        AppScope.OnReset(ModelEvents.Clear);
        AppScope.OnReset(ComesLater.ForgetSubscribers);
        EditorViewConnection.Connect();
        Commands.CommandsManager.BeforeCommand.Value = () =>
        {
            if (EditorState.Editor is InGameManagerMB editor && editor.IsTimerPending(OutOfGameActionsManager.CreateFirstElementTimerName))
                OutOfGameActionsManager.Instance.CreatePendingFirstElement();
            MovingCharacterInstantiator.Instance.InstantiatePendingModels();
        };
        ModelEvents.ElementSelected += OnElementSelected;
        ModelEvents.TakeSelectedProperties = (shape, color) =>
        {
            // A group has no shape of its own to give: it only gives the colour of its parts.
            if (shape == PrefabType.Invisible) AimingObjectManager.Instance.SetColorParameter(color);
            else AimingObjectManager.Instance.SetProperties(shape, color, false);
        };
        ModelEvents.ElementSelectedForEditing = OnElementSelectedForEditing;
        ModelEvents.SetAimingDepth = depth => AimingObjectManager.Instance.SetDepth(depth);
        ModelEvents.StandingElementsCountChanged = change =>
        {
            if (change > 0) Tools.Creation.ObjectGenerator.Instance.IncrementObjectInstantiatedNumber();
            else Tools.Creation.ObjectGenerator.Instance.DecrementObjectInstantiatedNumber();
        };
        ModelEvents.NavigationRebakeNeeded = Play.TerrainBaker.RebakeNeeded;
        ModelEvents.ParentElementGone = id =>
        {
            var parameters = Parameters.ParametersValuesManager.Instance;
            if (parameters.GetParentElementId() == id) parameters.ResetParentElementIdInParams();
        };
        ModelEvents.IsAutoHidableCategory = CameraControl.WallsDetector.IsAutoHidable;
        ModelEvents.IsLoadingHelpFirstState = () => Help.AnimationInitializer.IsLoadingInitialState;
        ModelEvents.RotateBodyPartsY = (elements, angle) => Play.RotateElementManager.Instance.RotateY(elements, angle);
        BringDropSwitcher.ItemsDropped.Value = moves =>
        {
            if (moves.Count > 0) Commands.CommandsManager.Instance.ExecuteAndSaveCommand(new Commands.CarryCommand(moves));
            Buttons3D_UIPositionAndScaleSetter.Instance.Update3DButtonsTransform(true);
            CameraControl.TargetManager.Instance.UpdateTargetPositionIfNeeded(false);
            InfoManager.Instance.SetItemDroppedInfo();
        };
        ModelEvents.ForceOpaque = () => Buttons3DVisibilitySetter.Instance.IsDuplicateView()
            || ToolModeTester.IsInNavigateByClickMode() || ToolModeTester.IsInDefineForwardDirectionMode();
        ModelEvents.TargetedElementIds = () => ToolModesManager.Instance.CurrentToolMode?.GetTargetedElements() ?? new List<int>();
        Commands.CommandsManager.RefreshSelectionHighlight.Value = () => ElementsHighlighter.Instance.UpdateHighlightingOnSelectedElements();
        ModelEvents.ElementDeselected += id =>
        {
            // The shape icons show the colour parameter again, not a colour shown for the element or another target.
            ButtonHelpers.Instance.ResetColorButtonToParameterValue();
            SectedElementsVisualGenerator.Instance.DeleteVisual(id);
            // The selection's dimension lines go with it.
            if (GeneratedElementsManager.Instance.Elements.TryGetValue(id, out var element)) DimensionsGenerator.Instance.ClearDimensionsGraphics(element);
            if (!SelectedElements.Instance.AnySelectedElements()) HideStepPanelWithoutSelection();
        };
        Parameters.PositionParameter.ShowDimensionGraphics = () => DimensionsGenerator.Instance.HandleDimensions(new AllwaysVisibleEvaluator());
        Parameters.Parameter.ClearDimensionGraphics = () => DimensionsGenerator.Instance.ClearDimensionsGraphics();
        ModelEvents.SelectionCleared += () =>
        {
            SectedElementsVisualGenerator.Instance.DeleteAllVisuals();
            Buttons3DVisibilitySetter.Instance.ResetIfNeeded();
            HideStepPanelWithoutSelection();
        };
        ModelEvents.ApplyToChildrenApplied = () =>
        {
            ResizeTypeManager.Instance.UpdateResizeIconAndButtons();
            Tools.Handles.RotateTypeManager.Instance.UpdateRotateIconAndButtons();
            if (ScenesManager.Instance.InGameManagerMB != null)
                ButtonsIconsManager.Instance.Setter.ShowIfShown(ImageType.ApplyToChildren, setter => setter.SetApplyToChildren(ParentChildAccess.Instance.applyToChildren));
            ElementsDuplicator.Instance.RebuildTransparentIfNeeded();
            InputFieldsManager.Instance.UpdateInputFieldsVisibilityPositionsAndValues(true);
        };
        ModelEvents.ApplyToChildrenChanged += applyToChildren =>
        {
            InfoManager.Instance.SetApplyToChildrenInfo(applyToChildren);
            UI.Handles.HandleColours.Instance.UpdateResizeButtonsColor(ResizeTypeManager.Instance.IsSymetricalResize);
            ShowIconStates();
        };
        // The walking/orbit switch also changes by its shortcut, not only by its button.
        CameraControl.CameraNeighbours.UpdateRotationsAndDepthButtonsPositions = ButtonsRelatedToSelectionPositionSetter.UpdateRotationsAndDepthButtonsPositions;
        ButtonsRelatedToSelectionPositionSetter.RotationPanelRefresh = () => Play.AnimationsManager.Instance.UpdateRotationPanelUI();
        ButtonsIconsManager.LastSavedPicturePath.Value = () => Files.Pictures.ToFileTextureSaver.LastSavedPicturePath;
        ButtonsIconsManager.SpriteFromPath.Value = Files.Pictures.PicturesHelpers.GetSpriteFromPath;
        CameraControl.CameraNeighbours.SetNavigationIcon = walking =>
        {
            if (ScenesManager.Instance.InGameManagerMB != null) ButtonsIconsManager.Instance.Setter.ShowIfShown(ImageType.NavigationSwitcher, s => s.SetNavigationIcon(walking));
        };
        ConnectCameraNeighbours();
        ModelEvents.AxisShown += OnAxisShown;
        ModelEvents.ElementRemovedChanged += OnElementRemovedChanged;
        Play.PlayHost.Connect(
            action => Editor(action, e => e.EnqueueAction(action)),
            action => Editor(action, e => e.ExecuteOnNextFrame(action)),
            (body, name) => ScenesManager.Instance.InGameManagerMB?.StartRoutine(body, name));
        InterfaceNeighbours.AnyAgentOrNavPaused.Value = () =>
            Play.NavMeshAgentsUpdater.Instance.IsNavInPause || Play.NavMeshAgentsManager.Instance.AnyElementHasAnAgent();
        Play.NavMeshAgentsUpdater.Instance.PauseChanged += () => SelectionRelatedUIsManager.Instance.HandleStopResumeAgentsSwitcherVisibility();
        ModelEvents.HasActiveAgent = id => Play.NavMeshAgentsManager.Instance.HasActiveAgent(id);
        ModelEvents.DuplicateItemIfExist = (sourceId, copy) => Play.ItemsManager.Instance.DuplicateItemIfExist(sourceId, copy);
        ModelEvents.IsAMovingCategory = id => Menus.CategoriesBrain.Instance.IsAMovingCategory(id);
        ModelEvents.ConvertToConvexMeshIfNeededWithDelay = element =>
            Editor(() => KinematicHelpers.ConvertToConvexMeshIfNeededOnElementAndChildren(element), e => e.ConvertToConvexMeshIfNeededWithDelay(element));
        ModelEvents.ChangeKinematicAfterFewFrames = (body, type, mass) =>
            Editor(() => KinematicHelpers.UpdateRigidBody(body, type, mass), e => e.ChangeKinematicAfterFewFrames(body, type, mass));
        ModelEvents.Obstacles = () => Play.NavMeshObstaclesManager.Instance;
        ModelEvents.ActivateNavMeshAgent = (top, on) =>
        {
            if (on) Play.NavMeshAgentsManager.Instance.ReActivateNavMeshAgent(top);
            else Play.NavMeshAgentsManager.Instance.DeactivateNavMeshAgent(top);
        };
        ModelEvents.AgentSizeChanged = top => Play.NavMeshAgentsUpdater.Instance.UpdateNavMeshAgentBaseOffsetAndAddHighlighting(top);
        ModelEvents.IsNavInPause = () => Play.NavMeshAgentsUpdater.Instance.IsNavInPause;
        ModelEvents.MovingModelLostPart = model => Play.RunAwayPositionComputer.RunAway(model);
        ModelEvents.IsPartOfA = (element, categories) => Menus.CategoriesBrain.Instance.IsPartOfA(element, categories);
        Commands.Setters.DeleteParameterSetter.LegOrArmRestored.Value =
            (limb, topId) => Play.LegsAndArmsManager.Instance.RotateOrResetLegsAndArms1(limb, topId);
        ConnectTutorial();
        ConnectNavigateByClick();
        ConnectIsolationView();
        ConnectLookingModes();
        ShooterEvents.Connect();
        PrototypesEvents.Connect();
        ForwardDirectionEvents.Connect();
        ShooterTutorialHandDriver.Connect();
        ConnectAssignCategory();
        MessageAnswersEvents.Connect();
        TerrainMode.Connect(action => new Play.World.RaiseTerrainOnDrag(action));
        InterfaceNeighbours.IsInWorkshop.Value = () => Play.WorkshopToWorldSwitchGridManager.Instance.isInWorkshop;
        InterfaceNeighbours.HideGridForNow.Value = () => Play.WorkshopToWorldSwitchGridManager.Instance.HideTemporarily();
        InterfaceNeighbours.UpdateGridDisplay.Value = () => Play.WorkshopToWorldSwitchGridManager.Instance.UpdateDisplay();
        InterfaceNeighbours.CloseBehaviorsPanel.Value = () => BehaviorsMB.Current?.CloseBehaviorsPanel();
        ConnectFieldRules();
    }

    // What the interface's field rules ask of the lessons, the camera, the shapes and the play time.
    private static void ConnectFieldRules()
    {
        // New thumbnails were written (the first models' batch): the browser's lists are read again with them.
        Files.Pictures.ToFileTextureSaver.ListsReloadRequested += () => ScenesManager.Instance.CreationsListLoader?.LoadUserCreationsAndModelsLists();
        InterfaceNeighbours.HelpWantsMainField.Value = field => Help.HelpButtonHighlighter.Instance.ShouldDisplayMainButton(field);
        InterfaceNeighbours.HelpAnimationCurrentField.Value = () => Help.AnimationPlayer.Instance.CurrentAnimationField;
        InterfaceNeighbours.CameraFollowsElement.Value = () => CameraControl.FollowCameraManager.Instance.IsCameraFollowing;
        InterfaceNeighbours.ShapeStripHasNeighbour.Value = next =>
            next ? Parameters.Panel.SingleShapeGenerator.Instance.IsNextShapeVisible() : Parameters.Panel.SingleShapeGenerator.Instance.IsPreviousShapeVisible();
        InterfaceNeighbours.IsCreateModel.Value = () => Parameters.PrefabsManager.Instance.IsCreateModel();
        InterfaceNeighbours.DurationPlayedSinceInstall.Value = () => Services.AnalyticsManager.Instance.DurationPlayedSinceInstallInSeconds;
        InterfaceNeighbours.LastRotationCenterShift.Value = () =>
            Commands.Setters.RotationCenterParameterSetter.LastRotationCenterShiftIsDefined ? Commands.Setters.RotationCenterParameterSetter.LastRotationCenterShift : null;
    }

    // The tutorial decides which fields show, and the messages' answers start, continue or restart it.
    private static void ConnectTutorial()
    {
        InterfaceNeighbours.TutorialAllowsField.Value = field => Help.HelpTutoFieldDisplayer.Instance.CanBeDisplayed(field);
        InterfaceNeighbours.IsOnGoingTutorial.Value = () => Help.HelpTutoFieldDisplayer.Instance.IsOnGoingTutorial();
        InterfaceNeighbours.ShowOrHideTutorialFields.Value = () => Help.HelpTutoFieldDisplayer.Instance.DisplayOrHideTutorialButtons();
        UI.Messages.MessageBoxNeighbours.StartTutorial.Value = () => Help.HelpTutoFieldDisplayer.Instance.StartTutorial();
        UI.Messages.MessageBoxNeighbours.RestartTutorial.Value = () => Help.HelpTutoFieldDisplayer.Instance.RestartTutorial();
        UI.Messages.MessageBoxNeighbours.ContinueTutorial.Value = () => Help.HelpTutoFieldDisplayer.Instance.ContinueTutorial();
        UI.Messages.MessageBoxNeighbours.CurrentTutoLevel.Value = () => Help.HelpTutoFieldDisplayer.Instance.currentTutoLevel;
        UI.Messages.MessageBoxNeighbours.PlayNextAvailableAnimation.Value = () => Help.HelpTutoFieldDisplayer.Instance.PlayNextAvailableAnimation();
        UI.Messages.MessageBoxNeighbours.SetIntroductionMessage35.Value = () => Help.IntroductionManager.Instance.SetMessage35();
        UI.Messages.MessageBoxNeighbours.SetIntroductionMessage5.Value = () => Help.IntroductionManager.Instance.SetMessage5();
        UI.Messages.MessageBoxNeighbours.AnAnimationWasPlayed.Value = () => Help.AnimationPlayer.Instance.AnAnimationWasPlayed;
        UI.Messages.MessageBoxNeighbours.ClearAnAnimationWasPlayed.Value = () => Help.AnimationPlayer.Instance.AnAnimationWasPlayed = false;
        // The bottom info line shows when the user keeps it, or while something forces it.
        InterfaceNeighbours.IsBottomInfoTextDisplayed.Value = () => Help.TutoHelpMB.IsBottomInfoTextDisplayed || Help.TutoHelpMB.IsBottomInfoTextDisplayedForced;
        ConnectHelpPanelAndGuide();
    }

    // The messages' answers open and close the help panel, choose its first lesson and start a guided creation.
    private static void ConnectHelpPanelAndGuide()
    {
        static Help.TutoHelpMB HelpPanel() => Engine.Scene.SceneGraph.Current?.FindObjectsOfType<Help.TutoHelpMB>(true).FirstOrDefault();
        UI.Messages.MessageBoxNeighbours.OpenHelp.Value = (skipIntro, firstTime) => HelpPanel()?.OpenHelp(skipIntro, firstTime);
        UI.Messages.MessageBoxNeighbours.CloseHelp.Value = () => HelpPanel()?.CloseHelp();
        // The help panel shows exactly while help is on.
        UI.Messages.MessageBoxNeighbours.HideHelpPanel.Value = () => HelpPanel()?.CloseHelp();
        UI.Messages.MessageBoxNeighbours.LoadNavigationAnim.Value = () =>
            Engine.Scene.SceneGraph.Current?.FindObjectsOfType<Help.AnimationControllerMB>(true).FirstOrDefault()?.LoadNavigationAnim();
        UI.Messages.MessageBoxNeighbours.CurrentAnimationShortText.Value = () => Help.AnimationsExplanationsManager.Instance.ShortText;
        UI.Messages.MessageBoxNeighbours.CreateWith3DUserGuideModelAction.Value = () => ScenesManager.Instance.MainMenuScene?.CreateWith3DUserGuideModelAction();
        UI.Messages.MessageBoxNeighbours.PrepareInventoryForStepByStepRebuild.Value = skipSetScene =>
            Menus.InventoryManager.Instance.PrepareInventoryForStepByStepRebuild(skipSetScene);
        // New elements are placed on the guide's model where the finger points at it.
        ToolModeNeighbours.UserGuideCurrentElement = () => Help.UserGuideManager.ModelAutoBuilder?.CurrentElement;
    }

    // The 360-degree view takes the corner picture and the energy bar away with the rest of the interface; the
    // share-picture view goes back to the editor screen.
    private static void ConnectLookingModes()
    {
        ToolModeNeighbours.ShowEditorExtras = shown =>
        {
            var corner = Files.Pictures.PictureModelSelectionScene.Current;
            var editor = ScenesManager.Instance.InGameManagerMB;
            if (shown)
            {
                corner?.DisplayCornerPictureIfUsed();
                editor?.UpdateEnergyBarVisibility();
            }
            else
            {
                corner?.DisplayCornerPicture(false);
                editor?.HideEnergyBar();
            }
        };
        ToolModeNeighbours.ShowEditorScreen = () => ScenesManager.Instance.ShowInGameScene(false);
        // A character placed in the world walks off by itself once it has landed.
        ToolModeNeighbours.PlacedModelMayWalk = () =>
            !Files.DataLoader.IsLoading && Menus.CategoriesBrain.Instance.IsAMovableCategory(Parameters.Shapes.CreateModelPrefab.CategoryToSet);
        ToolModeNeighbours.StartWalkingOnNextFreeFrame = element =>
            Play.PlayHost.EnqueueAction(() => Play.NavMeshAgentsManager.Instance.SetAutomaticOn(element));
        ToolModeNeighbours.ElementCreated = () => Services.CustomEventSender.Instance.SendElementCreated();
    }

    // The assign-category mode shows the category labels and lists of the menus; a tap on a label is a tap on its element.
    private static void ConnectAssignCategory()
    {
        AssignElementCategoryMode.Neighbours.CreateOrUpdateAllLabels.Value = () => Menus.ElementCategoryLabelsManager.Instance.CreateOrUpdateAllLabels();
        AssignElementCategoryMode.Neighbours.ClearLabels.Value = () => Menus.ElementCategoryLabelsManager.Instance.ClearLabels();
        AssignElementCategoryMode.Neighbours.ClearButtonsList.Value = () => Menus.ElementCategoryButtonsManager.Instance.ClearButtonsList();
        AssignElementCategoryMode.Neighbours.SelectElementAndCreateButtonsCategoriesList.Value =
            element => Menus.ElementCategoryButtonsManager.Instance.SelectElementAndCreateButtonsCategoriesList(element);
        AssignElementCategoryMode.Neighbours.TouchedElement.Value = () => Menus.ElementCategoryButtonsManager.Instance.TouchedElement;
        AssignElementCategoryMode.Neighbours.IsSelectedInList.Value = id => Menus.ElementCategoryButtonsManager.Instance.IsSelected(id);
        AssignElementCategoryMode.Neighbours.IsTestingAnimation.Value = () => Play.LegsAndArmsManager.Instance.IsTestingAnimation;
        AssignElementCategoryMode.Neighbours.StopTestAnimation.Value = () => Play.LegsAndArmsManager.Instance.StopAnim();
        Menus.ElementCategoryLabelsManager.LabelTapped = AssignCategoryModeOnShortClickExecutor.TapOn;
        Menus.ElementCategoryButtonsManager.SelectionActionsOff = () =>
            Engine.Scene.SceneGraph.Current?.FindObjectsOfType<InGameToolsMenu>(true).FirstOrDefault()?.SetSelectedElementsActionsOff();
    }

    /// <summary>
    /// The grid of the isolation view stands on the ground straight below the selection's centre, so that the
    /// isolated part is seen on its grid wherever it is in the world. With no ground below, the grid stays.
    /// </summary>
    public static void MoveGridUnderSelectedElement()
    {
        if (!SelectedElements.Instance.GetSelectedElementsCenterWorldPosition(out var centre)) return;
        if (Play.TerrainPositionHelper.GetPositionOnTerrainContact(centre, false, out _, out var ground))
            Play.WorkshopToWorldSwitchGridManager.Instance.SetGridWorldPosition(ground);
    }

    // What the camera asks of the services around it once they are up: without these the camera would see
    // nothing loading, no help open and no orientation to recompute after its moves.
    private static void ConnectCameraNeighbours()
    {
        CameraControl.CameraNeighbours.MarkEnergyInUse = () => EnergyManager.Instance.IsUsingEnergy();
        CameraControl.CameraNeighbours.ReComputeNewElementsOrientation = () => NewElementsOrientationComputer.Instance.ReComputationIsNeeded();
        CameraControl.CameraNeighbours.RefreshInputFields = () => InputFieldsManager.Instance.UpdateInputFieldsVisibilityPositionsAndValues(true);
        CameraControl.CameraNeighbours.IsLoadingCreation = () => Files.DataLoader.IsLoading;
        CameraControl.CameraNeighbours.IsStartingHelpAnimation = () => Help.AnimationPlayer.IsStartPlaying;
        CameraControl.CameraNeighbours.IsLoadingFirstModel = () => Services.FreeModelsManager.Instance.IsLoadingFirstModel;
        CameraControl.CameraNeighbours.IsHelpOnNavigationAnimation = () =>
            Help.TutoHelpMB.IsHelpOn && Help.AnimationPlayer.Instance.CurrentAnimationIndex == Constants.NavigationAnimationId;
        CameraControl.CameraNeighbours.RotateElementAndCameraHorizontally = RotateSelectedElementOnDrag.RotateElementAndCameraHorizontally;
        // The files write and read the live view target's and camera's defaults, and old backgrounds take the picker's colour.
        Files.CreationFileNeighbours.CurrentTargetInitWorldPosition = () => CameraControl.Target.CurrentInitWorldPosition;
        Files.CreationFileNeighbours.TargetInitWorldPosition = CameraControl.Target.GetInitWorldPosition;
        Files.CreationFileNeighbours.DefaultCameraPosition = CameraControl.MainCameraDefaultData.GetDefaultCameraPosition;
        Files.CreationFileNeighbours.ColorAtPickerPosition = ratio =>
        {
            var picker = ColorPickersManager.Instance.ColorPicker;
            if (picker == null) return new Engine.Rendering.Color(0f, 0f, 0f, 1f);
            picker.GetColorFromSpaceColorAndRatioPosition(ratio, out var color);
            return color;
        };
    }

    // The isolation view hides elements in the model; the camera, the grid view and the interface follow here.
    private static void ConnectIsolationView()
    {
        CameraControl.CameraNeighbours.IsHidingElements = () => ElementsHider.Instance.IsHidingElements;
        ModelEvents.SetWorkShopIfIn3DWorld = () => Play.WorkshopToWorldSwitchGridManager.Instance.SetWorkShopIfIn3DWorld();
        ModelEvents.SwitchTo3DWorld = () => Play.WorkshopToWorldSwitchGridManager.Instance.SwitchTo3DWorld();
        ModelEvents.IsolationStarting += () => Plinthos.CameraControl.SetViewCenterCommandFactory.Instance.CreateSetViewCenterCommandMoveCamera(false, true);
        ModelEvents.IsolationChanged += hiding =>
        {
            var grid = Play.WorkshopToWorldSwitchGridManager.Instance;
            if (hiding)
            {
                InfoManager.Instance.DisplaySetHideOtherElementsInfo();
                MoveGridUnderSelectedElement();
                grid.SwitchToWorkShop();
                if (InGameUIHandler.IsCreated) InGameUIHandler.Instance.HideAndDisplayAllFields();
                CameraControl.MainCameraDefaultData.Instance.SaveCurrentPositionAsDefaultCameraDefaultPositionAndOrientations();
                if (grid.isInWorkshop) CameraControl.NavigationSwitcher.Instance.SetDefaultNavigation();
                return;
            }
            if (!Help.AnimationPlayer.Instance.isPlaying) grid.SetBasedOnIsMap();
            grid.InitGridPosition();
            InfoManager.Instance.DisplaySetHideOtherElementsInfo();
            CameraControl.MainCameraDefaultData.Instance.ResetDefaultCameraPositionAndOrientation();
            if (InGameUIHandler.IsCreated) InGameUIHandler.Instance.HideAndDisplayAllFields();
        };
        // The stop button shows exactly while isolating.
        ModelEvents.StopHidingButtonVisibility += shown =>
        {
            if (InGameUIHandler.IsCreated && InGameUIHandler.Instance.UIelements.ContainsKey(FieldNames.StopHidingElements))
                InGameUIHandler.Instance.DisplayFromDictionary(FieldNames.StopHidingElements, shown);
        };
    }

    // The switch buttons' pictures follow their states once the editor screen exists.
    private static void ShowIconStates()
    {
        if (ScenesManager.Instance.InGameManagerMB == null) return;
        ButtonsIconsManager.Instance.Setter.ShowStates();
    }

    // The navigate-by-click mode is a tool; what its taps do to the walkers is play mode's.
    private static void ConnectNavigateByClick()
    {
        // Undoing a walk stops the walkers at once; undoing anything else while walking by tap leaves that mode.
        Commands.NavByClickCommand.StopWalking = ids => Play.NavMeshAgentsManager.Instance.StopForUndo(ids);
        Commands.CommandsManager.LeaveNavigateByClick = NavigateElementByClickMode.DeselectAndStopMoveByClickMode;
        NavigateElementByClickMode.Connect(
            () => new Play.NavigationByClickShortClickExecutor(),
            () =>
            {
                Play.NavigateElementByClickHighlighter.Instance.PrepareSelectedModel();
                BehaviorsMB.Current?.SetAutomaticOnOffBasedOnSelectedElement();
                BehaviorsMB.Current?.OpenBehaviorsPanel();
                CameraControl.FollowCameraManager.Instance.AssignFollow();
            },
            () =>
            {
                Play.NavigateElementByClickHighlighter.Instance.ClearHighlightings();
                BehaviorsMB.Current?.CloseBehaviorsPanel();
                CameraControl.FollowCameraManager.Instance.DetachCamera();
            },
            () =>
            {
                // A stopped walker stores where its walk took it. Any other selected element keeps its stored place:
                // physics may have moved its objects, and only a command takes that into the creation.
                var walked = Play.NavMeshAgentsManager.Instance.RemoveAgentOfSelectedElementsIfAny()
                    .Where(a => a?.Element != null).Select(a => a.Element.id).ToHashSet();
                foreach (var element in SelectedElements.Instance.GetActiveSelectedElements())
                    if (element.GetTopParentElement(false, out var top) && top != null && walked.Contains(top.id))
                        GEPositionHelpers.ResetPositionAndAngleFromTransforms(element, true);
                Engine.Scene.SceneGraph.Current?.FindObjectsOfType<InGameToolsMenu>(true).FirstOrDefault()?.SetSelectedElementsActionsOn();
            });
        ParentElementHelper.BoxParentAdding += () => Play.NavigateElementByClickHighlighter.Instance.ClearHighlightings();
        ParentElementHelper.TopElementReplaced += (oldId, newId) =>
        {
            if (GeneratedElementsManager.Instance.Elements.TryGetValue(oldId, out var old))
                Play.NavMeshObstaclesManager.Instance.RemoveNavMeshObstacle(old, true);
            Play.ItemsManager.Instance.UpdateTopParent(oldId, newId);
        };
    }

    private static void OnElementSelected(int id, bool becameCurrent)
    {
        InGameManagerMB.SomeElementWasJustSelectedInThisFrameUpdate = true;
        if (becameCurrent) SetAsSelectionExecutor.CurrentElementId = id;
        SectedElementsVisualGenerator.Instance.GenerateVisual(id);
        Buttons3DVisibilitySetter.Instance.PickUpIfCarrying(GeneratedElementsManager.Instance.Elements.GetValueOrDefault(id));
    }

    // A selection made for editing moves the view target onto it. A selection also brings the select-and-move mode
    // back, except in the game and in the modes that select as part of their own work; and not while a picture
    // gives the editor back its selection, which then keeps the mode the user was in.
    private static void OnElementSelectedForEditing(GeneratedElement element, bool setProperties)
    {
        if (setProperties)
        {
            // A tap that closed the colour picker on its way to the element opens it again, now for the element.
            ColorPickerOpenerCloser.Instance.ReopenIfJustClosed();
            Parameters.PrefabParameter.ReopenIfJustClosed();
            Plinthos.CameraControl.SetViewCenterCommandFactory.Instance.CreateSetViewCenterCommandOnlySetTarget();
        }
        if (Files.Pictures.ScreenshotButtonsHandler.IsTakingScreenShot || Play.ShootersManager.Instance.IsOn) return;
        if (ToolModeTester.IsInCreateMode() || ToolModeTester.IsInNavigateByClickMode() || ToolModeTester.IsInDefineForwardDirectionMode()
            || ToolModeTester.IsInAssignCategoryMode()) return;
        ToolModeSelector.Instance.SetModeIfNotAlreadyInThatMode(ToolModeType.MouseSelection);
    }

    // Play mode's deferred work goes to the editor's main component, or runs at once while there is none.
    private static void Editor(Action action, Action<InGameManagerMB> use)
    {
        var editor = ScenesManager.Instance.InGameManagerMB;
        if (editor != null) use(editor);
        else action();
    }

    private static void OnElementRemovedChanged(int id, bool removed)
    {
        Play.ItemsManager.Instance.OnDeleteElement(id, removed);
        if (removed) Play.NavMeshAgentsManager.Instance.RemoveAgent(id);
        var element = GeneratedElementsManager.Instance.Elements.GetValueOrDefault(id);
        if (element == null) return;
        // A deleted element no longer stands in the walkers' way; one brought back by undo does again.
        if (removed) Play.NavMeshObstaclesManager.Instance.RemoveNavMeshObstacle(element, true);
        // An invisible group has no shape of its own to stand in the way: its parts have their own obstacles.
        else if (!element.IsInvisiblePrefab && !element.IsMainlyTransparent() && !element.HasAnAgentAtTopLevel())
            Play.NavMeshObstaclesManager.Instance.AddNavMeshObstacle(element);
    }

    private static void OnAxisShown(GeneratedElement element, DimensionType axis, DimensionType shown, Vector3 from) =>
        DimensionsGenerator.Instance.HandleDimension(ToolModeTester.IsInDragButtonMode() ? DimensionType.XYZ : axis, element, true, shown, from);

    // The editing-step panel steps the selection: with the selection gone it goes too, whatever ended the selection.
    private static void HideStepPanelWithoutSelection()
    {
        if (InGameUIHandler.IsCreated && InGameUIHandler.Instance.UIelements.ContainsKey(FieldNames.StepForEditingPanel))
            InGameUIHandler.Instance.DisplayHideStepForEditingPanel();
    }
}
