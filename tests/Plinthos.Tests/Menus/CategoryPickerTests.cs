/*
 * Drives the category picker through the running app: the grid of one level, the buttons that
 * climb or confirm, and the topic choices that set the creation's category. OpenPicker starts the
 * editor and enters the picker; tests then tap buttons by object name, step the app so that the
 * screen catches up, and read the result from the grid, PickCategoryScene.Current and
 * CurrentCreationScene.Current. Button names carry the position in the level and the category's
 * enum name, so a change in table order shows up as changed names. The layout tests cover both
 * orientations.
 */
using Plinthos.Engine.UI;
using Plinthos.Frame;
using Plinthos.Frame.Scene;
using Plinthos.Menus;

namespace Plinthos.Tests.Menus;

/// <summary>The category picker and the new-creation topic, driven through the app.</summary>
public class CategoryPickerTests
{
    /// <summary>
    /// The number is the place in the grid, in the table order of Root's children. Map is also a
    /// child of Root but gets no button.
    /// </summary>
    private static readonly string[] RootButtons =
    {
        "Category_0_CharactersAndCreatures", "Category_1_BodyPartsAndAccessories", "Category_2_Animals", "Category_3_VegetalPlantsOtherNatureThings",
        "Category_4_BuildingsRoomsAndFurnitures", "Category_5_Vehicles", "Category_6_Others", "Category_7_Undefined",
    };

