/*
 * Drives the creations browser in a running app, mostly by clicking buttons by name, and then
 * compares three views of the result: the panel's items, the creations list kept by the loader,
 * and the files on disk. Tests usually start from a folder of prepared creations or from a new
 * creation saved through the menu, open the browser, pick a header to widen or narrow the tiles,
 * and act on one of them. The managers are reached through static instances, so a test builds its
 * app first and disposes of it at the end. Much of the work finishes some frames or a fixed delay
 * after the click, which is why steps stand between an action and its check.
 */
using Plinthos.Files;
using Plinthos.Files.Configuration;
using Plinthos.Frame;
using Plinthos.Frame.Scene;
using Plinthos.Menus;
using Plinthos.Model;
using Plinthos.UI.Messages;
using static Plinthos.Tests.Files.CreationsRoad;

namespace Plinthos.Tests.Browser;

/// <summary>The creations browser driven as a user does: its headers, tiles and actions, then the files and the lists.</summary>
public class BrowserTests
{
    // A folder of saved creations of several categories and dates, the app on a new creation, the browser read again.
    private static TestApp WithFixture(params (string Name, CategoryType Category, int HoursAgo)[] creations)
    {
        // The saved Seed serves as a valid file to copy, so the fixtures have real content without
        // each being built in the editor.
        var app = NewCreation();
        SaveThroughTheMenu(app, "Seed");
        // A saved file joins the creations list only after AddDelay. Waiting it out here keeps the
        // late entry for Seed from arriving after the file has been deleted below.
        app.StepSeconds(CreationsListLoader.AddDelay + 0.1f);
        foreach (var (name, category, hoursAgo) in creations)
        {
            File.Copy(CreationPath(app, "Seed"), CreationPath(app, name));
            // A plain copy would still carry the category and file name of Seed inside it, so both
            // are rewritten to match the new file.
            DataSaver.Instance.UpdateFile(name, d =>
            {
                d.CreationCategory = category;
                d.FileName = name;
            });
            // The time is set last because rewriting the file stamps it with the present moment,
            // which would spoil the order by date.
            File.SetLastWriteTime(CreationPath(app, name), new DateTime(2026, 12, 1, 12, 0, 0).AddHours(-hoursAgo));
        }
        File.Delete(CreationPath(app, "Seed"));
        // The files were copied in behind the app's back, so the lists have to be read again
        // before the browser can show them.
        ScenesManager.Instance.CreationsListLoader.LoadUserCreationsAndModelsLists();
        return app;
    }

    /// <summary>
    /// The hours are chosen so that the two orders differ: newest first gives Zebra, Car, Lion,
    /// Castle, and by name gives Car, Castle, Lion, Zebra. Two of the four are animals, which lets
    /// a header leave something out.
    /// </summary>
    private static readonly (string, CategoryType, int)[] FourCreations =
    {
        ("Lion", CategoryType.Cat, 30), ("Car", CategoryType.NonMilitaryVehicles, 10), ("Zebra", CategoryType.Horse, 2), ("Castle", CategoryType.Houses, 50),
    };

    private static void OpenBrowser(TestApp app)
    {
        ScenesManager.Instance.OpenTheOpenCreationScene(FileAccessSceneType.OpenUserCreation);
        app.Step(2);
    }

    /// <summary>
    /// Gives the names in tile order, including tiles scrolled out of view, since those stay in the
    /// items and are only switched off.
    /// </summary>
    private static List<string> Shown() => InventoryMB.Current.UserCreationItems.Select(i => i.Filename).ToList();

