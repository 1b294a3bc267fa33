using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.UI.Messages;
using Plinthos.Help;
using Plinthos.Menus;
using Plinthos.Model;
using Plinthos.Tools;
using Plinthos.UI.Sounds;
using Plinthos.Files.Configuration;

namespace Plinthos.Frame;

/// <summary>
/// The main-menu screen: a new creation (on a suggested topic, today's challenge, a picked topic or none),
/// a new model, map or guided creation, opening, importing and saving, resuming, and the settings, profile,
/// language, contact, help, leaderboard, tutorial-games, feedback and picture-model screens; sharing the app,
/// the daily reward and quitting. It also keeps the pause state of the editor and the time of the last resume.
/// </summary>
public class MainMenu : BaseBehaviour, IMainMenuScreen
{

    /// <summary>The continue button, shown only while a creation is current.</summary>
    public GameObject ContinueButtonGO;
    /// <summary>The continue button's label: it names the current creation.</summary>
    public Engine.UI.Text ContinueButtonText;

    /// <summary>
    /// "Continue" with the name the user knows the current creation by: the name it was saved under, else its
    /// creation name; in the current language.
    /// </summary>
    public static string ContinueLabel()
    {
        var saver = Files.DataSaver.Instance;
        string saved = saver.IsSavedOnSpecificName ? Files.FilenameHelpers.RemoveTrailing(saver.CurrentCreationFilename ?? "", FileNames.CreationFileExtension) : "";
        string name = saved.Length > 0 ? saved : Menus.CurrentCreationScene.Current?.GetCreationName() ?? "";
        var localization = UI.Localization.LocalizationManager.Instance;
        return name.Length == 0 ? localization.GetLocalizedValue("ContinueButton")
            : string.Format(System.Globalization.CultureInfo.CurrentCulture, localization.GetLocalizedValue("ContinueCreationButton"), name);
    }

    /// <summary>The resume button (with the import beside it), shown only while a creation is current.</summary>
    public GameObject ResumeButtonGO;

    private float lastResumeTime;
    private bool isCurrentCreation;

    /// <summary>True from creation until the editor is first shown.</summary>
    public static bool GameIsPaused { get => EditorState.IsGamePaused; private set => EditorState.IsGamePaused = value; }

    /// <summary>A creation is open and can be resumed.</summary>
    public bool IsCurrentCreation
    {
        get => isCurrentCreation;
        set => isCurrentCreation = value;
    }

    /// <summary>Engine time at which the editor was last shown.</summary>
    public float LastResumeTime => lastResumeTime;

    protected override void OnCreated()
    {
        isCurrentCreation = false;
        GameIsPaused = true;
        MessageBoxNeighbours.ApplyPendingNewCreationChoice.Value = ApplyPendingNewCreationChoice;
        UI.Localization.LanguageManager.Instance.LanguageChanged += WriteTopicTexts;
    }

    protected override void OnDestroy() => UI.Localization.LanguageManager.Instance.LanguageChanged -= WriteTopicTexts;

    // The resume button is built shown, so that everything on it is created with the scene; it hides here until a creation is current.
    protected override void Start()
    {
        SetBestCategoriesTexts();
        SaveCameraData();
        InitButtons();
        HandleFeedbackButtonVisibility();
    }

    /// <summary>Shows the continue and resume buttons only while a creation is current.</summary>
    public void InitButtons()
    {
        ContinueButtonGO?.SetActive(IsCurrentCreation);
        if (ContinueButtonText != null) ContinueButtonText.Value = ContinueLabel();
        // Resuming, importing and saving act on the current creation.
        ResumeButtonGO?.SetActive(IsCurrentCreation);
        SaveButtonsRow?.SetActive(IsCurrentCreation);
        bool any = Files.CreationFileNamesAccessor.AnyUserCreationsFiles();
        if (OpenButtonButton != null) OpenButtonButton.Interactable = any;
        if (OpenButtonButtonInInGameMenu != null) OpenButtonButtonInInGameMenu.Interactable = any;
        var textColor = any ? Engine.Rendering.Color.White : Constants.GreyColor;
        if (OpenButtonText != null) OpenButtonText.Color = textColor;
        if (OpenButtonTextInInGameMenu != null) OpenButtonTextInInGameMenu.Color = textColor;
        UpdateDailyRewardButtonVisibility();
        // The card fits the buttons shown at once, so that nothing moves under the next tap.
        ResumeButtonGO?.Transform.Parent?.Parent?.GameObject.GetComponent<Scene.CardColumns>()?.Arrange();
    }

