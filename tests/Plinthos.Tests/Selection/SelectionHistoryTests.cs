/*
 * Checks how selection taps are stored as commands and how Undo and Redo group them. Taps made
 * through SelectionScene each add a command, while one Undo or Redo moves over a whole run of
 * selections. CommandIndex shows where the history stands, and SelectionScene.Selected shows what
 * that did to the elements.
 */
using Plinthos.Commands;
using Plinthos.Model;

namespace Plinthos.Tests.Selection;

/// <summary>Taps that change the selection, as steps of the history: a run of selections is one step, a deselection its own.</summary>
public class SelectionHistoryTests
{
    /// <summary>
    /// CommandIndex is zero-based and is -1 with nothing applied, so adding one gives the number of
    /// applied commands.
    /// </summary>
    private static int StoredCommands => CommandsManager.Instance.CommandIndex + 1;

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.1f)]
    [InlineData(0f)]
    public void Five_taps_selecting_five_elements_are_five_commands_undone_by_one_press(float pause)
    {
        using var s = new SelectionScene(5);
        int stored = StoredCommands;
        foreach (var cube in s.Cubes)
        {
            s.Click(cube);
            s.App.StepSeconds(pause);
            Assert.Equal(new[] { cube.id }, SelectionScene.Selected);
        }
        Assert.Equal(stored + 5, StoredCommands);

        CommandsManager.Instance.Undo();
        s.Wait();
        Assert.Empty(SelectionScene.Selected);
        // All five commands are undone together: with stored = 0 the index goes from 4 back to -1.
        Assert.Equal(stored - 1, CommandsManager.Instance.CommandIndex);

        CommandsManager.Instance.Redo();
        s.Wait();
        // Redo replays the whole run, so the selection ends on the last cube tapped.
        Assert.Equal(new[] { s.Cubes[4].id }, SelectionScene.Selected);
    }

    [Fact]
    public void A_tap_on_empty_space_after_a_selection_is_undone_on_its_own()
    {
        using var s = new SelectionScene();
        s.Click(s.Cubes[0]).Wait().Click(s.Cubes[1]).Wait().Click(SelectionScene.EmptySky).Wait();
        Assert.Empty(SelectionScene.Selected);

        CommandsManager.Instance.Undo();
        s.Wait();
        Assert.Equal(new[] { s.Cubes[1].id }, SelectionScene.Selected);

        // The selections before it are the next step.
        CommandsManager.Instance.Undo();
        s.Wait();
        Assert.Empty(SelectionScene.Selected);
        Assert.Equal(-1, CommandsManager.Instance.CommandIndex);

        CommandsManager.Instance.Redo();
        s.Wait();
        Assert.Equal(new[] { s.Cubes[1].id }, SelectionScene.Selected);
        CommandsManager.Instance.Redo();
        s.Wait();
        Assert.Empty(SelectionScene.Selected);
    }
}
