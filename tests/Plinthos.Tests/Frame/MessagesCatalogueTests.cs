/*
 * Calls the operations of MessagesManager and checks which question each opens, what fills its
 * places and what runs afterwards. Most tests start a TestApp, create a NeighbourRecorder to
 * replace the service entries, override single entries where a certain answer is needed, and then
 * call the operation. Overrides must come after the recorder, whose constructor sets all entries.
 * Follow-ups write into the recorder's own list, so their order relative to the service calls can
 * be compared. The text helpers for folder paths, categories and titles are tested by their
 * results.
 */
using Plinthos.Files;
using Plinthos.Frame;
using Plinthos.UI.Localization;
using Plinthos.UI.Messages;
using Plinthos.Frame.Scene;
using Plinthos.Menus;
using static Plinthos.UI.Messages.QuestionTag;

namespace Plinthos.Tests.Frame;

/// <summary>The operations that open the boxes: which question, which places filled, which follow-up.</summary>
public class MessagesCatalogueTests
{
    /// <summary>
    /// Builds the expected text from the question's key and the given parameters, as the box does.
    /// The tests therefore check the choice of question and parameters and stay valid when the
    /// wording changes.
    /// </summary>
    private static string Question(QuestionTag tag, params string[] parameters) =>
        PlaceholderFiller.Fill(MessageBox.Text(QuestionAnswersTexts.GetQuestionKey(tag)), parameters);

    /// <summary>
    /// One row per operation: its name for the failure message, the call, the expected tag and the
    /// expected parameters. Parameters that look like identifiers, such as "EnergyPercentText" or
    /// "DailyModelName", are the recorder's answers, as it returns an entry's name for a string.
    /// The calls are only stored here and run later, when the test has its app.
    /// </summary>
    public static IEnumerable<object[]> Operations()
    {
        // The params array collects the trailing strings into one string[] for the test's last
        // argument. With none given it is an empty array, not null.
        object[] Row(string name, Action<MessagesManager> ask, QuestionTag tag, params string[] parameters) =>
            new object[] { name, ask, tag, parameters };

        yield return Row("QuitQuestion", m => m.QuitQuestion(), AskToQuitTheGame);
        yield return Row("DisplayWelcomeMessage", m => m.DisplayWelcomeMessage(), WelcomeMessage);
        yield return Row("DisplayWelcomeBackMessage", m => m.DisplayWelcomeBackMessage(), WelcomeBackMessage);
        yield return Row("AskToUpgradeToLatestVersion", m => m.AskToUpgradeToLatestVersion(), AskToUpgradeToLatestVersion);
        yield return Row("AskNewCreationQuestion", m => m.AskNewCreationQuestion(), AskNewCreationQuestion);
        yield return Row("AskClearAllStartNewCreation", m => m.AskClearAllStartNewCreation(), ClearAllAndRestart);
        yield return Row("DisplayIntroMessage4", m => m.DisplayIntroMessage4(), IntroductionMessage4);
        // The empty parameter stands for the category, which a fresh creation does not have.
        yield return Row("AskSaveBeforeRebuildFromInventory", m => m.AskSaveBeforeRebuildFromInventory(), SaveBeforeRebuildFromInventory, "");
        yield return Row("AskSaveBeforeNewShooterGame", m => m.AskSaveBeforeNewShooterGame(), SaveBeforeNewShooterGame, "");
        yield return Row("AskIfReallyDeleteFile", m => m.AskIfReallyDeleteFile(), DeleteReally, "SaveAsFileNameText");
        // Here the caller passes the name, while the row above gets it from a service entry.
        yield return Row("AskIfReallyDeleteFile2", m => m.AskIfReallyDeleteFile2("Castle"), DeleteReally2, "Castle");
        yield return Row("DisplayErrorDuringLoadingMessage", m => m.DisplayErrorDuringLoadingMessage("Bad"), ErrorDuringLoading, "Bad");
        yield return Row("AskToEnterFileName", m => m.AskToEnterFileName(), PleaseEnterFilename);
        yield return Row("DisplayOutOfMemoryOrNoAccessMessage", m => m.DisplayOutOfMemoryOrNoAccessMessage(), OutOfMemoryOrNoAccess);
        // The test's service returns "DailyChallengeText"; the question is expected to show it
        // with a small first letter.
        yield return Row("AskToStartDailyChallenge", m => m.AskToStartDailyChallenge(), AskToStartDailyChallenge, "dailyChallengeText");
        yield return Row("AskToRateTheApp", m => m.AskToRateTheApp(CallToRateMessage4), CallToRateMessage4);
        // The test sets the current level to 3, and the two places are expected to show 4 and 5.
        yield return Row("AskTutoLevelInfoQuestion", m => m.AskTutoLevelInfoQuestion(), TutoLevelInfoMessage, "4", "5");
        // The title comes from "<b>Move</b> the <u>camera</u>:" and must arrive without tags and
        // colon.
        yield return Row("SayTutoLevelUpMessage", m => m.SayTutoLevelUpMessage(), TutoLevelUpMessage, "4", "Move the camera");
        yield return Row("AskWatchAsecondAds", m => m.AskWatchAsecondAds(), WatchedAdsWithWatchAnotherAdsQuestion, "EnergyPercentText");
        yield return Row("SayEnergyInfo", m => m.SayEnergyInfo(), EnergyInfo, "EnergyPercentText");
        yield return Row("SayABitOfEnergyRefilled", m => m.SayABitOfEnergyRefilled(), WatchedAdsSkipped, "EnergyPercentText");
        yield return Row("DisplayWelcomeRewardMessage", m => m.DisplayWelcomeRewardMessage(), WelcomeRewardMessage, "DailyModelName");
        yield return Row("DisplayAdsModelRewardMessage", m => m.DisplayAdsModelRewardMessage(), AdsModelRewardMessage, "RewardModelName");
        yield return Row("SayLightingsInfo", m => m.SayLightingsInfo(), LightingsInfo);
        yield return Row("DisplayStepByStepSelectModelMessage", m => m.DisplayStepByStepSelectModelMessage(), StepByStepSelectModelMessage);
        yield return Row("SayEnergyNoInternetAvailableNeededNow", m => m.SayEnergyNoInternetAvailableNeededNow(), EnergyNoInternetAvailableNeededNow);
    }

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_operation_opens_its_question_with_its_places_filled(string name, Action<MessagesManager> ask, QuestionTag tag, string[] parameters)
    {
        using var app = new TestApp();
        app.Step();
        var recorder = new NeighbourRecorder();
        // These three replace the recorder's default answers, which would be 0 for the level and
        // the entry's own name for the texts. Set before the recorder was created, they would be
        // overwritten.
        MessageBoxNeighbours.CurrentTutoLevel.Value = () => 3;
        MessageBoxNeighbours.DailyChallengeText.Value = () => "DailyChallengeText";
        MessageBoxNeighbours.CurrentAnimationShortText.Value = () => "<b>Move</b> the <u>camera</u>:";
        ask(MessagesManager.Instance);
        Assert.True(MessageBox.IsOpen(app), name);
        Assert.Equal(tag, MessageBox.Handler.CurrentQuestionTag);
        Assert.Equal(Question(tag, parameters), MessageBox.Ui(app).question.Value);
        Assert.Empty(app.Errors);
    }

