/*
 * Checks that the cube which opening help puts into an empty creation is handled by the undo
 * history like any other change. Both tests empty the creation, open and close the help panel, and
 * undo step by step while Creation lists what is there. The first reaches the empty state by
 * deleting the cube, the second by opening help before a new creation has received its first one.
 */
using Plinthos.Commands;
using Plinthos.Frame.Scene;
using Plinthos.Model;

namespace Plinthos.Tests.HelpLessons;

/// <summary>The cube the help panel starts an empty creation with is a step of the history.</summary>
public class HelpOverEmptyCreationTests
{
    /// <summary>
    /// Describes each active element by kind and position, in id order, so two moments can be
    /// compared as plain text. The ids themselves are left out, so a cube brought back under
    /// another id still compares equal.
    /// </summary>
    private static List<string> Creation() => GeneratedElementsManager.Instance.GetActiveElements().OrderBy(e => e.id)
        .Select(e => e.PrefabType + " " + e.PivotObject.Transform.Position).ToList();

    [Fact]
    public void Undo_after_help_opened_over_an_emptied_creation_never_leaves_two_cubes_and_undo_of_everything_gives_back_the_first_cube()
    {
        using var app = new TestApp().StartEditor();
        app.StepSeconds(1f);
        var first = Creation();
        Assert.Single(first);
        Assert.NotEmpty(SelectedElements.Instance.GetActiveSelectedElements());
        app.Click("DeleteSelectedElementsButton");
        app.StepSeconds(1f);
        Assert.Empty(Creation());

        app.Click("HelpButtonBottomLeft");
        app.StepSeconds(0.5f);
        var withHelpCube = Creation();
        Assert.Single(withHelpCube);
        app.Click(HelpPanelBuilder.CloseName);
        app.StepSeconds(0.5f);

        // A CommandIndex below zero means nothing is left to undo. The count is checked after
        // every undo, because two cubes could show up midway and be gone at the end.
        for (int i = 0; i < 5 && CommandsManager.Instance.CommandIndex >= 0; i++)
        {
            app.Undo();
            Assert.True(Creation().Count <= 1, "after undo " + (i + 1) + ": " + string.Join("; ", Creation()));
        }
        Assert.Equal(first, Creation());
        // Redoing everything must bring back the help cube, which works only if its creation is a
        // command in the history.
        for (int i = 0; i < 5 && !CommandsManager.Instance.IsLastCommand(); i++) app.Redo();
        Assert.Equal(withHelpCube, Creation());
        Assert.DoesNotContain(app.Errors, e => !e.StartsWith("Info:", StringComparison.Ordinal));
    }

    [Fact]
    public void Help_opened_in_the_half_second_before_a_new_creation_s_first_cube_makes_that_one_cube_and_no_other()
    {
        using var app = new TestApp().StartEditor();
        Plinthos.Frame.ScenesManager.Instance.MainMenuScene.NewCreation();
        // Two frames only: the new creation is already empty, but its first cube has not come yet.
        app.Step(2);
        Assert.Empty(Creation());
        int mark = app.ErrorMark;

        // The cube is still owed when the panel opens over the emptied creation.
        app.Click("HelpButtonBottomLeft");
        app.StepSeconds(1f);
        var cube = Assert.Single(GeneratedElementsManager.Instance.GetActiveElements());
        Assert.Equal(Plinthos.Core.Constants.FirstElementPosition, cube.Position.RealCenterWorldPosition);
        app.Click(HelpPanelBuilder.CloseName);
        app.StepSeconds(0.5f);

        // The new creation starts with its cube: undoing everything keeps it.
        var history = CommandsManager.Instance;
        // Undo stops at the start of the history with the cube still there, so the cube belongs to
        // the starting state and is not an undoable step.
        for (int i = 0; i < 5 && history.CommandIndex >= 0; i++) app.Undo(20);
        Assert.Single(Creation());
        Assert.DoesNotContain(app.Errors.Skip(mark), e => !e.StartsWith("Info:", StringComparison.Ordinal));
    }
}
