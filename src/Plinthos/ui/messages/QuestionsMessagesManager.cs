using Plinthos.Engine.Core;
using static Plinthos.UI.Messages.QuestionTag;
using N = Plinthos.UI.Messages.MessageBoxNeighbours;

namespace Plinthos.UI.Messages;

/// <summary>
/// The controller behind the message box: it remembers which question is open and the follow-up that
/// came with it, and its three answer handlers (bound to the box's left, middle and right buttons) do
/// what each answer of each question is about, then run that follow-up. It also sends the timed
/// analytics events of a new user's first minutes and opens the first-run introduction boxes.
/// </summary>
public partial class QuestionsMessagesManager : BaseBehaviour
{
    /// <summary>Name of the delayed call that asks to rate the app after a successful save.</summary>
    public const string AskToRateIfNeededTimerName = "AskToRateIfNeeded";

    /// <summary>Seconds between a successful save and the call to rate.</summary>
    public const float AskToRateDelay = 1f;

    /// <summary>The minimum analytics level of the answers' events that name none.</summary>
    public const int AnswerEventLevel = 1;

    /// <summary>The box on screen.</summary>
    public QuestionUIManager QuestionUIManager;

    private QuestionTag currentQuestionTag;

    /// <summary>The question of the box open now, or opened last.</summary>
    public QuestionTag CurrentQuestionTag
    {
        get => currentQuestionTag;
        set => currentQuestionTag = value;
    }

    /// <summary>The follow-up of the question open now (or last), run after whichever answer is given; null for none.</summary>
    public ZeroArgumentDelegate executorAfter { get; set; }

    /// <summary>The answer handler of the scene, as the screen switcher holds it.</summary>
    public static QuestionsMessagesManager Current =>
        EditorState.Editor.QuestionsMessagesSceneGo?.GetComponent<QuestionsMessagesManager>();

    // ---- asking

    /// <summary>Opens the box of a question with its follow-up (or none) and up to nine parameters of its text.</summary>
    public void AskQuestion(QuestionTag questionTag, ZeroArgumentDelegate executorAfter, bool showNow, params string[] parameters)
    {
        this.executorAfter = executorAfter;
        currentQuestionTag = questionTag;
        QuestionUIManager.DisplayMessage(questionTag, showNow, parameters);
    }

    /// <summary>Shows an energy question on the energy-needed screen; the open question and its follow-up stay as they are.</summary>
    public void AskEnergyQuestion(QuestionTag questionTag, string energyPercentage) =>
        QuestionUIManager.DisplayEnergyMessage(questionTag, energyPercentage);

    /// <summary>True when the current question has exactly one answer (false for a question without message).</summary>
    public bool IsOnlyOneAnswer() =>
        QuestionsFactory.Instance.QuestionAnswersDictionary.ContainsKey(currentQuestionTag)
        && QuestionsFactory.Instance.NumberOfAnswers(currentQuestionTag) == 1;

    /// <summary>Gives the only answer of a one-answer box; does nothing otherwise.</summary>
    public void IfOneAnswerClickIt()
    {
        if (IsOnlyOneAnswer()) MiddleAnswer();
    }

    /// <summary>The extra text line is not an answer.</summary>
    public void ExtraTextAnswer() { }

    /// <summary>Hides the box and goes back to what was paused (the editor when a creation is current).</summary>
    public void HideQuestionMessageMenu() => EditorState.Screens.MainMenuScene.ResumeIfSomethingToResume();

    // ---- the answers

