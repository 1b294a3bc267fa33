using Plinthos.Engine.Core;
using System.Numerics;

namespace Plinthos.Core;

/// <summary>
/// What the editor tells the help lessons, and the few things it asks them to do. The tools, the input and the
/// interface raise these and never call the lessons themselves; the lessons connect them when the app starts,
/// and a new app starts with none (nothing is recorded, highlighted or taken).
/// </summary>
public static class LessonEvents
{
    private static readonly AppStatic<Func<ILessonRecorder>> recorder = new(null);

    /// <summary>The recorder of the lesson being recorded; one that records nothing before the lessons are connected.</summary>
    public static ILessonRecorder Recorder => recorder.Value?.Invoke() ?? NoRecorder.Instance;

    /// <summary>Where <see cref="Recorder"/> comes from; set by the lessons when the app starts.</summary>
    public static Func<ILessonRecorder> RecorderSource { get => recorder.Value; set => recorder.Value = value; }

    /// <summary>The lesson that plays is to end now (the editor screen went away, or the user left it).</summary>
    private static readonly AppStatic<Action> endLessonSlot = new();
    public static Action EndLesson { get => endLessonSlot.Value; set => endLessonSlot.Value = value; }

    /// <summary>The help highlight is to point at this field (by its name) as the main one.</summary>
    private static readonly AppStatic<Action<string>> highlightMainFieldSlot = new();
    public static Action<string> HighlightMainField { get => highlightMainFieldSlot.Value; set => highlightMainFieldSlot.Value = value; }

    /// <summary>The help highlight's selected field is the navigation switcher.</summary>
    private static readonly AppStatic<Action> highlightNavigationSwitcherSlot = new();
    public static Action HighlightNavigationSwitcher { get => highlightNavigationSwitcherSlot.Value; set => highlightNavigationSwitcherSlot.Value = value; }

    /// <summary>
    /// A button was tapped in normal use: the tutorial may take it to play its lesson. True when it did, and the
    /// button's own action is not run.
    /// </summary>
    private static readonly AppStatic<Func<ButtonId, bool>> offerButtonToTutorialSlot = new();
    public static Func<ButtonId, bool> OfferButtonToTutorial { get => offerButtonToTutorialSlot.Value; set => offerButtonToTutorialSlot.Value = value; }

    /// <summary>
    /// A button was tapped: the lesson author's panel may be waiting for a button to give the current lesson.
    /// True when it took it, and the tap goes no further.
    /// </summary>
    private static readonly AppStatic<Func<ButtonId, bool>> offerButtonToLessonAuthorSlot = new();
    public static Func<ButtonId, bool> OfferButtonToLessonAuthor { get => offerButtonToLessonAuthorSlot.Value; set => offerButtonToLessonAuthorSlot.Value = value; }

    /// <summary>The guided creation is to stop (another creation is opened or handed out).</summary>
    private static readonly AppStatic<Action> endUserGuideSlot = new();
    public static Action EndUserGuide { get => endUserGuideSlot.Value; set => endUserGuideSlot.Value = value; }

    /// <summary>A creation file was opened (its name): when it went to the guided creation, the guide starts on it.</summary>
    private static readonly AppStatic<Action<string>> prepareUserGuideOnSlot = new();
    public static Action<string> PrepareUserGuideOn { get => prepareUserGuideOnSlot.Value; set => prepareUserGuideOnSlot.Value = value; }

    /// <summary>The help panel is to close (an exercise takes the whole screen).</summary>
    private static readonly AppStatic<Action> closeHelpSlot = new();
    public static Action CloseHelp { get => closeHelpSlot.Value; set => closeHelpSlot.Value = value; }

    /// <summary>A button's action ran in normal use: the tutorial and help hear of it.</summary>
    private static readonly AppStatic<Action<ButtonId>> buttonClickedSlot = new();
    public static event Action<ButtonId> ButtonClicked { add => buttonClickedSlot.Value += value; remove => buttonClickedSlot.Value -= value; }

