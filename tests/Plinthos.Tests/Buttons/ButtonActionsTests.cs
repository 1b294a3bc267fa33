/*
 * Drives the buttons of a running editor and checks what each tap changes: the tool mode, the
 * selection switches, the current parameter, the info line or a panel. Most tests open the editor
 * through Editor(), which leaves it in the mouse selection mode, then send an id through Tap and
 * read the managers' singletons. Clicks by name go through the button on screen instead. Where a
 * test must show that nothing was said, it first puts another text on the info line and checks
 * that this text is still there.
 */
using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tests.Commands;
using Plinthos.Tests.Selection;
using Plinthos.Tools;
using Plinthos.UI;
using static Plinthos.Tests.Buttons.ButtonsScene;

namespace Plinthos.Tests.Buttons;

public sealed class ButtonActionsTests
{
    [Theory]
    [InlineData("DeleteModeButtonR", ToolModeType.Delete)]
    [InlineData("PaintModeButtonR", ToolModeType.Paint)]
    [InlineData("NavigateModeButtonR", ToolModeType.Navigation)]
    public void Clicking_a_mode_button_on_screen_makes_its_mode_current(string buttonName, ToolModeType expected)
    {
        using var app = Editor();
        app.Click(buttonName);
        Assert.Equal(expected, Mode);
        // The click must also be remembered under the id that belongs to the button: the
        // Navigation case falls through both conditions and expects NavigationModeButton.
        Assert.Equal(expected == ToolModeType.Delete ? ButtonId.DeleteButton : expected == ToolModeType.Paint ? ButtonId.PaintModeButton : ButtonId.NavigationModeButton,
            ButtonsMB.LastUnSkippedClickedButtonId);
    }

    [Fact]
    public void The_mouse_mode_button_brings_the_editor_back_from_another_mode()
    {
        using var app = Editor();
        // The editor already starts in the mouse selection mode, so another mode has to be entered
        // first or the click would prove nothing.
        Tap(ButtonId.DeleteButton);
        Assert.Equal(ToolModeType.Delete, Mode);
        app.Click("MouseModeButtonR");
        Assert.Equal(ToolModeType.MouseSelection, Mode);
    }

    [Fact]
    public void Selection_switches_flip_the_lock_and_the_single_or_multiple_type()
    {
        using var app = Editor();
        var selection = SelectionManager.Instance;
        // The starting values are read rather than assumed, so the test checks the flip itself and
        // not a particular default.
        bool locked = selection.SelectionIsLocked, simple = selection.SelectionTypeIsSimpleSelection;
        Tap(ButtonId.SelectionLockSwitcher);
        Tap(ButtonId.SelectionTypeSingleMultipleSwitcher);
        Assert.Equal(!locked, selection.SelectionIsLocked);
        Assert.Equal(!simple, selection.SelectionTypeIsSimpleSelection);
        Tap(ButtonId.SelectionLockSwitcher);
        Assert.Equal(locked, selection.SelectionIsLocked);
    }

    [Fact]
    public void Selection_switches_say_on_the_info_line_what_they_set()
    {
        using var app = Editor();
        var info = InfoManager.Instance;
        // The starting state is asserted because it decides which text comes first: from unlocked,
        // the first tap must announce the lock.
        Assert.False(SelectionManager.Instance.SelectionIsLocked);
        Tap(ButtonId.SelectionLockSwitcher);
        Assert.Equal(info.GetInfo(ActionType.SelectionLocked), info.CurrentText);
        Tap(ButtonId.SelectionLockSwitcher);
        Assert.Equal(info.GetInfo(ActionType.SelectionUnlocked), info.CurrentText);

        Assert.True(SelectionManager.Instance.SelectionTypeIsSimpleSelection);
        Tap(ButtonId.SelectionTypeSingleMultipleSwitcher);
        Assert.Equal(info.GetInfo(ActionType.SetSelectionToMultiple), info.CurrentText);
        Tap(ButtonId.SelectionTypeSingleMultipleSwitcher);
        Assert.Equal(info.GetInfo(ActionType.SetSelectionToSimple), info.CurrentText);

        // Locking an already locked selection changes nothing and says nothing.
        SelectionManager.Instance.SetSelectionLock(true);
        // The reset text acts as a marker: had the repeated lock written its own message, the
        // marker would be gone.
        info.SetCameraResetInfo();
        SelectionManager.Instance.SetSelectionLock(true);
        Assert.Equal(info.GetInfo(ActionType.ResetView), info.CurrentText);
    }