    [Fact]
    public void The_open_screen_shows_one_source_list_at_a_time_and_the_user_creations_source_only_with_a_creation_besides_the_auto_save()
    {
        using var app = NewCreation();
        var loader = ScenesManager.Instance.CreationsListLoader;
        var screen = ScenesManager.Instance.OpenAsSaveAsScene;
        Assert.False(screen.GetUserCreationsButtonIsVisible());

        SaveThroughTheMenu(app, "Kite");
        screen.SetFileAccessSceneType(FileAccessSceneType.OpenUserCreation);
        Assert.True(screen.GetUserCreationsButtonIsVisible());
        // Kite still exists at this point, so it is the scene type alone that hides the button.
        screen.SetFileAccessSceneType(FileAccessSceneType.OpenUserGuideModel);
        Assert.False(screen.GetUserCreationsButtonIsVisible());

        screen.SetFileAccessSceneType(FileAccessSceneType.OpenModel);
        // The flag picks the models list when true and the user's own list when false. Both states
        // are checked after each switch, because showing one list must also hide the other.
        screen.UpdateButtonsAndCreationFilesList(true);
        Assert.True(loader.ListForModels.GameObject.ActiveSelf);
        Assert.False(loader.ListForUserCreations.GameObject.ActiveSelf);
        screen.UpdateButtonsAndCreationFilesList(false);
        Assert.False(loader.ListForModels.GameObject.ActiveSelf);
        Assert.True(loader.ListForUserCreations.GameObject.ActiveSelf);

        // Items given with the switch fill the shown list, in name order.
        var items = CreationFileItemAccessor.GetCreationItemsFromList(new[] { "H_BoxBoy", "A_Fox" }, true, false);
        // The items were handed over as H_BoxBoy then A_Fox, so finding them the other way round
        // shows that the list sorts them itself.
        Plinthos.Files.CreationFileNames.Instance.UpdateFileItems(items, true, true);
        Assert.True(loader.ListForModels.GameObject.ActiveSelf);
        Assert.Equal(new[] { "A_Fox", "H_BoxBoy" }, loader.ListForModels.Items.Where(i => i.Filename != null).Select(i => i.Filename));
    }

    [Fact]
    public void Creations_list_newest_first_or_by_name_and_a_header_shows_only_its_categories()
    {
        using var app = WithFixture(FourCreations);
        OpenBrowser(app);
        // The header for everything is picked first so that no category filter hides a creation
        // while the order is compared.
        app.Click(InventoryPanelBuilder.HeaderButtonName((int)TopCategories.All));
        Assert.Equal(new[] { "Zebra", "Car", "Lion", "Castle" }, Shown());

        // The same button switches the order away from date, although its name mentions only the
        // date.
        app.Click(InventoryPanelBuilder.OrderByDateButtonName);
        Assert.True(InventoryMB.Current.IsOrderByName);
        Assert.Equal(new[] { "Car", "Castle", "Lion", "Zebra" }, Shown());

        app.Click(InventoryPanelBuilder.HeaderButtonName((int)TopCategories.Animals));
        Assert.Equal(new[] { "Lion", "Zebra" }, Shown());
        // The animals' sub-categories are offered; a leaf lists among its siblings, highlighted.
        Assert.Contains(InventoryMB.Current.SubCategoryButtons, b => b.Category == CategoryType.Mammals);
        // Cat has no level below it, so the buttons keep offering its siblings, and the user can
        // go straight to Dog without climbing first.
        InventoryMB.Current.SelectSubCategory(CategoryType.Cat);
        Assert.Equal(new[] { "Lion" }, Shown());
        Assert.Contains(InventoryMB.Current.SubCategoryButtons, b => b.Category == CategoryType.Dog);
        // Going up widens the filter to the whole branch: Zebra returns because its category,
        // Horse, also lies under Mammals.
        app.Click(InventoryPanelBuilder.ParentCategoryButtonName);
        Assert.Equal(CategoryType.Mammals, InventoryMB.Current.CurrentSubCategory);
        Assert.Equal(new[] { "Lion", "Zebra" }, Shown());
    }

