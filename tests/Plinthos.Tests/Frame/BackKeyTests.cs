/*
 * Puts the app on one screen after another, presses Escape or clicks a back button, and checks
 * where ScenesManager ends up, which screens are active and what was closed. The app comes from
 * StartedApp and most presses go through PressBack, since BackButtonManager ignores a press that
 * follows an accepted one too closely; both helpers let enough time pass. Two tables of named
 * actions feed the theories, so a screen is added there by a row that shows it. The remaining
 * tests follow a sequence of presses, where each step relies on the state left by the one before.
 */
using Plinthos.Engine.Device;
using Plinthos.Engine.Input;
using Plinthos.Frame;
using Plinthos.UI.Messages;
using Plinthos.Frame.Scene;
using Plinthos.Help;
using Plinthos.Play;

namespace Plinthos.Tests.Frame;

/// <summary>The back key (Escape) screen by screen, pressed through the scripted keyboard of the real app.</summary>
public class BackKeyTests
{
    /// <summary>
    /// The window is a tenth of a second, so after these 0.3 s the first press of a test counts. A
    /// test that builds its own TestApp has to wait likewise.
    /// </summary>
    private static TestApp StartedApp()
    {
        var app = new TestApp();
        // Past the debounce window of the launch.
        app.StepSeconds(0.3f);
        return app;
    }

    /// <summary>Presses and releases Escape, then lets 0.2 s pass so the next press counts.</summary>
    private static void PressBack(TestApp app)
    {
        app.Key(KeyCode.Escape);
        app.StepSeconds(0.2f);
    }

    /// <summary>
    /// Tells whether a creation is current when the key is pressed, which decides between the
    /// editor and the main menu. It is public because a public test method takes it as a parameter.
    /// </summary>
    public enum Current { None, Creation }

    public static IEnumerable<object[]> PauseAndMainMenuScreens()
    {
        var shows = new (string Name, Action<ScenesManager> Show)[]
        {
            ("Settings", s => s.ShowSettingsScene()),
            ("Contact", s => s.ShowContactScene()),
            ("TutorialGames", s => s.ShowTutorialGamesScene()),
            ("OpenAsCreation", s => s.SetSceneTypeAndShowOpenAsScene(FileAccessSceneType.OpenUserCreation)),
            ("OpenAsModel", s => s.SetSceneTypeAndShowOpenAsScene(FileAccessSceneType.OpenModel)),
            ("Import", s => s.SetSceneTypeAndShowOpenAsScene(FileAccessSceneType.Import)),
            ("RecordScene", s => s.ShowRecordScene(true)),
            ("CurrentCreation", s => s.CurrentSceneType = SceneTypes.CurrentCreation),
        };
        // Two rows per screen, 16 in all: Settings, for example, must lead to MainMenu without a
        // current creation and to InGame with one.
        foreach (var (name, show) in shows)
        {
            yield return new object[] { name, new ScreensTests.Labelled<Action<ScenesManager>>(show, name), Current.None, SceneTypes.MainMenu };
            yield return new object[] { name, new ScreensTests.Labelled<Action<ScenesManager>>(show, name), Current.Creation, SceneTypes.InGame };
        }
    }

    [Theory]
    [MemberData(nameof(PauseAndMainMenuScreens))]
    public void Secondary_screens_pause_and_show_the_main_menu_which_leads_to_the_editor_when_a_creation_is_current(
        string screen, ScreensTests.Labelled<Action<ScenesManager>> show, Current current, SceneTypes expected)
    {
        using var app = StartedApp();
        // The number of lines logged so far; Skip(errors) at the end then looks only at what this
        // test added.
        int errors = app.Errors.Count;
        var scenesManager = ScenesManager.Instance;
        // Comes before the screen is shown, so that the screen under test is the last one opened
        // when the key is pressed.
        if (current == Current.Creation) ScreensTests.MakeCreationCurrent(app);
        show.Value(scenesManager);
        // A lesson cannot start on these screens: only its flag is raised.
        app.FlagLessonPlaying();

        PressBack(app);

        Assert.Equal(expected, scenesManager.CurrentSceneType);
        // The scene type alone would not show a screen left visible under the new one, so exactly
        // one active screen is required.
        Assert.Single(ScreensTests.ActiveScreens(app));
        Assert.False(scenesManager.IsInventoryOpen, screen);
        // The pause routine ended the help animation.
        Assert.False(TestApp.LessonPlays);
        Assert.Empty(app.Errors.Skip(errors));
    }

