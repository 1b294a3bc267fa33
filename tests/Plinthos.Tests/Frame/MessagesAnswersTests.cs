/*
 * Clicks the answers of the message box and checks which calls reach its neighbours, in what
 * order, and which screen is left. Answers() is the table of expectations and feeds
 * Each_answer_runs_its_action_and_then_the_follow_up one row at a time; the tests after it cover
 * what a single row can't show, such as chained questions, delays and a restart. Where calls are
 * checked, a NeighbourRecorder is created after the app's first step and before the question is
 * asked, and it collects them from then on. A test that needs another reaction replaces a delegate
 * of MessageBoxNeighbours, and does so after creating the recorder so that its own version is the
 * one in place.
 */
using Plinthos.Engine.Device;
using Plinthos.Frame;
using Plinthos.UI.Messages;
using Plinthos.Frame.Scene;
using Plinthos.Menus;
using Plinthos.Files.Configuration;
using static Plinthos.UI.Messages.QuestionTag;

namespace Plinthos.Tests.Frame;

/// <summary>What each answer of each question does, clicked on the box as a user would.</summary>
public class MessagesAnswersTests
{
    /// <summary>
    /// Positions as MessageBox.ButtonName takes them. Middle is the answer of a one-answer box, and
    /// the table test also uses it to decide which call must come last.
    /// </summary>
    private const int Left = 0, Right = 1, Middle = 2;
    /// <summary>
    /// Undefined means here that the row makes no claim about the screen, and the test skips that
    /// check.
    /// </summary>
    private const SceneTypes AnyScene = SceneTypes.Undefined;
    /// <summary>
    /// The test's own callback adds this entry to the recorder's list, so the place of the
    /// follow-up among the service calls is compared like any other call.
    /// </summary>
    private const string FollowUp = "followUp";