    /// <summary>The left answer button (the first answer: Yes, Five stars, Continue...).</summary>
    public void LeftAnswer()
    {
        if (!BeginAnswer("LeftAnswer", out var followUp)) return;
        var tag = currentQuestionTag;
        bool runFollowUp = true;
        if (QuestionsFactory.IsSaveBefore(tag))
        {
            N.SaveCreationFromUIFromSaveButton.Value(() => SaveBeforeAction(tag));
        }
        else
        {
            switch (tag)
            {
                case AskToQuitTheGame:
                    if (N.HasSomethingChanged.Value()) MessagesManager.Instance.AskSaveBeforeQuit();
                    else EditorState.Actions.ReallyQuitApplication();
                    break;
                case ClearAllAndRestart:
                    EditorState.Actions.NewStart(false, true, true, true);
                    break;
                case DeleteReally: N.ReallyDeleteFile.Value(); break;
                case DeleteReally2: N.ReallyDeleteFile2.Value(); break;
                case ReplaceReally:
                    // The save runs the follow-up once it has written the file.
                    N.ReallySaveAs.Value(followUp);
                    runFollowUp = false;
                    break;
                case RestartTutorialQuestion: N.ContinueTutorial.Value(); break;
                case GetExtraModelByWatchingAdsQuestion: N.ShowRewardingAdsToGetAModelProcess.Value(); break;
                case AfterLastAnimationMessage:
                    SendEvent("HelpTutoDoneNewChallenge");
                    N.CreateWith3DUserGuideModelAction.Value();
                    break;
                case CallToRateMessage:
                case CallToRateMessage2:
                case CallToRateMessage3:
                case CallToRateMessage4:
                    N.OpenStorePage.Value();
                    N.SendRatingAnswer.Value("Yes");
                    rateAccepted.Value?.Invoke();
                    N.ShowInGameSceneThroughMainMenu.Value(false);
                    break;
                case WatchedAdsWithWatchAnotherAdsQuestion:
                    SendEvent("Ad_RefillEnergy_StartedAnother");
                    N.ShowRewardingAdsToGetEnergy.Value(false, true);
                    break;
                case TutoLevelInfoMessage:
                    HideQuestionMessageMenu();
                    N.PlayNextAvailableAnimation.Value();
                    break;
                case AskToStartDailyChallenge: N.YesStartFromDailyChallenge.Value(); break;
                case AskToStartFromCategory: N.YesStartFromThisCategory.Value(); break;
                case AskToStartFromContinue: N.YesContinuePreviousModel.Value(); break;
                case AskToStartFromReward: N.YesStartWitReward.Value(); break;
                case StartUserGuidedCreationQuestion:
                    SendEvent("StartUserGuidedCreationYes");
                    N.CreateWith3DUserGuideModelAction.Value();
                    break;
                case AskNewCreationQuestion: N.CreateWith3DUserGuideModelAction.Value(); break;
                case AskToUpgradeToLatestVersion:
                    N.OpenStorePage.Value();
                    SendEvent("UpgradeYes");
                    EditorState.Screens.ShowMainMenu();
                    break;
                default:
                    Log.Warning("Nothing defined for LeftAnswer of " + tag);
                    break;
            }
        }
        if (runFollowUp) followUp?.Invoke();
    }

    /// <summary>The right answer button (the second answer: No, No thanks, Restart...).</summary>
    public void RightAnswer()
    {
        if (!BeginAnswer("RightAnswer", out var followUp)) return;
        var tag = currentQuestionTag;
        bool runFollowUp = true;
        if (QuestionsFactory.IsSaveBefore(tag))
        {
            N.DeleteAutoSavedAndAutoModelFiles.Value();
            SaveBeforeAction(tag);
        }
        else
        {
            switch (tag)
            {
                case AskToQuitTheGame: EditorState.Screens.ShowMainMenu(); break;
                case ClearAllAndRestart:
                    Log.Warning("Nothing defined for RightAnswer of " + tag);
                    HideQuestionMessageMenu();
                    break;
                case DeleteReally: HideQuestionMessageMenu(); break;
                case DeleteReally2: N.OpenInventoryForOpenWithoutChange.Value(false); break;
                case ReplaceReally:
                    EditorState.Screens.ShowOpenAsSceneWithoutChangeSave();
                    runFollowUp = false;
                    break;
                case RestartTutorialQuestion: N.RestartTutorial.Value(); break;
                case GetExtraModelByWatchingAdsQuestion: N.OpenInventoryForOpenWithoutChange.Value(false); break;
                case AfterLastAnimationMessage:
                    SendEvent("HelpTutoDoneContinue");
                    EditorState.Screens.ShowInGameScene(false);
                    break;
                case CallToRateMessage:
                case CallToRateMessage2:
                case CallToRateMessage3:
                case CallToRateMessage4:
                    N.SendRatingAnswer.Value("No");
                    EditorState.Screens.ShowInGameScene(false);
                    break;
                case WatchedAdsWithWatchAnotherAdsQuestion:
                case TutoLevelInfoMessage:
                    HideQuestionMessageMenu();
                    break;
                case AskToStartDailyChallenge:
                    SendEvent("LandedFromNotificationDailyChallengeAnswerNo");
                    RedirectToHome();
                    break;
                case AskToStartFromCategory:
                    SendEvent("LandedFromNotificationCategoryAnswerNo");
                    RedirectToHome();
                    break;
                case AskToStartFromContinue:
                    SendEvent("LandedFromNotificationContinueAnswerNo");
                    RedirectToHome();
                    break;
                case AskToStartFromReward:
                    SendEvent("LandedFromNotificationRewardAnswerNo");
                    RedirectToHome();
                    break;
                case StartUserGuidedCreationQuestion:
                    SendEvent("StartUserGuidedCreationNo");
                    HideQuestionMessageMenu();
                    break;
                case AskNewCreationQuestion:
                    N.PlayClickSound.Value();
                    EditorState.Usage.CreationStarted();
                    EditorState.Actions.NewStart(false, true, true, true);
                    break;
                case AskToUpgradeToLatestVersion:
                    EditorState.Screens.ShowMainMenu();
                    SendEvent("UpgradeNo");
                    break;
                default:
                    Log.Warning("Nothing defined for RightAnswer of " + tag);
                    HideQuestionMessageMenu();
                    break;
            }
        }
        if (runFollowUp) followUp?.Invoke();
    }

