/*
 * Checks the tutorial kept by HelpTutoFieldDisplayer, whose currentTutoLevel decides which fields
 * may show and which button starts a lesson. At level n the trigger plays lesson n + 1; when that
 * lesson has been played to its end the level rises, is written to the configuration file and a
 * message appears. The tests enter this cycle through StartTutorial, through the main menu's
 * button or by setting the level directly, then step the app and read the level, the fields and
 * the current message. The app has to be created first, as the shared instances they read belong
 * to the running editor.
 */
using System.Xml.Linq;
using Plinthos.Files.Configuration;
using Plinthos.Help;
using Plinthos.Services;
using Plinthos.Tests.Frame;
using Plinthos.UI;
using Plinthos.UI.Messages;

namespace Plinthos.Tests.HelpLessons;

/// <summary>The tutorial: fields unlocked level by level, the trigger button plays its lesson, the lesson's end raises the level.</summary>
public sealed class TutorialLevelsTests
{
    /// <summary>
    /// Steps the app until the lesson is over. The limit of 2400 frames turns a lesson that never
    /// ends into a failed assertion instead of an endless loop.
    /// </summary>
    private static void PlayToTheEnd(TestApp app)
    {
        for (int i = 0; i < 2400 && TestApp.LessonPlays; i++) app.Step();
        Assert.False(TestApp.LessonPlays);
        app.Step();
    }

    /// <summary>
    /// Reads the level from the configuration file on disk and not from the running tutorial, so a
    /// match proves that it was saved. A missing element throws and fails the test.
    /// </summary>
    private static int StoredLevel() =>
        int.Parse(XDocument.Load(ConfigurationManager.ConfigurationFilePath).Root.Element("ParametersData").Element("CurrentHelpAnimLevel").Value);

    /// <summary>
    /// Without a tutorial the level stands at LastLevel, the same value a finished tutorial has,
    /// and at that level no field is held back.
    /// </summary>
    [Fact]
    public void A_fresh_install_has_no_tutorial_and_locks_nothing()
    {
        using var app = new TestApp().StartEditor();
        var tutorial = HelpTutoFieldDisplayer.Instance;
        Assert.Equal(HelpTutoFieldDisplayer.LastLevel, tutorial.currentTutoLevel);
        Assert.False(tutorial.IsOnGoingTutorial());
        Assert.All(new[] { "MouseModeButtonR", "DeleteSelectedElementsButton", "JumpButton", "ResizeXLeftButton" }, f => Assert.True(tutorial.CanBeDisplayed(f)));
        Assert.True(InGameUIHandler.Instance.IsVisible("MouseModeButtonR"));
        // False means that the tutorial does not take the press over, which leaves the button to
        // its own action.
        Assert.False(tutorial.PlayAnimationIfButtonIsForTutorial(ButtonId.MouseModeButton));
        Assert.False(InGameUIHandler.Instance.IsVisible(FieldNames.PlayNextNotYetPlayedHelpAnim));
    }

