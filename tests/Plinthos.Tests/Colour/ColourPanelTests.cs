/*
 * Exercises the colour panel in a running editor: opening and closing it, picking from swatches
 * and from the main area, and the rows of last, saturation and value colours. A test gets its app
 * from Editor or a SelectionScene, usually opens the panel through OpenPanel, acts by clicks or by
 * SetColor on the picker, and then compares swatch images, the colour parameter and the elements.
 * OpenPanel also stores the current error count in a static field that AssertNoNewErrors reads, so
 * it has to run before that check.
 */
using System.Numerics;
using Plinthos.Commands;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.UI;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tests.Selection;
using Plinthos.Tools;
using Plinthos.UI;
using Plinthos.UI.Colour;
using static Plinthos.Tests.Buttons.ButtonsScene;

namespace Plinthos.Tests.Colour;

public sealed class ColourPanelTests
{
    private static bool PanelShown => ScenesManager.Instance.InGameManagerMB.ColorPickerPanel.ActiveInHierarchy;

    private static Color ColourParameter => ParametersValuesManager.Instance.GetCurrentColor();

    private static Color SwatchColour(TestApp app, string name) => app.Object(name).GetComponent<Image>().Color;

    // Start-up logs its own lines (the first-rewards notice); only what the colour actions log counts here.
    private static int errorsAtOpen;

    /// <summary>
    /// Skips as many errors as the last OpenPanel counted and puts the text of the remaining ones
    /// into the failure message.
    /// </summary>
    private static void AssertNoNewErrors(TestApp app)
    {
        var added = app.Errors.Skip(errorsAtOpen).ToList();
        Assert.True(added.Count == 0, string.Join("\n", added));
    }

    private static void OpenPanel(TestApp app)
    {
        // Counted before the tap, so that an error logged by the opening itself is seen as new.
        errorsAtOpen = app.Errors.Count;
        Tap(ButtonId.OpenColorPicker);
        app.Step();
    }

    /// <summary>
    /// Prints both colours on failure. Passing false for withAlpha leaves opacity out, for checks
    /// that concern red, green and blue alone.
    /// </summary>
    private static void AssertSameColour(Color expected, Color actual, bool withAlpha = true) =>
        Assert.True(ColorHelpers.EqualsValues(expected, actual, withAlpha), "expected " + expected + " but was " + actual);

    [Fact]
    public void The_colour_button_opens_the_panel_and_a_second_press_closes_it()
    {
        using var app = Editor();
        Assert.False(ColorPicker.IsOpen);
        Assert.False(PanelShown);

        OpenPanel(app);
        Assert.True(ColorPicker.IsOpen);
        Assert.True(PanelShown);
        Assert.True(app.Object("HsvMainArea").ActiveInHierarchy);
        // With no other target asked for, the picker works for the elements; the sky test below
        // relies on closing to bring this handler back.
        Assert.Same(ColorPickersManager.Instance.ObjectsColorPickerHandler, ColorPickersManager.Instance.ColorPicker.CurrentColorPickerHandler);

        Tap(ButtonId.OpenColorPicker);
        app.Step();
        Assert.False(ColorPicker.IsOpen);
        Assert.False(PanelShown);
        AssertNoNewErrors(app);
    }

    [Fact]
    public void The_close_button_hides_the_panel()
    {
        using var app = Editor();
        OpenPanel(app);
        app.Click("CloseColorPickerPanelButton");
        Assert.False(ColorPicker.IsOpen);
        Assert.False(PanelShown);
        AssertNoNewErrors(app);
    }

    [Fact]
    public void A_grey_swatch_sets_the_colour_parameter_and_paints_the_selection_as_one_undo_step()
    {
        // Two cubes are made and one is selected; the other shows that the pick stays within the
        // selection.
        using var scene = new SelectionScene(2);
        var app = scene.App;
        var cube = scene.Cubes[0];
        scene.Click(SelectionScene.OnScreen(cube));
        Assert.Equal(new List<int> { cube.id }, SelectionScene.Selected);
        var before = cube.Color;
        int commandsBefore = CommandsManager.Instance.Commands.Count;

        OpenPanel(app);
        var grey = SwatchColour(app, "GreyButton3");
        app.Click("GreyButton3");

        // A grey swatch brings only red, green and blue. The opacity stays as it was, so the
        // expected colour takes its alpha from the one before the click.
        AssertSameColour(grey.WithAlpha(before.A), ColourParameter);
        AssertSameColour(grey.WithAlpha(before.A), cube.Color);
        // Setting the parameter and painting the cube together add one command, which is why a
        // single undo is enough below.
        Assert.Equal(commandsBefore + 1, CommandsManager.Instance.Commands.Count);
        AssertSameColour(before, scene.Cubes[1].Color);

        app.StepSeconds(0.5f);
        CommandsManager.Instance.Undo();
        AssertSameColour(before, cube.Color);
        AssertNoNewErrors(app);
    }

