using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.UI.Messages;
using Plinthos.Help;
using Plinthos.Tools;
using Plinthos.UI.Sounds;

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

    /// <summary>Opens the inventory panel to open a creation.</summary>
    public void OpenButtonAction()
    {
        SoundsController.Instance.PlayClickSound();
        ScenesManager.Instance.SetArrivedFromMenu();
    }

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
        ParameterSelector.Instance.ReleaseParameter();
        ColorPickerOpenerCloser.Instance.CloseColorPickerUI();
        AnimationPlayer.Instance.TerminateHelpAnimation();
    }

    /// <summary>Hides the message box and goes back to the editor when a creation is current.</summary>
    public void ResumeIfSomethingToResume()
    {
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

    /// <summary>Asks whether to quit.</summary>
    public void QuitApplicationQuestion() => MessagesManager.Instance.QuitQuestion();

    public void ShowSettingsScene() => ScenesManager.Instance.ShowSettingsScene();

    public void ShowLanguageSelectionScene() => ScenesManager.Instance.ShowLanguageSelectionScene(true, true, false);

    public void ShowMainMenu() => ScenesManager.Instance.ShowMainMenu();
}
