/*
 * Turns moments in the app into named analytics events: a method fixes the event's name, its
 * minimum level and its parameters, and a gate decides whether it goes. The gates read shared
 * state at the moment of the call, chiefly level, sendAnalytics, skipCustomEvent, the user's
 * consent and whether a help animation plays. An event that passes ends in Emit, which adds the
 * name to SentEvents and hands name, values and time to AnalyticsService. One that fails is
 * dropped silently and is not kept for later, so a caller needs no check of its own and gets no
 * answer.
 */
using Plinthos.Files;
using Plinthos.Files.Configuration;
using Plinthos.Files.Pictures;

namespace Plinthos.Services;

// The named events, family by family; each family shares one gate.
public sealed partial class CustomEventSender
{
    // ---- consent-free: the switch and the level only (the service is off without consent)
    public void SendFirstLanding() => SendConsentFree("FirstLanding");
    /// <summary>
    /// SendConsentFree does not ask SkipAnalytics, so these events also go in a build that is not
    /// the released one and while a help animation plays. SkipTemporary does not hold them back
    /// either.
    /// </summary>
    public void SendFirstTimeLanguageSelected() => SendConsentFree("FirstTimeLanguageSelected");
    public void SendBestCategoriesSet() => SendConsentFree("BestCategoriesSet");
    public void SendUpgradeYes() => SendConsentFree("UpgradeYes");
    public void SendUpgradeNo() => SendConsentFree("UpgradeNo");
    public void SendConfigurationFolderCreationError() => SendConsentFree("CannotCreateConfigurationFolderError");
    public void SendConfigurationFileSavingError() => SendConsentFree("CannotSaveConfigurationFileError");
    public void SendAgeOver13() => SendConsentFree("AgeOver13");
    public void SendAgeUnder13() => SendConsentFree("AgeUnder13");
    public void SendLandedOnProfileScene() => SendConsentFree("LandedOnProfileScene");
    /// <summary>
    /// Takes the name from the caller unchecked and sends it without parameters. It stops only when
    /// sendAnalytics is false or level is below 1.
    /// </summary>
    public void SendInAnyCaseExceptNoAnalytics(string eventName) => SendConsentFree(eventName);
    public void SendAgeCustomEvent(string eventName) => SendConsentFree(eventName);

    // ---- level only

    /// <summary>The app was put aside: first whether this is the first run, then "appIsPaused", with the seconds of the run.</summary>
    public void SendAppIsPaused()
    {
        // Level 0 silences both pause events. The other gates are not consulted here, because Emit
        // is called directly.
        if (level < 1) return;
        // Counts from the making of the sender, which happens at the first use of Instance. The
        // cast cuts the fraction off: 59.9 seconds are reported as 59.
        int seconds = (int)(Engine.Device.Clock.Now - startTime).TotalSeconds;
        // IsFirstInstall answers false until the start-up sequence has set it, so a pause before
        // that counts as "not first time".
        Emit(IsFirstInstall() ? "appIsPausedFirstTime" : "appIsPausedNotFirstTime", ("DurationInSeconds", seconds));
        // Uses the same seconds as the event before it, so the two agree. Each pause therefore
        // adds two names to SentEvents, in this order.
        Emit("appIsPaused", ("DurationInSeconds", seconds));
    }

    /// <summary>
    /// Reports the age range and gender the caller passes in, not the stored ones, so it does not
    /// depend on the configuration being loaded or saved already. SendConfigData reads the stored
    /// profile instead.
    /// </summary>
    public void SendAgeRangeCompleted(AgeRangeEnum ageRange, GenderEnum gender)
    {
        // At level 1 this event is dropped although the pause events still go; it needs level 2 or
        // more.
        if (level < 2) return;
        Emit("AgeRangeCompleted", ("AgeRange", ageRange), ("Gender", gender));
    }

    /// <summary>The profile data (level 4, so not sent by default).</summary>
    public void SendConfigData()
    {
        if (level < 4) return;
        // Configuration or its UserData may be null. The event still goes then, with both values
        // reported as Undefined, so Undefined can mean "no profile" as well as "not chosen".
        var user = ConfigurationManager.Instance.Configuration?.UserData;
        Emit("ConfigData", ("AgeRange", user?.AgeRange ?? AgeRangeEnum.Undefined), ("Gender", user?.Gender ?? GenderEnum.Undefined));
    }

