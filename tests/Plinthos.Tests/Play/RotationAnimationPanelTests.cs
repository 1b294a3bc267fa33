/*
 * Exercises the rotation-animation panel's controls and compares three things that must agree:
 * what the panel shows, the values it holds and the animation of the selected element. OpenPanel
 * starts an editor with a selected box and the panel open; the small helpers then find controls by
 * name, click them and type into them. Most clicks call the button's handler directly, while the
 * position slider test uses a real pointer press because dragging is what it is about. Steps
 * between actions and checks give the panel a frame to refresh its fields, and undo is checked
 * through the shared CommandsManager.
 */
using System.Numerics;
using Plinthos.Commands;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Frame.Scene;
using Plinthos.Model;
using Plinthos.Play;
using Plinthos.UI;
using static Plinthos.Tests.Buttons.ButtonsScene;

namespace Plinthos.Tests.Play;

/// <summary>The rotation-animation panel's own controls on screen: sliders, typed values, the position slider and the selection it follows.</summary>
public class RotationAnimationPanelTests
{
    private static RotationAnimationsConfigPanel Panel => AnimationsManager.Instance.RotationAnimationsConfigPanel;

    /// <summary>
    /// Finds hidden objects too, which the checks on a closed panel rely on. Where names repeat it
    /// takes the first, and a name that isn't there throws.
    /// </summary>
    private static GameObject Find(string name) => SceneGraph.Current.FindAll(name).First();

    /// <summary>
    /// Calls the handler directly, without a pointer, so it says nothing about whether the button
    /// can be reached on screen. Tests that care about that read Interactable separately.
    /// </summary>
    private static void Click(string name) => Find(name).GetComponent<Button>().OnClick.Invoke();

    private static Slider SliderOf(string name) => Find(name).GetComponent<Slider>();

    private static InputField FieldOf(string name) => Find(name).GetComponent<InputField>();

    /// <summary>
    /// Types as a user would: one backspace for each character present, then the new text, so
    /// "30.00" gets five backspaces first. The field needs focus before it takes typing, and
    /// leaving it ends the entry.
    /// </summary>
    private static void TypeInto(string name, string text)
    {
        var field = FieldOf(name);
        field.Focus();
        field.Type(new string('\b', field.Text.Length) + text);
        field.Unfocus();
    }

    private static GeneratedElement Box(float x)
    {
        var box = TestApp.Place(new Vector3(x, 1f, 0f), new Vector3(1f, 2f, 0.1f), Quaternion.Identity);
        return box;
    }

    /// <summary>
    /// Clears the old selection first so that exactly one element is selected, then runs a frame so
    /// the panel can follow.
    /// </summary>
    private static void Select(TestApp app, GeneratedElement element)
    {
        SelectedElements.Instance.DeselectSelectedElements(true);
        SelectedElements.Instance.SelectElement(element.id, true, false, "test");
        app.Step();
    }

    /// <summary>
    /// Returns a running editor with the panel open for a box at x = 0, which has no animation yet;
    /// tests that need one press Create themselves. The caller must dispose the app.
    /// </summary>
    private static TestApp OpenPanel(out GeneratedElement box)
    {
        var app = Editor();
        box = Box(0f);
        Select(app, box);
        Tap(ButtonId.ShowRotationAnimationConfigPanel);
        app.Step();
        Assert.True(Find(RotationAnimationPanelBuilder.PanelName).ActiveInHierarchy);
        return app;
    }

