using System.Globalization;
using System.Text;
using Plinthos.Engine.Core;
using Plinthos.UI.Localization;
using Plinthos.Menus;
using N = Plinthos.UI.Messages.MessageBoxNeighbours;

namespace Plinthos.UI.Messages;

/// <summary>
/// The one place where the app opens a message box: one operation per message, named after what it
/// tells or asks. Each picks the question, fills the places of its text and the follow-up the caller
/// needs, and hands them to the answer handler; the energy questions go to the energy-needed screen.
/// </summary>
public sealed class MessagesManager
{
    /// <summary>Seconds the "saved" pop-up stays when no box is opened for a save.</summary>
    public const float SavedPopupSeconds = 2.2f;

    /// <summary>Seconds the "move closer" pop-up stays.</summary>
    public const float CategoryMoveCloserPopupSeconds = 5f;

    /// <summary>A folder path is broken after a separator once a line has more characters than this.</summary>
    public const int FolderLineLength = 30;

    private static readonly AppStatic<MessagesManager> instanceSlot = new();
    private static MessagesManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static MessagesManager Instance => instance ??= new MessagesManager();

    private QuestionsMessagesManager questionsMessagesManager;

    private MessagesManager() => CreationLog.Singleton(this);

    /// <summary>The answer handler, found in the scene on first use.</summary>
    private QuestionsMessagesManager Handler => questionsMessagesManager ??= QuestionsMessagesManager.Current;

    private void Ask(QuestionTag questionTag, ZeroArgumentDelegate executorAfter = null, params string[] parameters) =>
        Handler.AskQuestion(questionTag, executorAfter, true, parameters);

    private void Ask(QuestionTag questionTag, params string[] parameters) => Ask(questionTag, null, parameters);

    // ---- save before

    /// <summary>Asks whether to save the current creation before what the question names; "{0}" is the creation's category on its own line.</summary>
    public void AskSaveBefore(QuestionTag questionTag) => Ask(questionTag, GetExtraParam());

    public void AskSaveBeforeNewCreationQuestion() => AskSaveBefore(QuestionTag.SaveBeforeNewCreationQuestion);
    public void AskSaveBeforeNewFile() => AskSaveBefore(QuestionTag.SaveBeforeNewFile);
    public void AskSaveBeforeNewModelFromMenu() => AskSaveBefore(QuestionTag.SaveBeforeNewModelFromMenu);
    public void AskSaveBeforeNewMapFromMenu() => AskSaveBefore(QuestionTag.SaveBeforeNewMapFromMenu);
    public void AskSaveBeforeNewWithGuide() => AskSaveBefore(QuestionTag.SaveBeforeNewWithGuide);
    public void AskSaveBeforeOpenUserFile() => AskSaveBefore(QuestionTag.SaveBeforeOpenUserFile);
    public void AskSaveBeforeOpenModelFile() => AskSaveBefore(QuestionTag.SaveBeforeOpenModelFile);
    public void AskSaveBeforeQuit() => AskSaveBefore(QuestionTag.SaveBeforeQuit);
    public void AskSaveBeforeNewFromInventory() => AskSaveBefore(QuestionTag.SaveBeforeNewFromInventory);
    public void AskSaveBeforeOpenFromInventory() => AskSaveBefore(QuestionTag.SaveBeforeOpenFromInventory);
    public void AskSaveBeforeRebuildFromInventory() => AskSaveBefore(QuestionTag.SaveBeforeRebuildFromInventory);
    public void AskSaveBeforeStartTutorial() => AskSaveBefore(QuestionTag.SaveBeforeStartTutorial);
    public void AskSaveBeforeShooterTutorial() => AskSaveBefore(QuestionTag.SaveBeforeShooterTutorial);
    public void AskSaveBeforeNewShooterGame() => AskSaveBefore(QuestionTag.SaveBeforeNewShooterGame);

    // ---- launch and menus

    public void DisplayWelcomeMessage() => Ask(QuestionTag.WelcomeMessage);
    public void DisplayWelcomeBackMessage() => Ask(QuestionTag.WelcomeBackMessage);
    public void AskToUpgradeToLatestVersion() => Ask(QuestionTag.AskToUpgradeToLatestVersion);

