using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;

namespace Plinthos.Help;

/// <summary>
/// Connects the lessons to what the editor raises for them (<see cref="LessonEvents"/>) and gives the lower
/// layers their view of the lesson that plays (<see cref="EditorState.Lesson"/>), once per app.
/// </summary>
public static class HelpEvents
{
    public static void Connect()
    {
        AppScope.OnReset(LessonEvents.Clear);
        EditorState.LessonSource = () => AnimationPlayer.Instance;
        LessonEvents.RecorderSource = () => AnimationStepsRecorder.Instance;
        LessonEvents.EndLesson = () => AnimationPlayer.Instance.TerminateHelpAnimation();
        LessonEvents.HighlightMainField = field => HelpButtonHighlighter.Instance.SetMainFieldToHighlight(field);
        LessonEvents.HighlightNavigationSwitcher = () => HelpButtonHighlighter.Instance.SetSelectedFieldAsNavigationSwitcher();
        LessonEvents.OfferButtonToTutorial = id => HelpTutoFieldDisplayer.Instance.PlayAnimationIfButtonIsForTutorial(id);
        LessonEvents.OfferButtonToLessonAuthor = TakeButtonForCurrentLesson;
        LessonEvents.ButtonClicked += id => HelpTutoFieldDisplayer.Instance.OnButtonClicked(id);
        LessonEvents.ShapeCreated += () => UserGuideManager.Instance.AShapeWasCreatedDuringThisStep = true;
        LessonEvents.ScreenCleared += () => HelpPanel()?.HideThings();
        LessonEvents.ScreenRestored += () => HelpPanel()?.RedisplayThings();
    }

    /// <summary>The lesson author asked for the next tapped button to become the current lesson's button.</summary>
    private static bool TakeButtonForCurrentLesson(ButtonId buttonId)
    {
        var controller = SceneGraph.Current?.FindObjectsOfType<AnimationControllerMB>(true).FirstOrDefault();
        if (controller == null || !controller.IsAssigningButtonOnNextClick) return false;
        controller.AssignButtonToCurrentAnimation(buttonId);
        controller.IsAssigningButtonOnNextClick = false;
        return true;
    }

    private static TutoHelpMB HelpPanel() => SceneGraph.Current?.FindObjectsOfType<TutoHelpMB>(true).FirstOrDefault();
}