    /// <summary>The save and save-as row, shown only while a creation is current.</summary>
    public GameObject SaveButtonsRow;

    /// <summary>The open buttons of the main menu and of the in-game menu, usable only once a creation was saved.</summary>
    public Engine.UI.Button OpenButtonButton, OpenButtonButtonInInGameMenu;
    public Engine.UI.Text OpenButtonText, OpenButtonTextInInGameMenu;

    /// <summary>The open button of the main menu: the list of the user's creations.</summary>
    public void OpenButtonAction()
    {
        ScenesManager.Instance.SetArrivedFromMenu();
        OpenOpenAsCreationMenuUserCreation();
    }

    /// <summary>
    /// The list of the user's creations for opening; with unsaved changes, or an auto-saved creation, it
    /// first asks whether to save.
    /// </summary>
    public void OpenOpenAsCreationMenuUserCreation()
    {
        SoundsController.Instance.PlayClickSound();
        if (Files.DataSaver.Instance.HasSomethingChanged() || Files.DataLoader.DefaultDataExist())
        {
            MessagesManager.Instance.AskSaveBeforeOpenUserFile();
            return;
        }
        ScenesManager.Instance.OpenTheOpenCreationScene(FileAccessSceneType.OpenUserCreation);
    }

    /// <summary>The list of the user's creations for importing one into the current creation.</summary>
    public void Import()
    {
        SoundsController.Instance.PlayClickSound();
        ScenesManager.Instance.CloseInventoryPanel();
        ScenesManager.Instance.OpenTheOpenCreationScene(FileAccessSceneType.Import);
    }

    // ---- saving

    /// <summary>The last save from the save button had no name yet (the save panel asks for one).</summary>
    public static bool IsFirstTimeSave { get => EditorState.IsFirstTimeSave; private set => EditorState.IsFirstTimeSave = value; }


    /// <summary>The save button of the menus and the keyboard: the save panel in save mode, with the current name.</summary>
    public void SaveCreationFromUIFromSaveButton()
    {
        if (Files.DataLoader.IsGeneratingWorld)
        {
            Log.Info("Still loading, should not save");
            return;
        }
        Menus.InventoryMB.IsExportMode = false;
        Menus.InventoryFileNameManager.SetFilenameInputText(CurrentCreationManager.Instance.Filename);
        SelectedElements.Instance.DeselectSelectedElements(false);
        SaveCreationFromUIFromSaveButton(null);
    }

    /// <summary>
    /// Saves at once when the creation has a name of its own; otherwise the save panel asks for one. The
    /// action runs once the creation was saved.
    /// </summary>
    public void SaveCreationFromUIFromSaveButton(ZeroArgumentDelegate executorAfter)
    {
        SoundsController.Instance.PlayClickSound();
        if (Files.DataLoader.IsGeneratingWorld)
        {
            Log.Info("Still loading, should not save");
            return;
        }
        var saver = Files.DataSaver.Instance;
        string previous = ConfigurationManager.Instance.GetConfigurationData().PreviousFileName;
        bool named = saver.IsSavedOnSpecificName && (!string.IsNullOrWhiteSpace(saver.CurrentCreationFilename) || !string.IsNullOrWhiteSpace(previous));
        IsFirstTimeSave = !named;
        // The view is captured first, with the interface hidden, and the save follows with its message: a
        // capture after the save would hide the message, or catch it in the picture.
        if (named)
            Files.ScreenShotManager.Instance.ToInGameScreenCapture(false, Files.Pictures.PostAction.InventorySave, Constants.TmpPictureFilename,
                () => saver.SaveCreationFromUIFromSaveButton(executorAfter, shouldTakeThumbnail: true));
        else SaveAsPrepareAction(executorAfter);
        ScenesManager.Instance.InGameMenu?.ClearMenusIfOpen();
    }

