/*
 * Holds the button action table to its rules in two ways. The table that RunModeActionSpecificator
 * fills is compared, id by id, with its two lists of ids that lack an action. A freshly built
 * table then shows how registering and running behave.
 */
using System.Numerics;
using Plinthos.UI;

namespace Plinthos.Tests.Buttons;

public sealed class ButtonActionTableTests
{
    [Fact]
    public void Every_button_id_has_an_action_in_the_table_unless_it_is_listed_as_having_none_or_coming_later()
    {
        using var app = new TestApp();
        var table = RunModeActionSpecificator.Instance.Actions;
        foreach (var id in Enum.GetValues<ButtonId>())
        {
            bool listed = RunModeActionSpecificator.NoActionIds.Contains(id) || RunModeActionSpecificator.LaterIds.Contains(id);
            // Exactly one side may hold: an id both registered and listed fails just as one that
            // is neither.
            Assert.True(table.Has(id) != listed, id + (listed ? " is listed as having no action but has one" : " has no action and is not listed"));
        }
    }

    [Fact]
    public void An_id_takes_one_action_and_runs_it_with_the_amount()
    {
        var table = new ButtonActionTable();
        var seen = new List<(ButtonId, Vector2)>();
        table.Register(ButtonId.UndoButton, a => seen.Add((ButtonId.UndoButton, a)));
        table.Register(a => seen.Add((ButtonId.MoveUp, a)), ButtonId.MoveUp, ButtonId.MoveDown);
        Assert.Throws<InvalidOperationException>(() => table.Register(ButtonId.MoveDown, _ => { }));

        Assert.True(table.TryRun(ButtonId.UndoButton, new Vector2(2f, 3f)));
        Assert.True(table.TryRun(ButtonId.MoveDown, Vector2.One));
        Assert.False(table.TryRun(ButtonId.RedoButton, Vector2.Zero));
        // MoveDown ran the shared action, which records MoveUp, so the refused registration did
        // not replace it.
        Assert.Equal(new[] { (ButtonId.UndoButton, new Vector2(2f, 3f)), (ButtonId.MoveUp, Vector2.One) }, seen);
    }
}
