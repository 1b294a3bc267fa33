/*
 * Checks how ScenesManager switches screens: which screen objects it activates, which value
 * CurrentSceneType takes, and how overlays, inventories and redirects change either of them. Each
 * test starts a fresh app through StartedApp, drives ScenesManager.Instance and compares the
 * result with the objects held by InGameManager. The value and the active objects are checked
 * separately because they can differ, as after hiding the message box. A current creation matters
 * throughout, since it turns a request for the main menu into a return to the editor. Errors are
 * counted from the start of a test, so that only later ones are judged.
 */
using Plinthos.Engine.Core;
using Plinthos.Engine.Device;
using Plinthos.Engine.Scene;
using Plinthos.Frame;
using Plinthos.Frame.Scene;
using Plinthos.Menus;

namespace Plinthos.Tests.Frame;

/// <summary>Screen switching over the real scene: which of the nineteen screen objects are active, and the screen value.</summary>
public class ScreensTests
{
    /// <summary>
    /// Steps three frames before handing the app over, and the caller disposes of it. The size can
    /// be set because the layout test also runs in portrait.
    /// </summary>
    internal static TestApp StartedApp(int width = 1280, int height = 720)
    {
        var app = new TestApp(screenWidth: width, screenHeight: height);
        app.Step(3);
        return app;
    }

    /// <summary>
    /// Filters the registered screens in their own order, so comparing the result with a
    /// one-element array proves both that the wanted screen is on and that the rest are off.
    /// </summary>
    internal static GameObject[] ActiveScreens(TestApp app) => app.InGameManager.Scenes.Where(s => s.ActiveSelf).ToArray();

    /// <summary>
    /// Sets the condition under which ShowMainMenu leads to the editor instead of the main menu.
    /// </summary>
    internal static void MakeCreationCurrent(TestApp app) => app.HaveCurrentCreation(true);

    /// <summary>
    /// One row for each call: the call, the screen value it must leave and the object it must
    /// activate. Value and object are given separately because neither follows from the other or
    /// from the method's name.
    /// </summary>
    public static IEnumerable<object[]> FullScreens()
    {
        yield return Row(s => s.ShowPickCategoryScene(), SceneTypes.PickCategory, m => m.PickCategorySceneGO);
        // Shares its value with the next row but activates a different object, so the value alone
        // cannot tell these two screens apart.
        yield return Row(s => s.ShowBackgroundSelectionScene(), SceneTypes.SelectBackgroundPicture, m => m.BackgroundSelectionSceneGO);
        yield return Row(s => s.ShowSelectBackgroundPictureScene(), SceneTypes.SelectBackgroundPicture, m => m.SelectBackgroundPictureSceneGO);
        yield return Row(s => s.ShowPictureModelSelectionScene(), SceneTypes.PictureModelSelection, m => m.PictureModelSelectionSceneGO);
        yield return Row(s => s.ShowShareScreenshotScene(), SceneTypes.ShareScreenshot, m => m.ShareScreenshotSceneGO);
        yield return Row(s => s.ShowContactScene(), SceneTypes.Contact, m => m.ContactSceneGO);
        yield return Row(s => s.ShowProfileScene(false), SceneTypes.Profile, m => m.ProfileSceneGO);
        yield return Row(s => s.ShowSettingsScene(), SceneTypes.Settings, m => m.SettingsSceneGO);
        yield return Row(s => s.ShowTutorialGamesScene(), SceneTypes.TutorialGames, m => m.TutorialGamesSceneGO);
        yield return Row(s => s.ShowLeaderBoardScene(), SceneTypes.Leaderboard, m => m.LeaderBoardSceneGO);
        yield return Row(s => s.ShowLanguageSelectionScene(true, true, false), SceneTypes.LanguageSelection, m => m.LanguageSelectionSceneGO);
        // With false as its first argument the call skips the language screen and ends at the main
        // menu.
        yield return Row(s => s.ShowLanguageSelectionScene(false, true, false), SceneTypes.MainMenu, m => m.MainMenuSceneGO);
        yield return Row(s => s.ShowInGameScene(false), SceneTypes.InGame, m => m.GameSceneGO);
        yield return Row(s => s.ShowCurrentCreationScene(true), SceneTypes.InGame, m => m.GameSceneGO);
        yield return Row(s => s.ShowMainMenu(), SceneTypes.MainMenu, m => m.MainMenuSceneGO);
    }