    /// <summary>
    /// The view is captured for the thumbnail, then the save panel opens, its name field holding the previous
    /// name or the creation's name; the thumbnail is written under the name chosen there.
    /// </summary>
    public void SaveAsPrepareAction(ZeroArgumentDelegate executorAfter)
    {
        PendingSaveAction = executorAfter;
        Files.ScreenShotManager.Instance.ToInGameScreenCapture(false, Files.Pictures.PostAction.InventorySaveAs, Constants.TmpPictureFilename);
    }

    /// <summary>The save-as button of the menus: the save panel, unless the device is out of storage.</summary>
    public void OpenSaveAsCreationMenu()
    {
        SoundsController.Instance.PlayClickSound();
        if (Files.OutOfMemoryManager.IsOutOfMemoryDisplayMessage()) return;
        Menus.InventoryMB.IsExportMode = false;
        SaveAsPrepareAction(null);
    }

    /// <summary>The action to run once the save panel has saved.</summary>
    public ZeroArgumentDelegate PendingSaveAction { get; set; }

    /// <summary>True once half a second has passed since the editor was shown; clicks before that are cancelled.</summary>
    public bool EnoughTimeSinceResume() => Time.Seconds > lastResumeTime + Constants.DurationWithNoActionAfterResumeGame;

    /// <summary>Each time the editor is shown: the game runs again.</summary>
    public void ResumeGame()
    {
        lastResumeTime = Time.Seconds;
        GameIsPaused = false;
    }

    /// <summary>
    /// The pause routine before leaving the editor for another screen: the current parameter is released,
    /// the background colour picking ends in the selection mode, the colour picker is closed, a help animation
    /// ended. Help is always closed.
    /// </summary>
    public void Pause(bool shouldCloseHelp)
    {
        SelectedElements.Instance.DeselectSelectedElements(true);
        ParameterSelector.Instance.ReleaseParameter();
        if (ToolModeTester.IsInBackgroundColorPickerMode()) ToolModeSelector.Instance.SetMouseMode();
        ColorPickerOpenerCloser.Instance.CloseColorPickerUI();
        AnimationPlayer.Instance.TerminateHelpAnimation();
        Files.AutoSaver.Instance.AutoSave();
        ToolModeSelector.Instance.HandleColorPickerClosing();
        MessageBoxNeighbours.CloseHelp.Value();
    }

    /// <summary>Hides the message box and goes back to the editor when a creation is current.</summary>
    public void ResumeIfSomethingToResume()
    {
        SoundsController.Instance.PlayClickSound();
        var scenesManager = ScenesManager.Instance;
        scenesManager.HideMessageBox();
        StateManager.Instance.Continue();
        if (IsCurrentCreation) scenesManager.ShowInGameScene(false);
    }

    // ---- button handlers

    /// <summary>Starts a new creation: the editor with a first cube; with unsaved changes it asks whether to save first.</summary>
    public void NewCreation()
    {
        SoundsController.Instance.PlayClickSound();
        StateManager.Instance.CreationStarted();
        UserGuideManager.Instance.isUserGuideUsed = false;
        RedirectionHelpVariableCurrentNewCreationCategoryType = NewCreationCategoryType.UndefinedCategory;
        if (MessageBoxNeighbours.HasSomethingChanged.Value())
        {
            MessagesManager.Instance.AskSaveBeforeNewFile();
            return;
        }
        // A creation without a topic has no category, whatever the last one was (a map would stay in the 3D world).
        CurrentCreationManager.Instance.CurrentCategoryType = CategoryType.Undefined;
        OutOfGameActionsManager.Instance.NewStart(firstStart: false, showCategorySelectionScene: true, createFirstElement: true, resetCamera: true);
    }

