using Plinthos.CameraControl;
using Plinthos.Commands;
using Plinthos.Engine.Core;
using Plinthos.Help;
using Plinthos.Engine.Mathematics;
using Plinthos.Menus;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tools;
using Plinthos.Tools.Creation;
using Plinthos.UI;

namespace Plinthos.Frame;

/// <summary>
/// The actions that act on the whole app rather than on elements: a new creation or map, the full
/// re-initialisation shared by new, open and load, the first cube of a new creation, loading a creation
/// file from the interface, pausing, resuming and quitting.
/// </summary>
public sealed class OutOfGameActionsManager : IEditorActions
{
    /// <summary>Name of the editor component's timer that creates the first cube of a new creation.</summary>
    public const string CreateFirstElementTimerName = "CreateFirstElement";
    /// <summary>Seconds between a new creation and its first cube.</summary>
    public const float CreateFirstElementDelay = 0.5f;

    private static readonly AppStatic<OutOfGameActionsManager> instanceSlot = new();
    private static OutOfGameActionsManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static OutOfGameActionsManager Instance => instance ??= new OutOfGameActionsManager();

    private readonly MainMenu mainMenu;

    private OutOfGameActionsManager()
    {
        CreationLog.Singleton(this);
        mainMenu = ScenesManager.Instance.MainMenuScene;
        CategoriesTester.TestCategories();
    }

    /// <summary>True for the whole of a re-initialisation.</summary>
    public static bool IsReinitializing { get => EditorState.IsReinitializing; private set => EditorState.IsReinitializing = value; }

    /// <summary>True during the middle part of a re-initialisation, while the model is emptied and set up again.</summary>
    public static bool IsStarting { get => EditorState.IsRestarting; private set => EditorState.IsRestarting = value; }

    /// <summary>Full re-initialisations since the app started (diagnostics).</summary>
    public int ReinitCount { get; private set; }

    private static InGameManagerMB InGameManager => ScenesManager.Instance.InGameManagerMB;

    // ---- re-initialisation

