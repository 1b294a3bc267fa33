/*
 * Checks the reminders from the inside out: first the fire dates, the rotation of kinds and the
 * intent text as plain computations, then whole series inside a running TestApp. A fire time comes
 * from today, the anchor date, the frequency and a 1-based index, and the same call yields the
 * occurrence number that picks the kind. Kind, variant, frequency, index and category then travel
 * in the intent text, which the later tests decode to recognise a notification. The app tests
 * replace Clock.Source and step frames, because rebuilding and delivery happen as the app runs.
 */
using System.Globalization;
using Plinthos.Engine.Device;
using Plinthos.Files.Configuration;
using Plinthos.Services.Notifications;

namespace Plinthos.Tests.Services;

/// <summary>The come-back notifications: fire dates, the rotation of kinds, the series and the intent data.</summary>
public class NotificationScheduleTests
{
    /// <summary>
    /// Parses exactly this pattern with the invariant culture, so the rows mean the same on any
    /// machine; a text in another form throws.
    /// </summary>
    private static DateTime At(string text) => DateTime.ParseExact(text, "yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);

    /// <summary>
    /// Takes the anchor before today, while GetFireTime takes today first. The index starts at 1,
    /// the first date after today.
    /// </summary>
    private static List<DateTime> Dates(NotificationFrequency frequency, string anchor, string today, int count) =>
        Enumerable.Range(1, count).Select(i => NotificationDatesComputer.GetFireTime(At(today), At(anchor), frequency, i, out _)).ToList();

    /// <summary>
    /// Each row gives the anchor, today and the dates wanted. A date falling today is passed over
    /// even if its hour is still ahead: anchor time 12:45 and today 20 October 10:30 give the 21st.
    /// Weekly dates lie 7 days apart counted from the anchor; twice a week means 3 and then 7 days
    /// into each of those weeks, so 1 October gives the 4th, 8th, 11th and 15th. Monthly dates keep
    /// the anchor's day but no later than the 28th, so an anchor on 29 September gives 28 October.
    /// </summary>
    [Theory]
    [InlineData(NotificationFrequency.EveryDay, "2020-10-18 08:30", "2020-10-20 10:30", "2020-10-21 08:30,2020-10-22 08:30,2020-10-23 08:30")]
    [InlineData(NotificationFrequency.EveryDay, "2020-10-18 12:45", "2020-10-20 10:30", "2020-10-21 12:45")]
    [InlineData(NotificationFrequency.EveryDay, "2020-10-20 08:45", "2020-10-20 10:30", "2020-10-21 08:45")]
    [InlineData(NotificationFrequency.EveryDay, "2020-10-25 08:00", "2020-12-13 09:30", "2020-12-14 08:00,2020-12-15 08:00")]
    [InlineData(NotificationFrequency.OnceAWeek, "2020-10-01 08:30", "2020-10-03 10:30", "2020-10-08 08:30,2020-10-15 08:30,2020-10-22 08:30,2020-10-29 08:30,2020-11-05 08:30")]
    [InlineData(NotificationFrequency.OnceAWeek, "2020-10-01 08:30", "2020-10-08 10:30", "2020-10-15 08:30,2020-10-22 08:30,2020-10-29 08:30")]
    [InlineData(NotificationFrequency.OnceAWeek, "2020-10-01 08:00", "2020-10-15 10:30", "2020-10-22 08:00,2020-10-29 08:00")]
    [InlineData(NotificationFrequency.OnceAWeek, "2020-10-25 08:00", "2020-12-13 10:30", "2020-12-20 08:00,2020-12-27 08:00")]
    [InlineData(NotificationFrequency.TwiceAWeek, "2020-10-01 08:30", "2020-10-03 10:30", "2020-10-04 08:30,2020-10-08 08:30,2020-10-11 08:30,2020-10-15 08:30")]
    [InlineData(NotificationFrequency.TwiceAWeek, "2020-10-01 08:30", "2020-10-04 06:15", "2020-10-08 08:30,2020-10-11 08:30,2020-10-15 08:30,2020-10-18 08:30")]
    [InlineData(NotificationFrequency.TwiceAWeek, "2020-10-01 08:30", "2020-10-08 06:30", "2020-10-11 08:30,2020-10-15 08:30,2020-10-18 08:30,2020-10-22 08:30")]
    [InlineData(NotificationFrequency.TwiceAWeek, "2020-10-01 08:30", "2020-10-12 10:30", "2020-10-15 08:30,2020-10-18 08:30,2020-10-22 08:30,2020-10-25 08:30")]
    [InlineData(NotificationFrequency.TwiceAWeek, "2020-10-25 08:00", "2020-12-13 10:30", "2020-12-16 08:00,2020-12-20 08:00,2020-12-23 08:00,2020-12-27 08:00")]
    [InlineData(NotificationFrequency.OnceAMonth, "2020-10-01 08:30", "2020-10-03 10:30", "2020-11-01 08:30,2020-12-01 08:30,2021-01-01 08:30,2021-02-01 08:30")]
    [InlineData(NotificationFrequency.OnceAMonth, "2020-09-05 08:30", "2020-10-03 10:30", "2020-10-05 08:30,2020-11-05 08:30")]
    [InlineData(NotificationFrequency.OnceAMonth, "2020-09-29 08:30", "2020-10-05 10:30", "2020-10-28 08:30,2020-11-28 08:30")]
    [InlineData(NotificationFrequency.OnceAMonth, "2019-09-30 08:30", "2020-10-05 10:30", "2020-10-28 08:30,2020-11-28 08:30,2020-12-28 08:30,2021-01-28 08:30")]
    [InlineData(NotificationFrequency.OnceAMonth, "2019-09-29 08:30", "2020-12-30 10:30", "2021-01-28 08:30,2021-02-28 08:30")]
    [InlineData(NotificationFrequency.OnceAMonth, "2020-10-25 08:00", "2020-10-25 10:30", "2020-11-25 08:00,2020-12-25 08:00")]
    [InlineData(NotificationFrequency.EveryDay, "2020-10-18 08:30", "2020-10-20 10:30", "2020-10-21 08:30,2020-10-22 08:30,2020-10-23 08:30,2020-10-24 08:30,2020-10-25 08:30,2020-10-26 08:30,2020-10-27 08:30,2020-10-28 08:30,2020-10-29 08:30,2020-10-30 08:30,2020-10-31 08:30,2020-11-01 08:30")]
    [InlineData(NotificationFrequency.OnceAWeek, "2020-10-01 08:00", "2020-10-01 10:30", "2020-10-08 08:00,2020-10-15 08:00")]
    [InlineData(NotificationFrequency.TwiceAWeek, "2020-10-01 08:30", "2020-10-05 10:30", "2020-10-08 08:30,2020-10-11 08:30,2020-10-15 08:30,2020-10-18 08:30")]
    [InlineData(NotificationFrequency.TwiceAWeek, "2020-10-01 08:30", "2020-10-09 10:30", "2020-10-11 08:30,2020-10-15 08:30,2020-10-18 08:30,2020-10-22 08:30")]
    [InlineData(NotificationFrequency.TwiceAWeek, "2020-10-01 08:30", "2020-10-11 10:30", "2020-10-15 08:30,2020-10-18 08:30,2020-10-22 08:30,2020-10-25 08:30")]
    [InlineData(NotificationFrequency.TwiceAWeek, "2020-10-01 08:00", "2020-10-01 10:30", "2020-10-04 08:00,2020-10-08 08:00,2020-10-11 08:00,2020-10-15 08:00")]
    [InlineData(NotificationFrequency.OnceAMonth, "2020-09-28 08:30", "2020-10-05 10:30", "2020-10-28 08:30,2020-11-28 08:30")]
    [InlineData(NotificationFrequency.OnceAMonth, "2019-09-29 08:30", "2020-11-30 10:30", "2020-12-28 08:30,2021-01-28 08:30")]
    [InlineData(NotificationFrequency.OnceAMonth, "2020-10-25 08:00", "2020-12-13 10:30", "2020-12-25 08:00,2021-01-25 08:00,2021-02-25 08:00,2021-03-25 08:00")]
    public void The_fire_dates_follow_the_anchor(NotificationFrequency frequency, string anchor, string today, string expected)
    {
        // The number of dates in the row decides how many are computed, so rows may differ in
        // length.
        var wanted = expected.Split(',').Select(At).ToList();
        Assert.Equal(wanted, Dates(frequency, anchor, today, wanted.Count));
    }

    /// <summary>
    /// The rows above check chosen dates; this one checks the properties that must hold over a full
    /// series of 30, whatever the frequency.
    /// </summary>
    [Theory]
    [InlineData(NotificationFrequency.EveryDay)]
    [InlineData(NotificationFrequency.TwiceAWeek)]
    [InlineData(NotificationFrequency.OnceAWeek)]
    [InlineData(NotificationFrequency.OnceAMonth)]
    public void Thirty_dates_of_a_series_rise_and_keep_the_anchor_s_time_of_day(NotificationFrequency frequency)
    {
        var dates = Dates(frequency, "2020-10-01 08:30", "2020-10-03 10:30", 30);
        Assert.Equal(30, dates.Distinct().Count());
        // Pairs each date with its successor, so a single repeated or backward step anywhere in
        // the series fails.
        Assert.True(dates.Zip(dates.Skip(1)).All(p => p.Second > p.First));
        Assert.All(dates, d => Assert.Equal(new TimeSpan(8, 30, 0), d.TimeOfDay));
        Assert.True(dates[0] > At("2020-10-03 10:30"));
        // The occurrence numbers have to rise by exactly one with the index, since they choose the
        // kind: a gap or repeat would skip or double a place in the rotation.
        int[] occurrences = Enumerable.Range(1, 30).Select(i => { NotificationDatesComputer.GetFireTime(At("2020-10-03 10:30"), At("2020-10-01 08:30"), frequency, i, out int o); return o; }).ToArray();
        Assert.True(occurrences.Zip(occurrences.Skip(1)).All(p => p.Second == p.First + 1));
    }

    /// <summary>
    /// The anchor lies two days after today, as it can when the device's clock is set back. The
    /// computation logs an error and carries on with occurrence 4, and the date is still a usable
    /// one, tomorrow at the anchor's time.
    /// </summary>
    [Fact]
    public void An_anchor_in_the_future_falls_back_to_the_fourth_place()
    {
        using var app = new TestApp();
        // Errors are counted from here, so that what the app's own start logged is left out.
        int errors = app.Errors.Count;
        var date = NotificationDatesComputer.GetFireTime(At("2020-10-20 10:30"), At("2020-10-22 08:00"), NotificationFrequency.EveryDay, 1, out int occurrence);
        Assert.Equal(4, occurrence);
        Assert.Equal(At("2020-10-21 08:00"), date);
        Assert.Contains(app.Errors.Skip(errors), e => e.StartsWith("Unexpected occurenceNumber: -2 in ComputeDailyNotificationDateTime"));
        // The fallback place has to be valid for the rotation as well: place 4 is DailyChallenge
        // with variant 1.
        Assert.Equal(NotificationType.DailyChallenge, NotificationTypeRetriever.Instance.GetNotificationType(occurrence, true, out int typeIndex));
        Assert.Equal(1, typeIndex);
    }

    /// <summary>
    /// Place 11 gives the same as place 0, so the cycle is 11 long. Without a current creation
    /// there is nothing to continue, and places 2 and 8 turn from ContinueModel 0 and 1 into
    /// DailyChallenge 0 and 1; the other places are the same in both rows.
    /// </summary>
    [Theory]
    [InlineData(true, "CategorySuggestion 0,Reward 0,ContinueModel 0,CategorySuggestion 1,DailyChallenge 1,CategorySuggestion 2,Reward 1,CategorySuggestion 3,ContinueModel 1,CategorySuggestion 2,DailyChallenge 2,CategorySuggestion 0,Reward 0")]
    [InlineData(false, "CategorySuggestion 0,Reward 0,DailyChallenge 0,CategorySuggestion 1,DailyChallenge 1,CategorySuggestion 2,Reward 1,CategorySuggestion 3,DailyChallenge 1,CategorySuggestion 2,DailyChallenge 2,CategorySuggestion 0,Reward 0")]
    public void The_kinds_rotate_through_eleven_places(bool currentCreation, string expected)
    {
        // Thirteen places, two more than the cycle, so that the return to its beginning is seen
        // too.
        var kinds = Enumerable.Range(0, 13).Select(o =>
        {
            var type = NotificationTypeRetriever.Instance.GetNotificationType(o, currentCreation, out int typeIndex);
            return type + " " + typeIndex;
        });
        Assert.Equal(expected.Split(','), kinds);
    }

    /// <summary>
    /// Pieces are read from left to right, and a missing or unreadable one leaves its default.
    /// "1|2" therefore yields DailyChallenge and variant 2 with the rest undefined or zero, and
    /// pieces after the fifth are ignored, as the last row shows.
    /// </summary>
    [Theory]
    [InlineData("2|0|3|1|44", NotificationType.CategorySuggestion, 0, NotificationFrequency.OnceAWeek, 1, 44)]
    [InlineData("", NotificationType.Undefined, 0, NotificationFrequency.Undefined, 0, 0)]
    [InlineData("abc", NotificationType.Undefined, 0, NotificationFrequency.Undefined, 0, 0)]
    [InlineData("1|2", NotificationType.DailyChallenge, 2, NotificationFrequency.Undefined, 0, 0)]
    [InlineData("4|1|6|7|0|99|x", NotificationType.Reward, 1, NotificationFrequency.FirstTime, 7, 0)]
    public void Intent_data_is_read_piece_by_piece(string intent, NotificationType type, int typeIndex, NotificationFrequency frequency, int index, int category)
    {
        NotificationIntentDataManager.DecodeIntentData(intent, out var t, out var ti, out var f, out var i, out var c);
        Assert.Equal((type, typeIndex, frequency, index, (CategoryType)category), (t, ti, f, i, c));
    }

    /// <summary>
    /// Runs over the enum itself, so a frequency added later is checked for its way through the
    /// text without a change here.
    /// </summary>
    [Fact]
    public void Every_frequency_survives_the_intent_data_and_a_reward_ends_in_zero()
    {
        foreach (var frequency in Enum.GetValues<NotificationFrequency>())
        {
            var text = NotificationIntentDataManager.CreateIntent(NotificationType.CategorySuggestion, 0, frequency, 1, CategoryType.Tiger);
            NotificationIntentDataManager.DecodeIntentData(text, out _, out _, out var back, out _, out _);
            Assert.Equal(frequency, back);
        }
        // Pins the written form, not just the round trip: notifications already scheduled on a
        // machine carry this text and must stay readable.
        Assert.Equal("2|0|3|1|44", NotificationIntentDataManager.CreateIntent(NotificationType.CategorySuggestion, 0, NotificationFrequency.OnceAWeek, 1, CategoryType.Tiger));
        using var app = new TestApp();
        // Tiger is passed in, yet the text ends in 0: a reward does not carry a category.
        var reward = NotificationFactory.Instance.CreateNotificationInner(NotificationType.Reward, 1, 6, NotificationFrequency.EveryDay, 7, CategoryType.Tiger);
        Assert.EndsWith("|0", reward.GetIntentData());
    }

    /// <summary>
    /// The place in the ranking outlives the single notification, since each call of Next creates a
    /// new one and still gets the following category. After the last category it starts again at
    /// the first.
    /// </summary>
    [Fact]
    public void Suggestions_go_down_the_ranked_categories_and_start_again_after_a_reinit()
    {
        using var app = new TestApp();
        // A fixed ranking replaces the computed one, so the expected order does not depend on any
        // saved data.
        NotificationNeighbours.BestCategories = () => new[] { CategoryType.Dog, CategoryType.Cat, CategoryType.Horse };
        // Resets the shared place first, because an earlier test in the same process may have
        // moved it.
        CategorySuggestionNotication.Reinit();
        CategoryType Next()
        {
            var n = (CategorySuggestionNotication)NotificationFactory.Instance.CreateNotification(NotificationType.CategorySuggestion);
            // The text is asked for before the category is read, in the order the sequence below
            // relies on.
            n.GetText();
            return n.categoryType;
        }
        Assert.Equal(new[] { CategoryType.Dog, CategoryType.Cat, CategoryType.Horse, CategoryType.Dog, CategoryType.Cat }, Enumerable.Range(0, 5).Select(_ => Next()));
        // Five suggestions have been taken, so the sixth would be Horse; Dog shows that the reset
        // took effect.
        CategorySuggestionNotication.Reinit();
        Assert.Equal(CategoryType.Dog, Next());
        var text = NotificationFactory.Instance.CreateNotification(NotificationType.CategorySuggestion).GetText();
        // The text's placeholder must have been filled in, or the user would see it in the
        // reminder.
        Assert.DoesNotContain("{0}", text);
    }

    /// <summary>
    /// Each unexpected value gives a harmless result and one logged error, and none of them throws:
    /// null for an undefined kind, None for list position 5, and position 2 for FirstTime.
    /// </summary>
    [Fact]
    public void Unexpected_kinds_and_list_positions_fall_back_with_an_error()
    {
        using var app = new TestApp();
        int errors = app.Errors.Count;
        Assert.Null(NotificationFactory.Instance.CreateNotification(NotificationType.Undefined));
        Assert.Equal(NotificationFrequency.None, NotificationHelpers.ConvertIntToNotificationFrequency(5));
        Assert.Equal(2, NotificationHelpers.ConvertFrequencyTypeToIndex(NotificationFrequency.FirstTime));
        // Compares the whole list of new errors in order, so an extra message fails the test as
        // much as a missing one.
        Assert.Equal(new[] { "CreateNotification is not defined for Undefined", "Unexpected notificationIndex: 5", "Unexpected notificationIndex: FirstTime" },
            app.Errors.Skip(errors));
        var reward = NotificationFactory.Instance.CreateNotification(NotificationType.Reward);
        // Setting a category on a kind that carries none has to pass without an exception.
        NotificationFactory.SetCategory(reward, CategoryType.Tiger);
        Assert.IsType<RewardNotication>(reward);
    }

    private static ILocalNotificationService Service => NotificationsSender.Service;

    /// <summary>
    /// A first install gets one reminder after 3 days and then 29 weekly ones, 7 to 203 days from
    /// now, which makes 30.
    /// </summary>
    [Fact]
    public void The_first_run_schedules_the_first_install_series()
    {
        var now = new DateTime(2031, 3, 10, 9, 15, 0);
        using var app = new TestApp(configure: o => { });
        Clock.Source = () => now;
        app.Step(3);
        // Asks for the first series directly, so the result does not depend on when the app itself
        // decides to build it.
        NotificationsManager.Instance.CreateSendComeBackRecurrentNotificationsInner(isFirstTime: true);
        var series = Service.Scheduled;
        Assert.Equal(30, series.Count);
        Assert.Equal(now.AddDays(3), series[0].FireTime);
        Assert.Equal(Enumerable.Range(1, 29).Select(w => now.AddDays(7 * w)), series.Skip(1).Select(n => n.FireTime));
        var decoded = series.Select(n => { NotificationIntentDataManager.DecodeIntentData(n.IntentData, out var t, out _, out var f, out var i, out _); return (t, f, i); }).ToList();
        Assert.All(decoded, d => Assert.Equal(NotificationFrequency.FirstTime, d.f));
        // The early reminder carries index 0 and the weekly ones 2 to 30; no notification has
        // index 1.
        Assert.Equal(new[] { 0 }.Concat(Enumerable.Range(2, 29)), decoded.Select(d => d.i));
        // A blank title or text, or a placeholder left unfilled, would reach the user as it
        // stands, so the whole series is checked.
        Assert.All(series, n => Assert.False(string.IsNullOrWhiteSpace(n.Title) || string.IsNullOrWhiteSpace(n.Text) || n.Text.Contains("{0}")));
        Assert.All(series, n => Assert.Equal(NotificationsSender.ChannelId, n.ChannelId));
    }

    /// <summary>
    /// Follows one returning user: the default taken at the start, the same frequency set again,
    /// then reminders switched off.
    /// </summary>
    [Fact]
    public void A_start_without_a_chosen_frequency_defaults_to_twice_a_week_and_none_schedules_nothing()
    {
        var now = new DateTime(2031, 3, 10, 9, 15, 0);
        using var app = new TestApp(returningUser: true);
        Clock.Source = () => now;
        app.Step(3);
        app.StepSeconds(1.1f);
        var manager = NotificationsManager.Instance;
        Assert.Equal(NotificationFrequency.TwiceAWeek, manager.NotificationData.FrequencyType);
        Assert.Equal(now, manager.NotificationData.LastModificationDate);
        Assert.Equal(30, Service.Scheduled.Count);
        // Twice a week begins 3 days after the anchor: 10 March 09:15 gives 13 March 09:15.
        Assert.Equal(now.Date.AddDays(3).AddHours(9).AddMinutes(15), Service.Scheduled[0].FireTime);

        now = now.AddDays(1);
        // Setting the frequency already in use a day later must leave the anchor alone; otherwise
        // each repeat would push the next reminder further away.
        manager.SetNotificationFrequency(NotificationFrequency.TwiceAWeek);
        Assert.Equal(now.AddDays(-1), manager.NotificationData.LastModificationDate);
        // This entry point takes a position in the settings list, not the enum value, hence the
        // conversion.
        manager.SetNotificationFrequencyFromBox(NotificationHelpers.ConvertFrequencyTypeToIndex(NotificationFrequency.None));
        app.StepSeconds(1.1f);
        // A real change does move the anchor, even when the new choice is None.
        Assert.Equal(now, manager.NotificationData.LastModificationDate);
        Assert.Empty(Service.Scheduled);
        Assert.True(ConfigurationManager.Instance.SaveConfiguration());
        Assert.Equal(NotificationFrequency.None, ConfigurationManager.Instance.GetConfigurationData().NotificationData.FrequencyType);
    }

    [Fact]
    public void Notifications_that_came_due_while_the_app_was_closed_are_shown_at_the_next_start()
    {
        var now = new DateTime(2031, 3, 10, 9, 15, 0);
        // A name of its own for each run keeps parallel or aborted runs from sharing a folder.
        string dir = Path.Combine(Path.GetTempPath(), "plinthos-notif-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            // Stands for the previous run of the app: it writes the schedule file that the new app
            // then finds.
            var earlier = new DesktopNotificationService(dir, null);
            // One notification is two hours overdue and the other two days ahead, so the first
            // check has to tell them apart.
            earlier.Schedule(new ScheduledNotification(NotificationsSender.ChannelId, "Past", "came due", now.AddHours(-2), "s", "l", "4|0|2|1|0"));
            earlier.Schedule(new ScheduledNotification(NotificationsSender.ChannelId, "Later", "not yet", now.AddDays(2), "s", "l", "4|1|2|2|0"));
            // The file is copied in while the data folder is prepared, before the app starts and
            // reads it.
            using var app = new TestApp(prepareDataDir: d => File.Copy(Path.Combine(dir, DesktopNotificationService.FileName), Path.Combine(d, DesktopNotificationService.FileName)));
            // Has to be set before the first frame, since the check for due notifications compares
            // the fire times with this clock.
            Clock.Source = () => now;
            app.Step(3);
            var delivery = app.Scene.FindObjectsOfType<NotificationsDeliveryMB>(true).Single();
            Assert.Equal(new[] { "Past" }, delivery.Delivered.Select(n => n.Title));
            app.Step(2);
            // Being marked as delivered is not enough; the notification must also have reached the
            // bus that shows it.
            Assert.Contains(("Past", "came due"), app.NotificationBus.Shown);
            // The start rebuilt the series, which replaced what was pending; a notification scheduled since comes due later.
            app.StepSeconds(1.1f);
            Assert.DoesNotContain(Service.Scheduled, n => n.Title == "Later");
            Service.Schedule(new ScheduledNotification(NotificationsSender.ChannelId, "Later", "not yet", now.AddDays(2), "s", "l", "4|1|2|2|0"));
            // Moves the clock one day past the fire time of "Later".
            now = now.AddDays(3);
            // Due notifications are looked for once per period, so a full period has to pass
            // before the result can be read.
            app.StepSeconds(NotificationsDeliveryMB.CheckPeriod);
            // Asks for "Later" among others, because the rebuilt series may have a reminder due by
            // now as well.
            Assert.Contains("Later", delivery.Delivered.Select(n => n.Title));
        }
        finally { Directory.Delete(dir, true); }
    }
}
