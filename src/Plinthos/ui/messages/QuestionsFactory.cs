/*
 * Decides for each question tag what its message box holds and where the parts stand, in two
 * halves that do not depend on each other. The instance half is a dictionary filled in the
 * constructor and reached through Instance; QuestionAnswersTexts takes the icon and answers from
 * it, and QuestionUIManager the number of answers. The static half is SetQuestionAnswersYPosition,
 * which writes left-to-right positions into rects owned by the caller; QuestionUIManager then
 * mirrors them for right-to-left languages and sizes the card around them in FitBox. A new
 * question needs an entry in the constructor, or no box is shown for it, while a layout rule is
 * optional because the defaults apply to any tag.
 */
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.UI;
using static Plinthos.UI.Messages.AnswerTag;
using static Plinthos.UI.Messages.QuestionTag;

namespace Plinthos.UI.Messages;

/// <summary>
/// The fixed table of the message box: every question's icon and answers, the dimming behind each box,
/// the alignment of its text and the per-question layout of the text, answers and icon.
/// </summary>
public sealed class QuestionsFactory
{
    /// <summary>
    /// The slot holds the instance in place of a plain static field; the property below lets the
    /// ??= in Instance read and write it like a field.
    /// </summary>
    private static readonly AppStatic<QuestionsFactory> instanceSlot = new();
    private static QuestionsFactory instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    /// <summary>
    /// Built on first use and not in a static initializer: the constructor reads SaveBeforeTags,
    /// which is initialized further down and would still be null if the table were built from a
    /// field up here.
    /// </summary>
    public static QuestionsFactory Instance => instance ??= new QuestionsFactory();

    /// <summary>The questions whose text is left-aligned instead of centred.</summary>
    public static readonly IReadOnlyList<QuestionTag> centerLeft = new[] { LoadModelFromInternetInstructions, UserGuideInstructions, LightingsInfo };

    /// <summary>The questions asking whether to save the current creation before something else.</summary>
    public static readonly IReadOnlyList<QuestionTag> SaveBeforeTags = new[]
    {
        SaveBeforeNewFile, SaveBeforeNewCreationQuestion, SaveBeforeStartTutorial, SaveBeforeNewWithGuide,
        SaveBeforeOpenUserFile, SaveBeforeOpenModelFile, SaveBeforeQuit, SaveBeforeNewFromInventory,
        SaveBeforeOpenFromInventory, SaveBeforeRebuildFromInventory, SaveBeforeShooterTutorial,
        SaveBeforeNewModelFromMenu, SaveBeforeNewMapFromMenu, SaveBeforeNewShooterGame,
    };

