using Plinthos.Engine.Core;
using Plinthos.Engine.Device;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Frame.Scene;

namespace Plinthos.Frame;

/// <summary>
/// The running app: a fresh app context, the main scene built in code and the loop that drives it.
/// The window and the tests start it the same way and step it with the frame time they choose.
/// </summary>
public sealed class PlinthosApp
{
    private static readonly AppStatic<PlinthosApp> currentSlot = new();
    private static PlinthosApp current { get => currentSlot.Value; set => currentSlot.Value = value; }

    private readonly AppOptions options;
    private SceneLoadOperation pendingLoad;
    private int pendingLoadFrames;

    private PlinthosApp(SceneGraph scene, InGameManagerMB inGameManager, AppOptions options)
    {
        Scene = scene;
        InGameManager = inGameManager;
        this.options = options;
        State = AppState.Current;
        current = AppScope.Track(this, () => current = null);
    }

    /// <summary>
    /// Everything this app holds: its services, its screens' state, its settings. It is current on the thread that
    /// started the app; <see cref="Enter"/> makes it current on another one (each entry point below does).
    /// </summary>
    public AppState State { get; }

    /// <summary>Makes this app the current one on the calling thread (the window takes over an app built on another thread).</summary>
    public void Enter() => State.Enter();

    /// <summary>The running scene: the loading screen while the main scene loads, then the main scene.</summary>
    public SceneGraph Scene { get; private set; }

    /// <summary>The editor frame component; null while the loading screen runs.</summary>
    public InGameManagerMB InGameManager { get; private set; }

    /// <summary>True while the loading screen runs.</summary>
    public bool IsLoading => InGameManager == null;

    /// <summary>True once something asked the app to quit.</summary>
    public bool QuitRequested => Application.QuitRequested;

    /// <summary>Starts a new app: everything from a previous app in this process is forgotten first.</summary>
    public static PlinthosApp Start(AppOptions options)
    {
        options = Prepare(options);
        var scene = new SceneGraph();
        SceneGraph.Current = scene;
        if (options.Input != null) Engine.Input.Input.Attach(scene.Loop, options.Input);
        var inGameManager = MainSceneBuilder.Build(scene);
        return new PlinthosApp(scene, inGameManager, options);
    }

    /// <summary>
    /// Starts a new app on its loading screen, which loads the main scene in the background and hands
    /// over to it (the window's way in).
    /// </summary>
    public static PlinthosApp StartWithLoadingScreen(AppOptions options) => StartWithLoadingScreen(options, workAhead: false);

    private static PlinthosApp StartWithLoadingScreen(AppOptions options, bool workAhead)
    {
        options = Prepare(options);
        if (workAhead) StartWorkAhead();
        var scene = new SceneGraph();
        SceneGraph.Current = scene;
        if (options.Input != null) Engine.Input.Input.Attach(scene.Loop, options.Input);
        var app = new PlinthosApp(scene, null, options);
        LoadingScreenBuilder.Build(scene);
        return app;
    }

    /// <summary>
    /// Starts a new app on its loading screen with the main scene already built, as the loading screen would
    /// build it over its first frames: the loading screen then hands over at its first frame. Nothing here
    /// needs the window, so the window program calls it on a thread of its own while the window opens, and
    /// steps the app only once both are ready.
    /// </summary>
    public static PlinthosApp StartLoaded(AppOptions options)
    {
        var app = StartWithLoadingScreen(options, workAhead: true);
        app.BuildMainScene();
        return app;
    }

    /// <summary>
    /// The frames before the first drawn one, for an app started by <see cref="StartLoaded"/>: the loading screen's
    /// frame, which hands over to the main scene, and the main scene's first frame, which starts it. A frame drawn
    /// straight after the hand-over would show the main scene as built, before its start: no screen chosen yet and
    /// what hides itself when started still shown. Each frame runs for no time.
    /// </summary>
    public void StepToStartedMainScene()
    {
        Enter();
        if (!IsLoading) return;
        try
        {
            Step(0f);
            if (!IsLoading) Step(0f);
        }
        finally
        {
            Icons.EndDecodingAhead();
        }
    }

    // The packaged pictures and texts the main scene's build reads, and the pixels it draws, are made on other threads
    // meanwhile, each taken where the build needs it (the icons by their loads; the first frames end their decoding).
    private static void StartWorkAhead()
    {
        Files.BackgroundManager.DecodeMenuBackgroundAhead();
        UI.Localization.LocalizationManager.ReadEnglishAhead();
        UndoRedoButtonsBuilder.DrawArrowAhead();
        Play.World.GroundTextures.DecodeAhead();
        Icons.DecodeAhead(IconDecodingThreads);
    }

