using System.Globalization;
using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.Files;
using Plinthos.InputSystem;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tools;
using Plinthos.UI;

namespace Plinthos.Help;

/// <summary>
/// The face of the help-lesson player: start, pause and resume, stop, speed, and the queries the tools ask
/// while a lesson replays (click position, touched element, world position of the current step). The steps
/// themselves are replayed by the routine of <see cref="AnimationPlayerMB"/>.
/// </summary>
public sealed class AnimationPlayer : IPlayedLesson
{
    private static readonly AppStatic<AnimationPlayer> instanceSlot = new();
    private static AnimationPlayer instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }
    private static readonly AppStatic<bool> isStartPlaying = new(false);

    public static AnimationPlayer Instance => instance ??= new AnimationPlayer();

    private AnimationPlayer() => CreationLog.Singleton(this);

    /// <summary>The speed at which the replay runs is 3 or more: no step waits.</summary>
    public const float fullSpeedCoeff = 3f;

    /// <summary>The least speed the slider gives; a speed of 0 would stop the hand for ever.</summary>
    public const float MinSpeedCoeff = 0.05f;

    /// <summary>Screen ratios the hand travels per second; step waits are divided by it.</summary>
    public float AnimationSpeedCoeff = 0.3f;

    /// <summary>True while a recorded help lesson plays; kept in the app's state, where the lower layers read it.</summary>
    public bool isPlaying { get => EditorState.IsLessonPlaying; set => EditorState.IsLessonPlaying = value; }

    public bool IsPlaying
    {
        get => isPlaying;
        set
        {
            isPlaying = value;
            NavigationSwitcher.Instance.ShowNavigationSidesInfo();
        }
    }

    public bool IsPaused;
    public bool IsPreparingAnimation;
    public bool IsAnimationTerminated = true;

    /// <summary>Set while a lesson's replay is being started, from the loading of its initial state to the start of its routine.</summary>
    public static bool IsStartPlaying { get => isStartPlaying.Value; set => isStartPlaying.Value = value; }

    public bool TutoHasStarted;
    public bool AnAnimationWasPlayed;
    public bool IsPlayingDemo;

    /// <summary>Whether the last start switched to the help world (so that a stop must switch back).</summary>
    private bool switchedToHelpWorld;

    private Vector2 clickPosition;

    /// <summary>Screen position in pixels of the current step's click; a NaN is refused.</summary>
    public Vector2 ClickPosition
    {
        get
        {
            if (float.IsNaN(clickPosition.X) || float.IsNaN(clickPosition.Y)) Log.Error("value is Nan: " + clickPosition);
            return clickPosition;
        }
        set
        {
            if (float.IsNaN(value.X) || float.IsNaN(value.Y))
            {
                Log.Error("value is Nan: " + value);
                return;
            }
            clickPosition = value;
        }
    }

    private static AnimationPlayerMB PlayerMB => SceneGraph.Current?.FindObjectsOfType<AnimationPlayerMB>(true).FirstOrDefault();

    private static AnimationControllerMB Controller => SceneGraph.Current?.FindObjectsOfType<AnimationControllerMB>(true).FirstOrDefault();

    private static TutoHelpMB Help => SceneGraph.Current?.FindObjectsOfType<TutoHelpMB>(true).FirstOrDefault();

    /// <summary>The index of the lesson being played, or of the controller's current one.</summary>
    public int CurrentAnimationIndex => Controller?.CurrentAnimationIndex ?? -1;

    /// <summary>Index of the last lesson started in this run; -1 before any.</summary>
    public int LastPlayedAnimationIndex { get; private set; } = -1;

    /// <summary>Steps replayed of the last lesson started.</summary>
    public int LastStepCount => PlayerMB?.StepCount ?? 0;

    /// <summary>The field the playing lesson works on (its button's field), or null while none plays.</summary>
    public string CurrentAnimationField => isPlaying ? PlayerMB?.CurrentField : null;

    /// <summary>The play/pause button: resume, pause or start.</summary>
    public void PlayPauseAnimation(int animationIndex, bool waitOnIntro, bool fromScreenTouch)
    {
        if (IsPaused)
        {
            ResumeAnimation(animationIndex);
            InfoManager.Instance.DisplayAnimationResumedMessage();
        }
        else if (isPlaying)
        {
            PauseAnimation(animationIndex);
            InfoManager.Instance.DisplayAnimationPausedMessage();
        }
        else
        {
            Help?.TutoVisibility(false, false);
            PlayAnimation(animationIndex, waitOnIntro);
        }
    }

    /// <summary>Starts a lesson in the help world. An index past the end or an empty library switches nothing and plays nothing.</summary>
    public void PlayAnimation(int animationIndex, bool waitOnIntro)
    {
        var animations = HelpAnimationsManager.Instance.Animations;
        if (animations.Count == 0)
        {
            Log.Info("No animations found");
            InfoManager.Instance.SetInfoFromKey("NoAnimation", ActionType.Undefined);
            return;
        }
        if (animationIndex < 0 || animationIndex >= animations.Count) return;
        if (isPlaying) TerminateHelpAnimation();
        IsPreparingAnimation = true;
        try
        {
            AnimationInitializer.Instance.SaveLoadLightingAtAnimationStart();
            if (DataSaver.Instance.HasSomethingChanged()) AutoSaver.Instance.AutoSave();
            TerminateAnimations();
            TutoHasStarted = true;
            EditorState.Screens.InGameMenu?.ClearMenusIfOpen();
            Controller?.ShowHiderPanel(false);
            if (!EditorState.IsInGame) EditorState.Screens.ShowInGameScene(false);
            AnimationRecorder.Instance.StopRecording();
            AnimationInitializer.Instance.SaveCameraAndTargetedPosition();
            switchedToHelpWorld = !Constants.AllowRecordAnimation;
            if (switchedToHelpWorld) AnimationInitializer.Instance.UseGeneratedElements(false);
            Help?.HelpModeIndicatorPanel?.SetActive(true);
            Controller?.ReduceTextSize();
            Files.Pictures.PictureModelSelectionScene.Current?.DisplayCornerPicture(false);
            IsPaused = false;
            AnimationInitializer.Instance.SetDefaultFirstModeAndTools(true);
            MouseAnimator.Instance.SetThumbVisible(true, false);
            MouseAnimator.Instance.SetThumbVisible(true, true);
            PlayModeManager.Instance.SetMode(ModeEnum.Replay);
            PlayRecordedAction(animations[animationIndex]);
            Help?.TutoVisibility(false, false);
            NavigationSwitcher.Instance.ShowNavigationSidesInfo();
            AnAnimationWasPlayed = true;
        }
        finally
        {
            IsPreparingAnimation = false;
        }
    }

    private void PlayRecordedAction(AnimationQX3 animation)
    {
        IsStartPlaying = true;
        InfoManager.Instance.PrecisionPanel?.DeactivateFields();
        AnimationInitializer.Instance.LoadAnimationInitialState(animation.InitialState, animation.Version);
        var guide = UserGuideManager.Instance;
        guide.HideModelTemporarily();
        guide.UpdateUserGuideVisibility(false);
        EditorState.Editor?.ActivateDragAndDrop(false);
        IsPlaying = true;
        EditorState.Usage.AnimationStarted();
        // The tutorial's own fields step aside while its lesson plays.
        HelpTutoFieldDisplayer.Instance.DisplayOrHideTutorialButtons();
        AutoHideButtonsManager.Instance.HideAllButtons(false);
        if (UserGuideManager.IsSuggestionUsed) guide.CancelSuggestion();
        if (animation.Index == Constants.DemoAnimationId) IsPlayingDemo = true;
        LastPlayedAnimationIndex = animation.Index;
        var mb = PlayerMB;
        if (mb == null)
        {
            Log.Error("No AnimationPlayerMB in the scene");
            IsStartPlaying = false;
            TerminateHelpAnimation();
            return;
        }
        mb.PlayAnimation(animation.RecordedActions, true, animation.ButtonId, animation.Index);
        IsStartPlaying = false;
    }

    public void PauseAnimation(int index)
    {
        if (!isPlaying) return;
        IsPaused = true;
        Controller?.ShowHiderPanel(true);
        Controller?.ExtendTextSize();
        HelpButtonHighlighter.Instance.SetFieldToHighlight(FieldNames.PlayPauseAnimationButton);
        Services.CustomEventSender.Instance.SendAnimationPaused(index);
    }

    public void ResumeAnimation(int index)
    {
        IsPaused = false;
        Controller?.ShowHiderPanel(false);
        Controller?.ReduceTextSize();
        HelpButtonHighlighter.Instance.SetPositionToHighlight(new Vector2(-1f, 0f));
        Services.CustomEventSender.Instance.SendAnimationResumed(index);
    }

    /// <summary>Ends the playing lesson and gives the user's world back; nothing when none plays.</summary>
    public void TerminateHelpAnimation()
    {
        if (!isPlaying || !IsAnimationTerminated) return;
        IsAnimationTerminated = false;
        try
        {
            TerminateAnimations();
            InfoManager.Instance.PrecisionPanel?.ActivateFields();
            GeneratedElementsManager.Instance.ClearAnimationGeneratedElements();
            AnimationInitializer.Instance.DeleteAndRecreateHelpWorld();
            MouseAnimator.Instance.HideHiders();
            AnimationInitializer.Instance.ReloadLightingAfterAnimationEnded();
            IsPlaying = false;
            EditorState.Usage.AnimationTerminated();
            IsPaused = false;
            var mb = PlayerMB;
            if (mb != null) mb.interruptionRequested = true;
            Controller?.ShowHiderPanel(false);
            Files.Pictures.PictureModelSelectionScene.Current?.DisplayCornerPictureIfUsed();
            PlayModeManager.Instance.SetMode(ModeEnum.Run);
            AnimationInitializer.Instance.PostpareAnimation();
            Help?.HelpModeIndicatorPanel?.SetActive(TutoHelpMB.IsHelpOn);
            MouseAnimator.Instance.HideHandAndFingers();
            Help?.TutoVisibility(false, false);
            HelpTutoFieldDisplayer.Instance.DisplayOrHideTutorialButtons();
            var guide = UserGuideManager.Instance;
            guide.HandleUserGuideVisibility();
            UserGuideManager.ModelAutoBuilder?.HandleButtonVisibility();
            AutoHideButtonsManager.Instance.HideAllButtons(false);
            InfoManager.Instance.ClearInfoText();
            ParametersManager.Instance.ClearParameters(true);
            EditorState.Editor?.UpdateEnergyBarVisibility();
            AnimationInitializer.Instance.RestoreCameraAndTargetedPosition();
            if (switchedToHelpWorld) AnimationInitializer.Instance.UseGeneratedElements(true);
            switchedToHelpWorld = false;
            Tools.Creation.MaxElementIdManager.Instance.RecomputeCurrentMaxId();
            Controller?.DisplayAnimationSpeedSlider(false);
            EditorState.Editor?.ActivateDragAndDrop(true);
            guide.HandleUserGuideVisibility();
            SetAsSelectionExecutor.SetCurrentElementIdToFirstSelectedElementId();
            HighlightNextAnimationButton();
            InputSystemManager.Instance.Clear();
            // Help shows again after a lesson, unless the lesson ended because help was being closed.
            if (!TutoHelpMB.IsClosingHelp) Help?.OpenHelp();
            HelpAnimationTexts.Instance.HideText();
            if (UserGuideManager.IsSuggestionUsed && guide.ShouldSuggestUserGuide()) guide.SuggestToRebuildModelAfterSomeTime(true);
            // A lesson may have left the camera walking or orbiting: the user's world takes its own navigation back.
            NavigationSwitcher.Instance.SetDefaultNavigation();
            NavigationSwitcher.Instance.ShowNavigationSidesInfo();
            Controller?.UpdateCurrentAnimation(false, false, false, false);
        }
        finally
        {
            IsAnimationTerminated = true;
        }
    }

    /// <summary>After a lesson played to its end and was torn down: the tutorial may rise, and the last rise says so.</summary>
    public void OnLessonPlayedToTheEnd(int animationIndex)
    {
        var tutorial = HelpTutoFieldDisplayer.Instance;
        tutorial.IncreaseTutoLevelIfNeededDisplayMessage(animationIndex);
        if (!tutorial.JustReachedLastLevel) return;
        tutorial.ResetJustReachedLastLevel();
        if (isPlaying) Log.Error("Unexpected. Animation should not still be playing");
        UI.Messages.MessagesManager.Instance.DisplayAfterLastAnimationMessage();
    }

    /// <summary>Stops the short interface animations that may run, the isolation view and the parenting lines.</summary>
    public void TerminateAnimations()
    {
        // Bullets in flight are dropped without their end (a paint ball paints nothing); a duplicate's bounce ends in place.
        UI.Bullets.ShooterManager.Instance.TerminateBulletAnimationDirectly();
        if (Tools.Duplicate.ElementDuplicatedAnimationMB.IsAnimating) Tools.Duplicate.ElementDuplicatedAnimationMB.Current?.TerminateDuplicateAnimationDirectly();
        RunModeActionSpecificator.Instance.TerminateAnimations();
        ElementsHider.Instance.StopHidingElements();
        Tools.Parenting.ParentingLineTracer.Instance.HideParentingLines();
    }

    /// <summary>
    /// The watchdog: the editor screen going away during a lesson ends it. A model-button step is never
    /// tested; false when the lesson was ended.
    /// </summary>
    public bool IfGameSceneIsOffThenTerminateAnimation(int checkNumber, ActionType actionType)
    {
        if (actionType == ActionType.ModelButton) return true;
        var gameScene = GetObjectHelper.Instance.inGameManagerMB?.GameSceneGO;
        if (gameScene == null || gameScene.ActiveInHierarchy) return true;
        if (!isPlaying && checkNumber <= 9)
        {
            Log.Warning("Game object 'GameScene' is inactive during Animation. " + GetLogs() + " But in fact Animation is already not playing,  so something else might be wrong. checkNumber: " + checkNumber + ". ");
            return true;
        }
        Log.Warning("Game object 'GameScene' is inactive during Animation. " + GetLogs() + " Animation will be stopped. checkNumber: " + checkNumber + ". ");
        TerminateHelpAnimation();
        return false;
    }

    /// <summary>Sets the replay speed; 0 or less is refused (the slider's least value is <see cref="MinSpeedCoeff"/>).</summary>
    public void UpdateAnimationSpeed(float value)
    {
        if (float.IsNaN(value) || value < MinSpeedCoeff)
        {
            Log.Warning("Animation speed refused: " + value.ToString(CultureInfo.InvariantCulture));
            return;
        }
        AnimationSpeedCoeff = value;
        if (isPlaying && Time.DeltaTime > 0f)
        {
            MouseAnimator.Instance.SetMouseSpeedComputeNbSteps(false);
            MouseAnimator.Instance.SetMouseSpeedComputeNbSteps(true);
        }
    }

    public bool IsFullSpeed() => AnimationSpeedCoeff >= fullSpeedCoeff;

    public bool IsPlayingNavigationAnimation() => isPlaying && (Controller?.IsNavigationAnimation() ?? false);

    /// <summary>While a lesson plays, the current step's world position; otherwise zero and false.</summary>
    public bool IsPlayingGetWorldPosition(out Vector3 worldPosition)
    {
        worldPosition = Vector3.Zero;
        if (!isPlaying) return false;
        worldPosition = PlayerMB?.GetWorldPosition() ?? Vector3.Zero;
        return true;
    }

    /// <summary>Not playing: true with is-playing false. Playing: the current step's action and the element it names.</summary>
    public bool GetIsPlayingAndIfPlayingThenAlsoActionTypeAndElementId(out bool playing, out ActionType actionType, out int elementId)
    {
        playing = isPlaying;
        actionType = ActionType.Undefined;
        elementId = -1;
        if (!isPlaying) return true;
        var mb = PlayerMB;
        var step = mb?.actionTmp;
        if (step == null) return false;
        if (step.GetAmount().X < 0f) Log.Error("Error in GetElementId: Value is < 0: " + step.GetAmount().X + " actionTmp: " + step);
        elementId = AnimationPlayerMB.GetHardCodedUpdatedElementId(step.GetAmount().X);
        if (elementId >= 0)
        {
            actionType = step.ActionType;
            return true;
        }
        Log.Error("elementId < 0: " + elementId + " animationIndex: " + mb.currentAnimationIndex + " animationField: " + mb.CurrentField + " animation StepCount: " + mb.StepCount);
        return false;
    }

    private static readonly HashSet<ActionType> ElementPlacedTypes = new()
    {
        ActionType.ParentGroupSet, ActionType.Selection, ActionType.ElementDeselected, ActionType.TouchedElementDeleted,
        ActionType.TouchedElementPainted, ActionType.DoubleClickSetViewCenter, ActionType.SetCurrentElementId,
    };

    /// <summary>Not playing: true with is-playing false. Playing: where the current step is on screen (the named element's centre for element steps).</summary>
    public bool IsPlayingGetActionTypeAndNormalizedPosition(out bool playing, out ActionType actionType, out Vector2 normalizedPosition)
    {
        playing = isPlaying;
        actionType = ActionType.Undefined;
        normalizedPosition = Vector2.Zero;
        if (!isPlaying) return true;
        var mb = PlayerMB;
        if (mb?.actionTmp == null) return false;
        actionType = mb.actionTmp.ActionType;
        if (ElementPlacedTypes.Contains(actionType)) return GetNormalizedPositionFromElementId(actionType, out normalizedPosition);
        return mb.GetNormalizedPosition(out normalizedPosition);
    }

    public bool GetNormalizedPositionFromElementId(ActionType actionType, out Vector2 normalizedPosition)
    {
        normalizedPosition = Vector2.Zero;
        var mb = PlayerMB;
        if (!GetIsPlayingAndIfPlayingThenAlsoActionTypeAndElementId(out bool playing, out _, out int id))
        {
            Log.Error("Problem to get Element Id. '" + id + "' for actionType: " + actionType + " So normalizedPosition cannot be retrieved. " + GetLogs() + " actionType: " + actionType + " isPlaying: " + playing);
            return false;
        }
        if (!GeneratedElementsManager.Instance.Elements.TryGetValue(id, out var element) || element == null)
        {
            Log.Error("Element Id " + id + " does not exist.  So normalizedPosition cannot be retrieved. " + GetLogs() + " actionType: " + actionType);
            mb?.GetNormalizedPosition(out normalizedPosition);
            return true;
        }
        if (!ScreenHelper.ConvertVectorFromWorldToViewport(element.Position.RealCenterWorldPosition, out var viewport)) return false;
        normalizedPosition = new Vector2(viewport.X, viewport.Y);
        return true;
    }

    public bool IsPlayingGetActionWithAmout(out ActionType actionType, out Vector2 amount)
    {
        actionType = ActionType.Undefined;
        amount = Vector2.Zero;
        if (!isPlaying) return false;
        var step = PlayerMB?.actionTmp;
        if (step == null) return false;
        actionType = step.ActionType;
        amount = step.GetAmount();
        return true;
    }

    /// <summary>The current step's text for log lines; empty while no lesson plays.</summary>
    public string GetLogs() => isPlaying ? " " + (PlayerMB?.GetAnimationStepInfo() ?? "") : "";

    public string AnimationInfo() => isPlaying ? "Animation is playing. CurrentAnimation: " + CurrentAnimationIndex + " step: " + LastStepCount : "Animation is not playing";

    /// <summary>Points the help highlight at the next-lesson button, or off the screen when there is none.</summary>
    public void HighlightNextAnimationButton()
    {
        if (Controller?.HasNextAnimation() ?? false) HelpButtonHighlighter.Instance.SetFieldToHighlight(FieldNames.NextAnimationButton);
        else HelpButtonHighlighter.Instance.SetPositionToHighlight(new Vector2(-1000f, -1000f));
    }

    /// <summary>Opens help on the first lesson.</summary>
    public void LoadFirstAnim()
    {
        EditorState.Screens.ShowInGameScene(false);
        Help?.OpenHelp(true, false);
        Controller?.LoadFirstAnim();
    }

    /// <summary>Opens help on the navigation lesson.</summary>
    public void LoadNavigationAnim()
    {
        EditorState.Screens.ShowInGameScene(false);
        Help?.OpenHelp(true, false);
        Controller?.LoadNavigationAnim();
    }

    /// <summary>Opens help on the demo lesson at the demo's speed.</summary>
    public void LoadDemo()
    {
        FileVersionSetter.SetFileVersion(null, null, true);
        Controller?.ChangeAnimationSpeedSlider(Constants.DemoAnimationSpeedSliderCoeff);
        EditorState.Screens.ShowInGameScene(false);
        Help?.OpenHelp(false, false);
        Controller?.LoadDemo();
    }

    /// <summary>Draws the current lesson's button fully opaque.</summary>
    public void SetButtonToOpaque()
    {
        var animations = HelpAnimationsManager.Instance.Animations;
        int index = CurrentAnimationIndex;
        if (index < 0 || index >= animations.Count) return;
        ButtonHelpers.Instance.UpdateButtonTransparency(ButtonsManager.GetFieldNameOrEmpty(animations[index].ButtonId), 1f);
    }

    /// <summary>No effect: the play button's picture follows the controller's refresh.</summary>
    public void SetPlayPauseIconAndText(bool isPlaying) { }

    /// <summary>No effect: the replay cannot jump to a step.</summary>
    public void RunToStep(int step) { }
}
