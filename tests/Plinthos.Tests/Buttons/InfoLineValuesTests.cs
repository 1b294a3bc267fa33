/*
 * Checks the texts the info line shows for positions, angles, sizes, depths and modes, and how
 * long a passing text stays. A test starts an editor or a scene with one cube, calls a setter on
 * the shared InfoManager instance or taps a button, then reads CurrentText, SavedModeText or the
 * Text label. Wanted metres are divided by GridSizeCoeff before they are set, because the manager
 * multiplies world units by it for display. The Arabic tests need the label's layout instead of
 * its raw value, so they go through OnScreen, which gives the characters in visual order.
 */
using System.Numerics;
using Plinthos.Core;
using Plinthos.Engine.UI;
using Plinthos.UI.Localization;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Play;
using Plinthos.Tests.Selection;
using Plinthos.Tools;
using Plinthos.UI;
using static Plinthos.Tests.Buttons.ButtonsScene;

namespace Plinthos.Tests.Buttons;

public sealed class InfoLineValuesTests
{
    private static InfoManager Info => InfoManager.Instance;

    [Fact]
    public void A_world_position_is_shown_mirrored_on_x_in_grid_units_and_reads_back()
    {
        using var app = Editor();
        float k = Constants.GridSizeCoeff;
        var shown = InfoManager.GetDisplayedPositionValue(new Vector3(1f, 2f, 3f));
        // Display multiplies each axis by k and negates x only, so (1, 2, 3) becomes (-k, 2k, 3k).
        // The reverse call has to undo both steps.
        Assert.Equal(new Vector3(-k, 2f * k, 3f * k), shown);
        var back = InfoManager.GetDisplayedPositionValueReversed(shown);
        Assert.Equal(1f, back.X, 5);
        Assert.Equal(2f, back.Y, 5);
        Assert.Equal(3f, back.Z, 5);
    }

    [Fact]
    public void A_moved_element_shows_its_new_position_and_the_precision_panel_the_same()
    {
        using var scene = new SelectionScene(1);
        var cube = scene.Cubes[0];
        float k = Constants.GridSizeCoeff;
        // Dividing by k makes the shown metres round: world x of 1/k reads as -1.00m after the
        // mirroring, and y and z read as 2.00m and 3.00m.
        var p = new Vector3(1f / k, 2f / k, 3f / k);
        Info.SetElementMoved(cube, p);
        Assert.Equal(Info.GetText("PositionInfoLabel") + "( -1.00m, 2.00m, 3.00m)", Info.CurrentText);
        Assert.Equal(ActionType.MoveElement, Info.CurrentActionType);
        Assert.Equal(ViewParamType.Position, Info.PrecisionPanel.CurrentViewParamType);
        // The panel holds x unmirrored: it has 1 where the text of the same move says -1.00m.
        Assert.Equal(new Vector3(1f, 2f, 3f), Info.PrecisionPanel.ShownValues);
    }

    // Heights in metres as a move may leave them: exactly a half of the last shown digit, a float step or a few
    // below or above it, and values truly off the half.
    [Theory]
    [InlineData(0.125f, 0, "0.13m")]
    [InlineData(0.125f, -1, "0.13m")]
    [InlineData(0.125f, -8, "0.13m")]
    [InlineData(0.125f, 8, "0.13m")]
    [InlineData(-0.125f, 3, "-0.13m")]
    [InlineData(-0.125f, -3, "-0.13m")]
    [InlineData(2.345f, -2, "2.35m")]
    [InlineData(0.1249f, 0, "0.12m")]
    [InlineData(0.1251f, 0, "0.13m")]
    [InlineData(-0.004f, 0, "0.00m")]
    public void A_height_within_float_noise_of_a_half_shows_the_same_digits_after_any_move_along_x(float metres, int floatSteps, string expected)
    {
        using var scene = new SelectionScene(1);
        var cube = scene.Cubes[0];
        float k = Constants.GridSizeCoeff;
        float y = metres;
        // Moves y by whole representable floats, and zero steps leave it alone. BitIncrement goes
        // towards positive infinity, so 3 steps on -0.125 bring it nearer to zero, and the text
        // must still round away to -0.13m.
        for (int i = 0; i < Math.Abs(floatSteps); i++) y = floatSteps < 0 ? MathF.BitDecrement(y) : MathF.BitIncrement(y);
        foreach (float x in new[] { 0f, 0.5f, 1.25f, -3f })
        {
            // The division here and the multiplication for display can each add a rounding error
            // of their own, on top of the chosen float steps.
            Info.SetElementMoved(cube, new Vector3(x, y, 0f) / k);
            // Only the middle value has a comma on both sides, so this matches y and cannot be met
            // by x or z. For -0.004 it also demands 0.00m without a minus.
            Assert.Contains(", " + expected + ",", Info.CurrentText);
        }
    }

