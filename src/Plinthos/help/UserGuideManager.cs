using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.Help.Guide;
using Plinthos.Model;

namespace Plinthos.Help;

/// <summary>
/// The step-by-step user guide that rebuilds a model element by element over its faint ghost: its flags, its
/// preparation after a guide model was loaded, its activation and its visibility. The panel and the steps live
/// in <see cref="ModelAutoBuilder"/>.
/// </summary>
public sealed class UserGuideManager
{
    private static readonly AppStatic<UserGuideManager> instanceSlot = new();
    private static UserGuideManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static UserGuideManager Instance => instance ??= new UserGuideManager();

    private UserGuideManager() => CreationLog.Singleton(this);

    /// <summary>Seconds after a first lesson before a guided creation is suggested (the suggestion is switched off).</summary>
    public const float durationBeforeToSuggestToStartAModelAfterAnimation = 80f;

    /// <summary>Whether a guided creation is suggested after the first help lesson of a first install (switched off).</summary>
    public static bool IsSuggestionUsed => Constants.IsSuggestionUsed;

    /// <summary>The delayed call of the suggestion.</summary>
    public const string SuggestToRebuildModelTimerName = "SuggestToRebuildModel";

    /// <summary>The routine that waits for a calm moment before asking.</summary>
    public const string SuggestionRoutineName = "SuggestUserGuide";

    /// <summary>Squared distance within which an element of the user's creation takes the current guide element's place.</summary>
    public const float TakenPlaceSquaredDistance = 0.15f;

    /// <summary>True while the step-by-step user guide is in use; kept in the app's state, where the lower layers read it.</summary>
    public bool isUserGuideUsed { get => EditorState.IsUserGuideUsed; set => EditorState.IsUserGuideUsed = value; }

    /// <summary>The user wants the ghosts shown.</summary>
    public bool isModelVisible = true;

    public bool UserGuidedCreationStarted;
    public bool UserGuidedModelOpened;
    public bool NewCreationStarted;
    public bool HasSuggestedUserGuideCreation;

    /// <summary>The user created an element since the current step began.</summary>
    public bool AShapeWasCreatedDuringThisStep;

    public bool IsUserGuideUsed => isUserGuideUsed;

    /// <summary>The guide panel component, or null before the editor is built.</summary>
    public static ModelAutoBuilder ModelAutoBuilder => SceneGraph.Current?.FindObjectsOfType<ModelAutoBuilder>(true).FirstOrDefault();

    private static Dictionary<int, GeneratedElement> GuideStore => GeneratedElementsManager.Instance.UserGuideElements;

    /// <summary>Whether the guide model has any element.</summary>
    public static bool HasGuideElements => GuideStore.Count > 0;

    /// <summary>
    /// After the open screen loaded a file: when the load put a model into the user-guide store, the guide is
    /// prepared on it (the first time when a new guided creation was asked for).
    /// </summary>
    public void EndOfPreparation(string modelName)
    {
        if (!ModelAutoBuilder.IsUpdatingUserGuide) return;
        Commands.ParameterSetter<Engine.Rendering.Color>.DeactivateRandomColor();
        var builder = ModelAutoBuilder;
        if (builder == null)
        {
            ModelAutoBuilder.IsUpdatingUserGuide = false;
            Log.Error("Unexpected no user guide panel");
            return;
        }
        bool firstTime = EditorState.Screens.LastFileAccessSceneType == FileAccessSceneType.NewCreationUsingUserGuide;
        builder.FinishPreparingGame(modelName, firstTime);
    }

    /// <summary>At the end of a load: a guide model in the user-guide store brings the guide back.</summary>
    public void ActivateUserGuideIfNeeded()
    {
        if (HasGuideElements) ActivateUserGuide();
    }

    public void ActivateUserGuide()
    {
        Commands.ParameterSetter<Engine.Rendering.Color>.DeactivateRandomColor();
        isUserGuideUsed = true;
        isModelVisible = true;
        var builder = ModelAutoBuilder;
        if (builder != null)
        {
            builder.isPanelDisplayed = true;
            builder.ShowReopenUserGuideButton = true;
        }
        HandleUserGuideVisibility();
    }

    /// <summary>A new creation, a creation opened from a tile or a model given: the guide is switched off and hidden.</summary>
    public void DeactivateUserGuide()
    {
        isUserGuideUsed = false;
        isModelVisible = false;
        var builder = ModelAutoBuilder;
        if (builder != null)
        {
            builder.Stop();
            builder.isPanelDisplayed = false;
            builder.ShowReopenUserGuideButton = false;
        }
        HandleUserGuideVisibility();
    }

    public void SetVisibleToTrue()
    {
        isModelVisible = true;
        HandleUserGuideVisibility();
    }

    public void SetVisibleToFalse()
    {
        isModelVisible = false;
        HandleUserGuideVisibility();
    }

