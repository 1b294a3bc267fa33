using Plinthos.Files.Configuration;
using Plinthos.Engine.Core;
using Plinthos.UI;
using Plinthos.UI.Messages;

namespace Plinthos.Help;

/// <summary>
/// The tutorial: seventeen levels (0 to 16, shown as 1 to 17) that unlock the editor's fields step by step.
/// At a level L below 16 only the fields whose minimum level is at most L show; the trigger button of L blinks
/// and a tap on it plays lesson L + 1 instead of its action; the end of that lesson raises the level.
/// Level 16 means no tutorial is under way. The level is kept in the configuration file.
/// </summary>
public sealed class HelpTutoFieldDisplayer
{
    private static readonly AppStatic<HelpTutoFieldDisplayer> instanceSlot = new();
    private static HelpTutoFieldDisplayer instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static HelpTutoFieldDisplayer Instance => instance ??= new HelpTutoFieldDisplayer();

    private HelpTutoFieldDisplayer() => CreationLog.Singleton(this);

    /// <summary>The level at which every step of the tutorial is done and the tutorial is off.</summary>
    public const int LastLevel = EditorState.TutorialDoneLevel;

    public const int TutoMaxLevel = LastLevel;

    /// <summary>A developer's switch (off): a rise below <see cref="JumpToLevel"/> jumps straight to it.</summary>
    public static readonly bool TestZapper90PercentOfTuto = false;
    public const int JumpToLevel = 13;

    /// <summary>The level from which a tap on the selection actions button also reaches the help panel.</summary>
    public const int SelectedElementActionsButtonNum = 2;

    /// <summary>The configuration version from which the stored level counts; older files start with the tutorial off.</summary>
    public const int FirstVersionWithTutorialLevel = 7;

    /// <summary>The current tutorial level; kept in the app's state, where the lower layers read it.</summary>
    public int currentTutoLevel { get => EditorState.TutorialLevel; set => EditorState.TutorialLevel = value; }

    public int CurrentTutoLevel { get => currentTutoLevel; set => currentTutoLevel = value; }

    /// <summary>Set when a rise reaches the last level; the player reads and clears it once the lesson is torn down.</summary>
    public bool JustReachedLastLevel { get; private set; }

    public void ResetJustReachedLastLevel() => JustReachedLastLevel = false;

    /// <summary>Set once the navigation lesson ended during a tutorial in this run.</summary>
    public bool wasNavigationAnimationPlayed;

    /// <summary>True until the first introduction box hands over to the editor with help open.</summary>
    public bool notStartedYetAnythingYet = true;

    /// <summary>The buttons whose help the help panel was told of, in order.</summary>
    public List<ButtonId> ClickedButtons { get; } = new();

    // The lessons come in this order: selection, creation, deletion, paint, parenting, colour, shape, multiple
    // selection, delete selected, duplicate, move, rotation, rotation centre, resize, hide others, apply to
    // sub-items. Level L plays lesson L + 1, so its trigger is that lesson's button and the fields that lesson
    // shows have minimum level L + 1.
    private static readonly Dictionary<string, int> minimumLevels = BuildMinimumLevels();

    private static readonly ButtonId[][] triggers =
    {
        new[] { ButtonId.MouseModeButton, ButtonId.CurrentModeButton },
        new[] { ButtonId.CreateElementThenEditButton, ButtonId.CreateElement },
        new[] { ButtonId.DeleteButton },
        new[] { ButtonId.PaintModeButton },
        new[] { ButtonId.ParentParameterButton },
        new[] { ButtonId.OpenColorPicker },
        new[] { ButtonId.PrefabParameterButton },
        new[] { ButtonId.SelectionTypeSingleMultipleSwitcher },
        new[] { ButtonId.DeleteSelectedElements },
        new[] { ButtonId.ElementDuplicated },
        new[] { ButtonId.PositionViewButton },
        new[] { ButtonId.RotateViewButton },
        new[] { ButtonId.RotationCenterViewButton },
        new[] { ButtonId.ResizeViewButton },
        new[] { ButtonId.HideOtherElements },
        new[] { ButtonId.ApplyToChildrenSwitcher },
    };