    /// <summary>
    /// Wraps both delegates so that they print as short labels in the test's name; the call is
    /// labelled with its expected screen value, the screen getter with nothing.
    /// </summary>
    private static object[] Row(Action<ScenesManager> show, SceneTypes expected, Func<InGameManagerMB, GameObject> screen) =>
        new object[] { new Labelled<Action<ScenesManager>>(show, expected + ""), expected, new Labelled<Func<InGameManagerMB, GameObject>>(screen, "") };

    public sealed record Labelled<T>(T Value, string Label)
    {
        /// <summary>
        /// Replaces the text a record generates for itself, which would list the members and print
        /// the delegate as a bare type name.
        /// </summary>
        public override string ToString() => Label;
    }

    [Theory]
    [MemberData(nameof(FullScreens))]
    public void Showing_a_screen_activates_it_and_deactivates_the_eighteen_others(Labelled<Action<ScenesManager>> show, SceneTypes expected,
        Labelled<Func<InGameManagerMB, GameObject>> screen)
    {
        using var app = StartedApp();
        int errors = app.Errors.Count;
        var scenesManager = ScenesManager.Instance;
        // Turns everything on first; otherwise screens that were off already would pass as
        // deactivated by the call.
        scenesManager.EnableAllScenes();
        Assert.Equal(19, app.InGameManager.Scenes.Count);

        show.Value(scenesManager);

        Assert.Equal(expected, scenesManager.CurrentSceneType);
        Assert.Equal(new[] { screen.Value(app.InGameManager) }, ActiveScreens(app));
        Assert.Empty(app.Errors.Skip(errors));
    }

    [Fact]
    public void The_main_menu_shows_the_editor_while_a_creation_is_current()
    {
        using var app = StartedApp();
        int errors = app.Errors.Count;
        var scenesManager = ScenesManager.Instance;
        // Leaves another screen and the inventory open, so that the redirect to the editor and the
        // later real main menu can be told apart by what each one closes.
        scenesManager.ShowSettingsScene();
        scenesManager.ShowInventories();
        MakeCreationCurrent(app);

        scenesManager.ShowMainMenu();

        Assert.Equal(SceneTypes.InGame, scenesManager.CurrentSceneType);
        Assert.Equal(new[] { app.InGameManager.GameSceneGO }, ActiveScreens(app));
        Assert.False(scenesManager.ArrivedFromMenu);
        // The editor keeps what was open over it; only the real main menu closes the inventory.
        Assert.True(scenesManager.IsInventoryOpen);

        // With the flag cleared, the same ShowMainMenu call reaches the real main menu and no
        // longer redirects.
        scenesManager.MainMenuScene.IsCurrentCreation = false;
        scenesManager.InGameMenu.OnMainMenuItemClick();
        scenesManager.ShowMainMenu();
        Assert.Equal(SceneTypes.MainMenu, scenesManager.CurrentSceneType);
        Assert.Equal(new[] { app.InGameManager.MainMenuSceneGO }, ActiveScreens(app));
        Assert.False(scenesManager.IsInventoryOpen);
        Assert.False(scenesManager.InGameMenu.IsMenuPanelIsVisible);
        Assert.True(scenesManager.ArrivedFromMenu);
    }

    [Fact]
    public void The_resume_button_is_shown_only_while_a_creation_is_current()
    {
        using var app = StartedApp();
        int errors = app.Errors.Count;
        var scenesManager = ScenesManager.Instance;
        scenesManager.ShowMainMenu();
        Assert.Null(app.Scene.FindActive(MainMenuScreenBuilder.ResumeButtonName));
        app.Click(MainMenuScreenBuilder.NewCreationButtonName);
        Assert.Equal(SceneTypes.InGame, scenesManager.CurrentSceneType);
        // Returns to the main menu by a route that does not redirect. ShowMainMenu would lead
        // straight back to the editor, because a creation is now current.
        scenesManager.ShowLanguageSelectionScene(false, true, false);
        // The buttons are set up again now that a creation exists, and a frame passes before the
        // resume button is clicked.
        scenesManager.MainMenuScene.InitButtons();
        app.Step();
        app.Click(MainMenuScreenBuilder.ResumeButtonName);
        Assert.Equal(SceneTypes.InGame, scenesManager.CurrentSceneType);
    }

