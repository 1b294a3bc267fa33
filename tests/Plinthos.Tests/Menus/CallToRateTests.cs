/*
 * Drives CallToRateManager under a fixed clock and checks which rating question appears and what
 * the user logs hold afterwards. Started brings up a returning user's app and then sets the clock
 * to Now; a test then prepares play time or stored counters, calls AskToRateIfNeeded and reads the
 * outcome through Asked and Logs. The first question depends on minutes played, later ones on the
 * days and launches since the last one.
 */
using System.Xml;
using Plinthos.Engine.Device;
using Plinthos.Files.Configuration;
using Plinthos.Frame;
using Plinthos.Services;
using Plinthos.UI.Messages;

namespace Plinthos.Tests.Menus;

/// <summary>When the user is asked to rate the app, and with which wording.</summary>
public class CallToRateTests
{
    private static readonly DateTime Now = new(2026, 12, 27, 9, 0, 0);

    /// <summary>
    /// Looked up at each use, so it follows the configuration of the app running at that moment.
    /// </summary>
    private static UserLogs Logs => ConfigurationManager.Instance.Configuration.UserData.UserLogs;

    private static TestApp Started()
    {
        var app = MenuScreensTests.ReturningUser();
        Clock.Source = () => Now;
        return app;
    }

    /// <summary>
    /// Null unless a message box is the current screen, so the manager's tag counts only while a
    /// box is up.
    /// </summary>
    private static QuestionTag? Asked()
    {
        var manager = ScenesManager.Instance.QuestionsMessagesManager;
        return TestApp.CurrentScreen == SceneTypes.MessageBox ? manager.CurrentQuestionTag : null;
    }

    [Theory]
    [InlineData(80, false)]
    [InlineData(81, true)]
    public void The_first_question_comes_from_the_81st_minute_of_play_with_the_third_wording(int minutes, bool asked)
    {
        using var app = Started();
        // The 59 extra seconds show that whole minutes count: 80:59 is 4859 seconds and must not
        // ask yet.
        app.HavePlayedSinceInstall(minutes * 60 + 59);
        CallToRateManager.Instance.AskToRateIfNeeded();
        Assert.Equal(asked ? QuestionTag.CallToRateMessage3 : null, Asked());
        Assert.Equal(CallToRatingType.EightyMinutes, Logs.CallToRatingType);
        if (!asked) return;
        Assert.Equal((1, 0, Now), (Logs.NbTimesCallToRateAsked, Logs.NbVisitsSinceLastCallToRate, Logs.LastCallToRatingDateTime));
        // The log's enum name trails the question tag by one: the question CallToRateMessage3 is
        // stored as CallToRateMessage2.
        Assert.Equal(CallToRatingMessageType.CallToRateMessage2, Logs.CallToRatingMessageType);
    }

    /// <summary>
    /// The last question is dated one hour further back than the given days, so 11 days and 1 hour
    /// is still refused: the whole days must exceed 11.
    /// </summary>
    [Theory]
    [InlineData(12, 3, true)]
    [InlineData(12, 2, false)]
    [InlineData(11, 3, false)]
    public void Later_questions_wait_for_more_than_eleven_days_and_two_launches(int days, int launches, bool asked)
    {
        // The counters come from the configuration as the last run left them; this launch adds one.
        var last = XmlConvert.ToString(Now.AddDays(-days).AddHours(-1), XmlDateTimeSerializationMode.RoundtripKind);
        // The file holds launches - 1 visits: a stored 2 becomes 3 and asks, a stored 1 becomes 2
        // and does not.
        using var app = new TestApp(prepareDataDir: dir => File.WriteAllText(Path.Combine(dir, "Configuration.qx3"),
            "<?xml version=\"1.0\" encoding=\"utf-8\"?><ConfigurationData><AvailableUids><guid>6f1c2a0e-0d7e-4a43-9c55-1b2f3e4d5c6b</guid></AvailableUids>"
            + "<UserData><UserLogs><CallToRatingType>EightyMinutes</CallToRatingType><CallToRatingMessageType>CallToRateMessage2</CallToRatingMessageType>"
            + "<NbVisitsSinceLastCallToRate>" + (launches - 1) + "</NbVisitsSinceLastCallToRate><NbTimesCallToRateAsked>1</NbTimesCallToRateAsked>"
            + "<LastCallToRatingDateTime>" + last + "</LastCallToRatingDateTime></UserLogs></UserData>"
            + "<ConfigurationVersionNumber>7</ConfigurationVersionNumber></ConfigurationData>"));
        app.Step(3);
        Clock.Source = () => Now;
        // Asked reports whatever box is up, so one opened during the start has to go before the
        // call under test.
        ScenesManager.Instance.HideMessageBox();
        ScenesManager.Instance.ShowMainMenuScreen();
        CallToRateManager.Instance.AskToRateIfNeeded();
        // After wording 3 the next is 3 or 4.
        if (asked) Assert.Contains(Asked(), new QuestionTag?[] { QuestionTag.CallToRateMessage3, QuestionTag.CallToRateMessage4 });
        else Assert.Null(Asked());
    }

    [Fact]
    public void A_stored_rating_type_is_read_as_eighty_minutes_and_five_stars_stop_the_questions_for_good()
    {
        using var app = Started();
        Logs.CallToRatingType = CallToRatingType.TwentyMinutes;
        app.HavePlayedSinceInstall(100 * 60);
        // The query also rewrites the log: the stored TwentyMinutes is EightyMinutes afterwards,
        // and 100 minutes of play pass that limit.
        Assert.True(CallToRateManager.Instance.IsTimeToAskToRateTheApp());
        Assert.Equal(CallToRatingType.EightyMinutes, Logs.CallToRatingType);
        Assert.Equal(80, CallToRateManager.Instance.GetMinimalPlayingDurationBeforeCallToRating());

        CallToRateManager.Instance.AskToRateIfNeeded();
        app.Step();
        app.Click("LeftAnswer");
        Assert.True(Logs.StopToAskToRate);
        Assert.Empty(Application.OpenedUrls);
        Assert.False(CallToRateManager.Instance.IsTimeToAskToRateTheApp());
    }

    [Fact]
    public void Every_launch_counts_one_visit()
    {
        // The returning user's configuration was written by a first run, which counted itself.
        using var app = Started();
        // One visit comes from the first run's file and one from this launch.
        Assert.Equal(2, Logs.NbVisitsSinceLastCallToRate);
    }
}
