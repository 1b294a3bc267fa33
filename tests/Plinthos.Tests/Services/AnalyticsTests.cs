/*
 * Sends analytics events through CustomEventSender and checks how far they get. SentEvents lists
 * what passed the sender's own gates, and Collected lists what the service then accepted under the
 * current consent, so an event can be in the first and missing from the second. Most tests start
 * from Returning, which sets the age and refreshes the consent before anything is sent. The tests
 * of the event file build a JsonLinesAnalyticsSink on a temporary folder and write to it without
 * an app.
 */
using System.Text.Json;
using Plinthos.Engine.Device;
using Plinthos.Files.Configuration;
using Plinthos.Help;
using Plinthos.Frame;
using Plinthos.Frame.Scene;
using Plinthos.Services;

namespace Plinthos.Tests.Services;

/// <summary>The analytics events: their gates, the consent switch, the local sink, the landing number and the play time.</summary>
public class AnalyticsTests
{
    /// <summary>
    /// Starts an app for a known user of the given age. UpdateAnalyticsStatus has to come after
    /// HaveAgeRange, because it turns the age into the collection switch. The install flag is set
    /// to false so that a rating answer is named by the number of times asked, unless a test
    /// changes it.
    /// </summary>
    private static TestApp Returning(AgeRangeEnum age)
    {
        var app = new TestApp(returningUser: true);
        app.Step(2);
        app.HaveAgeRange(age);
        app.HaveInstalledBeforeV100(false);
        AnalyticsManager.Instance.UpdateAnalyticsStatus();
        return app;
    }

    private static CustomEventSender Sender => CustomEventSender.Instance;

    /// <summary>
    /// Names of the accepted events in the order they were collected. Each read builds a new list,
    /// so a copy kept in a variable does not grow with later events.
    /// </summary>
    private static List<string> Collected => AnalyticsService.Instance.Collected.Select(e => e.Name).ToList();

    /// <summary>
    /// Sends one event of each family, A to H, in a fixed order that the adult's test compares
    /// against. Family F needs twenty clicks, since a click report goes out only when twenty have
    /// been counted.
    /// </summary>
    private static void SendEveryFamily()
    {
        var s = Sender;
        s.SendFirstLanding();                       // A
        // This age is only the event's parameter. It does not change the user's own age, so an
        // adult's run still reports EightTo13 here.
        s.SendAgeRangeCompleted(AgeRangeEnum.EightTo13, GenderEnum.Undefined); // A2
        s.SendElementCreated();                     // B
        s.SendRWAdRefillEnergyStart();              // B2
        s.SendOpenGallery();                        // C
        s.SendAnimationStarted(2);                  // D
        s.SendTutorialStopped(3);                   // E
        for (int i = 0; i < 20; i++) s.SendButtonClicked(ButtonId.MenuButton); // F
        s.SendAskToRateTheAppAnswerYes();           // G
        s.SendAdStart();                            // H
    }

    [Fact]
    public void On_a_first_install_the_first_language_choice_is_sent_before_any_consent()
    {
        using var app = new TestApp();
        app.Step(2);
        // English device, English interface: the language screen confirms at once and the profile screen follows.
        Assert.Equal(SceneTypes.Profile, TestApp.CurrentScreen);
        // The count matches the plain name exactly, while the next check looks for the name
        // followed by an underscore. Together they demand one plain event and no variant with a
        // suffix.
        Assert.Equal(1, Sender.SentEvents.Count(e => e == "FirstTimeLanguageSelected"));
        Assert.DoesNotContain(Sender.SentEvents, e => e.StartsWith("FirstTimeLanguageSelected_", StringComparison.Ordinal));
    }

