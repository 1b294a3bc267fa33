using Plinthos.Engine.Core;
using Plinthos.Engine.Device;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.UI;
using Plinthos.UI.Sounds;

namespace Plinthos.Help;

/// <summary>
/// The in-game help: opens and closes the help panel (the lesson controls and the left help text), keeps the
/// bottom info line switch, hands each button click to the help highlighting so that the clicked button's lesson
/// is shown while help is open, and says whether the next lesson plays by itself.
/// </summary>
public class TutoHelpMB : BaseBehaviour
{
    private static readonly AppStatic<bool> isHelpOn = new(false);
    private static readonly AppStatic<bool> isBottomInfoTextDisplayed = new(true);
    private static readonly AppStatic<bool> isBottomInfoTextDisplayedForced = new(false);

    public const string DisplayBottomInfoKey = "DisplayBottomInfo";

    public static bool IsHelpOn => isHelpOn.Value;
    public static bool IsBottomInfoTextDisplayed { get => isBottomInfoTextDisplayed.Value; set => isBottomInfoTextDisplayed.Value = value; }
    public static bool IsBottomInfoTextDisplayedForced { get => isBottomInfoTextDisplayedForced.Value; set => isBottomInfoTextDisplayedForced.Value = value; }

    public static readonly IReadOnlyList<ButtonId> ReferencedSkippedButtons = new[]
    {
        ButtonId.MenuButton, ButtonId.CloseColorPickerPanelButton, ButtonId.CloseInventoriesPanelButton, ButtonId.CloseShapesPanelButton,
        ButtonId.CloseParameterButton, ButtonId.Rotate90X, ButtonId.Rotate90Y, ButtonId.Rotate90Z, ButtonId.ColorPickerButton,
        ButtonId.CreationSpeedSlider, ButtonId.DisconnectElementButton, ButtonId.HelpButton, ButtonId.HideRotationAnimationConfigPanel,
        ButtonId.UndoButton, ButtonId.RedoButton, ButtonId.ScreenShotButton, ButtonId.Undefined, ButtonId.SelectedElementActionsButton,
    };

    /// <summary>The panel shown while help is open: the lesson controls.</summary>
    public GameObject TutoHelpPlayPanel;
    public GameObject TutoHelpRecordPanel;
    public GameObject ShowHideRecordingPanelButton;
    public GameObject StopRecordAnimationButton;
    public GameObject HelpModeIndicatorPanel;

    /// <summary>The auto-play toggle: on, each lesson starts the next at its end.</summary>
    public bool AutoPlayNext;

    public ActionType animationActionType;
    public bool recordPanelIsVisible;

    protected override void OnCreated()
    {
        IsBottomInfoTextDisplayed = KeyValueStore.Instance.GetInt(DisplayBottomInfoKey, 1) == 1;
        TutoVisibility(false, false);
    }

    // The tutorial's next button blinks every frame.
    protected override void Update() => HelpTutoNextButtonHighlighter.Instance.NextLevelButtonHighlighting();

    private AnimationPlayerMB playerMB;

    // The frames of the help: the topic's field, the playing step's field or place, the create-button hint.
    protected override void OnGui()
    {
        playerMB ??= GetComponent<AnimationPlayerMB>();
        var step = AnimationPlayer.Instance.isPlaying ? playerMB?.actionTmp : null;
        HelpButtonHighlighter.Instance.HighlightIfNeeded(step?.ActionType ?? ActionType.Undefined);
    }

    public void OpenHelp() => OpenHelp(false, false);

    public void OpenHelp(bool skipHelpIntro, bool firstTime)
    {
        DisplayBottomInfo();
        if (AnimationPlayer.Instance.isPlaying) AnimationPlayer.Instance.TerminateHelpAnimation();
        isHelpOn.Value = true;
        UpdateHelpBasedOnHelpIsOn(true);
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
        UpdateHelpBasedOnHelpIsOn(true);
    }

    public void CloseHelpButton()
    {
        SoundsController.Instance.PlayClickSound();
        isHelpOn.Value = false;
        UpdateHelpBasedOnHelpIsOn(true);
    }

    public void ShowHelp(bool visible)
    {
        if (IsHelpOn == visible) return;
        isHelpOn.Value = visible;
        TutoVisibility(false, false);
    }

    private void UpdateHelpBasedOnHelpIsOn(bool useLerp)
    {
        if (IsHelpOn && !GeneratedElementsManager.Instance.Elements.Values.Any(e => e != null && !e.isRemoved))
            OutOfGameActionsManager.Instance.CreateFirstElement();
        TutoVisibility(false, false);
        if (!IsHelpOn)
        {
            AnimationRecorder.Instance.StopRecording();
            AnimationPlayer.Instance.TerminateHelpAnimation();
        }
        var controller = SceneGraph.Current?.FindObjectsOfType<AnimationControllerMB>(true).FirstOrDefault();
        if (IsHelpOn && controller != null)
        {
            HelpButtonHighlighter.Instance.ShowAnimationOfCurrentButton();
            controller.UpdateCurrentAnimation(false, true, false, false);
        }
        InfoManager.Instance.ClearInfoText();
        ButtonsPositionsManager.CenterCentralButtons();
    }

    /// <summary>Shows the lesson controls while help is open; the record panel only when recording is allowed.</summary>
    public void TutoVisibility(bool loadAnimation, bool loadInitialState)
    {
        TutoHelpPlayPanel?.SetActive(IsHelpOn);
        var controller = SceneGraph.Current?.FindObjectsOfType<AnimationControllerMB>(true).FirstOrDefault();
        // The long explanation shows with the panel, and only when the lesson has one.
        controller?.InfoFullTextPanel?.SetActive(IsHelpOn && !string.IsNullOrEmpty(controller.LongText?.Value));
        HelpModeIndicatorPanel?.SetActive(IsHelpOn);
        ShowHideRecordingPanelButton?.SetActive(IsHelpOn && Constants.AllowRecordAnimation);
        TutoHelpRecordPanel?.SetActive(recordPanelIsVisible && IsHelpOn && !AnimationPlayer.Instance.isPlaying && !AnimationRecorder.Instance.IsRecording);
        StopRecordAnimationButton?.SetActive(AnimationRecorder.Instance.IsRecording);
    }

    public void SwitchRecordPanelVisibility()
    {
        recordPanelIsVisible = !recordPanelIsVisible;
        TutoVisibility(false, false);
    }

    /// <summary>A click of the editor: its button becomes the help topic, its lesson shown while help is open.</summary>
    public void OnButtonClicked(ButtonId buttonId)
    {
        if (AnimationRecorder.Instance.IsRecording || AnimationPlayer.Instance.isPlaying || ReferencedSkippedButtons.Contains(buttonId)) return;
        HelpButtonHighlighter.Instance.SetSelectField(buttonId, IsHelpOn);
    }

    public bool ShouldAutomaticallyPlayNextAnimation() => AutoPlayNext;

    public void SetAutoPlayNext(bool value) => AutoPlayNext = value;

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

    private static void SaveParameterAndUpdateButtons() => KeyValueStore.Instance.SetInt(DisplayBottomInfoKey, IsBottomInfoTextDisplayed ? 1 : 0);

    public static void ForceDisplayBottomInfo() => IsBottomInfoTextDisplayedForced = true;

    public static void StopForceDisplayBottomInfo() => IsBottomInfoTextDisplayedForced = false;
}