    [Fact]
    public void A_door_is_made_with_a_typed_angle_and_opens_when_played_and_the_fields_show_the_values()
    {
        using var app = OpenPanel(out var box);
        Click(FieldNames.SetDoorModeButton);
        Click(RotationAnimationPanelBuilder.AxisYName);
        app.Step();
        // The angle can be set here because a door has a target to reach; the same slider is
        // checked to be locked for continuous turns further down.
        Assert.True(SliderOf(RotationAnimationPanelBuilder.AngleSliderName).Interactable);
        TypeInto(RotationAnimationPanelBuilder.AngleFieldName, "90");
        Click(RotationAnimationPanelBuilder.CreateName);
        app.Step();
        var door = AnimationsManager.Instance.GetCurrentAnimation(box);
        Assert.NotNull(door);
        Assert.Equal((RotationAnimationMode.Door, DimensionType.Y, 90f), (door.RotationAnimationMode, door.Axis, door.TargetedAngle));
        Assert.Equal("90.00", FieldOf(RotationAnimationPanelBuilder.AngleFieldName).Text);
        Assert.Equal(90f, SliderOf(RotationAnimationPanelBuilder.AngleSliderName).Value);
        // The speed was not touched, so the field shows the panel's starting value of 30.
        Assert.Equal("30.00", FieldOf(RotationAnimationPanelBuilder.SpeedFieldName).Text);

        Click(RotationAnimationPanelBuilder.PlayStopName);
        // At 30 degrees per second a turn of 90 degrees takes 3 s, so the door has just reached
        // its end and switched itself off.
        app.StepSeconds(3f);
        Assert.False(door.IsOn);
        Assert.Equal(90f, box.PivotObject.Transform.LocalEulerAngles.Y, 1);
        // The position slider followed the door to its end.
        var variator = SliderOf(RotationAnimationPanelBuilder.VariatorName);
        // The slider's range ends at the target angle, so a door at its end has both maximum and
        // value at 90.
        Assert.Equal((90f, 90f), (variator.MaxValue, variator.Value));

        // Continuous turns have no target angle to set.
        Click(FieldNames.Set360DegreesRotationModeButton);
        app.Step();
        Assert.False(SliderOf(RotationAnimationPanelBuilder.AngleSliderName).Interactable);
        Assert.False(FieldOf(RotationAnimationPanelBuilder.AngleFieldName).Interactable);

        Click(RotationAnimationPanelBuilder.CloseName);
        app.Step();
        Assert.False(Find(RotationAnimationPanelBuilder.PanelName).ActiveSelf);
    }

    [Fact]
    public void Under_a_comma_locale_the_panel_writes_its_numbers_as_the_other_fields_do_and_reads_what_it_wrote()
    {
        using var app = OpenPanel(out var box);
        // From here numbers use a comma as decimal mark. The first check confirms that the general
        // formatter does so, which gives the panel's own texts something to be measured against.
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.GetCultureInfo("de-DE");
        Assert.Equal("2,5", InputFieldsMB.FormatNumber(2.5f));

        TypeInto(RotationAnimationPanelBuilder.SpeedFieldName, "45,5");
        app.Step();
        Assert.Equal(45.5f, Panel.CurrentSpeed);
        Assert.Equal("45,50", FieldOf(RotationAnimationPanelBuilder.SpeedFieldName).Text);
        // Door mode comes before the angle is typed, because the angle field is locked in the
        // continuous mode.
        Click(FieldNames.SetDoorModeButton);
        app.Step();
        TypeInto(RotationAnimationPanelBuilder.AngleFieldName, "90");
        app.Step();
        Assert.Equal("90,00", FieldOf(RotationAnimationPanelBuilder.AngleFieldName).Text);
        // What the field shows reads back as the same number.
        TypeInto(RotationAnimationPanelBuilder.AngleFieldName, FieldOf(RotationAnimationPanelBuilder.AngleFieldName).Text);
        Assert.Equal(90f, Panel.CurrentAngle);
    }

    [Fact]
    public void Key_poses_opens_the_animator_of_the_selected_element_and_its_hidden_button_is_no_missing_name()
    {
        using var app = OpenPanel(out var box);
        // Errors logged while the editor started are left out; only those after this mark count.
        int errors = app.ErrorMark;
        Click(FieldNames.ShowAnimatorPanelButton);
        app.Step(3);
        Assert.True(Find(AnimatorPanelBuilder.PanelName).ActiveInHierarchy);
        Assert.Equal(box.id, AnimatorElementsAccessor.Instance.SelectedElementId);
        // The lesson highlighter asks for the button while its panel is closed: not shown, and no error.
        Assert.False(Find(RotationAnimationPanelBuilder.PanelName).ActiveInHierarchy);
        // A control on a closed panel must be reported as not shown, and asking to highlight it
        // must do nothing worse than that, so no error may be logged.
        Assert.False(InGameUIHandler.Instance.TryGetShownControl(FieldNames.ShowAnimatorPanelButton, out _));
        Plinthos.Help.HelpButtonHighlighter.Instance.HighlightField(FieldNames.ShowAnimatorPanelButton, Plinthos.Engine.Rendering.Color.White);
        Assert.Empty(app.ErrorsSince(errors));
    }

