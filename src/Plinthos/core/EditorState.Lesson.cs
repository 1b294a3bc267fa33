using Plinthos.Engine.Core;
using System.Numerics;

namespace Plinthos.Core;

/// <summary>
/// The help lessons' half of the app's state: written by the lessons (help/), read below them. A lesson that
/// replays, a lesson being recorded, the guided creation and the tutorial's level are asked here; the lesson's
/// current step is asked through <see cref="Lesson"/>.
/// </summary>
public static partial class EditorState
{
    /// <summary>The tutorial level at which every step is done and the tutorial is off.</summary>
    public const int TutorialDoneLevel = 16;

    private static readonly AppStatic<bool> lessonPlaying = new(false);
    private static readonly AppStatic<bool> recordingLesson = new(false);
    private static readonly AppStatic<bool> userGuideUsed = new(false);
    private static readonly AppStatic<int> tutorialLevel = new(TutorialDoneLevel);
    private static readonly AppStatic<Func<IPlayedLesson>> lesson = new(null);

    /// <summary>True while a recorded help lesson replays. Written by the lesson player.</summary>
    public static bool IsLessonPlaying { get => lessonPlaying.Value; set => lessonPlaying.Value = value; }

    /// <summary>True while a help lesson is being recorded. Written by the lesson recorder.</summary>
    public static bool IsRecordingLesson { get => recordingLesson.Value; set => recordingLesson.Value = value; }

    /// <summary>True while the step-by-step guided creation is in use. Written by the user guide.</summary>
    public static bool IsUserGuideUsed { get => userGuideUsed.Value; set => userGuideUsed.Value = value; }

    /// <summary>The tutorial's current level; <see cref="TutorialDoneLevel"/> when it is off. Written by the tutorial.</summary>
    public static int TutorialLevel { get => tutorialLevel.Value; set => tutorialLevel.Value = value; }

    /// <summary>
    /// The lesson player as the lower layers see it: where its current step is and what it does. Before the
    /// lessons are connected it answers as a player with no lesson.
    /// </summary>
    public static IPlayedLesson Lesson => lesson.Value?.Invoke() ?? NoLesson.Instance;

    /// <summary>Where <see cref="Lesson"/> comes from; set by the lessons when the app starts.</summary>
    public static Func<IPlayedLesson> LessonSource { get => lesson.Value; set => lesson.Value = value; }

    private sealed class NoLesson : IPlayedLesson
    {
        public static readonly NoLesson Instance = new();

        public Vector2 ClickPosition => Vector2.Zero;

        public bool GetIsPlayingAndIfPlayingThenAlsoActionTypeAndElementId(out bool playing, out ActionType actionType, out int elementId)
        {
            playing = false;
            actionType = ActionType.Undefined;
            elementId = -1;
            return true;
        }

        public bool IsPlayingGetWorldPosition(out Vector3 worldPosition)
        {
            worldPosition = Vector3.Zero;
            return false;
        }

        public bool IsPlayingGetActionTypeAndNormalizedPosition(out bool playing, out ActionType actionType, out Vector2 normalizedPosition)
        {
            playing = false;
            actionType = ActionType.Undefined;
            normalizedPosition = Vector2.Zero;
            return true;
        }

        public bool IsPlayingNavigationAnimation() => false;

        public string GetLogs() => "";
    }
}
