/*
 * Checks what the open editor draws in landscape and portrait windows: which fields show, what the
 * info line and the name bar say, and how buttons are coloured and placed. Nearly all tests start
 * from EditorApp, change a mode, a selection, a text or the window size, and step some frames so
 * that the interface can follow. They then look fields up by name and read their active state,
 * colours or screen rectangles. In those rectangles X and Y are a corner, Z is the width and W the
 * height.
 */
using Plinthos.Engine.Rendering;
using Plinthos.Engine.UI;
using Plinthos.Frame;
using Plinthos.UI;
using Plinthos.Frame.Scene;
using Plinthos.Model;
using Plinthos.Tools;
using Plinthos.UI.Localization;

namespace Plinthos.Tests.Interface;

/// <summary>What the editor shows: which layout's fields, the texts of its bars and the look of the selected mode.</summary>
public class InterfaceLookTests
{
    /// <summary>
    /// Goes through the main menu's new creation button, so the editor opens the way a user opens
    /// it, and steps five frames for it to settle. The caller disposes the returned app.
    /// </summary>
    private static TestApp EditorApp(int width, int height)
    {
        var app = new TestApp(returningUser: true, screenWidth: width, screenHeight: height);
        app.Step(2);
        app.Click(MainMenuScreenBuilder.NewCreationButtonName);
        app.Step(5);
        return app;
    }

    /// <summary>
    /// Single throws when the name is missing or occurs twice, so a false result means one existing
    /// field that is hidden, not a misspelt name. ActiveInHierarchy also counts a hidden parent as
    /// hiding the field.
    /// </summary>
    private static bool Shown(TestApp app, string name) => app.Scene.FindAll(name).Single().ActiveInHierarchy;

    /// <summary>
    /// Relies on the nesting of a button: its first child carries the background and that child's
    /// first child carries the icon. Putting another child in front of either would make this read
    /// the wrong Image or none.
    /// </summary>
    private static Image IconOf(TestApp app, string name) =>
        app.Scene.FindAll(name).Single().Transform.GetChild(0).GetChild(0).GameObject.GetComponent<Image>();

    private static Image BackgroundOf(TestApp app, string name) =>
        app.Scene.FindAll(name).Single().Transform.GetChild(0).GameObject.GetComponent<Image>();

    [Theory]
    [InlineData(1280, 720, ToolModeType.MouseSelection)]
    [InlineData(1280, 720, ToolModeType.CreateElements)]
    [InlineData(1280, 720, ToolModeType.Paint)]
    [InlineData(720, 1280, ToolModeType.MouseSelection)]
    [InlineData(720, 1280, ToolModeType.Delete)]
    public void Only_the_right_bar_and_the_orientations_undo_pair_show_and_the_colour_picker_stays_closed(int width, int height, ToolModeType mode)
    {
        using var app = EditorApp(width, height);
        // Errors logged while the editor opened are not this test's concern, so the final check
        // skips the first mark entries and looks at those added since.
        int mark = app.Errors.Count;
        ToolModesManager.Instance.SetCurrentToolMode(mode);
        InGameUIHandler.Instance.HideAndDisplayAllFields();
        app.Step(2);

        // IsBottomBarCopy receives the whole set of names besides the name itself, so the set has
        // to be complete before the filter runs.
        var names = new HashSet<string>(UIFieldsNames.GetAllButtonsFieldNames());
        foreach (var name in names.Where(n => EditorFieldsBuilder.IsBottomBarCopy(n, names)))
            Assert.False(Shown(app, name), name + " of the bottom bar shows");
        Assert.True(Shown(app, "ToolsRight"));
        Assert.False(Shown(app, "ToolsBottom"));
        Assert.True(Shown(app, ToolModeFields.ButtonName(mode)), ToolModeFields.ButtonName(mode));

        // The undo pair is the exception to the right-hand bar: at 720 by 1280 UndoButtonB and
        // RedoButtonB show and the R copies hide, while at 1280 by 720 it is the reverse.
        bool portrait = height > width;
        foreach (var pair in new[] { "UndoButton", "RedoButton" })
        {
            Assert.Equal(portrait, Shown(app, pair + "B"));
            Assert.Equal(!portrait, Shown(app, pair + "R"));
        }

        Assert.False(Shown(app, "InfoHelpFieldBG_P"));
        Assert.False(Shown(app, "InfoText_P"));
        // The picker's state lives in three places, the panel object, its close button and the
        // isOpen flag, and they must agree that it is closed.
        Assert.False(app.InGameManager.ColorPickerPanel.ActiveInHierarchy);
        Assert.False(Shown(app, "CloseColorPickerPanelButton"));
        Assert.False(ColorPicker.isOpen);
        Assert.Empty(app.Errors.Skip(mark));
    }