    [Fact]
    public void In_arabic_the_position_of_a_clicked_element_reads_as_written_with_its_brackets_and_signs()
    {
        using var scene = new SelectionScene(1);
        LanguageManager.Instance.SetLanguage(LanguageType.ar);
        var cube = scene.Cubes[0];
        var label = scene.App.Object("InfoText_L").GetComponentInChildren<Text>(true);

        scene.Click(cube).Wait();
        // The expected text comes from the formatter itself, with x already mirrored by
        // GetDisplayedPositionValue, so the check is about the order on screen and not about the
        // digits.
        string shown = GraphicObjectsToString.VectorToString(InfoManager.GetDisplayedPositionValue(cube), "0.00m", false);
        Assert.Contains(Info.GetText("PositionInfoLabel"), label.Value);
        // The raw value holds the label text and the numbers in reading order; on screen, seen
        // from the left, the numbers come first because the Arabic label stands at the right.
        Assert.StartsWith(shown, OnScreen(label));

        // A leading minus stays with its number and the values keep their order, on the left of the Arabic label.
        float k = Constants.GridSizeCoeff;
        Info.SetElementMoved(cube, new Vector3(1f / k, 2f / k, -3f / k));
        scene.App.Step();
        string visual = OnScreen(label);
        Assert.StartsWith("( -1.00m, 2.00m, -3.00m)", visual);
        // Right-to-left text seen from the left has its characters in reverse, hence Reverse. Trim
        // takes off the label's outer spaces, which would not be at the end of the visual line.
        Assert.EndsWith(string.Concat(Info.GetText("PositionInfoLabel").Trim().Reverse()), visual);
    }

    [Fact]
    public void With_the_arabic_number_format_a_negative_value_shows_its_minus_before_its_digits()
    {
        using var scene = new SelectionScene(1);
        LanguageManager.Instance.SetLanguage(LanguageType.ar);
        // The device's Arabic format: a decimal separator of its own and a letter mark before the minus sign.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("ar-SA");
        var cube = scene.Cubes[0];
        var label = scene.App.Object("InfoText_L").GetComponentInChildren<Text>(true);
        float k = Constants.GridSizeCoeff;
        // World x of 0.75/k is mirrored to -0.75, so both the first and the last value carry a
        // minus, one with a fraction and one whole.
        Info.SetElementMoved(cube, new Vector3(0.75f / k, 2f / k, -3f / k));
        scene.App.Step();
        // U+066B is the Arabic decimal separator that this culture puts in place of the point. The
        // digits stay 0 to 9, and the minus must stand left of them.
        Assert.StartsWith("( -0\u066B75m, 2\u066B00m, -3\u066B00m)", OnScreen(label));
        // A lone number wrapped by Isolated must keep its minus in front too. This overwrites the
        // label's text, so it comes after the check of the full position.
        Assert.Equal("-3", OnScreen(InfoManager.Isolated((-3f).ToString("0", System.Globalization.CultureInfo.CurrentCulture)), label));
    }

    // The label's lines as they stand on screen from the left, without the invisible direction marks.
    [Theory]
    [InlineData("en-US")]
    [InlineData("ar-SA")]
    public void In_arabic_portrait_a_parented_element_s_positions_stay_whole_on_their_lines_and_read_left_to_right(string culture)
    {
        using var app = TestApp.EmptyEditor(screenWidth: 720, screenHeight: 1280);
        LanguageManager.Instance.SetLanguage(LanguageType.ar);
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo(culture);
        float k = Constants.GridSizeCoeff;
        var parent = TestApp.Place(new Vector3(0.3f, 0.25f, 0.2f), new Vector3(0.5f), Quaternion.Identity);
        // The parent is placed first because the child needs its Id. Division by k gives the child
        // coordinates with two decimals in metres.
        var child = TestApp.Place(new Vector3(-0.69f, 0.5f, -0.41f) / k, new Vector3(0.25f), Quaternion.Identity, parentId: parent.Id);
        app.Step(2);
        Assert.True(child.IsAChildElement());
        // A tap selects it: the line says so, then gives both positions.
        app.Tap(child).Step(2);
        // Takes the portrait label when it is active and falls back to the landscape one, so the
        // test reads whichever label the layout uses.
        var label = (app.Scene.FindActive("InfoText_P") ?? app.Object("InfoText_L")).GetComponentInChildren<Text>(true);
        Assert.Contains(Info.GetText("LocalPositionInfoLabel"), label.Value);
        var lines = label.GetLayout().Lines;
        // Each value list stands whole on one line: a line opens as many isolated runs as it closes.
        foreach (var line in lines)
            Assert.True(line.Text.Count(c => c == '\u2066') == line.Text.Count(c => c == '\u2069'), "a value list breaks over lines: " + string.Join(" | ", lines.Select(l => l.Text)));
        // And on screen each reads as written: brackets, minus first, units after their numbers.
        string shown = OnScreen(label);
        // The two lists differ in more than their origin: the first is mirrored on x by
        // GetDisplayedPositionValue, the second is the local position times k with its sign kept.
        foreach (var values in new[] { InfoManager.GetDisplayedPositionValue(child), child.Position.RotationCenterLocalPosition * k })
        {
            // The formatter can put the invisible letter mark U+061C before a minus in the Arabic
            // culture. It is removed here because the on-screen text is compared without it.
            string written = GraphicObjectsToString.VectorToString(values, "0.00m", false).Replace("\u061C", "");
            Assert.Contains(written, shown);
        }
        Assert.False(label.GetLayout().Truncated);
    }