    [Fact]
    public void Saving_from_the_browser_puts_the_creation_in_the_chosen_category_and_selects_its_tile()
    {
        using var app = WithFixture(FourCreations);
        // The fixture leaves a creation open, so it is dropped and a fresh one started; the save
        // below then belongs to work that has no file yet.
        app.ForgetCurrentCreation();
        OutOfGameActionsManager.Instance.NewStart(false, false, true, true);
        app.StepSeconds(0.7f);
        AddTree();
        app.Click("MenuButton");
        app.Click(EditorScreenBuilder.MenuSaveAsButtonName);
        app.Click(InventoryPanelBuilder.HeaderButtonName((int)TopCategories.Animals));
        InventoryMB.Current.SelectSubCategory(CategoryType.Horse);
        // The proposal follows the category until the user types a name of their own.
        Assert.StartsWith("Horse", InventoryFileNameManager.GetFilenameInputText());
        TypeName(app, "Pony");
        // Changing the category after typing shows that the typed name is kept, where an untouched
        // proposal would have been replaced.
        InventoryMB.Current.SelectSubCategory(CategoryType.Mammals);
        Assert.Equal("Pony", InventoryFileNameManager.GetFilenameInputText());
        // Horse is chosen again because the category shown at the moment of saving is the one
        // written to the file.
        InventoryMB.Current.SelectSubCategory(CategoryType.Horse);
        app.Click(InventoryPanelBuilder.SaveButtonName);
        app.Step();

        Assert.True(File.Exists(CreationPath(app, "Pony")));
        // Reading the file back checks what was written to disk rather than what the browser still
        // holds in memory.
        DataLoader.Instance.GetCreation("Pony", false, out var saved);
        Assert.Equal(CategoryType.Horse, saved.CreationCategory);
        Assert.True(CategoriesManager.Instance.UserCreationsCategories.ContainsKey("Pony"));
        // The hidden creations list takes the new file in its place by name a moment later.
        var list = ScenesManager.Instance.CreationsListLoader.ListForUserCreations;
        // One frame after the save is still within AddDelay, so the absence here is expected and
        // the entry appears only after the wait below.
        Assert.DoesNotContain(list.Items, i => i.Filename == "Pony");
        app.StepSeconds(CreationsListLoader.AddDelay + 0.1f);
        Assert.Equal(new[] { "Car", "Castle", "Lion", "Pony", "Zebra" }, list.Items.Select(i => i.Filename));
        // The items and the objects under the panel are two separate orders. The second is the one
        // laid out on screen, so a new entry must be put in the right place in both.
        Assert.Equal(new[] { "Car", "Castle", "Lion", "Pony", "Zebra" },
            list.ContentPanel.Transform.Children.Select(t => t.GameObject.GetComponent<CreationItem>().Item.Filename));
    }

    /// <summary>
    /// With nothing unsaved the file opens at once. With unsaved work the question appears, and the
    /// two remaining rows answer it with no and with yes.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Opening_from_the_browser_asks_to_save_unsaved_work_first(bool unsaved, bool saveFirst)
    {
        using var app = WithFixture(FourCreations);
        app.Click("MenuButton");
        app.Click(EditorScreenBuilder.MenuSaveAsButtonName);
        // The work gets a file of its own first, so that its element count can later tell whether
        // the changes were saved.
        TypeName(app, "Mine");
        app.Click(InventoryPanelBuilder.SaveButtonName);
        app.Step();
        CloseMessage(app);
        if (unsaved) AddTree();
        OpenBrowser(app);
        app.Click(InventoryPanelBuilder.HeaderButtonName((int)TopCategories.All));
        ActOnTile(app, "Lion", InventoryPanelBuilder.OpenButtonName);
        if (unsaved)
        {
            Assert.Equal(QuestionTag.SaveBeforeOpenFromInventory, ScenesManager.Instance.QuestionsMessagesManager.CurrentQuestionTag);
            // The left answer saves before opening and the right one drops the changes; both go on
            // to open Lion.
            app.Click(saveFirst ? MessageBoxBuilder.LeftAnswerName : MessageBoxBuilder.RightAnswerName);
            app.Step();
            CloseBackupAdvice(app);
        }
        Assert.Equal("Lion", DataSaver.Instance.CurrentCreationFilename);
        Assert.Equal(SceneTypes.InGame, TestApp.CurrentScreen);
        DataLoader.Instance.GetCreation("Mine", false, out var mine);
        // Mine was saved with 1 element and the tree adds 3, so the file holds 4 when the user
        // chose to save and still 1 otherwise.
        Assert.Equal(saveFirst ? 4 : 1, mine.Ges.Count);
        Assert.False(DataLoader.DefaultDataExist());
    }

    [Fact]
    public void New_from_the_browser_starts_a_creation_of_the_shown_category_named_after_it()
    {
        using var app = WithFixture(FourCreations);
        OpenBrowser(app);
        app.Click(InventoryPanelBuilder.HeaderButtonName((int)TopCategories.Animals));
        InventoryMB.Current.SelectSubCategory(CategoryType.Cat);
        app.Click(InventoryPanelBuilder.StartNewButtonName);
        app.StepSeconds(0.7f);
        Assert.Equal(SceneTypes.InGame, TestApp.CurrentScreen);
        Assert.False(ScenesManager.Instance.IsInventoryOpen);
        Assert.Equal(CategoryType.Cat, CurrentCreationScene.Current.CurrentCategory);
        // The proposed name is the category followed by a number, and with no other creation
        // called that the number is 1.
        Assert.Equal("Cat1", CurrentCreationScene.Current.GetCreationName());
        Assert.Single(GeneratedElementsManager.Instance.GetActiveElements());
    }