    [Fact]
    public void A_drag_of_the_speed_slider_is_one_undo_step_and_a_typed_speed_beyond_it_widens_the_slider()
    {
        using var app = OpenPanel(out var box);
        Click(RotationAnimationPanelBuilder.CreateName);
        app.Step();
        var animation = AnimationsManager.Instance.GetCurrentAnimation(box);
        var slider = SliderOf(RotationAnimationPanelBuilder.SpeedSliderName);
        // The starting range is 0 to 100 with a value of 30, the value that undo must bring back.
        Assert.Equal((0f, 100f, 30f), (slider.MinValue, slider.MaxValue, slider.Value));
        // Sets four values with no frame in between, as a quick drag does. The animation follows
        // at once, whereas the text field is checked only after a frame.
        foreach (float v in new[] { 35f, 42f, 55f, 61f }) slider.Value = v;
        Assert.Equal(61f, animation.Speed);
        app.Step();
        Assert.Equal("61.00", FieldOf(RotationAnimationPanelBuilder.SpeedFieldName).Text);
        app.StepSeconds(1f);
        // One undo has to go back from 61 straight to 30. If the values had been recorded one by
        // one, it would stop at 55.
        CommandsManager.Instance.Undo();
        Assert.Equal(30f, animation.Speed);
        Assert.Equal(30f, Panel.CurrentSpeed);

        app.StepSeconds(1f);
        // 250 lies beyond the slider's usual end, so the maximum grows with it instead of cutting
        // the speed down to 100. A later value inside the usual range brings the maximum back to
        // 100.
        TypeInto(RotationAnimationPanelBuilder.SpeedFieldName, "250");
        app.Step();
        Assert.Equal((250f, 250f), (slider.MaxValue, slider.Value));
        Assert.Equal(250f, animation.Speed);
        // A comma is accepted as decimal mark even though the panel writes a point here: "12,5"
        // gives 12.5 and is shown as "12.50".
        TypeInto(RotationAnimationPanelBuilder.SpeedFieldName, "12,5");
        app.Step();
        Assert.Equal((100f, 12.5f), (slider.MaxValue, slider.Value));
        // Text that is no number changes nothing.
        TypeInto(RotationAnimationPanelBuilder.SpeedFieldName, "fast");
        app.Step();
        Assert.Equal(12.5f, animation.Speed);
        Assert.Equal("12.50", FieldOf(RotationAnimationPanelBuilder.SpeedFieldName).Text);
    }

    [Fact]
    public void Selecting_follows_the_elements_animation_without_a_history_step_or_a_change_to_any_animation()
    {
        using var app = OpenPanel(out var first);
        var slider = SliderOf(RotationAnimationPanelBuilder.SpeedSliderName);
        // No animation exists yet, so the panel itself holds the 50 until Create hands it to the
        // wing.
        slider.Value = 50f;
        Click(FieldNames.SetWingsButton);
        Click(RotationAnimationPanelBuilder.CreateName);
        var wing = AnimationsManager.Instance.GetCurrentAnimation(first);
        // Leaves the wing away from 0 and then running, so the panel has both a position and a
        // stop picture that the second element, having no animation, must not inherit.
        wing.SetAngleFromVariator(40f);
        Click(RotationAnimationPanelBuilder.PlayStopName);
        app.Step();

        var second = Box(3f);
        Select(app, second);
        int steps = CommandsManager.Instance.Commands.Count;
        // No animation here: the play picture and a position of 0; the panel keeps its values for the next one.
        Assert.False(Panel.ShowsStopPicture);
        Assert.Equal(0f, SliderOf(RotationAnimationPanelBuilder.VariatorName).Value);
        // Changed while the second box is selected, so it must shape only the door made next. The
        // wing's speed is checked to be still 50 further down.
        Slider(RotationAnimationPanelBuilder.SpeedSliderName).Value = 20f;
        Click(FieldNames.SetDoorModeButton);
        Click(RotationAnimationPanelBuilder.CreateName);
        var door = AnimationsManager.Instance.GetCurrentAnimation(second);
        Assert.Equal((20f, RotationAnimationMode.Door), (door.Speed, door.RotationAnimationMode));
        app.Step();
        // Counted after the door is made, since making it is a step of its own. The selections
        // that follow must leave this number as it is.
        steps = CommandsManager.Instance.Commands.Count;

        // The panel takes speed 50 and Wings from the wing on the way here, and 20 and Door on the
        // way back. Filling the controls changes their values in code, which must neither be
        // recorded as a user's edit nor be written into an animation.
        Select(app, first);
        Assert.True(Panel.ShowsStopPicture);
        Assert.Equal((50f, RotationAnimationMode.Wings), (Panel.CurrentSpeed, Panel.CurrentRotationAnimationMode));
        Assert.Equal(50f, slider.Value);
        Assert.Equal(steps, CommandsManager.Instance.Commands.Count);
        Select(app, second);
        Assert.False(Panel.ShowsStopPicture);
        Assert.Equal((20f, RotationAnimationMode.Door), (Panel.CurrentSpeed, Panel.CurrentRotationAnimationMode));
        Assert.Equal(steps, CommandsManager.Instance.Commands.Count);
        // Undo takes back the door's creation, not a selection.
        app.StepSeconds(1f);
        CommandsManager.Instance.Undo();
        // Both speeds stay as they were: had a selection been recorded as a speed change, this
        // undo would have put an older speed back into one of the animations.
        Assert.Equal(20f, door.Speed);
        Assert.Equal(50f, wing.Speed);

        // A tap beside everything deselects, and the panel goes with the selection.
        SelectedElements.Instance.DeselectSelectedElements(true);
        app.Step();
        Assert.False(Panel.IsPanelDisplayed);
    }