    /// <summary>One answer: the question, the button, the calls it makes in order (the follow-up included), and the screen it leaves.</summary>
    public static IEnumerable<object[]> Answers()
    {
        // Calls are written as the recorder notes them: the name, then a colon and the arguments
        // separated by commas, as in "OpenHelp:False,True". A row given no calls gets an empty
        // array, which demands that nothing is recorded, not even the follow-up.
        object[] Row(QuestionTag tag, int position, SceneTypes scene, params string[] calls) => new object[] { tag, position, scene, calls };

        // Saving first: yes saves and then acts, no forgets the auto-save and acts at once; the box's follow-up comes last.
        var saveBefore = new (QuestionTag Tag, SceneTypes Scene, string[] Calls)[]
        {
            (SaveBeforeNewFile, SceneTypes.InGame, new[] { "ApplyPendingNewCreationChoice" }),
            (SaveBeforeNewCreationQuestion, SceneTypes.MessageBox, new string[0]),
            (SaveBeforeStartTutorial, AnyScene, new[] { "StartTutorial" }),
            (SaveBeforeNewWithGuide, SceneTypes.MessageBox, new[] { "CloseHelp" }),
            (SaveBeforeOpenUserFile, SceneTypes.OpenAsCreation, new string[0]),
            (SaveBeforeOpenModelFile, SceneTypes.OpenAsModel, new string[0]),
            (SaveBeforeQuit, SceneTypes.LastMessagePanel, new string[0]),
            (SaveBeforeNewFromInventory, AnyScene, new[] { "ReallyStartNewModel" }),
            (SaveBeforeOpenFromInventory, AnyScene, new[] { "ReallyOpenModel" }),
            (SaveBeforeRebuildFromInventory, AnyScene, new[] { "ReallyRebuildModel" }),
            (SaveBeforeShooterTutorial, AnyScene, new[] { "ReallyStartShooterTutorial" }),
            (SaveBeforeNewModelFromMenu, SceneTypes.InGame, new string[0]),
            (SaveBeforeNewMapFromMenu, SceneTypes.InGame, new string[0]),
            (SaveBeforeNewShooterGame, AnyScene, new[] { "InitMiniShooterGame" }),
        };
        // Each of the 14 entries gives two rows that differ only in the first call.
        // SaveBeforeNewWithGuide, for example, expects the save, CloseHelp and the follow-up on
        // the left, and the deletion, CloseHelp and the follow-up on the right. An entry whose
        // scene is MessageBox leads to another question, so its box is expected to stay open.
        foreach (var (tag, scene, calls) in saveBefore)
        {
            // The action is expected within the same click, which holds only while the recorded
            // save goes on to what comes after it. A save that is held back is covered by the
            // quitting test below.
            yield return Row(tag, Left, scene, new[] { "SaveCreationFromUIFromSaveButton" }.Concat(calls).Append(FollowUp).ToArray());
            yield return Row(tag, Right, scene, new[] { "DeleteAutoSavedAndAutoModelFiles" }.Concat(calls).Append(FollowUp).ToArray());
        }

        // Leads straight to the last panel because the recorder reports no unsaved changes unless
        // told to; with HasSomethingChanged set, the same answer asks SaveBeforeQuit first.
        yield return Row(AskToQuitTheGame, Left, SceneTypes.LastMessagePanel, FollowUp);
        yield return Row(AskToQuitTheGame, Right, SceneTypes.MainMenu, FollowUp);
        yield return Row(ClearAllAndRestart, Left, SceneTypes.InGame, FollowUp);
        // Nothing is defined for this answer although the left one has an action, so only the
        // follow-up remains; the warning it logs is checked in a test of its own.
        yield return Row(ClearAllAndRestart, Right, AnyScene, FollowUp);
        yield return Row(DeleteReally, Left, AnyScene, "ReallyDeleteFile", FollowUp);
        yield return Row(DeleteReally, Right, AnyScene, FollowUp);
        yield return Row(DeleteReally2, Left, AnyScene, "ReallyDeleteFile2", FollowUp);
        // "No" goes back to the browser the deletion was asked from.
        yield return Row(DeleteReally2, Right, AnyScene, "OpenInventoryForOpenWithoutChange:False", FollowUp);
        // Replacing hands the follow-up to the save, which runs it once written; declining never runs it.
        yield return Row(ReplaceReally, Left, AnyScene, "ReallySaveAs", FollowUp);
        yield return Row(ReplaceReally, Right, SceneTypes.SaveAsCreation);
        yield return Row(RestartTutorialQuestion, Left, AnyScene, "ContinueTutorial", FollowUp);
        yield return Row(RestartTutorialQuestion, Right, AnyScene, "RestartTutorial", FollowUp);
        yield return Row(GetExtraModelByWatchingAdsQuestion, Left, AnyScene, "ShowRewardingAdsToGetAModelProcess", FollowUp);
        yield return Row(GetExtraModelByWatchingAdsQuestion, Right, AnyScene, "OpenInventoryForOpenWithoutChange:False", FollowUp);
        yield return Row(AfterLastAnimationMessage, Left, AnyScene, "SendEvent:HelpTutoDoneNewChallenge,1", "CreateWith3DUserGuideModelAction", FollowUp);
        yield return Row(AfterLastAnimationMessage, Right, SceneTypes.InGame, "SendEvent:HelpTutoDoneContinue,1", FollowUp);
        foreach (var tag in new[] { CallToRateMessage, CallToRateMessage2, CallToRateMessage3, CallToRateMessage4 })
        {
            // The order counts: the store page comes before the answer is sent, and the return to
            // the editor comes last. Declining reaches InGame with no
            // ShowInGameSceneThroughMainMenu call, which is why the two rows check the screen
            // differently.
            yield return Row(tag, Left, AnyScene, "OpenStorePage", "SendRatingAnswer:Yes", "ShowInGameSceneThroughMainMenu:False", FollowUp);
            yield return Row(tag, Right, SceneTypes.InGame, "SendRatingAnswer:No", FollowUp);
        }
        yield return Row(WatchedAdsWithWatchAnotherAdsQuestion, Left, AnyScene, "SendEvent:Ad_RefillEnergy_StartedAnother,1",
            "ShowRewardingAdsToGetEnergy:False,True", FollowUp);
        yield return Row(WatchedAdsWithWatchAnotherAdsQuestion, Right, AnyScene, FollowUp);
        yield return Row(TutoLevelInfoMessage, Left, AnyScene, "PlayNextAvailableAnimation", FollowUp);
        yield return Row(TutoLevelInfoMessage, Right, AnyScene, FollowUp);
        yield return Row(AskToStartDailyChallenge, Left, AnyScene, "YesStartFromDailyChallenge", FollowUp);
        yield return Row(AskToStartDailyChallenge, Right, SceneTypes.MainMenu, "SendEvent:LandedFromNotificationDailyChallengeAnswerNo,1", FollowUp);
        yield return Row(AskToStartFromCategory, Left, AnyScene, "YesStartFromThisCategory", FollowUp);
        yield return Row(AskToStartFromCategory, Right, SceneTypes.MainMenu, "SendEvent:LandedFromNotificationCategoryAnswerNo,1", FollowUp);
        yield return Row(AskToStartFromContinue, Left, AnyScene, "YesContinuePreviousModel", FollowUp);
        yield return Row(AskToStartFromContinue, Right, SceneTypes.MainMenu, "SendEvent:LandedFromNotificationContinueAnswerNo,1", FollowUp);
        yield return Row(AskToStartFromReward, Left, AnyScene, "YesStartWitReward", FollowUp);
        yield return Row(AskToStartFromReward, Right, SceneTypes.MainMenu, "SendEvent:LandedFromNotificationRewardAnswerNo,1", FollowUp);
        yield return Row(StartUserGuidedCreationQuestion, Left, AnyScene, "SendEvent:StartUserGuidedCreationYes,1", "CreateWith3DUserGuideModelAction", FollowUp);
        yield return Row(StartUserGuidedCreationQuestion, Right, AnyScene, "SendEvent:StartUserGuidedCreationNo,1", FollowUp);
        yield return Row(AskNewCreationQuestion, Left, AnyScene, "CreateWith3DUserGuideModelAction", FollowUp);
        yield return Row(AskNewCreationQuestion, Right, SceneTypes.InGame, FollowUp);
        // Both answers end on the main menu, so only the calls tell them apart.
        yield return Row(AskToUpgradeToLatestVersion, Left, SceneTypes.MainMenu, "OpenStorePage", "SendEvent:UpgradeYes,1", FollowUp);
        yield return Row(AskToUpgradeToLatestVersion, Right, SceneTypes.MainMenu, "SendEvent:UpgradeNo,1", FollowUp);
        // Two-answer questions with nothing defined: a warning, and the follow-up still runs.
        yield return Row(UnavailableButtonWatchNextAnimationQuestion, Left, AnyScene, FollowUp);
        yield return Row(UnavailableButtonWatchNextAnimationQuestion, Right, AnyScene, FollowUp);
        yield return Row(FeedbackEmptyEmailWarning, Left, AnyScene, FollowUp);
        yield return Row(FeedbackEmptyEmailWarning, Right, AnyScene, FollowUp);

        // One-answer boxes.
        foreach (var tag in new[] { DataLoaded, IntroductionMessage35, WelcomeInGame, WatchedAdsWithoutWatchAnotherAdsQuestion, WatchedAdsSkipped,
                     Watched2ndAds, EnergyInfo, EnergyNoAdvertisementsAvailable, AdsErrorMessage, TutoLevelUpMessage, TutoLevelUpFirstAnimMessage,
                     EnergyNoInternetAvailableNeededSoon, EnergyNoInternetAvailableNeededNow, UserGuideInstructions, LightingsInfo, PlayLegsAnimInfoMessage })
            yield return Row(tag, Middle, AnyScene, "ShowInGameSceneThroughMainMenu:False", FollowUp);
        // The second argument of OpenHelp is True here and False for IntroductionMessage32 below,
        // so the two cases must not be merged.
        foreach (var tag in new[] { DeleteSuccessfully, ErrorDuringSaving, OutOfMemory, OutOfMemoryOrNoAccess })
            yield return Row(tag, Middle, SceneTypes.MainMenu, "OpenHelp:False,True", FollowUp);
        foreach (var tag in new[] { GetModelNoInternetAvailable, GetModelNoAdvertisementsAvailable, AdsSkippedForModel, NoModelAvailable })
            yield return Row(tag, Middle, SceneTypes.OpenAsModel, FollowUp);
        // The call to rate that follows this box is not listed, because it comes only about a
        // second later; it has its own test, which also shows that the backup variant in the next
        // row doesn't lead to it.
        yield return Row(DataSavedSuccessfully, Middle, AnyScene, "ShowInGameSceneThroughMainMenu:False", "CloseInventories", "ReinitCategoryIfNeeded", FollowUp);
        yield return Row(DataSavedSuccessfullyWithBackupRecommendation, Middle, AnyScene, "ShowInGameSceneThroughMainMenu:False", "CloseInventories",
            "ReinitCategoryIfNeeded", FollowUp);
        yield return Row(ErrorDuringLoading, Middle, AnyScene, "OpenInventoryForOpenWithoutChange:False", FollowUp);
        yield return Row(NoElementMessage, Middle, AnyScene, "OpenInventoryForOpenWithoutChange:False", FollowUp);
        // These are the recorded calls only; what they do to the real browser and tool mode is
        // checked in MessageAnswersReachTheirServicesTests.
        foreach (var tag in new[] { WelcomeRewardMessage, AdsModelRewardMessage })
            yield return Row(tag, Middle, AnyScene, "SetIsAfterScreenShot", "PrepareInventoryForImport:False", "SetCreateElementsMode:False,False", FollowUp);
        // The longest chain of the table: five calls before the follow-up, compared in exactly
        // this order.
        yield return Row(WelcomeMessage, Middle, AnyScene, "RefillEnergy:100", "ScheduleReduceQualityIfLowFps", "ShowInGameSceneThroughMainMenu:False",
            "CloseHelp", "LoadFirstModelsToUser", FollowUp);
        yield return Row(LoadModelFromInternetInstructions, Middle, SceneTypes.PictureModelSelection, FollowUp);
        yield return Row(IntroductionMessage32, Middle, SceneTypes.InGame, "ClearNotStartedYetAnythingYet", "OpenHelp:False,False", FollowUp);
        yield return Row(IntroductionMessage4, Middle, SceneTypes.InGame, "LoadNavigationAnim", FollowUp);
        yield return Row(DataSavedOnDefaultFile, Middle, SceneTypes.InGame, FollowUp);
        yield return Row(PleaseEnterFilename, Middle, SceneTypes.InGame, FollowUp);
        yield return Row(PictureFileTypeIncorrectMessage, Middle, AnyScene, "OpenPictureSelector", FollowUp);
        yield return Row(StepByStepSelectModelMessage, Middle, AnyScene, "PrepareInventoryForStepByStepRebuild:False", FollowUp);
        yield return Row(IntroductionMessage2, Middle, SceneTypes.Profile, "SendEvent:LandedOnProfileScene,1", FollowUp);
        // One-answer boxes with nothing defined: a warning, back to what was paused, and the follow-up.
        foreach (var tag in new[] { IntroductionMessage5, HelpIntro, IntroductionMessage3, AdsSkippedForEnergy, WelcomeInMainMenuMessage, PreDemoMessage,
                     CategoryCreatedMoveCloser })
            yield return Row(tag, Middle, AnyScene, FollowUp);
    }