    /// <summary>The resume button.</summary>
    public void ResumeButton()
    {
        Services.CustomEventSender.Instance.SendResumeButtonClicked();
        ResumeIfSomethingToResume();
    }

    /// <summary>The continue button: back to the current creation.</summary>
    public void ContinueButton() => ResumeIfSomethingToResume();

    /// <summary>Asks whether to quit.</summary>
    public void QuitApplicationQuestion() => MessagesManager.Instance.QuitQuestion();

    public void ShowMainMenu() => ScenesManager.Instance.ShowMainMenu();

    /// <summary>Leaves the menu for the editor (argument: coming back from creating a picture).</summary>
    public void ShowInGameScene(bool comeFromCreatePicture) => ScenesManager.Instance.ShowInGameScene(comeFromCreatePicture);

    // ---- the screens behind the menu

    public void ShowSettingsScene()
    {
        SoundsController.Instance.PlayClickSound();
        ScenesManager.Instance.ShowSettingsScene();
        Services.CustomEventSender.Instance.SettingsSceneOpened();
    }

    public void ShowProfileScene()
    {
        SoundsController.Instance.PlayClickSound();
        ScenesManager.Instance.ShowProfileScene(false);
    }

    public void ShowCurrentCreationScene()
    {
        SoundsController.Instance.PlayClickSound();
        ScenesManager.Instance.ShowCurrentCreationScene(true);
    }

    public void ShowLanguageSelectionScene()
    {
        SoundsController.Instance.PlayClickSound();
        ScenesManager.Instance.ShowLanguageSelectionScene(true, true, false);
    }

    public void ShowContactScene()
    {
        SoundsController.Instance.PlayClickSound();
        MessageBoxNeighbours.CloseHelp.Value();
        ScenesManager.Instance.ShowContactScene();
        Services.CustomEventSender.Instance.ContactSceneOpened();
    }

    /// <summary>The editor with the help panel open, without its introduction (no click sound: the help plays its own).</summary>
    public void ShowHelp()
    {
        ScenesManager.Instance.ShowInGameScene(false);
        Engine.Scene.SceneGraph.Current?.FindObjectsOfType<TutoHelpMB>(true).FirstOrDefault()?.OpenHelp(true, false);
    }

    public void ShowLeaderboard()
    {
        SoundsController.Instance.PlayClickSound();
        ScenesManager.Instance.ShowLeaderBoardScene();
    }

    public void TutorialGamesAccess() => ScenesManager.Instance.ShowTutorialGamesScene();

    /// <summary>The tutorial button: starts the tutorial (asking to save first), or asks whether to go on with the one under way.</summary>
    public void StartTutorial() => HelpTutoFieldDisplayer.Instance.HandleStartTutorialButton();

    public void ShowPictureModelSelectionScene()
    {
        SoundsController.Instance.PlayClickSound();
        if (ElementDuplicatedAnimationIsAnimating()) return;
        ScenesManager.Instance.ShowPictureModelSelectionScene();
    }

    private static bool ElementDuplicatedAnimationIsAnimating() => Tools.Duplicate.ElementDuplicatedAnimationMB.IsAnimating;

    /// <summary>The feedback button, shown only to users over 13.</summary>
    public GameObject FeedbackButton;

    public void HandleFeedbackButtonVisibility()
    {
        FeedbackButton?.SetActive(ConfigurationManager.Instance.IsAgeOver13());
    }

    public void ShowFeedbackForm()
    {
        SoundsController.Instance.PlayClickSound();
        ScenesManager.Instance.ShowFeedbackForm();
    }

    public void FeedbackSubmitForm() => SoundsController.Instance.PlayClickSound();

    public void FeedbackCloseForm() => SoundsController.Instance.PlayClickSound();

    /// <summary>Shares the app's store page.</summary>
    public void ShareApp()
    {
        SoundsController.Instance.PlayClickSound();
        Services.AppSharer.Instance.ShareApp();
    }