    /// <summary>Threads that decode the icons while the app is built.</summary>
    private const int IconDecodingThreads = 3;

    private static AppOptions Prepare(AppOptions options)
    {
        options ??= new AppOptions();
        AppScope.Reset();
        EditorEvents.Connect();
        EditingConnections.Connect();
        UpperLayersEvents.Connect();
        Help.HelpEvents.Connect();
        EngineRandom.InitState(options.Seed);
        Commands.HistoryCheck.Enabled = options.CheckHistory;
        Screen.SetSize(options.ScreenWidth, options.ScreenHeight);
        Screen.WindowAttached = options.WindowAttached;
        Device.Configure(options.DataDir);
        TakeDataFolder();
        // Writes cut short by a kill leave their temporary files; none is in use before the app starts (the folder
        // is this app's alone from here on).
        int stale = DataFiles.RemoveStaleTemporaries(Device.PersistentDataPath);
        if (stale > 0) Log.Info("Removed " + stale + " stale temporary file(s) from the data folder");
        Gallery.PicturesFolderOverride = options.PicturesDir;
        StartLogging(options);
        StartInternetCheck(options);
        Services.AnalyticsService.Instance.Sink = options.AnalyticsSink ?? new Services.JsonLinesAnalyticsSink(Device.PersistentDataPath);
        Services.CustomEventSender.IsFirstInstall = () => GameController.IsFirstInstall;
        Services.Notifications.NotificationsSender.Service = options.NotificationService
            ?? new Services.Notifications.DesktopNotificationService(Device.PersistentDataPath, options.NotificationIntent);
        if (options.NotificationBus != null) Services.Notifications.NotificationsDeliveryMB.Bus = options.NotificationBus;
        ConnectNotifications();
        Services.RemoteConfigLoader.Service = options.RemoteConfigService ?? new Services.LocalRemoteConfigService(Device.PersistentDataPath);
        Engine.Input.Input.MouseGesturesEnabled = options.MouseGestures;
        return options;
    }

    private static readonly AppStatic<DataFolderLock> folderLock = new(null);

    // A second app on the same data folder would write the same files as the first: it is refused before it
    // touches any, with the reason in the log file of the folder and in the error the program shows.
    private static void TakeDataFolder()
    {
        string folder = Device.PersistentDataPath;
        var taken = DataFolderLock.TryTake(folder, out bool heldElsewhere);
        if (heldElsewhere)
        {
            var refusal = Refusal(folder);
            Log.Error(refusal.Message);
            // Logged into the folder's log file too, where the other app's errors go.
            new Services.Logging.ExceptionLogger(Path.Combine(folder, FileNames.LogFilename)).HandlePlatformLog(refusal.Message, "", LogType.Error);
            throw refusal;
        }
        if (taken == null) return;
        folderLock.Value = taken;
        AppScope.OnReset(taken.Dispose);
    }

