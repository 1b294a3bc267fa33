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
    public static Action EndLesson;

    /// <summary>The help highlight is to point at this field (by its name) as the main one.</summary>
    public static Action<string> HighlightMainField;

    /// <summary>The help highlight's selected field is the navigation switcher.</summary>
    public static Action HighlightNavigationSwitcher;

    /// <summary>
    /// A button was tapped in normal use: the tutorial may take it to play its lesson. True when it did, and the
    /// button's own action is not run.
    /// </summary>
    public static Func<ButtonId, bool> OfferButtonToTutorial;

    /// <summary>
    /// A button was tapped: the lesson author's panel may be waiting for a button to give the current lesson.
    /// True when it took it, and the tap goes no further.
    /// </summary>
    public static Func<ButtonId, bool> OfferButtonToLessonAuthor;

    /// <summary>A button's action ran in normal use: the tutorial and help hear of it.</summary>
    public static event Action<ButtonId> ButtonClicked;

    /// <summary>The user created an element (the guided creation counts it for its current step).</summary>
    public static event Action ShapeCreated;

    /// <summary>The interface cleared the screen: the help panel hides its extras.</summary>
    public static event Action ScreenCleared;

    /// <summary>The interface brought the screen back: the help panel shows its extras again.</summary>
    public static event Action ScreenRestored;

    public static void RaiseButtonClicked(ButtonId buttonId) => ButtonClicked?.Invoke(buttonId);

    public static void RaiseShapeCreated() => ShapeCreated?.Invoke();

    public static void RaiseScreenCleared() => ScreenCleared?.Invoke();

    public static void RaiseScreenRestored() => ScreenRestored?.Invoke();

    /// <summary>Forgets every subscriber and hook (a new app connects its own).</summary>
    public static void Clear()
    {
        EndLesson = null;
        HighlightMainField = null;
        HighlightNavigationSwitcher = null;
        OfferButtonToTutorial = null;
        OfferButtonToLessonAuthor = null;
        ButtonClicked = null;
        ShapeCreated = null;
        ScreenCleared = null;
        ScreenRestored = null;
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