    [Fact]
    public void Duplicating_writes_a_new_creation_with_the_next_free_name_and_a_new_identity()
    {
        using var app = WithFixture(FourCreations);
        OpenBrowser(app);
        app.Click(InventoryPanelBuilder.HeaderButtonName((int)TopCategories.All));
        // Lion exists and Lion1 does not, so 1 is the first free number for the copy.
        ActOnTile(app, "Lion", InventoryPanelBuilder.DuplicateButtonName);

        Assert.True(File.Exists(CreationPath(app, "Lion1")));
        DataLoader.Instance.GetCreation("Lion", false, out var source);
        DataLoader.Instance.GetCreation("Lion1", false, out var copy);
        // Two files with the same Guid would pass for one creation, so the copy needs its own,
        // while the category is carried over from the source.
        Assert.NotEqual(source.Guid, copy.Guid);
        Assert.Equal(CategoryType.Cat, copy.CreationCategory);
        // The name stored inside the file must follow the new file name; copying the bytes alone
        // would leave Lion there.
        Assert.Equal("Lion1", copy.CreationName);
        Assert.Contains("Lion1", Shown());
        // The copy's tile is framed and named in the field; the selection stays the source.
        Assert.Equal("Lion1", InventoryFileNameManager.GetFilenameInputText());
        Assert.Equal("Lion", InventoryMB.Current.CurrentModel.Filename);
    }

    [Fact]
    public void Deleting_from_the_browser_asks_then_removes_the_file_and_the_tile_and_stays_in_the_browser()
    {
        using var app = WithFixture(FourCreations);
        OpenBrowser(app);
        app.Click(InventoryPanelBuilder.HeaderButtonName((int)TopCategories.All));
        ActOnTile(app, "Car", InventoryPanelBuilder.DeleteButtonName);
        Assert.Equal(QuestionTag.DeleteReally2, ScenesManager.Instance.QuestionsMessagesManager.CurrentQuestionTag);
        // The right answer declines, and neither the file nor the open browser may be affected.
        app.Click(MessageBoxBuilder.RightAnswerName);
        Assert.True(File.Exists(CreationPath(app, "Car")));
        Assert.True(ScenesManager.Instance.IsInventoryOpen);

        // The tile is still selected after the refusal, so the button can be pressed again without
        // picking Car a second time.
        app.Click(InventoryPanelBuilder.DeleteButtonName);
        app.Click(MessageBoxBuilder.LeftAnswerName);
        Assert.False(File.Exists(CreationPath(app, "Car")));
        Assert.DoesNotContain("Car", Shown());
        // The selection must be cleared with the tile, or a later action would work on a creation
        // that is gone.
        Assert.Null(InventoryMB.Current.CurrentModel);
        Assert.Equal(SceneTypes.OpenAsCreation, TestApp.CurrentScreen);
    }

    // The creation open in the editor deleted from the browser: the work stays in the editor, but no longer has a
    // file of its own, so the save button asks for a name again instead of writing the deleted file back.
    [Fact]
    public void Deleting_the_open_creation_from_the_browser_keeps_the_work_but_forgets_its_file()
    {
        using var app = NewCreation();
        AddTree();
        SaveThroughTheMenu(app, "Kite");
        // The delayed entry for Kite has to be in the list before the browser can offer its tile.
        app.StepSeconds(CreationsListLoader.AddDelay + 0.1f);
        int elements = GeneratedElementsManager.Instance.GetActiveElements().Count();
        // Confirms the starting point, as the same property is expected to turn false once the
        // file is deleted.
        Assert.True(DataSaver.Instance.IsSavedOnSpecificName);
        OpenBrowser(app);
        app.Click(InventoryPanelBuilder.HeaderButtonName((int)TopCategories.All));
        ActOnTile(app, "Kite", InventoryPanelBuilder.DeleteButtonName);
        app.Click(MessageBoxBuilder.LeftAnswerName);
        Assert.False(File.Exists(CreationPath(app, "Kite")));
        // Errors are counted from here, so only the return to the editor and the new save attempt
        // are judged.
        int mark = app.ErrorMark;

        ScenesManager.Instance.ShowInGameScene(false);
        app.Step(2);
        Assert.Equal(elements, GeneratedElementsManager.Instance.GetActiveElements().Count());
        Assert.False(DataSaver.Instance.IsSavedOnSpecificName);
        Assert.True(DataSaver.Instance.HasSomethingChanged(), "the work no longer saved anywhere counts as unsaved");
        // The configuration stores the previous file with its extension, hence the full name in
        // the comparison.
        Assert.NotEqual("Kite.qx3", ConfigurationManager.Instance.GetConfigurationData().PreviousFileName);
        Assert.Equal(SceneTypes.InGame, TestApp.CurrentScreen);
        // The save button of the menus and the keyboard.
        ScenesManager.Instance.MainMenuScene.SaveCreationFromUIFromSaveButton();
        app.Step(3);

        Assert.Equal(SceneTypes.SaveAsCreation, TestApp.CurrentScreen);
        Assert.False(File.Exists(CreationPath(app, "Kite")));
        Assert.Empty(app.ErrorsSince(mark));
    }