    /// <summary>
    /// Re-initialises everything as at a first start: queued and delayed work dropped, tool mode, parameters
    /// and history reset, the editor shown empty.
    /// </summary>
    public void ReinitEverything(bool firstStart, bool fromAnim, bool resetCamera)
    {
        IsReinitializing = true;
        try
        {
            ReinitCount++;
            if (AnimationPlayer.Instance.isPlaying)
            {
                Log.Error("Unexpected Animation is playing");
                AnimationPlayer.Instance.TerminateHelpAnimation();
            }
            var inGameManager = InGameManager;
            inGameManager.ClearActionsQueue();
            Play.MovingCharacterInstantiator.Instance.ForgetPendingModels();
            inGameManager.RestartTimers();
            InGameManagerMB.IsLoadingNavMeshAgents = false;
            // A shooter's pause or game-over panel would stay over the new creation. At the first start the panels
            // have not been shown yet and hide themselves when first activated, so they are left to do it.
            if (!firstStart) Engine.Scene.SceneGraph.Current?.FindObjectsOfType<Play.ShootersMB>(true).FirstOrDefault()?.GamePausedMB?.HideAll();
            // The forward, navigation and carry views end with the creation they were about.
            Buttons3DVisibilitySetter.Instance.ResetIfNeeded();
            Play.ItemsManager.Instance.InitItemsList();
            Play.NavMeshAgentsManager.Instance.ClearAgents();
            Play.AnimationsManager.Instance.ClearAnimations();
            // The obstacles of the last creation's elements go with them; the agents of the new one may move.
            Play.NavMeshObstaclesManager.Instance.Init();
            Play.NavMeshAgentsUpdater.Instance.ResumeAgents();
            // An open parameter's panel (shapes, colour, parent) does not stay over the next creation.
            RunModeActionSpecificator.Instance.CloseParameterAction(false);
            ToolModeSelector.Instance.SetToolType(ToolModeType.MouseSelection, skipAddTimeToAllButtonsAndTitle: false, skipKeepAvailable: false,
                skipDisplayTitle: false, comeFromPreviousModeReactivate: false);
            SetAsSelectionExecutor.ResetCurrentElementId();
            Tools.Creation.CreateModeTransparentElementManager.Instance.ClearInit();
            ElementsDuplicator.Instance.ClearDuplicates();
            Parameters.Shapes.CreateModelPrefab.ReinitParentId();
            Tools.Creation.InstantiationPositionGetter.Instance.ReinitParentId();
            CloseCurrentThings();
            Tools.Creation.CreateModeRotationManager.Instance.ClearRotationHelperElement();
            // Every element of every store goes with its scene objects, and new ids start again from 1.
            ElementEraser.Instance.ClearAllGeneratedElementsAndTransforms();
            Tools.Creation.MaxElementIdManager.Instance.InitCurrentMaxId();
            Tools.Creation.ObjectGenerator.Instance.GeneratedElementCount = 0;
            IsStarting = true;
            Files.DataLoader.IsGeneratingWorld = false;
            InitThings(firstStart, fromAnim, resetCamera);
            // The isolation view of the last creation ends with it (its stop button too).
            ElementsHider.Instance.StopHidingElements();
            CommandsManager.Instance.Reset();
            Files.DataSaver.Instance.InitIsSaved();
            Menus.CurrentCreationScene.Current?.Init();
            Menus.PickCategoryScene.Current?.ReinitCategory();
            Files.Pictures.PictureInLocalSaver.Instance.ResetBgPath();
            Files.Pictures.CornerPictureLoader.CurrentCornerPicturePath = "";
            Files.Pictures.PictureModelSelectionScene.Current?.Reinit();
            Files.Pictures.BackgroundSelectionScene.Current?.InitBg();
            // A new creation starts under the default sky; a loaded one shows its own right after.
            Menus.SkyPanelMB.Apply(null);
            var scenesManager = ScenesManager.Instance;
            scenesManager.HideMessageBox();
            scenesManager.ShowInGameScene(false);
            CurrentCreationManager.Instance.ResetFilename();
            var world = Play.WorkshopToWorldSwitchGridManager.Instance;
            world.ResetGridAndAxis();
            world.SetBasedOnIsMap();
            Menus.InventoryManager.Instance.SetInventoryOrShapesForNew();
            Play.NewLevelBuilder.Instance.BuildNewLevelIfTesting();
            // The covers a lesson's or the shooter tutorial's hand puts over a side of the screen, and an open
            // list of element categories, belong to the creation that is gone.
            MouseAnimator.Instance.HideHiders();
            var categoryButtons = Menus.ElementCategoryButtonsManager.Instance;
            if (categoryButtons.TouchedElement != null || categoryButtons.IsListDisplayed()) categoryButtons.ClearButtonsList();
        }
        finally
        {
            IsStarting = false;
            IsReinitializing = false;
        }
    }

    /// <summary>Resets the parameters and the camera of a fresh start.</summary>
    public void InitThings(bool firstStart, bool fromAnim, bool resetCamera)
    {
        // A new start has the default lights; a loaded creation puts its own back right after.
        Files.DataLoader.LightsSettings?.LoadDefaultLightingPlusReverse();
        if (resetCamera) MainCameraMover.Instance.Init();
        ParametersValuesManager.Instance.InitAllParameters();
        AimingObjectManager.Instance.ResetAimingDepth();
        ViewCenterManager.Instance.CheckCameraResetIfNan();
    }

    /// <summary>Closes what a re-initialisation must not leave open.</summary>
    public void CloseCurrentThings()
    {
        Commands.Creation.CreateCurveLineCommand.EndOfDrag();
        ColorPickerOpenerCloser.Instance.CloseColorPickerUI();
    }

    // ---- new creation

