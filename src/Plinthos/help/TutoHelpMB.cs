using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Core;
using Plinthos.Engine.Core;
using Plinthos.Engine.Device;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Files.Configuration;
using Plinthos.Model;
using Plinthos.Services;
using Plinthos.UI;
using Plinthos.UI.Localization;
using Plinthos.UI.Sounds;

namespace Plinthos.Help;

/// <summary>
/// The in-game help: opens and closes the help panel (the lesson controls and the left help text), keeps the
/// bottom info line switch, hands each button click to the help highlighting so that the clicked button's lesson
/// is shown while help is open, says whether the next lesson plays by itself, and frames the screen in help mode.
/// </summary>
public class TutoHelpMB : BaseBehaviour
{
    private static readonly AppStatic<bool> isHelpOn = new(false);
    private static readonly AppStatic<bool> isBottomInfoTextDisplayed = new(true);
    private static readonly AppStatic<bool> isBottomInfoTextDisplayedForced = new(false);
    private static readonly AppStatic<bool> helpIntroPanelIsDiplayed = new(false);
    private static readonly AppStatic<int> instanceCount = new(0);

    public const string DisplayBottomInfoKey = "DisplayBottomInfo";

    /// <summary>How long the bottom info line stays forced after the end of what forced it.</summary>
    public const float StopForceDisplayBottomInfoDelay = 1f;

    public static bool IsHelpOn => isHelpOn.Value;

    private static readonly AppStatic<bool> isClosingHelp = new(false);

    /// <summary>True while closing help ends the lesson that plays (the lesson's end then leaves help closed).</summary>
    public static bool IsClosingHelp => isClosingHelp.Value;
    public static bool IsBottomInfoTextDisplayed { get => isBottomInfoTextDisplayed.Value; set => isBottomInfoTextDisplayed.Value = value; }
    public static bool IsBottomInfoTextDisplayedForced { get => isBottomInfoTextDisplayedForced.Value; set => isBottomInfoTextDisplayedForced.Value = value; }
    /// <summary>Kept with the help's state; nothing reads it.</summary>
    public static bool HelpIntroPanelIsDiplayed { get => helpIntroPanelIsDiplayed.Value; set => helpIntroPanelIsDiplayed.Value = value; }
    /// <summary>How many help components were created in this run.</summary>
    public static int instanceId => instanceCount.Value;

    public static readonly IReadOnlyList<ButtonId> ReferencedSkippedButtons = new[]
    {
        ButtonId.MenuButton, ButtonId.CloseColorPickerPanelButton, ButtonId.CloseInventoriesPanelButton, ButtonId.CloseShapesPanelButton,
        ButtonId.CloseParameterButton, ButtonId.Rotate90X, ButtonId.Rotate90Y, ButtonId.Rotate90Z, ButtonId.ColorPickerButton,
        ButtonId.CreationSpeedSlider, ButtonId.DisconnectElementButton, ButtonId.HelpButton, ButtonId.HideRotationAnimationConfigPanel,
        ButtonId.UndoButton, ButtonId.RedoButton, ButtonId.ScreenShotButton, ButtonId.Undefined, ButtonId.SelectedElementActionsButton,
    };

    public AnimationControllerMB animationControllerMB;
    public AnimationPlayerMB animationPlayerMB;
    public IInGameMenu inGameMenu;
    public ConfigurationData configuration;

    /// <summary>The panel shown while help is open: the lesson controls.</summary>
    public GameObject TutoHelpPlayPanel;
    public GameObject TutoHelpRecordPanel;
    public GameObject ShowHideRecordingPanelButton;
    public GameObject StopRecordAnimationButton;
    /// <summary>The bottom info switch's picture: shown or hidden line.</summary>
    public Image DisplayHideBottomInfoImage;
    public Sprite DisplayBottomInfoSprite;
    public Sprite HideBottomInfoSprite;
    /// <summary>Shown exactly while the bottom info line is.</summary>
    public GameObject ShiftContentHelperGO;
    /// <summary>The auto-play switch: on, each lesson starts the next at its end.</summary>
    public Toggle AutoPlayNext;
    public Text LevelField;
    public ScrollRect HelpScrollRect;
    public Text HelpText;
    /// <summary>The frame around the screen in help mode.</summary>
    public GameObject HelpModeIndicatorPanel;
    public RectTransform HelpModeIndicatorPanelRectTransform;