    /// <summary>
    /// Fills the table row by row. The tags of one row share a single Message object, so a question
    /// that needs another icon or other answers must move to a row of its own. Tags that appear in
    /// no row have no message.
    /// </summary>
    private QuestionsFactory()
    {
        // The position in the array picks the button, as DisplayMessage reads it: 0 is the left
        // answer, 1 the right, 2 the middle one and 3 the extra line. The two NoTag entries
        // therefore hide the left and right buttons, and Ok gets the middle one, which spans the
        // card.
        var okOnly = new[] { NoTag, NoTag, Ok };
        // Two entries fill positions 0 and 1, so Yes is the left answer and No the right; FitBox
        // swaps their sides in a right-to-left language.
        var yesNo = new[] { Yes, No };
        Add(new Message(MessageIconType.Logo, okOnly), WelcomeMessage, IntroductionMessage2, IntroductionMessage32, IntroductionMessage35,
            IntroductionMessage4, IntroductionMessage5, PleaseEnterFilename, WelcomeBackMessage, WelcomeInGame,
            WatchedAdsWithoutWatchAnotherAdsQuestion, WatchedAdsSkipped, Watched2ndAds, EnergyInfo, NoModelAvailable, AdsErrorMessage,
            WelcomeInMainMenuMessage, PreDemoMessage, StepByStepSelectModelMessage);
        // The list that IsSaveBefore reads for the layout also feeds this row, so a tag added
        // there gets its icon, answers and layout together. Its text is chosen separately, by the
        // name: GetQuestionKey gives the shared question only to tags whose name starts with
        // "SaveBefore".
        Add(new Message(MessageIconType.Save, yesNo), SaveBeforeTags.ToArray());
        Add(new Message(MessageIconType.Logo, yesNo), GetExtraModelByWatchingAdsQuestion, AfterLastAnimationMessage,
            WatchedAdsWithWatchAnotherAdsQuestion, TutoLevelInfoMessage, UnavailableButtonWatchNextAnimationQuestion, AskToStartDailyChallenge,
            AskToStartFromCategory, AskToStartFromContinue, AskToStartFromReward, AskToUpgradeToLatestVersion);
        Add(new Message(MessageIconType.Warning, okOnly), ErrorDuringLoading, DataSavedOnDefaultFile, PictureFileTypeIncorrectMessage,
            ErrorDuringSaving, OutOfMemory, OutOfMemoryOrNoAccess, AdsSkippedForModel, AdsSkippedForEnergy, NoElementMessage);
        Add(new Message(MessageIconType.Info, okOnly), DataLoaded, LoadModelFromInternetInstructions, PlayLegsAnimInfoMessage, CategoryCreatedMoveCloser);
        // The leading answer here is FiveStars and not Yes, so code that handles the click sees a
        // different answer tag than for the yes/no rows.
        Add(new Message(MessageIconType.Rating, FiveStars, NoThanks), CallToRateMessage, CallToRateMessage2, CallToRateMessage3, CallToRateMessage4);
        Add(new Message(MessageIconType.Gift, okOnly), WelcomeRewardMessage, IntroductionMessage3, AdsModelRewardMessage);
        Add(new Message(MessageIconType.EnergyRefill, yesNo), WatchAdsToReloadEnergyWhenNoEnergy, WatchAdsToReloadEnergyWhenEnergy,
            WatchAdsToReloadEnergyWhenEnergyMoreThan50Percent);
        Add(new Message(MessageIconType.Wifi, okOnly), EnergyNoAdvertisementsAvailable, GetModelNoInternetAvailable, GetModelNoAdvertisementsAvailable);
        Add(new Message(MessageIconType.SaveWithPic, okOnly), DataSavedSuccessfully, DataSavedSuccessfullyWithBackupRecommendation);
        Add(new Message(MessageIconType.Delete, yesNo), DeleteReally, DeleteReally2);
        Add(new Message(MessageIconType.Delete, okOnly), DeleteSuccessfully);
        Add(new Message(MessageIconType.Tool, okOnly), TutoLevelUpMessage, TutoLevelUpFirstAnimMessage);
        Add(new Message(MessageIconType.NoInternet, okOnly), EnergyNoInternetAvailableNeededSoon, EnergyNoInternetAvailableNeededNow);
        Add(new Message(MessageIconType.Cube, yesNo), StartUserGuidedCreationQuestion, AskNewCreationQuestion);
        Add(new Message(MessageIconType.Cube, okOnly), UserGuideInstructions);
        Add(new Message(MessageIconType.Quit, yesNo), AskToQuitTheGame);
        Add(new Message(MessageIconType.New, yesNo), ClearAllAndRestart);
        Add(new Message(MessageIconType.Help, yesNo), ReplaceReally);
        Add(new Message(MessageIconType.Help, okOnly), HelpIntro);
        Add(new Message(MessageIconType.Logo, ContinueTutorial, RestartTutorial), RestartTutorialQuestion);
        Add(new Message(MessageIconType.Warning, FeedbackSendAnyway, No), FeedbackEmptyEmailWarning);
        Add(new Message(MessageIconType.Light, okOnly), LightingsInfo);
        Add(new Message(MessageIconType.Info, okOnly), ServiceNotice);
        Add(new Message(MessageIconType.Warning, okOnly), ServiceWarning);
    }

    /// <summary>Every question's message; the questions nothing asks have none.</summary>
    public Dictionary<QuestionTag, Message> QuestionAnswersDictionary { get; } = new();

    /// <summary>
    /// Registers one message for all the given tags.
    /// </summary>
    private void Add(Message message, params QuestionTag[] tags)
    {
        // Dictionary.Add throws on a key it already holds, so a tag listed in two rows makes the
        // constructor fail, and Instance with it, instead of letting the later row win.
        foreach (var tag in tags) QuestionAnswersDictionary.Add(tag, message);
    }

    /// <summary>The question's message, or null after logging an error when it has none.</summary>
    public Message GetMessage(QuestionTag questionTag)
    {
        if (QuestionAnswersDictionary.TryGetValue(questionTag, out var message)) return message;
        // The caller gets null and has to handle it: GetQuestionAnswerTexts passes it on and
        // DisplayMessage then returns before touching the box.
        Log.Error("There is no Message defined in the dictionary for questionTag " + questionTag);
        return null;
    }

