/*
 * Puts the shooter's objects into the current scene graph and hands references to them to the
 * components that run the game. Build is the way in: it makes one root object carrying both
 * ShootersMB and ShooterTutoGameMB, fills the second from the manager's values, and gives the
 * first the pause component that BuildPanels returns. The last steps look up score, instruction
 * and button fields by name and restyle or wire them, so those fields must already be in the
 * scene; one that is missing is passed over without an error. Presses on the panels' buttons reach
 * the game through ShootersManagerActions.
 */
using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.Text;
using Plinthos.Engine.UI;
using Plinthos.Play;
using Plinthos.UI;

namespace Plinthos.Frame.Scene;

/// <summary>
/// The shooter game's and its tutorial's scene parts: the arena's corners, the spawner, the count-down with its
/// text, the tutorial's turn and walk arrows, and the pause and game-over panel over the editor screen.
/// </summary>
public static class ShooterBuilder
{
    public const string ShootersName = "Shooters";
    /// <summary>
    /// The two panel names are also the stems of their parts' names, such as GamePausedPanelCard or
    /// GameOverPanelTitle, so a change here renames those objects too.
    /// </summary>
    public const string PausePanelName = "GamePausedPanel";
    public const string GameOverPanelName = "GameOverPanel";
    public const string ResumeButtonName = "GamePausedResumeButton";
    public const string PauseRestartButtonName = "GamePausedRestartButton";
    public const string PauseHomeButtonName = "GamePausedHomeButton";
    public const string GameOverRestartButtonName = "GameOverRestartButton";
    public const string GameOverHomeButtonName = "GameOverHomeButton";
    public const string GameOverScoreName = "GameOverScore";
    public const string GameOverBestScoreName = "GameOverBestScore";
    public const string RemainingTimeValueName = "RemainingTimeValue";
    public const string RightArrowName = "ArrowDirectionRight";
    public const string LeftArrowName = "ArrowDirectionLeft";
    public const string ShootTargetName = "ShootTargetIcon";


    /// <summary>
    /// Needs a current scene graph, the manager's GameSceneGO, and the score, instruction and
    /// top-left button fields already built. The count-down text and the foreground canvas may be
    /// missing.
    /// </summary>
    public static void Build(InGameManagerMB m)
    {
        var scene = SceneGraph.Current;
        var shooters = new GameObject(ShootersName, scene);
        // The enemies drop and walk between the arena's corners, in front of the player and well within the
        // arena ground; each game lays them out for the view's width.
        var shootersMB = shooters.AddComponent<ShootersMB>();
        shootersMB.ArenaCorner1 = new GameObject("ArenaCorner1", shooters.Transform);
        shootersMB.ArenaCorner2 = new GameObject("ArenaCorner2", shooters.Transform);
        // The corners are assigned before this first layout. The argument comes to 0.575 × 16 / 9,
        // about 1.022.
        shootersMB.FitArenaInView(0.575f * 16f / 9f);

        new GameObject("Evolution", scene).AddComponent<EvolutionMB>();
        new GameObject("DebugPositions", scene).AddComponent<DebugPositionsHelperMB>();
        var countDown = shooters.AddComponent<ShooterTutoGameMB>();
        // Assigned even when it is null; in that case the block below is skipped and
        // RemainingTimeText is not set here.
        countDown.RemainingTimeObject = m.RemainingTimeTextGO;
        if (m.RemainingTimeTextGO != null)
        {
            // Hangs from the top centre of the count-down object, 1.15 button sides down. The box
            // is 2 by 0.8 button sides and the label in it 1.8 by 0.7, which leaves a margin of
            // 0.1 at each side and 0.05 above and below.
            var bg = UiKit.Placed(m.RemainingTimeTextGO.Transform, RemainingTimeValueName + "Bg", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f),
                new Vector2(0f, -UiKit.ButtonSide * 1.15f), new Vector2(UiKit.ButtonSide * 2f, UiKit.ButtonSide * 0.8f));
            var image = bg.GameObject.AddComponent<Image>();
            image.Color = UiKit.ButtonBackground;
            image.RoundedCorners = true;
            image.RaycastTarget = false;
            countDown.RemainingTimeText = UiKit.Label(bg.Transform, RemainingTimeValueName, "", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero,
                new Vector2(UiKit.ButtonSide * 1.8f, UiKit.ButtonSide * 0.7f), 40, Color.White);
        }
        countDown.CrossMin = m.CrossMin;
        countDown.CrossMax = m.CrossMax;
        countDown.RightArrowMinCoeff = m.RightArrowMinCoeff;
        countDown.RightArrowMaxCoeff = m.RightArrowMaxCoeff;