    /// <summary>The help-mode frame's width and height as parts of the screen's, in landscape (H, V) and portrait.</summary>
    public float HorCoeffH = 0.94f;
    public float HorCoeffV = 0.9f;
    public float VertCoeffH = 0.9f;
    public float VertCoeffV = 0.94f;

    public static readonly Color HelpModeFrameColor = new(0f, 0.62f, 0.76f, 0.8f);

    public ActionType animationActionType;
    public bool recordPanelIsVisible;
    public bool showAgainNavigationAfterCloseHelp = true;

    protected override void OnCreated()
    {
        instanceCount.Value++;
        animationPlayerMB ??= SceneGraph.Current?.FindObjectsOfType<AnimationPlayerMB>(true).FirstOrDefault();
        inGameMenu ??= EditorState.Screens.InGameMenu;
        HelpModeIndicatorPanelRectTransform ??= HelpModeIndicatorPanel?.GetComponent<RectTransform>();
        animationControllerMB ??= SceneGraph.Current?.FindObjectsOfType<AnimationControllerMB>(true).FirstOrDefault();
        IsBottomInfoTextDisplayed = KeyValueStore.Instance.GetInt(DisplayBottomInfoKey, 1) == 1;
    }

    private bool activatedOnce;

    // The panels are shown or hidden at the first activation, once every component of the scene was created
    // (hidden during the creation pass, the components inside them would not be).
    protected override void OnEnable()
    {
        configuration ??= ConfigurationManager.Instance.Configuration;
        if (activatedOnce) return;
        activatedOnce = true;
        TutoVisibility(false, false);
        SaveParameterAndUpdateButtons();
    }

    protected override void Update()
    {
        if (ScreenOrientationC.ScreenRatioHasChanged) ResizeHelpModeFrame();
        // The tutorial's next button blinks every frame.
        HelpTutoNextButtonHighlighter.Instance.NextLevelButtonHighlighting();
    }

    // The frames of the help: the topic's field, the playing step's field or place, the create-button hint; and the help-mode frame.
    protected override void OnGui()
    {
        animationPlayerMB ??= GetComponent<AnimationPlayerMB>();
        var step = AnimationPlayer.Instance.isPlaying ? animationPlayerMB?.actionTmp : null;
        animationActionType = step?.ActionType ?? ActionType.Undefined;
        HelpButtonHighlighter.Instance.HighlightIfNeeded(animationActionType);
        DrawHelpModeFrame();
    }

    /// <summary>The help-mode frame: a part of the screen's width and height, by orientation.</summary>
    public void ResizeHelpModeFrame()
    {
        var rect = HelpModeIndicatorPanelRectTransform;
        if (rect == null) return;
        bool landscape = ScreenOrientationC.IsLandscape;
        float w = landscape ? HorCoeffH : VertCoeffH;
        float h = landscape ? HorCoeffV : VertCoeffV;
        rect.AnchorMin = new Vector2((1f - w) * 0.5f, (1f - h) * 0.5f);
        rect.AnchorMax = new Vector2((1f + w) * 0.5f, (1f + h) * 0.5f);
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
    }

    private void DrawHelpModeFrame()
    {
        if (HelpModeIndicatorPanel == null || !HelpModeIndicatorPanel.ActiveInHierarchy || Files.Pictures.ScreenshotButtonsHandler.IsTakingScreenShot) return;
        var corners = HelpModeIndicatorPanelRectTransform?.GetScreenCorners();
        if (corners == null || corners.Length < 4) return;
        float minX = corners.Min(c => c.X), maxX = corners.Max(c => c.X), minY = corners.Min(c => c.Y), maxY = corners.Max(c => c.Y);
        float a = (Screen.Width + Screen.Height) * 0.5f;
        UiImmediate.DrawRoundedFrame(new Engine.UI.Rect(minX, minY, maxX - minX, maxY - minY), a / 60f, Math.Max(2f, a / 300f), HelpModeFrameColor);
    }

    public void OpenHelp() => OpenHelp(false, false);