    // The refusal of a folder in use says why in the user's language: the one the folder's configuration keeps,
    // read without writing anything there, or else the system's. The log keeps it in English.
    private static DataFolderInUseException Refusal(string folder)
    {
        var english = new DataFolderInUseException(folder);
        try
        {
            if (!Files.Configuration.ConfigurationManager.ReadLanguageOnly(folder, out var language))
                language = Menus.LanguageSelectionScene.FromSystemLanguage(Application.SystemLanguage) ?? Core.LanguageType.en;
            if (language == Core.LanguageType.en) return english;
            string file = UI.Localization.LanguageManager.GetFilename(language);
            string text = UI.Localization.LocalizationManager.ReadValue(file, "DataFolderInUse");
            string hint = UI.Localization.LocalizationManager.ReadValue(file, "DataFolderInUseCloseHint");
            if (string.IsNullOrEmpty(text) || string.IsNullOrEmpty(hint) || !text.Contains("{0}", StringComparison.Ordinal)) return english;
            bool rightToLeft = language is Core.LanguageType.ar or Core.LanguageType.fa;
            // In a right-to-left sentence the path and the option keep their own order (slashes and dashes first).
            string Isolated(string part) => rightToLeft ? "\u2066" + part + "\u2069" : part;
            return new DataFolderInUseException(folder)
            {
                ShownText = text.Replace("--data-dir", Isolated("--data-dir"), StringComparison.Ordinal)
                    .Replace("{0}", Isolated(folder), StringComparison.Ordinal),
                ShownCloseHint = hint,
                ShownRightToLeft = rightToLeft,
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Warning("The refusal is shown in English: " + e.Message);
            return english;
        }
    }

    // What the notifications need of the start-up and the menus.
    private static void ConnectNotifications()
    {
        Services.Notifications.NotificationNeighbours.IsStarting = () => GameController.IsStarting;
        Services.Notifications.NotificationNeighbours.IsFirstInstall = () => GameController.IsFirstInstall;
        Services.Notifications.NotificationNeighbours.ScheduleRebuild = isFirstTime =>
        {
            var controller = Engine.Scene.SceneGraph.Current?.FindObjectsOfType<GameController>(true).FirstOrDefault();
            if (controller != null) controller.SendNotifications(isFirstTime);
            else Services.Notifications.NotificationsManager.Instance.CreateSendComeBackRecurrentNotificationsInner(isFirstTime);
        };
        Services.Notifications.NotificationNeighbours.CurrentCategory = () => Menus.CurrentCreationScene.Current?.CurrentCategory ?? CategoryType.Undefined;
        Services.Notifications.NotificationNeighbours.HasCurrentCreation = () => ScenesManager.Instance.MainMenuScene?.IsCurrentCreation ?? false;
        Services.Notifications.NotificationNeighbours.ShowFrequency = frequency =>
            Engine.Scene.SceneGraph.Current?.FindObjectsOfType<Menus.SettingsScene>(true).FirstOrDefault()?.InitNotificationFrequency(frequency);
        UI.Messages.MessageBoxNeighbours.YesStartFromDailyChallenge.Value = () => Services.Notifications.AppStartedFromNotificationAnswersManager.Instance.YesStartFromDailyChallenge();
        UI.Messages.MessageBoxNeighbours.YesStartFromThisCategory.Value = () => Services.Notifications.AppStartedFromNotificationAnswersManager.Instance.YesStartFromThisCategory();
        UI.Messages.MessageBoxNeighbours.YesContinuePreviousModel.Value = () => Services.Notifications.AppStartedFromNotificationAnswersManager.Instance.YesContinuePreviousModel();
        UI.Messages.MessageBoxNeighbours.YesStartWitReward.Value = () => Services.Notifications.AppStartedFromNotificationAnswersManager.Instance.YesStartWitReward();
        Services.Notifications.AppStartedFromNotificationAnswersManager.StartCategory = StartCreationOfCategory;
        Services.Notifications.AppStartedFromNotificationAnswersManager.StartDailyChallenge = () =>
            StartCreationOfCategory(Services.Notifications.NotificationNeighbours.DailyChallengeCategory(Engine.Device.Clock.Today));
        Services.Notifications.AppStartedFromNotificationAnswersManager.Resume = () =>
        {
            ScenesManager.Instance.ShowMainMenu();
            ScenesManager.Instance.MainMenuScene?.ResumeIfSomethingToResume();
        };
        Services.Notifications.AppStartedFromNotificationAnswersManager.ClaimReward = () =>
        {
            Files.DataSaver.Instance.SetSomethingHasChangedBasedOnDefaultDataExist();
            ScenesManager.Instance.MainMenuScene?.DailyRewardClaimed();
        };
        Services.Notifications.NotificationNeighbours.IsFreeModelAvailable = () => Services.FreeModelsManager.Instance.IsFreeModelAvailable();
        Services.Notifications.NotificationNeighbours.BestCategories = () => Menus.BestCategories.TopCategoriesRankedByEasinessAndInterest();
        Services.Notifications.NotificationNeighbours.DailyChallengeCategory = date => new Menus.DailyChallengeGetter(date).GetCategory();
        MainMenu.IsFreeModelAvailable.Value = () => Services.FreeModelsManager.Instance.IsFreeModelAvailable();
        // The claim buttons follow the free model: a trusted date came in, or today's model was taken.
        Services.FreeModelsManager.DailyModelAvailabilityChanged += () => ScenesManager.Instance.MainMenuScene?.UpdateDailyRewardButtonVisibility();
        Services.AdvertisementsInternetButtonsMB.IsAnyAvailableModel = Files.PriorityCreationSorter.IsAnyAvailableModel;
    }

    // A new creation of that category, as the main menu's new-creation button starts one.
    private static void StartCreationOfCategory(CategoryType category)
    {
        ScenesManager.Instance.MainMenuScene?.NewCreation();
        Menus.CurrentCreationScene.Current?.SetCategory(category);
    }

    private static void StartInternetCheck(AppOptions options)
    {
        Services.InternetHelpers.Transport = options.TimeCheckTransport ?? new Services.HttpTimeCheckTransport();
        if (string.IsNullOrWhiteSpace(options.TimeCheckAddress)) return;
        if (Uri.TryCreate(options.TimeCheckAddress.Trim(), UriKind.Absolute, out var address)
            && (address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback)))
            Services.InternetHelpers.Address = address;
        else
            Log.Warning("The time source '" + options.TimeCheckAddress + "' is not an https address; the default is used");
    }

