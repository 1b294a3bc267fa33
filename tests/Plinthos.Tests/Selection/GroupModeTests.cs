/*
 * Clicks through the tool selector and then reads the static button handler that the selection
 * modes share, together with the button lists of the mouse mode. The handler may be expanded or
 * collapsed when a test begins, so the tests that depend on its state first bring it to a known
 * one. From there they follow the flag through re-clicks and through a visit to another mode.
 */
using Plinthos.Tools;

namespace Plinthos.Tests.Selection;

/// <summary>The selection modes' group: which of its buttons show, and the selection mode used last.</summary>
public class GroupModeTests
{
    private static ToolMode Mouse => ToolModesManager.Instance.GetToolMode(ToolModeType.MouseSelection);

    /// <summary>
    /// The same call has two effects: made while the mouse mode is current it is a re-click and
    /// flips the extra buttons, made from another mode it only enters the mouse mode.
    /// </summary>
    private static void ClickMouseMode() =>
        ToolModeSelector.Instance.SetToolType(ToolModeType.MouseSelection, false, false, false, false);

    [Fact]
    public void Each_reclick_of_the_mouse_mode_shows_or_hides_the_groups_extra_buttons()
    {
        using var s = new SelectionScene(count: 0);
        var group = UpdateSelectionMode.GroupModeButtonsHandler;
        // One extra click collapses a group that was already expanded, so the checks below start
        // from the short list.
        if (group.IsDisplayingAllButtonsOfThisCategory) ClickMouseMode();
        Assert.False(group.IsDisplayingAllButtonsOfThisCategory);
        Assert.Equal(new[] { "NoButton" }, group.GetFieldsToDisplay());
        Assert.Contains("NoButton", Mouse.GetUIFieldsNames());

        ClickMouseMode();
        Assert.True(group.IsDisplayingAllButtonsOfThisCategory);
        Assert.Equal(new[] { "NoButton", "MouseModeButtonB" }, group.GetFieldsToDisplay());
        var fields = Mouse.GetUIFieldsNames();
        Assert.Contains("MouseModeButtonB", fields);
        // Equal counts mean that no field name is listed twice once the group's buttons are merged
        // in.
        Assert.Equal(fields.Count, fields.Distinct().Count());

        ClickMouseMode();
        Assert.False(group.IsDisplayingAllButtonsOfThisCategory);
        Assert.Equal(new[] { "NoButton" }, group.GetFieldsToDisplay());
    }

    [Fact]
    public void The_groups_state_survives_other_modes_and_activation_makes_the_selection_mode_its_last()
    {
        using var s = new SelectionScene(count: 0);
        var group = UpdateSelectionMode.GroupModeButtonsHandler;
        if (!group.IsDisplayingAllButtonsOfThisCategory) ClickMouseMode();
        Assert.True(group.IsDisplayingAllButtonsOfThisCategory);

        ToolModeSelector.Instance.SetToolType(ToolModeType.CreateElements, false, false, false, false);
        s.App.Step();
        Assert.True(group.IsDisplayingAllButtonsOfThisCategory);
        Assert.Equal(ToolModeType.MouseSelection, group.LastMode);

        // The current mode is CreateElements here, so this click must leave the flag true; a flip
        // would make it false.
        ClickMouseMode();
        Assert.True(group.IsDisplayingAllButtonsOfThisCategory, "entering the mode is not a re-click");
        Assert.Equal(ToolModeType.MouseSelection, group.LastMode);
        Assert.Same(group, UpdateSelectionMode.GroupModeButtonsHandler);
    }

    [Fact]
    public void The_mouse_mode_shows_its_editing_buttons_and_the_handle_arrows_the_drag_modes_leave_out()
    {
        using var s = new SelectionScene(count: 0);
        var withHandles = MouseMode.GetMouseModeButtons();
        var without = MouseMode.GetMouseModeButtonsExcept3DTools();
        foreach (var name in new[] { "StepForEditingPanel", "ColorParameterButtonR", "ShowPrefabsButtonR", "SelectionTypeSwitcher", "ApplyToChildrenSwitcher" })
            Assert.Contains(name, without);
        Assert.Contains("LeftResizeArrow", withHandles);
        Assert.Contains("UpResizeLine", withHandles);
        Assert.DoesNotContain("LeftResizeArrow", without);
        // The shorter list must be an exact prefix of the longer one, so the handle fields may
        // only follow the shared buttons and the shared order must match.
        Assert.Equal(without, withHandles.Take(without.Count));
    }
}