    [Theory]
    [MemberData(nameof(Answers))]
    public void Each_answer_runs_its_action_and_then_the_follow_up(QuestionTag tag, int position, SceneTypes scene, string[] calls)
    {
        using var app = new TestApp();
        app.Step();
        // Created before the question is asked, so calls made while the box opens would be
        // recorded too.
        var recorder = new NeighbourRecorder();
        // The two text arguments are passed for every tag alike, so that one test body serves the
        // whole table.
        MessageBox.Ask(tag, () => recorder.Calls.Add(FollowUp), "P0", "P1");
        app.Step();

        app.Click(MessageBox.ButtonName(position));
        // Actions leaves out the calls that belong to the box itself, such as the click sound and
        // the energy bar update, which is why those two are looked up in Calls below.
        Assert.Equal(calls, recorder.Actions);
        // As recording began before the question was asked, this also shows that opening the box
        // called nothing that is recorded.
        Assert.Equal("PlayClickSound", recorder.Calls.First());
        // An equality of two conditions, so it works both ways: a middle answer must end with the
        // energy bar update, after even the follow-up, and a left or right answer must not end
        // with it.
        Assert.Equal(position == Middle, recorder.Calls.Last() == "UpdateEnergyBarVisibility");
        if (scene != AnyScene) Assert.Equal(scene, TestApp.CurrentScreen);
        // Unless the answer asked another question, the box is gone.
        if (scene != SceneTypes.MessageBox) Assert.False(MessageBox.IsOpen(app));

        // A new map starts placing its first built-in models; one that cannot be made is reported and skipped.
        Assert.DoesNotContain(app.Errors, e => !e.Contains("H_BoxBoy"));
    }