    /// <summary>Opens help; both flags are kept for the callers and not used.</summary>
    public void OpenHelp(bool skipHelpIntro, bool firstTime)
    {
        DisplayBottomInfo();
        if (AnimationPlayer.Instance.isPlaying) AnimationPlayer.Instance.TerminateHelpAnimation();
        if (!EditorState.IsStarting) SoundsController.Instance.PlayClickSound();
        isHelpOn.Value = true;
        UpdateHelpBasedOnHelpIsOn(true);
        CloseInGameMenus();
        Controller?.ExtendTextSize();
        InfoManager.Instance.ShowInfoText();
        NavigationSwitcher.Instance.ShowNavigationSidesInfo();
    }

    public void CloseHelp()
    {
        if (!IsHelpOn) return;
        isHelpOn.Value = false;
        UpdateHelpBasedOnHelpIsOn(true);
    }

    /// <summary>The help button: opens or closes help.</summary>
    public void HelpButton()
    {
        SoundsController.Instance.PlayClickSound();
        isHelpOn.Value = !IsHelpOn;
        var config = configuration ?? ConfigurationManager.Instance.Configuration;
        if (config != null) config.WasHelpEverOpened = true;
        HelpButtonsUpdate();
    }

    public void CloseHelpButton()
    {
        SoundsController.Instance.PlayClickSound();
        isHelpOn.Value = false;
        HelpButtonsUpdate();
        if (!showAgainNavigationAfterCloseHelp) return;
        NavigationSwitcher.Instance.ResetFirstSecondsDone();
        showAgainNavigationAfterCloseHelp = false;
    }

    private void HelpButtonsUpdate()
    {
        UpdateHelpBasedOnHelpIsOn(true);
        CloseInGameMenus();
        RecomputeFieldsVisibility();
    }

    public void OpenHelpButton()
    {
        CustomEventSender.Instance.SendHelpOpenedFromButton();
        if (!IsHelpOn) OpenHelp();
    }

    /// <summary>Help from the in-game menu: the navigation mode, and its lesson.</summary>
    public void OpenHelpMenuButton()
    {
        CustomEventSender.Instance.SendHelpOpenedFromMenu();
        GameSceneButtonsMB.Current?.ButtonClick(ButtonId.NavigationModeButton);
        AnimationPlayer.Instance.LoadNavigationAnim();
    }

    /// <summary>The info line's button: opens or closes help, except during a shooter game or a lesson.</summary>
    public void InfoBoxButton()
    {
        if (Play.ShooterTutorialManager.Instance.IsPlayingGame || AnimationPlayer.Instance.isPlaying) return;
        if (IsHelpOn)
        {
            CloseHelp();
            return;
        }
        CustomEventSender.Instance.SendHelpOpenedFromInfoBox();
        OpenHelp();
    }

    public void ShowHelp(bool visible)
    {
        if (IsHelpOn == visible) return;
        isHelpOn.Value = visible;
        TutoVisibility(false, false);
        NavigationSwitcher.Instance.ShowNavigationSidesInfo();
    }

    public void ShowHelpPanel() => ShowHelp(true);

    public void HideHelpPanel() => ShowHelp(false);

    public void ShowHelpIfIsOpened()
    {
        if (IsHelpOn) Controller?.ExtendTextSize();
    }

    /// <summary>Best-fit sizing of the help text on or off.</summary>
    public void UseBestFit(bool useBestFit)
    {
        if (HelpText != null) HelpText.BestFit = useBestFit;
    }

    private AnimationControllerMB Controller => animationControllerMB ??= SceneGraph.Current?.FindObjectsOfType<AnimationControllerMB>(true).FirstOrDefault();

    private void CloseInGameMenus() => (inGameMenu ?? EditorState.Screens.InGameMenu)?.ClearMenusIfOpen();

    private static void RecomputeFieldsVisibility()
    {
        if (InGameUIHandler.IsCreated) InGameUIHandler.Instance.HideAndDisplayAllFields();
    }