    [Fact]
    public void An_adult_s_events_reach_the_local_file_as_json_lines()
    {
        using var app = Returning(AgeRangeEnum.Twenty5To40);
        SendEveryFamily();
        var expected = new[] { "FirstLanding", "AgeRangeCompleted", "ElementCreated", "Ad_RefillEnergy_Started", "GalleryOpened", "AnimationStarted",
            "TutorialStopped", "ButtonClickedXTimes", "CallToRatingFirstTimeYes", "AdStart" };
        // Filtering the collected names, not the expected ones, keeps their order and any
        // duplicates. A family sent twice or out of turn therefore fails, while other events of
        // the start-up are ignored.
        Assert.Equal(expected, Collected.Where(expected.Contains));
        // The file is read while the app still runs, so the events must already be on disk without
        // any closing step.
        var lines = File.ReadAllLines(Path.Combine(app.DataDir, JsonLinesAnalyticsSink.FolderName, JsonLinesAnalyticsSink.FileName));
        // Each line is parsed alone, so a line that is not a complete JSON document throws and
        // fails the test.
        var events = lines.Select(l => JsonDocument.Parse(l).RootElement).ToList();
        var tutorial = events.Single(e => e.GetProperty("event").GetString() == "TutorialStopped");
        Assert.Equal(3, tutorial.GetProperty("parameters").GetProperty("TutorialLevel").GetInt32());
        var age = events.Single(e => e.GetProperty("event").GetString() == "AgeRangeCompleted").GetProperty("parameters");
        // The enum is written under its name, not its number.
        Assert.Equal("EightTo13", age.GetProperty("AgeRange").GetString());
    }

    [Fact]
    public void A_user_aged_twelve_or_less_gets_no_analytics_at_all()
    {
        using var app = Returning(AgeRangeEnum.EightTo13);
        Assert.False(AnalyticsService.Instance.CollectionEnabled);
        SendEveryFamily();
        Assert.Empty(AnalyticsService.Instance.Collected);
        // The file must not exist at all, so the sink is not even opened for such a user.
        Assert.False(File.Exists(Path.Combine(app.DataDir, JsonLinesAnalyticsSink.FolderName, JsonLinesAnalyticsSink.FileName)));
        // Families B to H do not even pass their gates; A and A2 reach a service that is off.
        Assert.Equal(new[] { "FirstLanding", "AgeRangeCompleted" }, Sender.SentEvents.Intersect(new[] { "FirstLanding", "AgeRangeCompleted",
            "ElementCreated", "Ad_RefillEnergy_Started", "GalleryOpened", "AnimationStarted", "TutorialStopped", "ButtonClickedXTimes",
            "CallToRatingFirstTimeYes", "AdStart" }));
    }

    [Fact]
    public void The_profile_confirmation_follows_an_age_change_both_ways()
    {
        using var app = Returning(AgeRangeEnum.Twenty5To40);
        Assert.True(AnalyticsService.Instance.CollectionEnabled);
        // Each change of age is followed by a status update before the switch is read. Going down
        // turns collection off and limits tracking, and going back up turns collection on again in
        // the same run.
        app.HaveAgeRange(AgeRangeEnum.EightTo13);
        AnalyticsManager.Instance.UpdateAnalyticsStatus();
        Assert.False(AnalyticsService.Instance.CollectionEnabled);
        Assert.True(AnalyticsService.Instance.LimitUserTracking);
        app.HaveAgeRange(AgeRangeEnum.Twenty5To40);
        AnalyticsManager.Instance.UpdateAnalyticsStatus();
        Assert.True(AnalyticsService.Instance.CollectionEnabled);
    }

