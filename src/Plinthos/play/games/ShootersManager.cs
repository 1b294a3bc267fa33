using Plinthos.CameraControl;
using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.Files;
using Plinthos.Model;
using Plinthos.Services;
using Plinthos.Tools;
using Plinthos.UI;
using Plinthos.UI.Messages;
using Plinthos.UI.Sounds;

namespace Plinthos.Play;

/// <summary>
/// The one-minute shooter of play mode: enemies dropped into an arena while fewer than three move, a point for
/// every dead enemy, a count-down that ends in the game-over panel with the score and the best score. Pause,
/// resume, restart and home come from the pause panel and the back key.
/// </summary>
public sealed class ShootersManager
{
    /// <summary>Seconds of a game.</summary>
    public const int InitialTime = 60;

    private static readonly AppStatic<ShootersManager> instanceSlot = new();
    private static ShootersManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ShootersManager Instance => instance ??= new ShootersManager();

    private readonly List<string> hiddenFields;

    private ShootersManager()
    {
        CreationLog.Singleton(this);
        ShootersMB = SceneGraph.Current?.FindObjectsOfType<ShootersMB>(true).FirstOrDefault();
        GamePausedMB = ShootersMB?.GamePausedMB;
        hiddenFields = new List<string>
        {
            "MenuButton", "UndoButtonB", "UndoButtonR", "RedoButtonB", "RedoButtonR", "CurrentModeButton", "NavigationSwitcher",
            "SelectedElementsActionsButton", "SelectedElementsActionsPanel", "HideOtherElements", "InfoHelpFieldBG_L", "InfoHelpFieldBG_P",
            "HelpButtonBottomLeft",
        };
    }

    /// <summary>True while a game runs, and on its game-over panel until it is stopped (kept in the app's state for the lower layers).</summary>
    public bool IsOn
    {
        get => EditorState.IsShooterOn;
        set => EditorState.IsShooterOn = value;
    }

    public bool IsPaused;

    public ShootersMB ShootersMB { get; }

    public GamePausedMB GamePausedMB { get; }

    /// <summary>The in-game menu's shooter button: asks to save unsaved work first.</summary>
    public void MiniShooterSaveQuestionOrStart()
    {
        if (DataSaver.Instance.HasSomethingChanged())
        {
            MessagesManager.Instance.AskSaveBeforeNewShooterGame();
            return;
        }
        InitMiniShooterGame();
    }

    /// <summary>Empties the world and starts a game in it.</summary>
    public void InitMiniShooterGame()
    {
        // A game started over another (restart) must not leave the other's count-down or spawner behind.
        ShootersMB?.StopSpawner();
        ShooterTutorialManager.Instance.CountDown?.StopTimer();
        Time.TimeScale = 1f;
        IsPaused = false;
        // A lesson still playing (the tutorial's, started by a button of the finished game) ends before the world
        // is emptied under it.
        if (Help.AnimationPlayer.Instance.isPlaying) Help.AnimationPlayer.Instance.TerminateHelpAnimation();
        GameScreens.ReinitForNewCreation.Value();
        GameScreens.CloseHelp.Value();
        killedIds.Clear();
        IsOn = true;
        UpdateGround();
        // The arena lies in front of the player and as wide as the view, which is narrow in portrait.
        ShootersMB?.FitArenaInView(ViewTanHalfWidth());
        ShootersModelsInstantiator.Instance.CreateModels();
        ViewCenterManager.Instance.InitiateResetCamera(false, false);
        NavigationSwitcher.Instance.SetCharacterNavigation();
        // The reset view looks down on the workshop; the player stands at the arena's side, looking across it.
        ShooterTutorialManager.StandCamera(ShootersMB.PlayerStart);
        NavigationSwitcher.Instance.ShowNavigationSidesInfo(true);
        var tutorial = ShooterTutorialManager.Instance;
        tutorial.Score = 0;
        tutorial.UpdateScore();
        tutorial.PrepareTimer(InitialTime);
        tutorial.CountDown?.InitEndAction(GameOverActions);
        ShootersMB?.StartSpawner();
        InGameUIHandler.Instance.HideAndDisplayAllFields();
        CustomEventSender.Instance.SendShooterStarted();
    }

    /// <summary>The tangent of half the main camera's horizontal angle of view.</summary>
    public static float ViewTanHalfWidth()
    {
        var camera = MainCameraMover.Instance.MainCamera;
        if (camera == null) return 0.575f * 16f / 9f;
        return MathF.Tan(camera.FieldOfView * 0.5f * Engine.Mathematics.QuaternionX.Deg2Rad) * camera.Aspect;
    }

    /// <summary>Shows only the arena, and makes a tap shoot.</summary>
    public void UpdateGround()
    {
        WorkshopToWorldSwitchGridManager.Instance.UpdateBasedOnIsInWorkshop();
        ToolModeSelector.Instance.SetDeleteMode();
    }

    public void Pause()
    {
        IsPaused = true;
        Time.TimeScale = 0f;
        ShooterTutorialManager.Instance.CountDown?.StopTimer();
        GamePausedMB?.ShowPausePanel(true);
    }

    public void Resume()
    {
        ShooterTutorialManager.Instance.CountDown?.StartTimer();
        Time.TimeScale = 1f;
        IsPaused = false;
    }

    public void Stop()
    {
        bool wasOn = IsOn;
        IsOn = false;
        var tutorial = ShooterTutorialManager.Instance;
        tutorial.CountDown?.StopTimer();
        tutorial.CountDown?.InitEndAction(null);
        tutorial.CountDown?.DisplayTimer(false);
        IsPaused = false;
        Time.TimeScale = 1f;
        ShootersMB?.StopSpawner();
        if (wasOn)
        {
            WorkshopToWorldSwitchGridManager.Instance.UpdateBasedOnIsInWorkshop();
            InGameUIHandler.Instance.HideAndDisplayAllFields();
        }
    }

