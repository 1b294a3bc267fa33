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
        LessonEvents.EndUserGuide = () => UserGuideManager.Instance.DeactivateUserGuide();
        LessonEvents.PrepareUserGuideOn = filename => UserGuideManager.Instance.EndOfPreparation(filename);
        LessonEvents.CloseHelp = () => SceneGraph.Current?.FindObjectOfType<TutoHelpMB>()?.CloseHelp();
        LessonEvents.TermsSaved += () => IntroductionManager.Instance.SetAfterSaveConfig();
        LessonEvents.ButtonClicked += id => HelpTutoFieldDisplayer.Instance.OnButtonClicked(id);
        LessonEvents.ShapeCreated += () => UserGuideManager.Instance.AShapeWasCreatedDuringThisStep = true;
        // The help's texts and the user guide's panel and reopen button go with a cleared screen and come back with it.
        LessonEvents.ScreenCleared += () =>
        {
            HelpPanel()?.HideThings();
            UserGuideManager.Instance.HideModelTemporarily();
        };
        LessonEvents.ScreenRestored += () =>
        {
            HelpPanel()?.RedisplayThings();
            // A lesson keeps the guide hidden until it ends.
            if (!AnimationPlayer.Instance.isPlaying) UserGuideManager.Instance.HandleUserGuideVisibility();
        };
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