    /// <summary>A notice whose text the caller made in the current language.</summary>
    public void SayServiceNotice(string text) => Ask(QuestionTag.ServiceNotice, text ?? "");

    /// <summary>A failure whose text the caller made in the current language.</summary>
    public void SayServiceWarning(string text) => Ask(QuestionTag.ServiceWarning, text ?? "");
    /// <summary>Asks whether to quit the app.</summary>
    public void QuitQuestion() => Ask(QuestionTag.AskToQuitTheGame);
    public void AskNewCreationQuestion() => Ask(QuestionTag.AskNewCreationQuestion);
    public void AskClearAllStartNewCreation() => Ask(QuestionTag.ClearAllAndRestart);
    public void DisplayIntroMessage32() => Ask(QuestionTag.IntroductionMessage32);
    public void DisplayIntroMessage35() => Ask(QuestionTag.IntroductionMessage35);
    public void DisplayIntroMessage5() => Ask(QuestionTag.IntroductionMessage5);
    public void DisplayIntroMessage4() => Ask(QuestionTag.IntroductionMessage4);

    // ---- files

    /// <summary>
    /// After a save: when a backup is due, a box tells the file's name and the creations folder (the
    /// follow-up runs when it is answered); otherwise no box, the editor and a short pop-up, and the
    /// follow-up runs at once.
    /// </summary>
    public void SavedSuccessfully(string fileName, ZeroArgumentDelegate executorAfter)
    {
        string name = TextHelpers2.RemoveExtensionIfContainsIt(fileName ?? "");
        if (N.ShouldSendBackupRecommendation.Value())
        {
            Ask(QuestionTag.DataSavedSuccessfullyWithBackupRecommendation, executorAfter, name, GetCreationFolderOnSeveralLines());
            N.UpdateBackUpRecommendationData.Value();
            return;
        }
        var texts = QuestionAnswersTexts.GetQuestionAnswerTexts(QuestionTag.DataSavedSuccessfully, out _, name);
        N.CloseInventories.Value();
        EditorState.Screens.ShowInGameScene(false);
        N.DisplayPopupMessage.Value(texts?.QuestionText ?? "", SavedPopupSeconds);
        executorAfter?.Invoke();
    }

    public void AskIfReallyReplaceExistingFile(ZeroArgumentDelegate executorAfter) =>
        Ask(QuestionTag.ReplaceReally, executorAfter, CurrentCreationManager.Instance.Filename);

    public void AskIfReallyDeleteFile() => Ask(QuestionTag.DeleteReally, N.SaveAsFileNameText.Value() ?? "");

    public void AskIfReallyDeleteFile2(string fileName) => Ask(QuestionTag.DeleteReally2, fileName ?? "");

    public void AskToEnterFileName() => Ask(QuestionTag.PleaseEnterFilename);
    public void SayDataSavedOnDefaultFile() => Ask(QuestionTag.DataSavedOnDefaultFile);
    public void DisplayFileDeletedMessage() => Ask(QuestionTag.DeleteSuccessfully);
    public void DisplayErrorDuringSavingMessage() => Ask(QuestionTag.ErrorDuringSaving);
    public void DisplayOutOfMemoryMessage() => Ask(QuestionTag.OutOfMemory);
    public void DisplayOutOfMemoryOrNoAccessMessage() => Ask(QuestionTag.OutOfMemoryOrNoAccess);
    public void DisplayPictureFileTypeIncorrectMessage() => Ask(QuestionTag.PictureFileTypeIncorrectMessage);
    public void DisplayNoElementMessage() => Ask(QuestionTag.NoElementMessage);
    public void DisplayErrorDuringLoadingMessage(string fileName) => Ask(QuestionTag.ErrorDuringLoading, fileName ?? "");

    // ---- notifications, rating, tutorial

    public void AskToStartDailyChallenge() => Ask(QuestionTag.AskToStartDailyChallenge, LowerFirstLetter(N.DailyChallengeText.Value()));
    public void AskToStartSuggestionCategory(CategoryType categoryType) => Ask(QuestionTag.AskToStartFromCategory, GetCategoryText(categoryType));
    public void AskToStartFromContinue(CategoryType categoryType) => Ask(QuestionTag.AskToStartFromContinue, GetCategoryText(categoryType));
    public void AskToStartFromReward() => Ask(QuestionTag.AskToStartFromReward);