    /// <summary>
    /// Screens that must lead to the editor. The test does not call MakeCreationCurrent, so unlike
    /// in the table above the result does not hang on that step. EnergyNeeded takes two calls
    /// because its box is opened over the editor.
    /// </summary>
    public static IEnumerable<object[]> BackToTheEditorScreens()
    {
        var shows = new (string Name, Action<ScenesManager> Show)[]
        {
            ("SaveAsCreation", s => s.SetSceneTypeAndShowOpenAsScene(FileAccessSceneType.SaveCreation)),
            ("OpenShape", s => s.SetSceneTypeAndShowOpenAsScene(FileAccessSceneType.OpenShape)),
            ("SelectBackgroundPicture", s => s.ShowBackgroundSelectionScene()),
            ("PictureModelSelection", s => s.ShowPictureModelSelectionScene()),
            ("CategorySelection", s => s.CurrentSceneType = SceneTypes.CategorySelection),
            ("ShareScreenshot", s => s.ShowShareScreenshotScene()),
            ("EnergyNeeded", s => { s.ShowInGameScene(false); s.ShowEnergyNeededMessageBox(); }),
        };
        foreach (var (name, show) in shows)
            yield return new object[] { new ScreensTests.Labelled<Action<ScenesManager>>(show, name) };
    }

    [Theory]
    [MemberData(nameof(BackToTheEditorScreens))]
    public void Picking_and_sharing_screens_go_back_to_the_editor(ScreensTests.Labelled<Action<ScenesManager>> show)
    {
        using var app = StartedApp();
        int errors = app.Errors.Count;
        var scenesManager = ScenesManager.Instance;
        show.Value(scenesManager);

        PressBack(app);

        Assert.Equal(SceneTypes.InGame, scenesManager.CurrentSceneType);
        Assert.Equal(new[] { app.InGameManager.GameSceneGO }, ScreensTests.ActiveScreens(app));
        Assert.False(scenesManager.IsInventoryOpen);
        // Decides the EnergyNeeded row: the editor is already behind that box, so the box itself
        // must be seen to be gone.
        Assert.False(app.InGameManager.EnergyNeededSceneGO.ActiveSelf);
    }

    /// <summary>
    /// The key works as a toggle: from a closed menu the first press opens it and the second closes
    /// it. The scene type is still InGame while the menu is open, so code that needs to know about
    /// the menu must ask IsMenuPanelIsVisible.
    /// </summary>
    [Fact]
    public void In_the_editor_the_back_key_opens_and_closes_the_in_game_menu()
    {
        using var app = StartedApp();
        int errors = app.Errors.Count;
        var scenesManager = ScenesManager.Instance;
        scenesManager.ShowInGameScene(false);
        var menu = scenesManager.InGameMenu;
        Assert.False(menu.IsMenuPanelIsVisible);

        PressBack(app);
        Assert.True(menu.IsMenuPanelIsVisible);
        Assert.NotNull(app.Object(EditorScreenBuilder.MenuCloseButtonName));
        Assert.Equal(SceneTypes.InGame, scenesManager.CurrentSceneType);

        PressBack(app);
        Assert.False(menu.IsMenuPanelIsVisible);
        // The close button is found only while the menu is open; with the menu closed FindActive
        // gives null.
        Assert.Null(app.Scene.FindActive(EditorScreenBuilder.MenuCloseButtonName));

        // The menu button does the same as the key.
        app.Click(EditorScreenBuilder.MenuButtonName);
        Assert.True(menu.IsMenuPanelIsVisible);
        app.Click(EditorScreenBuilder.MenuCloseButtonName);
        Assert.False(menu.IsMenuPanelIsVisible);
    }

    /// <summary>
    /// One press closes one thing: the inventory, then the lesson, and only a press that finds
    /// neither opens the menu. The menu is checked after each press, since a press that did two
    /// things at once would otherwise pass unnoticed.
    /// </summary>
    [Fact]
    public void In_the_editor_the_back_key_first_closes_what_is_open()
    {
        using var app = StartedApp();
        int errors = app.Errors.Count;
        var scenesManager = ScenesManager.Instance;
        scenesManager.ShowInGameScene(false);
        var menu = scenesManager.InGameMenu;

        scenesManager.ShowInventories();
        PressBack(app);
        Assert.False(scenesManager.IsInventoryOpen);
        Assert.False(menu.IsMenuPanelIsVisible);

        // A lesson can really be started in the editor, so this does more than raise the flag as
        // the test of the secondary screens does.
        app.StartLesson();
        PressBack(app);
        Assert.False(TestApp.LessonPlays);
        Assert.False(menu.IsMenuPanelIsVisible);

        PressBack(app);
        Assert.True(menu.IsMenuPanelIsVisible);
        Assert.Equal(SceneTypes.InGame, scenesManager.CurrentSceneType);

        // The shooter tutorial comes before anything else: it ends (and leaves the editor, see the tutorial's own tests).
        menu.ClearMenus();
        app.FlagShooterTutorialPlaying();
        // The tutorial flag and the inventory are now both set, so one press has to choose between
        // them. Leaving InGame shows that the tutorial was served, as closing an inventory keeps
        // the editor open.
        scenesManager.ShowInventories();
        PressBack(app);
        Assert.False(ShooterTutorialManager.Instance.IsPlayingGame);
        Assert.NotEqual(SceneTypes.InGame, scenesManager.CurrentSceneType);
    }

