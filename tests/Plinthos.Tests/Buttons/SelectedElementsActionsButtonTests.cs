/*
 * Checks that the actions button of a selected element hides its panel on the first click and
 * shows it again on the second. The scene selects one cube by a click, since the panel belongs to
 * the selection, and the selection must survive both clicks.
 */
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Tests.Selection;
using Plinthos.UI;

namespace Plinthos.Tests.Buttons;

/// <summary>The "…" button of the selected elements switches their actions panel off and on again.</summary>
public class SelectedElementsActionsButtonTests
{
    [Fact]
    public void The_dots_button_switches_the_actions_panel_and_never_says_the_tool_is_to_come()
    {
        using var s = new SelectionScene(1);
        s.App.HaveTutorialLevel(16);
        s.Click(s.Cubes[0]).Wait();
        Assert.Single(SelectionScene.Selected);
        var menu = s.App.Scene.FindObjectsOfType<InGameToolsMenu>(true).Single();
        Assert.True(menu.SelectedElementsActionsPanelIsVisible);
        // Taken after the selection, so only errors from the two button clicks are counted.
        int mark = s.App.ErrorMark;
        int toCome = 0;
        // Counts announcements of unfinished features; a working button must raise none.
        ComesLater.FeatureTapped += _ => toCome++;

        s.App.Click(ButtonsRelatedToSelectionsPositionsComputer.ActionsButtonName);
        Assert.False(menu.SelectedElementsActionsPanelIsVisible);
        Assert.Null(s.App.Scene.FindActive(FieldNames.SelectedElementsActionsPanel));
        s.App.Click(ButtonsRelatedToSelectionsPositionsComputer.ActionsButtonName);
        Assert.True(menu.SelectedElementsActionsPanelIsVisible);
        Assert.NotNull(s.App.Scene.FindActive(FieldNames.SelectedElementsActionsPanel));

        Assert.Equal(0, toCome);
        Assert.Empty(s.App.ErrorsSince(mark));
        Assert.Single(SelectionScene.Selected);
    }
}