    /// <summary>
    /// Lays out any text with the font and width of an existing label by replacing that label's
    /// value, so the label's own text is gone afterwards.
    /// </summary>
    private static string OnScreen(string text, Text like)
    {
        like.Value = text;
        return OnScreen(like);
    }

    /// <summary>
    /// Joins the laid-out lines with one space, so a text that wraps still compares as one string.
    /// The filter drops U+2066 to U+2069, the isolate marks that have no visible form.
    /// </summary>
    private static string OnScreen(Text label) =>
        new(string.Join(" ", label.GetLayout().Lines.Select(l => l.VisualText)).Where(c => c is < '\u2066' or > '\u2069').ToArray());

    /// <summary>
    /// The size of the angle decides, not its sign: 0.01 and -0.01 are both shown, 0.005 is not.
    /// </summary>
    [Theory]
    [InlineData(0.005f, false)]
    [InlineData(0.01f, true)]
    [InlineData(-0.01f, true)]
    public void The_rotated_text_shows_the_turn_only_from_a_hundredth_of_a_degree(float angle, bool shown)
    {
        using var scene = new SelectionScene(1);
        var cube = scene.Cubes[0];
        Info.SetToolInfoAngle(cube, angle);
        string head = Info.GetText("ElementsRotated");
        Assert.StartsWith(head, Info.CurrentText);
        string rest = Info.CurrentText[head.Length..];
        // Below the limit the text must not go on with the angle, so the same StartsWith is
        // expected to be false.
        Assert.Equal(shown, rest.StartsWith(" " + angle.ToString(System.Globalization.CultureInfo.CurrentCulture) + "°", StringComparison.Ordinal));
        // The element's own angles stay at zero, since SetToolInfoAngle reports a turn and does
        // not make one.
        Assert.EndsWith(Info.GetText("AngleInfoLabel") + "(0°, 0°, 0°)", Info.CurrentText);
    }

    [Fact]
    public void Value_texts_use_their_formats()
    {
        using var app = Editor();
        // Each setter has its own precision: the angle is rounded to whole degrees (12.6 to 13),
        // the next depth to one decimal (2.24 to 2.2), the snap depth to two (2.256 to 2.26).
        Info.SetRotationAnimationVariatorAngleInfo(12.6f);
        Assert.Equal("13°", Info.CurrentText);
        Info.SetNextCreationDepthInfo(2.24f);
        Assert.Equal(Info.GetText("DepthForNextCreation") + "2.2", Info.CurrentText);
        Info.SetSnapDepthInfo(2.256f);
        Assert.Equal(Info.GetText("DepthUpdatedDepthChange") + "2.26", Info.CurrentText);
        Info.SetCreationSpeedInfo(7);
        Assert.Equal(Info.GetText("CreationSpeedInfo") + "7", Info.CurrentText);
        Assert.Equal(ActionType.CreationSpeedUpdated, Info.CurrentActionType);
        Info.SetRotationAnimationModeInfo(RotationAnimationMode.Door);
        Assert.Equal(Info.GetText("DoorDescription"), Info.CurrentText);
    }