    [Fact]
    public void A_second_press_within_a_tenth_of_a_second_is_ignored()
    {
        using var app = StartedApp();
        int errors = app.Errors.Count;
        var scenesManager = ScenesManager.Instance;
        scenesManager.ShowInGameScene(false);
        var menu = scenesManager.InGameMenu;
        var back = BackButtonManager.Instance;
        // Later counts are compared with this one, so presses accepted before this point do not
        // matter.
        int accepted = back.AcceptedPresses;
        int clicks = 0;
        // Counts the click sounds in place of playing them. Together with AcceptedPresses this
        // separates a press that was noticed from one that was acted on.
        MessageBoxNeighbours.PlayClickSound.Value = () => clicks++;

        // Two presses 50 ms apart: frames of 25 ms, pressed, released, pressed again.
        app.Script.PressKey(KeyCode.Escape).NextFrame().ReleaseKey(KeyCode.Escape).NextFrame().PressKey(KeyCode.Escape).NextFrame().ReleaseKey(KeyCode.Escape);
        // Frame 1 presses, frame 2 releases, frame 3 presses again 0.05 s after the first press,
        // and frame 4 releases.
        app.Step(4, 0.025f);
        // Both play the click sound, only the first acts.
        Assert.Equal(2, clicks);
        Assert.Equal(accepted + 1, back.AcceptedPresses);
        // Had the second press acted too, it would have closed the menu again.
        Assert.True(menu.IsMenuPanelIsVisible);

        // Once 0.1 s has passed a press counts again.
        app.Step(2, 0.05f);
        // At least 0.175 s have passed since the accepted press: three frames of 0.025 s and two
        // of 0.05 s. This press counts, and so closes the menu that the first one opened.
        app.Key(KeyCode.Escape);
        Assert.Equal(accepted + 2, back.AcceptedPresses);
        Assert.False(menu.IsMenuPanelIsVisible);
    }

    /// <summary>
    /// Three presses in a row: the first closes the inventory, the second puts up the quit question
    /// and the third leaves that question standing. None of them requests the quit, which is why
    /// QuitRequested is checked before and after the question.
    /// </summary>
    [Fact]
    public void On_the_main_menu_the_back_key_closes_the_inventory_before_asking_to_quit()
    {
        using var app = StartedApp();
        int errors = app.Errors.Count;
        var scenesManager = ScenesManager.Instance;
        scenesManager.ShowMainMenu();
        scenesManager.ShowInventories();

        PressBack(app);
        Assert.False(scenesManager.IsInventoryOpen);
        Assert.Equal(SceneTypes.MainMenu, scenesManager.CurrentSceneType);
        Assert.False(Application.QuitRequested);

        // Then the quit question; the back key does not answer a question of two answers.
        PressBack(app);
        Assert.Equal(SceneTypes.MessageBox, scenesManager.CurrentSceneType);
        Assert.Equal(QuestionTag.AskToQuitTheGame, scenesManager.QuestionsMessagesManager.CurrentQuestionTag);
        PressBack(app);
        Assert.Equal(SceneTypes.MessageBox, scenesManager.CurrentSceneType);
        Assert.False(Application.QuitRequested);
    }

    [Fact]
    public void A_box_with_a_single_answer_takes_the_back_key_as_that_answer()
    {
        using var app = StartedApp();
        int errors = app.Errors.Count;
        var scenesManager = ScenesManager.Instance;
        scenesManager.ShowMainMenu();
        MessagesManager.Instance.DisplayWelcomeBackMessage();
        Assert.Equal(SceneTypes.MessageBox, scenesManager.CurrentSceneType);
        Assert.True(app.InGameManager.QuestionMessageSceneGO.ActiveSelf);

        PressBack(app);

        // Both the box object and the scene type are checked: the box must be hidden, and the type
        // must return from MessageBox to the screen the box was opened over.
        Assert.False(app.InGameManager.QuestionMessageSceneGO.ActiveSelf);
        Assert.Equal(SceneTypes.MainMenu, scenesManager.CurrentSceneType);
    }