    [Fact]
    public void A_runaway_chain_of_redirects_ends_in_one_error_and_the_real_main_menu()
    {
        using var app = StartedApp();
        int errors = app.Errors.Count;
        var scenesManager = ScenesManager.Instance;
        MakeCreationCurrent(app);
        // The bound is inclusive, so this makes one call more than the limit and still expects
        // silence. With a limit of 10, calls 1 to 11 would redirect and call 12 below would break
        // the chain.
        for (int i = 0; i <= ScenesManager.MaxRedirectsInOneChain; i++) scenesManager.ShowMainMenu();
        Assert.Equal(SceneTypes.InGame, scenesManager.CurrentSceneType);
        Assert.Empty(app.Errors.Skip(errors));

        scenesManager.ShowMainMenu();
        Assert.Equal(new[] { "Likely Infinite Loop" }, app.Errors.Skip(errors));
        Assert.Equal(SceneTypes.MainMenu, scenesManager.CurrentSceneType);

        // Breaking the chain also restarts the count: this call redirects to the editor again and
        // adds no second error.
        scenesManager.ShowMainMenu();
        Assert.Equal(SceneTypes.InGame, scenesManager.CurrentSceneType);
        Assert.Single(app.Errors.Skip(errors));
    }

    [Fact]
    public void Redirects_of_separate_chains_are_not_added_up_over_the_run()
    {
        using var app = StartedApp();
        int errors = app.Errors.Count;
        var scenesManager = ScenesManager.Instance;
        MakeCreationCurrent(app);
        // Makes 180000 redirects in three batches, with a step after each to end its chain. A
        // batch of 60000 must stay within the limit, and the total must exceed it, for the test to
        // show that the count restarts.
        for (int frame = 0; frame < 3; frame++)
        {
            for (int i = 0; i < 60000; i++) scenesManager.ShowMainMenu();
            app.Step();
        }
        Assert.Empty(app.Errors.Skip(errors));
        Assert.Equal(SceneTypes.InGame, scenesManager.CurrentSceneType);
    }

    [Fact]
    public void The_message_box_is_an_overlay_and_hiding_it_keeps_the_screen_value()
    {
        using var app = StartedApp();
        int errors = app.Errors.Count;
        var scenesManager = ScenesManager.Instance;
        var m = app.InGameManager;
        scenesManager.ShowInGameScene(false);
        // The box opens over the editor, whose object stays active, yet the screen value changes
        // to MessageBox.
        scenesManager.ShowMessageBox();
        Assert.True(m.GameSceneGO.ActiveSelf);
        Assert.True(m.QuestionMessageSceneGO.ActiveSelf);
        Assert.Equal(SceneTypes.MessageBox, scenesManager.CurrentSceneType);
        Assert.True(scenesManager.IsInMessageBox);
        // The two boxes replace each other: showing this one deactivates the question box.
        scenesManager.ShowEnergyNeededMessageBox();
        Assert.False(m.QuestionMessageSceneGO.ActiveSelf);
        Assert.True(m.EnergyNeededSceneGO.ActiveSelf);
        Assert.Equal(SceneTypes.EnergyNeeded, scenesManager.CurrentSceneType);
        scenesManager.ShowMessageBox();
        scenesManager.HideMessageBox();
        Assert.False(m.QuestionMessageSceneGO.ActiveSelf);
        Assert.True(m.GameSceneGO.ActiveSelf);
        // Hiding the box does not restore the earlier value, so CurrentSceneType still says
        // MessageBox while only the editor is visible. Code that needs to know whether the box is
        // open must look at the object.
        Assert.Equal(SceneTypes.MessageBox, scenesManager.CurrentSceneType);

        scenesManager.ShowRecordScene(true);
        Assert.True(m.RecordSceneGO.ActiveSelf);
        Assert.Equal(SceneTypes.RecordScene, scenesManager.CurrentSceneType);
        scenesManager.ShowRecordScene(false);
        Assert.False(m.RecordSceneGO.ActiveSelf);
        // Closing the record screen sets the value to MainMenu, whatever was shown before it.
        Assert.Equal(SceneTypes.MainMenu, scenesManager.CurrentSceneType);

        scenesManager.ShowFeedbackForm();
        Assert.True(m.FeedbackFormGO.ActiveSelf);
        Assert.Equal(SceneTypes.FeedbackForm, scenesManager.CurrentSceneType);
    }

    [Fact]
    public void The_inventory_goes_back_where_the_user_came_from()
    {
        using var app = StartedApp();
        int errors = app.Errors.Count;
        var scenesManager = ScenesManager.Instance;
        scenesManager.ShowInGameScene(false);
        scenesManager.ShowInventory();
        // The inventory lies over the editor and leaves the screen value alone; only
        // IsInventoryOpen tells that it is there.
        Assert.Equal(SceneTypes.InGame, scenesManager.CurrentSceneType);
        Assert.True(scenesManager.IsInventoryOpen);

        // Marks the user as coming from the menu, so closing the inventory leads to the main menu
        // although the editor was the current screen.
        scenesManager.SetArrivedFromMenu();
        scenesManager.CloseInventories();
        Assert.Equal(SceneTypes.MainMenu, scenesManager.CurrentSceneType);
        Assert.False(scenesManager.IsInventoryOpen);
    }