    /// <summary>
    /// Inactive children are skipped, so buttons that are hidden rather than removed do not count
    /// as part of the level.
    /// </summary>
    private static List<string> GridNames(TestApp app) =>
        app.Object(PickCategoryScreenBuilder.GridName).Transform.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.GameObject.Name).ToList();

    private static bool Shown(TestApp app, string name) => app.Scene.FindActive(name) != null;

    /// <summary>
    /// Enters by the same choice that a topic button makes, which needs the editor to be running
    /// first. The caller owns the returned app and has to dispose of it.
    /// </summary>
    private static TestApp OpenPicker(int width = 1280, int height = 720)
    {
        var app = new TestApp(screenWidth: width, screenHeight: height);
        app.StartEditor();
        CategorySelectionScene.Current.SetCategory(NewCreationCategoryType.PickACategory);
        app.Step();
        Assert.Equal(SceneTypes.PickCategory, TestApp.CurrentScreen);
        return app;
    }

    /// <summary>
    /// Cell sizes are layout units and not pixels: in portrait a cell 1050 wide has to fit on a
    /// screen of 720 pixels, which is why the screen rectangles are checked as well.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 600f, 120f, 15f, 10f)]
    [InlineData(720, 1280, 1050f, 120f, 30f, 30f)]
    public void The_root_shows_the_eight_top_categories_without_level_buttons(int width, int height, float cellW, float cellH, float spaceX, float spaceY)
    {
        using var app = OpenPicker(width, height);
        Assert.Equal(RootButtons, GridNames(app));
        foreach (var name in new[] { PickCategoryScreenBuilder.LevelUpName, PickCategoryScreenBuilder.TopLevelName, PickCategoryScreenBuilder.ConfirmName })
            Assert.False(Shown(app, name), name);
        var grid = app.Object(PickCategoryScreenBuilder.GridName).GetComponent<GridLayoutGroup>();
        Assert.Equal(new System.Numerics.Vector2(cellW, cellH), grid.CellSize);
        Assert.Equal(new System.Numerics.Vector2(spaceX, spaceY), grid.Spacing);
        // The labels are the categories' plurals, and every button lies on the screen.
        Assert.Equal("Animals", app.Object("Category_2_Animals").GetComponentInChildren<Text>().Value);
        foreach (var name in RootButtons)
        {
            var r = app.Object(name).GetComponent<RectTransform>().GetScreenRect();
            // In the screen rectangle X and Y are the lower left corner, Z the width and W the
            // height. Half a pixel is allowed at the far edges for rounding.
            Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.Z <= width + 0.5f && r.Y + r.W <= height + 0.5f, name + " " + r);
        }
        Assert.True(app.Errors.Count == 0, string.Join("\n", app.Errors));
    }

    [Fact]
    public void Tapping_descends_the_level_buttons_climb_and_confirm_makes_the_topic()
    {
        using var app = OpenPicker();
        app.Tap("Category_2_Animals").Step();
        // The numbering starts again at 0 on each level.
        Assert.Equal(new[] { "Category_0_Mammals", "Category_1_Birds", "Category_2_Fishs", "Category_3_ReptilesAmphibiansMolluscs", "Category_4_Arthropods" },
            GridNames(app));
        // Confirm is hidden at the root and appears one level down, where there is a category to
        // choose.
        Assert.True(Shown(app, PickCategoryScreenBuilder.ConfirmName));
        app.Click(PickCategoryScreenBuilder.LevelUpName).Step();
        Assert.Equal(RootButtons, GridNames(app));
        Assert.False(Shown(app, PickCategoryScreenBuilder.LevelUpName));

        // Down to a leaf: an empty grid; "all topics" climbs to the root from any depth.
        app.Tap("Category_2_Animals").Step().Tap("Category_0_Mammals").Step();
        var picker = PickCategoryScene.Current;
        // Taken from the manager and not named, so the test holds whichever child of Mammals is
        // the first leaf.
        var leaf = CategoriesManager.Instance.GetDirectSubCategories(CategoryType.Mammals, true).First(c => c.IsLeaf).CategoryType;
        // Sets the level directly, without a tap on a button; the step that follows lets the
        // screen show it.
        picker.UpdateCategory(leaf);
        app.Step();
        Assert.Empty(GridNames(app));
        Assert.Equal(CategoriesTextsManager.Instance.GetSelectedCategoryText(leaf), app.Object("PickCategoryTitle").GetComponent<Text>().Value);
        // Confirming hands the picked category to the creation and leaves for the editor.
        app.Click(PickCategoryScreenBuilder.ConfirmName).Step();
        Assert.Equal(SceneTypes.InGame, TestApp.CurrentScreen);
        Assert.Equal(leaf, CurrentCreationScene.Current.CurrentCategory);

        // The picker followed the creation's category; "all topics" goes back to the root.
        ScenesManager.Instance.ShowPickCategoryScene();
        app.Step();
        // The scene object fetched before the confirm is still the one in use, and it reopens at
        // the creation's category, not at the root.
        Assert.Equal(leaf, picker.CurrentCategory.CategoryType);
        app.Click(PickCategoryScreenBuilder.TopLevelName).Step();
        Assert.True(picker.IsCurrentCategoryRoot());
        Assert.True(app.Errors.Count == 0, string.Join("\n", app.Errors));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void Every_row_of_a_level_shows_whole_above_the_level_buttons_and_a_tap_on_the_fourth_chooses_it(int width, int height)
    {
        using var app = OpenPicker(width, height);
        // Characters: seven sub-categories, four rows of two in landscape.
        app.Tap("Category_0_CharactersAndCreatures").Step().Tap("Category_1_Characters").Step();
        var names = GridNames(app);
        Assert.Equal(7, names.Count);
        var view = app.Object(PickCategoryScreenBuilder.Prefix + "View").GetComponent<RectTransform>().GetScreenRect();
        var levelRow = app.Object(PickCategoryScreenBuilder.Prefix + "LevelButtons").GetComponent<RectTransform>().GetScreenRect();
        // Screen Y grows upwards, so the grid's lower edge has to be at or above the level
        // buttons' upper edge, which is Y + W.
        Assert.True(view.Y >= levelRow.Y + levelRow.W, "the grid reaches into the level buttons: " + view + " " + levelRow);
        foreach (var name in names)
        {
            // A button that the view would cut off fails here even if part of it could still be
            // tapped.
            var r = app.Object(name).GetComponent<RectTransform>().GetScreenRect();
            Assert.True(r.X >= view.X - 0.5f && r.Y >= view.Y - 0.5f && r.X + r.Z <= view.X + view.Z + 0.5f && r.Y + r.W <= view.Y + view.W + 0.5f,
                name + " " + r + " outside the grid's view " + view);
        }
        // The fourth row's first button, tapped low (where a cut row used to lie over the level buttons).
        var fourth = app.Object(names[width > height ? 6 : 3]).GetComponent<RectTransform>().GetScreenRect();
        // Seven buttons in two columns put index 6 first in the fourth row (3 * 2 = 6); in
        // portrait there is one column, so the fourth row is index 3. The grid and the manager's
        // list have to agree in order for the index to serve both.
        var chosen = CategoriesManager.Instance.GetDirectSubCategories(CategoryType.Characters, true)[width > height ? 6 : 3].CategoryType;
        // 15 percent of the height above the button's lower edge, in the middle of its width.
        app.Tap(new System.Numerics.Vector2(fourth.X + fourth.Z * 0.5f, fourth.Y + fourth.W * 0.15f));
        Assert.Equal(chosen, PickCategoryScene.Current.CurrentCategory.CategoryType);
        Assert.True(app.Errors.Count == 0, string.Join("\n", app.Errors));
    }

    [Fact]
    public void Undefined_cannot_be_confirmed_and_the_root_cannot_be_climbed()
    {
        using var app = OpenPicker();
        // Undefined can be entered like a group, since its table entry has two children.
        app.Tap("Category_7_Undefined").Step();
        Assert.Equal(new[] { "Category_0_AbstractArtAnythingUndefined", "Category_1_OtherNoCategoryUndefined" }, GridNames(app));
        // Kept so that the refused confirm can be shown to leave the creation's category as it
        // was.
        var before = CurrentCreationScene.Current.CurrentCategory;
        app.Click(PickCategoryScreenBuilder.ConfirmName).Step();
        Assert.Equal(SceneTypes.PickCategory, TestApp.CurrentScreen);
        Assert.Equal(before, CurrentCreationScene.Current.CurrentCategory);
        app.Click(PickCategoryScreenBuilder.LevelUpName).Step();
        Assert.True(PickCategoryScene.Current.IsCurrentCategoryRoot());

        // Called directly because the level-up button is hidden at the root. The call logs an
        // error and stays where it is.
        PickCategoryScene.Current.Go1LevelUp();
        Assert.Contains(app.Errors, e => e.Contains("Go1LevelUp"));
        Assert.True(PickCategoryScene.Current.IsCurrentCategoryRoot());

        // Back leads to the main menu (which, with a creation current, goes on to the editor).
        app.Click("PickCategoryBackButton").Step();
        Assert.NotEqual(SceneTypes.PickCategory, TestApp.CurrentScreen);
    }

    /// <summary>
    /// The rows sit on both sides of the steps, such as 12 and 13 in landscape or 18 and 19 in
    /// portrait. More buttons make narrower cells: two of 600 with one gap of 15 take 1215 units,
    /// and four of 290 with three gaps take 1205. In portrait 13 and 18 share a cell size and
    /// differ in spacing alone.
    /// </summary>
    [Theory]
    [InlineData(true, 3, 1200f, 120f, 30f, 30f)]
    [InlineData(true, 5, 600f, 200f, 30f, 30f)]
    [InlineData(true, 12, 600f, 120f, 15f, 10f)]
    [InlineData(true, 13, 290f, 120f, 15f, 10f)]
    [InlineData(false, 6, 1050f, 150f, 30f, 30f)]
    [InlineData(false, 9, 1050f, 120f, 30f, 30f)]
    [InlineData(false, 13, 520f, 100f, 30f, 30f)]
    [InlineData(false, 18, 520f, 100f, 15f, 15f)]
    [InlineData(false, 19, 320f, 100f, 15f, 15f)]
    public void The_grid_follows_the_orientation_and_the_number_of_buttons(bool landscape, int count, float w, float h, float sx, float sy)
    {
        Assert.Equal(new System.Numerics.Vector2(w, h), CategoryGridLayoutUpdater.GetCellSize(landscape, count));
        Assert.Equal(new System.Numerics.Vector2(sx, sy), CategoryGridLayoutUpdater.GetSpacing(landscape, count));
    }

    [Fact]
    public void Topic_choices_make_the_creations_category_and_show_the_editor()
    {
        using var app = new TestApp();
        app.StartEditor();
        var selection = CategorySelectionScene.Current;
        var creation = CurrentCreationScene.Current;
        // Replaces the source of suggested topics with a list of two, so that Category1 and
        // Category2 have an entry and Category3 has none.
        CategorySelectionScene.BestCategoriesSource = () => new[] { CategoryType.Cake, CategoryType.Houses };

        // Only two topics: the third logs the short list and changes nothing.
        ScenesManager.Instance.ShowPickCategoryScene();
        // Dog is in neither of the two suggestions, so any change by the failing choice would
        // show.
        creation.SetCategory(CategoryType.Dog);
        selection.SetCategory(NewCreationCategoryType.Category3);
        Assert.Contains(app.Errors, e => e.Contains("Error in SetCategory: MainMenu.BestCategoriesTypes.Count: 2 newCreationCategoryType: Category3"));
        Assert.Equal(SceneTypes.PickCategory, TestApp.CurrentScreen);
        Assert.Equal(CategoryType.Dog, creation.CurrentCategory);

        // The choices count from one: Category2 takes the second entry, Houses.
        selection.SetCategory(NewCreationCategoryType.Category2);
        Assert.Equal(CategoryType.Houses, creation.CurrentCategory);
        Assert.Equal(SceneTypes.InGame, TestApp.CurrentScreen);

        selection.SetCategory(NewCreationCategoryType.DailyChallenge);
        // The expected category is worked out by a getter of its own for the same day, and the
        // text has to match that category.
        Assert.Equal(new DailyChallengeGetter(Plinthos.Core.Constants.Today).GetCategory(), creation.CurrentCategory);
        Assert.Equal(CategoriesTextsManager.Instance.GetTodaysChallengeText(creation.CurrentCategory, false), CategorySelectionScene.DailyChallengeText);

        // The notification's category is handed over through this static property, which must be
        // set before the choice is made.
        CategorySelectionScene.NotificationCategory = CategoryType.Giraffe;
        selection.SetCategory(NewCreationCategoryType.FromNotification);
        Assert.Equal(CategoryType.Giraffe, creation.CurrentCategory);

        // Choosing no topic stores Undefined and so replaces the Giraffe set just before.
        selection.SetCategory(NewCreationCategoryType.NoSpecificTop);
        Assert.Equal(CategoryType.Undefined, creation.CurrentCategory);

        // Picking shows the picker and leaves the category alone; the unknown choice does nothing.
        creation.SetCategory(CategoryType.Cake);
        selection.SetCategory(NewCreationCategoryType.PickACategory);
        Assert.Equal(SceneTypes.PickCategory, TestApp.CurrentScreen);
        Assert.Equal(CategoryType.Cake, creation.CurrentCategory);
        selection.SetCategory(NewCreationCategoryType.UndefinedCategory);
        Assert.Equal(SceneTypes.PickCategory, TestApp.CurrentScreen);
    }

    [Fact]
    public void Each_shuffle_draws_a_new_random_topic_other_than_todays_challenge()
    {
        using var app = new TestApp();
        app.Step();
        var selection = CategorySelectionScene.Current;
        var previous = selection.RandomCategory;
        // The draw is random, so fifty rounds make it likely that a repeat or today's challenge
        // would turn up if it were possible.
        for (int i = 0; i < 50; i++)
        {
            selection.ShuffleCategoriesClicked();
            Assert.NotEqual(previous, selection.RandomCategory);
            Assert.NotEqual(selection.TodayCategory, selection.RandomCategory);
            // Moves on each round, so a topic may return later but not twice in a row.
            previous = selection.RandomCategory;
        }
        // Takes the topic of the last shuffle and does not draw another.
        selection.RandomChallengeClicked();
        Assert.Equal(previous, CurrentCreationScene.Current.CurrentCategory);
    }

    [Fact]
    public void A_new_creation_puts_the_picker_back_at_the_root()
    {
        using var app = OpenPicker();
        app.Tap("Category_5_Vehicles").Step();
        Assert.False(PickCategoryScene.Current.IsCurrentCategoryRoot());
        // The picker was left at Vehicles without a confirm; starting a new model has to undo that
        // level too.
        OutOfGameActionsManager.Instance.NewModel();
        app.Step();
        Assert.True(PickCategoryScene.Current.IsCurrentCategoryRoot());
    }
}