    /// <summary>
    /// Covers both cases of the extra parameter: empty without a category, and a line break with
    /// the category in brackets when there is one. A singular of "map" gives "\n(map)".
    /// </summary>
    [Fact]
    public void The_save_before_question_names_the_creation_s_category_on_its_own_line_when_it_has_one()
    {
        using var app = new TestApp();
        app.Step();
        var manager = MessagesManager.Instance;
        Assert.Equal("", manager.GetExtraParam());
        manager.AskSaveBeforeOpenUserFile();
        Assert.Equal(Question(SaveBeforeOpenUserFile, ""), MessageBox.Ui(app).question.Value);

        // The category is read when the question is asked, so setting it now changes the next
        // question without a new app.
        CurrentCreationManager.Instance.CurrentCategoryType = CategoryType.Map;
        string singular = MessagesManager.GetCategoryText(CategoryType.Map);
        Assert.False(string.IsNullOrWhiteSpace(singular));
        Assert.DoesNotContain(MessagesManager.CategoryFormsDelimiter.ToString(), singular);
        Assert.Equal("\n(" + singular + ")", manager.GetExtraParam());
        manager.AskSaveBeforeQuit();
        Assert.Equal(SaveBeforeQuit, MessageBox.Handler.CurrentQuestionTag);
        Assert.Equal(Question(SaveBeforeQuit, "\n(" + singular + ")"), MessageBox.Ui(app).question.Value);
    }

