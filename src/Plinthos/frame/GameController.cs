using System.Collections;
using Plinthos.Engine.Core;
using Plinthos.Engine.Device;
using Plinthos.Engine.Input;
using Plinthos.Engine.Loop;
using Plinthos.Files;
using Plinthos.Menus;
using Plinthos.Parameters;
using Plinthos.Files.Configuration;
using Plinthos.UI.Messages;

namespace Plinthos.Frame;

/// <summary>
/// Runs the start-up sequence once the editor component is active (first install or landing again),
/// forwards the back key every frame, auto-saves and saves the configuration when the app loses focus,
/// and quits. Its scene object is named "GameController".
/// </summary>
public class GameController : BaseBehaviour
{
    /// <summary>Key-value store entry: the time of the latest launch, in ticks, as a float.</summary>
    public const string LastVisitTicksKey = "LastVisitKey";
    /// <summary>Key-value store entry: the number of launches.</summary>
    public const string LandingNumberKey = Services.AnalyticsManager.LandingNumberKey;
    /// <summary>Name of the timer that lists the creations and models after start-up.</summary>
    public const string LoadCreationsTimerName = "LoadCreations";
    /// <summary>Name of the timer of a pending come-back notification request.</summary>
    public const string SendNotificationsTimerName = "SendNotifications";
    /// <summary>Days without a visit after which the last visit counts as long ago.</summary>
    public const int LongTimeAgoDays = 10;
    /// <summary>Seconds between the last message panel and the end of the app.</summary>
    public const float QuitDelay = 0.5f;

    private static readonly AppStatic<bool> isFirstInstall = new(false);
    private static readonly AppStatic<DateTime> lastVisitDateTime = new(DateTime.MinValue);

    private MainMenu mainMenu;
    private InGameManagerMB inGameManager;
    private readonly List<string> startUpSteps = new();
    private bool isFirstTimeNotification;
    private bool quitScheduled;

    /// <summary>Engine time at creation or at the last <see cref="ResetStartTime"/>, in seconds.</summary>
    public float AppLaunchedTime;

    /// <summary>Seconds between a notification request and the scheduling.</summary>
    public float delayNotification = 1f;

    /// <summary>True from launch until the start-up sequence has run.</summary>
    public static bool IsStarting { get => EditorState.IsStarting; set => EditorState.IsStarting = value; }

    /// <summary>True when the configuration file had to be created at this launch; decided once during start-up.</summary>
    public static bool IsFirstInstall { get => isFirstInstall.Value; private set => isFirstInstall.Value = value; }

    /// <summary>The time of the previous launch (year 1 when unknown).</summary>
    public static DateTime LastVisitDateTime { get => lastVisitDateTime.Value; private set => lastVisitDateTime.Value = value; }

    /// <summary>The steps of the start-up sequence in the order they ran (diagnostics).</summary>
    public IReadOnlyList<string> StartUpSteps => startUpSteps;

    /// <summary>Whether the pending come-back notification request is the first one.</summary>
    public bool IsFirstTimeNotification => isFirstTimeNotification;

    protected override void OnCreated()
    {
        StartOrder.Build(StartOrder.Controller);
        DataSaver.Wire();
        Services.FreeModelsManager.Wire();
        ModelShapeImporter.Wire();
        mainMenu = Finder.Find<MainMenu>();
        inGameManager = Finder.Find<InGameManagerMB>();
        AppLaunchedTime = Time.Seconds;
        UpgradeManager.Instance.ShowLanguageSceneIfDetectedLanguageIsNotCurrentLanguage = () =>
            inGameManager.LanguageSelectionSceneGO.GetComponent<LanguageSelectionScene>()?.ShowLanguageSceneIfDetectedLanguageIsNotCurrentLanguage();
        MessageBoxNeighbours.AskToRateIfNeeded.Value = () => CallToRateManager.Instance.AskToRateIfNeeded();
        MessageBoxNeighbours.ScheduleReduceQualityIfLowFps.Value = () =>
        {
            var counter = Finder.FindComponent<UIHandler>(Scene.FrameObjectsBuilder.FrameRateCounterName);
            counter?.InvokeAfter5SecondReduceQualityIfLowPFS();
            counter?.InvokeAfter10SecondReduceQualityIfLowPFS();
        };
    }