    /// <summary>
    /// A new creation: everything re-initialised, the camera reset, and half a second later a first cube
    /// when asked. The main menu counts the creation as current from now on.
    /// </summary>
    public void NewStart(bool firstStart, bool showCategorySelectionScene, bool createFirstElement, bool resetCamera)
    {
        UserGuideManager.Instance.DeactivateUserGuide();
        ReinitEverything(firstStart, fromAnim: false, resetCamera);
        if (resetCamera) MainCameraMover.Instance.ResetCameraDefaultPosition();
        if (createFirstElement)
        {
            var inGameManager = InGameManager;
            inGameManager.CancelTimer(CreateFirstElementTimerName);
            inGameManager.StartTimer(CreateFirstElementTimerName, CreateFirstElementDelay, CreateFirstElement);
        }
        Buttons3DVisibilitySetter.Instance.SetInitialViewType();
        mainMenu.IsCurrentCreation = true;
        // The new creation has no file yet: neither the save button nor an auto-save may take the last one's name.
        Files.Configuration.ConfigurationManager.Instance.Configuration.PreviousFileName = "";
        if (showCategorySelectionScene) ScenesManager.Instance.ShowMainMenu();
        // A new map is walked, a new model orbited; the hints of what a drag on each half of the view does show again.
        NavigationSwitcher.Instance.SetDefaultNavigation();
        NavigationSwitcher.Instance.ResetFirstSecondsDone();
        ViewCenterManager.Instance.CheckCameraResetIfNan();
    }

    /// <summary>A new model with its first cube.</summary>
    public void NewModel() => NewStart(firstStart: false, showCategorySelectionScene: false, createFirstElement: true, resetCamera: true);

    /// <summary>A new map, without a first cube.</summary>
    public void NewMap() => NewStart(firstStart: false, showCategorySelectionScene: false, createFirstElement: false, resetCamera: true);

    /// <summary>Ends a new creation or map started from the inventory: back to the editor.</summary>
    public void FinishStartProcess()
    {
        ScenesManager.Instance.ShowInGameScene(false);
        ScenesManager.Instance.InGameMenu?.ClearMenusIfOpen();
        RunModeActionSpecificator.Instance.ShowNavigationInfoShortTime();
        if (CurrentCreationManager.Instance.IsCurrentCreationAMap() && !SkipInstantiateFirstModels)
        {
            // A new map fills with its first models one per frame while the user watches; the movers then wander.
            Play.AutoInstantiatedModelSelector.Instance.InstantiateFirstModels();
            Play.PlayHost.EnqueueAction(Play.AutoInstantiatedModelSelector.FaceNearestMover);
            ToolModeSelector.Instance.SetDefaultMode();
            Play.TerrainBaker.RebakeNavMeshNextFreeFrame(true, false);
            // The bake's own line would hide what is happening: the bottom line says the world is being made.
            InfoManager.Instance.SetInfoFromKey("GeneratedNewWorld", ActionType.Undefined);
        }
    }

    /// <summary>A new map starts empty instead of with its first models.</summary>
    public static readonly bool SkipInstantiateFirstModels = false;

    /// <summary>A new model from the menu, once the question whether to save first was answered.</summary>
    public void AfterSaveActionNewModelFromMenu()
    {
        CurrentCreationManager.Instance.CurrentCategoryType = CategoryType.Undefined;
        NewModel();
        FinishStartProcess();
    }

    /// <summary>A new map from the menu, once the question whether to save first was answered.</summary>
    public void AfterSaveActionNewMapFromMenu()
    {
        CurrentCreationManager.Instance.CurrentCategoryType = CategoryType.Map;
        NewMap();
        FinishStartProcess();
    }

    /// <summary>A new creation with the step-by-step user guide.</summary>
    public void NewStartUsingGuide()
    {
        StateManager.Instance.CreationStartedUsingUserGuide();
        UI.Messages.MessageBoxNeighbours.CloseHelp.Value();
        Menus.InventoryManager.Instance.PrepareInventoryForStepByStepRebuild(false);
        UI.Messages.MessagesManager.Instance.DisplayStepByStepSelectModelMessage();
    }

    /// <summary>Opens the open screen for a user-guide model.</summary>
    public void OpenAUserGuide() => ScenesManager.Instance.OpenTheOpenCreationScene(FileAccessSceneType.OpenUserGuideModel);