    /// <summary>
    /// A category's text holds two forms separated by one delimiter. The expected value is the part
    /// before it, trimmed, with only its first letter made small, so capitals further on in the
    /// name are kept.
    /// </summary>
    [Fact]
    public void A_category_s_text_is_the_singular_of_its_name_in_lower_case()
    {
        using var app = new TestApp();
        string full = MessageBox.Text(CategoryType.Map.ToString());
        Assert.Single(full, MessagesManager.CategoryFormsDelimiter);
        string singular = full.Split(MessagesManager.CategoryFormsDelimiter)[0].Trim();
        Assert.Equal(char.ToLowerInvariant(singular[0]) + singular.Substring(1), MessagesManager.GetCategoryText(CategoryType.Map));
        // Root has to give a text free of the delimiter too, and without logging an error.
        Assert.DoesNotContain(MessagesManager.CategoryFormsDelimiter.ToString(), MessagesManager.GetCategoryText(CategoryType.Root));
        Assert.Empty(app.Errors);
    }

    /// <summary>
    /// The recorder answers false when asked whether a backup reminder is due, so the save is
    /// reported by a pop-up. Nobody has to answer a pop-up, which is why the follow-up must run
    /// within the call.
    /// </summary>
    [Fact]
    public void A_save_without_a_due_backup_opens_no_box_and_runs_the_follow_up_before_returning()
    {
        using var app = new TestApp();
        app.Step();
        var recorder = new NeighbourRecorder();
        MessagesManager.Instance.SavedSuccessfully("Robot.qx3", () => recorder.Calls.Add("followUp"));
        Assert.False(MessageBox.IsOpen(app));
        Assert.Equal(SceneTypes.InGame, TestApp.CurrentScreen);
        // The full list fixes the order: inventories closed, notice shown, follow-up last. The
        // file name "Robot.qx3" is shown without its extension.
        Assert.Equal(new[] { "CloseInventories", "DisplayPopupMessage:" + Question(DataSavedSuccessfully, "Robot") + ",2.2", "followUp" }, recorder.Actions);
    }

    /// <summary>
    /// With a reminder due, the notice becomes a box and the follow-up waits for its button. The
    /// folder is expected in its broken form, so that a long path fits the box.
    /// </summary>
    [Fact]
    public void A_save_with_a_due_backup_names_the_folder_and_runs_the_follow_up_with_the_answer()
    {
        using var app = new TestApp();
        app.Step();
        var recorder = new NeighbourRecorder();
        MessageBoxNeighbours.ShouldSendBackupRecommendation.Value = () => true;
        MessagesManager.Instance.SavedSuccessfully("Robot.qx3", () => recorder.Calls.Add("followUp"));
        Assert.True(MessageBox.IsOpen(app));
        Assert.Equal(DataSavedSuccessfullyWithBackupRecommendation, MessageBox.Handler.CurrentQuestionTag);
        string folder = MessagesManager.BreakFolderPath(CreationFileNamesAccessor.GetCreationsFolderPath());
        Assert.Equal(Question(DataSavedSuccessfullyWithBackupRecommendation, "Robot", folder), MessageBox.Ui(app).question.Value);
        // Before the click only the reminder's data has been updated. The missing "followUp" shows
        // that it has not run early.
        Assert.Equal(new[] { "UpdateBackUpRecommendationData" }, recorder.Actions);

        app.Click(MessageBoxBuilder.MiddleAnswerName);
        Assert.Equal("followUp", recorder.Actions.Last());
    }

    /// <summary>
    /// Counts characters since the last blank or inserted break and breaks after a separator, "/"
    /// or "\", when it is past the 30th. In the second case the separators are at 1, 12, 23 and 34,
    /// so the break follows the fourth; counting then starts again and the rest, 23 characters,
    /// stays on one line. Names are not split, and an empty path stays empty.
    /// </summary>
    [Theory]
    [InlineData("/home/user/Plinthos/ab", "/home/user/Plinthos/ab")]
    [InlineData("/aaaaaaaaaa/bbbbbbbbbb/cccccccccc/dddddddddd/eeeeeeeeee/f", "/aaaaaaaaaa/bbbbbbbbbb/cccccccccc/\ndddddddddd/eeeeeeeeee/f")]
    // The slash at the 30th character keeps the line; at the 31st it breaks it.
    [InlineData("/aaaaaaaaaa/bbbbbbbbbbbbbbbbb/c", "/aaaaaaaaaa/bbbbbbbbbbbbbbbbb/c")]
    [InlineData("/aaaaaaaaaa/bbbbbbbbbbbbbbbbbb/c", "/aaaaaaaaaa/bbbbbbbbbbbbbbbbbb/\nc")]
    // A blank starts the count again.
    [InlineData("C:\\My Documents\\aaaaaaaaaaaaaaaaaaa\\b", "C:\\My Documents\\aaaaaaaaaaaaaaaaaaa\\b")]
    [InlineData("C:\\My Documents\\aaaaaaaaaaaaaaaaaaaa\\b", "C:\\My Documents\\aaaaaaaaaaaaaaaaaaaa\\\nb")]
    [InlineData("", "")]
    public void A_folder_path_breaks_after_the_separator_that_passes_30_characters_since_the_last_blank_or_break(string path, string shown)
    {
        Assert.Equal(shown, MessagesManager.BreakFolderPath(path));
    }

