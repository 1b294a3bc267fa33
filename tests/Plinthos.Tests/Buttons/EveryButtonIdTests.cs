/*
 * Sends the button ids through the editor and checks from the error list and the log how each tap
 * ended. The central theory runs once for each id in a fresh editor and sorts the outcome by the
 * NoActionIds and LaterIds lists. The other tests look closer at single groups: ids without an
 * action, modes that are not registered, and handle buttons that enter a drag mode. The last one
 * needs no editor and checks the mapping from ids to interface field names.
 */
using System.Numerics;
using Plinthos.Help;
using Plinthos.Tools;
using Plinthos.UI;
using static Plinthos.Tests.Buttons.ButtonsScene;

namespace Plinthos.Tests.Buttons;

/// <summary>Every id reaches its owner: it acts, or its owner says it comes later, or it has no action and says so.</summary>
public sealed class EveryButtonIdTests
{
    /// <summary>The ids whose owner is not built yet, with the line that owner logs.</summary>
    private static readonly Dictionary<ButtonId, string> StandIns = new()
    {
    };

    /// <summary>
    /// Each id is wrapped in its own argument array, so it becomes a separate case and a failure
    /// names the id.
    /// </summary>
    public static IEnumerable<object[]> AllIds() => Enum.GetValues<ButtonId>().Select(id => new object[] { id });

    [Theory]
    [MemberData(nameof(AllIds))]
    public void Every_id_acts_says_its_owner_comes_later_or_has_no_action(ButtonId id)
    {
        using var app = Editor();
        // Both marks are taken after the editor has opened and before the tap, so messages from
        // starting up are not blamed on the button.
        int errors = app.Errors.Count;
        int mark = LogMark;
        Tap(id);
        var newErrors = app.Errors.Skip(errors).ToList();
        var lines = LogSince(mark);
        bool noAction = RunModeActionSpecificator.NoActionIds.Contains(id);
        // The equality works both ways: a listed id must log this error, and an id that is not
        // listed must not.
        Assert.Equal(noAction, newErrors.Contains("not action found for " + id));
        if (StandIns.TryGetValue(id, out var owner)) Assert.Contains(owner + ": comes later", lines);
        if (RunModeActionSpecificator.LaterIds.Contains(id)) Assert.Contains("Button action comes later: " + id, lines);
        if (!noAction) Assert.DoesNotContain(newErrors, e => e.StartsWith("not action found for ", StringComparison.Ordinal));
        // A tap that ended in an error tells neither the help panel nor the analytics.
        if (noAction) Assert.DoesNotContain(id, Plinthos.Services.CustomEventSender.Instance.ClickedButtons);
        // An id that has an action but logs some other error meets neither of these two checks, so
        // its click report is left open.
        if (newErrors.Count == 0) Assert.Contains(id, Plinthos.Services.CustomEventSender.Instance.ClickedButtons);
    }

    [Fact]
    public void Only_the_handle_view_and_quarter_turn_ids_still_wait_for_their_owner()
    {
        var handleIds = new[]
        {
            ButtonId.PositionViewButton, ButtonId.RotateViewButton, ButtonId.ResizeViewButton, ButtonId.NavigationViewButton, ButtonId.EmbarkViewButton,
            ButtonId.RotationCenterViewButton, ButtonId.Rotate90X, ButtonId.Rotate90Y, ButtonId.Rotate90Z, ButtonId.ResetRotationCenterToZeroButton,
            ButtonId.SetRotationCenterToSameAsLastTimeButton,
        };
        // This is a subset check: LaterIds may hold fewer of these ids, or none, but no id outside
        // the array.
        Assert.Empty(RunModeActionSpecificator.LaterIds.Except(handleIds));
        Assert.Empty(RunModeActionSpecificator.LaterIds.Intersect(RunModeActionSpecificator.NoActionIds));
    }

    [Theory]
    [InlineData(ButtonId.ModeButton)]
    [InlineData(ButtonId.HelpButton)]
    [InlineData(ButtonId.ResetRotationCenter)]
    [InlineData((ButtonId)146)]
    public void An_id_without_action_ends_the_tap_before_the_help_panel(ButtonId id)
    {
        using var app = Editor();
        int mark = app.Errors.Count;
        Tap(id);
        Assert.Contains("not action found for " + id, app.Errors.Skip(mark));
        Assert.DoesNotContain(id, HelpTutoFieldDisplayer.Instance.ClickedButtons);
        // The tap is remembered as the last click even though it found no action, so the id is
        // stored regardless of the failure.
        Assert.Equal(id, ButtonsMB.LastUnSkippedClickedButtonId);
    }

    [Fact]
    public void Interface_switcher_and_joystick_do_nothing_silently()
    {
        using var app = Editor();
        // The mode is kept for comparison because silence alone would not show that the two taps
        // changed nothing.
        var before = Mode;
        int mark = app.Errors.Count;
        Tap(ButtonId.InterfaceSwitcherButton);
        Tap(ButtonId.RightJoystick);
        Assert.Empty(app.Errors.Skip(mark));
        Assert.Equal(before, Mode);
    }