    public void SwitchVisibility()
    {
        isModelVisible = !isModelVisible;
        HandleUserGuideVisibility();
    }

    /// <summary>Shows the ghosts, the reopen button and the panel as the flags say (each only while the guide model has elements).</summary>
    public void HandleUserGuideVisibility() => ModelAutoBuilder?.HandleUserGuideVisibility();

    /// <summary>While a help lesson plays or a screenshot is taken: the guide's panel and reopen button are hidden, the flags kept.</summary>
    public void HideModelTemporarily() => ModelAutoBuilder?.HideTemporarily();

    /// <summary>Shown: as the flags say. Hidden (a lesson starts): the ghosts, the panel and the reopen button go, the flags stay.</summary>
    public void UpdateUserGuideVisibility(bool visible)
    {
        if (visible)
        {
            HandleUserGuideVisibility();
            return;
        }
        HideModelTemporarily();
        GeneratedElementsTransformGetter.Instance.UserGuideGO?.SetActive(false);
    }

    /// <summary>Whether the create button should be pointed at: a guide step waits and nothing stands at its element's place.</summary>
    public bool ShouldHighlightPlusButton()
    {
        if (!isUserGuideUsed || AShapeWasCreatedDuringThisStep) return false;
        return !IsAShapeAtTheCurrentElementPosition();
    }

    /// <summary>Whether an element of the user's creation stands at the current guide element's place (no current element: taken).</summary>
    public bool IsAShapeAtTheCurrentElementPosition()
    {
        var current = ModelAutoBuilder?.CurrentElement;
        if (current == null) return true;
        var place = current.Position.RealCenterWorldPosition;
        foreach (var element in GeneratedElementsManager.Instance.GetActiveElements())
        {
            if (ReferenceEquals(element, current)) continue;
            if (System.Numerics.Vector3.DistanceSquared(element.Position.RealCenterWorldPosition, place) <= TakenPlaceSquaredDistance) return true;
        }
        return false;
    }

    /// <summary>Logs when the guide model is empty (a check for developers).</summary>
    public void CheckSomeUserGuideElements()
    {
        if (!HasGuideElements) Log.Error("Unexpected no user guide element. ModelName: " + (ModelAutoBuilder?.ModelName ?? ""));
    }

    /// <summary>The suggestion to start a guided creation is due: a first install that was not asked yet in this run.</summary>
    public bool ShouldSuggestUserGuide() => Services.Notifications.NotificationNeighbours.IsFirstInstall() && !HasSuggestedUserGuideCreation;

    /// <summary>
    /// Arms the suggestion: after a first lesson it comes 80 s later, when put off 15 s later. A suggestion already
    /// armed is replaced.
    /// </summary>
    public void SuggestToRebuildModelAfterSomeTime(bool firstTime)
    {
        var builder = ModelAutoBuilder;
        if (builder == null) return;
        float delay = firstTime ? durationBeforeToSuggestToStartAModelAfterAnimation : ModelAutoBuilder.postPoneSuggestionDuration;
        builder.CancelTimer(SuggestToRebuildModelTimerName);
        builder.StartTimer(SuggestToRebuildModelTimerName, delay, SuggestToRebuildModel);
    }

    public void CancelSuggestion() => ModelAutoBuilder?.CancelTimer(SuggestToRebuildModelTimerName);

    // Whether the user already chose what to make in this run, so that the suggestion would be in the way.
    private bool HasStartedSomethingInThisRun => NewCreationStarted || UserGuidedCreationStarted || UserGuidedModelOpened;

    /// <summary>The armed suggestion is due: outside the editor it waits 15 s more; a user who already started something is left alone.</summary>
    public void SuggestToRebuildModel()
    {
        var builder = ModelAutoBuilder;
        if (builder == null) return;
        if (!EditorState.IsInGame)
        {
            builder.PostPoneSuggestion();
            return;
        }
        var events = Services.CustomEventSender.Instance;
        events.SendStartUserGuidedCreationReached();
        if (HasStartedSomethingInThisRun)
        {
            events.SendStartUserGuidedCreationSkipped();
            return;
        }
        builder.StopRoutine(SuggestionRoutineName);
        builder.StartRoutine(AskWhenCalm(), SuggestionRoutineName);
    }

    // The question waits until no lesson plays, the editor shows and the user left the screen alone for a moment.
    private System.Collections.IEnumerator AskWhenCalm()
    {
        HasSuggestedUserGuideCreation = true;
        while (AnimationPlayer.Instance.isPlaying || !EditorState.IsInGame
               || !InputSystem.ClickChecker.Instance.WasNotDraggingOrTouchingDuringLastSeconds(ModelAutoBuilder.waitDurationAfterDraging))
            yield return null;
        if (HasStartedSomethingInThisRun) Services.CustomEventSender.Instance.SendStartUserGuidedCreationSkipped();
        else UI.Messages.MessagesManager.Instance.AskToStartNewUserGuidedCreation();
    }
}