    /// <summary>
    /// Goes once round the whole cycle: locked fields, trigger, lesson, higher level, stored level
    /// and message.
    /// </summary>
    [Fact]
    public void From_level_0_the_trigger_plays_its_lesson_instead_of_its_action_and_the_level_rises_and_is_stored()
    {
        using var app = new TestApp().StartEditor();
        var tutorial = HelpTutoFieldDisplayer.Instance;
        tutorial.StartTutorial();
        app.Step();
        Assert.Equal(0, tutorial.currentTutoLevel);
        // Only level-0 fields show, and the button of the first lesson as a blinking ghost.
        Assert.False(InGameUIHandler.Instance.IsVisible("DeleteModeButtonR"));
        Assert.False(InGameUIHandler.Instance.IsVisible("PaintModeButtonR"));
        Assert.False(InGameUIHandler.Instance.IsVisible("CreateElementThenEditButtonR"));
        Assert.True(InGameUIHandler.Instance.IsVisible("MouseModeButtonR"));
        Assert.True(HelpTutoNextButtonHighlighter.Instance.Alpha < 1f);
        // The text counts from one while the level counts from zero: level 0 reads 1/17 and level
        // 1 reads 2/17. The last four characters are compared, whatever stands before them.
        Assert.Equal("1/17", tutorial.LevelText[^4..]);

        // Kept to show that the press on the mouse mode button started the lesson and did not
        // change the user's tool.
        var modeBefore = TestApp.CurrentTool;
        RunMode.Instance.ExecuteButtonAction(ButtonId.MouseModeButton);
        Assert.True(TestApp.LessonPlays);
        // Level 0 plays the lesson at index 1, because index 0 is the navigation lesson, which
        // raises no level.
        Assert.Equal(1, AnimationPlayer.Instance.LastPlayedAnimationIndex);
        // While the lesson plays, the fields it unlocks show in the help world.
        Assert.True(tutorial.CanBeDisplayed("MouseModeButtonR"));
        Assert.False(tutorial.CanBeDisplayed("CreateElementButton"));

        PlayToTheEnd(app);
        Assert.Equal(modeBefore, TestApp.CurrentTool);
        Assert.Equal(1, tutorial.currentTutoLevel);
        // The test saves nothing itself, so the rise of the level must have written the file.
        Assert.Equal(1, StoredLevel());
        Assert.Equal(QuestionTag.TutoLevelUpMessage, MessageBox.Handler.CurrentQuestionTag);
        Assert.True(InGameUIHandler.Instance.IsVisible("MouseModeButtonR"));
        Assert.EndsWith("2/17", tutorial.LevelText);
    }

    [Fact]
    public void The_main_menus_tutorial_button_starts_the_tutorial_in_the_editor_and_then_asks_before_starting_again()
    {
        using var app = Plinthos.Tests.Menus.MenuScreensTests.ReturningUser();
        app.Click(Plinthos.Frame.Scene.MainMenuScreenBuilder.TutorialButtonName).Step();
        var tutorial = HelpTutoFieldDisplayer.Instance;
        Assert.Equal(0, tutorial.currentTutoLevel);
        Assert.Equal(SceneTypes.InGame, TestApp.CurrentScreen);
        Assert.EndsWith("1/17", tutorial.LevelText);
        // The introduction's first message follows after its delay.
        app.StepSeconds(0.8f);
        Assert.Equal(QuestionTag.IntroductionMessage32, MessageBox.Handler.CurrentQuestionTag);

        // The message is answered and the tutorial left running at level 0, so the second click on
        // the menu's button meets a tutorial already under way.
        MessageBox.Handler.LeftAnswer();
        Plinthos.Frame.ScenesManager.Instance.ShowMainMenuScreen();
        app.Step();
        app.Click(Plinthos.Frame.Scene.MainMenuScreenBuilder.TutorialButtonName).Step();
        Assert.Equal(QuestionTag.RestartTutorialQuestion, MessageBox.Handler.CurrentQuestionTag);
        // The question alone changes nothing; the level stays as it is until an answer is given.
        Assert.Equal(0, tutorial.currentTutoLevel);
    }

    [Fact]
    public void The_introduction_opens_help_and_the_next_step_button_plays_the_levels_lesson_and_shows_the_level()
    {
        using var app = Plinthos.Tests.Menus.MenuScreensTests.ReturningUser();
        app.Click(Plinthos.Frame.Scene.MainMenuScreenBuilder.TutorialButtonName).Step();
        app.StepSeconds(0.8f);
        Assert.Equal(QuestionTag.IntroductionMessage32, MessageBox.Handler.CurrentQuestionTag);
        // The middle answer is the one that opens help, as the next assertion shows.
        MessageBox.Handler.MiddleAnswer();
        app.Step();
        Assert.True(TutoHelpMB.IsHelpOn);
        var ui = InGameUIHandler.Instance;
        // Looks the field up again at each call, so the text is the one shown after the latest
        // layout or level change.
        string StepInfo() => app.Object(FieldNames.TutoStepInfo).GetComponentInChildren<Engine.UI.Text>(true).Value;
        // The tutorial's two fields stay through every re-layout while it runs.
        ui.HideAndDisplayAllFields();
        Assert.True(ui.IsVisible(FieldNames.PlayNextNotYetPlayedHelpAnim));
        Assert.True(ui.IsVisible(FieldNames.TutoStepInfo));
        Assert.EndsWith("1/17", StepInfo());

        app.Click(FieldNames.PlayNextNotYetPlayedHelpAnim).Step();
        Assert.True(TestApp.LessonPlays);
        Assert.Equal(1, AnimationPlayer.Instance.LastPlayedAnimationIndex);
        app.StepSeconds(1f);
        // The button goes away while its lesson plays, and is looked for again below once the
        // level-up message has been answered.
        Assert.False(ui.IsVisible(FieldNames.PlayNextNotYetPlayedHelpAnim));
        PlayToTheEnd(app);
        Assert.Equal(1, HelpTutoFieldDisplayer.Instance.currentTutoLevel);
        Assert.EndsWith("2/17", StepInfo());
        MessageBox.Handler.MiddleAnswer();
        app.Step();
        ui.HideAndDisplayAllFields();
        Assert.True(ui.IsVisible(FieldNames.PlayNextNotYetPlayedHelpAnim));

        // Stopping takes effect within the call: the button and help are gone without another step
        // of the app.
        HelpTutoFieldDisplayer.Instance.StopTutorial();
        Assert.False(ui.IsVisible(FieldNames.PlayNextNotYetPlayedHelpAnim));
        Assert.False(TutoHelpMB.IsHelpOn);
    }

