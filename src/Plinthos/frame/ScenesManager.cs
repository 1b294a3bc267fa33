using Plinthos.Engine.Core;
using Plinthos.Engine.Device;
using Plinthos.Engine.Scene;
using Plinthos.Play;
using Plinthos.UI.Messages;
using Plinthos.Help;
using Plinthos.Menus;
using Plinthos.UI;

namespace Plinthos.Frame;

/// <summary>
/// Keeps which screen is current and switches screens. All screens are objects of one scene: showing a
/// full screen activates its object and deactivates every other object of the editor component's screen
/// list. Overlays (the message box, the energy-needed box, the record panel, the feedback form) switch
/// on and off without touching the others. Opening, saving and importing have no screen of their own:
/// their screen values show the inventory panel in the matching mode. Showing the main menu while a
/// creation is current shows the editor instead.
/// </summary>
public sealed class ScenesManager : IEditorScreens
{
    /// <summary>Redirects to the editor in one chain after which the main menu is shown for real.</summary>
    public const int MaxRedirectsInOneChain = 100000;

    private static readonly AppStatic<ScenesManager> instanceSlot = new();
    private static ScenesManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }
    private static readonly AppStatic<bool> helpWasDisplayed = new(false);

    public static ScenesManager Instance => instance ??= new ScenesManager();

    private SceneTypes currentSceneType;
    private SceneTypes lastOpenSceneType;
    private int loopCheckerCount;
    private int loopCheckerFrame = -1;
    private bool isRedirecting;

    private ScenesManager()
    {
        CreationLog.Singleton(this);
        InGameManagerMB = Finder.Find<InGameManagerMB>();
        BehaviorsMB = Finder.Find<BehaviorsMB>();
        var m = InGameManagerMB;
        InventoryMB = m.InventoryBrowserGO.GetComponent<InventoryMB>();
        OpenAsSaveAsScene = m.InventoryBrowserGO.GetComponent<OpenAsSaveAsScene>();
        CreationsListLoader = m.InventoryBrowserGO.GetComponent<CreationsListLoader>();
        MainMenuScene = m.MainMenuSceneGO.GetComponent<MainMenu>();
        LastMessagePanel = m.LastMessagePanelGO.GetComponent<LastMessagePanel>();
        QuestionsMessagesManager = m.QuestionsMessagesSceneGo?.GetComponent<QuestionsMessagesManager>();
        m.CurrentCreationSceneGO.SetActive(true);
        CurrentSceneType = SceneTypes.MainMenu;
        InGameMenu = m.GameSceneGO.GetComponentInChildren<InGameMenu>(true);
        AnimationControllerMB = Finder.Find<AnimationControllerMB>();
        ArrivedFromMenu = true;
        InventoryManager.ShowShapesOrInventory = ShowShapesOrInventory;
    }

    /// <summary>The 3D shapes over the editor, or the inventory of creations and models with its own content.</summary>
    private void ShowShapesOrInventory(bool isShapes)
    {
        Show3DShapes(isShapes);
        if (isShapes)
        {
            InGameManagerMB.InventoryBrowserGO?.SetActive(false);
            return;
        }
        // The browser opens over the screen it came from; an open or save screen value stays what it was.
        var kept = CurrentSceneType;
        ShowInventory();
        if (IsFileAccessScreen(kept)) CurrentSceneType = kept;
    }

    private static bool IsFileAccessScreen(SceneTypes type) => type is SceneTypes.OpenAsCreation or SceneTypes.OpenAsModel or SceneTypes.SaveAsCreation
        or SceneTypes.Import or SceneTypes.NewFromUserGuide or SceneTypes.OpenUserGuide or SceneTypes.OpenShape or SceneTypes.Replace;

    /// <summary>Opening the shape parameter: the shapes for a single plain selection, else the panel as it was last shown.</summary>
    public void OpenShapesOrInventory(bool justOneElementSelected)
    {
        if (justOneElementSelected) InventoryManager.Instance.ShowShapes();
        else InventoryManager.Instance.OpenInventoryOrShapes(false);
    }

    /// <summary>The editor component.</summary>
    public InGameManagerMB InGameManagerMB { get; }
    /// <summary>The behaviours panel.</summary>
    public BehaviorsMB BehaviorsMB { get; }
    /// <summary>The help-animation panel.</summary>
    public AnimationControllerMB AnimationControllerMB { get; }
    /// <summary>The inventory panel.</summary>
    public InventoryMB InventoryMB { get; }
    /// <summary>The open and save-as dispatcher.</summary>
    public OpenAsSaveAsScene OpenAsSaveAsScene { get; }
    /// <summary>The loader of the creations lists.</summary>
    public CreationsListLoader CreationsListLoader { get; }
    /// <summary>The main-menu screen component.</summary>
    public MainMenu MainMenuScene { get; }
    /// <summary>The in-game menu of the editor.</summary>
    public InGameMenu InGameMenu { get; }
    /// <summary>The panel shown last before the app quits.</summary>
    public LastMessagePanel LastMessagePanel { get; }
    /// <summary>The message box's answer handler.</summary>
    public QuestionsMessagesManager QuestionsMessagesManager { get; }

    /// <summary>Where "back" leads from the inventory and similar panels: true for the main menu.</summary>
    public bool ArrivedFromMenu { get; private set; }

    /// <summary>Set once a reward box closed after the picture of the rewarded model was taken.</summary>
    public bool IsAfterScreenShot { get; set; }

    /// <summary>Set once the editor has been shown after a first install.</summary>
    public static bool HelpWasDisplayed { get => helpWasDisplayed.Value; private set => helpWasDisplayed.Value = value; }

    /// <summary>The current screen; setting Undefined is logged and kept.</summary>
    public SceneTypes CurrentSceneType
    {
        get => currentSceneType;
        set
        {
            if (value == SceneTypes.Undefined) Log.Error("Unexpected value: " + SceneTypes.Undefined);
            currentSceneType = value;
        }
    }

    /// <summary>The screen of the last file-access kind set.</summary>
    public SceneTypes LastOpenSceneType => lastOpenSceneType;

    /// <summary>Redirects of the main menu to the editor in the current chain.</summary>
    public int LoopCheckerCount => loopCheckerCount;

    // ---- queries

    public bool IsInGame => CurrentSceneType == SceneTypes.InGame;
    public bool IsInMessageBox => CurrentSceneType == SceneTypes.MessageBox;
    /// <summary>The save panel is shown: keys type the creation's name.</summary>
    public bool IsTypingFileName => CurrentSceneType == SceneTypes.SaveAsCreation;
    public bool IsTermsAndConditions => CurrentSceneType == SceneTypes.TermsAndCondition;
    public bool IsUndefined => CurrentSceneType == SceneTypes.Undefined;

    /// <summary>True for the opening screen values; not for saving, picking a shape or replacing.</summary>
    public bool IsInOpenAs => CurrentSceneType is SceneTypes.OpenAsCreation or SceneTypes.OpenAsModel or SceneTypes.Import
        or SceneTypes.NewFromUserGuide or SceneTypes.OpenUserGuide;

    /// <summary>The 3D shapes panel is shown.</summary>
    public bool Is3DShapesActive => InGameManagerMB.ThreeDShapesGO != null && InGameManagerMB.ThreeDShapesGO.ActiveInHierarchy;

    /// <summary>The inventory panel is open.</summary>
    /// <summary>
    /// The creations browser or a message box covers the editor: the camera's keys (arrows, the letter pads, up
    /// and down, the navigation switch) leave the view alone, and the browser's own keys scroll its list.
    /// </summary>
    public bool IsEditorCoveredForCameraKeys => IsInMessageBox || (InGameManagerMB.InventoryBrowserGO?.ActiveInHierarchy ?? false);

    public bool IsInventoryOpen => InGameManagerMB.InventoriesPanel.ActiveSelf || (InGameManagerMB.InventoryBrowserGO?.ActiveSelf ?? false);

    // ---- the screen list

    /// <summary>Activates every object of the screen list.</summary>
    public void EnableAllScenes() => EnableScenes(true);

    /// <summary>Sets every object of the screen list active or inactive.</summary>
    public void EnableScenes(bool isVisible)
    {
        foreach (var scene in InGameManagerMB.Scenes) scene.SetActive(isVisible);
    }

    /// <summary>Activates the screen object and deactivates every other object of the screen list.</summary>
    public void ShowScene(GameObject sceneObject)
    {
        sceneObject.SetActive(true);
        foreach (var scene in InGameManagerMB.Scenes)
            if (scene != sceneObject) scene.SetActive(false);
        UpdateEnergyBarVisibility();
    }

    /// <summary>The energy bar follows every change of screen and of the inventory panel.</summary>
    public void UpdateEnergyBarVisibility() => EnergyEnvironment.UpdateEnergyBarVisibility(InGameManagerMB, CurrentSceneType);

    /// <summary>Does nothing; the screens are ready once the scene is built.</summary>
    public void Init() { }

    // ---- full screens

    public void ShowPickCategoryScene()
    {
        CurrentSceneType = SceneTypes.PickCategory;
        ShowScene(InGameManagerMB.PickCategorySceneGO);
    }

    public void ShowBackgroundSelectionScene()
    {
        CurrentSceneType = SceneTypes.SelectBackgroundPicture;
        ShowScene(InGameManagerMB.BackgroundSelectionSceneGO);
        InGameManagerMB.BackgroundSelectionSceneGO.GetComponent<Files.Pictures.BackgroundSelectionScene>()?.Init();
    }

    public void ShowSelectBackgroundPictureScene()
    {
        CurrentSceneType = SceneTypes.SelectBackgroundPicture;
        ShowScene(InGameManagerMB.SelectBackgroundPictureSceneGO);
    }

    public void ShowPictureModelSelectionScene()
    {
        CurrentSceneType = SceneTypes.PictureModelSelection;
        ShowScene(InGameManagerMB.PictureModelSelectionSceneGO);
    }

    public void ShowShareScreenshotScene()
    {
        CurrentSceneType = SceneTypes.ShareScreenshot;
        ShowScene(InGameManagerMB.ShareScreenshotSceneGO);
    }

    public void ShowContactScene()
    {
        if (InGameManagerMB == null)
        {
            Log.Error("InGameManagerMB is null");
            return;
        }
        CurrentSceneType = SceneTypes.Contact;
        InGameManagerMB.ContactSceneGO.GetComponent<ContactScene>()?.InitScene();
        ShowScene(InGameManagerMB.ContactSceneGO);
    }

    /// <summary>The profile screen, prepared from the configuration (<paramref name="isFirstTime"/>: the terms are still to accept).</summary>
    public void ShowProfileScene(bool isFirstTime)
    {
        CurrentSceneType = SceneTypes.Profile;
        var profile = InGameManagerMB.ProfileSceneGO.GetComponent<ProfileScene>();
        profile?.LoadDataFromConfiguration(isFirstTime);
        ShowScene(InGameManagerMB.ProfileSceneGO);
        profile?.CheckDate();
    }

    public void ShowSettingsScene()
    {
        CurrentSceneType = SceneTypes.Settings;
        ShowScene(InGameManagerMB.SettingsSceneGO);
    }

    public void ShowTutorialGamesScene()
    {
        CurrentSceneType = SceneTypes.TutorialGames;
        ShowScene(InGameManagerMB.TutorialGamesSceneGO);
    }

    /// <summary>The leaderboard; remembers in the key-value store that it was opened once.</summary>
    public void ShowLeaderBoardScene()
    {
        CurrentSceneType = SceneTypes.Leaderboard;
        var store = KeyValueStore.Instance;
        store.SetInt(Constants.LeaderBoardAccessedKey, 1);
        store.Save();
        ShowScene(InGameManagerMB.LeaderBoardSceneGO);
        Services.LearderBoardCustomEventSender.Instance.SendAccessLeaderboardScene();
        var board = InGameManagerMB.LeaderBoardSceneGO?.GetComponent<Services.LeaderBoardScene>();
        board?.UpdateTextAndColors();
        Services.RemoteConfigLoader.GetLeaderBoardValues();
        board?.UpdateTextAndColors();
        board?.SetUserNames();
    }

    /// <summary>
    /// The language screen when <paramref name="visible"/>, otherwise the main menu itself (without the
    /// redirect to the editor). For a first launch the screen selects the device's language at once.
    /// </summary>
    public void ShowLanguageSelectionScene(bool visible, bool fromMainMenu, bool isFirstLaunch)
    {
        LanguageScreenOpenedFromMainMenu = fromMainMenu;
        LanguageScreenIsFirstLaunch = isFirstLaunch;
        var language = InGameManagerMB.LanguageSelectionSceneGO.GetComponent<LanguageSelectionScene>();
        language?.SetComeFromMainMenu(fromMainMenu);
        if (visible)
        {
            CurrentSceneType = SceneTypes.LanguageSelection;
            ShowScene(InGameManagerMB.LanguageSelectionSceneGO);
            if (isFirstLaunch) language?.LoadLanguageBasedOnSystemLanguage();
        }
        else
        {
            CurrentSceneType = SceneTypes.MainMenu;
            ShowScene(InGameManagerMB.MainMenuSceneGO);
        }
    }

    /// <summary>Whether the language screen was last opened from the main menu.</summary>
    public bool LanguageScreenOpenedFromMainMenu { get; private set; }

    /// <summary>Whether the language screen was last opened for a first launch.</summary>
    public bool LanguageScreenIsFirstLaunch { get; private set; }

    /// <summary>The last panel before quitting; the app quits half a second later.</summary>
    public void ShowLastMessagePanel()
    {
        CurrentSceneType = SceneTypes.LastMessagePanel;
        ShowScene(InGameManagerMB.LastMessagePanelGO);
        var controller = Finder.FindComponent<GameController>(Scene.FrameObjectsBuilder.GameControllerName);
        controller?.QuitApplicationAfterXSeconds();
    }

    /// <summary>The creation-properties screen; this build shows the editor instead.</summary>
    public void ShowCurrentCreationScene(bool showSaveButton)
    {
        if (!Constants.UseCurrentCreationScene)
        {
            ShowInGameScene(false);
            return;
        }
        // The save button as asked; deleting the file only for a creation saved under a name of its own.
        var properties = CurrentCreationScene.Current;
        properties?.ShowSaveButton(showSaveButton);
        properties?.ShowDeleteButton(Files.DataSaver.Instance.IsSavedOnSpecificName);
        CurrentSceneType = SceneTypes.CurrentCreation;
        ShowScene(InGameManagerMB.CurrentCreationSceneGO);
    }

    public void ShowCategorySelectionScene() => ShowMainMenu();

    /// <summary>Activates the creation-properties screen without changing the current screen (for rendering a creation's picture).</summary>
    public void EnableCurrentCreationScene() => InGameManagerMB.CurrentCreationSceneGO.SetActive(true);

    // ---- overlays

    public void ShowMessageBox()
    {
        InGameManagerMB.QuestionMessageSceneGO.SetActive(true);
        InGameManagerMB.EnergyNeededSceneGO.SetActive(false);
        CurrentSceneType = SceneTypes.MessageBox;
        UpdateEnergyBarVisibility();
    }

    /// <summary>Hides the box; the current screen value stays until the next screen is shown.</summary>
    public void HideMessageBox() => InGameManagerMB.QuestionMessageSceneGO.SetActive(false);

    public void ShowEnergyNeededMessageBox()
    {
        InGameManagerMB.EnergyNeededSceneGO.SetActive(true);
        InGameManagerMB.QuestionMessageSceneGO.SetActive(false);
        CurrentSceneType = SceneTypes.EnergyNeeded;
        InGameManagerMB.EnergyNeededSceneGO.GetComponent<EnergyNeededScene>()?.UpdateTextSizeBasedOnLanguage();
        UpdateEnergyBarVisibility();
    }

    /// <summary>Hides the energy-needed box; the current screen value stays until the next screen is shown.</summary>
    public void HideEnergyNeededMessageBox() => InGameManagerMB.EnergyNeededSceneGO.SetActive(false);

    public void ShowRecordScene(bool visible)
    {
        InGameManagerMB.RecordSceneGO.SetActive(visible);
        CurrentSceneType = visible ? SceneTypes.RecordScene : SceneTypes.MainMenu;
        UpdateEnergyBarVisibility();
    }

    public void ShowFeedbackForm()
    {
        CurrentSceneType = SceneTypes.FeedbackForm;
        InGameManagerMB.FeedbackFormGO?.SetActive(true);
        UpdateEnergyBarVisibility();
        Services.CustomEventSender.Instance.FeedbackSceneOpened();
    }

    /// <summary>Hides the feedback form; the caller shows the next screen.</summary>
    public void HideFeedbackForm() => InGameManagerMB.FeedbackFormGO?.SetActive(false);

    public void Show3DShapes(bool isVisible) => InGameManagerMB.ThreeDShapesGO?.SetActive(isVisible);

    // ---- the editor and the main menu

    /// <summary>The editor: the game resumes, the screen value becomes InGame and "back" from the panels leads here.</summary>
    public void ShowInGameScene(bool comeFromCreatePicture)
    {
        MainMenuScene.ResumeGame();
        CurrentSceneType = SceneTypes.InGame;
        ShowScene(InGameManagerMB.GameSceneGO);
        // After a first install the help is not opened on its own; the flag only records the first showing.
        if (GameController.IsFirstInstall && !comeFromCreatePicture) HelpWasDisplayed = true;
        ArrivedFromMenu = false;
    }

    /// <summary>
    /// The main menu, or the editor while a creation is current. The redirects of one chain (one frame, or
    /// one nested call) are counted: a runaway chain ends after <see cref="MaxRedirectsInOneChain"/> with one
    /// error line and the real main menu, never in a hang.
    /// </summary>
    public void ShowMainMenu()
    {
        if (loopCheckerFrame != Time.FrameCount && !isRedirecting)
        {
            loopCheckerFrame = Time.FrameCount;
            loopCheckerCount = 0;
        }
        // A redirect that asks for the main menu again before it has finished is a loop by itself.
        bool runaway = loopCheckerCount > MaxRedirectsInOneChain || isRedirecting;
        if (!runaway && MainMenuScene.IsCurrentCreation)
        {
            loopCheckerCount++;
            isRedirecting = true;
            try { ShowInGameScene(false); }
            finally { isRedirecting = false; }
            return;
        }
        if (runaway)
        {
            Log.Error("Likely Infinite Loop");
            loopCheckerCount = 0;
        }
        ShowMainMenuScreen();
    }

    /// <summary>
    /// Back from a screen of the menus: to the main menu itself when the screen was reached from it, also
    /// while a creation is current; otherwise as <see cref="ShowMainMenu"/> (the editor while a creation is current).
    /// </summary>
    public void ShowMainMenuOrEditorAsArrived()
    {
        if (ArrivedFromMenu && MainMenuScene.IsCurrentCreation) ShowMainMenuScreen();
        else ShowMainMenu();
    }

    /// <summary>The main menu itself, also while a creation is current (its resume button then leads back to the editor).</summary>
    public void ShowMainMenuScreen()
    {
        MainMenuScene.InitButtons();
        InGameManagerMB.BackgroundManager?.SetMenuBackground();
        CloseInventoryPanel();
        CurrentSceneType = SceneTypes.MainMenu;
        ShowScene(InGameManagerMB.MainMenuSceneGO);
        InGameMenu?.ClearMenusIfOpen();
        ArrivedFromMenu = true;
    }

    // ---- the inventory panel and "back"

    public void ShowInventories(bool isVisible = true)
    {
        InGameManagerMB.InventoriesPanel.SetActive(isVisible);
        bool browser = isVisible && !InventoryManager.Instance.IsShapes;
        InGameManagerMB.InventoryBrowserGO?.SetActive(browser);
        // The panel's own buttons (close, characters, shapes, import) go with the shapes; the browser, drawn over
        // them, has its own.
        foreach (var child in InGameManagerMB.InventoriesPanel.Transform.Children)
            if (InventoryPanelOwnButtons.Contains(child.GameObject.Name)) child.GameObject.SetActive(!browser);
        UpdateEnergyBarVisibility();
    }

    private static readonly HashSet<string> InventoryPanelOwnButtons = new()
    {
        FieldNames.CloseInventoriesButton, FieldNames.CharactersGroupButton, FieldNames.ShapesGroupButton, FieldNames.ImportModelButton,
    };

    public void HideInventories() => ShowInventories(false);

    /// <summary>Closes the inventory panel.</summary>
    public void CloseInventoryPanel() => HideInventories();

    public void ShowSceneBasedOnWhereArrivedFrom()
    {
        if (ArrivedFromMenu) ShowMainMenu();
        else ShowInGameScene(false);
    }

    public void CloseInventories() => ShowSceneBasedOnWhereArrivedFrom();

    public void ShowInventory()
    {
        ShowSceneBasedOnWhereArrivedFrom();
        ShowInventories(true);
    }

    public void SetArrivedFromInGame() => ArrivedFromMenu = false;

    public void SetArrivedFromMenu() => ArrivedFromMenu = true;

    public void SetArriveFromValue(bool arrivedFromMenu) => ArrivedFromMenu = arrivedFromMenu;

    // ---- file access

    /// <summary>Sets the open screen's file-access kind to opening a model.</summary>
    public void InitOpenScene() => SetSceneType(FileAccessSceneType.OpenModel);

    /// <summary>Remembers the screen of the file-access kind.</summary>
    public void SetSceneType(FileAccessSceneType fileAccessSceneType)
    {
        OpenAsSaveAsScene?.SetFileAccessSceneType(fileAccessSceneType);
        lastOpenSceneType = ToSceneType(fileAccessSceneType);
        LastFileAccessSceneType = fileAccessSceneType;
    }

    /// <summary>The file-access kind set last.</summary>
    public FileAccessSceneType LastFileAccessSceneType { get; private set; }

    /// <summary>Makes the file-access kind's screen current and shows the inventory panel for it.</summary>
    public void ShowOpenSaveScene(FileAccessSceneType fileAccessSceneType)
    {
        var sceneType = ToSceneType(fileAccessSceneType);
        if (sceneType == SceneTypes.Undefined) Log.Error("Unexpected openSceneType: " + sceneType);
        CurrentSceneType = sceneType;
        ShowInventories(true);
        InventoryManager.Instance.PrepareInventory(fileAccessSceneType, true);
        CurrentSceneType = sceneType;
    }

    public void SetSceneTypeAndShowOpenAsScene(FileAccessSceneType fileAccessSceneType)
    {
        SetSceneType(fileAccessSceneType);
        ShowOpenSaveScene(fileAccessSceneType);
    }

    public void ShowOpenAsSceneWithoutChangeOpen()
    {
        // Nothing was opened yet: there is no open screen to go back to.
        if (lastOpenSceneType == SceneTypes.Undefined)
        {
            ShowInGameScene(false);
            return;
        }
        CurrentSceneType = lastOpenSceneType;
        ShowInventories(true);
    }

    public void ShowOpenAsSceneWithoutChangeSave()
    {
        CurrentSceneType = SceneTypes.SaveAsCreation;
        HideMessageBox();
        ShowInventories(true);
    }

    /// <summary>Prepares and opens the inventory panel for a file-access kind; a name of a creation that no longer exists leaves the field first.</summary>
    public void OpenTheOpenCreationScene(FileAccessSceneType fileAccessSceneType)
    {
        OpenAsSaveAsScene.CheckFileExistClearFieldIfNot();
        SetSceneTypeAndShowOpenAsScene(fileAccessSceneType);
    }

    /// <summary>
    /// The save panel's file-name field takes the name of the user's file the creation was last saved under or
    /// opened from, else the creation's own name (the one typed in the editor's bar), each word capitalised.
    /// A built-in or gift model's file name is never offered: saving under it would make a user's file of the same name.
    /// </summary>
    public void SetFilenameFromPreviousNameOrFromCreationName()
    {
        string name = Files.FilenameHelpers.RemoveTrailing(Files.Configuration.ConfigurationManager.Instance.GetConfigurationData().PreviousFileName ?? "", FileNames.CreationFileExtension);
        bool given = true;
        if (string.IsNullOrWhiteSpace(name) || name == FileNames.AutoSavedFilenameWithoutExtension)
        {
            var creation = Menus.CurrentCreationScene.Current;
            name = TextHelpers.UpcaseEachFirstLetter(creation?.GetCreationName() ?? "");
            // A name the app made up for a new creation still gives way to the name proposed from the chosen category.
            given = creation?.IsNameGiven == true;
        }
        if (given) Menus.InventoryFileNameManager.SetCreationFilenameText(name);
        else Menus.InventoryFileNameManager.SetFilenameInputText(name);
    }

    /// <summary>The screen under which the inventory panel serves a file-access kind.</summary>
    public static SceneTypes ToSceneType(FileAccessSceneType fileAccessSceneType)
    {
        switch (fileAccessSceneType)
        {
            case FileAccessSceneType.OpenModel: return SceneTypes.OpenAsModel;
            case FileAccessSceneType.OpenUserCreation: return SceneTypes.OpenAsCreation;
            case FileAccessSceneType.SaveCreation: return SceneTypes.SaveAsCreation;
            case FileAccessSceneType.Import: return SceneTypes.Import;
            case FileAccessSceneType.NewCreationUsingUserGuide: return SceneTypes.NewFromUserGuide;
            case FileAccessSceneType.OpenUserGuideModel: return SceneTypes.OpenUserGuide;
            case FileAccessSceneType.OpenShape: return SceneTypes.OpenShape;
            case FileAccessSceneType.ReplaceModel: return SceneTypes.Replace;
            default:
                Log.Error("Not defined for " + fileAccessSceneType);
                return SceneTypes.OpenAsCreation;
        }
    }

    // ---- other

    /// <summary>Goes back to where the user was after a picture was taken.</summary>
    public void RedirectTo(SceneTypes sceneType, bool comeFromCreatePicture)
    {
        switch (sceneType)
        {
            case SceneTypes.MainMenu:
            case SceneTypes.CurrentCreation:
            case SceneTypes.CategorySelection:
                ShowMainMenu();
                break;
            case SceneTypes.InGame: OutOfGameActionsManager.Instance.Resume(comeFromCreatePicture); break;
            case SceneTypes.OpenAsCreation: SetSceneTypeAndShowOpenAsScene(FileAccessSceneType.OpenUserCreation); break;
            case SceneTypes.SaveAsCreation: SetSceneTypeAndShowOpenAsScene(FileAccessSceneType.SaveCreation); break;
            case SceneTypes.Import: SetSceneTypeAndShowOpenAsScene(FileAccessSceneType.Import); break;
            case SceneTypes.NewFromUserGuide: SetSceneTypeAndShowOpenAsScene(FileAccessSceneType.NewCreationUsingUserGuide); break;
            case SceneTypes.OpenUserGuide: SetSceneTypeAndShowOpenAsScene(FileAccessSceneType.OpenUserGuideModel); break;
            case SceneTypes.MessageBox: ShowMessageBox(); break;
            case SceneTypes.RecordScene: ShowRecordScene(true); break;
            case SceneTypes.SelectBackgroundPicture: ShowBackgroundSelectionScene(); break;
            case SceneTypes.LastMessagePanel: ShowLastMessagePanel(); break;
            case SceneTypes.PickCategory: ShowPickCategoryScene(); break;
            case SceneTypes.ShareScreenshot: ShowShareScreenshotScene(); break;
            case SceneTypes.Contact: ShowContactScene(); break;
            case SceneTypes.EnergyNeeded: ShowEnergyNeededMessageBox(); break;
        }
    }

    /// <summary>Runs the action once after that many seconds, through the editor component.</summary>
    public static void PlayAfterDelay(Action action, float delaySeconds) => Instance.InGameManagerMB.PlayAfterDelay(action, delaySeconds);

    /// <summary>What error reports carry about the screen and the usage state.</summary>
    public string SceneInfo()
    {
        var info = "CurrentScene: " + CurrentSceneType;
        if (IsInMessageBox && QuestionsMessagesManager != null) info += " CurrentQuestionTag: " + QuestionsMessagesManager.CurrentQuestionTag;
        info += " " + StateManager.Instance.Info();
        info += " TutoLevel: " + Help.HelpTutoFieldDisplayer.Instance.currentTutoLevel;
        var buttons = GameSceneButtonsMB.Current;
        info += " LastClickedButtonId: " + (buttons?.LastClickedButtonId ?? ButtonId.Undefined);
        return info + " LastUnSkippedClickedButtonId: " + (buttons?.LastUnSkippedClickedButtonId ?? ButtonId.Undefined);
    }

    // ---- as the lower layers see the screens

    IEditorScreen IEditorScreens.Editor => InGameManagerMB;
    IMainMenuScreen IEditorScreens.MainMenuScene => MainMenuScene;
    IInGameMenu IEditorScreens.InGameMenu => InGameMenu;
}