    [Fact]
    public void Dragging_on_the_main_area_colours_the_selection_and_undoes_in_one_step()
    {
        using var scene = new SelectionScene(1);
        var app = scene.App;
        var cube = scene.Cubes[0];
        scene.Click(SelectionScene.OnScreen(cube));
        var before = cube.Color;
        OpenPanel(app);

        var area = app.Object("HsvMainArea").GetComponent<RectTransform>();
        var corners = area.GetScreenCorners();
        // Turns fractions of the area into a screen point, with corners 0 and 2 as opposite ends:
        // (0, 0) gives corner 0, (1, 1) gives corner 2 and (0.5, 0.9) lies half way along x and
        // nine tenths along y.
        Vector2 At(float x, float y) => corners[0] + new Vector2((corners[2].X - corners[0].X) * x, (corners[2].Y - corners[0].Y) * y);
        // The button stays down over several frames while the pointer goes from 0.1 through 0.5 to
        // 0.8, so the drag passes through other colours before the last one. The script only plays
        // as frames are stepped.
        app.Script.MoveMouse(At(0.1f, 0.9f)).PressButton(0).NextFrame().MoveMouse(At(0.5f, 0.9f)).NextFrame()
            .MoveMouse(At(0.8f, 0.9f)).NextFrame().ReleaseButton(0);
        app.Step(5);

        var hsv = HsvColorPicker.RGBToHSV(cube.Color);
        // Hue runs along x: 0.8 of the width is 0.8 * 6 = 4.8 sixths, accepted from 4.5 to 5.1.
        // Saturation runs along y, so the height of 0.9 must come back as 0.85 to 0.95.
        Assert.InRange(hsv.X, 0.8f * 6f - 0.3f, 0.8f * 6f + 0.3f);
        Assert.InRange(hsv.Y, 0.85f, 0.95f);
        AssertSameColour(cube.Color, ColourParameter);

        app.StepSeconds(0.5f);
        // One undo must reach the colour from before the press, not one of those passed on the
        // way.
        CommandsManager.Instance.Undo();
        AssertSameColour(before, cube.Color);
        AssertNoNewErrors(app);
    }

    [Fact]
    public void The_last_colours_row_records_a_used_colour_once_a_different_one_follows()
    {
        using var app = Editor();
        OpenPanel(app);
        var hsv = ColorPickersManager.Instance.ColorPicker.HsvColorPicker;
        var red = new Color(1f, 0f, 0f, 1f);
        var green = new Color(0f, 1f, 0f, 1f);

        // A picked-but-unused colour is only previewed in slot 0 and replaced by the next.
        ColorPalletLastColorsManager.isColorUsed = false;
        hsv.SetColor(red, false, false, true);
        hsv.SetColor(green, false, false, true);
        AssertSameColour(green, SwatchColour(app, "LastColorButton0"));
        Assert.NotEqual(red, SwatchColour(app, "LastColorButton1"));

        // A swatch click marks its colour used: the next colour pushes it along.
        app.Click("GreyButton0");
        // A grey keeps the picker's opacity, so the recorded colour is the swatch's red, green and
        // blue with that alpha.
        var white = SwatchColour(app, "GreyButton0").WithAlpha(hsv.color.A);
        AssertSameColour(white, SwatchColour(app, "LastColorButton0"));
        hsv.SetColor(red, false, false, true);
        AssertSameColour(red, SwatchColour(app, "LastColorButton0"));
        AssertSameColour(white, SwatchColour(app, "LastColorButton1"));

        // Using a colour already in the row moves it to the front without a duplicate.
        ColorPalletLastColorsManager.ColorWasUsed();
        hsv.SetColor(white, false, false, true);
        AssertSameColour(white, SwatchColour(app, "LastColorButton0"));
        AssertSameColour(red, SwatchColour(app, "LastColorButton1"));
        // White moved from slot 1 to slot 0 and red went back to slot 1; had white been added a
        // second time, its old entry would now be in slot 2.
        Assert.False(ColorHelpers.EqualsValues(white, SwatchColour(app, "LastColorButton2"), true));
        AssertNoNewErrors(app);
    }