    /// <summary>
    /// The colon is removed inside the text as well, not just at its end: "Step 3:" is followed
    /// here by more words.
    /// </summary>
    [Fact]
    public void The_help_animation_title_loses_its_colon_and_its_tags()
    {
        using var app = new TestApp();
        MessageBoxNeighbours.CurrentAnimationShortText.Value = () => "<b>Step 3:</b> <u>drag</u> the cube";
        Assert.Equal("Step 3 drag the cube", MessagesManager.GetClearedTitleText());
    }

    /// <summary>
    /// The recorder joins the arguments with commas, so the ",5" at the end of the entry is the
    /// duration passed to the pop-up.
    /// </summary>
    [Fact]
    public void The_move_closer_notice_is_a_five_second_pop_up_not_a_box()
    {
        using var app = new TestApp();
        app.Step();
        var recorder = new NeighbourRecorder();
        MessagesManager.Instance.DisplayCategoryMoveCloserPopup();
        Assert.False(MessageBox.IsOpen(app));
        Assert.Equal(new[] { "DisplayPopupMessage:" + MessageBox.Text("CategoryCreatedMoveCloser") + ",5" }, recorder.Actions);
    }

    [Fact]
    public void The_energy_questions_go_to_the_energy_screen()
    {
        using var app = new TestApp();
        app.Step();
        // Created only for its effect on the service entries; the recorded calls are not needed
        // here.
        _ = new NeighbourRecorder();
        var text = MessageBox.Ui(app).energyQuestionText;
        MessagesManager.Instance.AskToRefillWhenNoEnergy();
        Assert.Equal(SceneTypes.EnergyNeeded, TestApp.CurrentScreen);
        // The question for an empty energy bar gets no percentage, unlike the one below. Both
        // write to the same text object, so the second call must replace the first text.
        Assert.Equal(Question(WatchAdsToReloadEnergyWhenNoEnergy, ""), text.Value);
        MessagesManager.Instance.AskToRefillWhenEnergyMoreThan50Percent();
        Assert.Equal(Question(WatchAdsToReloadEnergyWhenEnergyMoreThan50Percent, "EnergyPercentText"), text.Value);
        Assert.False(MessageBox.IsOpen(app));
    }

    /// <summary>
    /// Answering a reward box must finish the rewarding as its last step, after the inventory and
    /// the create mode have been set.
    /// </summary>
    [Fact]
    public void The_reward_boxes_end_the_rewarding_when_answered()
    {
        using var app = new TestApp();
        app.Step();
        var recorder = new NeighbourRecorder();
        MessagesManager.Instance.DisplayAdsModelRewardMessage();
        app.Click(MessageBoxBuilder.MiddleAnswerName);
        Assert.Equal(new[] { "SetIsAfterScreenShot", "PrepareInventoryForImport:False", "SetCreateElementsMode:False,False",
            "PrepareInventoryForImport:False", "EndOfRewarding" }, recorder.Actions);

        // Clears the first box's calls, so that the final check cannot be met by an earlier
        // EndOfRewarding.
        recorder.Calls.Clear();
        MessagesManager.Instance.DisplayWelcomeRewardMessage();
        app.Click(MessageBoxBuilder.MiddleAnswerName);
        Assert.Equal("EndOfRewarding", recorder.Actions.Last());
    }

    /// <summary>
    /// The follow-up belongs to the save, not to the box. The recorder's ReallySaveAs runs the
    /// follow-up it receives at once, so exactly one "followUp" after it shows that it was handed
    /// over and that the box did not run it a second time.
    /// </summary>
    [Fact]
    public void Replacing_an_existing_file_names_the_current_creation_and_hands_its_follow_up_to_the_save()
    {
        using var app = new TestApp();
        app.Step();
        var recorder = new NeighbourRecorder();
        CurrentCreationManager.Instance.Filename = "Tower";
        MessagesManager.Instance.AskIfReallyReplaceExistingFile(() => recorder.Calls.Add("followUp"));
        Assert.Equal(Question(ReplaceReally, "Tower"), MessageBox.Ui(app).question.Value);
        app.Click(MessageBoxBuilder.LeftAnswerName);
        Assert.Equal(new[] { "ReallySaveAs", "followUp" }, recorder.Actions);
    }
}
