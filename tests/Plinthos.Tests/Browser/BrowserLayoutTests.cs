/*
 * Checks the browser's layout and its name field by clicking, typing and measuring screen
 * rectangles. `SavePanel` walks from the main menu to the save panel for the naming tests; the
 * list and language tests start their own app. Rectangles are compared through `Inside` and
 * `Overlap`, so the checks speak of relations between parts rather than fixed positions. Screen
 * turns and language changes are followed by a few steps before anything is measured, so the
 * layout can catch up.
 */
using System.Numerics;
using Plinthos.Engine.UI;
using Plinthos.Frame;
using Plinthos.Frame.Scene;
using Plinthos.Menus;
using static Plinthos.Tests.Files.CreationsRoad;
using static Plinthos.Tests.ScreenRects;

namespace Plinthos.Tests.Browser;

/// <summary>The browser's save row with what a user types: the name field and the texts on their buttons.</summary>
public class BrowserLayoutTests
{
    /// <summary>
    /// Rectangles hold left, top or bottom edge, width and height in X, Y, Z and W. Half a unit of
    /// slack on each side absorbs rounding: for an outer box at X 100 and 200 wide, a right edge of
    /// 300.4 passes and 300.6 does not.
    /// </summary>
    private static bool Inside(Vector4 inner, Vector4 outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.X + inner.Z <= outer.X + outer.Z + 0.5f && inner.Y + inner.W <= outer.Y + outer.W + 0.5f;

    /// <summary>
    /// Reaches the panel by the clicks a user makes, and any message shown at the start is closed
    /// before the first of them. The last check stops a test early if the path led to another
    /// screen. The caller disposes the returned app.
    /// </summary>
    private static TestApp SavePanel(int width = 1280, int height = 720)
    {
        var app = new TestApp(returningUser: true, screenWidth: width, screenHeight: height);
        app.Step(2);
        if (ScenesManager.Instance.IsInMessageBox) ScenesManager.Instance.HideMessageBox();
        app.Click(MainMenuScreenBuilder.NewCreationButtonName);
        app.StepSeconds(0.7f);
        app.Click("MenuButton");
        app.Click(EditorScreenBuilder.MenuSaveButtonName);
        Assert.Equal(SceneTypes.SaveAsCreation, TestApp.CurrentScreen);
        return app;
    }

    [Fact]
    public void The_first_letter_typed_replaces_the_name_the_app_put_in_the_field_and_the_next_ones_add_to_it()
    {
        using var app = SavePanel();
        string proposed = InventoryFileNameManager.GetFilenameInputText();
        // An empty proposal would leave nothing to replace, and the test would not tell replacing
        // from adding.
        Assert.NotEqual("", proposed);
        app.Step();
        // Shown as selected until the user types.
        Assert.Equal("<color=" + InventoryMB.SelectedNameColor + ">" + proposed + "</color>|", InventoryMB.Current.FilenameFieldText.Value);

        // Typed in two parts: the first must push out the proposed name, the second must be added
        // to it. Replacing again would leave only "tle".
        app.Type("Cas");
        app.Type("tle");
        Assert.Equal("Castle", InventoryFileNameManager.GetFilenameInputText());
        Assert.Equal("Castle|", InventoryMB.Current.FilenameFieldText.Value);
        // Saving shows that the typed name, not the proposed one, reaches the file.
        app.Click(InventoryPanelBuilder.SaveButtonName);
        app.Step();
        Assert.True(File.Exists(CreationPath(app, "Castle")));
    }

    [Fact]
    public void A_backspace_edits_the_proposed_name_instead_of_replacing_it()
    {
        using var app = SavePanel();
        string proposed = InventoryFileNameManager.GetFilenameInputText();
        // The backspace comes first and takes off one character, after which typing adds. A
        // proposal "Abc1" would become "Abc" and then "AbcX", whereas replacing would give just
        // "X".
        app.Key(Engine.Input.KeyCode.Backspace);
        app.Type("X");
        Assert.Equal(proposed[..^1] + "X", InventoryFileNameManager.GetFilenameInputText());
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void A_long_name_stays_on_the_save_button_beside_its_icon(int width, int height)
    {
        using var app = SavePanel(width, height);
        // As long as the field takes.
        TypeName(app, "A very long creation name that goes on and on and on forever");
        app.Step(2);

        var panel = InventoryMB.Current;
        var button = panel.SaveButtonGO.GetComponent<RectTransform>().GetScreenRect();
        var label = panel.SaveButtonText;
        var text = label.RectTransform.GetScreenRect();
        var icon = app.Object(UI.ButtonsIconsPreparer.OpenSaveButtonName + "Icon").GetComponent<RectTransform>().GetScreenRect();
        // Only the beginning is compared, since the field may take less than the whole name.
        Assert.Contains("A very long creation name", label.Value);
        Assert.True(Inside(text, button), "the save text runs off its button: " + text + " on " + button);
        Assert.False(Overlap(text, icon), "the save text lies over its icon: " + text + " icon " + icon + " button " + button);
        var layout = label.GetLayout();
        // Lying inside the button is not enough, as the rectangle may fit while its text does not;
        // the layout itself reports whether the text was cut.
        Assert.True(layout.Fits, $"the save text is cut: {layout.FontSize} {layout.Width}x{layout.Height} in {text}, {layout.Lines.Count} lines");
    }

    /// <summary>
    /// Looks among active objects by name and measures at the time of the call, so it is called
    /// again after each turn or language change.
    /// </summary>
    private static Vector4 RectOf(TestApp app, string name) => app.Scene.FindActive(name).GetComponent<RectTransform>().GetScreenRect();

    [Fact]
    public void A_turn_of_the_screen_gives_the_creations_lists_the_height_of_their_tiles_at_the_new_shape()
    {
        using var app = new TestApp(returningUser: true, screenWidth: 1280, screenHeight: 720);
        app.Step(3);
        // The user owns every model: enough tiles for several lines.
        foreach (var model in Plinthos.Files.CreationFileNamesAccessor.GetAllModels())
            Plinthos.Files.Configuration.ConfigurationManager.Instance.AvailableUids.Add(model.Guid);
        var loader = app.Scene.FindObjectsOfType<CreationsListLoader>(true).First();
        loader.LoadModelsList();
        app.Step(3);
        var models = loader.ListForModels;
        // Six is the first count that does not fit on one wide-screen line of five, so the height
        // depends on more than a single line.
        Assert.True(models.Items?.Count >= 6, "too few models to fill more than one line");
        // The shape is width over height, about 1.78 here and 0.56 after the turn. The decimals
        // matter: whole-number division would give 1 and 0.
        Assert.Equal(OpenFilesListWithScroll.GetPanelHeight(models.Items.Count, 1280.0 / 720.0), models.ContentPanel.SizeDelta.Y);

        Engine.Rendering.Screen.SetSize(720, 1280);
        app.Step(2);
        // Three tiles a line instead of five: a taller list.
        Assert.Equal(OpenFilesListWithScroll.GetPanelHeight(models.Items.Count, 720.0 / 1280.0), models.ContentPanel.SizeDelta.Y);
    }

    [Theory]
    [InlineData(1280, 720, 720, 1280)]
    [InlineData(720, 1280, 1280, 720)]
    public void After_a_turn_and_in_arabic_the_browser_keeps_its_list_beside_the_tiles_and_reads_from_the_right(int width, int height, int turnedWidth, int turnedHeight)
    {
        using var app = new TestApp(returningUser: true, screenWidth: width, screenHeight: height);
        app.Step(3);
        ScenesManager.Instance.OpenTheOpenCreationScene(Core.FileAccessSceneType.OpenModel);
        app.Step(3);
        // The turn comes while the browser is open, so the panel already on screen has to be laid
        // out anew, and both languages are then checked at the turned size.
        Engine.Rendering.Screen.SetSize(turnedWidth, turnedHeight);
        app.Step(3);

        foreach (var language in new[] { Core.LanguageType.en, Core.LanguageType.ar })
        {
            UI.Localization.LanguageManager.Instance.SetLanguage(language);
            app.Step(3);
            // One flag serves as the expected answer for the mirrored checks below, so a
            // comparison that is false in English must be true in Arabic.
            bool rtl = language == Core.LanguageType.ar;
            var card = RectOf(app, InventoryPanelBuilder.CardName);
            var list = RectOf(app, InventoryPanelBuilder.SubCategoriesViewName);
            var tiles = RectOf(app, InventoryPanelBuilder.TilesViewName);
            Assert.True(Inside(list, card) && Inside(tiles, card), language + ": both views on the card");
            Assert.False(Overlap(list, tiles), language + ": the category list and the tiles side by side");
            // The list stands on the leading side: the left in English, the right in Arabic.
            Assert.Equal(rtl, list.X > tiles.X);
            // The tabs, and the actions from the trailing edge, read the other way round in Arabic.
            Assert.Equal(rtl, RectOf(app, InventoryPanelBuilder.HeaderButtonName(1)).X > RectOf(app, InventoryPanelBuilder.HeaderButtonName(2)).X);
            // In English the button to start new does not stand left of the open button; in Arabic
            // it must.
            Assert.Equal(rtl, RectOf(app, InventoryPanelBuilder.StartNewButtonName).X < RectOf(app, InventoryPanelBuilder.OpenButtonName).X);
            // The close button's left edge is held against the middle of the card: for a card at X
            // 100 and 1000 wide that is 600, with the button below it only in Arabic.
            Assert.Equal(rtl, RectOf(app, OverlaysBuilder.InventoryCloseButtonName).X < card.X + card.Z * 0.5f);
            // Every category of the list shows whole in its view: the last one is not cut off.
            foreach (var (_, button) in InventoryMB.Current.SubCategoryButtons)
                Assert.True(Inside(button.GameObject.GetComponent<RectTransform>().GetScreenRect(), list), language + ": " + button.GameObject.Name + " whole in the list");
            // Inactive tiles are left out, since they are not on screen and their rectangles say
            // nothing about the layout.
            foreach (var tile in app.Scene.FindAll("FileItem").Where(t => t.ActiveInHierarchy))
                Assert.False(Overlap(tile.GetComponent<RectTransform>().GetScreenRect(), list), language + ": a tile over the list");
        }
        UI.Localization.LanguageManager.Instance.SetLanguage(Core.LanguageType.en);
    }
}
