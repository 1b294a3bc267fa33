using Plinthos.CameraControl;
using Plinthos.Engine.Core;
using Plinthos.Engine.Loop;
using Plinthos.Engine.Scene;
using Plinthos.Files;
using Plinthos.Help;
using Plinthos.Menus;
using Plinthos.Parameters;
using Plinthos.Play;
using Plinthos.Services;
using Plinthos.Tools;
using Plinthos.UI;
using Plinthos.Files.Configuration;
using Plinthos.UI.Localization;
using Plinthos.UI.Messages;

namespace Plinthos.Frame;

/// <summary>
/// The editor screen's component and the heart of the frame: it brings the system up in a fixed order
/// when it is created and activated, and then drives everything that must happen regularly, once per
/// frame, per physics step, per interface pass and per second. It also offers three ways of deferring
/// work: a queue that runs at most one action per frame, a delay in seconds, and the next frame.
/// It sits on a root object that stays active whichever screen is shown.
/// </summary>
public partial class InGameManagerMB : BaseBehaviour, IEditorScreen
{
    /// <summary>While false, the frame, physics-step and interface passes do nothing (the physics-step counter still counts).</summary>
    public bool uiIsReady = true;

    private List<GameObject> scenes = new();

    /// <summary>The background component on the same scene object.</summary>
    public BackgroundManager BackgroundManager { get; private set; }

    /// <summary>The advert component of the scene.</summary>
    public AdvertisementsManagerMB advertisementsManagerMB;

    // ---- state shared by the whole app; reset with the app context

    private sealed class SharedState
    {
        public int FixUpdateFrameIndex;
        public float RotationSpeedCoeff = 20f;
        public readonly WaitSeconds DurationBetweenEachNavComputation = new(0.1f);
    }

    private static readonly AppStatic<SharedState> sharedSlot = new();
    private static SharedState shared { get => sharedSlot.Value; set => sharedSlot.Value = value; }
    private static SharedState Shared => shared ??= AppScope.Track(new SharedState(), () => shared = null);

    /// <summary>True from launch until the end of activation; other subsystems skip user-facing steps meanwhile.</summary>
    public static bool IsInitiating { get => EditorState.IsInitiating; set => EditorState.IsInitiating = value; }

    /// <summary>Set when an element is selected; cleared at the start of every frame.</summary>
    public static bool SomeElementWasJustSelectedInThisFrameUpdate
    {
        get => EditorState.SomeElementWasJustSelectedInThisFrameUpdate;
        set => EditorState.SomeElementWasJustSelectedInThisFrameUpdate = value;
    }

    /// <summary>Physics steps since launch.</summary>
    public static int FixUpdateFrameIndex { get => Shared.FixUpdateFrameIndex; set => Shared.FixUpdateFrameIndex = value; }

    /// <summary>True while navigation agents are being set up progressively; cleared by every re-initialisation.</summary>
    public static bool IsLoadingNavMeshAgents { get => Play.PlayHost.IsLoadingNavMeshAgents; set => Play.PlayHost.IsLoadingNavMeshAgents = value; }

    /// <summary>Degrees per second of the automatic camera turn around the target.</summary>
    public static float RotationSpeedCoeff { get => Shared.RotationSpeedCoeff; set => Shared.RotationSpeedCoeff = value; }

    /// <summary>The pause between two agents of the progressive navigation set-up.</summary>
    public static WaitSeconds DurationBetweenEachNavComputation => Shared.DurationBetweenEachNavComputation;

    // ---- live tuning coefficients copied into their users every frame

    /// <summary>Width per character of the mode title.</summary>
    public float titleCharCoeff = 25f;
    /// <summary>Speed of the automatic view centring's translation.</summary>
    public float translateCoeff = 2f;
    /// <summary>Speed of the automatic view centring's rotation.</summary>
    public float angleCoeff = 0.4f;
    /// <summary>How near the start point a line being drawn counts as closed.</summary>
    public float nearCoeff = 0.0005f;
    /// <summary>Seconds a deleted element keeps falling per unit of distance from the camera before it fades.</summary>
    public float BulletDelayCoeff = 0.025f;

