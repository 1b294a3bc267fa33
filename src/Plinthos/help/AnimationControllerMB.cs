using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Files;
using Plinthos.Frame;
using Plinthos.Tools;
using Plinthos.UI;
using Plinthos.UI.Localization;
using Plinthos.UI.Sounds;

namespace Plinthos.Help;

/// <summary>
/// The help panel's lesson controls: the current lesson (loaded into the help world with its button shown),
/// its explanation and title, play/pause, stop, previous and next, the step and speed sliders.
/// </summary>
public class AnimationControllerMB : BaseBehaviour
{
    private int currentAnimationIndex;

    public float LastUpdateSliderTime = -1000f;
    public bool IsAssigningButtonOnNextClick;
    public bool isShortText = true;
    public bool hasNext;

    public GameObject PreviousAnimationButton;
    public GameObject NextAnimationButton;
    public GameObject PlayPauseAnimationButton;
    public GameObject StopAnimationButton;
    public GameObject AnimationSpeedSliderGO;
    public GameObject AnimationSliderGO;
    /// <summary>The step slider: how far the lesson has gone, in steps.</summary>
    public Engine.UI.Slider AnimationSlider;
    public GameObject HelpBox;
    public GameObject InfoFullTextPanel;
    public GameObject AnimationPlayingInfoBox;
    public GameObject AnimationPauseHiderPanel;
    public Text ReducedText;
    public Text TitleText2;
    public Text LongText;
    public Text AnimationIndexText;
    /// <summary>The play/pause button's picture: play while stopped or paused, pause while a lesson plays.</summary>
    public Image PlayPauseIcon;
    public Sprite PlaySprite;
    public Sprite PauseSprite;

    /// <summary>The step slider: its value follows the step being replayed.</summary>
    public float AnimationSliderValue { get; private set; }
    public float AnimationSliderMaxValue { get; private set; }

    /// <summary>The speed slider's value.</summary>
    public float SpeedSliderValue { get; private set; } = Constants.AnimationSpeedSliderCoeff;

    /// <summary>The button given last to the lesson being edited.</summary>
    public ButtonId AssignedButtonId { get; private set; }

    private static HelpAnimationsManager Library => HelpAnimationsManager.Instance;

    private static AnimationPlayer Player => AnimationPlayer.Instance;

    protected override void OnCreated()
    {
        // The library is read at the first use of help, not with the scene.
        currentAnimationIndex = 0;
        AnimationSpeedSliderChange(Constants.AnimationSpeedSliderCoeff);
        AnimationSpeedSliderGO?.SetActive(false);
        AnimationPlayingInfoBox?.SetActive(false);
    }

    public int CurrentAnimationIndex
    {
        get => currentAnimationIndex;
        set
        {
            currentAnimationIndex = value;
            if (AnimationIndexText != null) AnimationIndexText.Value = (value + 1) + " / " + NbAnimations(true);
        }
    }

    public int NbAnimations(bool includingDemo)
    {
        var list = Library.Animations;
        if (list == null)
        {
            Log.Error("animations not initialized");
            return 0;
        }
        return includingDemo ? list.Count : list.Count - 1;
    }

    public bool IsNavigationAnimation() => currentAnimationIndex == Constants.NavigationAnimationId;

    public bool IsLastAnimation() => currentAnimationIndex >= NbAnimations(false);

    public bool HasNextAnimation() => currentAnimationIndex < NbAnimations(false);

    public bool GetNextAnimButtonIsVisible(bool hasNextAnimation, bool stopped) => hasNextAnimation && stopped;

    public void InitCurrentIndexIfUndefined(int count)
    {
        if (count > 0 && currentAnimationIndex == -1) CurrentAnimationIndex = 0;
    }

    public void UpdateCurrentAnimation(bool setSelectField, bool loadAnimation, bool loadInitialState, bool setToolMode)
    {
        if (Library.Animations.Count > 0 && currentAnimationIndex == -1) CurrentAnimationIndex = 0;
        if (loadAnimation) LoadCurrentAnimation(setSelectField, loadInitialState, setToolMode);
        UpdateAnimationControllersButtonsVisibility();
    }