    /// <summary>
    /// Columns are the level, the clicks, then the expected batch and single reports. At level 3,
    /// 40 clicks give 40 / 20 = 2 batches and no singles. Level 4 gives the same 2 batches plus one
    /// event per click. At level 1 nothing is sent, although 45 clicks are made.
    /// </summary>
    [Theory]
    [InlineData(3, 40, 2, 0)]
    [InlineData(4, 40, 2, 40)]
    [InlineData(1, 45, 0, 0)]
    public void Clicks_are_counted_in_twenties_and_single_clicks_need_level_four(int level, int clicks, int everyTwenty, int single)
    {
        using var app = Returning(AgeRangeEnum.Twenty5To40);
        Sender.level = level;
        for (int i = 0; i < clicks; i++) Sender.SendButtonClicked(ButtonId.MenuButton);
        Assert.Equal(everyTwenty, Collected.Count(n => n == "ButtonClickedXTimes"));
        Assert.Equal(single, Collected.Count(n => n == "ButtonClicked"));
        if (level == 1)
        {
            // Level 1 holds back the report but not the counting. Once the level is 2, the 46th
            // click finds the count past twenty, sends a single report for the whole backlog and
            // sets the counter to zero. The backlog does not give two reports, though 46 holds two
            // twenties.
            Assert.Equal(45, Sender.nbButtonClick);
            Sender.level = 2;
            Sender.SendButtonClicked(ButtonId.MenuButton);
            Assert.Equal(1, Collected.Count(n => n == "ButtonClickedXTimes"));
            Assert.Equal(0, Sender.nbButtonClick);
        }
    }

    [Fact]
    public void A_screenshot_press_is_reported_with_the_category_and_not_counted()
    {
        using var app = Returning(AgeRangeEnum.Twenty5To40);
        Sender.SendButtonClicked(ButtonId.ScreenShotButton);
        // The press goes out under its own name and leaves the click counter alone, so it never
        // brings a batch report nearer.
        Assert.Equal(0, Sender.nbButtonClick);
        var screenshot = AnalyticsService.Instance.Collected.Single(e => e.Name == "Screenshot");
        Assert.True(screenshot.Parameters.ContainsKey("Category"));
    }

    [Fact]
    public void While_a_help_animation_plays_only_plain_animation_and_rating_events_go()
    {
        using var app = Returning(AgeRangeEnum.Twenty5To40);
        // The same calls reach the service in full for an adult with no lesson playing, so what is
        // missing below is held back by this flag alone.
        app.FlagLessonPlaying();
        SendEveryFamily();
        var sent = Collected;
        Assert.Contains("ElementCreated", sent);
        Assert.Contains("AnimationStarted", sent);
        Assert.Contains("CallToRatingFirstTimeYes", sent);
        Assert.DoesNotContain("GalleryOpened", sent);
        Assert.DoesNotContain("Ad_RefillEnergy_Started", sent);
        Assert.DoesNotContain("TutorialStopped", sent);
        // Twenty clicks were made, enough for one report outside a lesson.
        Assert.DoesNotContain("ButtonClickedXTimes", sent);
    }

    [Fact]
    public void The_skip_bracket_holds_back_plain_events_only()
    {
        using var app = Returning(AgeRangeEnum.Twenty5To40);
        Sender.SkipTemporary();
        Sender.SendElementCreated();
        Sender.SendOpenGallery();
        Sender.SendTutorialStopped(1);
        Sender.StopSkipTemporary();
        Sender.SendElementCreated();
        // ElementCreated appears once and last. The one sent inside the bracket is dropped, not
        // queued, or it would show up a second time when the bracket closes.
        Assert.Equal(new[] { "GalleryOpened", "TutorialStopped", "ElementCreated" }, Collected.Where(n => n is "GalleryOpened" or "TutorialStopped" or "ElementCreated"));
    }

    [Fact]
    public void The_user_guide_ratio_is_capped_at_one_with_the_real_ratio_beside_it()
    {
        using var app = Returning(AgeRangeEnum.Twenty5To40);
        Sender.SendUserGuideAchieved(1.3f);
        var e = AnalyticsService.Instance.Collected.Single(x => x.Name == "UserGuideAchieved");
        // A ratio of 1.3 is sent as 1 under the capped name and as 1.3 under the real one, so no
        // information is lost by the cap.
        Assert.Equal(1f, e.Parameters["AchievementRatio"]);
        Assert.Equal(1.3f, e.Parameters["AchievementRealRatio"]);
    }