    [Fact]
    public void Size_texts_show_the_shown_size_of_the_scale_for_the_shape()
    {
        using var app = Editor();
        var scale = new Vector3(0.5f, 1f, 2f);
        // One size text serves all three messages, which differ in their heading; only the one for
        // the next creation puts a space between heading and size.
        string size = GeneratedElement.GetDisplayedSize(scale, PrefabType.Cube);
        Info.SetSizeInfo(scale, 3, PrefabType.Cube);
        Assert.Equal(Info.GetText("NewSize") + size, Info.CurrentText);
        Info.SetNextCreationSizeInfo(scale, PrefabType.Cube);
        Assert.Equal(Info.GetText("SizeForNextCreation") + " " + size, Info.CurrentText);
        Info.SetCreationSizeInfo(scale, PrefabType.Cube);
        Assert.Equal(Info.GetText("CreatingAnElementSize") + size, Info.CurrentText);
        // Three dimensions were accepted above with the same scale and shape, so the count of 4
        // alone causes the exception.
        var error = Assert.Throws<InvalidOperationException>(() => Info.SetSizeInfo(scale, 4, PrefabType.Cube));
        Assert.Equal("nbDimensions Incorrect: 4", error.Message);
    }

    [Fact]
    public void An_unknown_rotation_animation_mode_is_not_implemented()
    {
        using var app = Editor();
        var error = Assert.Throws<NotImplementedException>(() => Info.SetRotationAnimationModeInfo(RotationAnimationMode.Undefined));
        Assert.Equal("GetKey not implemented for rotationAnimationMode Undefined", error.Message);
    }

    [Fact]
    public void The_mouse_mode_title_of_one_selected_element_names_its_position()
    {
        using var scene = new SelectionScene(1);
        var cube = scene.Cubes[0];
        cube.Select(true, true);
        string title = Info.GetMouseModeInfoText();
        // The title has two lines, heading then position, while the mode text saved below must
        // stay on one line.
        Assert.StartsWith(Info.GetText("MouseMode1ElementSelected") + Environment.NewLine + Info.GetText("PositionInfoLabel"), title);
        Info.SetMouseModeInfo();
        Assert.DoesNotContain("\n", Info.SavedModeText);
    }

    [Fact]
    public void While_a_new_world_is_made_every_other_text_is_dropped_for_3_s()
    {
        using var app = Editor();
        ToolModeSelector.Instance.SetMouseMode(false, false, true);
        Info.SetToolModeTitle(ActionType.MouseMode);
        string saved = Info.SavedModeText;
        Info.DisplayInstantiateNewWorld();
        string text = Info.CurrentText;
        // Tries both kinds of setter, one that only shows a text and one that also saves it.
        // Neither CurrentText nor SavedModeText may change.
        Info.SetCameraResetInfo();
        Info.SetToolModeTitleWithSaving("other");
        Assert.Equal(text, Info.CurrentText);
        Assert.Equal(saved, Info.SavedModeText);
        // 3.2 s is just past the 3 s block, so the same call that was dropped before now takes
        // effect.
        app.StepSeconds(3.2f);
        Info.SetCameraResetInfo();
        Assert.Equal(Info.GetInfo(ActionType.ResetView), Info.CurrentText);
    }

    [Fact]
    public void A_passing_info_returns_to_the_mode_title_4_s_after_the_last_one()
    {
        using var app = Editor();
        ToolModeSelector.Instance.SetMouseMode(false, false, true);
        Info.SetToolModeTitle(ActionType.MouseMode);
        string title = Info.SavedModeText;
        Tap(ButtonId.ResetCamera);
        Assert.NotEqual(title, Info.CurrentText);
        // 3 s is still inside the first info's 4 s, so the second tap finds it showing and has to
        // start the count again.
        app.StepSeconds(3f);
        Tap(ButtonId.SnapSwitcherMouseButton);
        Assert.Equal(Info.GetInfo(ActionType.GridOff), Info.CurrentText);
        // Now 6.5 s after the first tap but 3.5 s after the second. The text would be gone if the
        // first tap's count still ran; 0.7 s more makes 4.2 s and the title returns.
        app.StepSeconds(3.5f);
        Assert.Equal(Info.GetInfo(ActionType.GridOff), Info.CurrentText);
        app.StepSeconds(0.7f);
        Assert.Equal(title, Info.CurrentText);
    }

    [Fact]
    public void The_too_far_warning_turns_the_background_red_until_the_next_text()
    {
        using var app = Editor();
        Info.SetCameraIsTooFarInfo();
        Assert.Equal(InfoTextColorType.Warning, Info.MB.ColorType);
        Info.SetCameraResetInfo();
        Assert.Equal(InfoTextColorType.Default, Info.MB.ColorType);
    }
}