    private void LoadCurrentAnimation(bool setSelectField, bool loadInitialState, bool setToolMode)
    {
        if (Library.Animations.Count == 0)
        {
            SetTexts("", NoAnimationText(), "");
            return;
        }
        if (currentAnimationIndex >= Library.Animations.Count) CurrentAnimationIndex = Library.Animations.Count - 1;
        var animation = Library.GetAnimation(currentAnimationIndex);
        string mainField = animation.Index == Constants.DemoAnimationId ? FieldNames.PlayPauseAnimationButton : ButtonsManager.GetFieldName(animation.ButtonId);
        if (setSelectField) HelpButtonHighlighter.Instance.SetSelectField(animation.ButtonId, false);
        UpdateCurrentAnimationText(animation.DescriptionKey, mainField);
    }

    private static string NoAnimationText() => LocalizationManager.IsReady ? LocalizationManager.Instance.GetLocalizedValue("NoAnimation") : "No animations";

    /// <summary>Shows the lesson's explanation: its short text, the title with i/N, and the long text.</summary>
    public void UpdateCurrentAnimationText(string descriptionKey, string buttonField)
    {
        if (string.IsNullOrEmpty(descriptionKey))
        {
            SetTexts("", GetCurrentAnimationCount(), "");
            return;
        }
        try
        {
            var explanations = AnimationsExplanationsManager.Instance;
            explanations.SetAnimationExplanations(descriptionKey);
            SetTexts(explanations.ShortText, GetAnimationTitleText(explanations.ShortText), explanations.LongText);
        }
        catch (Exception e)
        {
            Log.Error("UpdateCurrentAnimationText " + e.Message);
            SetTexts("", "", "");
        }
    }

    private void SetTexts(string shortText, string title, string longText)
    {
        if (ReducedText != null) ReducedText.Value = shortText;
        if (TitleText2 != null) TitleText2.Value = title;
        if (LongText != null) LongText.Value = longText;
        InfoFullTextPanel?.SetActive(TutoHelpMB.IsHelpOn && !string.IsNullOrEmpty(longText));
    }

    public string GetAnimationTitleText(string shortText)
    {
        if (Player.IsPlayingDemo) return shortText;
        string title = LocalizationManager.IsReady ? LocalizationManager.Instance.GetLocalizedValue("DemoAnimTitle") : "Lesson {0}";
        return title.Replace("{0}", GetCurrentAnimationCount()) + "\n" + shortText;
    }

    public string GetCurrentAnimationCount() => Library.Animations.Count == 0 ? "No animations" : (currentAnimationIndex + 1) + "/" + Library.Animations.Count;

    /// <summary>Which control shows: previous and next only while stopped, the speed slider only while a lesson plays.</summary>
    public void UpdateAnimationControllersButtonsVisibility()
    {
        int n = NbAnimations(false);
        bool stopped = !Player.isPlaying && !Player.IsPaused;
        bool inTutorial = HelpTutoFieldDisplayer.Instance.IsOnGoingTutorial();
        hasNext = n >= 1 && currentAnimationIndex < n;
        PreviousAnimationButton?.SetActive(stopped && n >= 1 && currentAnimationIndex > 0 && !(inTutorial && currentAnimationIndex == 1));
        NextAnimationButton?.SetActive(GetNextAnimButtonIsVisible(hasNext, stopped));
        PlayPauseAnimationButton?.SetActive(n >= 0 && Library.Animations.Count > 0);
        StopAnimationButton?.SetActive(Player.isPlaying);
        AnimationSpeedSliderGO?.SetActive(Player.isPlaying || Player.IsPaused);
        AnimationPlayingInfoBox?.SetActive(Player.isPlaying);
        if (PlayPauseIcon != null && PlaySprite != null && PauseSprite != null) PlayPauseIcon.Sprite = Player.isPlaying && !Player.IsPaused ? PauseSprite : PlaySprite;
    }

    public void PlayAnimationButton() => PlayPauseAnimation(true, false);

    public void PlayPauseAnimation(bool waitOnIntro) => PlayPauseAnimation(waitOnIntro, false);

    public void PlayPauseAnimation(bool waitOnIntro, bool fromScreenTouch)
    {
        SoundsController.Instance.PlayClickSound();
        FileVersionSetter.SetFileVersion(null, null, true);
        Player.PlayPauseAnimation(currentAnimationIndex, waitOnIntro, fromScreenTouch);
        UpdateAnimationControllersButtonsVisibility();
    }