    /// <summary>The screen list that the screen switcher turns on and off, built on first use when still empty.</summary>
    public List<GameObject> Scenes
    {
        get
        {
            if (scenes.Count == 0) DefineScenes();
            return scenes;
        }
    }

    // ---- creation

    protected override void OnCreated()
    {
        // From here on the lower layers reach the screens, the whole-app actions and the usage record through the
        // editor state (the screens need this component).
        EditorState.Connect(() => ScenesManager.Instance, () => OutOfGameActionsManager.Instance, () => StateManager.Instance);
        ScreenOrientationHelper.Init();
        base.OnCreated();
        ForegroundCaneva.SetActive(true);
        AimingObject = AimingObjectGO.GetComponent<AimingObject>();
        AnalyticsManager.Instance.InitAnalyticsToFalse();
        ConfigurationManager.Instance.LoadConfiguration();
        advertisementsManagerMB = Finder.Find<AdvertisementsManagerMB>();
        ScenesManager.Instance.EnableAllScenes();
        RemainingTimeTextGO.SetActive(false);
        // The minimal services, then the managers, in their one order.
        StartOrder.Build(StartOrder.Editor, this);
        ExceptionPanel.SetActive(false);
        DefineScenes();
        AnalyticsManager.Instance.UpdateAnalyticsStatus();
        BackgroundManager = GetComponent<BackgroundManager>();
        CameraNeighbours.SetFollowingImage = SetFollowinNotFollowingCameraImage;
    }

    private void DefineScenes()
    {
        scenes = new List<GameObject>
        {
            PictureModelSelectionSceneGO, BackgroundSelectionSceneGO, GameSceneGO, LastMessagePanelGO, RecordSceneGO,
            MainMenuSceneGO, QuestionMessageSceneGO, CurrentCreationSceneGO, PickCategorySceneGO, CategorySelectionSceneGO,
            SelectBackgroundPictureSceneGO, ShareScreenshotSceneGO, ContactSceneGO, LanguageSelectionSceneGO, ProfileSceneGO,
            SettingsSceneGO, EnergyNeededSceneGO, TutorialGamesSceneGO, LeaderBoardSceneGO,
        };
    }

    // ---- activation

    protected override void Start()
    {
        CreationLog.Activated(this);
        EnergyBarGO.SetActive(false);
        Time.TargetFrameRate = Constants.TargetFPS;
        SingletonStart();
        LanguageManager.Instance.LoadLanguage();
        MainCameraMover.Instance.Init();
        // An author's build records and plays lessons in the help world from the start.
        if (Constants.AllowRecordAnimation) Help.AnimationInitializer.Instance.UseGeneratedElements(false);
        ColorPickerOpenerCloser.Instance.CloseColorPickerUI();
        var scenesManager = ScenesManager.Instance;
        scenesManager.ShowMainMenu();
        scenesManager.CreationsListLoader?.LoadUserCreationsAndModelsLists();
        scenesManager.InventoryMB.Init();
        InfoManager.Instance.ClearInfoText();
        Buttons3DVisibilitySetter.Instance.SetInitialViewType();
        scenesManager.BehaviorsMB.CloseBehaviorsPanel();
        HelpButtonHighlighter.Instance.SetSelectField(ButtonId.NavigationSwitcher, true);
        scenesManager.AnimationControllerMB.UpdateCurrentAnimation(setSelectField: true, loadAnimation: true, loadInitialState: false, setToolMode: false);
        GridManager.Instance.UpdateGrid(Constants.SizeCoeff);
        WorkshopToWorldSwitchGridManager.Instance.InitGridPosition();
        InitTerrainFields();
        InventoryManager.Instance.SwitchToShapesPanel1();
        ThreeDShapesGO.SetActive(false);
        PrecisionPanel.Init();
        IsInitiating = false;
    }

    private static void SingletonStart()
    {
        ColorPickersManager.Instance.PushColorTargetsColors();
        ParametersValuesManager.Instance.InitAllParameters();
        PrefabsHelpers.InitToDefaultPrefab();
        CreationTypesManager.Instance.DefaultInit();
    }

    // ---- the editor part of the start-up

