using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.UI.Messages;
using Plinthos.Help;
using Plinthos.Model;
using Plinthos.Tools;
using Plinthos.UI.Sounds;
using Plinthos.Files.Configuration;

namespace Plinthos.Frame;

/// <summary>
/// The main-menu screen: new creation, resume, settings, language and quit. It also keeps the pause
/// state of the editor and the time of the last resume.
/// </summary>
public class MainMenu : BaseBehaviour
{
    private static readonly AppStatic<bool> gameIsPaused = new(true);

    /// <summary>The continue button, shown only while a creation is current.</summary>
    public GameObject ContinueButtonGO;
    /// <summary>The continue button's label: it names the current creation.</summary>
    public Engine.UI.Text ContinueButtonText;

    /// <summary>"Continue" with the current creation's name when it has one, in the current language.</summary>
    public static string ContinueLabel()
    {
        string name = Menus.CurrentCreationScene.Current?.GetCreationName() ?? "";
        var localization = UI.Localization.LocalizationManager.Instance;
        return name.Length == 0 ? localization.GetLocalizedValue("ContinueButton")
            : string.Format(System.Globalization.CultureInfo.CurrentCulture, localization.GetLocalizedValue("ContinueCreationButton"), name);
    }

    /// <summary>The resume button, shown only while a creation is current.</summary>
    public GameObject ResumeButtonGO;

    private float lastResumeTime;
    private bool isCurrentCreation;

    /// <summary>True from creation until the editor is first shown.</summary>
    public static bool GameIsPaused { get => gameIsPaused.Value; private set => gameIsPaused.Value = value; }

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
    }

    // The resume button is built shown, so that everything on it is created with the scene; it hides here until a creation is current.
    protected override void Start() => InitButtons();

    /// <summary>Shows the continue and resume buttons only while a creation is current.</summary>
    public void InitButtons()
    {
        ContinueButtonGO?.SetActive(IsCurrentCreation);
        if (ContinueButtonText != null) ContinueButtonText.Value = ContinueLabel();
        ResumeButtonGO?.SetActive(IsCurrentCreation);
        // The card fits the buttons shown at once, so that nothing moves under the next tap.
        ResumeButtonGO?.Transform.Parent?.GameObject.GetComponent<Scene.CardColumn>()?.Arrange();
        bool any = Files.CreationFileNamesAccessor.AnyUserCreationsFiles();
        if (OpenButtonButton != null) OpenButtonButton.Interactable = any;
        if (OpenButtonButtonInInGameMenu != null) OpenButtonButtonInInGameMenu.Interactable = any;
        var textColor = any ? Engine.Rendering.Color.White : Constants.GreyColor;
        if (OpenButtonText != null) OpenButtonText.Color = textColor;
        if (OpenButtonTextInInGameMenu != null) OpenButtonTextInInGameMenu.Color = textColor;
    }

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
    public static bool IsFirstTimeSave { get => isFirstTimeSave.Value; private set => isFirstTimeSave.Value = value; }

    private static readonly AppStatic<bool> isFirstTimeSave = new(false);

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
    /// the colour picker closed, a help animation ended. Help is always closed.
    /// </summary>
    public void Pause(bool shouldCloseHelp)
    {
        SelectedElements.Instance.DeselectSelectedElements(true);
        ParameterSelector.Instance.ReleaseParameter();
        ColorPickerOpenerCloser.Instance.CloseColorPickerUI();
        AnimationPlayer.Instance.TerminateHelpAnimation();
        Files.AutoSaver.Instance.AutoSave();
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
        if (MessageBoxNeighbours.HasSomethingChanged.Value())
        {
            MessagesManager.Instance.AskSaveBeforeNewFile();
            return;
        }
        OutOfGameActionsManager.Instance.NewStart(firstStart: false, showCategorySelectionScene: true, createFirstElement: true, resetCamera: true);
    }

    /// <summary>The resume button.</summary>
    public void ResumeButton() => ResumeIfSomethingToResume();

    /// <summary>The continue button: back to the current creation.</summary>
    public void ContinueButton() => ResumeIfSomethingToResume();

    /// <summary>Asks whether to quit.</summary>
    public void QuitApplicationQuestion() => MessagesManager.Instance.QuitQuestion();

    public void ShowSettingsScene() => ScenesManager.Instance.ShowSettingsScene();

    public void ShowLanguageSelectionScene() => ScenesManager.Instance.ShowLanguageSelectionScene(true, true, false);

    public void ShowMainMenu() => ScenesManager.Instance.ShowMainMenu();
}