    // ---- plain events
    public void SendFirstAnimationStarted() => SendCustomEvent("FirstAnimationStarted", 1, false);
    /// <summary>
    /// The final false means that a playing help animation does not stop these events. They are
    /// dropped while skipCustomEvent is set, when SkipAnalytics(false) says so, or below level 1.
    /// </summary>
    public void SendNoEnergySpecialCase() => SendCustomEvent("NoEnergySpecialCase", 1, false);
    public void SendNoEnergyAdsAvailable() => SendCustomEvent("NoEnergyAdsAvailable", 1, false);
    public void SendNoEnergyNoInternet() => SendCustomEvent("NoEnergyNoInternet", 1, false);
    public void SendHelpLightingSettingsOpen() => SendCustomEvent("LightingSettingsOpen", 1, false);
    public void SendShooterStarted() => SendCustomEvent("ShooterStarted", 1, false);
    public void SendShooterGameOver() => SendCustomEvent("ShooterGameOver", 1, false);
    public void SendModelImported() => SendCustomEvent("ModelImported", 1, false);
    public void SendModelExported() => SendCustomEvent("ModelExported", 1, false);
    public void SendNewWorldFromMenu() => SendCustomEvent("NewWorldFromMenu", 1, false);
    public void SendNewWorldFromInventory() => SendCustomEvent("NewWorldFromInventory", 1, false);
    public void SendDuplicateModel() => SendCustomEvent("DuplicateModel", 1, false);
    public void SendNewModelFromMenu() => SendCustomEvent("NewModelFromMenu", 1, false);
    public void SendNewModelFromInventory() => SendCustomEvent("NewModelFromInventory", 1, false);
    public void SendElementCreated() => SendCustomEvent("ElementCreated", 1, false);
    public void SendSubPartReplaced() => SendCustomEvent("SubPartReplaced", 1, false);
    public void SendNavigationByClickUsed() => SendCustomEvent("NavByClick", 1, false);
    public void SendNavigationAutomaticStarted() => SendCustomEvent("NavAutomaticStarted", 1, false);
    public void SendAccessYoutube() => SendCustomEvent("AccessYoutube", 1, false);
    public void SendAccessDiscord() => SendCustomEvent("AccessDiscord", 1, false);
    public void SendAccessInstagram() => SendCustomEvent("AccessInstagram", 1, false);
    public void SendAccessGooglePlay() => SendCustomEvent("AccessGooglePlay", 1, false);
    public void SendAccessPrivatePolicy() => SendCustomEvent("AccessPrivatePolicy", 1, false);
    /// <summary>
    /// EmailPopuper calls this after trying to open the mail program, even when the address was
    /// refused and nothing opened. The event thus counts presses of the button, not mails begun.
    /// </summary>
    public void SendAccessEmailDeveloper() => SendCustomEvent("AccessEmailDeloper", 1, false);
    public void SendFirstRewardCollected() => SendCustomEvent("FirstRewardCollected", 1, false);
    /// <summary>
    /// SendAnswerEvent sends names that begin with "StartUserGuided" through the plain gate too, so
    /// an answer from a message box is treated as it is here. A renamed event must keep that
    /// prefix, or the box's answer would go through CustomEventCat and carry a category.
    /// </summary>
    public void SendStartUserGuidedCreationReached() => SendCustomEvent("StartUserGuidedCreationReached", 1, false);
    public void SendStartUserGuidedCreationYes() => SendCustomEvent("StartUserGuidedCreationYes", 1, false);
    public void SendStartUserGuidedCreationNo() => SendCustomEvent("StartUserGuidedCreationNo", 1, false);
    public void SendStartUserGuidedCreationSkipped() => SendCustomEvent("StartUserGuidedCreationSkipped", 1, false);