    [Fact]
    public void Selecting_the_first_animation_without_any_is_an_error_and_selects_nothing()
    {
        using var app = Editor();
        int mark = app.Errors.Count;
        Tap(ButtonId.SelectElementContainingTheFirstAnimation);
        Assert.Contains("no animation found", app.Errors.Skip(mark));
        Assert.Empty(Plinthos.Model.SelectedElements.Instance.GetActiveSelectedElementIds());
    }

    [Theory]
    [InlineData(ButtonId.SetTerrainTexture, "SetTerrainTexture")]
    [InlineData(ButtonId.SetCurrentTerrainModeButton, "SetCurrentTerrainMode")]
    public void A_terrain_button_without_a_registered_mode_leaves_the_mode_and_its_memory_alone(ButtonId id, string typeName)
    {
        using var app = Editor();
        var selector = ToolModeSelector.Instance;
        // Entering the delete mode first makes the current mode differ from the one the editor
        // started in, so a change to either the mode or the remembered previous one can be
        // noticed.
        Tap(ButtonId.DeleteButton);
        var previous = selector.PreviousToolModeType;
        int mark = app.Errors.Count;
        Tap(id);
        Assert.Equal(ToolModeType.Delete, Mode);
        // The old mode must still be marked as current, so a refusal may not come after that mode
        // has already been left.
        Assert.True(ToolModesManager.Instance.CurrentToolMode.IsCurrentMode);
        Assert.Equal(previous, selector.PreviousToolModeType);
        Assert.Contains("toolmodes not defined for toolModeType " + typeName, app.Errors.Skip(mark));
    }

    [Fact]
    public void The_update_parameters_request_has_no_mode_and_is_refused()
    {
        using var app = Editor();
        var selector = ToolModeSelector.Instance;
        Tap(ButtonId.PaintModeButton);
        var previous = selector.PreviousToolModeType;
        // The request is made through the parameters manager, not a button, and must leave both
        // the paint mode and the remembered previous mode as they were.
        Plinthos.Parameters.ParametersManager.Instance.SetUpdateParametersMode();
        Assert.Equal(ToolModeType.Paint, Mode);
        Assert.Equal(previous, selector.PreviousToolModeType);
        Assert.False(ToolModeSelector.CanSwitchTo(ToolModeType.UpdateParametersGeneralMode));
    }

    [Theory]
    [InlineData(ButtonId.ResizeZNearButton, "ResizeZNear")]
    [InlineData(ButtonId.MoveRotationCenterOnZButton, "MoveRotationCenterOnZ")]
    public void A_handle_button_whose_drag_mode_is_not_registered_is_refused_once(ButtonId id, string typeName)
    {
        using var app = Editor();
        int mark = app.Errors.Count;
        Tap(id);
        Assert.Equal(ToolModeType.MouseSelection, Mode);
        // Assert.Single also fails on a second match, so a tap that tried the missing mode twice
        // would be caught.
        Assert.Single(app.Errors.Skip(mark), e => e == "toolmodes not defined for toolModeType " + typeName);
    }

    [Theory]
    [InlineData(ButtonId.RotateYButton, ToolModeType.RotateY)]
    [InlineData(ButtonId.MoveOnXButton, ToolModeType.MoveOnX)]
    [InlineData(ButtonId.ResizeXZButton, ToolModeType.ResizeXZ)]
    public void A_handle_button_makes_its_drag_mode_current(ButtonId id, ToolModeType expected)
    {
        using var app = Editor();
        Tap(id);
        Assert.Equal(expected, Mode);
    }

    [Fact]
    public void Every_id_names_its_interface_field_but_the_fifteen_without_one_which_are_refused_by_name()
    {
        // Leaving one of these ids out, or adding one that has a field, fails the loop below,
        // because each id is checked for the outcome of its own branch.
        var withoutField = new HashSet<ButtonId>
        {
            ButtonId.SnapSwitcherMouseButton, ButtonId.CreationDirectOrAsLineTypeSwitcher, ButtonId.CreateNbDimensionsSwitcher,
            ButtonId.ColorPickerButton, ButtonId.SwitchNbColorNumber, ButtonId.DepthButton, ButtonId.SizeButton, ButtonId.ScreenShotButton,
            ButtonId.AdvancedParametersButton, ButtonId.ModeButton, ButtonId.ElementParametersButton, ButtonId.ModeConfigurationsButton,
            ButtonId.SnapSwitcherCreationButton, ButtonId.ApplicationConfigurationButton, ButtonId.ResetRotationCenter,
        };
        // The out-of-range id is appended because listing the enum's values would not supply a
        // number that the enum does not define.
        foreach (var id in Enum.GetValues<ButtonId>().Append((ButtonId)146))
        {
            if (id == ButtonId.Undefined || (int)id > 145 || withoutField.Contains(id))
            {
                var refused = Assert.Throws<InvalidOperationException>(() => ButtonsManager.GetFieldName(id));
                Assert.Equal("GetFieldName not defined for " + id, refused.Message);
                // The two lookups differ only in how they refuse: one throws with the id in its
                // message, the other returns an empty string.
                Assert.Equal("", ButtonsManager.GetFieldNameOrEmpty(id));
            }
            else
            {
                Assert.False(string.IsNullOrEmpty(ButtonsManager.GetFieldName(id)), id.ToString());
                // For an id with a field, both lookups must return the same name.
                Assert.Equal(ButtonsManager.GetFieldName(id), ButtonsManager.GetFieldNameOrEmpty(id));
            }
        }
    }
}
