/*
 * Types values into the numbered fields beside a selected cube and checks the cube, the undo
 * history and the text shown afterwards. The view type set on the handles decides what the fields
 * mean: position, size or rotation centre. EditorWithSelectedCube prepares most tests, TypeInto
 * commits a text with a line end, and the results are read from the Cube and the current
 * InputFieldsMB. Model values are in metres while the fields show units, four to the metre, unless
 * metres are switched on. The last tests place the camera or type large sizes and check that the
 * fields overlap no buttons or step row.
 */
using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Commands;
using Plinthos.Frame;
using Plinthos.Engine.Input;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.UI;

namespace Plinthos.Tests.InputFields;

public class NumericFieldsTests
{
    /// <summary>
    /// Single throws unless exactly one element is left in the scene, so these tests rest on the
    /// editor starting with one cube. It is looked up anew on each use.
    /// </summary>
    private static GeneratedElement Cube => GeneratedElementsManager.Instance.Elements.Values.Single(e => !e.isRemoved);

    /// <summary>
    /// The index is that of the latest command, so index 2 counts as 3. Tests compare two readings
    /// and do not rely on the absolute number.
    /// </summary>
    private static int HistoryCount => CommandsManager.Instance.CommandIndex + 1;

    // Opens the editor with its first cube selected and the handles in the given view.
    private static TestApp EditorWithSelectedCube(ViewType view, int width = 1280, int height = 720)
    {
        var app = new TestApp(screenWidth: width, screenHeight: height).StartEditor();
        // Selects the cube just when the editor has not done so by itself; the view type is set
        // after it, with a selection in place.
        if (!SelectedElements.Instance.AnySelectedElements()) SelectedElements.Instance.SelectElement(Cube.id, true, true, "test");
        Buttons3DVisibilitySetter.Instance.SetViewType(view, false);
        app.Step(2);
        return app;
    }

    private static TestApp TypeInto(TestApp app, int index, string text)
    {
        // Fields are numbered from 1. The line end commits the text, and the extra step lets the
        // fields refresh before they are read.
        return app.Tap("InputFieldGO_" + index).Type(text + "\n").Step();
    }