    /// <summary>
    /// With a recent install the number of times asked picks the name: 1 gives the first-time name,
    /// 2 the other. In the last row the old install wins, although the user was also asked twice.
    /// </summary>
    [Theory]
    [InlineData(false, 1, "CallToRatingFirstTimeYes")]
    [InlineData(false, 2, "CallToRatingNotFirstTimeYes")]
    [InlineData(true, 2, "CallToRatingBeforeV100Yes")]
    public void The_rating_answer_is_named_after_the_user_s_history(bool beforeFeature, int timesAsked, string expected)
    {
        using var app = Returning(AgeRangeEnum.Twenty5To40);
        app.HaveInstalledBeforeV100(beforeFeature);
        // The figures come from a static delegate, which has to be in place before the answer is
        // sent.
        CustomEventSender.CallToRate = () => new CallToRateFigures(timesAsked, 30, default);
        app.HavePlayedSinceInstall(150);
        Sender.SendAskToRateTheAppAnswerYes();
        var e = AnalyticsService.Instance.Collected.Single(x => x.Name.StartsWith("CallToRating"));
        Assert.Equal(expected, e.Name);
        // 150 goes in as play time and 2 comes out, which fits whole minutes: 150 / 60 = 2.5,
        // without the half.
        Assert.Equal(2, e.Parameters["TimePlayed"]);
        Assert.Equal(timesAsked, e.Parameters["NumberOfTimesAsked"]);
    }

    [Fact]
    public void Starts_are_counted_and_the_play_time_is_kept_with_the_configuration()
    {
        // The first app is disposed before the second starts, since both are reached through the
        // same static instances.
        using (var first = new TestApp())
        {
            first.Step(2);
            Assert.Equal(1, AnalyticsManager.Instance.CurrentLandingNumber);
            Assert.Equal(1, KeyValueStore.Instance.GetInt(AnalyticsManager.LandingNumberKey));
        }
        // The store is written into the data folder before the app reads it, as if four starts and
        // 100 seconds of play had gone before. This start then becomes number 5.
        using var app = new TestApp(returningUser: true, prepareDataDir: dir =>
            File.WriteAllText(Path.Combine(dir, KeyValueStore.FileName), "{\"ints\":{\"LandingNumber\":4,\"DurationSinceStart\":100}}"));
        app.StartEditor();
        Assert.Equal(5, AnalyticsManager.Instance.CurrentLandingNumber);
        app.StepSeconds(3f);
        // Three seconds on top of 100 would be 103. One second of slack allows for a fraction not
        // yet counted.
        Assert.True(AnalyticsManager.Instance.DurationPlayedSinceInstallInSeconds >= 102);
        Assert.True(ConfigurationManager.Instance.SaveConfiguration());
        // Saving the configuration is what copies the running play time into the store, so the two
        // are equal only after the call above.
        Assert.Equal(AnalyticsManager.Instance.DurationPlayedSinceInstallInSeconds, KeyValueStore.Instance.GetInt(AnalyticsManager.DurationPlayedSinceInstallStringName));
    }