    /// <summary>
    /// Runs once with the lesson playing and once with it paused, since Escape has to end the
    /// lesson in both states.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Escape_during_a_tutorial_lesson_ends_it_whole_and_a_second_escape_opens_the_menu(bool paused)
    {
        using var app = Plinthos.Tests.Menus.MenuScreensTests.ReturningUser();
        app.Click(Plinthos.Frame.Scene.MainMenuScreenBuilder.TutorialButtonName).Step();
        app.StepSeconds(0.8f);
        MessageBox.Handler.MiddleAnswer();
        app.Step();
        var ui = InGameUIHandler.Instance;
        // The ids of the elements not removed, and the tool below, are noted before the lesson
        // starts; they are compared after Escape to show that the user's own work came back.
        var elements = Plinthos.Model.GeneratedElementsManager.Instance.Elements.Values.Where(e => !e.isRemoved).Select(e => e.id).ToList();
        var mode = TestApp.CurrentTool;
        app.Click(FieldNames.PlayNextNotYetPlayedHelpAnim).Step();
        app.StepSeconds(2f);
        if (paused) app.Click(Plinthos.Frame.Scene.HelpPanelBuilder.PlayPauseName);
        // Holds in the paused case too: a paused lesson still counts as playing.
        Assert.True(TestApp.LessonPlays);

        app.Script.TapKey(Engine.Input.KeyCode.Escape);
        app.Step(3);
        // The lesson is over, not counted, and the user's creation and tool are as they were; the tutorial goes on.
        Assert.False(TestApp.LessonPlays);
        // Only a lesson played to its end raises the level, so breaking this one off leaves it at
        // 0.
        Assert.Equal(0, HelpTutoFieldDisplayer.Instance.currentTutoLevel);
        Assert.True(HelpTutoFieldDisplayer.Instance.IsOnGoingTutorial());
        Assert.Equal(elements, Plinthos.Model.GeneratedElementsManager.Instance.Elements.Values.Where(e => !e.isRemoved).Select(e => e.id).ToList());
        Assert.Equal(mode, TestApp.CurrentTool);
        Assert.True(ui.IsVisible(FieldNames.PlayNextNotYetPlayedHelpAnim));
        Assert.False(Plinthos.Frame.ScenesManager.Instance.InGameMenu.IsMenuPanelIsVisible);

        app.StepSeconds(0.5f);
        app.Script.TapKey(Engine.Input.KeyCode.Escape);
        app.Step(3);
        // With no lesson left to end, the same key now opens the menu, and the tutorial goes on
        // behind it.
        Assert.True(Plinthos.Frame.ScenesManager.Instance.InGameMenu.IsMenuPanelIsVisible);
        Assert.True(HelpTutoFieldDisplayer.Instance.IsOnGoingTutorial());
    }