    [Theory]
    [InlineData(ButtonId.FixKinematicButton, KinematicType.Fix)]
    [InlineData(ButtonId.ZeroGravityKinematicButton, KinematicType.ZeroGravity)]
    [InlineData(ButtonId.GravityKinematicButton, KinematicType.Gravity)]
    public void Kinematic_buttons_set_the_current_kinematic_type(ButtonId id, KinematicType expected)
    {
        using var app = Editor();
        // The switcher makes kinematics the current parameter before one of its types is chosen.
        Tap(ButtonId.KinematicsSwitcher);
        Assert.Equal(ParameterType.KinematicGravity, ParametersManager.Instance.CurrentParameterType);
        Tap(id);
        Assert.Equal(expected, KinematicsManager.Instance.GetCurrentKinematic().KinematicType);
    }

    [Fact]
    public void Apply_to_children_switch_flips_and_says_so()
    {
        using var app = Editor();
        var access = ParentChildAccess.Instance;
        bool before = access.applyToChildren;
        Tap(ButtonId.ApplyToChildrenSwitcher);
        Assert.Equal(!before, access.applyToChildren);
        // The text names the new state, so a switch that was on before the tap must announce that
        // it is off.
        var expected = InfoManager.Instance.GetInfo(before ? ActionType.ApplyToChildrenOff : ActionType.ApplyToChildrenOn);
        Assert.Equal(expected, InfoManager.Instance.CurrentText);
    }

    [Fact]
    public void Reset_camera_drops_even_a_locked_selection_but_keeps_it_in_navigate_by_click_mode()
    {
        using var scene = new SelectionScene(2);
        var cube = scene.Cubes[0];
        cube.Select(true, true);
        SelectionManager.Instance.SetSelectionLock(true);
        Tap(ButtonId.ResetCamera);
        Assert.Empty(SelectedElements.Instance.GetActiveSelectedElementIds());
        Assert.Equal(InfoManager.Instance.GetInfo(ActionType.ResetView), InfoManager.Instance.CurrentText);

        // The lock from the first half is taken off, so that only the navigate-by-click mode can
        // account for the selection surviving the second reset.
        SelectionManager.Instance.SetSelectionLock(false);
        cube.Select(true, true);
        ToolModeSelector.Instance.SetNavByClickMode();
        Assert.Equal(ToolModeType.NavElementByClick, Mode);
        // The walking mode gave the cube a box parent, which stands for it in the selection.
        Assert.True(GeneratedElementsManager.Instance.GetTopTrunkParentElement(cube.id, out var walker, false, false));
        Tap(ButtonId.ResetCamera);
        // The surviving selection holds the id of the box parent, not the cube's own, so comparing
        // with cube.id would fail here.
        Assert.Equal(new[] { walker.id }, SelectedElements.Instance.GetActiveSelectedElementIds());
    }

    [Fact]
    public void Duplicate_pressed_twice_acts_only_once()
    {
        using var app = Editor();
        var views = Buttons3DVisibilitySetter.Instance;
        Tap(ButtonId.ElementDuplicated);
        Assert.True(views.IsDuplicateView());
        // The first tap may have left its own text, so the line is overwritten; a second tap that
        // acted again would be seen by the text changing.
        InfoManager.Instance.SetCameraResetInfo();
        Tap(ButtonId.ElementDuplicated);
        Assert.True(views.IsDuplicateView());
        Assert.Equal(InfoManager.Instance.GetInfo(ActionType.ResetView), InfoManager.Instance.CurrentText);
    }

    [Fact]
    public void The_colour_button_opens_the_colour_parameter_and_closes_it_when_the_picker_is_open()
    {
        using var app = Editor();
        // The flag is set by hand in both halves, so the result depends on what the button reads
        // and not on a picker really opening.
        ColorPicker.isOpen = false;
        Tap(ButtonId.OpenColorPicker);
        Assert.Equal(ParameterType.Color, ParametersManager.Instance.CurrentParameterType);
        Assert.True(ParametersManager.Instance.IsInParameterEditState);

        ColorPicker.isOpen = true;
        Tap(ButtonId.OpenColorPicker);
        Assert.False(ParametersManager.Instance.IsInParameterEditState);
    }

    [Fact]
    public void The_creation_speed_slider_hands_its_value_to_the_creation_parameters()
    {
        using var app = Editor();
        var parameters = app.Scene.FindObjectsOfType<Plinthos.Tools.Creation.ElementCreationParameters>(true).Single();
        // The slider's value travels in the X part of the amount: 9 in X must arrive as a
        // generation speed of 9.
        ButtonsMB.ButtonClick(ButtonId.CreationSpeedSlider, new Vector2(9f, 0f));
        Assert.Equal(9f, parameters.ObjectGenerationSpeed);
    }

