/*
 * Drives a simulated editor through button taps and reads back the tool, parameter and
 * advanced-button state from the app's shared managers. The tap tests build the app first, because
 * the managers are read through their `Instance` only once an editor exists, then tap and compare.
 * `EditorWithDragModes` swaps in bare modes so the outcome depends on the button path alone, while
 * `Editor` by itself keeps the tools' own modes. `EditAngleWithAdvancedButtons` puts in the state
 * that a tap may or may not reset. The closing table tests call `PressButtonsActor.GetButtonId`
 * directly and need no app.
 */
using Plinthos.Parameters;
using Plinthos.Services;
using Plinthos.Tools;
using Plinthos.UI;
using static Plinthos.Tests.Buttons.ButtonsScene;

namespace Plinthos.Tests.AxisButtons;

/// <summary>The depth and size buttons switch to their drag tools; depth leaves the editing state alone, size resets it.</summary>
public sealed class DepthAndSizeButtonTests
{
    /// <summary>A bare drag mode registered for depth or size, standing for the tools' own.</summary>
    private sealed class BareMode : ToolMode
    {
        /// <summary>
        /// Only the tool type varies; both modes carry no button and an undefined action, so
        /// nothing but the type tells them apart.
        /// </summary>
        public BareMode(ToolModeType type) : base(type, Plinthos.Core.Finder.NoButton, ActionType.Undefined, false) { }
    }

    /// <summary>
    /// The editor has to be built before the two entries are written, since the indexer overwrites
    /// what stands under Depth and Size in the current manager. The caller owns the returned app
    /// and disposes it.
    /// </summary>
    private static TestApp EditorWithDragModes()
    {
        var app = Editor();
        var modes = ToolModesManager.Instance.Toolmodes;
        modes[ToolModeType.Depth] = new BareMode(ToolModeType.Depth);
        modes[ToolModeType.Size] = new BareMode(ToolModeType.Size);
        return app;
    }

    /// <summary>Puts a parameter in edit state and the advanced buttons on screen, to see what a tap resets.</summary>
    private static void EditAngleWithAdvancedButtons()
    {
        ParametersManager.Instance.SetParameterToAngle();
        AdvancedParametersManager.Instance.SetDisplayAdvancedParameter();
        // Proves the edit state was really entered, so a later check that it was cleared cannot
        // pass just because it was never set.
        Assert.True(ParametersManager.Instance.IsInParameterEditState);
    }

    /// <summary>
    /// Counts how often a button stands in the recorded clicks. Nothing here empties that record,
    /// so tests using the count tap the button once and expect a total, not a difference.
    /// </summary>
    private static int Announced(ButtonId id) => CustomEventSender.Instance.ClickedButtons.Count(b => b == id);

    [Fact]
    public void Depth_switches_tool_but_keeps_the_parameter_the_advanced_buttons_and_announces_once()
    {
        using var app = EditorWithDragModes();
        EditAngleWithAdvancedButtons();
        // Errors may already be logged by the start of the editor; remembering the count lets
        // `Skip(errors)` look only at those the tap added.
        int errors = app.Errors.Count;
        Tap(ButtonId.DepthButton);
        Assert.Equal(ToolModeType.Depth, Mode);
        Assert.True(ParametersManager.Instance.IsInParameterEditState);
        Assert.Equal(ParameterType.Angle, ParametersManager.Instance.CurrentParameterType);
        Assert.True(AdvancedParametersManager.Instance.AdvancedButtonsAreDisplayed);
        // One entry is the tap itself. Size leaves two for the same single tap, because it is
        // announced again once its tool is active.
        Assert.Equal(1, Announced(ButtonId.DepthButton));
        Assert.Empty(app.Errors.Skip(errors));
    }