    /// <summary>The number of different answers of the question, not counting empty positions; 0 for a question without message.</summary>
    public int NumberOfAnswers(QuestionTag questionTag)
    {
        var message = GetMessage(questionTag);
        // Empty positions must not count: { NoTag, NoTag, Ok } gives 1 and { Yes, No } gives 2.
        // DisplayMessage shows the corner close button only above 1.
        return message == null ? 0 : message.AnswersTags.Where(a => a != NoTag).Distinct().Count();
    }

    /// <summary>The opacity of the black dimming behind the box.</summary>
    public float GetMessageBackgroundOpacity(QuestionTag questionTag) => questionTag == UserGuideInstructions ? 0.5f : 0.85f;

    /// <summary>True unless the question's text is left-aligned.</summary>
    public static bool GetCentredText(QuestionTag questionTag) => !centerLeft.Contains(questionTag);

    /// <summary>True for the questions that ask whether to save first.</summary>
    public static bool IsSaveBefore(QuestionTag questionTag) => SaveBeforeTags.Contains(questionTag);

    // ---- layout

    private static readonly QuestionTag[] CallToRateTags = { CallToRateMessage, CallToRateMessage2, CallToRateMessage3, CallToRateMessage4 };

    /// <summary>The size the answer row takes for the call-to-rate and asking questions; every other question keeps the row's size.</summary>
    public static readonly Vector2 WideAnswersRowSize = new(696f, 239f);

