/*
 * Drives a TestApp by clicks, stepped frames and a replaced Clock.Source, then checks which
 * reminders the notification service holds and what its schedule file contains. A change of
 * frequency, category or creation does not rebuild the schedule on the spot, so the tests step 1.1
 * seconds before they look. FrequencyOf reads the frequency back out of a notification's intent
 * data, while Scheduled and InFile bring memory and file to the same form for comparison. The
 * other tests cover the contact screen's mail button, the end of the tutorial and the fake
 * notification.
 */
using Plinthos.Engine.Core;
using Plinthos.Engine.Device;
using Plinthos.Files;
using Plinthos.Files.Configuration;
using Plinthos.Frame;
using Plinthos.Frame.Scene;
using Plinthos.Help;
using Plinthos.Menus;
using Plinthos.Services;
using Plinthos.Services.Notifications;
using Plinthos.Tests.Frame;
using Plinthos.Tests.Menus;
using Plinthos.UI.Localization;
using Plinthos.UI.Messages;

namespace Plinthos.Tests.Services;

/// <summary>
/// What rebuilds the reminders (the settings list, deleting the current creation, a new category), the contact
/// screen's two mail buttons, and the editor's tutorial handlers.
/// </summary>
public class NotificationRebuildAndMailButtonsTests
{
    /// <summary>
    /// Looked up on each use, so a test sees the service that is set at that moment and not one
    /// kept from an earlier app.
    /// </summary>
    private static ILocalNotificationService Service => NotificationsSender.Service;

    /// <summary>
    /// A scheduled notification is asked for its frequency through its intent text: in "2|0|3|1|44"
    /// the third piece, 3, is OnceAWeek.
    /// </summary>
    private static NotificationFrequency FrequencyOf(ScheduledNotification n)
    {
        NotificationIntentDataManager.DecodeIntentData(n.IntentData, out _, out _, out var frequency, out _, out _);
        return frequency;
    }

    [Fact]
    public void The_reminders_chosen_in_the_settings_restart_the_series_from_now_at_that_frequency()
    {
        // The clock's lambda captures this variable, so assigning to it later moves the app's
        // time.
        var now = new DateTime(2031, 3, 10, 9, 15, 0);
        using var app = MenuScreensTests.ReturningUser();
        Clock.Source = () => now;
        // Lets the rebuild made at the start finish before the clock moves, so that it cannot be
        // mistaken for the one the click causes.
        app.StepSeconds(1.1f);
        // Two days separate the old starting date from the new one. A weekly series still counted
        // from 10 March would begin on the 17th; restarted on 12 March it begins on the 19th at
        // 09:15.
        now = now.AddDays(2);
        app.Click(MainMenuScreenBuilder.SettingsButtonName).Step();
        var list = app.Object(MenuScreensBuilder.NotificationDropdownName).GetComponent<Engine.UI.Dropdown>();
        // The list shows the frequency in use and moves on from it.
        Assert.Equal(NotificationHelpers.ConvertFrequencyTypeToIndex(NotificationFrequency.TwiceAWeek), list.Value);
        app.Click(MenuScreensBuilder.NotificationDropdownName + "NextButton");
        var data = NotificationsManager.Instance.NotificationData;
        Assert.Equal(NotificationFrequency.OnceAWeek, data.FrequencyType);
        Assert.True(data.FrequencyIsDefined);
        // This date is the anchor from which the fire times are counted, so moving it to now is
        // what restarts the series.
        Assert.Equal(now, data.LastModificationDate);
        app.StepSeconds(1.1f);
        Assert.Equal(30, Service.Scheduled.Count);
        Assert.All(Service.Scheduled, n => Assert.Equal(NotificationFrequency.OnceAWeek, FrequencyOf(n)));
        Assert.Equal(now.AddDays(7), Service.Scheduled[0].FireTime);

        // Two more presses take the list from OnceAWeek to None, both before the delayed rebuild
        // is given time to run.
        app.Click(MenuScreensBuilder.NotificationDropdownName + "NextButton").Click(MenuScreensBuilder.NotificationDropdownName + "NextButton");
        Assert.Equal(NotificationFrequency.None, data.FrequencyType);
        app.StepSeconds(1.1f);
        Assert.Empty(Service.Scheduled);
    }