    // Relies on the editor component having been activated first (it comes earlier in the scene).
    protected override void Start()
    {
        CreationLog.Activated(this);
        ParametersValuesManager.Instance.SaveKinematicTypeInParams(KinematicType.Fix, false);
        Step("Init");
        inGameManager.Init(true);

        IsFirstInstall = ConfigurationManager.Instance.ConfigurationWasJustCreated;
        var scenesManager = ScenesManager.Instance;
        if (IsFirstInstall)
        {
            Step("ShowLanguageSelectionScene");
            scenesManager.ShowLanguageSelectionScene(true, true, true);
            // A configuration that was there but could not be read at all: the user starts afresh, and is told.
            if (ConfigurationManager.Instance.StartedAfreshFromUnreadableFile) TellNotLoaded(Core.FileNames.ConfigurationFilenameWithoutExtension);
        }
        else
        {
            Step("ShowMainMenu");
            scenesManager.ShowLanguageSelectionScene(false, true, false);
        }

        Step("CountLanding");
        var store = KeyValueStore.Instance;
        Services.AnalyticsManager.Instance.IncrementLandingNumber();
        CallToRateManager.Instance.IncreaseNbVisitsSinceLastCallToRate();

        Step("LastVisit");
        LastVisitDateTime = TicksToDate(store.GetFloat(LastVisitTicksKey));
        store.SetFloat(LastVisitTicksKey, Clock.Now.Ticks);
        // Written once the first frame is drawn: the file's write waits for the disk, and the first frame does not.
        StartRoutine(SaveStoreOnceDrawn(), nameof(SaveStoreOnceDrawn));

        Step("InitNotifications");
        Services.Notifications.NotificationsManager.Instance.Init(ConfigurationManager.Instance.Configuration.NotificationData);

        Step("LoadParameters");
        DataLoader.Instance.LoadParameters(ConfigurationManager.Instance.Configuration.ParametersData);

        if (IsFirstInstall)
        {
            Step("FirstLanding");
            StateManager.Instance.FirstLanding();
            Services.CustomEventSender.Instance.SendFirstLanding();
        }
        else if (ModelFilesAvailable())
        {
            LandAgain();
        }
        else
        {
            Step("FirstRewards");
            Log.Error("Info: User did not have any models when landing, will get first rewards");
            // The first models are handed out; the user's own work opens as when landing again, with the models among the creations to open.
            // The browser shows all models, so that the open-model screen lists the ones just given.
            var inventory = ScenesManager.Instance.InventoryMB;
            inventory?.InitTopCategoryToAllModels();
            inventory?.SaveCurrentTopCategoryAndSubCategory();
            Services.FreeModelsManager.Instance.ProvideFirstModelsToUser(out _);
            Step("ReloadAutoSave");
            if (ReloadAutoSavedCreation()) ScenesManager.Instance.ShowMainMenu();
            else if (DataLoader.Instance.RefusedAtStart != null) ScenesManager.Instance.ShowMainMenu();
            TellRefusedCreation();
        }

        TellIfNothingIsKept();
        Step("ScheduleLoadCreations");
        CancelTimer(LoadCreationsTimerName);
        StartTimer(LoadCreationsTimerName, 0.05f, LoadCreations);
        IsStarting = false;
        Step("Started");
        Services.Notifications.NotificationsManager.Instance.CreateSendComeBackRecurrentNotifications();
    }

    private void Step(string name) => startUpSteps.Add(name);

    private static IEnumerator SaveStoreOnceDrawn()
    {
        yield return WaitFrameDrawn.Instance;
        KeyValueStore.Instance.Save();
    }