    /// <summary>
    /// Places the question text, the answer row and the icon for a question: the defaults, then the rules
    /// that all apply in order, then the first of the exclusive rules that holds the question.
    /// Positions are relative to the box's centre; the answer row keeps its size except where a rule sets it.
    /// </summary>
    public static void SetQuestionAnswersYPosition(QuestionTag questionTag, RectTransform question, RectTransform answers, RectTransform icon)
    {
        // The same rects serve one question after another, so all three positions are written
        // first; this clears the previous layout and also the mirroring SetAnswersPosition applied
        // to x, which would otherwise flip back on the next call. With these values the icon ends
        // at x = -311 + 66 = -245 and the text starts at 115.5 - 279.85 = -164.35. The text ends
        // at y = -64.65, and buttons 84 high start at -129 + 42 = -87.
        Place(question, 115.5f, 61f, 559.7f, 251.3f);
        // Only y decides where the buttons stand on the card, because FitBox subtracts the row's x
        // again when it spreads them over the inner width.
        Move(answers, 124.05f, -129f);
        Place(icon, -311f, 61f, 132f, 132f);

        // The following ifs are independent, and the else-if chain runs after them. A tag can
        // match in both places, and then the later write wins.
        var tag = questionTag;
        if (tag == HelpIntro) Move(answers, -101.15f, -240f);
        if (tag is EnergyNoInternetAvailableNeededSoon or EnergyNoInternetAvailableNeededNow)
        {
            Place(question, 102f, 71f, 614f, 560f);
            Move(answers, -12f, -315f);
        }
        if (tag is EnergyNoAdvertisementsAvailable or GetModelNoAdvertisementsAvailable or GetModelNoInternetAvailable)
        {
            Place(question, 101f, 101f, 617f, 463f);
            Move(answers, -101.15f, -240f);
        }
        if (tag == LoadModelFromInternetInstructions)
        {
            // At 808 wide the text spans x from -400 to 408 and covers the icon's default place.
            // DisplayMessage hides the icon for this question, and Measure leaves a hidden icon
            // out of the card.
            Place(question, 4f, 70f, 808f, 686f);
            Move(answers, -120f, -350f);
        }
        if (tag is UserGuideInstructions or PlayLegsAnimInfoMessage or DataSavedSuccessfullyWithBackupRecommendation or LightingsInfo)
        {
            Place(question, 93f, 83f, 627f, 658f);
            Move(answers, -33f, -345f);
        }

        if (tag == IntroductionMessage3)
        {
            Place(question, 108f, 94f, 617f, 579f);
            Move(answers, -28f, -282f);
        }
        else if (tag is WelcomeMessage or IntroductionMessage32 or PreDemoMessage)
        {
            Place(question, 108f, 61f, 617f, 472f);
            Move(answers, -14f, -214f);
        }
        else if (tag is WelcomeBackMessage or StepByStepSelectModelMessage)
        {
            // The text starts at 79 - 308.5 = -229.5, only 15.5 to the right of the default icon's
            // edge at -245. Widening it or moving it left soon runs it into the icon.
            Place(question, 79f, 56f, 617f, 472f);
            Move(answers, -47f, -225f);
        }
        else if (tag is IntroductionMessage2 or IntroductionMessage4 or IntroductionMessage5)
        {
            Place(question, 108f, 36f, 617f, 488f);
            Move(answers, -28f, -282f);
        }
        else if (tag is IntroductionMessage35 or WelcomeInGame)
        {
            Place(question, 108f, 105f, 617f, 472f);
            Move(answers, -28f, -282f);
        }
        else if (tag == WelcomeRewardMessage) Move(answers, 0f, -190f);
        else if (tag is DataSavedSuccessfully or DataSavedOnDefaultFile) Move(answers, -28f, -143f);
        else if (tag is HelpIntro or AdsModelRewardMessage)
        {
            Place(question, 115f, 62f, 559f, 354f);
            Move(answers, -10f, -240f);
        }
        else if (CallToRateTags.Contains(tag))
        {
            // The one rule that moves the icon: it stands above the text as a wide picture instead
            // of beside it. Its top is at 284 + 165.5 = 449.5 and the bottom of 84-high buttons at
            // -289 - 42 = -331, so the content is 780.5 high before padding, and FitBox shrinks
            // the box on a canvas too low for it.
            Place(question, 0f, 0f, 656f, 525f);
            Move(answers, 0f, -289f);
            // The defaults set no size for the row, so this one stays on the rect until something
            // else writes it. FitBox takes button widths from the card and not from this size.
            Resize(answers, WideAnswersRowSize);
            Place(icon, 0f, 284f, 538f, 331f);
        }
        else if (tag is AskToStartDailyChallenge or AskToStartFromCategory or AskToStartFromContinue or AskToStartFromReward
                 or AskNewCreationQuestion or ReplaceReally || IsSaveBefore(tag))
        {
            // The text starts at 100 - 328 = -228, which leaves 17 beside the default icon, and
            // ends at y = 60 - 155 = -95, above buttons that start at -219 + 42 = -177.
            Place(question, 100f, 60f, 656f, 310f);
            Move(answers, 20f, -219f);
            Resize(answers, WideAnswersRowSize);
        }
        else if (tag is OutOfMemory or ErrorDuringSaving or OutOfMemoryOrNoAccess) Move(answers, -1f, -190f);
        else if (tag is WatchAdsToReloadEnergyWhenEnergy or WatchAdsToReloadEnergyWhenEnergyMoreThan50Percent or WatchAdsToReloadEnergyWhenNoEnergy
                 or TutoLevelInfoMessage or UnavailableButtonWatchNextAnimationQuestion)
        {
            Place(question, 83f, 82f, 623f, 578f);
            Move(answers, 103f, -311f);
        }
        else if (tag == GetExtraModelByWatchingAdsQuestion)
        {
            Place(question, 102f, 94f, 534f, 578f);
            Move(answers, 90f, -206f);
        }
        else if (tag == RestartTutorialQuestion)
        {
            Place(question, 100f, 40f, 620f, 420f);
            Move(answers, 90f, -155f);
        }
        else if (tag is WatchedAdsWithoutWatchAnotherAdsQuestion or WatchedAdsSkipped or PictureFileTypeIncorrectMessage or NoElementMessage
                 or EnergyInfo or Watched2ndAds or AdsSkippedForModel or AdsSkippedForEnergy or NoModelAvailable or AdsErrorMessage
                 or TutoLevelUpMessage or TutoLevelUpFirstAnimMessage or WelcomeInMainMenuMessage)
        {
            Place(question, 104f, 56f, 623f, 374f);
            Move(answers, -21f, -230f);
        }
        else if (tag == AfterLastAnimationMessage) Move(answers, 124f, -200f);
        else if (tag == WatchedAdsWithWatchAnotherAdsQuestion)
        {
            Place(question, 100f, 95f, 592f, 409f);
            Move(answers, 51f, -235f);
        }
    }

    /// <summary>
    /// Writes position and size together; a null rect is skipped, so a caller may leave out a part
    /// it does not have.
    /// </summary>
    private static void Place(RectTransform rect, float x, float y, float width, float height)
    {
        if (rect == null) return;
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(width, height);
    }

    /// <summary>
    /// Changes the position alone, so the rect keeps whatever size it had; null is skipped here
    /// too.
    /// </summary>
    private static void Move(RectTransform rect, float x, float y)
    {
        if (rect != null) rect.AnchoredPosition = new Vector2(x, y);
    }

    /// <summary>
    /// Changes the size alone and leaves the position to a Move made before or after it.
    /// </summary>
    private static void Resize(RectTransform rect, Vector2 size)
    {
        if (rect != null) rect.SizeDelta = size;
    }
}