    [Fact]
    public void File_access_kinds_map_onto_their_screens()
    {
        using var app = StartedApp();
        int errors = app.Errors.Count;
        var expected = new Dictionary<FileAccessSceneType, SceneTypes>
        {
            [FileAccessSceneType.OpenModel] = SceneTypes.OpenAsModel,
            [FileAccessSceneType.OpenUserCreation] = SceneTypes.OpenAsCreation,
            [FileAccessSceneType.SaveCreation] = SceneTypes.SaveAsCreation,
            [FileAccessSceneType.Import] = SceneTypes.Import,
            [FileAccessSceneType.NewCreationUsingUserGuide] = SceneTypes.NewFromUserGuide,
            [FileAccessSceneType.OpenUserGuideModel] = SceneTypes.OpenUserGuide,
            [FileAccessSceneType.OpenShape] = SceneTypes.OpenShape,
            [FileAccessSceneType.ReplaceModel] = SceneTypes.Replace,
        };
        foreach (var (kind, scene) in expected) Assert.Equal(scene, ScenesManager.ToSceneType(kind));
        Assert.Empty(app.Errors.Skip(errors));
        // A value outside the table does not throw: it logs one error and falls back to
        // OpenAsCreation.
        Assert.Equal(SceneTypes.OpenAsCreation, ScenesManager.ToSceneType((FileAccessSceneType)0));
        Assert.Single(app.Errors.Skip(errors), e => e.StartsWith("Not defined for "));

        var scenesManager = ScenesManager.Instance;
        // The value before a file screen has been shown in this run.
        Assert.Equal(SceneTypes.OpenAsModel, scenesManager.LastOpenSceneType);
        scenesManager.SetSceneTypeAndShowOpenAsScene(FileAccessSceneType.SaveCreation);
        Assert.Equal(SceneTypes.SaveAsCreation, scenesManager.CurrentSceneType);
        // Saving opens the inventory as well, but it does not count as opening a file, whereas
        // Import below does.
        Assert.False(scenesManager.IsInOpenAs);
        Assert.True(scenesManager.IsInventoryOpen);
        scenesManager.SetSceneTypeAndShowOpenAsScene(FileAccessSceneType.Import);
        Assert.True(scenesManager.IsInOpenAs);
    }

    [Fact]
    public void Redirects_after_a_picture_go_back_where_the_user_was()
    {
        using var app = StartedApp();
        int errors = app.Errors.Count;
        var scenesManager = ScenesManager.Instance;
        scenesManager.ShowSettingsScene();
        // Asking for a file-opening screen with false leaves the user in Settings, where the
        // redirect was requested.
        scenesManager.RedirectTo(SceneTypes.OpenAsModel, false);
        Assert.Equal(SceneTypes.Settings, scenesManager.CurrentSceneType);
        scenesManager.RedirectTo(SceneTypes.InGame, true);
        Assert.Equal(SceneTypes.InGame, scenesManager.CurrentSceneType);
        // Unlike OpenAsModel above, the save screen is really returned to.
        scenesManager.RedirectTo(SceneTypes.SaveAsCreation, false);
        Assert.Equal(SceneTypes.SaveAsCreation, scenesManager.CurrentSceneType);
        // No creation is current in this test, so the request ends at the main menu.
        scenesManager.RedirectTo(SceneTypes.CurrentCreation, false);
        Assert.Equal(SceneTypes.MainMenu, scenesManager.CurrentSceneType);
        scenesManager.RedirectTo(SceneTypes.PickCategory, false);
        Assert.Equal(SceneTypes.PickCategory, scenesManager.CurrentSceneType);
    }

