using System.Numerics;
using Plinthos.Commands;
using Plinthos.Engine.Scene;
using Plinthos.Help;
using Plinthos.Model;
using Plinthos.Parameters;

namespace Plinthos.Tests.HelpLessons;

/// <summary>
/// Gestures on the scene (a line drawn in the line mode, an element or camera drag, two-finger pinches and pans) are
/// recorded through the real input and replayed in the help world; and a lesson never hangs on a step it cannot place.
/// </summary>
[Collection("App")]
public sealed class RecordedGestureLessonsTests
{
    private static void Replay(TestApp app, ButtonId button, AnimationInitialState initial, List<RecordedAction> steps, Action probe) =>
        PanelGestureLessonsTests.Replay(app, button, initial, steps, probe);

    [Fact]
    public void A_lesson_that_presses_a_switch_with_no_field_on_screen_plays_the_switch_and_goes_on_to_its_end()
    {
        using var app = Plinthos.Tests.NewUser.SelectionPanelsTests.NewCreation();
        HelpButtonHighlighter.Instance.SetSelectField(ButtonId.CreateElementThenEditButton, false);
        var initial = AnimationInitialState.SaveInitialState();
        AnimationRecorder.Instance.StartRecording();
        app.Click("CreateElementThenEditButtonR");
        app.StepSeconds(0.5f);
        // The direct-or-line switch has no field of its own: its action is reached through the buttons' table.
        UI.GameSceneButtonsMB.Current.ButtonClick(ButtonId.CreationDirectOrAsLineTypeSwitcher);
        app.StepSeconds(0.5f);
        Assert.True(CreationTypesManager.Instance.CreationTypeIsDirect);
        app.Click("CreateElementButton");
        app.StepSeconds(1f);
        var steps = AnimationStepsRecorder.Instance.RecordedActions.ToList();
        AnimationRecorder.Instance.StopRecording();
        Assert.Contains(steps, x => x is ButtonClickRecordedAction b && b.ButtonId == ButtonId.CreationDirectOrAsLineTypeSwitcher);
        var userIds = GeneratedElementsManager.Instance.Elements.Values.Where(e => !e.isRemoved).Select(e => e.id).ToHashSet();

        bool switched = false;
        int first = -1, most = 0;
        Replay(app, ButtonId.CreateElementThenEditButton, initial, steps, () =>
        {
            switched |= CreationTypesManager.Instance.CreationTypeIsDirect;
            int count = GeneratedElementsManager.Instance.Elements.Values.Count(e => !e.isRemoved && !e.IsADuplicate);
            if (first < 0) first = count;
            most = Math.Max(most, count);
        });
        Assert.True(switched);
        Assert.Equal(1, most - first);
        Assert.True(GeneratedElementsManager.Instance.UseNormalElements);
        Assert.Equal(userIds, GeneratedElementsManager.Instance.Elements.Values.Where(e => !e.isRemoved).Select(e => e.id).ToHashSet());
    }

    private sealed class FailingStep : RecordedAction
    {
        public FailingStep() : base(RecordedType.Click, 0f, ActionType.TouchAction) { }
        public override bool GetNormalizedPosition(out Vector2 normalizedPosition, out bool isRightThumb)
        {
            normalizedPosition = new Vector2(0.5f, 0.5f);
            isRightThumb = true;
            return true;
        }
        public override void Play() => throw new InvalidOperationException("step failed");
    }

    [Fact]
    public void A_step_that_fails_ends_the_lesson_and_gives_the_users_world_back()
    {
        using var app = Plinthos.Tests.NewUser.SelectionPanelsTests.NewCreation();
        var cube = Assert.Single(GeneratedElementsManager.Instance.Elements.Values);
        var controller = SceneGraph.Current.FindObjectsOfType<AnimationControllerMB>(true).First();
        var lesson = HelpAnimationsManager.Instance.Animations[1];
        lesson.RecordedActions.Insert(0, new FailingStep());
        try
        {
            controller.CurrentAnimationIndex = 1;
            controller.PlayAnimationButton();
            Assert.True(AnimationPlayer.Instance.isPlaying);
            for (int i = 0; i < 600 && AnimationPlayer.Instance.isPlaying; i++) app.Step();
        }
        finally
        {
            lesson.RecordedActions.RemoveAt(0);
        }
        Assert.False(AnimationPlayer.Instance.isPlaying);
        Assert.True(GeneratedElementsManager.Instance.UseNormalElements);
        Assert.Same(cube, Assert.Single(GeneratedElementsManager.Instance.Elements.Values, e => !e.isRemoved));
        Assert.Contains(Engine.Core.Log.Errors, e => e.Contains("The help lesson stopped on a failing step"));
    }

    [Fact]
    public void A_recording_made_in_the_users_world_keeps_the_users_undo_history()
    {
        using var s = new Plinthos.Tests.Selection.SelectionScene();
        var (a, b) = (s.Cubes[0], s.Cubes[1]);
        Assert.False(Constants.AllowRecordAnimation);
        s.Click(a).Wait();
        UI.GameSceneButtonsMB.Current.ButtonClick(ButtonId.DeleteSelectedElements);
        s.App.StepSeconds(1f);
        Assert.True(a.isRemoved);
        var history = CommandsManager.Instance;
        int before = history.Commands.Count;
        Assert.True(history.ShouldUndoBeDisplayed());

        HelpButtonHighlighter.Instance.SetSelectField(ButtonId.DeleteSelectedElements, false);
        AnimationRecorder.Instance.StartRecording();
        Assert.Equal(before, history.Commands.Count);
        s.Click(b).Wait();
        UI.GameSceneButtonsMB.Current.ButtonClick(ButtonId.DeleteSelectedElements);
        s.App.StepSeconds(1f);
        AnimationRecorder.Instance.StopRecording();
        Assert.True(b.isRemoved);

        // The deletion made before the recording is still in the history: undoing far enough brings that cube back too.
        Assert.True(history.Commands.Count > before);
        for (int i = 0; i < 8 && a.isRemoved; i++)
        {
            UI.GameSceneButtonsMB.Current.ButtonClick(ButtonId.UndoButton);
            s.App.StepSeconds(1f);
        }
        Assert.False(b.isRemoved);
        Assert.False(a.isRemoved);
    }
}