    /// <summary>The user created an element (the guided creation counts it for its current step).</summary>
    private static readonly AppStatic<Action> shapeCreatedSlot = new();
    public static event Action ShapeCreated { add => shapeCreatedSlot.Value += value; remove => shapeCreatedSlot.Value -= value; }

    /// <summary>The user accepted the terms and they were saved: the introduction moves on.</summary>
    private static readonly AppStatic<Action> termsSavedSlot = new();
    public static event Action TermsSaved { add => termsSavedSlot.Value += value; remove => termsSavedSlot.Value -= value; }

    /// <summary>The interface cleared the screen: the help panel hides its extras.</summary>
    private static readonly AppStatic<Action> screenClearedSlot = new();
    public static event Action ScreenCleared { add => screenClearedSlot.Value += value; remove => screenClearedSlot.Value -= value; }

    /// <summary>The interface brought the screen back: the help panel shows its extras again.</summary>
    private static readonly AppStatic<Action> screenRestoredSlot = new();
    public static event Action ScreenRestored { add => screenRestoredSlot.Value += value; remove => screenRestoredSlot.Value -= value; }

    public static void RaiseButtonClicked(ButtonId buttonId) => buttonClickedSlot.Value?.Invoke(buttonId);

    public static void RaiseShapeCreated() => shapeCreatedSlot.Value?.Invoke();

    public static void RaiseTermsSaved() => termsSavedSlot.Value?.Invoke();

    public static void RaiseScreenCleared() => screenClearedSlot.Value?.Invoke();

    public static void RaiseScreenRestored() => screenRestoredSlot.Value?.Invoke();

    /// <summary>Forgets every subscriber and hook (a new app connects its own).</summary>
    public static void Clear()
    {
        EndLesson = null;
        HighlightMainField = null;
        HighlightNavigationSwitcher = null;
        OfferButtonToTutorial = null;
        OfferButtonToLessonAuthor = null;
        EndUserGuide = null;
        PrepareUserGuideOn = null;
        CloseHelp = null;
        termsSavedSlot.Value = null;
        buttonClickedSlot.Value = null;
        shapeCreatedSlot.Value = null;
        screenClearedSlot.Value = null;
        screenRestoredSlot.Value = null;
    }

    private sealed class NoRecorder : ILessonRecorder
    {
        public static readonly NoRecorder Instance = new();

        public void RecordAction(ActionType actionType, Vector2 screenPosition) { }
        public void RecordAction(ActionType actionType, Vector2 screenPosition, Vector2 amount) { }
        public void RecordAction(ActionType actionType, Vector3 worldPosition, Vector2 amount) { }
        public void RecordAction(ActionType actionType, Vector3 worldPosition) { }
        public void RecordAction(ActionType actionType, Vector3 worldPosition, float amount) { }
        public void RecordButtonPressed(float value, ActionType actionType) { }
        public void RecordEndOfButtonPressed() { }
        public void RecordUpdateCreationTargetPosition(Vector2 screenPosition) { }
        public void RecordElementCreationFromCreateAsLine(Vector3 worldPosition, int elementId, int elementParentId) { }
        public void RecordParentingConnectionSelected(int touchedConnectionId, Vector3 worldPosition) { }
        public void RecordDuplicateSideSelected(Vector3 worldPosition, int sideId) { }
        public void RecordHueChanged(float hue) { }
        public void RecordChangePrefabType(PrefabType prefabType) { }
        public void RecordClick(Vector2 screenPosition) { }
        public void RecordButtonClick(ButtonId buttonId) { }
        public void RecordButtonClickWithAmount(ButtonId buttonId, float amount) { }
        public void RecordButtonClickWithAmount(ButtonId buttonId, Vector2 amount) { }
        public void Record2FingersAction(ActionType actionType, Vector2 position1, Vector2 position2, Vector2 amount) { }
        public void SavePosition(ActionType actionType, Vector2 position) { }
        public void SaveNavigationStartDraggingInfo(ActionType actionType, Vector2 position) { }
        public void RecordDragAction(ActionType actionType, Vector2 amount) { }
        public void RecordEndOfDraggingAction(ActionType actionType, Vector2 screenPosition) { }
    }
}
