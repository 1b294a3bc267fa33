/*
 * Checks the time limits on selecting and how the resulting commands are stored and undone. The
 * first test calls the command factory directly, while the others go through clicks in a
 * SelectionScene, where double taps are recognised. Simulated time moves only when the app is
 * stepped, so the pauses between actions decide each outcome.
 */
using Plinthos.Commands;
using Plinthos.Model;

namespace Plinthos.Tests.Selection;

/// <summary>
/// How quick selection taps and their history behave: a tap is refused only by the select form's wait,
/// a second tap on the same element soon after is a double tap, and neighbouring selection changes are
/// one step of the history.
/// </summary>
public class SelectionTimingTests
{
    /// <summary>
    /// Turns the zero-based index of the last applied command into a count, giving 0 when the index
    /// is -1.
    /// </summary>
    private static int StoredCommands => CommandsManager.Instance.CommandIndex + 1;

    [Fact]
    public void The_select_form_refuses_a_second_select_within_0_35_s_of_the_last_one()
    {
        using var s = new SelectionScene();
        var factory = UpdateSelectionCommandFactory.Instance;
        int stored = StoredCommands;

        factory.CreateSelectObjectCommand(SelectionScene.OffHandles(s.Cubes[0]));
        Assert.Equal(new[] { s.Cubes[0].id }, SelectionScene.Selected);
        s.App.StepSeconds(0.2f);
        factory.CreateSelectObjectCommand(SelectionScene.OffHandles(s.Cubes[1]));
        Assert.Equal(new[] { s.Cubes[0].id }, SelectionScene.Selected);
        Assert.Equal(stored + 1, StoredCommands);

        s.App.StepSeconds(0.2f);
        // This comes 0.4 s after the accepted select but only 0.2 s after the refused one. It is
        // accepted, so a refused attempt does not restart the 0.35 s wait.
        factory.CreateSelectObjectCommand(SelectionScene.OffHandles(s.Cubes[1]));
        Assert.Equal(new[] { s.Cubes[1].id }, SelectionScene.Selected);
        Assert.Equal(stored + 2, StoredCommands);
    }

    [Fact]
    public void A_second_tap_on_the_same_element_0_2_s_later_is_a_double_tap_and_enters_no_history()
    {
        using var s = new SelectionScene();
        int stored = StoredCommands;

        s.Click(s.Cubes[0]);
        // The click's own frames add to this pause, which brings the second tap to roughly 0.2 s
        // after the first.
        s.App.StepSeconds(0.1f);
        s.Click(s.Cubes[0]);

        Assert.Equal(new[] { s.Cubes[0].id }, SelectionScene.Selected);
        // Only the first tap added a command; the second neither deselected the cube nor entered
        // the history.
        Assert.Equal(stored + 1, StoredCommands);
    }

    [Fact]
    public void Neighbouring_selections_are_one_step_of_the_history_and_a_deselection_another()
    {
        using var s = new SelectionScene();
        s.Click(s.Cubes[0]).Wait().Click(s.Cubes[1]).Wait().Click(SelectionScene.EmptySky).Wait();
        Assert.Empty(SelectionScene.Selected);

        CommandsManager.Instance.Undo();
        s.Wait();
        CommandsManager.Instance.Undo();
        Assert.Empty(SelectionScene.Selected);
        // Two undos cover three commands: the first takes back the deselection, the second both
        // selections.
        Assert.Equal(-1, CommandsManager.Instance.CommandIndex);

        s.Wait();
        CommandsManager.Instance.Redo();
        s.Wait();
        CommandsManager.Instance.Redo();
        Assert.Empty(SelectionScene.Selected);
    }
}
