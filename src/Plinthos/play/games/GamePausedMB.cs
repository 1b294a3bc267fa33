using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;

namespace Plinthos.Play;

/// <summary>The shooter's pause panel and its game-over panel (score and best score).</summary>
public sealed class GamePausedMB : BaseBehaviour
{
    public GameObject PausePanel;
    public GameObject GameOverPanel;
    public Text ScoreText;
    public Text BestScoreText;

    public bool IsPausePanelShown => PausePanel != null && PausePanel.ActiveSelf;
    public bool IsGameOverPanelShown => GameOverPanel != null && GameOverPanel.ActiveSelf;

    public void ShowPausePanel(bool isVisible) => PausePanel?.SetActive(isVisible);

    public void ShowGameOverPanel(int score, int bestScore)
    {
        if (ScoreText != null) ScoreText.Value = score.ToString(System.Globalization.CultureInfo.CurrentCulture);
        if (BestScoreText != null) BestScoreText.Value = bestScore.ToString(System.Globalization.CultureInfo.CurrentCulture);
        PausePanel?.SetActive(false);
        GameOverPanel?.SetActive(true);
    }

    public void HideGameOverPanel() => GameOverPanel?.SetActive(false);

    public void HideAll()
    {
        PausePanel?.SetActive(false);
        GameOverPanel?.SetActive(false);
    }
}