    // ---- advert events: not while a help animation plays
    public void SendRWAdGet1ModelStart() => SendAdvertEvent("Ad_Get1Model_Started");
    /// <summary>
    /// SendAdvertEvent asks SkipAnalytics(true) and then passes the name to SendCustomEvent at
    /// level 1, so skipCustomEvent holds these events back as well. The prefix "Ad_" matters:
    /// SendEvent and SendAnswerEvent use it to choose this same gate.
    /// </summary>
    public void SendRWAdGet1ModelComplete() => SendAdvertEvent("Ad_Get1Model_Completed");
    public void SendRWAdGet1ModelSkip() => SendAdvertEvent("Ad_Get1Model_Skipped");
    public void SendRWAdGet1ModelFailed() => SendAdvertEvent("Ad_Get1Model_Failed");
    public void SendWatchAnotherAds() => SendAdvertEvent("Ad_RefillEnergy_StartedAnother");
    public void SendRWAdRefillEnergyStart() => SendAdvertEvent("Ad_RefillEnergy_Started");
    public void SendRWAdRefillEnergyComplete() => SendAdvertEvent("Ad_RefillEnergy_Completed");
    public void SendRWAdRefillEnergySkip() => SendAdvertEvent("Ad_RefillEnergy_Skipped");
    public void SendRWAdRefillEnergyFailed() => SendAdvertEvent("Ad_RefillEnergy_Failed");

    /// <summary>The background kind chosen.</summary>
    public void SendSetBGtype(BackgroundType backgroundType) => SendAdvertEvent(GetEventString(backgroundType));

    /// <summary>
    /// Maps each listed kind to its event name, for example FrontCamera to
    /// "SetBGtypeAsSelfieCamera". An unlisted kind throws, and since SendSetBGtype builds the name
    /// before any gate is asked, it throws even with analytics off. A new BackgroundType needs its
    /// own arm here.
    /// </summary>
    public static string GetEventString(BackgroundType backgroundType) => backgroundType switch
    {
        BackgroundType.FixedColor => "SetBGtypeAsFixedColor",
        BackgroundType.FrontCamera => "SetBGtypeAsSelfieCamera",
        BackgroundType.BackCamera => "SetBGtypeAsBackCamera",
        BackgroundType.FixedPicture => "SetBGtypeAsPicture",
        BackgroundType.CrazyBackground => "SetBGtypeAsCrazy",
        BackgroundType.SkyGradient => "SetBGtypeAsSky",
        _ => throw new ArgumentException("Unexpected backgroundType " + backgroundType),
    };