    /// <summary>
    /// One row for each button, as each has its own handling. The string is both the name of the
    /// button to click and part of the expected warning, for example "Nothing defined for
    /// MiddleAnswer of IntroductionMessage5".
    /// </summary>
    [Theory]
    [InlineData(IntroductionMessage5, "MiddleAnswer")]
    [InlineData(ClearAllAndRestart, "RightAnswer")]
    [InlineData(FeedbackEmptyEmailWarning, "LeftAnswer")]
    public void An_answer_with_nothing_defined_warns_and_resumes(QuestionTag tag, string button)
    {
        using var app = new TestApp();
        app.Step();
        // Creating the recorder is enough to put it between the box and its neighbours; the
        // reference is dropped because no call is checked here.
        _ = new NeighbourRecorder();
        MessageBox.Ask(tag);
        app.Click(button);
        Assert.Contains(Plinthos.Engine.Core.Log.Recent, r => r.Message == "Nothing defined for " + button + " of " + tag);
        Assert.False(MessageBox.IsOpen(app));
    }

    [Fact]
    public void Quitting_with_unsaved_changes_asks_to_save_first_and_saving_quits_only_once_the_save_is_done()
    {
        using var app = new TestApp();
        app.Step();
        // The unsaved change is what turns the quit answer into a second question. Without it the
        // table expects LastMessagePanel at once.
        var recorder = new NeighbourRecorder { HasSomethingChanged = true };
        ZeroArgumentDelegate pendingSave = null;
        // Keeps what should happen after the save instead of running it, so the test decides when
        // the save is done. It must be set after the recorder is created, or the recorder's own
        // version would replace it.
        MessageBoxNeighbours.SaveCreationFromUIFromSaveButton.Value = after => pendingSave = after;
        int followUps = 0;
        MessageBox.Ask(AskToQuitTheGame, () => followUps++);
        app.Click(MessageBoxBuilder.LeftAnswerName);
        // The first answer replaces the question in the box rather than closing it, so the box is
        // open while the tag has changed.
        Assert.True(MessageBox.IsOpen(app));
        Assert.Equal(SaveBeforeQuit, MessageBox.Handler.CurrentQuestionTag);
        // The quit question's follow-up ran with its answer; the save question came without one.
        Assert.Equal(1, followUps);
        Assert.Null(MessageBox.Handler.executorAfter);

        app.Click(MessageBoxBuilder.LeftAnswerName);
        // The save has been asked for and holds the quitting step, but the screen must not have
        // moved yet: leaving now would be quitting before the save is finished.
        Assert.NotNull(pendingSave);
        Assert.NotEqual(SceneTypes.LastMessagePanel, TestApp.CurrentScreen);
        pendingSave();
        Assert.Equal(SceneTypes.LastMessagePanel, TestApp.CurrentScreen);
        // Still 1: neither the save question nor the finished save may run the follow-up of the
        // quit question again.
        Assert.Equal(1, followUps);
    }