    /// <summary>
    /// The first cube of a new creation: shape Cube on the trunk at (0, 0.25, 0), turned 180 degrees about
    /// the vertical, 0.5 on each side, fixed, in the current colour, made by the object generator like every
    /// other element, but without the creation-rate check: the cube is the app's, not the user's, and a slow frame
    /// or a creation made just before must not leave a new creation empty; then selected and centred in view.
    /// </summary>
    public void CreateFirstElement()
    {
        var generator = ObjectGenerator.Instance;
        int id = generator.CreateGeneratedElement(PrefabType.Cube, Constants.TrunkId, Constants.FirstElementPosition, QuaternionX.Euler(0f, 180f, 0f),
            Constants.DefaultSizeV3 * 2f, KinematicType.Fix, needCheckIsReadyForInstantiation: false, out _, isIntermediate: false, colorIndex: -1,
            shouldCheckIsOkToCreateAtThatPosition: false, checkInstanciationIsOk: true, isFakeElement: false, addInList: true);
        if (!GeneratedElementsManager.Instance.ExistElement(id, false, false))
            Log.Error("Unexpected element " + id + " does not exist");
        SelectedElements.Instance.SelectFirstCreatedActiveElementIfNothingSelected();
        // The mode's title was written before the cube existed: it now says what is selected.
        if (ToolModeTester.IsInMouseMode()) InfoManager.Instance.SetMouseModeInfo();
        FirstElementGeneratedViewRecenter.HandleFirstViewCenter(generator.GeneratedElementCount);
    }

    /// <summary>
    /// A command about to be made in the half second before the first cube: the cube is made first, so that it is
    /// part of the creation the history starts from and not a change after the command.
    /// </summary>
    public void CreatePendingFirstElement()
    {
        var inGameManager = InGameManager;
        if (inGameManager == null || !inGameManager.IsTimerPending(CreateFirstElementTimerName)) return;
        inGameManager.CancelTimer(CreateFirstElementTimerName);
        CreateFirstElement();
    }

    // ---- load, pause, resume, quit

    /// <summary>
    /// Loads a creation file, or a built-in model, chosen in the interface (an import adds it to the current
    /// creation); a blank name does nothing. The editor shows the result.
    /// </summary>
    public bool LoadData(string filename, FileAccessSceneType fileAccessSceneType, bool fromModels = false)
    {
        if (string.IsNullOrWhiteSpace(filename)) return false;
        var loader = Files.DataLoader.Instance;
        loader.CreationSourceIsReward = fromModels;
        bool loaded;
        if (fileAccessSceneType == FileAccessSceneType.Import)
            loaded = loader.Import(filename, fromModels) == Files.LoadingReturnedCode.Success;
        else
            loaded = loader.LoadDataFromUI(filename, Files.LoadType.LoadFromOpenButton, fileAccessSceneType, out _);
        if (!loaded) return false;
        var scenesManager = ScenesManager.Instance;
        scenesManager.HideInventories();
        scenesManager.ShowInGameScene(false);
        if (fileAccessSceneType == FileAccessSceneType.NewCreationUsingUserGuide) UI.Messages.MessagesManager.Instance.DisplayUserGuideInstructionsMessage();
        return true;
    }

    /// <summary>The pause routine before another screen replaces the editor.</summary>
    public void Pause(bool shouldCloseHelp) => mainMenu.Pause(shouldCloseHelp);

    /// <summary>Shows the editor again.</summary>
    public void Resume(bool comeFromCreatePicture) => ScenesManager.Instance.ShowInGameScene(comeFromCreatePicture);

    /// <summary>Shows the last message panel, which quits the app half a second later.</summary>
    public void ReallyQuitApplication() => ScenesManager.Instance.ShowLastMessagePanel();

    // ---- what the lower layers ask of the app through the editor state

    void IEditorActions.ManageBackButtonClick() => BackButtonManager.Instance.ManageBackButtonClick();
    bool IEditorActions.IsNewUser() => GameController.IsNewUser();
    bool IEditorActions.LastVisitWasALongTimeAgo() => GameController.LastVisitWasALongTimeAgo();
    void IEditorActions.ResetStartTime() => Finder.Find<GameController>()?.ResetStartTime();
}