    [Fact]
    public void The_event_file_turns_over_and_keeps_three_files()
    {
        // A new folder name per run keeps files of another run out of the count, and the finally
        // block removes the folder even when a check fails.
        var dir = Path.Combine(Path.GetTempPath(), "plinthos-sink-" + Guid.NewGuid().ToString("N"));
        try
        {
            var sink = new JsonLinesAnalyticsSink(dir);
            // Text and date are the same for all 300 events, so the lines are equally long. At a
            // little over 4,000 characters each they come to about 1.2 million, which makes the
            // file turn over repeatedly.
            var big = new AnalyticsEvent("Big", new Dictionary<string, object> { ["Text"] = new string('x', 4000) }, new DateTime(2030, 1, 1));
            for (int i = 0; i < 300; i++) sink.Write(big);
            var files = Directory.GetFiles(Path.Combine(dir, JsonLinesAnalyticsSink.FolderName)).Select(Path.GetFileName).OrderBy(n => n).ToList();
            Assert.Equal(new[] { "events.1.jsonl", "events.2.jsonl", "events.jsonl" }, files);
            // The extra 5,000 bytes leave room for about one of these lines. The next test holds
            // the file to the cap itself.
            Assert.All(files, f => Assert.True(new FileInfo(Path.Combine(dir, JsonLinesAnalyticsSink.FolderName, f)).Length <= JsonLinesAnalyticsSink.MaxFileBytes + 5000));
        }
        finally { Directory.Delete(dir, true); }
    }

    /// <summary>
    /// In the first two rows 7,000 characters cannot fit into the 100 bytes or 1 byte left, so the
    /// sink has to start a new file before it writes. In the last row the event fits beside what is
    /// already there.
    /// </summary>
    [Theory]
    [InlineData(100, 7_000)]
    [InlineData(1, 7_000)]
    [InlineData(JsonLinesAnalyticsSink.MaxFileBytes / 2, 100)]
    public void An_event_never_takes_the_file_past_its_cap_and_an_event_too_long_is_left_out(int roomLeft, int textLength)
    {
        var dir = Path.Combine(Path.GetTempPath(), "plinthos-sink-" + Guid.NewGuid().ToString("N"));
        try
        {
            var sink = new JsonLinesAnalyticsSink(dir);
            Directory.CreateDirectory(Path.Combine(dir, JsonLinesAnalyticsSink.FolderName));
            // Only the size of this content matters. It is written after the sink was made, so the
            // sink must look at the file's length when it writes, not when it is constructed.
            File.WriteAllBytes(sink.CurrentFile, new byte[JsonLinesAnalyticsSink.MaxFileBytes - roomLeft]);
            sink.Write(new AnalyticsEvent("Big", new Dictionary<string, object> { ["Text"] = new string('x', textLength) }, new DateTime(2030, 1, 1)));
            foreach (var file in Directory.GetFiles(Path.Combine(dir, JsonLinesAnalyticsSink.FolderName)))
                Assert.True(new FileInfo(file).Length <= JsonLinesAnalyticsSink.MaxFileBytes, file + ": " + new FileInfo(file).Length);
            // Whether the file turned over or not, the newest event ends up in the current one.
            Assert.Contains("Big", File.ReadAllText(sink.CurrentFile));

            // The recent log is shared and static, so it is emptied to make sure the message below
            // comes from this write.
            Plinthos.Engine.Core.Log.Recent.Clear();
            // An event that is too long is dropped whole and a log line says so. It is not cut to
            // fit, and the call does not throw.
            sink.Write(new AnalyticsEvent("Huge", new Dictionary<string, object> { ["Text"] = new string('x', 100_000) }, new DateTime(2030, 1, 1)));
            Assert.DoesNotContain("Huge", File.ReadAllText(sink.CurrentFile));
            Assert.Contains(Plinthos.Engine.Core.Log.Recent, l => l.Message.Contains("it is left out"));
        }
        finally { Directory.Delete(dir, true); }
    }
    [Theory]
    [InlineData(MainMenuScreenBuilder.SettingsButtonName, "SettingsSceneOpened")]
    [InlineData(MainMenuScreenBuilder.ContactButtonName, "ContactSceneOpened")]
    [InlineData(MainMenuScreenBuilder.FeedbackButtonName, "FeedbackSceneOpened")]
    [InlineData(MainMenuScreenBuilder.ResumeButtonName, "ResumeButtonClicked")]
    public void The_main_menu_s_screens_are_reported_under_their_own_names_with_the_category(string button, string expected)
    {
        using var app = Returning(AgeRangeEnum.Twenty5To40);
        app.HaveCurrentCreation(true);
        // The menu is prepared before it is shown: the current creation is there for the row that
        // resumes it, and the feedback button's visibility is worked out again for the row that
        // clicks it.
        ScenesManager.Instance.MainMenuScene.HandleFeedbackButtonVisibility();
        ScenesManager.Instance.ShowMainMenuScreen();
        app.Step(2).Click(button).Step(2);
        var sent = AnalyticsService.Instance.Collected.Single(e => e.Name == expected);
        Assert.True(sent.Parameters.ContainsKey("Category"));
    }