    [Fact]
    public void Declining_to_save_before_quitting_forgets_the_auto_save_first_and_quits_at_once()
    {
        using var app = new TestApp();
        app.Step();
        var recorder = new NeighbourRecorder();
        MessageBoxNeighbours.DeleteAutoSavedAndAutoModelFiles.Value = () =>
        {
            // Notes the screen at the moment of the deletion. That is the only trace of the order,
            // since both the deletion and the change of screen are over when the click returns.
            recorder.Calls.Add("deleted while " + TestApp.CurrentScreen);
        };
        // Asks the save question directly, so no unsaved change has to be set up first.
        MessagesManager.Instance.AskSaveBeforeQuit();
        app.Click(MessageBoxBuilder.RightAnswerName);
        // MessageBox as the screen means that the deletion ran before the move to
        // LastMessagePanel.
        Assert.Contains("deleted while " + SceneTypes.MessageBox, recorder.Calls);
        Assert.Equal(SceneTypes.LastMessagePanel, TestApp.CurrentScreen);
    }

    [Fact]
    public void Five_stars_stops_every_later_call_to_rate_across_restarts()
    {
        // Carries the saved configuration from the first app to the second. The inner block
        // disposes the first app before the second one starts, so the flag can only survive
        // through these bytes.
        byte[] file;
        using (var app = new TestApp())
        {
            app.Step();
            // No recorder is created in this test: the answer has to reach the real configuration,
            // or there would be no flag to save.
            MessageBox.Ask(CallToRateMessage2);
            app.Click(MessageBoxBuilder.LeftAnswerName);
            // This build is in no store: the answer says so rather than opening a placeholder page.
            Assert.Empty(Application.OpenedUrls);
            Assert.True(ConfigurationManager.Instance.Configuration.UserData.UserLogs.StopToAskToRate);
            // The answer has set the flag in memory; it must be written, and reported as written,
            // before the file is read below.
            Assert.True(ConfigurationManager.Instance.SaveConfiguration());
            file = File.ReadAllBytes(ConfigurationManager.ConfigurationFilePath);
        }
        // The bytes are put in place while the data folder is being prepared, so the new app finds
        // them when it loads. The file name has to match that of ConfigurationFilePath, or the app
        // would start without the saved flag.
        using var again = new TestApp(prepareDataDir: dir => File.WriteAllBytes(Path.Combine(dir, "Configuration.qx3"), file));
        Assert.True(ConfigurationManager.Instance.Configuration.UserData.UserLogs.StopToAskToRate);
    }

