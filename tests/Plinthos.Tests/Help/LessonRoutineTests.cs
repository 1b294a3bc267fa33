using Plinthos.Help;

namespace Plinthos.Tests.HelpLessons;

/// <summary>What the step routine of a playing lesson does to the editor around the steps.</summary>
public sealed class LessonRoutineTests
{
    [Fact]
    public void The_energy_bar_steps_aside_while_a_lesson_plays_and_comes_back_after()
    {
        using var app = new TestApp().StartEditor();
        var bar = app.InGameManager.EnergyBarGO;
        Assert.True(bar.ActiveSelf);
        HelpLessonsTests.WriteLocalLessons(HelpLessonsTests.Lesson(ButtonId.UndoButton,
            new ButtonClickRecordedAction(ButtonId.UndoButton), new ButtonClickRecordedAction(ButtonId.CloseParameterButton),
            new ButtonClickRecordedAction(ButtonId.RedoButton)));

        HelpLessonsTests.Controller.PlayAnimationButton();
        app.Step(3);
        Assert.True(TestApp.LessonPlays);
        Assert.False(bar.ActiveSelf);
        // The steps' own presses leave it hidden too, a close button's among them.
        int frames = 0;
        while (TestApp.LessonPlays && frames++ < 3000)
        {
            Assert.False(bar.ActiveSelf, "shown at step " + AnimationPlayer.Instance.LastStepCount);
            app.Step();
        }
        Assert.True(AnimationPlayer.Instance.LastStepCount >= 3);
        Assert.False(TestApp.LessonPlays);
        Assert.True(bar.ActiveSelf);
    }
}
