/*
 * Selects the only cube, enters the duplicate view by its button id and checks the six live copies
 * and the info text.
 */
using Plinthos.Model;
using Plinthos.Tests.Selection;
using Plinthos.UI;

namespace Plinthos.Tests.Interface;

/// <summary>The duplicate view names what it shows: the see-through copies around the selection.</summary>
public class DuplicateViewTitleTests
{
    [Fact]
    public void The_duplicate_view_asks_for_a_touch_on_one_of_the_see_through_copies_it_shows()
    {
        using var s = new SelectionScene(1);
        s.Click(s.Cubes[0]).Wait();
        GameSceneButtonsMB.Current.ButtonClick(ButtonId.ElementDuplicated);
        s.App.StepSeconds(0.5f);

        Assert.Equal(6, GeneratedElementsManager.Instance.Elements.Values.Count(e => e.IsADuplicate && !e.isRemoved));
        // The text holds line breaks, which are turned into spaces so it compares as one line.
        Assert.Equal("1 element selected Touch a see-through copy to duplicate", InfoManager.Instance.GetMouseModeInfoText().Replace(Environment.NewLine, " "));
    }
}