    [Fact]
    public void A_new_creation_asked_after_saving_starts_it_and_shows_the_editor()
    {
        using var app = new TestApp();
        app.Step();
        var recorder = new NeighbourRecorder();
        MessagesManager.Instance.AskSaveBeforeNewCreationQuestion();
        // Declining to save doesn't start the creation yet: it leads to AskNewCreationQuestion in
        // the same box, and only the second right answer below starts it.
        app.Click(MessageBoxBuilder.RightAnswerName);
        Assert.Equal(AskNewCreationQuestion, MessageBox.Handler.CurrentQuestionTag);
        Assert.True(MessageBox.IsOpen(app));

        app.Click(MessageBoxBuilder.RightAnswerName);
        Assert.Equal(StateManager.State.CreationStarted, StateManager.Instance.CurrentState);
        Assert.True(ScenesManager.Instance.MainMenuScene.IsCurrentCreation);
        Assert.Equal(SceneTypes.InGame, TestApp.CurrentScreen);
        // The second "no" plays the click once more.
        Assert.Equal(3, recorder.Calls.Count(c => c == "PlayClickSound"));
    }

    [Fact]
    public void A_pending_new_creation_choice_leads_to_the_picture_model_screen_after_the_save_question()
    {
        using var app = new TestApp();
        app.Step();
        _ = new NeighbourRecorder();
        // True reports that a choice was pending and has been applied. This changes the outcome:
        // the table expects InGame for the same answer with the recorder's own version, while here
        // it is PictureModelSelection.
        MessageBoxNeighbours.ApplyPendingNewCreationChoice.Value = () => true;
        MessagesManager.Instance.AskSaveBeforeNewFile();
        app.Click(MessageBoxBuilder.RightAnswerName);
        Assert.Equal(SceneTypes.PictureModelSelection, TestApp.CurrentScreen);
        Assert.True(ScenesManager.Instance.MainMenuScene.IsCurrentCreation);
    }