    public void SwitchFloorVisibility()
    {
        SoundsController.Instance.PlayClickSound();
        Play.WorkshopToWorldSwitchGridManager.Instance.SwitchFloorAndAxis();
    }

    // ---- new creations

    /// <summary>The suggested topics, the first four of which the topic buttons show.</summary>
    public static List<CategoryType> BestCategoriesTypes { get => bestCategoriesTypes.Value; private set => bestCategoriesTypes.Value = value; }

    private static readonly AppStatic<List<CategoryType>> bestCategoriesTypes = new(new List<CategoryType>());

    /// <summary>Where the suggested topics come from (the profile's ranked lists); at least four come back.</summary>
    public static readonly AppStatic<Func<List<CategoryType>>> BestCategoriesSource = new(Menus.BestCategoriesRetriever.GetBestCategories);

    /// <summary>Today's challenge.</summary>
    public static readonly AppStatic<Func<CategoryType>> DailyChallengeCategorySource = new(Menus.BestCategoriesRetriever.GetDailyChallengeCategory);

    /// <summary>The topic chosen before a save question interrupted a new creation.</summary>
    public static NewCreationCategoryType RedirectionHelpVariableCurrentNewCreationCategoryType
    {
        get => redirection.Value;
        set => redirection.Value = value;
    }

    private static readonly AppStatic<NewCreationCategoryType> redirection = new(NewCreationCategoryType.UndefinedCategory);

    /// <summary>The texts of the four topic buttons and of today's challenge, written in the current language.</summary>
    public Engine.UI.Text[] CategoryTexts = new Engine.UI.Text[4];
    public Engine.UI.Text DailyChallengeText;

    /// <summary>The topic buttons' categories from the suggestions, their texts in the current language.</summary>
    public void SetBestCategoriesTexts()
    {
        BestCategoriesTypes = BestCategoriesSource.Value() ?? new List<CategoryType>();
        if (BestCategoriesTypes.Count <= 3) Log.Error("Error in MainMenu: BestCategoriesTypes.Count: " + BestCategoriesTypes.Count);
        if (BestCategoriesTypes.Count < 4) throw new InvalidOperationException("Error in MainMenu: BestCategoriesTypesString.Count: " + BestCategoriesTypes.Count);
        // A topic button's choice k starts a creation on the k-th topic shown.
        Menus.CategorySelectionScene.BestCategoriesSource = () => BestCategoriesTypes;
        WriteTopicTexts();
        UI.Localization.LanguageManager.Instance.UpdateLanguageRelatedThings();
    }

    private void WriteTopicTexts()
    {
        var texts = Menus.CategoriesTextsManager.Instance;
        for (int i = 0; i < CategoryTexts.Length && i < BestCategoriesTypes.Count; i++)
            if (CategoryTexts[i] != null) CategoryTexts[i].Value = Menus.CategoriesTextsManager.Singular(texts.GetText(BestCategoriesTypes[i], true, false));
        if (DailyChallengeText == null) return;
        var daily = DailyChallengeCategorySource.Value();
        DailyChallengeText.Value = daily == CategoryType.Undefined
            ? UI.Localization.LocalizationManager.Instance.GetLocalizedValue("DailyChallengeButton")
            : texts.GetMainMenuTodaysChallengeText(daily);
    }

    public void NewCreationTopic1() => NewCreationWithDefinedCategory(NewCreationCategoryType.Category1);
    public void NewCreationTopic2() => NewCreationWithDefinedCategory(NewCreationCategoryType.Category2);
    public void NewCreationTopic3() => NewCreationWithDefinedCategory(NewCreationCategoryType.Category3);
    public void NewCreationTopic4() => NewCreationWithDefinedCategory(NewCreationCategoryType.Category4);
    public void NewCreationPickASpecificTopic() => NewCreationWithDefinedCategory(NewCreationCategoryType.PickACategory);
    public void NewCreationNoTopic() => NewCreationWithDefinedCategory(NewCreationCategoryType.NoSpecificTop);
    public void DailyChallengeClick() => NewCreationWithDefinedCategory(NewCreationCategoryType.DailyChallenge);
    public void NewCreationDailyChallenge() => DailyChallengeClick();