    /// <summary>The middle answer button: the only answer of a one-answer box.</summary>
    public void MiddleAnswer()
    {
        if (!BeginAnswer("MiddleAnswer", out var followUp)) return;
        var tag = currentQuestionTag;
        var scenes = EditorState.Screens;
        switch (tag)
        {
            case DataLoaded:
            case IntroductionMessage35:
            case WelcomeInGame:
            case WatchedAdsWithoutWatchAnotherAdsQuestion:
            case WatchedAdsSkipped:
            case Watched2ndAds:
            case EnergyInfo:
            case EnergyNoAdvertisementsAvailable:
            case AdsErrorMessage:
            case TutoLevelUpMessage:
            case TutoLevelUpFirstAnimMessage:
            case EnergyNoInternetAvailableNeededSoon:
            case EnergyNoInternetAvailableNeededNow:
            case UserGuideInstructions:
            case LightingsInfo:
            case PlayLegsAnimInfoMessage:
                N.ShowInGameSceneThroughMainMenu.Value(false);
                break;
            case DeleteSuccessfully:
            case ErrorDuringSaving:
            case OutOfMemory:
            case OutOfMemoryOrNoAccess:
                N.OpenHelp.Value(false, true);
                scenes.ShowMainMenu();
                break;
            case GetModelNoInternetAvailable:
            case GetModelNoAdvertisementsAvailable:
            case AdsSkippedForModel:
            case NoModelAvailable:
                scenes.ShowOpenAsSceneWithoutChangeOpen();
                break;
            case DataSavedSuccessfully:
            case DataSavedSuccessfullyWithBackupRecommendation:
                N.ShowInGameSceneThroughMainMenu.Value(false);
                N.CloseInventories.Value();
                N.ReinitCategoryIfNeeded.Value();
                if (tag == DataSavedSuccessfully)
                {
                    CancelTimer(AskToRateIfNeededTimerName);
                    StartTimer(AskToRateIfNeededTimerName, AskToRateDelay, AskToRateIfNeeded);
                }
                break;
            case ErrorDuringLoading:
            case NoElementMessage:
                N.OpenInventoryForOpenWithoutChange.Value(false);
                break;
            case WelcomeRewardMessage:
            case AdsModelRewardMessage:
                N.SetIsAfterScreenShot.Value();
                N.PrepareInventoryForImport.Value(false);
                N.SetCreateElementsMode.Value(false, false);
                break;
            case WelcomeBackMessage:
                GameControllerResetStartTime();
                if (EditorState.Actions.LastVisitWasALongTimeAgo()) N.OpenHelp.Value(false, true);
                else N.HideHelpPanel.Value();
                scenes.ShowMainMenu();
                N.BuildPicturesIfActivated.Value();
                N.HideAndDisplayAllFields.Value();
                break;
            case WelcomeMessage:
                N.RefillEnergy.Value(Constants.InitialEnergy);
                N.ScheduleReduceQualityIfLowFps.Value();
                N.ShowInGameSceneThroughMainMenu.Value(false);
                N.CloseHelp.Value();
                N.LoadFirstModelsToUser.Value();
                break;
            case LoadModelFromInternetInstructions:
                scenes.ShowPictureModelSelectionScene();
                break;
            case IntroductionMessage32:
                scenes.ShowInGameScene(false);
                N.ClearNotStartedYetAnythingYet.Value();
                N.OpenHelp.Value(false, false);
                break;
            case IntroductionMessage4:
                N.LoadNavigationAnim.Value();
                scenes.ShowInGameScene(false);
                break;
            case DataSavedOnDefaultFile:
            case PleaseEnterFilename:
                scenes.ShowInGameScene(false);
                break;
            case PictureFileTypeIncorrectMessage:
                N.OpenPictureSelector.Value();
                break;
            case StepByStepSelectModelMessage:
                N.PrepareInventoryForStepByStepRebuild.Value(false);
                break;
            case IntroductionMessage2:
                SendEvent("LandedOnProfileScene");
                scenes.ShowProfileScene(true);
                break;
            // The notices of this app's own services: closing one goes back to what it was shown over.
            case ServiceNotice:
            case ServiceWarning:
                HideQuestionMessageMenu();
                break;
            default:
                Log.Warning("Nothing defined for MiddleAnswer of " + tag);
                HideQuestionMessageMenu();
                break;
        }
        followUp?.Invoke();
        N.UpdateEnergyBarVisibility.Value();
    }