    private void UpdateHelpBasedOnHelpIsOn(bool useLerp)
    {
        // Over an empty creation the panel starts it with a cube, as a step of the history (undoing what emptied the
        // creation must not bring a second cube beside it); with no creation at all (the main menu offers none after
        // a deletion or an unreadable auto-save) it adds nothing, and the next creation starts fresh. A new
        // creation whose own first cube is still owed (its half-second wait) gets that cube now, and no second one.
        bool currentCreation = IsHelpOn && EditorState.Screens.MainMenuScene.IsCurrentCreation;
        if (currentCreation) Commands.CommandsManager.Instance.SettleBeforeChange();
        if (currentCreation && !GeneratedElementsManager.Instance.Elements.Values.Any(e => e != null && !e.isRemoved))
            Commands.CommandsManager.Instance.ExecuteAndSaveCommand(new FirstCubeCommand(() => EditorState.Actions.CreateFirstElement()));
        animationPlayerMB?.DisplayLeftHelpText(IsHelpOn, useLerp);
        TutoVisibility(false, false);
        if (!IsHelpOn)
        {
            AnimationRecorder.Instance.StopRecording();
            isClosingHelp.Value = true;
            try { AnimationPlayer.Instance.TerminateHelpAnimation(); }
            finally { isClosingHelp.Value = false; }
        }
        var controller = Controller;
        if (IsHelpOn && controller != null)
        {
            HelpButtonHighlighter.Instance.ShowAnimationOfCurrentButton();
            controller.UpdateCurrentAnimation(false, true, false, false);
            UseBestFit(!LanguageManager.IsSimplifiedChinese());
        }
        InfoManager.Instance.ClearInfoText();
        ButtonsPositionsManager.CenterCentralButtons();
        RecomputeFieldsVisibility();
        NavigationSwitcher.Instance.ShowNavigationSidesInfo();
        if (IsHelpOn) ScrollToTopHelp();
    }

    /// <summary>Shows the lesson controls while help is open; the record panel only when recording is allowed.</summary>
    public void TutoVisibility(bool loadAnimation, bool loadInitialState)
    {
        TutoHelpPlayPanel?.SetActive(IsHelpOn);
        var controller = Controller;
        // The long explanation shows with the panel, and only when the lesson has one.
        if (controller?.InfoFullTextPanel != null && !controller.IsInfoPanelSliding)
            controller.InfoFullTextPanel.SetActive(IsHelpOn && !controller.isShortText && !AnimationPlayer.Instance.isPlaying && !string.IsNullOrEmpty(controller.LongText?.Value));
        HelpModeIndicatorPanel?.SetActive(IsHelpOn);
        if (IsHelpOn) ResizeHelpModeFrame();
        ShowHideRecordingPanelButton?.SetActive(IsHelpOn && Constants.AllowRecordAnimation);
        if (IsHelpOn) _ = AnimationRecorder.Instance;
        TutoHelpRecordPanel?.SetActive(recordPanelIsVisible && IsHelpOn && !AnimationPlayer.Instance.isPlaying && !AnimationRecorder.Instance.IsRecording);
        StopRecordAnimationButton?.SetActive(AnimationRecorder.Instance.IsRecording);
        animationPlayerMB ??= SceneGraph.Current?.FindObjectsOfType<AnimationPlayerMB>(true).FirstOrDefault();
    }

    public void SwitchRecordPanelVisibility()
    {
        recordPanelIsVisible = !recordPanelIsVisible;
        DisplayPlayRecordPanels(recordPanelIsVisible);
    }

    public void DisplayPlayRecordPanels(bool visible) => TutoHelpRecordPanel?.SetActive(visible);

    public void DisplayShowHideRecordingPanelButton(bool visible) => ShowHideRecordingPanelButton?.SetActive(visible);

    public void ScrollToTopHelp() => HelpScrollRect?.ScrollToTop();

    /// <summary>The tutorial's next lesson.</summary>
    public void PlayNextAvailableAnimation() => HelpTutoFieldDisplayer.Instance.PlayNextAvailableAnimation();

    /// <summary>Asks whether to go on with the tutorial's level.</summary>
    public void AskTutoLevelInfoQuestion() => UI.Messages.MessagesManager.Instance.AskTutoLevelInfoQuestion();

    /// <summary>Before a screenshot or the clear-screen mode: the record panel, the left help text and the side hints go.</summary>
    public void HideThings()
    {
        DisplayPlayRecordPanels(false);
        DisplayShowHideRecordingPanelButton(false);
        animationPlayerMB?.DisplayLeftHelpText(false, false);
        NavigationSwitcher.Instance.HideNavigationSidesInfo();
    }

