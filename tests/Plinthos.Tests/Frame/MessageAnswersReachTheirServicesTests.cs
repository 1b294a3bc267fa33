/*
 * Runs a whole TestApp and checks what the connected services did after one answer was clicked. A
 * test starts the app as a returning user, opens the editor, gets a question on the box, clicks an
 * answer, steps the app and then reads the services through their static Instance or Current
 * objects. The question is raised with MessageBox.Ask, except in the rating test, where
 * CallToRateManager has to decide by itself to ask.
 */
using Plinthos.Engine.Device;
using Plinthos.Files.Configuration;
using Plinthos.Files.Pictures;
using Plinthos.Frame;
using Plinthos.Frame.Scene;
using Plinthos.Help;
using Plinthos.Menus;
using Plinthos.Services;
using Plinthos.Tools;
using Plinthos.UI.Messages;
using static Plinthos.UI.Messages.QuestionTag;

namespace Plinthos.Tests.Frame;

/// <summary>
/// Answers clicked on the real box, with every service the app connects (no stand-ins): each answer must reach
/// the service it is for, and the store page that this build does not have is explained, never opened.
/// </summary>
public class MessageAnswersReachTheirServicesTests
{
    /// <summary>
    /// Reads the question back from the box's UI in this app, so the assertion covers the text on
    /// display and not just the text table.
    /// </summary>
    private static string QuestionText(TestApp app) => MessageBox.Ui(app).question.Value;

    [Theory]
    [InlineData(CallToRateMessage, 0, MessageAnswersEvents.StoreRatingNotAvailableKey)]
    [InlineData(CallToRateMessage4, 0, MessageAnswersEvents.StoreRatingNotAvailableKey)]
    [InlineData(AskToUpgradeToLatestVersion, 0, MessageAnswersEvents.StorePageNotAvailableKey)]
    public void Where_the_store_page_would_open_a_notice_says_there_is_none_over_the_screen_the_answer_leads_to(QuestionTag tag, int position, string key)
    {
        using var app = new TestApp(returningUser: true);
        app.StartEditor();
        MessageBox.Ask(tag);
        app.Click(MessageBox.ButtonName(position)).Step(2);

        Assert.Empty(Application.OpenedUrls);
        // The notice is a question of its own in the same box, so an open box alone proves
        // nothing: the tag must have changed from the one asked to ServiceNotice.
        Assert.True(MessageBox.IsOpen(app));
        Assert.Equal(ServiceNotice, MessageBox.Handler.CurrentQuestionTag);
        Assert.Contains(MessageBox.Text(key), QuestionText(app));
        // With a creation current, the main menu the upgrade answer asks for hands over to the editor.
        Assert.True(app.InGameManager.GameSceneGO.ActiveInHierarchy);

        // Its one answer closes it and leaves the user in the editor they came from.
        app.Click(MessageBoxBuilder.MiddleAnswerName).Step();
        Assert.False(MessageBox.IsOpen(app));
        Assert.Equal(SceneTypes.InGame, TestApp.CurrentScreen);
    }

    [Theory]
    [InlineData(0, "CallToRatingFirstTimeYes")]
    [InlineData(1, "CallToRatingFirstTimeNo")]
    public void A_call_to_rate_answer_is_sent_with_the_figures_of_the_question(int position, string expected)
    {
        using var app = new TestApp(returningUser: true);
        app.StartEditor();
        app.HaveAgeRange(AgeRangeEnum.Twenty5To40);
        app.HaveInstalledBeforeV100(false);
        // Comes after the age range is set and before the question is asked, so that the analytics
        // status is settled by the time the answer sends its event.
        AnalyticsManager.Instance.UpdateAnalyticsStatus();
        // The event below reports 80 for MinDurationPlayed, not the 90 * 60 given here: it is a
        // figure of the question, not the time played.
        app.HavePlayedSinceInstall(90 * 60);
        CallToRateManager.Instance.AskToRateIfNeeded();
        app.Step();
        Assert.Equal(CallToRateMessage3, MessageBox.Handler.CurrentQuestionTag);

        app.Click(MessageBox.ButtonName(position)).Step(2);
        // Single fails on no match as well as on two, so this also proves that one click sends one
        // rating event.
        var sent = AnalyticsService.Instance.Collected.Single(e => e.Name.StartsWith("CallToRating"));
        Assert.Equal(expected, sent.Name);
        Assert.Equal(1, sent.Parameters["NumberOfTimesAsked"]);
        Assert.Equal(80, sent.Parameters["MinDurationPlayed"]);
    }

    [Fact]
    public void A_reward_box_opens_the_browser_to_import_the_model_and_puts_the_editor_in_create_mode()
    {
        using var app = new TestApp(returningUser: true);
        app.StartEditor();
        MessageBox.Ask(WelcomeRewardMessage);
        app.Click(MessageBoxBuilder.MiddleAnswerName).Step(2);

        Assert.True(ScenesManager.Instance.IsAfterScreenShot);
        Assert.Equal(InventoryMB.InventoryMode.Import, ScenesManager.Instance.InventoryMB.CurrentMode);
        Assert.True(ScenesManager.Instance.IsInventoryOpen);
        Assert.Equal(ToolModeType.CreateElements, TestApp.CurrentTool);
    }

    [Fact]
    public void A_picture_of_the_wrong_kind_opens_the_picture_chooser_again()
    {
        using var app = new TestApp(returningUser: true);
        app.StartEditor();
        MessageBox.Ask(PictureFileTypeIncorrectMessage);
        app.Click(MessageBoxBuilder.MiddleAnswerName).Step();
        Assert.True(PictureChooserPanel.Current.IsOpen);
    }

    [Fact]
    public void The_introduction_box_that_opens_help_marks_the_tutorial_as_started()
    {
        using var app = new TestApp(returningUser: true);
        app.StartEditor();
        // Checked before the click, so that the false read afterwards can only come from what
        // happened since.
        Assert.True(HelpTutoFieldDisplayer.Instance.notStartedYetAnythingYet);
        MessageBox.Ask(IntroductionMessage32);
        app.Click(MessageBoxBuilder.MiddleAnswerName).Step();
        Assert.False(HelpTutoFieldDisplayer.Instance.notStartedYetAnythingYet);
        Assert.Equal(SceneTypes.InGame, TestApp.CurrentScreen);
    }
}