    // Every answer starts with the click and by hiding the box. The follow-up is taken now: an answer
    // that asks another question replaces it, and the new question's follow-up must wait for its own answer.
    private bool BeginAnswer(string handler, out ZeroArgumentDelegate followUp)
    {
        followUp = executorAfter;
        var box = EditorState.Editor.QuestionMessageSceneGO;
        if (box == null || !box.ActiveSelf)
        {
            // An answer given twice (the back key after the box was answered) must not act twice.
            Log.Warning(handler + " ignored: no message box is open (" + currentQuestionTag + ")");
            return false;
        }
        N.PlayClickSound.Value();
        EditorState.Screens.HideMessageBox();
        return true;
    }

    /// <summary>What a save-before question was asked for: run after the save, or at once when the user declines to save.</summary>
    /// <summary>Raised when the user agrees to rate the app (the user's logs stop asking again).</summary>
    public static event Action RateAccepted
    {
        add => rateAccepted.Value += value;
        remove => rateAccepted.Value -= value;
    }

    private static readonly AppStatic<Action> rateAccepted = new(null);

    public static void SaveBeforeAction(QuestionTag questionTag)
    {
        var outOfGame = EditorState.Actions;
        switch (questionTag)
        {
            case SaveBeforeNewFile: NewStartMaybeRedirect(); break;
            case SaveBeforeNewCreationQuestion: MessagesManager.Instance.AskNewCreationQuestion(); break;
            case SaveBeforeStartTutorial: N.StartTutorial.Value(); break;
            case SaveBeforeNewWithGuide: NewStartUsingGuide(); break;
            case SaveBeforeOpenUserFile: EditorState.Screens.OpenTheOpenCreationScene(FileAccessSceneType.OpenUserCreation); break;
            case SaveBeforeOpenModelFile: EditorState.Screens.OpenTheOpenCreationScene(FileAccessSceneType.OpenModel); break;
            case SaveBeforeQuit: outOfGame.ReallyQuitApplication(); break;
            case SaveBeforeNewFromInventory: N.ReallyStartNewModel.Value(); break;
            case SaveBeforeOpenFromInventory: N.ReallyOpenModel.Value(); break;
            case SaveBeforeRebuildFromInventory: N.ReallyRebuildModel.Value(); break;
            case SaveBeforeShooterTutorial: StartShooterTutorial(); break;
            case SaveBeforeNewModelFromMenu: outOfGame.AfterSaveActionNewModelFromMenu(); break;
            case SaveBeforeNewMapFromMenu: outOfGame.AfterSaveActionNewMapFromMenu(); break;
            case SaveBeforeNewShooterGame: N.InitMiniShooterGame.Value(); break;
            default: Log.Warning("Not a save-before question: " + questionTag); break;
        }
    }

    // ---- shared actions

    /// <summary>Starts the shooter tutorial.</summary>
    public static void StartShooterTutorial() => N.ReallyStartShooterTutorial.Value();

    /// <summary>
    /// A new creation; when the main menu kept a new-creation choice that a save question interrupted,
    /// that choice is applied and the picture-model screen shown.
    /// </summary>
    public static void NewStartMaybeRedirect()
    {
        // The new creation starts without a category (a topic, if one was chosen, is applied just after).
        CurrentCreationManager.Instance.CurrentCategoryType = CategoryType.Undefined;
        EditorState.Actions.NewStart(false, true, true, true);
        if (N.ApplyPendingNewCreationChoice.Value()) EditorState.Screens.ShowPictureModelSelectionScene();
    }

    /// <summary>A new creation with the step-by-step user guide.</summary>
    public static void NewStartUsingGuide() => EditorState.Actions.NewStartUsingGuide();

    /// <summary>The main menu.</summary>
    public static void RedirectToHome() => EditorState.Screens.ShowMainMenu();

    /// <summary>Asks to rate the app when it is time.</summary>
    public void AskToRateIfNeeded() => N.AskToRateIfNeeded.Value();

    /// <summary>Gives today's free model when one is available.</summary>
    public void GetFirstDailyReward() => N.LoadDailyRewardModelIfAvailable.Value(true);

    private static void SendEvent(string eventName, int minLevel = AnswerEventLevel) => N.SendEvent.Value(eventName, minLevel);

    private static void GameControllerResetStartTime()
    {
        EditorState.Actions.ResetStartTime();
    }
}