    private static Dictionary<string, int> BuildMinimumLevels()
    {
        var levels = new (int Level, string[] Fields)[]
        {
            (1, new[] { "MouseModeButtonR", "MouseModeButtonB", "SelectedElementsActionsPanel", "SelectedElementsActionsButton" }),
            (2, new[] { "CreationModeCrossTarget", "RotateTargetXButton", "RotateTargetYButton", "RotateTargetZButton", "CreateElementThenEditButtonB",
                "CreateElementThenEditButtonR", "PositionViewButton", "ResetTargetRotationButton", "CreationMultipleSwitcher", "TangentCreationAngleSwitcher",
                "CreateElementButton" }),
            (3, new[] { "DeleteModeButtonB", "DeleteModeButtonR" }),
            (4, new[] { "ColorParameterButtonR", "ColorParameterButtonB", "ElementParametersPanelB", "ElementParametersPanelR", "PaintModeButtonR", "PaintModeButtonB" }),
            (5, new[] { "DisconnectElementButtonB", "DisconnectElementButtonR", "ApplyToChildrenSwitcher", "ParentParameterButtonR", "ParentParameterButtonB",
                "RemoveParentingConnectionButton" }),
            (7, new[] { "ShowPrefabsButtonB", "ShowPrefabsButtonR" }),
            (8, new[] { "SelectionTypeSwitcher" }),
            (9, new[] { "DeleteSelectedElementsButton" }),
            (10, new[] { "DuplicateSelectedElementsButton" }),
            (11, new[] { "MoveOnXButton", "MoveOnYButton", "MoveOnZButton" }),
            (12, new[] { "RotateViewButton", "RotateXButton", "RotateYButton", "RotateZButton", "Rotate90X", "Rotate90Y", "Rotate90Z" }),
            (13, new[] { "RotationCenterViewButton", "MoveRotationCenterOnX", "MoveRotationCenterOnY", "MoveRotationCenterOnZ" }),
            (14, new[] { "ResizeViewButton", "ResizeXLeftButton", "ResizeXRightButton", "ResizeYUpButton", "ResizeYDownButton", "ResizeZNearButton",
                "ResizeZFarButton", "ResizeXYZButton", "ResizeXZButton", "EmbarkViewButton", "33ExportModelButton" }),
            (15, new[] { "HideOtherElements", "StopHidingElements" }),
            (16, new[] { "JumpButton", "NavigationViewButton", "RightJoystick", "EnterCarButton", "LeaveCarButton", "SetTerrainEditingModeButtonR",
                "StopDefineForwardDirectionModeButton", "DeselectSelectedElementsButton" }),
        };
        var map = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var (level, fields) in levels)
            foreach (var field in fields) map[field] = level;
        return map;
    }

    // ---- queries

    /// <summary>True while a tutorial is under way (a level below the last).</summary>
    public bool IsOnGoingTutorial() => currentTutoLevel < LastLevel;

    /// <summary>Below level 4 no touch counts as being on a 3D handle.</summary>
    public bool IsTooLowLevelFor3DButtons() => currentTutoLevel < 4;

    /// <summary>Level 0 and the navigation lesson has not ended yet in this run.</summary>
    public bool IsInTutoAndHasNotStartedYet() => currentTutoLevel == 0 && !wasNavigationAnimationPlayed;

    /// <summary>The two tutorial fields show during a tutorial, but not while a lesson plays or is recorded.</summary>
    public bool ShouldTutorialActionBeVisible()
    {
        if (AnimationPlayer.Instance.isPlaying || AnimationRecorder.Instance.IsRecording) return false;
        return IsOnGoingTutorial();
    }

    /// <summary>The level from which a field shows; every field not listed shows from level 0.</summary>
    public static int GetFieldMinimumLevelNumber(string fieldName) =>
        fieldName != null && minimumLevels.TryGetValue(fieldName, out int level) ? level : 0;

    /// <summary>Whether a field may show now: its level is reached, or the playing lesson's index reaches it.</summary>
    public bool CanBeDisplayed(string fieldName)
    {
        var player = AnimationPlayer.Instance;
        if (player.IsPlayingDemo) return true;
        int minimum = GetFieldMinimumLevelNumber(fieldName);
        if (currentTutoLevel >= minimum) return true;
        return player.isPlaying && player.LastPlayedAnimationIndex >= minimum;
    }

    public bool IsButtonAvailable(ButtonId buttonId) => CanBeDisplayed(ButtonsManager.GetFieldNameOrEmpty(buttonId));

    /// <summary>Whether the button is the trigger of the current level.</summary>
    public bool ShouldPlayAnimation(ButtonId buttonId) =>
        currentTutoLevel >= 0 && currentTutoLevel < triggers.Length && Array.IndexOf(triggers[currentTutoLevel], buttonId) >= 0;

    /// <summary>The trigger buttons of a level (none at the last level).</summary>
    public static IReadOnlyList<ButtonId> GetTriggerButtons(int level) => level >= 0 && level < triggers.Length ? triggers[level] : Array.Empty<ButtonId>();

    // ---- actions

    /// <summary>
    /// The stored level at start-up. A configuration of an older version (or one just created) starts
    /// with the tutorial off; a level outside 0 to 16 counts as the tutorial done. During a tutorial the
    /// lesson of the level is loaded into the controls.
    /// </summary>
    public void InitCurrentTutoLevel(int level)
    {
        int version = ConfigurationManager.Instance.Configuration.ConfigurationVersionNumber;
        if (version < FirstVersionWithTutorialLevel || level < 0 || level > LastLevel) level = LastLevel;
        currentTutoLevel = level;
        if (!IsOnGoingTutorial()) return;
        LoadAnimationFromInit();
        UpdateLevelText();
    }

    /// <summary>A tap on the trigger of the current level plays its lesson; true when the tap was taken.</summary>
    public bool PlayAnimationIfButtonIsForTutorial(ButtonId buttonId)
    {
        if (!ShouldPlayAnimation(buttonId)) return false;
        PlayNextAvailableAnimation();
        return true;
    }

    /// <summary>The next-tutorial-step button: loads the level's lesson (after the first of the run) and plays it.</summary>
    public void PlayNextAvailableAnimation()
    {
        if (AnimationPlayer.Instance.TutoHasStarted)
        {
            if (currentTutoLevel > LastLevel - 1) return;
            LoadAnimation();
        }
        Controller?.PlayPauseAnimation(true);
    }

    /// <summary>The end of a lesson: the level's own lesson (or a later one) raises the level.</summary>
    public void IncreaseTutoLevelIfNeededDisplayMessage(int animationIndex)
    {
        if (currentTutoLevel > LastLevel - 1) return;
        if (animationIndex == 0)
        {
            wasNavigationAnimationPlayed = true;
            MessagesManager.Instance.SayTutoLevelUpFirstMessageMessage();
        }
        if (animationIndex < currentTutoLevel + 1) return;
        IncrementTutoLevelIndex();
        if (animationIndex != 0) MessagesManager.Instance.SayTutoLevelUpMessage();
    }

    private void IncrementTutoLevelIndex()
    {
        HelpTutoNextButtonHighlighter.Instance.SetButtonToOpaqueColor();
        currentTutoLevel++;
        if (TestZapper90PercentOfTuto && currentTutoLevel < JumpToLevel) currentTutoLevel = JumpToLevel;
        ConfigurationManager.Instance.SaveConfiguration();
        if (currentTutoLevel == LastLevel) JustReachedLastLevel = true;
        UpdateLevelText();
        RelayoutFields();
    }

    /// <summary>After the controls moved to a new lesson: the level's lesson plays at once.</summary>
    public void IfTutoPlayNextAnimationIfInLastAnim(int animationIndex)
    {
        if (currentTutoLevel <= LastLevel - 1 && animationIndex == currentTutoLevel + 1) Controller?.PlayPauseAnimation(true);
    }

    public void LoadAnimation() => Controller?.LoadAnimation(currentTutoLevel + 1, true);

    public void LoadAnimationFromInit() => Controller?.LoadAnimation(currentTutoLevel, true);

    public void LoadNextAnimation() => Controller?.LoadAnimation(currentTutoLevel + 1, true);

    /// <summary>The level text of the help panel, such as "3/17" at level 2.</summary>
    public string LevelText { get; private set; } = "";

    public void UpdateLevelText()
    {
        string text = InfoManager.Instance.GetText("TutorialStep");
        if (string.IsNullOrEmpty(text) || text == "TutorialStep") text = "Step {0}";
        LevelText = text.Replace("{0}", (currentTutoLevel + 1) + "/" + (LastLevel + 1));
        // The step information beside the tutorial's next-step button shows it.
        if (InGameUIHandler.IsCreated && InGameUIHandler.Instance.TryGetFieldObject(FieldNames.TutoStepInfo, out var info))
        {
            var label = info.GetComponentInChildren<Engine.UI.Text>(true);
            if (label != null) label.Value = LevelText;
        }
    }

    /// <summary>The main menu's tutorial button: asks first when a tutorial is under way or the creation has unsaved changes.</summary>
    public void HandleStartTutorialButton()
    {
        if (currentTutoLevel > LastLevel - 1) SaveCreationOrStartTutorialDirectly();
        else MessagesManager.Instance.AskRestartTutorialQuestion();
    }

    public void SaveCreationOrStartTutorialDirectly()
    {
        if (Files.DataSaver.Instance.HasSomethingChanged()) MessagesManager.Instance.AskSaveBeforeStartTutorial();
        else StartTutorial();
    }

    /// <summary>Starts the tutorial at level 0 on a new creation.</summary>
    public void StartTutorial()
    {
        Services.CustomEventSender.Instance.SendTutorialStarted();
        EditorState.Usage.TutorialStarted();
        currentTutoLevel = 0;
        JustReachedLastLevel = false;
        UpdateLevelText();
        LoadAnimation();
        RelayoutFields();
        EditorState.Actions.NewStart(false, false, true, true);
        DisplayOrHideTutorialButtons();
        // The editor shows, and the introduction's first message follows after a short delay.
        EditorState.Screens.MainMenuScene?.DisplayTutoAfterDelay();
        Services.FreeModelsManager.Instance.LoadSomeAvailableModel(Services.FreeModelsManager.PostAction.NoAction);
    }

    public void RestartTutorial() => StartTutorial();

    public void ContinueTutorial() => EditorState.Screens.ShowInGameScene(false);

    /// <summary>Ends the tutorial: the level is stored as the last and every field shows again.</summary>
    public void StopTutorial()
    {
        EditorState.Usage.TutorialStopped();
        HelpTutoNextButtonHighlighter.Instance.SetButtonToOpaqueColor();
        Services.CustomEventSender.Instance.SendTutorialStopped(currentTutoLevel);
        currentTutoLevel = LastLevel;
        DisplayHideTutorialButtons(false);
        MessageBoxNeighbours.CloseHelp.Value();
        ConfigurationManager.Instance.SaveConfiguration();
        InfoManager.Instance.SetToolModeTitle(ActionType.MouseMode);
        RelayoutFields();
    }

    public void TerminateTutorialIfOnGoing()
    {
        if (currentTutoLevel <= LastLevel - 1) StopTutorial();
    }

    public void DisplayOrHideTutorialButtons() => DisplayHideTutorialButtons(ShouldTutorialActionBeVisible());

    public void HideTutorialButtons() => DisplayHideTutorialButtons(false);

    public void DisplayHideTutorialButtons(bool visible)
    {
        if (!InGameUIHandler.IsCreated) return;
        var ui = InGameUIHandler.Instance;
        if (!ui.HasField(FieldNames.PlayNextNotYetPlayedHelpAnim)) return;
        ui.DisplayFromDictionary(FieldNames.PlayNextNotYetPlayedHelpAnim, visible);
        if (ui.HasField(FieldNames.TutoStepInfo)) ui.DisplayFromDictionary(FieldNames.TutoStepInfo, visible);
    }

    /// <summary>The help panel highlights the help of the button.</summary>
    public void OnButtonClicked(ButtonId buttonId)
    {
        ClickedButtons.Add(buttonId);
        Engine.Scene.SceneGraph.Current?.FindObjectsOfType<TutoHelpMB>(true).FirstOrDefault()?.OnButtonClicked(buttonId);
    }

    private static void RelayoutFields()
    {
        if (InGameUIHandler.IsCreated) InGameUIHandler.Instance.HideAndDisplayAllFields();
    }

    private static AnimationControllerMB Controller => Engine.Scene.SceneGraph.Current?.FindObjectsOfType<AnimationControllerMB>(true).FirstOrDefault();
}