    /// <summary>A returning user who owns at least one model.</summary>
    private void LandAgain()
    {
        Step("LandedAgain");
        StateManager.Instance.LandedAgain();
        Services.CustomEventSender.Instance.SendLandingAgain();
        Step("ReloadAutoSave");
        if (!ReloadAutoSavedCreation()) Reinit();
        // A creation left in the middle of a guide opens at its step, with the view on the element to make.
        if (Help.UserGuideManager.Instance.isUserGuideUsed) Help.UserGuideManager.ModelAutoBuilder?.PrepareForCurrentElement();
        Step("HandleStartFromNotification");
        if (!Services.Notifications.AppStartedFromNotificationManager.Instance.AnalyseAndHandleStartFromNotification())
        {
            Step("ShowMainMenuAndWelcomeBack");
            ScenesManager.Instance.ShowMainMenu();
            if (!TellRefusedCreation()) MessagesManager.Instance.DisplayWelcomeBackMessage();
            if (Core.Constants.TestCategories) Menus.InventoryCategoriesTextsManager.TestCategoriesTexts();
            Step("HandleUpgradedVersion");
            UpgradeManager.Instance.HandleUpgradedVersion();
        }
        Step("PrepareHelpAndTools");
        Engine.Scene.SceneGraph.Current?.FindObjectsOfType<Help.AnimationControllerMB>(true).FirstOrDefault()?.LoadAnimation(0, false);
        // A user with few creations of their own finds the help open (the welcome back's answer may close it again).
        bool fewCreations = CreationFileNamesAccessor.GetNumberOfUserCreations() <= 3;
        if (Core.Constants.IsProductionVersion && fewCreations)
            Engine.Scene.SceneGraph.Current?.FindObjectsOfType<Help.TutoHelpMB>(true).FirstOrDefault()?.OpenHelp(false, false);
        Tools.ToolModeSelector.Instance.SetDefaultMode();
        if (fewCreations) ScenesManager.Instance.InventoryMB?.InitTopCategoryToAllModels();
        CameraControl.NavigationSwitcher.Instance.ResetFirstSecondsDone();
    }

    // The auto-saved creation, or else the one saved last; without either the editor starts empty. Once it has run
    // a moment, a failure of the app no longer counts against it at the next start.
    private bool ReloadAutoSavedCreation()
    {
        bool loaded = DataLoader.Instance.LoadDefaultData(LoadType.LoadFromFirstOpenRedirectToMenu);
        if (loaded) StartRoutine(DisarmAfter(StartUpOpeningGuard.SafeAfterSeconds), "StartUpOpeningSafe");
        return loaded;
    }

    private static IEnumerator DisarmAfter(float seconds)
    {
        yield return new WaitRealSeconds(seconds);
        StartUpOpeningGuard.Disarm();
    }

    // A data folder where nothing can be written (read-only, missing, full): the user is told at once that the work
    // will not be kept, before making any.
    private static void TellIfNothingIsKept()
    {
        string folder = Device.PersistentDataPath;
        if (DataFiles.CanKeepFiles(folder, out string problem)) return;
        Log.Error("Nothing can be kept in the data folder '" + folder + "' (" + problem + "): no creation, setting or picture will be saved");
        MessagesManager.Instance.DisplayOutOfMemoryOrNoAccessMessage();
    }

    // The previous start failed while it reopened a creation: the user hears that it could not be opened. The
    // notice closes back onto the main menu.
    private static bool TellRefusedCreation()
    {
        var loader = DataLoader.Instance;
        string refused = loader.RefusedAtStart;
        if (refused == null) return false;
        if (!loader.RefusedKeptAmongCreations)
        {
            TellNotLoaded(refused);
            return true;
        }
        // The user learns where the work is: among their creations, under that name, opened again from the browser.
        var texts = UI.Localization.LocalizationManager.Instance;
        MessagesManager.Instance.SayServiceWarning(texts.GetLocalizedValue(RefusedCreationKeptKey).Replace("{0}", refused)
            .Replace("{1}", texts.GetLocalizedValue("OpenButton")));
        return true;
    }

    /// <summary>The notice's text key for a creation not reopened at start and kept among the user's creations.</summary>
    public const string RefusedCreationKeptKey = "RefusedCreationKept";