    private static Slider Slider(string name) => SliderOf(name);

    [Fact]
    public void Dragging_the_position_slider_clears_the_screen_down_to_it_and_a_stopped_move_is_one_undo_step()
    {
        using var app = OpenPanel(out var box);
        Click(FieldNames.SetWingsButton);
        app.Step();
        // A target of 90 sets the slider's range, so its middle stands for 45 degrees.
        TypeInto(RotationAnimationPanelBuilder.AngleFieldName, "90");
        Click(RotationAnimationPanelBuilder.CreateName);
        app.Step();
        var wing = AnimationsManager.Instance.GetCurrentAnimation(box);
        var shownBefore = ShownFields();
        // Makes sure the button is visible before the drag, or its absence during the drag would
        // mean nothing.
        Assert.Contains("DeleteModeButtonR", shownBefore);
        var variator = SliderOf(RotationAnimationPanelBuilder.VariatorName);

        var centre = RectCentre(variator.GameObject.GetComponent<RectTransform>());
        // A press at the middle of the slider both starts the drag and moves the value there: half
        // of 90 is 45. The check compares to whole degrees, as the pixel hit may not be the exact
        // middle.
        app.Press(new Vector2(centre.X, centre.Y));
        Assert.True(variator.IsDragging);
        Assert.DoesNotContain("DeleteModeButtonR", ShownFields());
        Assert.True(Find(RotationAnimationPanelBuilder.PanelName).ActiveInHierarchy);
        Assert.Equal(45f, wing.CurrentAngleInDegrees, 0);
        app.Release(2);
        Assert.False(variator.IsDragging);
        // The whole list is compared, so a control that stays hidden after the release fails, and
        // so does one that wasn't shown before.
        Assert.Equal(shownBefore, ShownFields());
        // Two backgrounds exist for the info field and at most one may be visible, so restoring
        // the screen must not simply switch everything on.
        Assert.False(InGameUIHandler.Instance.IsVisible("InfoHelpFieldBG_P") && InGameUIHandler.Instance.IsVisible("InfoHelpFieldBG_L"));

        app.StepSeconds(1f);
        CommandsManager.Instance.Undo();
        // The wing was at 0 before the press, and a single undo takes it all the way back there.
        Assert.Equal(0f, wing.CurrentAngleInDegrees, 3);
    }

    /// <summary>
    /// Names of the registered controls now visible, sorted so that two lists can be compared
    /// whatever order the dictionary gives.
    /// </summary>
    private static List<string> ShownFields() =>
        InGameUIHandler.Instance.UIelements.Keys.Where(InGameUIHandler.Instance.IsVisible).Order().ToList();

    /// <summary>
    /// Corners 0 and 2 lie diagonally opposite, so their mean is the centre.
    /// </summary>
    private static Vector2 RectCentre(RectTransform rect)
    {
        var corners = rect.GetScreenCorners();
        return (corners[0] + corners[2]) / 2f;
    }