    /// <summary>
    /// A new creation on a topic; with unsaved changes the topic is kept and the save question opens (its
    /// answers start the creation).
    /// </summary>
    public void NewCreationWithDefinedCategory(NewCreationCategoryType topic)
    {
        SoundsController.Instance.PlayClickSound();
        UserGuideManager.Instance.NewCreationStarted = true;
        if (MessageBoxNeighbours.HasSomethingChanged.Value())
        {
            RedirectionHelpVariableCurrentNewCreationCategoryType = topic;
            MessagesManager.Instance.AskSaveBeforeNewFile();
            return;
        }
        StartOnTopic(topic);
        // The topic still to pick keeps its picker on screen; the picture-model screen would hide it.
        if (topic != NewCreationCategoryType.PickACategory) ScenesManager.Instance.ShowPictureModelSelectionScene();
    }

    // The new creation itself; the picture-model screen follows.
    private void StartOnTopic(NewCreationCategoryType topic)
    {
        StateManager.Instance.CreationStarted();
        OutOfGameActionsManager.Instance.NewStart(firstStart: false, showCategorySelectionScene: false, createFirstElement: true, resetCamera: true);
        var category = TopicCategory(topic);
        if (category != CategoryType.Undefined) Menus.CurrentCreationScene.Current?.SetCategory(category);
        Services.CustomEventSender.Instance.SendNewCreation(topic, category);
        Files.AutoSaver.Instance.AutoSave();
        if (topic == NewCreationCategoryType.PickACategory) ScenesManager.Instance.ShowPickCategoryScene();
    }

    /// <summary>The category of a topic choice (none for no topic or a topic still to pick).</summary>
    public static CategoryType TopicCategory(NewCreationCategoryType topic)
    {
        int index = topic - NewCreationCategoryType.Category1;
        if (index is >= 0 and < 4) return index < BestCategoriesTypes.Count ? BestCategoriesTypes[index] : CategoryType.Undefined;
        return topic == NewCreationCategoryType.DailyChallenge ? DailyChallengeCategorySource.Value() : CategoryType.Undefined;
    }

    // The save question's answers start the kept topic; true when the picture-model screen is to follow (a kept topic, not one still to pick).
    private bool ApplyPendingNewCreationChoice()
    {
        var topic = RedirectionHelpVariableCurrentNewCreationCategoryType;
        if (topic == NewCreationCategoryType.UndefinedCategory) return false;
        RedirectionHelpVariableCurrentNewCreationCategoryType = NewCreationCategoryType.UndefinedCategory;
        var category = TopicCategory(topic);
        if (category != CategoryType.Undefined) Menus.CurrentCreationScene.Current?.SetCategory(category);
        if (topic == NewCreationCategoryType.PickACategory)
        {
            // The picker comes instead of the picture-model screen, which would hide it.
            ScenesManager.Instance.ShowPickCategoryScene();
            return false;
        }
        return true;
    }

    public void NewModel()
    {
        SoundsController.Instance.PlayClickSound();
        Services.CustomEventSender.Instance.SendNewModelFromMenu();
        if (MessageBoxNeighbours.HasSomethingChanged.Value())
        {
            MessagesManager.Instance.AskSaveBeforeNewModelFromMenu();
            return;
        }
        OutOfGameActionsManager.Instance.AfterSaveActionNewModelFromMenu();
    }

    public void NewMap()
    {
        SoundsController.Instance.PlayClickSound();
        Services.CustomEventSender.Instance.SendNewWorldFromMenu();
        if (MessageBoxNeighbours.HasSomethingChanged.Value())
        {
            MessagesManager.Instance.AskSaveBeforeNewMapFromMenu();
            return;
        }
        OutOfGameActionsManager.Instance.AfterSaveActionNewMapFromMenu();
    }