    [Fact]
    public void A_new_category_and_deleting_the_current_creation_each_rebuild_the_reminders()
    {
        using var app = new TestApp(returningUser: true).StartEditor();
        app.StepSeconds(1.1f);
        // Empties the schedule, so that the 30 counted below can come only from the rebuild that
        // the new category causes.
        Service.CancelAll();
        CurrentCreationScene.Current.SetCategory(CategoryType.Horse);
        app.StepSeconds(1.1f);
        Assert.Equal(30, Service.Scheduled.Count);

        Assert.True(DataSaver.Instance.SaveCreationFromUI("Stable", null, false, true));
        // Any rebuild still pending after the save must run before the schedule is emptied, or it
        // would refill it and hide a deletion that rebuilds nothing.
        app.StepSeconds(1.1f);
        Service.CancelAll();
        CreationFileDeleter.ReallyDeleteFile();
        Assert.False(File.Exists(Path.Combine(CreationFileNamesAccessor.GetCreationsFolderPath(), "Stable.qx3")));
        app.StepSeconds(1.1f);
        Assert.Equal(30, Service.Scheduled.Count);
    }

    [Fact]
    public void The_contact_screen_offers_to_mail_the_current_creation_only_once_it_has_a_file()
    {
        using var app = new TestApp(returningUser: true).StartEditor();
        // Replaces the opener with one that does nothing, so no click in this test can start a
        // real browser or mail program.
        Application.UrlOpener = _ => { };
        ScenesManager.Instance.ShowContactScene();
        app.Step();
        Assert.Null(app.Scene.FindActive(MenuScreensBuilder.ContactSendCreationButtonName));

        Assert.True(DataSaver.Instance.SaveCreationFromUI("Rocket", null, false, true));
        ScenesManager.Instance.ShowContactScene();
        app.Step();
        Assert.True(app.Object(MenuScreensBuilder.ContactSendCreationButtonName).ActiveInHierarchy);
        // No mail settings on this machine: the user is told so, nothing is thrown and nothing is sent.
        app.Click(MenuScreensBuilder.ContactSendCreationButtonName).Step(2);
        // Tag and text are both checked, because another service warning would carry the same tag.
        Assert.Equal(QuestionTag.ServiceWarning, MessageBox.Handler.CurrentQuestionTag);
        Assert.Equal(LocalizationManager.Instance.GetLocalizedValue("MailNotConfigured"), MessageBox.Ui(app).question.Value);
    }

    [Fact]
    public void The_editor_stops_the_tutorial_through_its_levels_and_free_creation_has_no_objective()
    {
        using var app = new TestApp(returningUser: true).StartEditor();
        var handlers = app.InGameManager;
        // Has no result to check: in free creation it must return without throwing, and the last
        // assertion looks for a "not available" error it might have logged.
        handlers.CheckObjective();
        HelpTutoFieldDisplayer.Instance.StartTutorial();
        app.Step(2);
        handlers.StopTutorial();
        Assert.Equal(HelpTutoFieldDisplayer.LastLevel, HelpTutoFieldDisplayer.Instance.currentTutoLevel);
        // Reads the configuration file itself, which shows that stopping the tutorial saved the
        // level and did not just change it in memory.
        Assert.Equal(HelpTutoFieldDisplayer.LastLevel.ToString(),
            System.Xml.Linq.XDocument.Load(ConfigurationManager.ConfigurationFilePath).Root.Element("ParametersData").Element("CurrentHelpAnimLevel").Value);
        Assert.DoesNotContain(app.Errors, e => e.Contains("not available"));
    }

    [Fact]
    public void The_developers_fake_notification_is_a_suggestion_of_tigers_once_a_week_and_fits_the_intent_rules()
    {
        using var app = new TestApp(returningUser: true);
        app.Step();
        var fake = AppStartedFromNotificationManager.CreateFakeNotification();
        Assert.Equal(("1", "fakeNotification", "Fake Notification"), (fake.ChannelId, fake.Title, fake.Text));
        // The pieces are kind, variant, frequency, index and category: CategorySuggestion, 0,
        // OnceAWeek, 1 and Tiger (44).
        Assert.Equal("2|0|3|1|44", fake.IntentData);
        NotificationIntentDataManager.DecodeIntentData(fake.IntentData, out var type, out var variant, out var frequency, out var index, out var category);
        Assert.True(NotificationIntentDataManager.Fits(type, variant, frequency, index, category));
        // Both switches have to be off; the test fails as soon as either constant is left on true.
        Assert.False(Constants.ShouldForceLandedFromNotification);
        Assert.False(Constants.IsTestingNotificationsOnPhone);
    }