    [Fact]
    public void Size_switches_tool_clears_the_parameter_hides_the_advanced_buttons_and_announces_again()
    {
        using var app = EditorWithDragModes();
        EditAngleWithAdvancedButtons();
        int errors = app.Errors.Count;
        Tap(ButtonId.SizeButton);
        Assert.Equal(ToolModeType.Size, Mode);
        // Both resets are the opposite of what the depth tap leaves, with the same starting state.
        Assert.False(ParametersManager.Instance.IsInParameterEditState);
        Assert.False(AdvancedParametersManager.Instance.AdvancedButtonsAreDisplayed);
        // The tap itself, then the tap announced again as the tool now active.
        Assert.Equal(2, Announced(ButtonId.SizeButton));
        // The title of the size tool comes with that tool; the bare stand-in has none to show.
        Assert.DoesNotContain(app.Errors.Skip(errors), e => !e.StartsWith("GetModeTitleText", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(ButtonId.DepthButton, ToolModeType.Depth)]
    [InlineData(ButtonId.SizeButton, ToolModeType.Size)]
    public void A_second_tap_while_the_tool_is_on_changes_nothing(ButtonId id, ToolModeType type)
    {
        using var app = EditorWithDragModes();
        Tap(id);
        var previous = ToolModeSelector.Instance.PreviousToolModeType;
        // The edit state is set after the first tap, because a first tap on size clears it. What
        // is still there after the second tap therefore shows that this tap reset nothing.
        EditAngleWithAdvancedButtons();
        Tap(id);
        Assert.Equal(type, Mode);
        // Repeating the switch could make the active tool its own predecessor, for example Depth
        // after Depth; an unchanged previous type rules that out.
        Assert.Equal(previous, ToolModeSelector.Instance.PreviousToolModeType);
        Assert.True(ParametersManager.Instance.IsInParameterEditState);
        Assert.True(AdvancedParametersManager.Instance.AdvancedButtonsAreDisplayed);
    }

    [Fact]
    public void Depth_from_the_size_tool_switches_over()
    {
        using var app = EditorWithDragModes();
        Tap(ButtonId.SizeButton);
        // Goes from size to depth and then back, so neither drag tool blocks the switch to the
        // other.
        Tap(ButtonId.DepthButton);
        Assert.Equal(ToolModeType.Depth, Mode);
        Tap(ButtonId.SizeButton);
        Assert.Equal(ToolModeType.Size, Mode);
    }

    [Theory]
    [InlineData(ButtonId.DepthButton, ToolModeType.Depth, "DragVerticallyToUpdateDepth")]
    [InlineData(ButtonId.SizeButton, ToolModeType.Size, "DragToResize")]
    public void The_tools_own_drag_modes_take_the_tap_with_their_title_and_no_error(ButtonId id, ToolModeType type, string titleKey)
    {
        // Uses `Editor` without the bare modes, so the modes registered by the app itself answer
        // the tap.
        using var app = Editor();
        int errors = app.Errors.Count;
        Tap(id);
        Assert.Equal(type, Mode);
        Assert.IsNotType<BareMode>(ToolModesManager.Instance.CurrentToolMode);
        // The expected title is looked up by its key instead of being written out, so the check
        // holds for whichever language is active.
        Assert.Equal(Plinthos.UI.Localization.LocalizationManager.Instance.GetLocalizedValue(titleKey), InfoManager.Instance.GetModeTitle());
        Assert.Empty(app.Errors.Skip(errors));
    }

    [Theory]
    [InlineData(ButtonId.RotateYButton, ButtonId.RotateXButton, ToolModeType.RotateY)]
    [InlineData(ButtonId.ResizeYUpButton, ButtonId.ResizeXZButton, ToolModeType.ResizeTop)]
    [InlineData(ButtonId.MoveOnZButton, ButtonId.MoveOnXButton, ToolModeType.MoveOnZ)]
    public void Another_axis_button_of_the_active_family_changes_nothing(ButtonId first, ButtonId second, ToolModeType expected)
    {
        using var app = Editor();
        Tap(first);
        // Set between the first tap and the two that follow, so it survives only if neither of
        // them resets it. With the first row, RotateY is on, then RotateX and RotateY are tapped,
        // and the tool must still be RotateY.
        EditAngleWithAdvancedButtons();
        Tap(second);
        Tap(first);
        Assert.Equal(expected, Mode);
        Assert.True(ParametersManager.Instance.IsInParameterEditState);
        Assert.True(AdvancedParametersManager.Instance.AdvancedButtonsAreDisplayed);
    }

    [Theory]
    [InlineData(ToolModeType.ResizeZFar, ButtonId.ResizeZFarButton)]
    [InlineData(ToolModeType.ResizeZNear, ButtonId.ResizeZNearButton)]
    [InlineData(ToolModeType.Depth, ButtonId.DepthButton)]
    [InlineData(ToolModeType.Size, ButtonId.SizeButton)]
    public void Tool_to_button_table(ToolModeType type, ButtonId expected) => Assert.Equal(expected, PressButtonsActor.GetButtonId(type));

    /// <summary>
    /// This overload takes an action instead of a tool and is coarser: several actions share one
    /// view button, as ResizeXZ and ResizeZFar both give ResizeViewButton.
    /// </summary>
    [Theory]
    [InlineData(ActionType.MoveElementOnY, ButtonId.PositionViewButton)]
    [InlineData(ActionType.RotateZButton, ButtonId.RotateViewButton)]
    [InlineData(ActionType.ResizeXZ, ButtonId.ResizeViewButton)]
    [InlineData(ActionType.ResizeZFar, ButtonId.ResizeViewButton)]
    [InlineData(ActionType.MoveRotationCenterOnX, ButtonId.RotationCenterViewButton)]
    [InlineData(ActionType.DeleteButton, ButtonId.CloseParameterButton)]
    public void Action_to_view_button_table(ActionType action, ButtonId expected) => Assert.Equal(expected, PressButtonsActor.GetButtonId(action));

    [Fact]
    public void A_tool_outside_the_table_is_refused_by_name()
    {
        // `Assert.Throws` accepts this exact exception type, not a derived one, and the message
        // must carry the enum's own name, here Paint.
        var e = Assert.Throws<NotImplementedException>(() => PressButtonsActor.GetButtonId(ToolModeType.Paint));
        Assert.Equal("Not implemented for Paint", e.Message);
    }
}