    [Fact]
    public void An_answer_given_again_after_the_box_closed_does_nothing()
    {
        using var app = new TestApp();
        app.Step();
        var recorder = new NeighbourRecorder();
        int followUps = 0;
        MessageBox.Ask(PictureFileTypeIncorrectMessage, () => followUps++);
        app.Click(MessageBoxBuilder.MiddleAnswerName);
        // The screen still reads MessageBox although this answer closes the box, so the current
        // screen alone doesn't tell whether a box is open.
        Assert.Equal(SceneTypes.MessageBox, TestApp.CurrentScreen);
        // The back key on a one-answer box gives its answer: once the box is closed there is none to give.
        MessageBox.Handler.IfOneAnswerClickIt();
        // Calls the answer directly, past the check for a single answer, so the answer itself has
        // to ignore a closed box.
        MessageBox.Handler.MiddleAnswer();
        Assert.Equal(1, followUps);
        // Single with a value counts only the entries equal to it: other actions are allowed, but
        // a second OpenPictureSelector would fail.
        Assert.Single(recorder.Actions, "OpenPictureSelector");
    }

    [Fact]
    public void The_call_to_rate_comes_one_second_after_a_saved_box_is_answered()
    {
        using var app = new TestApp();
        app.Step();
        var recorder = new NeighbourRecorder();
        MessageBox.Ask(DataSavedSuccessfully, null, "Robot");
        app.Click(MessageBoxBuilder.MiddleAnswerName);
        Assert.DoesNotContain("AskToRateIfNeeded", recorder.Calls);
        // Brackets the delay of one second: nothing after 0.8, and the call is there after 0.8 +
        // 0.4 = 1.2.
        app.StepSeconds(0.8f);
        Assert.DoesNotContain("AskToRateIfNeeded", recorder.Calls);
        app.StepSeconds(0.4f);
        Assert.Single(recorder.Calls, "AskToRateIfNeeded");

        MessageBox.Ask(DataSavedSuccessfullyWithBackupRecommendation, null, "Robot");
        app.Click(MessageBoxBuilder.MiddleAnswerName);
        // Twice the delay has passed and the count is still the one from the first box, so the
        // variant with the backup recommendation must not ask for a rating.
        app.StepSeconds(2f);
        Assert.Single(recorder.Calls, "AskToRateIfNeeded");
    }