    /// <summary>
    /// Two apps run one after the other, and the configuration file is all that passes between
    /// them.
    /// </summary>
    [Fact]
    public void A_restart_keeps_the_level_and_stopping_stores_the_last_level()
    {
        byte[] configuration;
        using (var first = new TestApp().StartEditor())
        {
            var tutorial = HelpTutoFieldDisplayer.Instance;
            tutorial.StartTutorial();
            tutorial.currentTutoLevel = 5;
            Assert.True(ConfigurationManager.Instance.SaveConfiguration());
            // The bytes are read inside the using block, while the first app and its data still
            // exist.
            configuration = File.ReadAllBytes(ConfigurationManager.ConfigurationFilePath);
        }
        // Only the file's name is taken over, as the second app has a data directory of its own.
        using var app = new TestApp(prepareDataDir: dir => File.WriteAllBytes(Path.Combine(dir, Path.GetFileName(ConfigurationManager.ConfigurationFilePath)), configuration)).StartEditor();
        var again = HelpTutoFieldDisplayer.Instance;
        Assert.Equal(5, again.currentTutoLevel);
        // At the restored level 5 one field is still locked and the next one is open, so the level
        // works on the fields and is not merely read back.
        Assert.False(again.CanBeDisplayed("SelectionTypeSwitcher"));
        Assert.True(again.CanBeDisplayed("DisconnectElementButtonR"));

        // Stopping goes from level 5 straight to LastLevel, which also unlocks the fields of the
        // levels in between.
        again.StopTutorial();
        Assert.Equal(HelpTutoFieldDisplayer.LastLevel, again.currentTutoLevel);
        Assert.Equal(HelpTutoFieldDisplayer.LastLevel, StoredLevel());
        Assert.True(again.CanBeDisplayed("JumpButton"));
    }

    [Fact]
    public void Each_level_blinks_and_is_triggered_by_the_button_of_the_lesson_it_plays()
    {
        using var app = new TestApp().StartEditor();
        var tutorial = HelpTutoFieldDisplayer.Instance;
        var lessons = HelpAnimationsManager.Instance.AllAnimations;
        // LastLevel itself is left out, because no lesson follows it; it is checked after the
        // loop.
        for (int level = 0; level < HelpTutoFieldDisplayer.LastLevel; level++)
        {
            // ShouldPlayAnimation answers for the current level, so the level is set before each
            // question.
            tutorial.currentTutoLevel = level;
            // The navigation lesson at index 0 shifts the lessons by one: level 0 belongs to
            // lesson 1, level 15 to lesson 16.
            var button = lessons[level + 1].ButtonId;
            Assert.True(tutorial.ShouldPlayAnimation(button), "level " + level + " is not triggered by " + button);
            // The lesson's trigger is not a trigger of any other level.
            for (int other = 0; other < HelpTutoFieldDisplayer.LastLevel; other++)
                if (other != level) Assert.DoesNotContain(button, HelpTutoFieldDisplayer.GetTriggerButtons(other));
        }
        tutorial.currentTutoLevel = HelpTutoFieldDisplayer.LastLevel;
        Assert.All(lessons, l => Assert.False(tutorial.ShouldPlayAnimation(l.ButtonId)));
    }

    /// <summary>
    /// A field shows from the given level upwards: JumpButton is hidden at 15 and open at 16. A
    /// null or unknown name gives 0 and is not locked at any level, and the lower-case jumpbutton
    /// shows that names are matched by case.
    /// </summary>
    [Theory]
    // field, level below which it is hidden
    [InlineData("MoveUpButton", 0)]
    [InlineData("MouseModeButtonB", 1)]
    [InlineData("CreateElementThenEditButtonR", 2)]
    [InlineData("ColorParameterButtonR", 4)]
    [InlineData("DeleteSelectedElementsButton", 9)]
    [InlineData("DuplicateSelectedElementsButton", 10)]
    [InlineData("MoveOnXButton", 11)]
    [InlineData("RotateXButton", 12)]
    [InlineData("MoveRotationCenterOnX", 13)]
    [InlineData("ResizeXLeftButton", 14)]
    [InlineData("HideOtherElements", 15)]
    [InlineData("JumpButton", 16)]
    [InlineData(null, 0)]
    [InlineData("jumpbutton", 0)]
    public void Fields_unlock_at_their_level(string field, int level) =>
        Assert.Equal(level, HelpTutoFieldDisplayer.GetFieldMinimumLevelNumber(field));