    public void StopAnimation()
    {
        SoundsController.Instance.PlayClickSound();
        Player.TerminateHelpAnimation();
        UpdateAnimationControllersButtonsVisibility();
    }

    public void NextAnimation()
    {
        SoundsController.Instance.PlayClickSound();
        Player.TerminateHelpAnimation();
        var tutorial = HelpTutoFieldDisplayer.Instance;
        // A tutorial that has not begun yet begins with the lesson already loaded.
        if (tutorial.IsInTutoAndHasNotStartedYet())
        {
            PlayPauseAnimation(true, false);
            return;
        }
        int n = NbAnimations(false);
        if (currentAnimationIndex < n)
        {
            CurrentAnimationIndex = currentAnimationIndex + 1;
            UpdateCurrentAnimation(true, true, false, true);
            HelpButtonHighlighter.Instance.SetFieldToHighlight(FieldNames.PlayPauseAnimationButton);
            tutorial.IfTutoPlayNextAnimationIfInLastAnim(currentAnimationIndex);
        }
        else
        {
            Log.Error("currentAnimationIndex: " + currentAnimationIndex + " >= NbAnimations(" + n + ") cannot go up");
            UpdateCurrentAnimation(true, true, false, true);
        }
    }

    public void PreviousAnimation()
    {
        SoundsController.Instance.PlayClickSound();
        Player.TerminateHelpAnimation();
        if (currentAnimationIndex <= 0)
        {
            Log.Error("currentAnimationIndex: " + currentAnimationIndex + " cannot go down");
            return;
        }
        CurrentAnimationIndex = currentAnimationIndex - 1;
        UpdateCurrentAnimation(true, true, false, true);
        HelpButtonHighlighter.Instance.SetFieldToHighlight(FieldNames.PlayPauseAnimationButton);
    }

    public void FirstAnimation()
    {
        Player.TerminateHelpAnimation();
        if (Library.Animations.Count == 0) throw new IndexOutOfRangeException("First animation should not be called/displayed if no animations");
        CurrentAnimationIndex = 0;
        UpdateCurrentAnimation(true, true, true, false);
    }

    public void LastAnimation()
    {
        Player.TerminateHelpAnimation();
        if (Library.Animations.Count == 0) throw new IndexOutOfRangeException("Last animation should not be called/displayed if no animations");
        CurrentAnimationIndex = NbAnimations(false);
        UpdateCurrentAnimation(true, false, true, false);
    }

    public void LoadFirstAnim()
    {
        CurrentAnimationIndex = Constants.DemoAnimationId;
        UpdateCurrentAnimation(false, true, true, false);
    }

    public void LoadNavigationAnim()
    {
        CurrentAnimationIndex = Constants.NavigationAnimationId;
        UpdateCurrentAnimation(false, true, false, false);
    }

    public void LoadAnimation(int animationIndex, bool setSelectField)
    {
        if (animationIndex == currentAnimationIndex) return;
        CurrentAnimationIndex = animationIndex;
        UpdateCurrentAnimation(setSelectField, true, false, false);
    }

    public void ShowAnimationForThisField(ButtonId buttonId)
    {
        if (Library.FindAnimationIndex(buttonId, out int index)) LoadAnimation(index, false);
    }

    /// <summary>At the end of a lesson, the next one starts when the help panel's auto-play is on.</summary>
    public void LaunchNextAnimationIfNeeded()
    {
        var help = SceneGraph.Current?.FindObjectsOfType<TutoHelpMB>(true).FirstOrDefault();
        if (help == null)
        {
            Log.Error("TutoHelpMB Ref error");
            return;
        }
        if (!help.ShouldAutomaticallyPlayNextAnimation()) return;
        if (currentAnimationIndex < NbAnimations(false))
        {
            NextAnimation();
            PlayPauseAnimation(true, false);
        }
    }

    public void AnimationSliderChange(float value)
    {
        int step = (int)value;
        if (Math.Abs(value - step) > 0.0001f) Player.RunToStep(step);
    }