    /// <summary>One of the call-to-rate questions.</summary>
    public void AskToRateTheApp(QuestionTag questionTag) => Ask(questionTag);

    public void AskTutoLevelInfoQuestion()
    {
        int level = N.CurrentTutoLevel.Value();
        Ask(QuestionTag.TutoLevelInfoMessage, Number(level + 1), Number(level + 2));
    }

    public void SayTutoLevelUpMessage() =>
        Ask(QuestionTag.TutoLevelUpMessage, Number(N.CurrentTutoLevel.Value() + 1), GetClearedTitleText());

    public void SayTutoLevelUpFirstMessageMessage() => Ask(QuestionTag.TutoLevelUpFirstAnimMessage);
    public void AskRestartTutorialQuestion() => Ask(QuestionTag.RestartTutorialQuestion);
    public void DisplayAfterLastAnimationMessage() => Ask(QuestionTag.AfterLastAnimationMessage);
    public void DisplayUserGuideInstructionsMessage() => Ask(QuestionTag.UserGuideInstructions);
    public void AskToStartNewUserGuidedCreation() => Ask(QuestionTag.StartUserGuidedCreationQuestion);
    public void DisplayStepByStepSelectModelMessage() => Ask(QuestionTag.StepByStepSelectModelMessage);
    public void DisplayLoadFromInternetInstructionsMessage() => Ask(QuestionTag.LoadModelFromInternetInstructions);
    public void DisplayPlayLegsAnimInfoMessage() => Ask(QuestionTag.PlayLegsAnimInfoMessage);
    public void SayLightingsInfo() => Ask(QuestionTag.LightingsInfo);

    /// <summary>No box: the "move closer" text shows as a pop-up for five seconds.</summary>
    public void DisplayCategoryMoveCloserPopup() =>
        N.DisplayPopupMessage.Value(LocalizationManager.Instance.GetLocalizedValue(nameof(QuestionTag.CategoryCreatedMoveCloser), false),
            CategoryMoveCloserPopupSeconds);

    // ---- adverts, models, energy

    public void DisplayGetExtraModelQuestion() => Ask(QuestionTag.GetExtraModelByWatchingAdsQuestion);
    public void SayNoInternetToGetModels() => Ask(QuestionTag.GetModelNoInternetAvailable);
    public void SayNoAdvertisementsAvailableToGetModels() => Ask(QuestionTag.GetModelNoAdvertisementsAvailable);
    public void SayAfterSkipAdsForModel() => Ask(QuestionTag.AdsSkippedForModel);
    public void DisplayNoModelAvailableMessage() => Ask(QuestionTag.NoModelAvailable);
    public void DisplayAdsErrorMessage() => Ask(QuestionTag.AdsErrorMessage);
    public void SayNoAdvertisementsAvailableForEnergy() => Ask(QuestionTag.EnergyNoAdvertisementsAvailable);
    public void SayEnergyNoInternetAvailableNeededSoon() => Ask(QuestionTag.EnergyNoInternetAvailableNeededSoon);
    public void SayEnergyNoInternetAvailableNeededNow() => Ask(QuestionTag.EnergyNoInternetAvailableNeededNow);

    public void AskWatchAsecondAds() => Ask(QuestionTag.WatchedAdsWithWatchAnotherAdsQuestion, EnergyPercent());
    public void SayEnergyRefilled() => Ask(QuestionTag.WatchedAdsWithoutWatchAnotherAdsQuestion, EnergyPercent());
    public void SayEnergyRefilledAfterSecondAds() => Ask(QuestionTag.Watched2ndAds, EnergyPercent());
    public void SayABitOfEnergyRefilled() => Ask(QuestionTag.WatchedAdsSkipped, EnergyPercent());
    public void SayEnergyInfo() => Ask(QuestionTag.EnergyInfo, EnergyPercent());