    /// <summary>
    /// The first value is what is pasted and the second the file expected without its extension,
    /// where null means that the save is refused. Names that still hold text after cleaning are
    /// saved under what is left, so "a\\b" gives "ab"; the last three are refused as blank,
    /// reserved, or equal to the auto-save name.
    /// </summary>
    public static TheoryData<string, string> HostileNames => new()
    {
        { "../../outside", "outside" },
        { "/etc/passwd", "etcpasswd" },
        { "a\\b", "ab" },
        { "Кошка", "Кошка" },
        { new string('y', 300), new string('y', InventoryFileNameManager.MaxLength) },
        { "..", null },
        { "CON", null },
        { "data", null },
    };

    [Theory]
    [MemberData(nameof(HostileNames))]
    public void A_pasted_hostile_name_saves_a_plain_file_inside_the_folder_or_is_refused(string pasted, string expected)
    {
        using var app = NewCreation();
        app.Click("MenuButton");
        app.Click(EditorScreenBuilder.MenuSaveAsButtonName);
        // The handler gets the whole text in one call, as a paste would deliver it, with no typing
        // key by key.
        InventoryFileNameManager.OnFilenameUpdate(pasted);
        app.Click(InventoryPanelBuilder.SaveButtonName);
        app.Step();
        var folder = CreationsFolder(app);
        // The auto-save lives in the same folder under the name Data, so it is left out before
        // counting what the save wrote.
        var written = Directory.GetFiles(folder, "*.qx3").Select(Path.GetFileNameWithoutExtension).Where(n => n != "Data").ToList();
        if (expected == null)
        {
            Assert.Empty(written);
            Assert.True(ScenesManager.Instance.IsInMessageBox);
        }
        else Assert.Equal(new[] { expected }, written);
        // The search covers the whole data folder, not just the creations folder, so a file that
        // slipped out into a neighbouring directory would be found. Configuration.qx3 is the one
        // file allowed to lie elsewhere.
        Assert.DoesNotContain(Directory.GetFiles(app.DataDir, "*.qx3", SearchOption.AllDirectories), f => Path.GetDirectoryName(f) != folder
            && Path.GetFileName(f) != "Configuration.qx3");
    }

