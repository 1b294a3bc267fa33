/*
 * Drives the main menu and the in-game menu as a user would: buttons are clicked by name on a
 * TestApp, frames are stepped, and the current screen or a manager's state is read back.
 * ReturningUser builds an app already standing on the main menu, and Back presses the Escape key;
 * test classes elsewhere in the namespace call both. A click shows its result only after some
 * frames, so the order is click, step, assert. Much of what is checked or replaced lives in static
 * members and singletons, so a test first creates its app and then installs its own sources and
 * listeners.
 */
using System.Globalization;
using Plinthos.Engine.Core;
using Plinthos.Engine.Device;
using Plinthos.Engine.Input;
using Plinthos.Engine.UI;
using Plinthos.Frame;
using Plinthos.Frame.Scene;
using Plinthos.Menus;
using Plinthos.Services;
using Plinthos.UI.Localization;

namespace Plinthos.Tests.Menus;

/// <summary>The main menu's buttons lead to their screens and back, in both window shapes.</summary>
public class MenuScreensTests
{
    /// <summary>
    /// Three frames bring the app to the main menu, and the assert stops a test here if the start
    /// landed elsewhere, before a button lookup can fail for a less clear reason. The caller owns
    /// the returned app and has to dispose it. The prepareDataDir callback lets a test put files in
    /// the data folder for the start to read.
    /// </summary>
    internal static TestApp ReturningUser(int width = 1280, int height = 720, Action<string> prepareDataDir = null)
    {
        var app = new TestApp(screenWidth: width, screenHeight: height, returningUser: true, prepareDataDir: prepareDataDir);
        app.Step(3);
        Assert.Equal(SceneTypes.MainMenu, TestApp.CurrentScreen);
        return app;
    }

    /// <summary>
    /// Hands back the app it was given, so the caller still owns it and can chain on. The three
    /// frames after the key let the screen change finish before the caller asserts.
    /// </summary>
    internal static TestApp Back(TestApp app)
    {
        // The back key refuses presses closer together than its guard.
        app.StepSeconds(0.5f);
        app.Script.TapKey(KeyCode.Escape).NextFrame();
        return app.Step(3);
    }

    public static IEnumerable<object[]> ScreensOfTheMenu()
    {
        // Seven buttons in two window shapes give fourteen cases; the shapes are the same sides
        // swapped, landscape first.
        foreach (var (w, h) in new[] { (1280, 720), (720, 1280) })
        {
            yield return new object[] { w, h, MainMenuScreenBuilder.SettingsButtonName, SceneTypes.Settings };
            yield return new object[] { w, h, MainMenuScreenBuilder.LanguageButtonName, SceneTypes.LanguageSelection };
            yield return new object[] { w, h, MainMenuScreenBuilder.ProfileButtonName, SceneTypes.Profile };
            yield return new object[] { w, h, MainMenuScreenBuilder.ContactButtonName, SceneTypes.Contact };
            yield return new object[] { w, h, MainMenuScreenBuilder.TutorialGamesButtonName, SceneTypes.TutorialGames };
            yield return new object[] { w, h, MainMenuScreenBuilder.LeaderboardButtonName, SceneTypes.Leaderboard };
            yield return new object[] { w, h, MainMenuScreenBuilder.PictureModelButtonName, SceneTypes.PictureModelSelection };
        }
    }

