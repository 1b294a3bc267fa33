/*
 * Checks two switches that decide which editor fields are on screen: hiding all buttons, and
 * showing the advanced ones. The hide-all tests take snapshots with `VisibleFields` before and
 * after a call to `AutoHide` and compare the sets of names. The advanced-button tests flip
 * `AdvancedParametersManager` and watch what happens to the parameter being edited, the info line
 * and the display flag. The app must be created first, since the state lives in the managers
 * reached through `Instance`.
 */
using Plinthos.Frame;
using Plinthos.Parameters;
using Plinthos.UI;
using static Plinthos.Tests.Buttons.ButtonsScene;

namespace Plinthos.Tests.AxisButtons;

/// <summary>The hide-all switch and the advanced-buttons switch, seen through the fields on screen.</summary>
public sealed class VisibilitySwitchesTests
{
    /// <summary>
    /// A property, not a stored field, so the manager is looked up at each use, after the test has
    /// built its app.
    /// </summary>
    private static AutoHideButtonsManager AutoHide => AutoHideButtonsManager.Instance;

    /// <summary>
    /// The names are copied into a new set, so a snapshot keeps its content when visibility changes
    /// later.
    /// </summary>
    private static HashSet<string> VisibleFields()
    {
        var handler = InGameUIHandler.Instance;
        return handler.UIelements.Keys.Where(handler.IsVisible).ToHashSet();
    }

    [Fact]
    public void Hiding_all_buttons_hides_the_shown_fields_and_showing_brings_the_same_back()
    {
        using var app = Editor();
        var before = VisibleFields();
        // With nothing shown at the start, the comparisons below would have nothing to prove.
        Assert.NotEmpty(before);
        AutoHide.HideAllButtons(true);
        Assert.True(AutoHide.AllButtonsAreHidden);
        Assert.False(UIDrawerManager.Instance.ShowDragRectangle);
        var hidden = VisibleFields();
        // Fewer fields, not none: a field that stays on screen while the rest are hidden is
        // allowed.
        Assert.True(hidden.Count < before.Count);

        AutoHide.HideAllButtons(false);
        Assert.False(AutoHide.AllButtonsAreHidden);
        Assert.True(UIDrawerManager.Instance.ShowDragRectangle);
        // A set has no promised order, so both sides are sorted before being compared name by
        // name.
        Assert.Equal(before.OrderBy(f => f), VisibleFields().OrderBy(f => f));
    }

    [Fact]
    public void While_hidden_no_visibility_pass_shows_a_field_again()
    {
        using var app = Editor();
        AutoHide.HideAllButtons(true);
        var hidden = VisibleFields();
        // Asks for a visibility pass directly, then lets three frames run, so neither route may
        // undo the hiding.
        AutoHide.UpdateButtonsVisibility();
        Assert.Equal(hidden.OrderBy(f => f), VisibleFields().OrderBy(f => f));
        app.Step(3);
        Assert.True(AutoHide.AllButtonsAreHidden);
    }

    [Fact]
    public void Hiding_all_but_the_info_keeps_the_info_field_and_showing_again_forgets_the_exemption()
    {
        using var app = Editor();
        var before = VisibleFields();
        AutoHide.HideAllButtonsExceptInfo();
        var hidden = VisibleFields();
        Assert.Contains(AutoHideButtonsManager.InfoFieldName, hidden);
        Assert.True(hidden.Count < before.Count);

        AutoHide.HideAllButtons(false);
        // The info field may or may not have been visible at the start; comparing with the first
        // snapshot covers both cases and shows the exemption did not linger.
        Assert.Equal(before.Contains(AutoHideButtonsManager.InfoFieldName), InGameUIHandler.Instance.IsVisible(AutoHideButtonsManager.InfoFieldName));
    }

    [Fact]
    public void Reversing_to_shown_clears_the_parameter_reversing_back_does_not()
    {
        using var app = Editor();
        var advanced = AdvancedParametersManager.Instance;
        var parameters = ParametersManager.Instance;
        // The call below reverses the current state, so the sequence hidden, shown, hidden only
        // holds from this start.
        Assert.False(advanced.AdvancedButtonsAreDisplayed);
        parameters.SetParameterToAngle();
        Assert.True(parameters.IsInParameterEditState);

        advanced.ReverseAdvancedButtonsVisibility(false);
        Assert.True(advanced.AdvancedButtonsAreDisplayed);
        Assert.False(parameters.IsInParameterEditState);

        // The first reversal cleared the parameter, so it is set again to see that the way back
        // leaves it alone.
        parameters.SetParameterToAngle();
        advanced.ReverseAdvancedButtonsVisibility(false);
        Assert.False(advanced.AdvancedButtonsAreDisplayed);
        Assert.True(parameters.IsInParameterEditState);
    }

    [Theory]
    [InlineData(true, "AdvancedParametersButton")]
    [InlineData(false, "HideAdvancedParameters")]
    public void Reversing_with_info_names_the_new_state_on_the_info_line(bool startHidden, string key)
    {
        using var app = Editor();
        var advanced = AdvancedParametersManager.Instance;
        // Starting hidden, the reversal shows the buttons and expects the first key; starting
        // shown, it hides them and expects the second.
        if (!startHidden) advanced.SetDisplayAdvancedParameter();
        advanced.ReverseAdvancedButtonsVisibility(true);
        Assert.Equal(InfoManager.Instance.GetText(key), InfoManager.Instance.CurrentText);
    }

    [Fact]
    public void Switching_the_advanced_buttons_reapplies_the_fields_and_a_tool_button_hides_them()
    {
        using var app = Editor();
        var advanced = AdvancedParametersManager.Instance;
        advanced.SetDisplayAdvancedParameter();
        Assert.True(advanced.AdvancedButtonsAreDisplayed);
        Tap(ButtonId.RotateZButton);
        Assert.False(advanced.AdvancedButtonsAreDisplayed);
        advanced.SetDisplayAdvancedParameter();
        // Here the hiding is requested directly for the same button, without a tap, and must end
        // the same way.
        advanced.DisplayAdvancedParameterIfNeeded(ButtonId.RotateZButton);
        Assert.False(advanced.AdvancedButtonsAreDisplayed);
    }
}