    [Fact]
    public void The_last_row_goes_through_the_animated_elements_and_starts_and_stops_them_all()
    {
        using var app = OpenPanel(out var a);
        Click(RotationAnimationPanelBuilder.CreateName);
        var b = Box(3f);
        Select(app, b);
        Click(RotationAnimationPanelBuilder.CreateName);
        app.Step();
        // Two animated elements exist and the second is selected, so there is one to go back to
        // and none after it.
        Assert.True(Find(RotationAnimationPanelBuilder.PreviousName).GetComponent<Button>().Interactable);
        Assert.False(Find(RotationAnimationPanelBuilder.NextName).GetComponent<Button>().Interactable);

        Click(RotationAnimationPanelBuilder.PreviousName);
        app.Step();
        // Moving through the row replaces the selection: the list must hold the one id and not
        // both.
        Assert.Equal(new[] { a.id }, SelectedElements.Instance.GetActiveSelectedElementIds());
        Click(RotationAnimationPanelBuilder.NextName);
        app.Step();
        Assert.Equal(new[] { b.id }, SelectedElements.Instance.GetActiveSelectedElementIds());
        // Called from the second element, so that it has to move the selection to reach the first.
        Click(RotationAnimationPanelBuilder.FirstName);
        app.Step();
        Assert.Equal(new[] { a.id }, SelectedElements.Instance.GetActiveSelectedElementIds());

        Click(RotationAnimationPanelBuilder.PlayAllName);
        app.Step();
        Assert.True(AnimationsManager.Instance.AreAllAnimationsRunning());
        // With every animation running there is nothing left to start, so the button locks. The
        // panel's own picture changes to stop as well, because the selected element is among those
        // started.
        Assert.False(Find(RotationAnimationPanelBuilder.PlayAllName).GetComponent<Button>().Interactable);
        Assert.True(Panel.ShowsStopPicture);
        Click(RotationAnimationPanelBuilder.StopAllName);
        app.Step();
        Assert.False(AnimationsManager.Instance.IsAnyRunningAnimations());
        Assert.False(Panel.ShowsStopPicture);
    }

    [Fact]
    public void Selecting_an_element_fills_the_panel_from_its_animation_without_adding_an_undo_step()
    {
        using var app = Editor();
        // The door will get an animation and the plain cube never does, so going from one to the
        // other shows where the panel takes its values from.
        var door = TestApp.Place(new Vector3(0f, 1f, 0f), new Vector3(1f, 2f, 0.1f), Quaternion.Identity);
        var plain = TestApp.Place(new Vector3(3f, 1f, 0f), Vector3.One, Quaternion.Identity);
        SelectedElements.Instance.SelectElement(door.id, true, false, "test");
        Tap(ButtonId.ShowRotationAnimationConfigPanel);
        app.Step();
        Click(FieldNames.SetDoorModeButton);
        Click(RotationAnimationPanelBuilder.AxisYName);
        Click(RotationAnimationPanelBuilder.CreateName);
        app.Step();
        var panel = AnimationsManager.Instance.RotationAnimationsConfigPanel;

        // Another element: the panel goes back to the defaults of none.
        SelectedElements.Instance.DeselectSelectedElements(true);
        SelectedElements.Instance.SelectElement(plain.id, true, false, "test");
        // Puts the panel on a different mode and axis while the plain element is selected, so that
        // finding Door and Y again later can only come from the door's animation and not from what
        // was left in the controls.
        Click(FieldNames.Set360DegreesRotationModeButton);
        Click(RotationAnimationPanelBuilder.AxisXName);
        app.Step();
        // Counted just before going back to the door, so only a step added by the selection itself
        // would change it.
        int commands = Plinthos.Commands.CommandsManager.Instance.Commands.Count;

        SelectedElements.Instance.DeselectSelectedElements(true);
        SelectedElements.Instance.SelectElement(door.id, true, false, "test");
        app.Step();
        Assert.Equal((RotationAnimationMode.Door, DimensionType.Y), (panel.CurrentRotationAnimationMode, panel.CurrentAxis));
        Assert.Equal(commands, Plinthos.Commands.CommandsManager.Instance.Commands.Count);
    }
}