    /// <summary>After a screenshot or the clear-screen mode: what help shows comes back.</summary>
    public void RedisplayThings()
    {
        if (IsHelpOn)
        {
            if (!AnimationPlayer.Instance.isPlaying) animationPlayerMB?.DisplayLeftHelpText(true, false);
            Controller?.DisplayShortText(true, true);
            TutoVisibility(false, false);
        }
        NavigationSwitcher.Instance.ShowNavigationSidesInfo();
    }

    /// <summary>A click of the editor: its button becomes the help topic, its lesson shown while help is open.</summary>
    public void OnButtonClicked(ButtonId buttonId)
    {
        if (AnimationRecorder.Instance.IsRecording || AnimationPlayer.Instance.isPlaying || ReferencedSkippedButtons.Contains(buttonId)) return;
        HelpButtonHighlighter.Instance.SetSelectField(buttonId, IsHelpOn);
    }

    /// <summary>A drag-mode button's action: the button it stands for.</summary>
    public void OnButtonClicked(ActionType actionType)
    {
        var buttonId = PressButtonsActor.GetButtonId(actionType);
        if (!Constants.IsProductionVersion && !EditorState.IsInGame) Log.Warning("Warning: button clicked but IsInGame is false");
        OnButtonClicked(buttonId);
    }

    public bool ShouldAutomaticallyPlayNextAnimation()
    {
        if (AutoPlayNext == null)
        {
            Log.Error("AutoPlayNext is null");
            return false;
        }
        return AutoPlayNext.IsOn;
    }

    public void SetAutoPlayNext(bool value)
    {
        if (AutoPlayNext != null) AutoPlayNext.IsOn = value;
    }

    public void AnimationCurrentAction(ActionType actionType) => animationActionType = actionType;

    public void ToggleDisplayHideBottomInfoText()
    {
        IsBottomInfoTextDisplayed = !IsBottomInfoTextDisplayed;
        SaveParameterAndUpdateButtons();
    }

    public void DisplayBottomInfo()
    {
        IsBottomInfoTextDisplayed = true;
        SaveParameterAndUpdateButtons();
    }

    /// <summary>Stores the bottom info switch and applies it: its picture, the shift helper and the info line.</summary>
    private void SaveParameterAndUpdateButtons()
    {
        KeyValueStore.Instance.SetInt(DisplayBottomInfoKey, IsBottomInfoTextDisplayed ? 1 : 0);
        if (DisplayHideBottomInfoImage != null) DisplayHideBottomInfoImage.Sprite = IsBottomInfoTextDisplayed ? DisplayBottomInfoSprite : HideBottomInfoSprite;
        ShiftContentHelperGO?.SetActive(IsBottomInfoTextDisplayed);
        RecomputeFieldsVisibility();
    }

    /// <summary>The bottom info line shows whatever the user chose, until <see cref="StopForceDisplayBottomInfo"/>.</summary>
    public static void ForceDisplayBottomInfo()
    {
        IsBottomInfoTextDisplayedForced = true;
        RecomputeFieldsVisibility();
    }

    /// <summary>The forced bottom info line goes back to the user's choice a second later.</summary>
    public static void StopForceDisplayBottomInfo()
    {
        var editor = EditorState.Editor;
        if (editor == null || editor.GameObject == null || editor.GameObject.IsDestroyed)
        {
            StopForceNow();
            return;
        }
        editor.ExecuteWithDelay(StopForceNow, StopForceDisplayBottomInfoDelay);
    }

    private static void StopForceNow()
    {
        IsBottomInfoTextDisplayedForced = false;
        RecomputeFieldsVisibility();
    }

    /// <summary>Creates an element at the middle of the screen, selects it and centres the view on it.</summary>
    public static void CreateFirstElementSelectItAndCenterView()
    {
        var middle = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f);
        Commands.Creation.CreateElementsFactory.Instance.CreateCreateElementCommand(middle, false);
        SelectedElements.Instance.SelectFirstCreatedActiveElementIfNothingSelected();
        var first = SelectedElements.Instance.GetFirstSelectedElement();
        if (first != null) Plinthos.CameraControl.SetViewCenterCommandFactory.Instance.CreateCenterViewOnElement(first, true);
    }
}