    [Fact]
    public void A_long_list_scrolls_with_the_wheel_and_keys_and_shows_only_the_tiles_in_view()
    {
        // Sixty creations are more than the view can hold. The two-digit numbers keep name order
        // equal to number order, and the different hours give every file its own place by date.
        var many = Enumerable.Range(0, 60).Select(i => ("Thing" + i.ToString("00"), CategoryType.Houses, i)).ToArray();
        using var app = WithFixture(many);
        OpenBrowser(app);
        app.Click(InventoryPanelBuilder.HeaderButtonName((int)TopCategories.All));
        var panel = InventoryMB.Current;
        Assert.Equal(60, panel.UserCreationsCount);
        int Visible() => panel.UserCreationItems.Count(i => i.TileObject.ActiveSelf);
        int visibleAtTop = Visible();
        // At least one tile and fewer than sixty must be active, which proves that tiles out of
        // view are switched off.
        Assert.InRange(visibleAtTop, 1, 59);
        Assert.True(panel.UserCreationItems[0].TileObject.ActiveSelf);

        var view = app.Object(InventoryPanelBuilder.TilesViewName).GetComponent<Engine.UI.RectTransform>();
        // The pointer is moved over the tiles first so that the wheel acts on this view. A
        // negative amount scrolls down, which raises the offset from 0.
        app.Script.MoveMouse(view.ScreenCenter).Scroll(-3);
        app.Step(2);
        Assert.True(panel.TilesScroll.Offset > 0);
        app.Key(Engine.Input.KeyCode.End);
        Assert.Equal(panel.TilesScroll.MaxOffset, panel.TilesScroll.Offset);
        Assert.False(panel.UserCreationItems[0].TileObject.ActiveSelf);
        Assert.True(panel.UserCreationItems[^1].TileObject.ActiveSelf);
        app.Key(Engine.Input.KeyCode.Home);
        Assert.Equal(0f, panel.TilesScroll.Offset);

        // The arrows, the letter pads and up and down scroll the list or do nothing: the view behind stays.
        var camera = Plinthos.CameraControl.GetObjectHelper.Instance.MainCameraContainerTransform;
        var (position, rotation) = (camera.Position, camera.Rotation);
        foreach (var key in new[] { Engine.Input.KeyCode.DownArrow, Engine.Input.KeyCode.LeftArrow, Engine.Input.KeyCode.L, Engine.Input.KeyCode.R })
        {
            // Keys are held for ten frames because camera movement would build up while a key is
            // down; a single frame could hide a small drift.
            app.Script.PressKey(key);
            app.Step(10);
            app.Script.ReleaseKey(key);
            app.Step(2);
        }
        // The list stood at 0 after Home, so an offset above 0 shows that the down arrow reached
        // the list and not the camera.
        Assert.True(panel.TilesScroll.Offset > 0);
        Assert.Equal(position, camera.Position);
        Assert.Equal(rotation, camera.Rotation);
    }

    [Fact]
    public void A_thumbnail_shows_on_its_tile_once_the_tile_is_in_view_and_a_placeholder_before()
    {
        using var app = WithFixture(FourCreations);
        var thumbs = Path.Combine(app.DataDir, "Pictures", "Thumbnail", "SavedCreations");
        Directory.CreateDirectory(thumbs);
        var picture = new Engine.Rendering.Texture2D(8, 8);
        // The picture must carry the creation's name and be in place before the browser opens.
        // Only Lion gets one, which leaves Car as the comparison.
        File.WriteAllBytes(Path.Combine(thumbs, "Lion.png"), picture.EncodeToPng());
        OpenBrowser(app);
        app.Click(InventoryPanelBuilder.HeaderButtonName((int)TopCategories.All));
        // The picture is not expected at once; these frames give the visible tile time to load it.
        app.Step(3);
        var items = InventoryMB.Current.UserCreationItems;
        var lion = items.Single(i => i.Filename == "Lion").TileObject.GetComponent<CreationItem>();
        var car = items.Single(i => i.Filename == "Car").TileObject.GetComponent<CreationItem>();
        Assert.NotNull(lion.Image.Texture);
        Assert.False(lion.Placeholder.GameObject.ActiveSelf);
        Assert.Null(car.Image.Texture);
        Assert.True(car.Placeholder.GameObject.ActiveSelf);
    }

    [Fact]
    public void Importing_from_the_browser_makes_the_creation_the_next_shape_and_placing_it_adds_it_whole()
    {
        using var app = NewCreation();
        AddTree();
        SaveThroughTheMenu(app, "Robot");
        int before = GeneratedElementsManager.Instance.GetActiveElements().Count();
        app.Click("MenuButton");
        app.Click(EditorScreenBuilder.MenuImportButtonName);
        Assert.Equal(SceneTypes.Import, TestApp.CurrentScreen);
        app.Click(InventoryPanelBuilder.HeaderButtonName((int)TopCategories.All));
        ActOnTile(app, "Robot", InventoryPanelBuilder.ImportButtonName);

        Assert.Equal(SceneTypes.InGame, TestApp.CurrentScreen);
        Assert.False(ScenesManager.Instance.IsInventoryOpen);
        // After the import the next shape to be placed is the saved model itself, and the tool is
        // back in create mode, so one press of the create button is enough.
        Assert.Equal(PrefabType.CreatedModel, Plinthos.Parameters.ParametersValuesManager.Instance.GetCurrentPrefabType());
        Assert.True(Plinthos.Tools.ToolModeTester.IsInCreateMode());
        app.StepSeconds(0.5f);
        app.Click("CreateElementButton");
        // The placing needs time to finish, and counting earlier could miss elements still being
        // added.
        app.StepSeconds(1f);
        // The four elements of the robot come under one invisible box of their own.
        Assert.Equal(before + 5, GeneratedElementsManager.Instance.GetActiveElements().Count());
    }
}
