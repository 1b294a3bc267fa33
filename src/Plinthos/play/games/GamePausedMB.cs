using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.UI.Sounds;

namespace Plinthos.Play;

/// <summary>The shooter's pause panel and its game-over panel (score and best score), with their buttons.</summary>
public sealed class GamePausedMB : BaseBehaviour
{
    public GameObject PausePanel;
    public GameObject GameOverPanel;
    public Text ScoreText;
    public Text BestScoreText;

    /// <summary>The game-over panel, as the pause panel's scene data names it.</summary>
    public GameObject GameOverPanelGO => GameOverPanel;

    public bool IsPausePanelShown => PausePanel != null && PausePanel.ActiveSelf;
    public bool IsGameOverPanelShown => GameOverPanel != null && GameOverPanel.ActiveSelf;

    private static ShootersManager Shooter => ShootersManager.Instance;

    // ---- the buttons

    /// <summary>The game's pause button (and the back key during a game): the game stops where it is and the panel shows.</summary>
    public void PauseButtonAction()
    {
        SoundsController.Instance.PlayClickSound();
        if (!Shooter.IsOn) return;
        Shooter.Pause();
        ShowPauseScene();
    }

    public void ResumeButtonAction()
    {
        SoundsController.Instance.PlayClickSound();
        if (!Shooter.IsOn) return;
        Shooter.Resume();
        HidePauseScene();
    }

    /// <summary>A new game in the same editor: the old one stops, both panels close.</summary>
    public void RestartButtonAction()
    {
        SoundsController.Instance.PlayClickSound();
        Shooter.Stop();
        Shooter.InitMiniShooterGame();
        HidePauseScene();
        HideGameOverPanel();
    }

    /// <summary>Leaves the game for the main menu.</summary>
    public void GoHomeButtonAction()
    {
        SoundsController.Instance.PlayClickSound();
        GoHome();
    }

    /// <summary>The game stops, both panels close, the app starts again without a creation and shows the main menu.</summary>
    public void GoHome()
    {
        Shooter.Stop();
        HidePauseScene();
        HideGameOverPanel();
        GameScreens.ReinitWithoutCreation.Value();
        GameScreens.ShowMainMenu.Value();
    }

    // ---- showing and hiding

    public void ShowPauseScene() => ShowScene(true);

    public void HidePauseScene() => ShowScene(false);

    public void ShowScene(bool isVisible) => PausePanel?.SetActive(isVisible);

    /// <summary>Kept for the game's own calls: the same as <see cref="ShowScene"/>.</summary>
    public void ShowPausePanel(bool isVisible) => ShowScene(isVisible);

    /// <summary>The game is over: both numbers in their plain decimal form, and the game-over panel over the pause panel.</summary>
    public void ShowGameOverPanel(int score, int bestScore)
    {
        if (ScoreText != null) ScoreText.Value = score.ToString(System.Globalization.CultureInfo.CurrentCulture);
        if (BestScoreText != null) BestScoreText.Value = bestScore.ToString(System.Globalization.CultureInfo.CurrentCulture);
        PausePanel?.SetActive(false);
        ShowGameOverPanel(true);
    }

    public void ShowGameOverPanel(bool isVisible) => GameOverPanel?.SetActive(isVisible);

    public void HideGameOverPanel() => ShowGameOverPanel(false);

    public void HideAll()
    {
        HidePauseScene();
        HideGameOverPanel();
    }
}