    [Fact]
    public void Screen_values_and_their_bookkeeping()
    {
        using var app = StartedApp();
        int errors = app.Errors.Count;
        var scenesManager = ScenesManager.Instance;
        scenesManager.CurrentSceneType = SceneTypes.Undefined;
        // The setter reports Undefined as an error but still stores it, as the next line shows.
        Assert.Equal(new[] { "Unexpected value: Undefined" }, app.Errors.Skip(errors));
        Assert.True(scenesManager.IsUndefined);
        Assert.StartsWith("CurrentScene: Undefined CurrentMainAction: ", scenesManager.SceneInfo());

        scenesManager.ShowLeaderBoardScene();
        Assert.Equal(1, KeyValueStore.Instance.GetInt(Constants.LeaderBoardAccessedKey));
        // The visit is not only held in memory: the store's file must exist as soon as the screen
        // has been shown.
        Assert.True(File.Exists(KeyValueStore.Instance.FilePath));

        bool ran = false;
        // The checks fall at about 0.1 and 0.3 seconds, well to either side of the 0.2 second
        // delay, so the length of a frame does not decide the result.
        ScenesManager.PlayAfterDelay(() => ran = true, 0.2f);
        app.StepSeconds(0.1f);
        Assert.False(ran);
        app.StepSeconds(0.2f);
        Assert.True(ran);
    }

    /// <summary>
    /// Runs once in landscape and once in portrait, since a layout that fits one can overflow the
    /// other.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void Every_screen_has_a_title_and_its_buttons_fit_inside_the_window(int width, int height)
    {
        using var app = StartedApp(width, height);
        int errors = app.Errors.Count;
        var scenesManager = ScenesManager.Instance;
        // The rows run in order in one app, and the background rows depend on it. The first shows
        // the screen, the second toggles the internet picture panel on the current one and checks
        // its search button, and the third changes nothing, so that the back button is measured in
        // that state too.
        var titled = new (Action Show, string Title, string Button)[]
        {
            (() => scenesManager.ShowMainMenu(), MainMenuScreenBuilder.TitleName, MainMenuScreenBuilder.NewCreationButtonName),
            (() => scenesManager.ShowSettingsScene(), "SettingsTitle", "SettingsBackButton"),
            (() => scenesManager.ShowContactScene(), "ContactTitle", "ContactBackButton"),
            (() => scenesManager.ShowLanguageSelectionScene(true, true, false), "LanguageSelectionTitle", "LanguageSelectionOkButton"),
            (() => scenesManager.ShowProfileScene(true), "ProfileTitle", "AgeContinueButton"),
            (() => scenesManager.ShowLeaderBoardScene(), "LeaderBoardTitle", "LeaderBoardBackButton"),
            (() => scenesManager.ShowTutorialGamesScene(), "TutorialGamesTitle", "TutorialGamesBackButton"),
            (() => scenesManager.ShowPickCategoryScene(), "PickCategoryTitle", "PickCategoryBackButton"),
            (() => scenesManager.ShowShareScreenshotScene(), "ShareScreenshotTitle", "ShareScreenshotBackButton"),
            (() => scenesManager.ShowPictureModelSelectionScene(), "PictureModelSelectionTitle", "PictureModelSelectionBackButton"),
            (() => scenesManager.ShowBackgroundSelectionScene(), "BackgroundSelectionTitle", "BackgroundSelectionBackButton"),
            (() => Plinthos.Files.Pictures.BackgroundSelectionScene.Current.SwitchGetPictureOnInternetPanelVisibility(), "BackgroundSelectionTitle", "SearchBelowButton"),
            (() => { }, "BackgroundSelectionTitle", "BackgroundSelectionBackButton"),
            (() => scenesManager.ShowSelectBackgroundPictureScene(), "SelectBackgroundPictureTitle", "SelectBackgroundPictureBackButton"),
            (() => scenesManager.ShowLastMessagePanel(), "LastMessagePanelTitle", "LastMessagePanelOkButton"),
            (() => scenesManager.ShowInGameScene(false), EditorScreenBuilder.MenuButtonName, EditorScreenBuilder.MenuButtonName),
        };
        foreach (var (show, title, button) in titled)
        {
            show();
            app.Step();
            var titleText = app.Object(title).GetComponent<Engine.UI.Text>();
            // An object without a Text component skips this check but must still exist. The editor
            // row names its menu button as both title and button.
            if (titleText != null) Assert.False(string.IsNullOrWhiteSpace(titleText.Value), title);
            var rect = app.Object(button).GetComponent<Engine.UI.RectTransform>().GetScreenRect();
            // The rectangle holds x, y, width and height in X, Y, Z and W, so X + Z is the right
            // edge; touching the window's border is allowed.
            Assert.True(rect.X >= 0 && rect.Y >= 0 && rect.X + rect.Z <= width && rect.Y + rect.W <= height, button + " " + rect);
            // A touch target at least a tenth of the smaller screen side.
            Assert.True(rect.W >= Math.Min(width, height) / 10f - 0.5f, button + " is " + rect.W + " high");
        }
    }
}