    /// <summary>The speed slider: its least value is above 0, so a speed of 0 cannot be set.</summary>
    public void AnimationSpeedSliderChange(float value)
    {
        value = Math.Max(value, AnimationPlayer.MinSpeedCoeff);
        LastUpdateSliderTime = Time.Seconds;
        SpeedSliderValue = value;
        Player.UpdateAnimationSpeed(value);
        // The knob follows a speed set from code (the start value, a lesson's own speed).
        var slider = Plinthos.UI.SlidersManager.Instance.AnimationSpeedSlider;
        if (slider != null && slider.Value != value) slider.UpdateValueWithoutCallToMethod(value);
    }

    public void ChangeAnimationSpeedSlider(float value) => AnimationSpeedSliderChange(value);

    public void InitSlider() => AnimationSpeedSliderChange(Constants.AnimationSpeedSliderCoeff);

    public void ShowHiderPanel(bool visible) => AnimationPauseHiderPanel?.SetActive(visible);

    public void ExtendTextSize()
    {
        isShortText = false;
        InfoFullTextPanel?.SetActive(true);
    }

    public void ReduceTextSize()
    {
        isShortText = true;
        InfoFullTextPanel?.SetActive(false);
    }

    public void SwitchTextSize()
    {
        SoundsController.Instance.PlayClickSound();
        bool wasShort = isShortText;
        isShortText = !isShortText;
        InfoFullTextPanel?.SetActive(wasShort);
    }

    public void DisplayShortText(bool displayText, bool useLerp)
    {
        HelpBox?.SetActive(true);
        if (!displayText) HideBothTexts(useLerp);
        else if (!Player.isPlaying) ExtendTextSize();
    }

    public void HideBothTexts(bool useLerp)
    {
        HelpBox?.SetActive(false);
        InfoFullTextPanel?.SetActive(false);
    }

    public void SetAnimationSliderMaxValue(float value)
    {
        AnimationSliderMaxValue = value;
        if (AnimationSlider != null) AnimationSlider.MaxValue = Math.Max(value, 1f);
        AnimationSlider?.SetValueWithoutNotify(AnimationSliderValue);
    }

    /// <summary>The step slider follows the lesson; a value set here never runs the lesson to a step.</summary>
    public void SetAnimationSliderValue(float value)
    {
        AnimationSliderValue = value;
        AnimationSlider?.SetValueWithoutNotify(value);
    }

    public void SetAnimationSliderValueToMaxValue() => SetAnimationSliderValue(AnimationSliderMaxValue);

    public void DisplayAnimationSlider(bool visible) => AnimationSliderGO?.SetActive(visible);

    public void DisplayAnimationSpeedSlider(bool visible) => AnimationSpeedSliderGO?.SetActive(visible);

    public void RecordStartStopAnimation()
    {
        AnimationRecorder.Instance.StartStopRecording();
        UpdateAnimationControllersButtonsVisibility();
    }

    public void AnimationAdded() => CurrentAnimationIndex = currentAnimationIndex + 1;

    public void DeleteHelpAnimation()
    {
        int former = currentAnimationIndex;
        if (currentAnimationIndex == NbAnimations(false)) CurrentAnimationIndex = currentAnimationIndex - 1;
        Library.DeleteHelpAnimation(former);
        UpdateCurrentAnimation(true, true, true, false);
    }

    public void MoveAnimationUp() => Library.MoveAnimationUp(currentAnimationIndex);

    public void MoveAnimationDown() => Library.MoveAnimationDown(currentAnimationIndex);

    public void OnDecriptionChange(string key)
    {
        Library.UpdateDescription(currentAnimationIndex, key);
        UpdateCurrentAnimationText(key, "");
    }

    public void AssignButtonOnNextClick()
    {
        Log.Info("AssignButtonOnNextClick");
        IsAssigningButtonOnNextClick = true;
    }

    /// <summary>Gives the button to the lesson being edited.</summary>
    public void AssignButtonToCurrentAnimation(ButtonId buttonId)
    {
        AssignedButtonId = buttonId;
        if (currentAnimationIndex >= 0 && currentAnimationIndex < Library.AllAnimations.Count) Library.AssignButtonToCurrentAnimation(currentAnimationIndex, buttonId);
    }

    public void SaveAnimations() => Library.SaveAnimationsToFile();

    public void ClearAnimationDescriptionKey() { }
}