    public void AskToRefillWhenNoEnergy() => Handler.AskEnergyQuestion(QuestionTag.WatchAdsToReloadEnergyWhenNoEnergy, "");
    public void AskToRefillWhenEnergy() => Handler.AskEnergyQuestion(QuestionTag.WatchAdsToReloadEnergyWhenEnergy, EnergyPercent());
    public void AskToRefillWhenEnergyMoreThan50Percent() =>
        Handler.AskEnergyQuestion(QuestionTag.WatchAdsToReloadEnergyWhenEnergyMoreThan50Percent, EnergyPercent());

    public void DisplayWelcomeRewardMessage() =>
        Ask(QuestionTag.WelcomeRewardMessage, () => N.EndOfRewarding.Value(), N.DailyModelName.Value() ?? "");

    public void DisplayAdsModelRewardMessage() =>
        Ask(QuestionTag.AdsModelRewardMessage, () =>
        {
            N.PrepareInventoryForImport.Value(false);
            N.EndOfRewarding.Value();
        }, N.RewardModelName.Value() ?? "");

    // ---- supporting operations

    /// <summary>The sign between the singular and the plural of a category's localised name.</summary>
    public const char CategoryFormsDelimiter = '\u00A3';

    /// <summary>
    /// The singular of a category's localised name, first letter in lower case (it goes inside a
    /// sentence). A name is "singular£plural"; a name without exactly one £ is taken whole.
    /// </summary>
    public static string GetCategoryText(CategoryType categoryType)
    {
        var localization = LocalizationManager.Instance;
        string text;
        if (categoryType == CategoryType.Root)
        {
            string all = localization.GetLocalizedValue("All", false) ?? "";
            text = all.Split(CategoryFormsDelimiter).Length == 2 ? all : localization.GetLocalizedValue("AllModels", false);
        }
        else text = localization.GetLocalizedValue(categoryType.ToString(), false);
        text = LowerFirstLetter(text ?? "");
        var parts = text.Split(CategoryFormsDelimiter);
        return parts.Length == 2 ? parts[0].Trim() : text.Trim();
    }

    /// <summary>The current creation's category on a line of its own, in parentheses; empty without category.</summary>
    public string GetExtraParam()
    {
        var category = N.CurrentCreationCategory.Value();
        if (category == CategoryType.Undefined) return "";
        return "\n(" + GetCategoryText(category) + ")";
    }

    /// <summary>The short text of the current help animation without its colon and its bold and underline tags.</summary>
    public static string GetClearedTitleText()
    {
        string text = N.CurrentAnimationShortText.Value() ?? "";
        foreach (var removed in new[] { ":", "<b>", "</b>", "<u>", "</u>" }) text = text.Replace(removed, "");
        return text;
    }

    /// <summary>The creations folder's path, broken after a separator wherever a line would pass 30 characters.</summary>
    public static string GetCreationFolderOnSeveralLines() => BreakFolderPath(CreationsFolderPath.Value());

    /// <summary>The creations folder's path (the files connect it at start-up; empty without them).</summary>
    public static readonly AppStatic<Func<string>> CreationsFolderPath = new(() => "");

    /// <summary>
    /// A path copied character by character, counting since the last blank or break: right after a "/" or a
    /// backslash, a count above 30 gets a line break and starts again.
    /// </summary>
    public static string BreakFolderPath(string path)
    {
        if (string.IsNullOrEmpty(path)) return "";
        var sb = new StringBuilder(path.Length + 8);
        int count = 0;
        foreach (char c in path)
        {
            sb.Append(c);
            if (c == ' ') { count = 0; continue; }
            count++;
            if ((c == '/' || c == '\\') && count > FolderLineLength)
            {
                sb.Append('\n');
                count = 0;
            }
        }
        return sb.ToString();
    }

    private static string EnergyPercent() => N.EnergyPercentText.Value() ?? "";

    // Numbers shown to the user use the device's format.
    private static string Number(int value) => value.ToString(CultureInfo.CurrentCulture);

    private static string LowerFirstLetter(string text) =>
        string.IsNullOrEmpty(text) ? "" : char.ToLower(text[0], CultureInfo.CurrentCulture) + text.Substring(1);
}
