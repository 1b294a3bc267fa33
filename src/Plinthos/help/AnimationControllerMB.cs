using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.CameraControl;
using Plinthos.Files;
using Plinthos.Model;
using Plinthos.Services;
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
    /// <summary>Changes of the explanation panel slide in and out.</summary>
    public bool shouldLerp = true;
    /// <summary>Divides the frame count of the explanation panel's slide.</summary>
    public float CloseHelpAnimationSpeed = 1f;
    /// <summary>Where the explanation panel stands open (its anchored position when the panel was built).</summary>
    public Vector2 panelRealPosition;
    /// <summary>Where the explanation panel shrinks to when it closes.</summary>
    public Vector2 bottomRightCornerPosition = new(1f, 0f);
    /// <summary>Kept with the panel's state; the step slider's drag does not use it.</summary>
    private static readonly AppStatic<bool> animationSliderUsedSlot = new();
    public static bool animationSliderUsed { get => animationSliderUsedSlot.Value; set => animationSliderUsedSlot.Value = value; }

    public const string CloseHelpWithLerpRoutine = "CloseHelpWithLerp";

    public RectTransform HelpPanelRectTransform;
    public GameObject PreviousAnimationButton;
    public GameObject MoveAnimationUpButton;
    public GameObject MoveAnimationDownButton;
    public GameObject DeleteAnimationButton;
    /// <summary>The description key of the lesson being edited (authoring).</summary>
    public InputField CurrentAnimationInputField;
    /// <summary>The picture of the lesson's button, and the coloured masks behind it.</summary>
    public Image AnimationButtonImage;
    public Image AnimationButtonImage2;
    public Image ReferenceButtonMaskImage;
    public Image ReferenceButtonMaskImage2;
    public RectTransform AnimationPlayingInfoBoxRectTransform;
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
    /// <summary>The text of the box shown while a lesson plays: the lesson's title.</summary>
    public Text AnimationPlayingInfoText;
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
        CurrentAnimationIndex = 0;
        AnimationPlayingInfoBoxRectTransform ??= AnimationPlayingInfoBox?.GetComponent<RectTransform>();
        AnimationSpeedSliderGO?.SetActive(false);
        AnimationSpeedSliderChange(Constants.AnimationSpeedSliderCoeff);
        AnimationPlayingInfoBox?.SetActive(false);
        var panel = InfoFullTextPanel?.GetComponent<RectTransform>();
        if (panel != null) panelRealPosition = panel.AnchoredPosition;
        LanguageManager.Instance.LanguageChanged += WriteTextsInNewLanguage;
    }

    protected override void OnDestroy() => LanguageManager.Instance.LanguageChanged -= WriteTextsInNewLanguage;

    public int CurrentAnimationIndex
    {
        get => currentAnimationIndex;
        set
        {
            currentAnimationIndex = value;
            if (AnimationIndexText != null) AnimationIndexText.Value = (value + 1) + " / " + (Library.Animations?.Count ?? 0);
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
        NavigationSwitcher.Instance.ShowNavigationSidesInfo();
        FindHelp()?.ScrollToTopHelp();
    }

    private void LoadCurrentAnimation(bool setSelectField, bool loadInitialState, bool setToolMode)
    {
        // An initial state is shown only in the help world: loaded into the user's world it would replace their creation.
        bool helpWorldActive = !GeneratedElementsManager.Instance.UseNormalElements;
        if (loadInitialState && helpWorldActive)
        {
            AnimationInitializer.IsLoadingInitialState = true;
            try { AnimationInitializer.Instance.PrepareAnimation(); }
            finally { AnimationInitializer.IsLoadingInitialState = false; }
        }
        if (Library.Animations.Count == 0)
        {
            if (CurrentAnimationInputField != null) CurrentAnimationInputField.Text = "";
            SetTexts("", NoAnimationText(), "");
            return;
        }
        if (currentAnimationIndex >= Library.Animations.Count) CurrentAnimationIndex = Library.Animations.Count - 1;
        var animation = Library.GetAnimation(currentAnimationIndex);
        // A lesson shown and not playing starts at its first step.
        if (!Player.isPlaying)
        {
            SetAnimationSliderMaxValue(animation.RecordedActions.Count);
            SetAnimationSliderValue(0f);
        }
        if (loadInitialState && helpWorldActive)
        {
            AnimationInitializer.Instance.LoadAnimationInitialState(animation.InitialState, animation.Version);
            AdvancedParametersManager.Instance.DisplayAdvancedParameterIfNeeded(animation.ButtonId);
        }
        string mainField = animation.Index == Constants.DemoAnimationId ? FieldNames.PlayPauseAnimationButton : ButtonsManager.GetFieldNameOrEmpty(animation.ButtonId);
        if (InGameUIHandler.IsCreated && mainField.Length > 0) InGameUIHandler.Instance.DisplayButton(mainField, true);
        if (setSelectField) HelpButtonHighlighter.Instance.SetSelectField(animation.ButtonId, false);
        if (setToolMode)
        {
            SetToolMode(mainField);
            AdvancedParametersManager.Instance.DisplayAdvancedParameterIfNeeded(animation.ButtonId);
            if (!EditorState.IsStarting && ButtonsLists.SelectionRelatedButtons.Contains(mainField))
                SelectedElements.Instance.SelectFirstCreatedActiveElementIfNothingSelected();
            Buttons3DVisibilitySetter.Instance.SetViewType(mainField, false);
            ToolModeSelector.Instance.SetModeAndButtonVisibilityBasedOnButton(animation.ButtonId);
            if (InGameUIHandler.IsCreated) InGameUIHandler.Instance.HideAndDisplayAllFields();
        }
        UpdateCurrentAnimationText(animation.DescriptionKey, mainField);
        if (CurrentAnimationInputField != null) CurrentAnimationInputField.Text = animation.DescriptionKey ?? "";
    }

    /// <summary>The tool mode a lesson's main field starts in.</summary>
    public static LessonToolMode ToolModeFor(string mainField)
    {
        if (ButtonsLists.SelectionRelatedButtons.Contains(mainField)) return LessonToolMode.MouseWithoutTitle;
        return mainField switch
        {
            "SelectionLockSwitcher" or FieldNames.PlayPauseAnimationButton or "SelectionTypeSwitcher" => LessonToolMode.MouseWithoutTitle,
            "CreateElementThenEditButtonB" or "CreateElementThenEditButtonR" => LessonToolMode.CreateWithTitle,
            "CreationMultipleSwitcher" => LessonToolMode.CreateWithoutTitle,
            "ParentParameterButtonR" or "ParentParameterButtonB" => LessonToolMode.SetParent,
            "PaintModeButtonR" or "PaintModeButtonB" => LessonToolMode.Paint,
            "AnimMagicStickModeButton" => LessonToolMode.MagicStick,
            "SetTerrainEditingModeButtonR" => LessonToolMode.Terrain,
            "DeleteModeButtonB" or "DeleteModeButtonR" => LessonToolMode.Delete,
            _ => LessonToolMode.MouseWithTitle,
        };
    }

    /// <summary>Puts the editor into the tool mode of a lesson's main field.</summary>
    public void SetToolMode(string mainField)
    {
        var selector = ToolModeSelector.Instance;
        switch (ToolModeFor(mainField))
        {
            case LessonToolMode.MouseWithoutTitle: selector.SetMouseMode(false, true); break;
            case LessonToolMode.CreateWithTitle: selector.SetCreateElementsMode(false, false); break;
            case LessonToolMode.CreateWithoutTitle: selector.SetCreateElementsMode(false, true); break;
            case LessonToolMode.SetParent: selector.SetParentMode(); break;
            case LessonToolMode.Paint: selector.SetPaintMode(false); break;
            case LessonToolMode.MagicStick: selector.SetAnimMagicStickMode(); break;
            case LessonToolMode.Terrain: selector.SetCurrentTerrainMode(); break;
            case LessonToolMode.Delete: selector.SetDeleteMode(); break;
            default: selector.SetMouseMode(false, false); break;
        }
    }

    /// <summary>Puts the lesson's button picture on both button images and the colour on both masks (interface pictures carry no material here).</summary>
    public void SetAnimationSprite(Sprite sprite, Color backgroundColor)
    {
        // Without a picture the round background stays hidden rather than showing empty.
        ReferenceButtonMaskImage?.GameObject.SetActive(sprite != null);
        foreach (var image in new[] { AnimationButtonImage, AnimationButtonImage2 })
            if (image != null) image.Sprite = sprite;
        foreach (var mask in new[] { ReferenceButtonMaskImage, ReferenceButtonMaskImage2 })
            if (mask != null) mask.Color = backgroundColor;
    }

    private static string NoAnimationText() => LocalizationManager.IsReady ? LocalizationManager.Instance.GetLocalizedValue("NoAnimation") : "No animations";

    /// <summary>Shows the lesson's explanation: its short text, the title with i/N, and the long text.</summary>
    public void UpdateCurrentAnimationText(string descriptionKey, string buttonField)
    {
        shownDescriptionKey = descriptionKey;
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

    /// <summary>The description key of the lesson whose texts the panel shows.</summary>
    private string shownDescriptionKey;

    // The panel's texts were written in the language they were asked in: after a change of language (from the
    // in-game menu's settings) the same lesson's texts are written again in the new one, the panel left as it stands.
    private void WriteTextsInNewLanguage()
    {
        if (string.IsNullOrEmpty(shownDescriptionKey)) return;
        var explanations = AnimationsExplanationsManager.Instance;
        explanations.SetAnimationExplanations(shownDescriptionKey);
        if (ReducedText != null) ReducedText.Value = explanations.ShortText;
        if (TitleText2 != null) TitleText2.Value = GetAnimationTitleText(explanations.ShortText);
        if (LongText != null) LongText.Value = explanations.LongText;
        if (AnimationPlayingInfoText != null && TitleText2 != null) AnimationPlayingInfoText.Value = TitleText2.Value;
    }

    private void SetTexts(string shortText, string title, string longText)
    {
        if (ReducedText != null) ReducedText.Value = shortText;
        if (TitleText2 != null) TitleText2.Value = title;
        if (LongText != null) LongText.Value = longText;
        ShowHideInfoText(TutoHelpMB.IsHelpOn && !isShortText && !Player.isPlaying, false);
    }

    public string GetAnimationTitleText(string shortText)
    {
        if (Player.IsPlayingDemo) return shortText;
        string title = LocalizationManager.IsReady ? LocalizationManager.Instance.GetLocalizedValue("DemoAnimTitle") : "Lesson {0}";
        return title.Replace("{0}", GetCurrentAnimationCount()) + "\n" + shortText;
    }

    public string GetCurrentAnimationCount() => Library.Animations.Count == 0 ? "No animations" : (currentAnimationIndex + 1) + "/" + Library.Animations.Count;

    /// <summary>Which control shows: previous and next only while stopped, the speed slider only while a lesson plays or waits.</summary>
    public void UpdateAnimationControllersButtonsVisibility()
    {
        int n = NbAnimations(false);
        bool playing = Player.isPlaying;
        bool stopped = !playing && !Player.IsPaused;
        bool inTutorial = HelpTutoFieldDisplayer.Instance.IsOnGoingTutorial();
        bool canGoDown = n >= 2 && currentAnimationIndex > 0 && !(inTutorial && currentAnimationIndex == 1);
        hasNext = n >= 2 && currentAnimationIndex < n;
        PreviousAnimationButton?.SetActive(stopped && canGoDown);
        MoveAnimationDownButton?.SetActive(canGoDown);
        NextAnimationButton?.SetActive(GetNextAnimButtonIsVisible(hasNext, stopped));
        MoveAnimationUpButton?.SetActive(hasNext);
        // A library of one lesson still plays it.
        PlayPauseAnimationButton?.SetActive(n >= 0 && Library.Animations.Count > 0);
        // The player shows the stop button while a lesson plays.
        StopAnimationButton?.SetActive(playing);
        AnimationSpeedSliderGO?.SetActive(playing || Player.IsPaused);
        if (InGameUIHandler.IsCreated) InGameUIHandler.Instance.DisplayButton("MenuButton", !playing || Player.IsPaused);
        DeleteAnimationButton?.SetActive(n >= 0 && Library.Animations.Count > 0);
        if (playing && AnimationPlayingInfoText != null) AnimationPlayingInfoText.Value = TitleText2?.Value ?? "";
        AnimationPlayingInfoBox?.SetActive(playing);
        if (PlayPauseIcon != null && PlaySprite != null && PauseSprite != null) PlayPauseIcon.Sprite = playing && !Player.IsPaused ? PauseSprite : PlaySprite;
    }

    public void PlayAnimationButton()
    {
        PlayPauseAnimation(true, false);
        CustomEventSender.Instance.SendAnimationStarted(currentAnimationIndex);
    }

    public void PlayPauseAnimation(bool waitOnIntro) => PlayPauseAnimation(waitOnIntro, false);

    public void PlayPauseAnimation(bool waitOnIntro, bool fromScreenTouch)
    {
        SoundsController.Instance.PlayClickSound();
        FileVersionSetter.SetFileVersion(null, null, true);
        Player.PlayPauseAnimation(currentAnimationIndex, waitOnIntro, fromScreenTouch);
        UpdateAnimationControllersButtonsVisibility();
        NavigationSwitcher.Instance.ShowNavigationSidesInfo();
    }

    public void StopAnimation()
    {
        SoundsController.Instance.PlayClickSound();
        CustomEventSender.Instance.SendAnimationSkipped(currentAnimationIndex);
        Player.TerminateHelpAnimation();
        UpdateAnimationControllersButtonsVisibility();
    }

    public void NextAnimation()
    {
        SoundsController.Instance.PlayClickSound();
        Player.TerminateHelpAnimation();
        if (HelpTutoFieldDisplayer.Instance.IsInTutoAndHasNotStartedYet())
        {
            PlayPauseAnimation(true, false);
            return;
        }
        int n = NbAnimations(false);
        if (currentAnimationIndex < n)
        {
            CustomEventSender.Instance.SendNextAnimation(currentAnimationIndex);
            CurrentAnimationIndex = currentAnimationIndex + 1;
            UpdateCurrentAnimation(true, true, false, true);
            HelpButtonHighlighter.Instance.SetFieldToHighlight(FieldNames.PlayPauseAnimationButton);
            HelpTutoFieldDisplayer.Instance.IfTutoPlayNextAnimationIfInLastAnim(currentAnimationIndex);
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
        CustomEventSender.Instance.SendPreviousAnimation(currentAnimationIndex);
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

    public void LoadDemo()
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
        ShowHideInfoText(true, shouldLerp);
    }

    public void ReduceTextSize()
    {
        isShortText = true;
        ShowHideInfoText(false, shouldLerp);
    }

    public void SwitchTextSize()
    {
        SoundsController.Instance.PlayClickSound();
        bool wasShort = isShortText;
        isShortText = !isShortText;
        ShowHideInfoText(wasShort, shouldLerp);
    }

    public void DisplayFullText(bool full)
    {
        isShortText = !full;
        ShowHideInfoText(full, shouldLerp);
    }

    public void DisplayShortText(bool displayText, bool useLerp)
    {
        HelpBox?.SetActive(true);
        if (!displayText) HideBothTexts(useLerp);
        else if (!Player.isPlaying)
        {
            isShortText = false;
            ShowHideInfoText(true, useLerp);
        }
    }

    public void HideBothTexts(bool useLerp)
    {
        HelpBox?.SetActive(false);
        ShowHideInfoText(false, useLerp);
    }

    /// <summary>Shows or hides the explanation panel, sliding it from or to its corner when asked.</summary>
    public void ShowHideInfoText(bool visible, bool useLerp)
    {
        if (InfoFullTextPanel == null) return;
        StopRoutine(CloseHelpWithLerpRoutine);
        // A panel with nothing to say stays closed.
        if (visible && string.IsNullOrEmpty(LongText?.Value)) visible = false;
        if (useLerp && GameObject.ActiveInHierarchy && visible != InfoFullTextPanel.ActiveSelf)
        {
            slideRoutine = StartRoutine(CloseHelpWithLerp(visible), CloseHelpWithLerpRoutine);
            return;
        }
        InfoFullTextPanel.SetActive(visible);
        PlaceInfoPanel(visible ? 1f : 0f);
    }

    /// <summary>True while the explanation panel slides.</summary>
    public bool IsInfoPanelSliding => slideRoutine != null && !slideRoutine.IsDone;

    private Engine.Loop.Routine slideRoutine;

    /// <summary>The slide of the explanation panel: at least ten frames, from the corner to its place (or back), growing as it comes.</summary>
    public System.Collections.IEnumerator CloseHelpWithLerp(bool show)
    {
        if (show) InfoFullTextPanel?.SetActive(true);
        int nbSteps = Math.Max(10, (int)(Time.DeltaTime * 10f / CloseHelpAnimationSpeed));
        for (int i = 0; i <= nbSteps; i++)
        {
            float t = Math.Clamp(i / (float)nbSteps, 0f, 1f);
            PlaceInfoPanel(show ? t : 1f - t);
            yield return null;
        }
        if (!show) InfoFullTextPanel?.SetActive(false);
        FindHelp()?.ScrollToTopHelp();
    }

    // t: 0 in the corner, 1 open; the scale follows the way (growing when showing, shrinking when hiding).
    private void PlaceInfoPanel(float t)
    {
        var rect = InfoFullTextPanel?.GetComponent<RectTransform>();
        if (rect == null) return;
        rect.AnchoredPosition = bottomRightCornerPosition + (panelRealPosition - bottomRightCornerPosition) * t;
        rect.Transform.LocalScale = new Vector3(t, t, 1f);
    }

    private static TutoHelpMB FindHelp() => SceneGraph.Current?.FindObjectsOfType<TutoHelpMB>(true).FirstOrDefault();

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

    /// <summary>No effect: the step slider stays with the panel.</summary>
    public void DisplayAnimationSlider(bool visible) { }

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
        UpdateAnimationControllersButtonsVisibility();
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

    public void ClearAnimationDescriptionKey()
    {
        if (CurrentAnimationInputField != null) CurrentAnimationInputField.Text = "";
    }

    public void PlayAllAnimations() => AnimationsTester.Instance.PlayAllAnimations();
}

/// <summary>The tool mode a lesson starts in, by its main field.</summary>
public enum LessonToolMode
{
    MouseWithTitle,
    MouseWithoutTitle,
    CreateWithTitle,
    CreateWithoutTitle,
    SetParent,
    Paint,
    MagicStick,
    Terrain,
    Delete,
}