    [Fact]
    public void Clicking_a_last_colour_applies_its_opacity_while_a_grey_keeps_the_chosen_one()
    {
        using var app = Editor();
        OpenPanel(app);
        var hsv = ColorPickersManager.Instance.ColorPicker.HsvColorPicker;
        var lastColors = ColorPalletLastColorsManager.Instance;
        var halfRed = new Color(1f, 0f, 0f, 0.5f);
        // Slot 1 is filled by hand, which gives the row a half-opaque colour without having to
        // pick and use one first.
        lastColors.lastColorsImages[1].Color = halfRed;

        hsv.SetColor(new Color(0f, 0f, 1f, 0.8f), false, false, true);
        app.Click("GreyButton2");
        // The 0.8 set with the blue survives the grey click, whereas the click on the last colour
        // below replaces it with 0.5.
        Assert.Equal(0.8f, hsv.color.A, 3);

        app.Click("LastColorButton1");
        AssertSameColour(halfRed, hsv.color);
        AssertSameColour(halfRed, ColourParameter);
    }

    // An opened creation's colours seed the row: the most used first, a tie in the order first met, and colours
    // within the tolerance counted as one (under the first one met).
    [Fact]
    public void The_last_colours_row_is_seeded_by_use_then_first_met_with_near_colours_counted_together()
    {
        using var app = Editor();
        var row = ColorPalletLastColorsManager.Instance;
        var red = new Color(0.9f, 0.1f, 0.1f, 1f);
        var nearRed = new Color(0.9f + 1e-5f, 0.1f, 0.1f, 1f);
        var green = new Color(0.1f, 0.8f, 0.2f, 1f);
        var blue = new Color(0.1f, 0.2f, 0.9f, 1f);
        // Blue occurs 3 times, red once and nearRed twice, which together also make 3, and green
        // 2. Blue is met before red and so wins the tie. The joint entry shows red, since it is
        // met before nearRed, and the slot left over is transparent.
        row.Init(new[] { green, blue, blue, green, red, nearRed, nearRed, blue });
        Assert.True(row.lastColorsImages.Count >= 4);
        Assert.Equal(new[] { blue, red, green, Constants.Transparent }, row.lastColorsImages.Take(4).Select(i => i.Color));
    }

    [Fact]
    public void Random_colour_mode_is_switched_off_by_a_swatch_click()
    {
        using var app = Editor();
        OpenPanel(app);
        // The flag is static, so it is set by hand to be sure that the swatch click has something
        // to switch off.
        ParameterSetter<Color>.IsRandomColor = true;
        app.Click("GreyButton1");
        Assert.False(ParameterSetter<Color>.IsRandomColor);
        app.Click("RandomColorButton");
        Assert.True(ParameterSetter<Color>.IsRandomColor);
    }

    [Fact]
    public void A_sky_target_takes_the_pick_and_closing_hands_the_picker_back_to_the_elements()
    {
        using var app = Editor();
        // Read before the picker is aimed at the sky, to show that the sky pick leaves the
        // elements' colour parameter alone.
        var elementColour = ColourParameter;
        ColorPickerOpenerCloser.Instance.OpenColorPickerForSkyTopColor();
        app.Step();
        app.Click("GreyButton4");
        var grey = SwatchColour(app, "GreyButton4");
        AssertSameColour(grey, RenderSettings.SkyTopColor, false);
        AssertSameColour(elementColour, ColourParameter);

        // Closing is what puts the elements' handler back; without that the next pick would still
        // go to the sky.
        ColorPickerOpenerCloser.Instance.CloseColorPickerUI();
        Assert.Same(ColorPickersManager.Instance.ObjectsColorPickerHandler, ColorPickersManager.Instance.ColorPicker.CurrentColorPickerHandler);
        OpenPanel(app);
        app.Click("GreyButton5");
        AssertSameColour(SwatchColour(app, "GreyButton5").WithAlpha(ColourParameter.A), ColourParameter);
    }

    [Fact]
    public void The_saturation_and_value_rows_follow_a_real_hue_and_ignore_greys()
    {
        using var app = Editor();
        OpenPanel(app);
        var hsv = ColorPickersManager.Instance.ColorPicker.HsvColorPicker;
        hsv.SetColor(new Color(0f, 1f, 0f, 1f), false, false, true);
        // Pure green has full saturation and value, so it appears itself in SaturationButton6, and
        // ValueButton3 holds it at half value, 0.5.
        AssertSameColour(new Color(0f, 1f, 0f, 1f), SwatchColour(app, "SaturationButton6"), false);
        AssertSameColour(new Color(0f, 0.5f, 0f, 1f), SwatchColour(app, "ValueButton3"), false);
        var bottom = SwatchColour(app, "BottomPalletButton2");

        // A grey has no hue to build the rows from, so they must still show the shades of the
        // green set before.
        hsv.SetColor(new Color(0.5f, 0.5f, 0.5f, 1f), false, false, true);
        AssertSameColour(new Color(0f, 1f, 0f, 1f), SwatchColour(app, "SaturationButton6"), false);
        AssertSameColour(bottom, SwatchColour(app, "BottomPalletButton2"));
    }
}