    [Fact]
    public void A_replayed_earlier_lesson_and_the_navigation_lesson_raise_nothing()
    {
        using var app = new TestApp().StartEditor();
        var tutorial = HelpTutoFieldDisplayer.Instance;
        tutorial.StartTutorial();
        // Index 0 is the navigation lesson: it is marked as played and has a message of its own,
        // but the level stays at 0.
        tutorial.IncreaseTutoLevelIfNeededDisplayMessage(0);
        Assert.Equal(0, tutorial.currentTutoLevel);
        Assert.True(tutorial.wasNavigationAnimationPlayed);
        Assert.Equal(QuestionTag.TutoLevelUpFirstAnimMessage, MessageBox.Handler.CurrentQuestionTag);

        tutorial.currentTutoLevel = 5;
        // Level 5 waits for lesson 6, so the end of lesson 3 must leave it alone.
        tutorial.IncreaseTutoLevelIfNeededDisplayMessage(3);
        Assert.Equal(5, tutorial.currentTutoLevel);

        // A tap on level 2's trigger at level 3 runs the button's own action.
        tutorial.currentTutoLevel = 3;
        Assert.False(tutorial.PlayAnimationIfButtonIsForTutorial(ButtonId.DeleteButton));
        tutorial.currentTutoLevel = 2;
        // Shows that the button is a trigger at level 2; the refusal at level 3 above thus comes
        // from the level and not from the button.
        Assert.True(tutorial.ShouldPlayAnimation(ButtonId.DeleteButton));
    }

    [Fact]
    public void The_last_lesson_ends_the_tutorial_and_says_so()
    {
        using var app = new TestApp().StartEditor();
        var tutorial = HelpTutoFieldDisplayer.Instance;
        tutorial.StartTutorial();
        // Level 15 is the last one with a lesson to play, so the tests of the earlier lessons need
        // not be repeated to get here.
        tutorial.currentTutoLevel = 15;
        // Reports the end of lesson 16 directly instead of playing it, which runs the same level
        // change without the frames.
        AnimationPlayer.Instance.OnLessonPlayedToTheEnd(16);
        Assert.Equal(HelpTutoFieldDisplayer.LastLevel, tutorial.currentTutoLevel);
        // The flag must not stay raised once the end of the lesson has been handled.
        Assert.False(tutorial.JustReachedLastLevel);
        Assert.Equal(HelpTutoFieldDisplayer.LastLevel, StoredLevel());
        Assert.Equal(QuestionTag.AfterLastAnimationMessage, MessageBox.Handler.CurrentQuestionTag);
    }

    [Fact]
    public void The_next_lessons_button_fades_then_blinks_faintly_and_stops_while_a_lesson_plays()
    {
        using var app = new TestApp().StartEditor();
        var tutorial = HelpTutoFieldDisplayer.Instance;
        var blinker = HelpTutoNextButtonHighlighter.Instance;
        tutorial.StartTutorial();
        // Thirty frames of 1/30 s make one second, after which the button has faded to about 0.8.
        app.Step(30, 1f / 30f);
        Assert.InRange(blinker.Alpha, 0.75f, 0.85f);
        // Another five seconds, six in all, bring it down into the faint range of at most 0.25.
        app.Step(150, 1f / 30f);
        Assert.InRange(blinker.Alpha, 0f, 0.25f);
        var seen = new List<float>();
        // Samples two seconds frame by frame, as a single reading could not tell blinking from a
        // steady faint button.
        for (int i = 0; i < 60; i++) { app.Step(1, 1f / 30f); seen.Add(blinker.Alpha); }
        Assert.True(seen.Max() - seen.Min() > 0.2f);
        // The small margin allows for rounding at the upper limit of 0.25.
        Assert.True(seen.Max() <= 0.25f + 1e-4f);

        RunMode.Instance.ExecuteButtonAction(ButtonId.MouseModeButton);
        // Read right after the lesson starts. Ten frames later the value must be exactly the same,
        // which shows that the blinking stands still.
        float during = blinker.Alpha;
        app.Step(10, 1f / 30f);
        Assert.Equal(during, blinker.Alpha);
    }
}