    // ---- category events
    public void SendTutorialStarted() => CustomEventCat("TutoStarted", 1, CategoryType.Undefined);
    /// <summary>
    /// Undefined makes CustomEventCat put in the category of the current creation; with no current
    /// creation scene the event goes with Undefined. These events stop during a help animation, but
    /// skipCustomEvent does not touch them.
    /// </summary>
    public void SendAfterLastAnimationMessageStartNewChallenge() => CustomEventCat("HelpTutoDoneNewChallenge", 1, CategoryType.Undefined);
    public void SendAfterLastAnimationMessageContinue() => CustomEventCat("HelpTutoDoneContinue", 1, CategoryType.Undefined);
    public void SendResumeButtonClicked() => CustomEventCat("ResumeButtonClicked", 1, CategoryType.Undefined);
    public void SendLandingAgain() => CustomEventCat("LandingAgain", 1, CategoryType.Undefined);
    public void GoToHomeFromHomeButton() => CustomEventCat("GoToHomeFromHomeButton", 1, CategoryType.Undefined);
    public void GoToHomeFromBackButton() => CustomEventCat("GoToHomeFromBackButton", 1, CategoryType.Undefined);
    public void ContactSceneOpened() => CustomEventCat("ContactSceneOpened", 1, CategoryType.Undefined);
    public void FeedbackSceneOpened() => CustomEventCat("FeedbackSceneOpened", 1, CategoryType.Undefined);
    public void SettingsSceneOpened() => CustomEventCat("SettingsSceneOpened", 1, CategoryType.Undefined);
    public void QualitySettingsAutoReduced() => CustomEventCat("QualitySettingsAutoReduced", 1, CategoryType.Undefined);
    /// <summary>
    /// Needs level 2, as do the help-opening events that follow: at level 1
    /// "QualitySettingsAutoReduced" goes and this one does not.
    /// </summary>
    public void QualitySettingsUpdated() => CustomEventCat("QualitySettingsUpdated", 2, CategoryType.Undefined);
    public void SendHelpOpenedFromMenu() => CustomEventCat("HelpOpenedFromMenu", 2, CategoryType.Undefined);
    public void SendHelpOpenedFromInfoBox() => CustomEventCat("HelpOpenedFromInfoBox", 2, CategoryType.Undefined);
    public void SendHelpOpenedFromButton() => CustomEventCat("HelpOpenedFromButton", 2, CategoryType.Undefined);
    public void SendOpenScreenShotView() => CustomEventCat("ScreenShotViewOpened", 1, CategoryType.Undefined);
    public void SendPictureShared() => CustomEventCat("PictureShared", 1, CategoryType.Undefined);
    public void SendAppShared() => CustomEventCat("AppShared", 1, CategoryType.Undefined);
    public void SendOpenGallery() => CustomEventCat("GalleryOpened", 1, CategoryType.Undefined);
    public void SendSetBGColor() => CustomEventCat("SetBGColor", 1, CategoryType.Undefined);
    public void SendSetBGPicture() => CustomEventCat("SetBGPicture", 1, CategoryType.Undefined);
    public void SendGetModelFromInternet() => CustomEventCat("GetPictureModelFromInternet", 1, CategoryType.Undefined);
    public void SendUseCornerModelPicture() => CustomEventCat("ModelPictureUsed", 1, CategoryType.Undefined);
    /// <summary>
    /// Sent from here the event carries a category. The same name coming from a message box would
    /// match the "StartUserGuided" prefix in SendAnswerEvent and go as a plain event without one.
    /// </summary>
    public void SendStartUserGuidedSuggestionNotShown() => CustomEventCat("StartUserGuidedSuggestionNotShown", 1, CategoryType.Undefined);
    public void SendNewCreationUsingUserGuide() => CustomEventCat("UserGuidedNewCreation", 1, CategoryType.Undefined);
    public void SendOpenUserGuide() => CustomEventCat("UserGuidedOpened", 1, CategoryType.Undefined);
    public void SendUserGuidePreviousStep() => CustomEventCat("UserGuidePreviousStep", 1, CategoryType.Undefined);
    public void SendUserGuideNextStep() => CustomEventCat("UserGuideNextStep", 1, CategoryType.Undefined);
    public void SendUserGuideInstructionButton() => CustomEventCat("UserGuideInstructionButton", 1, CategoryType.Undefined);
    public void SendUserGuideCloseButton() => CustomEventCat("UserGuideCloseButton", 1, CategoryType.Undefined);
    public void SendUserGuideReopenButton() => CustomEventCat("UserGuideReopenButton", 1, CategoryType.Undefined);
    public void SendUserGuide360DegreesRotation() => CustomEventCat("UserGuide360DegreesRotation", 1, CategoryType.Undefined);
    public void SendUserGuideSaveButton() => CustomEventCat("UserGuideSaveButton", 1, CategoryType.Undefined);
    public void SendUserGuideSharePictureButton() => CustomEventCat("UserGuideSharePictureButton", 1, CategoryType.Undefined);
    public void SendUserOpenAnotherButton() => CustomEventCat("UserGuideOpenAnotherButton", 1, CategoryType.Undefined);
    /// <summary>
    /// Reports the category of the notification that started the app, not that of the current
    /// creation. If none was decoded the property is Undefined, and CustomEventCat then falls back
    /// to the current creation's category.
    /// </summary>
    public void SendLandedFromNotificationAnswerYesToDailyChallenge() => CustomEventCat("LandedFromNotificationDailyChallengeAnswerYes", 1, AppStartedFromNotificationCategory);
    public void SendLandedFromNotificationAnswerNoToDailyChallenge() => CustomEventCat("LandedFromNotificationDailyChallengeAnswerNo", 1, AppStartedFromNotificationCategory);
    public void SendLandedFromNotificationAnswerYesToSuggestion() => CustomEventCat("LandedFromNotificationDailyCategoryAnswerYes", 1, AppStartedFromNotificationCategory);
    public void SendLandedFromNotificationAnswerNoToCategorySuggesion() => CustomEventCat("LandedFromNotificationCategoryAnswerNo", 1, AppStartedFromNotificationCategory);
    public void SendLandedFromNotificationAnswerYesToContinue() => CustomEventCat("LandedFromNotificationCategoryAnswerYes", 1, AppStartedFromNotificationCategory);
    public void SendLandedFromNotificationAnswerNoToContinue() => CustomEventCat("LandedFromNotificationContinueAnswerNo", 1, AppStartedFromNotificationCategory);
    public void SendLandedFromNotificationAnswerYesToReward() => CustomEventCat("LandedFromNotificationRewardAnswerYes", 1, AppStartedFromNotificationCategory);
    public void SendLandedFromNotificationAnswerNoToReward() => CustomEventCat("LandedFromNotificationRewardAnswerNo", 1, AppStartedFromNotificationCategory);