    [Fact]
    public void The_navigation_switcher_switches_and_shows_its_hints_to_a_new_user()
    {
        using var app = Editor();
        bool before = NavigationSwitcher.Instance.IsCharacterNavigation;
        Tap(ButtonId.NavigationSwitcher);
        Assert.Equal(!before, NavigationSwitcher.Instance.IsCharacterNavigation);
        // The user still counts as new although Editor() opens the app for a returning user, and
        // the pending timer below relies on that.
        Assert.True(GameController.IsNewUser());
        // The hints are shown now and the drag hint is brought up to date a little later.
        Assert.True(app.InGameManager.IsTimerPending(EditorTimers.UpdateNavigationDragInfo));
    }

    [Fact]
    public void The_navigation_switcher_shows_no_hints_to_a_user_with_creations_after_the_first_minute()
    {
        // Four empty creation files are put in the data folder as the app is built, so that the
        // user has creations when IsNewUser is asked.
        using var app = new TestApp(returningUser: true, prepareDataDir: dir =>
        {
            var creations = Path.Combine(dir, "Creations");
            Directory.CreateDirectory(creations);
            foreach (var name in new[] { "a", "b", "c", "d" }) File.WriteAllBytes(Path.Combine(creations, name + ".qx3"), Array.Empty<byte>());
        });
        app.StartEditor(withFirstCube: false);
        // 61 seconds carries the clock just past the first minute, which FirstMinuteDone confirms
        // below; before that the hints could still be due.
        app.StepSeconds(61f, 1f / 3f);
        Assert.False(GameController.IsNewUser());
        Assert.True(RunModeActionSpecificator.FirstMinuteDone);
        bool before = NavigationSwitcher.Instance.IsCharacterNavigation;
        Tap(ButtonId.NavigationSwitcher);
        Assert.Equal(!before, NavigationSwitcher.Instance.IsCharacterNavigation);
        // The switch itself still works, and the absent timer is the sign that the hints were
        // skipped.
        Assert.False(app.InGameManager.IsTimerPending(EditorTimers.UpdateNavigationDragInfo));
    }

    [Fact]
    public void The_current_mode_button_shows_the_modes_panel()
    {
        using var app = Editor();
        // The panel is hidden first, so its being visible afterwards can only come from the tap.
        InGameUIHandler.Instance.DisplayFromDictionary("ModesPanelR", false);
        Tap(ButtonId.CurrentModeButton);
        Assert.True(InGameUIHandler.Instance.IsVisibleModesPanel());
    }

    [Fact]
    public void The_parent_button_enters_the_set_parent_mode_and_closing_goes_back()
    {
        using var app = Editor();
        Tap(ButtonId.ParentParameterButton);
        Assert.Equal(ToolModeType.SetParentElement, Mode);
        Assert.Equal(ParameterType.ParentElement, ParametersManager.Instance.CurrentParameterType);
        // Closing the parameter must also leave the mode that the parent button entered, back to
        // the one Editor() had set.
        Tap(ButtonId.CloseParameterButton);
        Assert.Equal(ToolModeType.MouseSelection, Mode);
    }

    [Fact]
    public void A_scene_click_with_a_nan_position_is_logged_and_not_executed()
    {
        using var app = Editor();
        var executor = new CountingExecutor();
        int mark = app.Errors.Count;
        // One NaN coordinate is enough to refuse the click, even though Y is a valid 3.
        RunMode.Instance.ExecuteClickAction(executor, new Vector2(float.NaN, 3f));
        Assert.Equal(0, executor.Count);
        Assert.Contains(app.ErrorsSince(mark), e => e.StartsWith("clickPosition is Nan ", StringComparison.Ordinal));
        // The same executor then runs with a valid position, which shows that the zero above came
        // from the NaN and not from an executor that is never called.
        RunMode.Instance.ExecuteClickAction(executor, new Vector2(1f, 3f));
        Assert.Equal(1, executor.Count);
    }

    /// <summary>
    /// Counts its calls and ignores the position, so a test can tell a refused click (0) from an
    /// executed one (1).
    /// </summary>
    private sealed class CountingExecutor : InputSystem.IVector2Executor
    {
        public int Count;
        public void Execute(Vector2 position) => Count++;
    }
}