    [Theory]
    [InlineData(SceneTypes.LanguageSelection)]
    [InlineData(SceneTypes.Profile)]
    [InlineData(SceneTypes.TermsAndCondition)]
    [InlineData(SceneTypes.Age)]
    [InlineData(SceneTypes.MessageBox)]
    public void Some_screens_ignore_the_back_key(SceneTypes screen)
    {
        using var app = StartedApp();
        int errors = app.Errors.Count;
        var scenesManager = ScenesManager.Instance;
        // Three of the screens are opened by their own method; Age and TermsAndCondition are
        // entered by setting the scene type only.
        if (screen == SceneTypes.LanguageSelection) scenesManager.ShowLanguageSelectionScene(true, true, false);
        else if (screen == SceneTypes.Profile) scenesManager.ShowProfileScene(true);
        else if (screen == SceneTypes.MessageBox) scenesManager.ShowMessageBox();
        else scenesManager.CurrentSceneType = screen;
        // Taken after the screen is shown and before the key, so the comparison holds for whatever
        // objects each way of opening left active.
        var before = ScreensTests.ActiveScreens(app);

        PressBack(app);

        Assert.Equal(screen, scenesManager.CurrentSceneType);
        Assert.Equal(before, ScreensTests.ActiveScreens(app));
        Assert.Empty(app.Errors.Skip(errors));
    }

    /// <summary>
    /// The category and leaderboard screens were opened from the main menu and return there. The
    /// feedback form was opened from Contact, so one press goes back a single level, and the
    /// Contact object must be active again as well as the scene type restored.
    /// </summary>
    [Fact]
    public void Category_leaderboard_and_feedback_screens_go_back_to_where_they_came_from()
    {
        using var app = StartedApp();
        int errors = app.Errors.Count;
        var scenesManager = ScenesManager.Instance;
        scenesManager.ShowPickCategoryScene();
        PressBack(app);
        Assert.Equal(SceneTypes.MainMenu, scenesManager.CurrentSceneType);

        scenesManager.ShowLeaderBoardScene();
        PressBack(app);
        Assert.Equal(SceneTypes.MainMenu, scenesManager.CurrentSceneType);

        scenesManager.ShowContactScene();
        scenesManager.ShowFeedbackForm();
        PressBack(app);
        Assert.Equal(SceneTypes.Contact, scenesManager.CurrentSceneType);
        Assert.False(app.InGameManager.FeedbackFormGO.ActiveSelf);
        Assert.True(app.InGameManager.ContactSceneGO.ActiveSelf);
    }

    /// <summary>
    /// Clicks one button from each group: Settings leads to the main menu, as no creation was made
    /// current, and ShareScreenshot leads to the editor.
    /// </summary>
    [Fact]
    public void The_back_buttons_of_the_screens_do_what_the_key_does()
    {
        using var app = StartedApp();
        int errors = app.Errors.Count;
        var scenesManager = ScenesManager.Instance;
        scenesManager.ShowSettingsScene();
        app.Click("SettingsBackButton");
        Assert.Equal(SceneTypes.MainMenu, scenesManager.CurrentSceneType);
        // Leaves the same gap between the two back actions as PressBack leaves between two key
        // presses.
        app.StepSeconds(0.2f);
        scenesManager.ShowShareScreenshotScene();
        app.Click("ShareScreenshotBackButton");
        Assert.Equal(SceneTypes.InGame, scenesManager.CurrentSceneType);
    }

    [Fact]
    public void On_the_last_panel_the_back_key_quits_at_once_and_an_unknown_screen_is_reported()
    {
        using var app = StartedApp();
        int errors = app.Errors.Count;
        var scenesManager = ScenesManager.Instance;
        // Only the type is set, with no screen shown. The back key has no destination for Replace,
        // and the logged line ends with the name of the type.
        scenesManager.CurrentSceneType = SceneTypes.Replace;
        PressBack(app);
        Assert.Contains("CurrentSceneType undefined. Replace", app.Errors.Skip(errors));

        scenesManager.CurrentSceneType = SceneTypes.LastMessagePanel;
        // A tap and one step replace PressBack here, so the quit request must be there without the
        // further 0.2 s. The pause at the end of the PressBack above lets this tap count.
        app.Script.TapKey(KeyCode.Escape);
        app.Step();
        Assert.True(Application.QuitRequested);
    }
}