        var editor = m.GameSceneGO.Transform;
        // The three hints stand at a quarter, half and three quarters of the screen's width, at
        // mid height. LeftArrow carries the up icon, so it is not the mirror image of RightArrow.
        countDown.RightArrow = Arrow(editor, RightArrowName, "ArrowRight", new Vector2(0.75f, 0.5f));
        countDown.LeftArrow = Arrow(editor, LeftArrowName, "ArrowUp", new Vector2(0.25f, 0.5f));
        countDown.ShootTargetGo = Arrow(editor, ShootTargetName, "Plus", new Vector2(0.5f, 0.5f));

        // The pause and game-over panels go over the whole game screen, the count-down of the foreground included.
        shootersMB.GamePausedMB = BuildPanels(m.ForegroundCaneva?.Transform ?? editor);
        StyleScore(scene);
        StyleTutorialInfo(scene);
        WireFields(scene, m);
        ForwardDirectionSliderBuilder.Build(scene);
    }

    /// <summary>
    /// Makes a hint that starts inactive; whoever holds the returned object has to activate it.
    /// That object is the outer rectangle, while the picture sits on an inner one of the same size,
    /// so hiding the outer hides both. The picture takes no presses.
    /// </summary>
    private static GameObject Arrow(Transform parent, string name, string icon, Vector2 anchor)
    {
        var rect = UiKit.Placed(parent, name, anchor, new Vector2(0.5f), Vector2.Zero, new Vector2(UiKit.ButtonSide * 2.4f, UiKit.ButtonSide * 1.6f));
        var inner = UiKit.Placed(rect.Transform, name + "Inner", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, rect.SizeDelta);
        var image = inner.GameObject.AddComponent<Image>();
        image.Sprite = EditorFieldsBuilder.LoadIcon(icon);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.Color = new Color(1f, 0.85f, 0.1f, 0.95f);
        rect.GameObject.SetActive(false);
        return rect.GameObject;
    }

    /// <summary>
    /// The parent may be the foreground canvas rather than the editor, depending on what Build
    /// passes.
    /// </summary>
    private static GamePausedMB BuildPanels(Transform editor)
    {
        var holder = UiKit.Stretched(editor, "GamePaused");
        var paused = holder.AddComponent<GamePausedMB>();
        // The buttons get methods of this helper. Passing ShootersManager.Instance.ResumeButton
        // directly would read Instance now and tie the button to that one object.
        var manager = ShootersManagerActions.Instance;

        var pause = UiKit.Stretched(holder.Transform, PausePanelName);
        UiKit.Backdrop(pause.Transform, PausePanelName + "Backdrop", UiKit.Scrim);
        var pauseCard = UiKit.Card(pause.Transform, PausePanelName + "Card", 300f);
        UiKit.Title(pauseCard, PausePanelName + "Title", "GamePaused");
        // The number is how many text lines the card holds above its buttons: none here, four on
        // the game-over card.
        var pauseColumn = UiKit.Column(pauseCard, 0);
        UiKit.ColumnButton(pauseColumn, ResumeButtonName, "ResumeButton", UiKit.ButtonStyle.Primary, manager.Resume);
        UiKit.ColumnButton(pauseColumn, PauseRestartButtonName, "RestartGameButton", UiKit.ButtonStyle.Secondary, manager.Restart);
        UiKit.ColumnButton(pauseColumn, PauseHomeButtonName, "HomeButton", UiKit.ButtonStyle.Secondary, manager.Home);
        pause.AddComponent<HideOnActivation>();

        var over = UiKit.Stretched(holder.Transform, GameOverPanelName);
        UiKit.Backdrop(over.Transform, GameOverPanelName + "Backdrop", UiKit.Scrim);
        var overCard = UiKit.Card(over.Transform, GameOverPanelName + "Card", 300f);
        UiKit.Title(overCard, GameOverPanelName + "Title", "GameOver");
        UiKit.CardText(overCard, GameOverScoreName + "Label", "ShooterScore", 0);
        UiKit.CardText(overCard, GameOverBestScoreName + "Label", "ShooterBestScore", 2);
        paused.ScoreText = ScoreValue(overCard, GameOverScoreName, 1);
        paused.BestScoreText = ScoreValue(overCard, GameOverBestScoreName, 3);
        var overColumn = UiKit.Column(overCard, 4);
        UiKit.ColumnButton(overColumn, GameOverRestartButtonName, "RestartGameButton", UiKit.ButtonStyle.Primary, manager.Restart);
        UiKit.ColumnButton(overColumn, GameOverHomeButtonName, "HomeButton", UiKit.ButtonStyle.Secondary, manager.Home);
        over.AddComponent<HideOnActivation>();

        paused.PausePanel = pause;
        paused.GameOverPanel = over;
        return paused;
    }

    public const string ScoreLabelName = "ScoreLabel";

    // The score reads as a small card: the word above, the number under it. The card ("ScoreContainer") and the
    // number ("ScoreText") are two fields laid out on the same place, the card drawn first.
    private static void StyleScore(SceneGraph scene)
    {
        var container = scene.FindAll(FieldNames.ScoreContainer).FirstOrDefault();
        var score = scene.FindAll(FieldNames.ScoreText).FirstOrDefault();
        // Both fields are needed; with either one missing, neither is touched.
        if (container == null || score == null) return;
        var card = container.GetComponent<Image>() ?? container.AddComponent<Image>();
        card.Color = UiKit.ButtonBackground;
        card.RoundedCorners = true;
        card.RaycastTarget = false;
        var label = UiKit.Localize(UiKit.Label(container.Transform, ScoreLabelName, "", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, 22,
            new Color(1f, 1f, 1f, 0.8f)), "ShooterScore");
        // The word takes 60 to 95 percent of the card's height and the number below takes 5 to 58
        // percent of its own field, so they stay apart only while the two fields cover the same
        // place. The zero size delta makes the label exactly as large as its anchors' area.
        label.RectTransform.AnchorMin = new Vector2(0.05f, 0.6f);
        label.RectTransform.AnchorMax = new Vector2(0.95f, 0.95f);
        label.RectTransform.SizeDelta = Vector2.Zero;
        // The search includes inactive children. If there is no text, only the number's styling is
        // skipped; the card and the drawing order are still handled.
        var number = score.GetComponentInChildren<Text>(true);
        if (number != null)
        {
            number.RectTransform.AnchorMin = new Vector2(0.05f, 0.05f);
            number.RectTransform.AnchorMax = new Vector2(0.95f, 0.58f);
            number.RectTransform.OffsetMin = Vector2.Zero;
            number.RectTransform.OffsetMax = Vector2.Zero;
            number.MaxSize = number.FontSize = 36;
            number.FontStyle = FontStyle.Bold;
            number.Value = "0";
        }
        // Sibling indexes compare only under one parent. With the number at 3 and the card at 5,
        // the card moves to 3 and the number shifts to 4, so it is drawn over the card. A card
        // that already comes first stays put.
        if (container.Transform.Parent == score.Transform.Parent && container.Transform.GetSiblingIndex() > score.Transform.GetSiblingIndex())
            container.Transform.SetSiblingIndex(score.Transform.GetSiblingIndex());
    }

    // The tutorial's instruction stands on its dark bar, which shares its place and is drawn under it.
    private static void StyleTutorialInfo(SceneGraph scene)
    {
        var text = scene.FindAll(FieldNames.TutoInfoText).FirstOrDefault();
        var bar = scene.FindAll(FieldNames.TutoInfoTextBg).FirstOrDefault();
        if (text == null || bar == null || text.Transform.Parent != bar.Transform.Parent) return;
        // The same move as for the score card: the bar takes the text's index and pushes the text
        // one place later.
        if (bar.Transform.GetSiblingIndex() > text.Transform.GetSiblingIndex()) bar.Transform.SetSiblingIndex(text.Transform.GetSiblingIndex());
    }

    private static Text ScoreValue(RectTransform card, string name, int line) =>
        UiKit.Label(card.Transform, name, "0", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f),
            new Vector2(0f, -(UiKit.Padding + UiKit.TitleHeight + UiKit.ButtonGap + line * UiKit.TextLineHeight)),
            new Vector2(UiKit.CardWidth - UiKit.Padding * 2f, UiKit.TextLineHeight), 40, UiKit.Accent, TextAlignment.MiddleCenter, FontStyle.Bold);

    // The top-left pause button of the game, and the back button of the tutorial.
    private static void WireFields(SceneGraph scene, InGameManagerMB m)
    {
        // Every object with this name is wired, and one without a Button is skipped. The listener
        // is added to those the button already has.
        foreach (var go in scene.FindAll(FieldNames.TopLeftPauseButton))
            go.GetComponent<Button>()?.OnClick.AddListener(ShootersManagerActions.Instance.Pause);
        // Unlike the pause button, this one is bound to the manager passed to Build.
        foreach (var go in scene.FindAll(FieldNames.TopLeftBackButton))
            go.GetComponent<Button>()?.OnClick.AddListener(m.BackButton);
    }

    // The buttons call the game's managers when pressed, not when the scene is built (they are made per app).
    private sealed class ShootersManagerActions
    {
        /// <summary>
        /// One shared instance is enough, as it holds no state: each method reads
        /// ShootersManager.Instance anew, so a manager must exist by the time a button is pressed.
        /// </summary>
        public static readonly ShootersManagerActions Instance = new();
        public void Pause() => ShootersManager.Instance.PauseButton();
        public void Resume() => ShootersManager.Instance.ResumeButton();
        public void Restart() => ShootersManager.Instance.RestartButton();
        public void Home() => ShootersManager.Instance.HomeButton();
    }
}