    // ---- help animations
    public void SendAnimationStarted(int currentAnimationIndex) => CustomAnimationEvent("AnimationStarted", currentAnimationIndex);
    /// <summary>
    /// CustomAnimationEvent lets these through while a help animation plays, since that is when
    /// they arise; a gate that checks for playing would drop them. They need level 2 and carry the
    /// index unchanged.
    /// </summary>
    public void SendAnimationSkipped(int currentAnimationIndex) => CustomAnimationEvent("AnimationSkipped", currentAnimationIndex);
    public void SendAnimationFinished(int currentAnimationIndex) => CustomAnimationEvent("AnimationFinished", currentAnimationIndex);
    public void SendAnimationPaused(int currentAnimationIndex) => CustomAnimationEvent("AnimationPaused", currentAnimationIndex);
    public void SendAnimationResumed(int currentAnimationIndex) => CustomAnimationEvent("AnimationResumed", currentAnimationIndex);
    public void SendNextAnimation(int currentAnimationIndex) => CustomAnimationEvent("NextAnimation", currentAnimationIndex);
    public void SendPreviousAnimation(int currentAnimationIndex) => CustomAnimationEvent("PreviousAnimation", currentAnimationIndex);

    /// <summary>
    /// Does not go through CustomAnimationEvent because it reports the last step reached in place
    /// of an animation index.
    /// </summary>
    public void SendEndOfFirstAnimation(int lastStepNumber)
    {
        // Passing true here would drop the event whenever the help animation still counts as
        // playing.
        if (SkipAnalytics(false) || level < 2) return;
        Emit("EndOfFirstAnimation", ("lastStepNumber", lastStepNumber), ("AnimationSpeed", AnimationSpeed()));
    }

    // ---- events with parameters

    public void SendTutorialStopped(int currentTutoLevel) => SendWithParameters("TutorialStopped", 1, ("TutorialLevel", currentTutoLevel));

    /// <summary>
    /// SendWithParameters stops the event while a help animation plays, but does not look at
    /// skipCustomEvent.
    /// </summary>
    public void SendDailyRewardCollected(int nbAvailableModels) => SendWithParameters("DailyRewardCollected", 1, ("NbAvailableModels", nbAvailableModels));

    /// <summary>
    /// Carries two categories under separate keys. Unlike CustomEventCat, this path does not
    /// replace an Undefined categoryType, so the event shows what the caller passed.
    /// </summary>
    public void SendNewCreation(object newCreationCategoryType, CategoryType categoryType) =>
        SendWithParameters("NewCreation", 1, ("CategoryType", categoryType), ("newCreationCategoryType", newCreationCategoryType));

    /// <summary>
    /// Failures of the user's own creations and of models share one event name; only "FromModels"
    /// tells them apart.
    /// </summary>
    public void SendLoadFailed(string creationFilename, LoadingReturnedCode loadingReturnedCode, bool shouldLoadFromModels) =>
        SendWithParameters("LoadFailed", 1, ("CreationFilename", creationFilename), ("ErrorCode", loadingReturnedCode), ("FromModels", shouldLoadFromModels));