    [Fact]
    public void The_welcome_back_box_restarts_the_play_clock_and_opens_the_help_only_after_a_long_absence()
    {
        using var app = new TestApp();
        app.Step();
        var recorder = new NeighbourRecorder();
        // Lets the clock run on from the launch time. Without this gap of more than one second,
        // checked below, a launch time that was never reset could pass for a fresh one.
        app.StepSeconds(2f);
        var controller = app.Object(FrameObjectsBuilder.GameControllerName).GetComponent<GameController>();
        Assert.True(controller.AppLaunchedTime < Plinthos.Engine.Core.Time.Seconds - 1f);
        MessagesManager.Instance.DisplayWelcomeBackMessage();
        app.Click(MessageBoxBuilder.MiddleAnswerName);
        // The tolerance of 0.2 allows for the time that passes during the click, and is well below
        // the gap checked before it.
        Assert.Equal(Plinthos.Engine.Core.Time.Seconds, controller.AppLaunchedTime, 0.2f);
        // The expected call follows the same condition that the answer depends on, so a run checks
        // one of the two cases: the help is opened after a long absence and hidden otherwise.
        string help = GameController.LastVisitWasALongTimeAgo() ? "OpenHelp:False,True" : "HideHelpPanel";
        Assert.Equal(new[] { help, "BuildPicturesIfActivated", "HideAndDisplayAllFields" }, recorder.Actions);
        Assert.Equal(SceneTypes.MainMenu, TestApp.CurrentScreen);
    }

    [Fact]
    public void The_last_introduction_box_starts_the_six_stay_events_two_minutes_apart()
    {
        using var app = new TestApp();
        app.Step();
        var recorder = new NeighbourRecorder();
        // Goes through the handler rather than MessageBox.Ask, because showing the box this way is
        // what sends the event, sets the introduction flag and starts the timed events.
        MessageBox.Handler.ShowMessage5();
        Assert.Equal(IntroductionMessage5, MessageBox.Handler.CurrentQuestionTag);
        Assert.True(MessageBox.IsOpen(app));
        Assert.Equal(new[] { "SendEvent:IntroMessage5,2", "SetIntroductionMessage5" }, recorder.Actions);

        // One second short of the first event at 120.
        app.StepSeconds(119f, 0.25f);
        Assert.DoesNotContain(recorder.Calls, c => c.StartsWith("SendEvent:StillHere", StringComparison.Ordinal));
        // 119 + 602 = 721 seconds, just past the sixth event at 6 * 120 = 720. The comparison
        // takes the whole filtered list, so a missing event, an extra one or a wrong order fails.
        app.StepSeconds(602f, 0.25f);
        Assert.Equal(Enumerable.Range(1, 6).Select(i => "SendEvent:StillHereAfterMoreTime" + i + ",3"),
            recorder.Calls.Where(c => c.StartsWith("SendEvent:StillHere", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_introduction_boxes_are_not_opened_while_a_help_animation_plays()
    {
        using var app = new TestApp();
        app.Step();
        var recorder = new NeighbourRecorder();
        // Must be set before the two calls, which look at it when they are about to open the box.
        app.FlagLessonPlaying();
        MessageBox.Handler.ShowMessage35();
        MessageBox.Handler.ShowMessage5();
        Assert.False(MessageBox.IsOpen(app));
        // The events are sent even though no box opens. SetIntroductionMessage5 is absent, unlike
        // in the test above, so a message held back this way is not marked as shown.
        Assert.Equal(new[] { "SendEvent:IntroMessage35,2", "SendEvent:IntroMessage5,2" }, recorder.Actions);

        // The same call now opens its box, which proves that the playing animation was what held
        // it back.
        app.FlagLessonPlaying(false);
        MessageBox.Handler.ShowMessage35();
        Assert.Equal(IntroductionMessage35, MessageBox.Handler.CurrentQuestionTag);
        Assert.Contains("ClearAnAnimationWasPlayed", recorder.Calls);
    }
}