    /// <summary>The editor part of the start-up, called once by the game controller after activation.</summary>
    public void Init(bool firstStart)
    {
        ToolModeSelector.Instance.SetToolType(ToolModeType.ColorPicker, skipAddTimeToAllButtonsAndTitle: false, skipKeepAvailable: true,
            skipDisplayTitle: false, comeFromPreviousModeReactivate: false);
        OutOfGameActionsManager.Instance.ReinitEverything(firstStart, fromAnim: false, resetCamera: true);
        ToolModesManager.Instance.ClearPreviousToolMode();
        PrefabsHelpers.InitToDefaultPrefab();
        ParametersValuesManager.Instance.SaveKinematicTypeInParams(KinematicType.Fix, false);
        ColorPickerOpenerCloser.Instance.CloseColorPickerUI();
        ParameterSelector.Instance.ReleaseParameter();
        // The re-initialisation above already registered the auto-save timer; this keeps exactly one.
        StartAutoSaveTimer();
    }

    // ---- per frame, physics step and interface pass

    protected override void Update()
    {
        if (!uiIsReady) return;
        SomeElementWasJustSelectedInThisFrameUpdate = false;
        MainCameraMover.Instance.UpdateCameraPositionAndRotation();
        CopyLiveCoefficients();
        ButtonsManager.Instance.UpdateButtonsSizesAndPositionsIfNeeded();
        ViewCenterManager.Instance.ViewCenterUpdate();
        InfoManager.Instance.HandleTitleVisibility(false);
        InfoManager.Instance.HandleTitleVisibility(true);
        if (ScreenOrientationC.ScreenRatioHasChanged) Buttons3D_UIPositionAndScaleSetter.Instance.Update3DButtonsTransform(true);
        if (!AnimationPlayer.Instance.isPlaying && !AdvertisementsManagerMB.isRewarding)
        {
            NavMeshAgentsUpdater.Instance.UpdateAgents();
            LegsAndArmsManager.Instance.PlayIfTestingAnimation();
        }
        ShooterTutorialManager.Instance.UpdateTutorialInstructions();
        ToolModesManager.Instance.OnUpdate();
        RefreshSelectionInterfaceIfChanged();
        ShapesGenerator.Instance.UpdateTransforms();
        RunOneQueuedAction();
    }

    // Whatever changed the selection this frame, its buttons and handles follow it before the frame is drawn.
    private static void RefreshSelectionInterfaceIfChanged()
    {
        if (!Model.SelectedElements.Instance.TakeSelectionChanged()) return;
        // Selecting or deselecting counts as using the colour: the next colour picked moves it into the last colours.
        UI.Colour.ColorPalletLastColorsManager.ColorWasUsed();
        SelectionRelatedUIsManager.Instance.HandleSelectionRelatedUIs();
        Buttons3D_UIPositionAndScaleSetter.Instance.Update3DButtonsTransform(true);
        // The rotation-animation panel follows the selected element's animation, and goes when nothing is selected.
        ButtonsRelatedToSelectionPositionSetter.UpdateRotationPanelUIBasedOnSelectedElement();
        AnimationsManager.Instance.RotationAnimationsConfigPanel.HideRotationPanelIfNothingSelected();
    }

    private void CopyLiveCoefficients()
    {
        var viewCenter = ViewCenterManager.Instance;
        viewCenter.TranslateSpeedCoeff = translateCoeff;
        viewCenter.AngleSpeedCoeff = angleCoeff;
        InfoManager.Instance.TitleCharCoeff = titleCharCoeff;
        CreateLineExecutor.NearCoeff = nearCoeff;
        Play.Animator.HeadCoeff = HeadCoeff;
        LegsAndArmsManager.MaxAngle = MaxAngle;
    }

    protected override void FixedUpdate()
    {
        FixUpdateFrameIndex++;
        if (!uiIsReady) return;
        AnimationsManager.Instance.PlayRunningAnimations();
        Model.WorldLimitsKeeper.Instance.KeepMovingElementsInside();
        if (!Constants.IsProductionVersion && !GameSceneGO.ActiveSelf) return;
        if (ColorPicker.isOpen) ColorPickersManager.Instance.ColorPicker?.ColorPickerUpdate();
    }

    protected override void OnGui()
    {
        if (!uiIsReady) return;
        UIDrawerManager.Instance.DrawUI();
    }
}
