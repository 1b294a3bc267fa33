/*
 * Checks that a help lesson, once played and stopped, leaves no trace in the user's elements or
 * undo history. The test adds three elements to the cube the editor starts with, takes a text
 * snapshot of the scene and the history index, then plays a lesson and stops it. Snapshot and
 * index must both come out unchanged, and undo and redo must then walk over the user's own steps.
 */
using System.Numerics;
using Plinthos.Commands;
using Plinthos.Commands.Creation;
using Plinthos.Engine.Scene;
using Plinthos.Help;
using Plinthos.Model;
using Plinthos.Tools;

namespace Plinthos.Tests.Commands;

/// <summary>The user's history around a help lesson: what the lesson did stays out of it.</summary>
public class HistoryAfterLessonTests
{
    private static AnimationControllerMB Controller => SceneGraph.Current.FindObjectsOfType<AnimationControllerMB>(true).First();

    /// <summary>
    /// Turns each element that is present and not flagged isRemoved into text, so two snapshots
    /// compare by value even after undo and redo. Sorting by id keeps storage order out of the
    /// comparison.
    /// </summary>
    private static List<string> Creation() => GeneratedElementsManager.Instance.Elements.Values.Where(e => e != null && !e.isRemoved)
        .OrderBy(e => e.id).Select(e => e.id + " " + e.PrefabType + " " + e.PivotObject.Transform.Position).ToList();

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(13)]
    public void Undo_and_redo_of_everything_after_a_stopped_lesson_give_back_the_users_creation(int lesson)
    {
        using var app = new TestApp(returningUser: true).StartEditor();
        app.StepSeconds(0.5f);
        for (int i = 0; i < 3; i++)
        {
            CreateElementsFactory.Instance.CreateCreateElementCommand(new Vector2(400 + 200 * i, 360), true);
            app.StepSeconds(0.6f);
        }
        var made = Creation();
        int done = CommandsManager.Instance.CommandIndex;

        app.Click("HelpButtonBottomLeft");
        app.StepSeconds(0.5f);
        Controller.CurrentAnimationIndex = lesson;
        Controller.PlayAnimationButton();
        app.StepSeconds(3f);
        Assert.True(TestApp.LessonPlays);
        Controller.StopAnimation();
        app.StepSeconds(1f);
        Assert.Equal(made, Creation());

        // A delete tap on nothing changes nothing, and the history walks back and forth over the user's own steps.
        ToolModeSelector.Instance.SetToolType(ToolModeType.Delete);
        app.StepSeconds(0.5f);
        app.Tap(new Vector2(100, 650));
        app.StepSeconds(0.5f);
        Assert.Equal(done, CommandsManager.Instance.CommandIndex);
        // The cap of 20 ends the loop if the index stops falling, so a stuck history fails at the
        // next assertion instead of hanging.
        for (int i = 0; i < 20 && CommandsManager.Instance.CommandIndex >= 0; i++) { CommandsManager.Instance.Undo(); app.StepSeconds(1f); }
        // The lowest id belongs to the starting cube, which has no undoable step here, so it alone
        // is left.
        Assert.Equal(made.Take(1), Creation());
        for (int i = 0; i < 20 && !CommandsManager.Instance.IsLastCommand(); i++) { CommandsManager.Instance.Redo(); app.StepSeconds(1f); }
        Assert.Equal(made, Creation());
    }
}