    // The local log file takes every error from here on; remote reports only when the settings name a collector.
    private static void StartLogging(AppOptions options)
    {
        var logs = Services.Logging.LogsManager.Instance;
        logs.StartFileLog(Path.Combine(Device.PersistentDataPath, FileNames.LogFilename));
        var settings = Services.Logging.ErrorReportSettings.From(options.ErrorReportEndpoint, options.ErrorReportToken,
            options.ErrorReportTag, out var problem);
        if (problem != null) Log.Warning(problem);
        if (settings == null) return;
        logs.Settings = settings;
        logs.Sender = options.ErrorReportSender;
        // No remote configuration service runs on this platform: a named collector takes the switches' defaults.
        logs.ApplyRemoteConfiguration(_ => null);
    }

    /// <summary>
    /// Starts loading a scene by name in the background; "Main" is the only scene. The scene is built over
    /// the next frames, then waits at progress 0.9 until activation is allowed, and takes over at the end
    /// of the frame after that.
    /// </summary>
    public static SceneLoadOperation LoadSceneAsync(string sceneName)
    {
        var operation = new SceneLoadOperation(sceneName);
        var app = current;
        if (app == null || sceneName != LoadingController.MainSceneName || !app.IsLoading)
        {
            Log.Error("Cannot load the scene '" + sceneName + "'");
            operation.Failed = true;
            operation.IsDone = true;
            return operation;
        }
        if (app.pendingLoad != null) return app.pendingLoad;
        app.pendingLoad = operation;
        app.pendingLoadFrames = 0;
        if (app.loadedScene != null) operation.Progress = SceneLoadOperation.LoadedProgress;
        return operation;
    }

    /// <summary>Runs one frame of <paramref name="seconds"/>; <paramref name="realSeconds"/> is what it took on the wall clock, when that differs.</summary>
    public void Step(float seconds, float realSeconds = float.NaN)
    {
        Enter();
        try
        {
            Scene.Loop.Step(seconds, realSeconds);
            if (pendingLoad != null) AdvanceLoad();
        }
        catch
        {
            // The note of a creation reopened at start stays, so that the next start does not reopen it.
            Files.StartUpOpeningGuard.FrameFailed = true;
            throw;
        }
    }

    private SceneGraph loadedScene;
    private InGameManagerMB loadedInGameManager;

    // One frame shows the started load, the next builds the scene, then it waits for its activation.
    private void AdvanceLoad()
    {
        pendingLoadFrames++;
        if (loadedScene == null)
        {
            if (pendingLoadFrames < 2) return;
            BuildMainScene();
            pendingLoad.Progress = SceneLoadOperation.LoadedProgress;
            return;
        }
        if (!pendingLoad.AllowSceneActivation) return;
        var loading = Scene;
        loading.Unload();
        Scene = loadedScene;
        InGameManager = loadedInGameManager;
        SceneGraph.Current = Scene;
        if (options.Input != null) Engine.Input.Input.Attach(Scene.Loop, options.Input);
        pendingLoad.Progress = 1f;
        pendingLoad.IsDone = true;
        pendingLoad = null;
        loadedScene = null;
        loadedInGameManager = null;
    }

    private void BuildMainScene()
    {
        var loadingScene = Scene;
        loadedScene = new SceneGraph();
        loadedInGameManager = MainSceneBuilder.Build(loadedScene);
        SceneGraph.Current = loadingScene;
    }

    /// <summary>Whether something waits for the frame to be drawn (a capture): the window then draws this frame.</summary>
    public bool WaitsForDrawnFrame => Scene.Loop.HasAfterDrawWaiters;

    /// <summary>The window has drawn the frame (it can still be read): what waited for it runs now.</summary>
    public void AfterDraw()
    {
        Enter();
        Scene.Loop.AfterDraw();
    }

    /// <summary>Delivers a focus change to every active component.</summary>
    public void SetFocus(bool hasFocus)
    {
        Enter();
        Application.IsFocused = hasFocus;
        Scene.SendFocus(hasFocus);
    }

    /// <summary>Tells the components the app quits and unloads the scene.</summary>
    public void Shutdown()
    {
        Enter();
        try
        {
            Files.StartUpOpeningGuard.AppEnds();
            Scene.SendQuit();
            Scene.Unload();
            loadedScene?.Unload();
            if (SceneGraph.Current == Scene) SceneGraph.Current = null;
        }
        finally
        {
            // Only now may another app take the folder: the quit's saves are written.
            folderLock.Value?.Dispose();
        }
    }
}