    public void AskNewCreationQuestion()
    {
        SoundsController.Instance.PlayClickSound();
        if (MessageBoxNeighbours.HasSomethingChanged.Value()) MessagesManager.Instance.AskSaveBeforeNewCreationQuestion();
        else MessagesManager.Instance.AskNewCreationQuestion();
    }

    /// <summary>A new creation guided step by step by a model.</summary>
    public void CreateWith3DUserGuideModelAction()
    {
        SoundsController.Instance.PlayClickSound();
        ScenesManager.Instance.SetArrivedFromMenu();
        if (MessageBoxNeighbours.HasSomethingChanged.Value())
        {
            MessagesManager.Instance.AskSaveBeforeNewWithGuide();
            return;
        }
        OutOfGameActionsManager.Instance.NewStartUsingGuide();
    }

    public void OpenA3DUserGuideModelAction()
    {
        SoundsController.Instance.PlayClickSound();
        OutOfGameActionsManager.Instance.OpenAUserGuide();
    }

    /// <summary>The list of the built-in models for opening; with unsaved changes, or an auto-saved creation, it first asks whether to save.</summary>
    public void OpenOpenAsCreationMenu3DModel()
    {
        SoundsController.Instance.PlayClickSound();
        if (Files.DataSaver.Instance.HasSomethingChanged() || Files.DataLoader.DefaultDataExist())
        {
            MessagesManager.Instance.AskSaveBeforeOpenModelFile();
            return;
        }
        ScenesManager.Instance.OpenTheOpenCreationScene(FileAccessSceneType.OpenModel);
    }

    // ---- daily reward

    /// <summary>The daily-reward buttons of the menu and of the inventory, shown only while a free model is waiting.</summary>
    public GameObject ClaimDailyRewardButton, ClaimDailyRewardInventoryButton;

    /// <summary>Whether a free model is waiting (the free models install theirs; until then none).</summary>
    public static readonly AppStatic<Func<bool>> IsFreeModelAvailable = new(() => false);

    public void UpdateDailyRewardButtonVisibility()
    {
        bool available = IsFreeModelAvailable.Value();
        ClaimDailyRewardButton?.SetActive(available);
        ClaimDailyRewardInventoryButton?.SetActive(available);
    }

    public void DailyRewardClaimed()
    {
        if (Files.OutOfMemoryManager.IsOutOfMemoryDisplayMessage()) return;
        MessageBoxNeighbours.LoadDailyRewardModelIfAvailable.Value(false);
    }

    /// <summary>After a tutorial starts: the editor, and 0.7 s later the introduction message.</summary>
    public void DisplayTutoAfterDelay()
    {
        ScenesManager.Instance.ShowInGameScene(false);
        StartTimer("DisplayTutoAfterDelay", 0.7f, () => MessagesManager.Instance.DisplayIntroMessage32());
    }

    public void Initialisation() { }

    // ---- the camera view kept around help lessons

    private CameraData savedCameraData;

    /// <summary>Keeps a copy of the camera's position and angles (a camera gone wrong is repaired first).</summary>
    public void SaveCameraData()
    {
        CameraControl.ViewCenterManager.Instance.CheckCameraResetIfNan();
        savedCameraData = MainCameraOrNull()?.GetCameraData() ?? savedCameraData;
    }

    /// <summary>Puts the kept view back.</summary>
    public void LoadCameraPositionAndAngle(int fileVersion)
    {
        var camera = MainCameraOrNull();
        if (camera == null)
        {
            Log.Info("mainCamera is null");
            return;
        }
        if (savedCameraData != null) camera.LoadCameraPositionAndAngle(savedCameraData, (FileVersion)fileVersion);
        CameraControl.ViewCenterManager.Instance.CheckCameraResetIfNan();
    }

    private static CameraControl.MainCamera MainCameraOrNull() => Engine.Scene.SceneGraph.Current?.FindObjectOfType<CameraControl.MainCamera>();
}