    [Theory]
    [MemberData(nameof(ScreensOfTheMenu))]
    public void Each_button_of_the_main_menu_leads_to_its_screen_and_the_back_key_leads_back(int width, int height, string button, SceneTypes screen)
    {
        // A fresh app for each case keeps the way back of one screen from depending on the screen
        // opened before it.
        using var app = ReturningUser(width, height);
        app.Click(button).Step(2);
        Assert.Equal(screen, TestApp.CurrentScreen);
        Back(app);
        // The picture model screen is the exception: going back from it lands in the editor, while
        // the other six screens return to the main menu.
        var back = screen == SceneTypes.PictureModelSelection ? SceneTypes.InGame : SceneTypes.MainMenu;
        Assert.Equal(back, TestApp.CurrentScreen);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void Every_shown_button_of_the_main_menu_acts_and_none_says_it_comes_later(int width, int height)
    {
        using var app = ReturningUser(width, height);
        // Only buttons active at this moment are collected, so one hidden in this window shape is
        // not held to the checks below. ToList fixes the names before help is opened and the
        // screen changes.
        var buttons = app.InGameManager.MainMenuSceneGO.GetComponentsInChildren<Button>()
            .Where(b => b.IsActiveAndEnabled).Select(b => b.GameObject.Name).ToList();
        Assert.Contains(MainMenuScreenBuilder.TopicButtonNames[3], buttons);
        Assert.Contains(MainMenuScreenBuilder.DailyChallengeButtonName, buttons);
        var later = new List<string>();
        // Subscribed before help is clicked, the list records the features announced from here on;
        // an empty list at the end means that the click ran a real action.
        ComesLater.FeatureTapped += later.Add;
        foreach (var name in buttons)
        {
            // Single also fails when two objects in the scene share the name, in which case a
            // click by name would be ambiguous.
            var button = app.Scene.FindAll(name).Single().GetComponent<Button>();
            Assert.True(button.OnClick.ListenerCount > 0, name + " has no action");
        }
        // Every button stands inside the window.
        foreach (var name in buttons)
        {
            var rect = app.Scene.FindAll(name).Single().GetComponent<RectTransform>();
            // The centre is tested, with both window edges counted as inside.
            var c = rect.ScreenCenter;
            Assert.InRange(c.X, 0f, width);
            Assert.InRange(c.Y, 0f, height);
        }
        // Help from the main menu is shown over the editor, so the click has two effects to check:
        // the screen becomes InGame and the help is on.
        app.Click(MainMenuScreenBuilder.HelpButtonName).Step(2);
        Assert.Equal(SceneTypes.InGame, TestApp.CurrentScreen);
        Assert.True(Help.TutoHelpMB.IsHelpOn);
        Assert.Empty(later);
    }

    [Fact]
    public void The_topic_buttons_name_four_topics_and_start_a_creation_on_theirs()
    {
        using var app = ReturningUser();
        // Has to follow the creation of the app, because it reaches the menu through
        // ScenesManager.Instance. The default suggestions are computed and could not be compared
        // with fixed texts.
        FixTopics();
        var names = MainMenuScreenBuilder.TopicButtonNames.Select(n => MainMenuScreenBuilder.LabelOf(app.Object(n).GetComponent<Button>()).Value).ToList();
        Assert.Equal(new[] { "A house", "A man", "A cake", "An animal" }, names);
        // Index 2 is the third pinned topic, the cake. A whole second of frames is given here,
        // against two frames for a plain screen change, so that the creation has time to start.
        app.Click(MainMenuScreenBuilder.TopicButtonNames[2]).StepSeconds(1f);
        Assert.Equal(CategoryType.Cake, CurrentCreationManager.Instance.CurrentCategoryType);
        Assert.True(ScenesManager.Instance.MainMenuScene.IsCurrentCreation);
    }

    [Fact]
    public void The_suggested_topics_are_four_different_ranked_topics_apart_from_todays_challenge_and_each_button_starts_its_own()
    {
        using var app = ReturningUser();
        // The first four entries are taken to be those on the buttons, in the same order; the
        // click on button 3 at the end confirms this by comparing with shown[3].
        var shown = MainMenu.BestCategoriesTypes.Take(4).ToList();
        Assert.Equal(4, shown.Distinct().Count());
        Assert.DoesNotContain(CategoryType.Undefined, shown);
        // The daily challenge has its own button, so its topic among the four would be offered
        // twice.
        Assert.DoesNotContain(MainMenu.DailyChallengeCategorySource.Value(), shown);
        var ranked = BestCategories.TopCategoriesRankedByEasinessAndInterest();
        Assert.All(shown, c => Assert.Contains(c, ranked));
        // Guards against a topic that is chosen but has no text, which would leave a blank button
        // that still works.
        Assert.All(MainMenuScreenBuilder.TopicButtonNames, n => Assert.False(string.IsNullOrWhiteSpace(MainMenuScreenBuilder.LabelOf(app.Object(n).GetComponent<Button>()).Value)));
        app.Click(MainMenuScreenBuilder.TopicButtonNames[3]).StepSeconds(1f);
        Assert.Equal(shown[3], CurrentCreationManager.Instance.CurrentCategoryType);
    }

    /// <summary>Pins the four suggested topics, so that a test can name the buttons' texts.</summary>
    internal static void FixTopics()
    {
        // Replacing the source alone changes nothing on screen: the labels were written when the
        // menu opened, so they are set again right after. The order of the list is the order of
        // the buttons: houses, man, cake, animals.
        MainMenu.BestCategoriesSource.Value = () => new List<CategoryType> { CategoryType.Houses, CategoryType.Man, CategoryType.Cake, CategoryType.Animals };
        ScenesManager.Instance.MainMenuScene.SetBestCategoriesTexts();
    }

    [Fact]
    public void With_unsaved_changes_a_topic_asks_to_save_first_and_remembers_the_topic()
    {
        using var app = ReturningUser();
        // Marks the data as changed by hand. This is what turns the click into a question; without
        // it a topic button starts its creation at once, as the tests above show.
        Plinthos.Files.DataSaver.Instance.SomethingHasChanged();
        app.Click(MainMenuScreenBuilder.TopicButtonNames[1]).Step(2);
        Assert.Equal(SceneTypes.MessageBox, TestApp.CurrentScreen);
        // The array counts from zero and the enum names from one, so button 1 is Category2. The
        // remembered value tells which topic was asked for while the question is open.
        Assert.Equal(NewCreationCategoryType.Category2, MainMenu.RedirectionHelpVariableCurrentNewCreationCategoryType);
        Assert.NotEqual(CategoryType.Man, CurrentCreationManager.Instance.CurrentCategoryType);
    }

    [Theory]
    [InlineData(MainMenuScreenBuilder.NewModelButtonName)]
    [InlineData(MainMenuScreenBuilder.NewMapButtonName)]
    [InlineData(MainMenuScreenBuilder.NoTopicButtonName)]
    public void The_other_new_buttons_open_the_editor_on_a_new_creation(string button)
    {
        using var app = ReturningUser();
        app.Click(button).StepSeconds(1f);
        // The exact screen is left open, since only leaving the menu with a current creation is
        // common to the three buttons.
        Assert.NotEqual(SceneTypes.MainMenu, TestApp.CurrentScreen);
        Assert.True(ScenesManager.Instance.MainMenuScene.IsCurrentCreation);
    }

    [Fact]
    public void The_contact_links_and_the_terms_open_only_https_and_mailto_pages_through_the_recorded_opener()
    {
        using var app = ReturningUser();
        var opened = new List<string>();
        // Replaces the opener with a list, so no browser or mail program starts. It has to be in
        // place before the first link is clicked.
        Application.UrlOpener = opened.Add;
        app.Click(MainMenuScreenBuilder.ContactButtonName).Step(2);
        Assert.Contains(Constants.VersionNumber, app.Object("ContactVersionText").GetComponent<Text>().Value);
        Assert.Contains(app.DataDir, app.Object("ContactFilesLocationText").GetComponent<Text>().Value);
        // The folder the creation files are in, where a user looks for them to back them up.
        Assert.Equal(UI.Localization.LocalizationManager.Instance.GetLocalizedValue("CreationFilesLocation") + " " + UI.Messages.MessagesManager.BreakFolderPath(Plinthos.Files.CreationFileNamesAccessor.GetCreationsFolderPath()),
            app.Object("ContactFilesLocationText").GetComponent<Text>().Value);
        // The clicks follow the order of the button table, which the asserts below rely on:
        // opened[0] is the e-mail, and the rest must match ContactScene.Links one by one.
        foreach (var (name, _) in MenuScreensBuilder.ContactButtons) app.Click(name);
        // The e-mail button opens a message to the developer, already addressed and begun; the others their pages.
        Assert.StartsWith("mailto:" + ServiceLinks.DeveloperEmail + "?subject=Feedback&body=Hello%2C", opened[0]);
        Assert.Equal(ContactScene.Links.Select(l => l.Url), opened.Skip(1));
        Assert.All(opened, u => Assert.True(u.StartsWith("https://") || u.StartsWith("mailto:"), u));
        // A file address is refused with false and does not reach the opener, which the next
        // assert confirms from the recorded list.
        Assert.False(Application.OpenUrl("file:///etc/passwd"));
        Assert.DoesNotContain(opened, u => u.StartsWith("file:"));
    }

    [Fact]
    public void With_unsaved_changes_the_shooter_tutorial_waits_for_the_save_question()
    {
        using var app = ReturningUser();
        app.Click(MainMenuScreenBuilder.TutorialGamesButtonName).Step(2);
        // Flagged only once the tutorial screen is open, so the question can come from the shooter
        // button and not from leaving the main menu.
        Plinthos.Files.DataSaver.Instance.SomethingHasChanged();
        app.Click(MenuScreensBuilder.ShooterTutorialButtonName).Step(2);
        Assert.Equal(SceneTypes.MessageBox, TestApp.CurrentScreen);
    }

    [Fact]
    public void Opened_from_the_main_menu_with_a_creation_current_a_screen_leads_back_to_the_main_menu()
    {
        using var app = ReturningUser();
        app.StartEditor();
        // The editor has made a creation current, yet the settings are then opened from the menu.
        // The way back must follow the screen they were opened from, not the mere presence of a
        // creation.
        ScenesManager.Instance.ShowMainMenuScreen();
        app.Step(2).Click(MainMenuScreenBuilder.SettingsButtonName).Step(2);
        Back(app);
        Assert.Equal(SceneTypes.MainMenu, TestApp.CurrentScreen);
    }

    [Fact]
    public void The_gallery_grid_has_squares_of_a_sixth_of_a_portrait_width_with_a_thirty_sixth_between()
    {
        // With a width of 1080 a square is 1080 / 6 = 180 and a gap 1080 / 36 = 30. Five squares
        // and six gaps fill the width exactly: 900 + 180 = 1080.
        using var app = ReturningUser(1080, 1920);
        var gallery = app.InGameManager.MainMenuSceneGO.AddComponent<GalleryDisplayer>();
        app.Step();
        Assert.Equal((5, 3, 15), (gallery.nbElementsOnX, gallery.nbElementsOnY, gallery.nbElements));
        // Column 1, row 2: each step is 180 + 30 = 210 after a first gap of 30, so x is 240 and y
        // is 450.
        var (x, y, side) = gallery.Square(1, 2, 1080f);
        Assert.Equal((180f, 30f + 210f, 30f + 2 * 210f), (side, x, y));
    }
}

/// <summary>The in-game menu's buttons all act; the view buttons keep and restore the default view.</summary>
public class InGameMenuButtonsTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void Every_button_of_the_in_game_menu_acts_and_none_says_it_comes_later(int width, int height)
    {
        // StartEditor returns the app itself, so the using still disposes it at the end of the
        // test.
        using var app = new TestApp(screenWidth: width, screenHeight: height).StartEditor();
        app.Click(EditorScreenBuilder.MenuButtonName);
        var menu = app.Scene.FindActive(EditorScreenBuilder.MenuPanelName);
        var names = menu.GetComponentsInChildren<Button>().Where(b => b.IsActiveAndEnabled).Select(b => b.GameObject.Name).ToList();
        Assert.Contains(EditorScreenBuilder.MenuSetViewButtonName, names);
        // First is enough here, where the main menu test asks for Single: another object of the
        // same name does not fail this check.
        Assert.All(names, n => Assert.True(app.Scene.FindAll(n).First().GetComponent<Button>().OnClick.ListenerCount > 0, n));
        var later = new List<string>();
        ComesLater.FeatureTapped += later.Add;
        app.Click(EditorScreenBuilder.MenuSetViewButtonName);
        // The info text shows which action ran, since setting or resetting the view leaves the
        // screen as it is.
        Assert.Equal(LocalizationManager.Instance.GetLocalizedValue("SetCurrentViewInfo"), UI.InfoManager.Instance.CurrentText);
        app.Click(EditorScreenBuilder.MenuButtonName).Click(EditorScreenBuilder.MenuResetViewButtonName);
        Assert.Equal(LocalizationManager.Instance.GetLocalizedValue("ResetDefaultViewInfo"), UI.InfoManager.Instance.CurrentText);
        app.Click(EditorScreenBuilder.MenuButtonName).Click(EditorScreenBuilder.MenuSettingsButtonName).Step();
        Assert.Equal(SceneTypes.Settings, TestApp.CurrentScreen);
        // Opened from the editor, the settings lead back to it.
        MenuScreensTests.Back(app);
        Assert.Equal(SceneTypes.InGame, TestApp.CurrentScreen);
        Assert.Empty(later);
    }
    [Fact]
    public void Leaving_the_editor_for_a_screen_closes_the_help()
    {
        using var app = new TestApp().StartEditor();
        // Opened directly on the component, so the test does not depend on which button leads to
        // the help.
        app.Scene.FindObjectsOfType<Help.TutoHelpMB>(true).Single().OpenHelp();
        app.Step(2);
        Assert.True(Help.TutoHelpMB.IsHelpOn);
        app.Click(EditorScreenBuilder.MenuButtonName).Click(EditorScreenBuilder.MenuSettingsButtonName).Step();
        Assert.Equal(SceneTypes.Settings, TestApp.CurrentScreen);
        Assert.False(Help.TutoHelpMB.IsHelpOn);
        MenuScreensTests.Back(app);
        Assert.Equal(SceneTypes.InGame, TestApp.CurrentScreen);
        // Going back to the editor must not reopen the help that leaving it has closed.
        Assert.False(Help.TutoHelpMB.IsHelpOn);
    }
}