    [Fact]
    public void A_new_map_from_the_menu_is_reported_as_a_new_world()
    {
        using var app = Returning(AgeRangeEnum.Twenty5To40);
        app.ForgetCurrentCreation().OpenMainMenu();
        app.Click(MainMenuScreenBuilder.NewMapButtonName).StepSeconds(1f);
        Assert.Contains("NewWorldFromMenu", Collected);
        // This looks in SentEvents, the wider of the two lists, so the map name must not even have
        // left the sender.
        Assert.DoesNotContain("NewMapFromMenu", Sender.SentEvents);
    }

    [Fact]
    public void A_new_creation_from_the_menu_is_reported_with_its_origin_and_category()
    {
        using var app = Returning(AgeRangeEnum.Twenty5To40);
        app.ForgetCurrentCreation().OpenMainMenu();
        app.Click(MainMenuScreenBuilder.NoTopicButtonName).StepSeconds(1f);
        var creation = AnalyticsService.Instance.Collected.Single(e => e.Name == "NewCreation");
        // In memory the parameter is the enum value itself. The origin and the category are two
        // separate entries with similar names.
        Assert.Equal(Plinthos.Menus.NewCreationCategoryType.NoSpecificTop, creation.Parameters["newCreationCategoryType"]);
        Assert.True(creation.Parameters.ContainsKey("CategoryType"));
    }

    [Fact]
    public void The_home_button_of_the_editor_s_menu_is_reported()
    {
        using var app = Returning(AgeRangeEnum.Twenty5To40);
        app.HaveCurrentCreation(true).OpenEditorScreen().Step(2);
        // The menu's handler is called directly, so this checks the report and not the button's
        // place on the screen.
        ScenesManager.Instance.InGameMenu.HomeButton();
        app.Step();
        Assert.Contains("GoToHomeFromHomeButton", Collected);
    }
    /// <summary>
    /// The checks read SentEvents because at age 10 the service collects nothing, so Collected
    /// could not show the event. Both ages must also report their topics.
    /// </summary>
    [Theory]
    [InlineData("10", "AgeUnder13")]
    [InlineData("30", "AgeOver13")]
    public void The_profile_confirmation_reports_the_age_side_and_the_topics_whatever_the_consent(string age, string expected)
    {
        using var app = new TestApp();
        app.Step(2);
        Assert.Equal(SceneTypes.Profile, TestApp.CurrentScreen);
        Menus.ProfileScreenTests.AcceptProfile(app, age);
        Assert.Contains(expected, Sender.SentEvents);
        Assert.Contains("BestCategoriesSet", Sender.SentEvents);
        // The profile data itself waits for level 4.
        Assert.DoesNotContain(Sender.SentEvents, e => e.StartsWith("ConfigData", StringComparison.Ordinal));
    }
    [Fact]
    public void The_introduction_s_steps_are_plain_events_sent_also_while_a_lesson_plays()
    {
        using var app = Returning(AgeRangeEnum.Twenty5To40);
        app.FlagLessonPlaying();
        ScenesManager.Instance.QuestionsMessagesManager.ShowMessage35();
        // Single fails on none as well as on two, so the step is reported exactly once, and it
        // carries no parameters.
        var sent = AnalyticsService.Instance.Collected.Single(e => e.Name == "IntroMessage35");
        Assert.Empty(sent.Parameters);
    }
}