    // The schedule as its file holds it: each notification's title and fire time, in the file's order.
    private static List<(string Title, string FireTime)> InFile(TestApp app)
    {
        var root = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(app.DataDir, DesktopNotificationService.FileName))).AsArray();
        return root.Select(n => (n["title"].GetValue<string>(), n["fireTime"].GetValue<string>())).ToList();
    }

    /// <summary>
    /// Formats the fire times as the file writes them, for instance 2031-03-13T09:15:00, so the two
    /// lists can be compared as text, order included.
    /// </summary>
    private static List<(string Title, string FireTime)> Scheduled() =>
        Service.Scheduled.Select(n => (n.Title, n.FireTime.ToString("yyyy-MM-dd'T'HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture))).ToList();

    [Fact]
    public void A_rebuild_of_the_reminders_writes_the_schedule_file_once_whole()
    {
        var now = new DateTime(2031, 3, 10, 9, 15, 0);
        using var app = MenuScreensTests.ReturningUser();
        Clock.Source = () => now;
        var service = Assert.IsType<DesktopNotificationService>(Service);
        // The counts below are relative to this one, since the start may already have written the
        // file.
        int writes = service.Writes;
        // The start's rebuild: everything cancelled, then the series of 30, in one write.
        app.StepSeconds(1.1f);
        Assert.Equal(30, Service.Scheduled.Count);
        Assert.Equal(writes + 1, service.Writes);
        Assert.Equal(Scheduled(), InFile(app));

        // Another frequency: the new series replaces the old one, again in one write.
        app.Click(MainMenuScreenBuilder.SettingsButtonName).Step();
        app.Click(MenuScreensBuilder.NotificationDropdownName + "NextButton");
        app.StepSeconds(1.1f);
        Assert.Equal(writes + 2, service.Writes);
        Assert.Equal(30, InFile(app).Count);
        Assert.Equal(Scheduled(), InFile(app));

        // Reminders off: the cancel alone, an empty schedule, written once.
        app.Click(MenuScreensBuilder.NotificationDropdownName + "NextButton").Click(MenuScreensBuilder.NotificationDropdownName + "NextButton");
        app.StepSeconds(1.1f);
        // The two clicks together add a single write, so no series for the list entry passed on
        // the way to None reaches the file.
        Assert.Equal(writes + 3, service.Writes);
        Assert.Empty(InFile(app));
    }

    [Fact]
    public void Changes_in_nested_batches_are_written_once_when_the_outer_one_ends_and_an_unchanged_batch_writes_nothing()
    {
        using var app = MenuScreensTests.ReturningUser();
        app.StepSeconds(1.1f);
        var service = Assert.IsType<DesktopNotificationService>(Service);
        int writes = service.Writes;
        // The date lies far ahead, so the notification cannot come due and leave the schedule
        // during the test.
        var later = new ScheduledNotification(NotificationsSender.ChannelId, "Later", "text", new DateTime(2040, 1, 1), "s", "l", "");
        using (NotificationsSender.Instance.Batch())
        {
            NotificationsSender.Instance.CancelPreviousNotifications();
            // The end of the inner batch must not write, because the outer one is still open; the
            // count is checked before the outer one closes.
            using (NotificationsSender.Instance.Batch()) Service.Schedule(later);
            Service.Schedule(later with { Title = "Last" });
            Assert.Equal(writes, service.Writes);
        }
        Assert.Equal(writes + 1, service.Writes);
        // The series of 30 is gone through the cancel inside the batch, and the two additions
        // stand in the order they were made.
        Assert.Equal(new[] { "Later", "Last" }, InFile(app).Select(n => n.Title));
        // A batch in which nothing changed leaves the file alone, so opening one costs no write.
        using (NotificationsSender.Instance.Batch()) { }
        Assert.Equal(writes + 1, service.Writes);
        // The developers' check notification: its cancel and its one notification, one write.
        NotificationsSender.Instance.SendSimpleNotification();
        Assert.Equal(writes + 2, service.Writes);
        Assert.Equal(new[] { "Title" }, InFile(app).Select(n => n.Title));
    }
}