    [Fact]
    public void Turning_the_window_swaps_the_undo_pair_on_the_next_frame()
    {
        using var app = EditorApp(1280, 720);
        Assert.True(Shown(app, "UndoButtonR"));
        Screen.SetSize(720, 1280);
        // One frame must be enough, with no explicit visibility pass: the running interface has to
        // notice the new size itself.
        app.Step();
        Assert.True(Shown(app, "UndoButtonB"));
        Assert.True(Shown(app, "RedoButtonB"));
        Assert.False(Shown(app, "UndoButtonR"));
        // Turning the window moves only the undo pair among the buttons checked here. The mouse
        // mode button keeps its R copy in portrait, and its B copy stays hidden.
        Assert.False(Shown(app, "MouseModeButtonB"));
        Assert.True(Shown(app, "MouseModeButtonR"));
        Screen.SetSize(1280, 720);
        app.Step();
        Assert.True(Shown(app, "UndoButtonR"));
        Assert.False(Shown(app, "UndoButtonB"));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_info_line_shows_the_mode_title_inside_its_bar(int width, int height)
    {
        using var app = EditorApp(width, height);
        // A new creation first names its navigation on the line, a passing info that gives way to the mode title.
        app.StepSeconds(4.5f);
        // A later visibility pass keeps the line: the bar is a permanent field while the user keeps it shown.
        InGameUIHandler.Instance.HideAndDisplayAllFields();
        app.Step(3);
        var title = InfoManager.Instance.SavedModeText;
        Assert.False(string.IsNullOrWhiteSpace(title));
        Assert.True(Shown(app, "InfoHelpFieldBG_L"));
        Assert.True(Shown(app, "InfoText_L"));
        var text = app.Scene.FindAll("InfoText_L").Single().GetComponentInChildren<Text>(true);
        Assert.Equal(title, text.Value);
        Assert.Equal(Color.White, text.Color);
        // The text lies inside the bar, so the bar is never an empty strip beside its text.
        var bar = app.Scene.FindAll("InfoHelpFieldBG_L").Single().GetComponent<RectTransform>().GetScreenRect();
        var box = text.RectTransform.GetScreenRect();
        // Both ends of the text box must fall within the bar's width: a bar from 10 to 410 allows
        // a box from 10 to 410. The hundredth of a pixel added on the right absorbs float rounding
        // in the sum of position and width.
        Assert.InRange(box.X, bar.X, bar.X + bar.Z);
        Assert.InRange(box.X + box.Z, bar.X, bar.X + bar.Z + 0.01f);
        Assert.Equal(bar.Y, box.Y, 2);

        // The text fits: best fit shrinks it to stay on the bar without being cut.
        var layout = text.GetLayout();
        // Fits and Truncated are checked separately because cutting the text off is another way of
        // keeping it inside the box, and that must not happen.
        Assert.True(layout.Fits, "the title does not fit its bar");
        Assert.False(layout.Truncated);
    }

    [Theory]
    [InlineData(1280, 720, true)]
    [InlineData(720, 1280, false)]
    public void A_long_title_widens_the_info_line_up_to_the_tool_column_and_shrinks_only_past_it(int width, int height, bool roomForFullSize)
    {
        using var app = EditorApp(width, height);
        var bar = app.Scene.FindAll("InfoHelpFieldBG_L").Single().GetComponent<RectTransform>();
        // The left edge and width under the short mode title are the baseline, so they have to be
        // read before the long text is set.
        float left = bar.GetScreenRect().X;
        float shortWidth = bar.GetScreenRect().Z;
        InfoManager.Instance.SetInfoAndKeepDisplayed("Drag to create an element from one point to another", ActionType.CreationSingleAsLine);
        app.Step(2);

        var r = bar.GetScreenRect();
        var text = app.Scene.FindAll("InfoText_L").Single().GetComponentInChildren<Text>(true);
        var column = app.Scene.FindAll("CurrentModeButton").Single().GetComponent<RectTransform>().GetScreenRect();
        // The bar may grow to the right only: its left edge stays where it was, to one decimal,
        // and its right edge must stop at or before the tool column.
        Assert.Equal(left, r.X, 1);
        Assert.True(r.X + r.Z <= column.X, "the info line runs under the tool column");
        Assert.True(text.GetLayout().Fits);
        if (roomForFullSize) Assert.True(r.Z > shortWidth + 1f, "the info line did not grow");
        // Full size means the font has reached MaxSize. The landscape window has room for that, so
        // the bar grows and the font stays. In portrait the font must come out smaller, which
        // proves that shrinking starts once widening is used up.
        Assert.Equal(roomForFullSize, text.GetLayout().FontSize >= text.MaxSize);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void An_info_line_with_nothing_to_say_shows_no_empty_bar_and_its_bar_comes_back_with_the_mode_title(int width, int height)
    {
        using var app = EditorApp(width, height);
        var bar = app.Scene.FindAll("InfoHelpFieldBG_L").Single().GetComponent<Image>();
        // IsActiveAndEnabled is false both when the object is hidden and when just its Image is
        // disabled, so the test accepts either way of leaving the bar out.
        bool BarDrawn() => bar.IsActiveAndEnabled;
        Assert.True(BarDrawn());

        // A passing info without text (a blank key value, a mode without a title) leaves the bar out.
        InfoManager.Instance.SetInfoAndKeepDisplayed("  ", ActionType.Undefined);
        app.Step();
        Assert.False(BarDrawn());
        // The point tested is the centre of the bar's own rectangle, which still has a place on
        // screen while nothing is drawn. Clicks there must reach the scene behind it.
        Assert.False(UiInput.IsPointerOverUi(bar.RectTransform.ScreenCenter), "an invisible bar still catches the pointer");

        // Four seconds later the line returns to the mode title, on its bar.
        app.StepSeconds(4.5f);
        Assert.False(string.IsNullOrWhiteSpace(InfoManager.Instance.CurrentText));
        Assert.True(BarDrawn());
    }

    [Fact]
    public void The_creation_name_bar_shows_the_name_or_the_prompt_to_type_one()
    {
        using var app = EditorApp(1280, 720);
        var label = app.Scene.FindAll("CreationNameInputField2").Single().GetComponentInChildren<Text>(true);
        Assert.True(Shown(app, "CreationNameInputField2"));
        // With no name typed, the label shows the localized prompt in its own colour, so that it
        // can't be mistaken for a creation called that.
        Assert.Equal(LocalizationManager.Instance.GetLocalizedValue(CreationNameView.PromptKey), label.Value);
        Assert.Equal(CreationNameView.PromptColor, label.Color);

        // The name is set on the manager, not typed into the field, so the label has to pick it up
        // by itself within the next frame.
        CurrentCreationManager.Instance.Filename = "Red castle";
        app.Step();
        Assert.Equal("Red castle", label.Value);
        Assert.Equal(Color.White, label.Color);
    }

    [Fact]
    public void The_selected_mode_button_shows_a_dark_icon_on_yellow_and_the_others_white_icons()
    {
        using var app = EditorApp(1280, 720);
        Assert.Equal(ToolModeType.MouseSelection, TestApp.CurrentTool);
        Assert.Equal(ButtonHelpers.SelectedModeBackgroundColor, BackgroundOf(app, "MouseModeButtonR").Color);
        Assert.Equal(ButtonHelpers.IconOnLightColor, IconOf(app, "MouseModeButtonR").Color);
        Assert.Equal(Color.White, IconOf(app, "PaintModeButtonR").Color);
        Assert.Equal(Color.White, IconOf(app, "DeleteModeButtonR").Color);

        // Pressing another mode must repaint two buttons: the new one takes the yellow background
        // and dark icon, and the former one goes back to its unselected look. Checking both
        // catches a highlight that is left behind.
        app.Click("PaintModeButtonR");
        app.Step(2);
        Assert.Equal(ToolModeType.Paint, TestApp.CurrentTool);
        Assert.Equal(ButtonHelpers.IconOnLightColor, IconOf(app, "PaintModeButtonR").Color);
        Assert.Equal(ButtonHelpers.SelectedModeBackgroundColor, BackgroundOf(app, "PaintModeButtonR").Color);
        Assert.Equal(Color.White, IconOf(app, "MouseModeButtonR").Color);
        Assert.Equal(ButtonHelpers.UnSelectedModeBackgroundColor, BackgroundOf(app, "MouseModeButtonR").Color);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void With_a_selection_the_shown_actions_sit_side_by_side_on_screen(int width, int height)
    {
        using var app = EditorApp(width, height);
        Selection.SelectionScene.AddCube(new System.Numerics.Vector3(0f, 0.25f, 0f));
        app.Step();
        // SelectElements works on ids, so they are collected from the active elements after a
        // frame has passed since the cube was added. An empty list would make the rest of the test
        // pointless, hence the check.
        var ids = GeneratedElementsManager.Instance.GetActiveElements().Select(e => e.id).ToList();
        Assert.NotEmpty(ids);
        SelectedElements.Instance.SelectElements(ids, true, true, "test");
        InGameUIHandler.Instance.HideAndDisplayAllFields();
        app.Step(2);

        var shown = ButtonsLists.SelectionRelatedButtonsNot3D.Where(n => Shown(app, n)).ToList();
        Assert.Contains("DeleteSelectedElementsButton", shown);
        Assert.Contains("DuplicateSelectedElementsButton", shown);
        // Gathers the rectangles to compare: the selection's buttons plus the other registered
        // fields now showing, without repeats. Fields of no width are dropped, and so are those
        // that span the window in either direction, since they lie behind the buttons by design;
        // at 1280 by 720 that means a width of 1279 or more, or a height of 719 or more.
        var fields = shown.Concat(InGameUIHandler.Instance.UIelements.Keys.Where(n => !shown.Contains(n) && Shown(app, n)))
            .Select(n => (Name: n, Box: app.Scene.FindAll(n).Single().GetComponent<RectTransform>()))
            // The 3D handles stand in the scene, not on the interface.
            .Where(f => f.Box != null)
            .Select(f => (f.Name, Rect: f.Box.GetScreenRect()))
            .Where(f => f.Rect.Z > 0 && f.Rect.Z < width - 1 && f.Rect.W < height - 1 && !ButtonsLists.Buttons3D.Contains(f.Name))
            .ToList();
        foreach (var name in shown)
        {
            // Single throws if the filter above dropped one of the selection's buttons, so a
            // button of zero width fails the test instead of going unchecked.
            var r = fields.Single(f => f.Name == name).Rect;
            Assert.True(r.X >= 0 && r.X + r.Z <= width && r.Y >= 0 && r.Y + r.W <= height, name + " is off the screen: " + r);
            foreach (var other in fields.Where(f => f.Name != name))
            {
                var o = other.Rect;
                // Two rectangles overlap when they do so on both axes, and half a pixel is
                // forgiven. With a button from 0 to 72, a neighbour starting at 71.6 passes
                // because 71.6 is not below 71.5, while one starting at 71 counts as overlapping
                // if their heights also meet.
                bool overlap = r.X < o.X + o.Z - 0.5f && o.X < r.X + r.Z - 0.5f && r.Y < o.Y + o.W - 0.5f && o.Y < r.Y + r.W - 0.5f;
                Assert.False(overlap, name + " overlaps " + other.Name);
            }
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void With_the_shapes_panel_open_its_group_buttons_stand_clear_of_the_energy_bar_and_the_info_line(int width, int height)
    {
        using var app = EditorApp(width, height);
        app.Click("ShowPrefabsButtonR").Step(3);
        var bar = app.Scene.FindAll(EnergyScreensBuilder.EnergyBarButtonName).Single().GetComponent<RectTransform>().GetScreenRect();
        var info = app.Scene.FindAll("InfoHelpFieldBG_L").Single().GetComponent<RectTransform>().GetScreenRect();
        // Strict comparisons let two rectangles share an edge without counting as overlapping.
        // Unlike the selection test, no fraction of a pixel is forgiven here.
        static bool Overlap(System.Numerics.Vector4 a, System.Numerics.Vector4 b) =>
            a.X < b.X + b.Z && b.X < a.X + a.Z && a.Y < b.Y + b.W && b.Y < a.Y + a.W;
        foreach (var name in new[] { "CharactersGroupButton", "ShapesGroupButton", "InventorySelectImport" })
        {
            Assert.True(Shown(app, name), name + " does not show");
            var r = app.Scene.FindAll(name).Single().GetComponent<RectTransform>().GetScreenRect();
            Assert.False(Overlap(r, bar), name + " lies under the energy bar");
            Assert.False(Overlap(r, info), name + " lies under the info line");
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_step_row_gives_way_to_the_open_shapes_panel_and_comes_back_when_it_closes(int width, int height)
    {
        using var app = EditorApp(width, height);
        // The first cube comes half a second after the editor, selected.
        app.StepSeconds(1f);
        Assert.True(Shown(app, PrecisionPanelBuilder.RowName), "the step row does not show with the first cube selected");
        app.Click("ShowPrefabsButtonR").Step(3);
        Assert.True(app.InGameManager.InventoriesPanel.ActiveInHierarchy);
        Assert.False(Shown(app, PrecisionPanelBuilder.RowName), "the step row is drawn over the shapes panel");
        // Nothing is selected again after the panel closes, so the row can return only if the
        // selection and the row's own conditions outlive the open panel.
        app.Click("CloseShapesPanelButton").Step(3);
        Assert.False(app.InGameManager.InventoriesPanel.ActiveInHierarchy);
        Assert.True(Shown(app, PrecisionPanelBuilder.RowName), "the step row did not come back");
    }

    /// <summary>
    /// The rows cover a bright yellow, a dark grey, a mid blue and a nearly transparent white. The
    /// last one shows that lightness is not enough: at an opacity of 0.3 the icon is not dark,
    /// although the colour itself is pure white.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.922f, 0.016f, 1f, true)]
    [InlineData(0.27f, 0.27f, 0.27f, 0.85f, false)]
    [InlineData(0f, 0.62f, 0.76f, 1f, false)]
    [InlineData(1f, 1f, 1f, 0.3f, false)]
    public void A_pictogram_is_dark_only_on_a_light_look(float r, float g, float b, float a, bool dark)
    {
        var tint = ButtonHelpers.IconTint(new Color(r, g, b, a));
        Assert.Equal(dark, tint == ButtonHelpers.IconOnLightColor);
        // Among the rows only the one with opacity 0.3 gets here; 0.85 and 1 do not. A faint
        // background stands for a button that can't be used, so its icon takes the unavailable
        // colour.
        if (a < 0.6f) Assert.Equal(ButtonHelpers.UnavailableIconColor, tint);
    }
}
