using Plinthos.Engine.Core;
using Plinthos.Engine.Device;
using Plinthos.UI.Messages;
using N = Plinthos.UI.Messages.MessageBoxNeighbours;

namespace Plinthos.Frame;

/// <summary>
/// Points the message boxes' answers at the services they act on: the click sound, the editor shown through the
/// main menu, create-elements mode, the reward picture, the picture chooser, the thumbnail builder, the browser's
/// import, the tutorial's first-start flag, the store page and the rating's analytics. Run once per app.
/// </summary>
public static class MessageAnswersEvents
{
    /// <summary>Localisation key of the notice shown where the store page would open.</summary>
    public const string StorePageNotAvailableKey = "StorePageNotAvailable";

    /// <summary>Localisation key of the notice shown where a five-star answer would open the store page.</summary>
    public const string StoreRatingNotAvailableKey = "StoreRatingNotAvailable";

    public static void Connect()
    {
        N.PlayClickSound.Value = () => UI.Sounds.SoundsController.Instance.PlayClickSound();
        N.ShowInGameSceneThroughMainMenu.Value = fromPicture =>
        {
            var menu = ScenesManager.Instance.MainMenuScene;
            if (menu != null) menu.ShowInGameScene(fromPicture);
            else ScenesManager.Instance.ShowInGameScene(fromPicture);
        };
        N.SetCreateElementsMode.Value = (skipTimes, skipTitle) => Tools.ToolModeSelector.Instance.SetCreateElementsMode(skipTimes, skipTitle);
        N.SetIsAfterScreenShot.Value = () => ScenesManager.Instance.IsAfterScreenShot = true;
        N.OpenPictureSelector.Value = () => Files.Pictures.PictureSelector.Instance.OpenPictureSelector();
        N.BuildPicturesIfActivated.Value = () => Files.Pictures.SmallPicturesBuilder.Instance.BuildPicturesIfActivated();
        N.PrepareInventoryForImport.Value = skipSetScene => Menus.InventoryManager.Instance.PrepareInventoryForImport(skipSetScene);
        N.CurrentCreationCategory.Value = () => CurrentCreationManager.Instance.CurrentCategoryType;
        N.ClearNotStartedYetAnythingYet.Value = () => Help.HelpTutoFieldDisplayer.Instance.notStartedYetAnythingYet = false;
        N.OpenStorePage.Value = OpenStorePage;
        N.SendRatingAnswer.Value = answer =>
        {
            if (answer == "Yes") Services.CustomEventSender.Instance.SendAskToRateTheAppAnswerYes();
            else Services.CustomEventSender.Instance.SendAskToRateTheAppAnswerNo();
        };
        // The rating events tell how often and after how long the user was asked.
        Services.CustomEventSender.CallToRate = () =>
        {
            var rate = CallToRateManager.Instance;
            return new Services.CallToRateFigures(rate.NbTimesAsked, rate.GetMinimalPlayingDurationBeforeCallToRating(), rate.LastMessageType);
        };
    }

    /// <summary>
    /// Opens the store page, or, while the app is in no store, says so. The notice waits one frame: the answer that
    /// asked for the page goes on to show its screen (the editor, the main menu), and the notice must stand over it.
    /// </summary>
    public static void OpenStorePage()
    {
        if (Constants.HasStorePage)
        {
            Application.OpenUrl(Constants.GooglePlayUrl);
            return;
        }
        var tag = QuestionsMessagesManager.Current?.CurrentQuestionTag;
        bool afterRating = tag is QuestionTag.CallToRateMessage or QuestionTag.CallToRateMessage2 or QuestionTag.CallToRateMessage3 or QuestionTag.CallToRateMessage4;
        string text = UI.Localization.LocalizationManager.Instance.GetLocalizedValue(afterRating ? StoreRatingNotAvailableKey : StorePageNotAvailableKey);
        Log.Info("No store page in this build: the user is told so");
        void Say() => MessagesManager.Instance.SayServiceNotice(text);
        var editor = ScenesManager.Instance.InGameManagerMB;
        if (editor != null) editor.ExecuteOnNextFrame(Say);
        else Say();
    }
}