    /// <summary>The count-down's end: the spawner stops and the game-over panel shows the score and the best one.</summary>
    public void GameOverActions()
    {
        CustomEventSender.Instance.SendShooterGameOver();
        ShootersMB?.StopSpawner();
        int score = ShooterTutorialManager.Instance.Score;
        int best = BestScoresManager.Instance.NewScore(score);
        GamePausedMB?.ShowGameOverPanel(score, best);
    }

    public void AddEnemiesIfNeeded()
    {
        if (ShouldCreateEnemy()) ShootersModelsInstantiator.Instance.Create1Enemy();
    }

    public bool ShouldCreateEnemy()
    {
        if (!IsOn)
        {
            Log.Error("Unexpected when Off");
            return false;
        }
        if (IsPaused) return false;
        int max = ShootersMB?.MaxEnemies ?? 3;
        return NbWalkingItems() + PendingEnemies() < max;
    }

    /// <summary>
    /// The items that walk: their state has a destination or their model has an agent (an item's state takes the
    /// destination only when it is refreshed, so a model that has just started walking would not count).
    /// </summary>
    public static int NbWalkingItems() =>
        ItemsManager.Instance.Items.Values.Count(i => i != null && !i.IsRemoved && (i.IsMoving || NavMeshAgentsManager.Instance.HasActiveAgent(i.Id)));

    // Enemies queued but not yet walking count as moving: otherwise a slow frame would queue a second one for the same place.
    private static int PendingEnemies() => MovingCharacterInstantiator.Instance.InstantiatedElements.Count(e => e != null && !e.isRemoved && !ItemsManager.Instance.ExistItem(e.Id));

    // Models already counted in this game: a model dies once.
    private readonly HashSet<int> killedIds = new();

    /// <summary>
    /// Part of a walking model was shot. It dies when its top element goes, when its last head was hit, or when
    /// nothing of it stands any more; a dead model counts one point. A head-shot model falls and goes by itself a
    /// moment later; any other dead model falls apart now.
    /// </summary>
    public void OnItemPartDeleted(int topElementId, GeneratedElement deleted, bool diedFromHeadShot = false)
    {
        if (!IsOn || killedIds.Contains(topElementId)) return;
        var store = GeneratedElementsManager.Instance;
        var top = store.GetElement(topElementId, false);
        bool dead = diedFromHeadShot || top == null || top.isRemoved || top.isGettingRemoved || !HasStandingParts(top);
        if (!dead) return;
        killedIds.Add(topElementId);
        OnKill();
        if (!diedFromHeadShot && top != null && !top.isRemoved && !top.isGettingRemoved) top.SetElementAsRemovedAndRemoveHisChildren(false, 0, false);
    }

    private static bool HasStandingParts(GeneratedElement top) =>
        GeneratedElementsManager.Instance.GetSelfAndAllSubElements(top.Id, true)
            .Any(e => e != null && !e.IsInvisiblePrefab && !e.isRemoved && !e.isGettingRemoved);

    /// <summary>A dead enemy: one point.</summary>
    public void OnKill()
    {
        var tutorial = ShooterTutorialManager.Instance;
        tutorial.Score++;
        tutorial.UpdateScore();
    }

    /// <summary>
    /// Besides the editing fields, a game has no name to type (our screen puts the creation's name field where the
    /// game's pause button stands), no lights to set and no inventory to open.
    /// </summary>
    public static readonly IReadOnlyList<string> AlsoHiddenFields = new[]
    {
        "CreationNameInputField2", "LightingAndSkyColorPanelOpenerButton", "SkyColorsPanel", ShooterTutorialManager.InventoryButton,
    };

    public bool ShouldHideButton(string uiFieldName) => IsOn && (hiddenFields.Contains(uiFieldName) || AlsoHiddenFields.Contains(uiFieldName));

    public static void StopTime() => Time.TimeScale = 0f;

    public static void ResumeTime() => Time.TimeScale = 1f;

    // ---- the pause panel, the in-game menu and the back key

    public void PauseButton()
    {
        if (GamePausedMB != null) GamePausedMB.PauseButtonAction();
        else if (IsOn) Pause();
    }

    public void ResumeButton()
    {
        if (GamePausedMB != null) GamePausedMB.ResumeButtonAction();
        else if (IsOn) Resume();
    }

    public void RestartButton()
    {
        if (GamePausedMB != null) GamePausedMB.RestartButtonAction();
        else
        {
            Stop();
            InitMiniShooterGame();
        }
    }

    public void HomeButton()
    {
        if (GamePausedMB != null) GamePausedMB.GoHomeButtonAction();
        else LeaveToMainMenu();
    }

    public void StopShooterButton()
    {
        SoundsController.Instance.PlayClickSound();
        Stop();
        GamePausedMB?.HideAll();
    }

    private void LeaveToMainMenu()
    {
        if (GamePausedMB != null)
        {
            GamePausedMB.GoHome();
            return;
        }
        Stop();
        GameScreens.ReinitWithoutCreation.Value();
        GameScreens.ShowMainMenu.Value();
    }

    /// <summary>The back key during a game: pauses it, or leaves a paused (or finished) game for the main menu.</summary>
    public bool BackKey()
    {
        if (!IsOn) return false;
        SoundsController.Instance.PlayClickSound();
        if (IsPaused || (GamePausedMB?.IsGameOverPanelShown ?? false)) LeaveToMainMenu();
        else
        {
            Pause();
            GamePausedMB?.ShowPauseScene();
        }
        return true;
    }
}