    // "The file ... could not be loaded.", as a notice that leaves the screen under it as it is.
    private static void TellNotLoaded(string fileName) =>
        MessagesManager.Instance.SayServiceWarning(UI.Localization.LocalizationManager.Instance.GetLocalizedValue(QuestionTag.ErrorDuringLoading.ToString())
            .Replace("{0}", fileName));

    // The configuration records the models the user owns; those still in the collection count.
    private static bool ModelFilesAvailable()
    {
        var names = CreationFileNames.Instance;
        names.InitModelsFilesNamesAndCheckInitialAvailableCreations();
        return names.AnyRewardModelsAvailable();
    }

    private void LoadCreations() => Step("LoadCreations");

    private static DateTime TicksToDate(float ticks)
    {
        if (!(ticks > 0f) || ticks >= DateTime.MaxValue.Ticks) return DateTime.MinValue;
        return new DateTime((long)ticks);
    }

    // ---- operations for other parts of the system

    /// <summary>Re-initialises everything as at first start, with no current creation.</summary>
    public void Reinit()
    {
        OutOfGameActionsManager.Instance.ReinitEverything(firstStart: true, fromAnim: false, resetCamera: true);
        mainMenu.IsCurrentCreation = false;
        mainMenu.InitButtons();
    }

    /// <summary>True when the previous launch was more than ten days ago (or unknown).</summary>
    public static bool LastVisitWasALongTimeAgo() => LastVisitDateTime < Clock.Now.AddDays(-LongTimeAgoDays);

    public void ResetStartTime() => AppLaunchedTime = Time.Seconds;

    /// <summary>True while the user has fewer than four saved creations.</summary>
    public static bool IsNewUser() => CreationFileNamesAccessor.GetNumberOfUserCreations() < 4;

    /// <summary>Renews the come-back notifications one second later, replacing a pending request.</summary>
    public void SendNotifications(bool isFirstTime)
    {
        CancelTimer(SendNotificationsTimerName);
        isFirstTimeNotification = isFirstTime;
        StartTimer(SendNotificationsTimerName, delayNotification,
            () => Services.Notifications.NotificationsManager.Instance.CreateSendComeBackRecurrentNotificationsInner(isFirstTimeNotification));
    }

    /// <summary>Quits the app half a second later; the delay runs on the real clock, so a stopped game clock cannot hold it.</summary>
    public void QuitApplicationAfterXSeconds()
    {
        if (quitScheduled) return;
        quitScheduled = true;
        StartRoutine(QuitAfter(QuitDelay), "QuitApplicationAfterXSeconds");
    }

    private static IEnumerator QuitAfter(float seconds)
    {
        yield return new WaitRealSeconds(seconds);
        Log.Info("Quit");
        Application.Quit();
    }

    // ---- every frame and focus

    protected override void Update()
    {
        // An Escape that gives up typing in a numeric field is not a back press.
        if (Input.GetKeyDown(KeyCode.Escape) && !UI.InputFieldsMB.HoldsEscape) BackButtonManager.Instance.ManageBackButtonClick();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus)
        {
            ScenesManager.Instance.MainMenuScene?.SetBestCategoriesTexts();
            return;
        }
        // A walk steered by the user and the duplicate handles do not outlast the app being put aside.
        if (Tools.ToolModeTester.IsInNavigateElement()) Tools.ToolModeSelector.Instance.SetMouseMode();
        if (!Help.AnimationPlayer.Instance.isPlaying) UI.Buttons3DVisibilitySetter.Instance.SwitchToMoveViewIfDuplicateView();
        KeepTheWork();
    }

    // Closing the window on a desktop ends the app without a focus change first: the work is kept the same way.
    protected override void OnApplicationQuit() => KeepTheWork();

    private static void KeepTheWork()
    {
        if (!ScenesManager.Instance.IsTermsAndConditions) AutoSaver.Instance.AutoSaveIfNeeded(onlyIfTimeIsRight: false);
        ConfigurationManager.Instance.SaveConfigurationIfTermsAgreed();
    }
}