    /// <summary>
    /// The category is read from the current creation scene at the moment of the call, not from the
    /// file named, so it matters when the caller reports the loading.
    /// </summary>
    public void SendLoadUserCreation(string creationFilename) =>
        SendWithParameters("UserCreationLoaded", 1, ("Category", CurrentCategory()), ("CreationFilename", creationFilename));

    public void SendCreationImported(string modelName, CategoryType creationCategory) =>
        SendWithParameters("CreationImported", 1, ("Category", creationCategory), ("CreationName", modelName));

    /// <summary>Whether the free models still hand out the first ones (the model collection sets it).</summary>
    public Func<bool> IsGivingFirstModels { get; set; } = () => false;

    /// <summary>
    /// IsGivingFirstModels is asked on each call, before the gates, and must not be set to null.
    /// Until it is set it answers false, which gives "ModelLoaded".
    /// </summary>
    public void SendLoadModel(string modelName) =>
        SendWithParameters(IsGivingFirstModels() ? "FirstModelLoaded" : "ModelLoaded", 1, ("Category", CurrentCategory()), ("ModelName", modelName));

    /// <summary>
    /// Takes the category from the caller, so a save is reported under the category saved, whatever
    /// the current scene holds.
    /// </summary>
    public void SendSaveData(string creationFilename, CategoryType savedCategory) =>
        SendWithParameters("CreationSaved", 1, ("CreationFilename", creationFilename), ("Category", savedCategory));

    public void SendUserGuideAchieved(float achievementRealRatio) => SendUserGuideRatio("UserGuideAchieved", achievementRealRatio);

    public void SendUserGuideLastStep(float achievementRealRatio) => SendUserGuideRatio("UserGuideLastStep", achievementRealRatio);

    /// <summary>
    /// Shared by both achievement events, so that they carry the same three values. A ratio of 1 is
    /// the full mark.
    /// </summary>
    private void SendUserGuideRatio(string eventName, float ratio)
    {
        // Only logs: the event still goes with the high value. The warning is written before the
        // gates are asked, so it appears even when the event is dropped.
        if (ratio > 100f) Engine.Core.Log.Warning("Warning: Very high achievementRealRatio: " + ratio);
        // Sends the ratio capped at 1 and also as it came: 1.25 gives AchievementRatio 1 and
        // AchievementRealRatio 1.25. There is no lower bound. Minimum level 0 lets the event go
        // even at level 0.
        SendWithParameters(eventName, 0, ("AchievementRatio", MathF.Min(ratio, 1f)), ("AchievementRealRatio", ratio), ("Category", CurrentCategory()));
    }

    /// <summary>
    /// The index is sent as text in the invariant culture, so it reads the same on every device.
    /// The minimum level is 0, and an Undefined category stays Undefined.
    /// </summary>
    public void SendLandedFromNotification(object notificationType, NotificationFrequency notificationFrequency, CategoryType categoryType, int index) =>
        SendWithParameters("LandedFromNotification", 0, ("Type", notificationType), ("Frequency", notificationFrequency), ("Category", categoryType),
            ("Index", index.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>While true (the notification settings being filled in) frequency changes are not reported.</summary>
    public Func<bool> IsNotificationSettingsInitializing { get; set; } = () => false;

    public void SendNotificationFrequencyChanged(int notificationIndex)
    {
        // Filling in the settings can raise the same change as a user's choice; leaving here keeps
        // those changes out of the figures. Until the function is set it answers false, and
        // changes are reported.
        if (IsNotificationSettingsInitializing()) return;
        SendWithParameters("NotificationFrequencyChanged", 0, ("Index", notificationIndex));
    }

    // ---- the service's own advert events

    public void SendAdStart() => SendWithParameters("AdStart", 0, ("Rewarded", true));
    /// <summary>
    /// Minimum level 0, so these go at a level where the "Ad_" events, which need 1, are dropped.
    /// They also pass while skipCustomEvent is set.
    /// </summary>
    public void SendAdComplete() => SendWithParameters("AdComplete", 0, ("Rewarded", true));
    public void SendAdSkip() => SendWithParameters("AdSkip", 0, ("Rewarded", true));
    public void SendAdFailed() { }
}