    private static string FieldText(int index) => InputFieldsMB.Current.GetInputField(index).Value;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_fields_show_with_a_selection_and_hide_without(int width, int height)
    {
        using var app = EditorWithSelectedCube(ViewType.Position, width, height);
        for (int i = 1; i <= 3; i++) Assert.True(InputFieldsMB.Current.IsShown(i), "field " + i + " hidden");
        // Positions are held in metres; multiplying by the ratio gives the units the field shows.
        var shown = InfoManager.GetDisplayedPositionValue(Cube) * Constants.UnitToMeterRatio;
        Assert.Equal(shown.Y, float.Parse(FieldText(2), System.Globalization.CultureInfo.InvariantCulture), 3);

        Buttons3DVisibilitySetter.Instance.SetViewType(ViewType.Resize, false);
        app.Step();
        Assert.True(InputFieldsMB.Current.IsShown(1) && InputFieldsMB.Current.IsShown(2));
        // Resizing uses two fields, so the third one, still shown in the position view, has to go.
        Assert.False(InputFieldsMB.Current.IsShown(3));

        SelectedElements.Instance.DeselectSelectedElements(true);
        // The handles are refreshed explicitly after the selection is gone, and a frame passes
        // before the fields are checked.
        Buttons3D_UIPositionAndScaleSetter.Instance.Update3DButtonsTransform(true);
        app.Step();
        for (int i = 1; i <= 3; i++) Assert.False(InputFieldsMB.Current.IsShown(i));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void Tapping_the_selection_to_move_on_its_own_axes_hides_the_position_fields_and_tapping_again_brings_them_back_fresh(int width, int height)
    {
        using var app = EditorWithSelectedCube(ViewType.Position, width, height);
        // Kept in metres, as the model has it; the conversion to units is made for the typed text
        // alone.
        float startY = InfoManager.GetDisplayedPositionValue(Cube).Y;
        // One unit up: the element stays in view.
        string raised = (startY * Constants.UnitToMeterRatio + 1f).ToString(System.Globalization.CultureInfo.InvariantCulture);
        TypeInto(app, 2, raised);
        Assert.Equal(raised, FieldText(2));

        // A tap on the selected element switches moves to its own axes: no world-axis numbers stay beside it.
        app.Tap(Cube);
        Assert.True(Plinthos.Tools.MoveElementsReferentielManager.Instance.IsLocalTranslate);
        for (int i = 1; i <= 3; i++) Assert.False(InputFieldsMB.Current.IsShown(i), "field " + i + " still shown");

        // The move is undone while the fields are hidden, so fields that merely reappeared would
        // still hold the raised value.
        CommandsManager.Instance.Undo();
        app.Step();
        Assert.Equal(startY, InfoManager.GetDisplayedPositionValue(Cube).Y, 4);

        // Back on the world's axes the fields show where the element is now, not where it was.
        app.Tap(Cube);
        Assert.True(Plinthos.Tools.MoveElementsReferentielManager.Instance.IsGlobalTranslate);
        for (int i = 1; i <= 3; i++) Assert.True(InputFieldsMB.Current.IsShown(i), "field " + i + " hidden");
        var shown = InfoManager.GetDisplayedPositionValue(Cube) * Constants.UnitToMeterRatio;
        Assert.Equal(shown.Y, float.Parse(FieldText(2), System.Globalization.CultureInfo.InvariantCulture), 3);
    }

    [Fact]
    public void A_short_click_on_a_size_handle_recolours_the_size_fields_for_the_new_resize_kind()
    {
        using var app = EditorWithSelectedCube(ViewType.Resize);
        app.SetResizeType(Plinthos.Tools.Handles.ResizeType.Asymetrical);
        app.Step();
        // The asymmetrical kind has its own colour, checked first so that the change below is a
        // real one.
        Assert.Equal(InputFieldsMB.DarkPurple, InputFieldsMB.Current.GetInputFieldImage(1).Color);

        // As a short click on a size handle does: symmetrical sizes show in the axes' own colours at once.
        new Plinthos.Tools.Handles.ResizeTypeSwitcherExecutor().Execute(Vector2.Zero);
        app.Step();
        Assert.True(Plinthos.Tools.ResizeTypeManager.Instance.IsSymetricalResize);
        Assert.Equal(InputFieldsMB.DarkRed, InputFieldsMB.Current.GetInputFieldImage(1).Color);
        // Field 1 is checked by the colour of its image and field 2 by the colour of its text, so
        // both parts have to be recoloured.
        Assert.Equal(InputFieldsMB.Green, InputFieldsMB.Current.GetInputField(2).Color);
    }

    [Fact]
    public void A_typed_size_sizes_the_selection_exactly_as_one_undo_step()
    {
        using var app = EditorWithSelectedCube(ViewType.Resize);
        var before = Cube.GetDisplayedSizeValue();
        int history = HistoryCount;

        // Units are four to the metre: 6 u is 1.5 m.
        TypeInto(app, 1, "6");
        var after = Cube.GetDisplayedSizeValue();
        // One typed value must be exactly one command, or a single undo would not bring the old
        // size back.
        Assert.Equal(history + 1, HistoryCount);
        Assert.Equal(1.5f, after.X, 4);
        // The second axis keeps its size: a typed width does not scale the cube as a whole.
        Assert.Equal(before.Y, after.Y, 4);
        Assert.Equal("6", FieldText(1));

        CommandsManager.Instance.Undo();
        app.Step();
        Assert.Equal(before.X, Cube.GetDisplayedSizeValue().X, 4);
    }

    [Fact]
    public void Ctrl_Z_straight_after_a_typed_value_takes_it_back()
    {
        using var app = EditorWithSelectedCube(ViewType.Resize);
        var before = Cube.GetDisplayedSizeValue();
        app.Tap("InputFieldGO_1");
        // No line end here: the text stays uncommitted until the Return key below.
        app.Type("6");
        // As the window gives it: the Return key goes down and types its line end in the same frame.
        app.PressReturn();
        Assert.Equal(1.5f, Cube.GetDisplayedSizeValue().X, 4);

        // No step is added between Return and the shortcut, so the field must have given up the
        // keyboard by then for the undo to reach the editor.
        app.Shortcut(KeyCode.LeftControl, KeyCode.Z);
        Assert.Equal(before.X, Cube.GetDisplayedSizeValue().X, 4);
        // Metres to units: the field has to show the old size again and not the typed 6.
        Assert.Equal(before.X * 4f, float.Parse(FieldText(1), System.Globalization.CultureInfo.InvariantCulture), 3);
    }

    [Fact]
    public void A_typed_position_moves_the_selection_and_an_overly_far_one_stops_at_the_border()
    {
        using var app = EditorWithSelectedCube(ViewType.Position);
        int history = HistoryCount;
        TypeInto(app, 2, "8.5");
        Assert.Equal(history + 1, HistoryCount);
        // 8.5 units divided by the units per metre gives the height the cube should have.
        Assert.Equal(8.5f / Constants.UnitToMeterRatio, InfoManager.GetDisplayedPositionValue(Cube).Y, 4);

        TypeInto(app, 3, "1000");
        // The value is not refused but cut back to the border; MaxSide is compared directly with
        // the position in metres.
        Assert.Equal(PositionInputFieldManager.MaxSide, InfoManager.GetDisplayedPositionValue(Cube).Z, 3);
    }

    [Fact]
    public void Putting_the_rotation_centre_back_shows_it_in_the_fields()
    {
        using var app = EditorWithSelectedCube(ViewType.SetRotationCenter);
        TypeInto(app, 1, "20");
        // Makes sure that the typed value did shift the centre, so that the reset has something to
        // undo.
        Assert.NotEqual(Vector3.Zero, Cube.Position.RotationCenterShift);

        GameSceneButtonsMB.Current.ButtonClick(ButtonId.ResetRotationCenterToZeroButton);
        app.Step();
        Assert.Equal(Vector3.Zero, Cube.Position.RotationCenterShift);
        Assert.Equal(0f, float.Parse(FieldText(1), System.Globalization.CultureInfo.InvariantCulture), 3);
    }

    [Fact]
    public void A_typed_rotation_centre_is_kept_within_fifty_and_a_typed_angle_changes_nothing()
    {
        using var app = EditorWithSelectedCube(ViewType.SetRotationCenter);
        TypeInto(app, 1, "70");
        // The dot product with (1, 1, 1) adds the three components. With one axis shifted, its
        // absolute value is the length of that shift, whichever axis and sign field 1 stands for.
        Assert.Equal(RotationCenterInputFieldManager.MaxSide, MathF.Abs(Vector3.Dot(Cube.Position.RotationCenterShift, Vector3.One)), 3);

        Buttons3DVisibilitySetter.Instance.SetViewType(ViewType.Rotate, false);
        app.Step();
        var angle = Cube.WorldAngle;
        int history = HistoryCount;
        // The updater is called directly and reports the text as accepted, while the angle and the
        // history stay as they were.
        Assert.True(InputFieldsOnSetValueParameterUpdater.OnInputFieldUpdate("30", 1));
        Assert.Equal(angle, Cube.WorldAngle);
        Assert.Equal(history, HistoryCount);
    }

    /// <summary>
    /// The cases cover blank text, words, values that are not finite, 1e39, which is beyond the
    /// largest float of about 3.4e38, separators that do not fit the culture, unfinished decimals,
    /// and sizes that are negative or too small: 0.002 units is 0.0005 m.
    /// </summary>
    [Theory]
    [InlineData(ViewType.Resize, "")]
    [InlineData(ViewType.Resize, "   ")]
    [InlineData(ViewType.Resize, "abc")]
    [InlineData(ViewType.Resize, "NaN")]
    [InlineData(ViewType.Resize, "Infinity")]
    [InlineData(ViewType.Resize, "-Infinity")]
    [InlineData(ViewType.Resize, "1e39")]
    [InlineData(ViewType.Resize, "2,5")]
    [InlineData(ViewType.Resize, "2.")]
    [InlineData(ViewType.Resize, "2,")]
    [InlineData(ViewType.Resize, "-1")]
    [InlineData(ViewType.Resize, "0.002")]
    [InlineData(ViewType.Position, "NaN")]
    [InlineData(ViewType.Position, "1e39")]
    [InlineData(ViewType.Position, "1,5")]
    [InlineData(ViewType.SetRotationCenter, "Infinity")]
    public void Bad_input_changes_nothing_and_the_field_shows_its_value_again(ViewType view, string text)
    {
        using var app = EditorWithSelectedCube(view);
        // Size, position and rotation centre are all recorded, so a text that leaks into a
        // property other than the one of the view is noticed too.
        var size = Cube.StandardWorldScale;
        var position = Cube.Position.RealCenterWorldPosition;
        var shift = Cube.Position.RotationCenterShift;
        string shown = FieldText(1);
        int history = HistoryCount;

        TypeInto(app, 1, text);

        // A refused text must leave no command either, or the next undo would appear to do
        // nothing.
        Assert.Equal(history, HistoryCount);
        Assert.Equal(size, Cube.StandardWorldScale);
        Assert.Equal(position, Cube.Position.RealCenterWorldPosition);
        Assert.Equal(shift, Cube.Position.RotationCenterShift);
        Assert.Equal(shown, FieldText(1));
        // Just messages that begin with Error or Exception count here; other logged lines are
        // allowed.
        Assert.DoesNotContain(app.Errors, e => e.StartsWith("Error", StringComparison.Ordinal) || e.StartsWith("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public void A_refused_text_flashes_the_field_and_the_typing_can_be_taken_back()
    {
        using var app = EditorWithSelectedCube(ViewType.Resize);
        TypeInto(app, 1, "abc");
        Assert.True(InputFieldsMB.Current.IsShowingRefusal(1));
        // A tenth of a second beyond the flash time, so the check does not fall on the very frame
        // where it ends.
        app.StepSeconds(InputFieldsMB.RefusedFlashSeconds + 0.1f);
        Assert.False(InputFieldsMB.Current.IsShowingRefusal(1));

        // Backspace takes a character back: "48" becomes "4", that is 1 m.
        TypeInto(app, 2, "48\b");
        Assert.Equal(1f, Cube.GetDisplayedSizeValue().Y, 4);
    }

    [Fact]
    public void In_metres_a_typed_value_is_taken_as_it_stands()
    {
        using var app = EditorWithSelectedCube(ViewType.Resize);
        app.SetUnitsInMetres(true);
        // The fields are refreshed after the switch, so the typed value meets fields that already
        // work in metres.
        InputFieldsManager.Instance.UpdateInputFieldsVisibilityPositionsAndValues(true);
        TypeInto(app, 1, "2.5");
        // Taken as units, 2.5 would have become 0.625 m.
        Assert.Equal(2.5f, Cube.GetDisplayedSizeValue().X, 4);
        Assert.Equal("m", InfoManager.Instance.PrecisionPanel.UnitText);
    }

    [Fact]
    public void Keys_typed_into_a_field_move_no_camera_run_no_shortcut_and_Escape_is_not_a_back_press()
    {
        using var app = EditorWithSelectedCube(ViewType.Position);
        var camera = GetObjectHelper.Instance.MainCameraContainerTransform;
        // Position and rotation are copied into a tuple, and the last assert still compares
        // against this first pose.
        var pose = (camera.Position, camera.Rotation);
        bool walking = NavigationSwitcher.Instance.isCharaterNavigation;
        var scene = TestApp.CurrentScreen;

        app.Tap("InputFieldGO_1");
        // The camera keys (R up, Q/D/Z/S and the arrows drag, C switches walking) held while typing.
        foreach (var key in new[] { KeyCode.R, KeyCode.Q, KeyCode.D, KeyCode.Z, KeyCode.C, KeyCode.LeftArrow }) app.Script.PressKey(key);
        app.Script.Type("2");
        app.Step(5);
        foreach (var key in new[] { KeyCode.R, KeyCode.Q, KeyCode.D, KeyCode.Z, KeyCode.C, KeyCode.LeftArrow }) app.Script.ReleaseKey(key);
        app.Step();
        Assert.True(Vector3.Distance(pose.Position, camera.Position) < 1e-4f, "the camera moved to " + camera.Position);
        // Two unit quaternions that describe the same rotation have a dot product of 1 or -1,
        // hence the absolute value.
        Assert.True(MathF.Abs(Quaternion.Dot(pose.Rotation, camera.Rotation)) > 0.99999f, "the camera turned");
        Assert.Equal(walking, NavigationSwitcher.Instance.isCharaterNavigation);
        // None of the held keys may have ended the typing, or the Escape below would not be tested
        // on a field in use.
        Assert.True(InputFieldsMB.IsEditing);

        // Escape gives up the typing only: no in-game menu, same screen.
        int backPresses = BackButtonManager.Instance.AcceptedPresses;
        app.Script.TapKey(KeyCode.Escape);
        app.Step(3);
        Assert.False(InputFieldsMB.IsEditing);
        Assert.Equal(scene, TestApp.CurrentScreen);
        // The counter is compared as well as the screen, since a back press could be accepted
        // without leaving the screen.
        Assert.Equal(backPresses, BackButtonManager.Instance.AcceptedPresses);

        // Once the field is left, the same keys reach the camera again.
        app.Script.PressKey(KeyCode.R);
        app.Step(2);
        app.Script.ReleaseKey(KeyCode.R);
        // R raises the camera, which proves that the keys were held back by the field and not dead
        // throughout the test.
        Assert.True(camera.Position.Y > pose.Position.Y);
    }

    /// <summary>
    /// Rounded to four decimals, -6.80808 gives -6.8081, -7.13598 gives -7.1360, shown without its
    /// last zero, and 3.00004 gives 3.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, "-6.80808", "-6.8081")]
    [InlineData(720, 1280, "-7.13598", "-7.136")]
    [InlineData(720, 1280, "3.00004", "3")]
    public void A_shown_position_keeps_at_most_four_decimals_and_stays_inside_its_field(int width, int height, string typed, string shown)
    {
        using var app = EditorWithSelectedCube(ViewType.Position, width, height);
        // Deep enough that the element stays in view wherever the typed x puts it.
        TypeInto(app, 3, "-8");
        TypeInto(app, 1, typed);

        Assert.Equal(shown, FieldText(1));
        var text = InputFieldsMB.Current.GetInputField(1);
        var box = text.GameObject.GetComponent<Plinthos.Engine.UI.RectTransform>();
        float textWidth = text.PreferredWidth;
        // The width of the text is compared with the field's own rectangle, in the same layout
        // measure, so no conversion to screen pixels is needed.
        Assert.True(textWidth <= box.Rect.Width, "the text is " + textWidth + " wide in a field of " + box.Rect.Width);
    }

    [Fact]
    public void Under_a_comma_locale_the_fields_and_the_info_line_write_numbers_alike()
    {
        using var app = EditorWithSelectedCube(ViewType.Resize);
        var german = System.Globalization.CultureInfo.GetCultureInfo("de-DE");
        // Set after the editor has started, so the fields must ask for the culture when they read
        // and write and not keep the one from the start.
        System.Globalization.CultureInfo.CurrentCulture = german;

        TypeInto(app, 1, "2,5");
        // 2.5 units / 4 = 0.625 m.
        Assert.Equal(0.625f, Cube.GetDisplayedSizeValue().X, 4);
        Assert.Equal("2,5", FieldText(1));
        InfoManager.Instance.SetSizeInfo(Cube.StandardWorldScale, 3, Cube.PrefabType);
        // The info line gives metres with two decimals, so 0.625 m reads 0,63 with the same comma
        // as the field.
        Assert.Contains("0,63m", InfoManager.Instance.CurrentText);

        // A point is no decimal separator here, and no group separator either: nothing changes.
        TypeInto(app, 1, "1.5");
        // Were the point dropped as a group separator, 1.5 would read as 15 and give 3.75 m.
        Assert.Equal(0.625f, Cube.GetDisplayedSizeValue().X, 4);
        Assert.Equal("2,5", FieldText(1));
    }

    // Under a culture whose minus carries a direction mark, a negative value shows its minus before the digits in the
    // left-to-right field, and a minus typed as the keyboard gives it is read.
    [Theory]
    [InlineData("ar-SA")]
    [InlineData("fa-IR")]
    [InlineData("he-IL")]
    public void Under_a_right_to_left_locale_a_negative_value_reads_minus_first_and_a_typed_minus_is_read(string culture)
    {
        using var app = EditorWithSelectedCube(ViewType.Position);
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.GetCultureInfo(culture);
        TypeInto(app, 1, "-3");
        Assert.Equal(-3f, InfoManager.GetDisplayedPositionValue(Cube).X * Constants.UnitToMeterRatio, 3);
        string shown = FieldText(1);
        Assert.StartsWith("-", shown);
        // These are the Arabic letter mark, the right-to-left mark and the left-to-right mark,
        // which are invisible but would spoil a comparison or a parse of the text.
        Assert.DoesNotContain(shown, c => c is '\u061C' or '\u200F' or '\u200E');
        Assert.True(InputFieldsMB.TryParse(shown, out var back));
        // The culture's own negative sign, with whatever mark it carries, has to be read just like
        // the plain one.
        Assert.True(InputFieldsMB.TryParse(System.Globalization.CultureInfo.CurrentCulture.NumberFormat.NegativeSign + "3", out var asWritten));
        Assert.Equal(-3f, asWritten);
        Assert.Equal(-3f, back);
        // The written minus is the plain character, while the decimal separator still comes from
        // the culture.
        Assert.Equal("-2" + System.Globalization.CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator + "5", InputFieldsMB.FormatNumber(-2.5f));
    }

    /// <summary>
    /// Compares the shown fields with the named objects as screen rectangles and fails on the first
    /// overlap, naming both.
    /// </summary>
    private static void AssertFieldsClearOf(params string[] names)
    {
        for (int i = 1; i <= InputFieldsMB.FieldCount; i++)
        {
            // A hidden field covers nothing, so callers that depend on a certain field check first
            // that it is shown.
            if (!InputFieldsMB.Current.IsShown(i)) continue;
            var field = ScreenRects.RectOf(InputFieldsMB.Current.GetInputFieldObject(i));
            foreach (var name in names)
            {
                var other = Plinthos.Engine.Scene.SceneGraph.Current.FindActive(name);
                // Names with no active object are passed over, so a test that needs one on screen
                // has to assert its presence itself.
                if (other == null) continue;
                Assert.False(ScreenRects.Overlap(field, ScreenRects.RectOf(other)), "field " + i + " " + field + " lies on " + name + " " + ScreenRects.RectOf(other));
            }
        }
    }

    [Theory]
    [InlineData(1280, 720, "8")]
    [InlineData(1280, 720, "20")]
    [InlineData(720, 1280, "8")]
    [InlineData(720, 1280, "20")]
    public void A_typed_size_leaves_its_fields_off_the_actions_button_and_the_step_row(int width, int height, string typed)
    {
        using var app = new TestApp(returningUser: true, screenWidth: width, screenHeight: height).StartEditor();
        Buttons3DVisibilitySetter.Instance.SetViewType(ViewType.Resize, false);
        InGameUIHandler.Instance.HideAndDisplayAllFields();
        app.Step(2);
        // Both sizes are typed, so the cube grows in width and height: 8 units are 2 m and 20
        // units are 5 m.
        TypeInto(app, 1, typed);
        TypeInto(app, 2, typed);
        // Seen from low down, the grown cube's fields come down to the step row.
        Plinthos.Tests.CameraControl.CameraFixture.LookFromAt(new Vector3(0f, 0.05f, 4f), new Vector3(0f, 1.6f, 0f));
        // The camera was placed directly, so the handles and then the fields are told to update
        // before they are measured.
        Buttons3D_UIPositionAndScaleSetter.Instance.Update3DButtonsTransform(true);
        InputFieldsManager.Instance.UpdateInputFieldsVisibilityPositionsAndValues(true);
        app.Step(2);
        // Without the button on screen the overlap check would skip it and prove nothing about it.
        Assert.NotNull(ScreenRects.Shown(FieldNames.SelectedElementsActionsButton));
        AssertFieldsClearOf(FieldNames.SelectedElementsActionsButton, InputFieldsPositioner.StepRowName);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void With_the_selection_low_in_the_view_the_position_fields_stand_above_the_step_row(int width, int height)
    {
        using var app = new TestApp(returningUser: true, screenWidth: width, screenHeight: height).StartEditor();
        InGameUIHandler.Instance.HideAndDisplayAllFields();
        app.Step(2);
        // The camera low, looking up over the cube: the cube stands at the bottom of the view, where the step row is.
        Plinthos.Tests.CameraControl.CameraFixture.LookFromAt(new Vector3(0f, 0.05f, 2.4f), new Vector3(0f, 1.1f, 0f));
        Buttons3D_UIPositionAndScaleSetter.Instance.Update3DButtonsTransform(true);
        InputFieldsManager.Instance.UpdateInputFieldsVisibilityPositionsAndValues(true);
        app.Step(2);
        Assert.NotNull(Plinthos.Engine.Scene.SceneGraph.Current.FindActive(InputFieldsPositioner.StepRowName));
        // At least this field has to be shown, or the overlap check would have nothing to compare.
        Assert.True(InputFieldsMB.Current.IsShown(2));
        AssertFieldsClearOf(InputFieldsPositioner.StepRowName, FieldNames.SelectedElementsActionsButton);
    }

    [Theory]
    [InlineData(1280, 720, 1, "12")]
    [InlineData(1280, 720, 2, "12")]
    [InlineData(720, 1280, 1, "12")]
    [InlineData(720, 1280, 2, "12")]
    public void A_long_typed_size_keeps_its_fields_off_every_button(int width, int height, int field, string typed)
    {
        // The test takes the returning user's editor and selects no cube itself; the typed 12
        // units make 3 m along one axis at a time.
        using var app = new TestApp(returningUser: true, screenWidth: width, screenHeight: height).StartEditor();
        Buttons3DVisibilitySetter.Instance.SetViewType(ViewType.Resize, false);
        InGameUIHandler.Instance.HideAndDisplayAllFields();
        app.Step(2);
        TypeInto(app, field, typed);
        app.Step(2);
        // Collects the keys of the interface elements that are active now and have both a Button
        // and a RectTransform. The keys serve as object names in the overlap check, which looks
        // each one up in the scene.
        var buttons = InGameUIHandler.Instance.UIelements
            .Where(kv => kv.Value.GameObject is { ActiveInHierarchy: true } go && go.GetComponent<Plinthos.Engine.UI.Button>() != null
                && go.GetComponent<Plinthos.Engine.UI.RectTransform>() != null)
            .Select(kv => kv.Key).ToArray();
        // An empty list would let the overlap check pass without comparing anything.
        Assert.NotEmpty(buttons);
        AssertFieldsClearOf(buttons);
    }
}
