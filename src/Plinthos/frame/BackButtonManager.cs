using Plinthos.Engine.Core;
using Plinthos.UI.Messages;
using Plinthos.Help;
using Plinthos.Play;

namespace Plinthos.Frame;

/// <summary>
/// Turns the device's back key (Escape on a desktop) into the right action for the current screen.
/// Presses within 0.1 s of the last accepted one are ignored.
/// </summary>
public sealed class BackButtonManager
{
    /// <summary>Seconds after an accepted press during which another press is ignored.</summary>
    public const float MinDurationBetween2ValidClicks = 0.1f;

    private static readonly AppStatic<BackButtonManager> instanceSlot = new();
    private static BackButtonManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static BackButtonManager Instance => instance ??= new BackButtonManager();

    private readonly ScenesManager scenesManager;
    private float _lastTimeClicked;

    private BackButtonManager()
    {
        CreationLog.Singleton(this);
        scenesManager = ScenesManager.Instance;
        InGameMenu = scenesManager.InGameMenu;
        AnimationControllerMB = scenesManager.AnimationControllerMB;
    }

    /// <summary>The in-game menu the back key opens and closes.</summary>
    public InGameMenu InGameMenu { get; }

    /// <summary>The help-animation panel.</summary>
    public AnimationControllerMB AnimationControllerMB { get; }

    /// <summary>Presses that reached an action, since the app started (diagnostics).</summary>
    public int AcceptedPresses { get; private set; }

    /// <summary>Every press of the back key, and the contact screen's return control.</summary>
    public void ManageBackButtonClick()
    {
        MessageBoxNeighbours.PlayClickSound.Value();
        // Unscaled, so that a stopped game clock cannot swallow every later press.
        if (Time.UnscaledTime - _lastTimeClicked < MinDurationBetween2ValidClicks) return;
        _lastTimeClicked = Time.UnscaledTime;
        AcceptedPresses++;
        var current = scenesManager.CurrentSceneType;
        switch (current)
        {
            case SceneTypes.MainMenu:
                if (scenesManager.IsInventoryOpen) scenesManager.CloseInventoryPanel();
                else scenesManager.MainMenuScene.QuitApplicationQuestion();
                break;
            case SceneTypes.InGame:
                BackInEditor();
                break;
            case SceneTypes.SaveAsCreation:
            case SceneTypes.OpenShape:
            case SceneTypes.SelectBackgroundPicture:
            case SceneTypes.CategorySelection:
            case SceneTypes.PictureModelSelection:
                scenesManager.HideInventories();
                scenesManager.ShowInGameScene(false);
                break;
            case SceneTypes.MessageBox:
                scenesManager.QuestionsMessagesManager?.IfOneAnswerClickIt();
                break;
            case SceneTypes.LastMessagePanel:
                scenesManager.LastMessagePanel.QuitApplication();
                break;
            case SceneTypes.PickCategory:
                scenesManager.ShowMainMenu();
                break;
            case SceneTypes.ShareScreenshot:
                scenesManager.ShowInGameScene(false);
                break;
            case SceneTypes.EnergyNeeded:
                scenesManager.HideEnergyNeededMessageBox();
                scenesManager.ShowInGameScene(false);
                break;
            case SceneTypes.Leaderboard:
                var board = scenesManager.InGameManagerMB?.LeaderBoardSceneGO?.GetComponent<Services.LeaderBoardScene>();
                if (board != null) board.BackButton();
                else scenesManager.ShowMainMenu();
                break;
            case SceneTypes.FeedbackForm:
                scenesManager.HideFeedbackForm();
                scenesManager.ShowContactScene();
                break;
            case SceneTypes.LanguageSelection:
            case SceneTypes.TermsAndCondition:
            case SceneTypes.Age:
            case SceneTypes.Profile:
                // Before the terms are accepted these screens must be gone through; later they are left as any other.
                if (Files.Configuration.ConfigurationManager.Instance.AreTermsAndConditionsAccepted) PauseAndShowMainMenu();
                break;
            case SceneTypes.CurrentCreation:
            case SceneTypes.OpenAsCreation:
            case SceneTypes.OpenAsModel:
            case SceneTypes.Import:
            case SceneTypes.NewFromUserGuide:
            case SceneTypes.OpenUserGuide:
            case SceneTypes.RecordScene:
            case SceneTypes.Contact:
            case SceneTypes.Settings:
            case SceneTypes.TutorialGames:
                PauseAndShowMainMenu();
                break;
            default:
                Log.Error("CurrentSceneType undefined. " + current);
                break;
        }
    }

    private void BackInEditor()
    {
        if (ShootersManager.Instance.BackKey()) return;
        if (ShooterTutorialManager.Instance.IsPlayingGame)
        {
            ShooterTutorialManager.Instance.StopIfPlaying();
            return;
        }
        if (scenesManager.IsInventoryOpen)
        {
            // Opened by the shapes button, the panel belongs to the shapes parameter: closing the panel alone would
            // let the next visibility pass show the parameter's buttons again.
            if (Parameters.ParametersManager.Instance.IsCurrentParameterPrefab()) UI.RunModeActionSpecificator.Instance.CloseParameterAction(false);
            scenesManager.CloseInventoryPanel();
            return;
        }
        if (InGameMenu != null && InGameMenu.IsMenuPanelIsVisible)
        {
            InGameMenu.ClearMenus();
        }
        else if (AnimationsManager.Instance.RotationAnimationsConfigPanel.IsPanelDisplayed)
        {
            // The rotation-animation panel closes as its close button does.
            UI.GameSceneButtonsMB.Current?.ButtonClick(ButtonId.HideRotationAnimationConfigPanel);
        }
        else if (AnimatorManager.Instance.AnimatorControllerMB is { IsShown: true } animator)
        {
            // The key-pose card closes as its close button does.
            animator.ShowAnimatorPanel(false);
        }
        else if (AnimationPlayer.Instance.isPlaying)
        {
            AnimationPlayer.Instance.TerminateHelpAnimation();
        }
        else
        {
            // The open parameter's panel (the colour picker of a colour or of the sky ...) closes first.
            UI.RunModeActionSpecificator.Instance.CloseParameterAction(false);
            scenesManager.ShowInGameScene(false);
            scenesManager.HideInventories();
            InGameMenu?.OnMainMenuItemClick();
        }
    }

    private void PauseAndShowMainMenu()
    {
        OutOfGameActionsManager.Instance.Pause(shouldCloseHelp: true);
        scenesManager.HideInventories();
        scenesManager.ShowMainMenuOrEditorAsArrived();
    }
}
