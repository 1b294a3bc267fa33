using Plinthos.Engine.Core;
using Plinthos.UI.Sounds;
using Plinthos.Engine.Device;
using Plinthos.Menus;
using Plinthos.Files.Configuration;

namespace Plinthos.UI.Messages;

/// <summary>
/// What the message boxes and their answers ask of services that live in other parts of the app: the
/// save store, the inventory, the tutorial and help panel, adverts, free models, analytics, sound and
/// energy. Each entry defaults to what the app can do without that service (most do nothing); the app
/// points an entry at its service once that service exists, and tests set entries to see a call made.
/// Every entry returns to its default when a new app starts.
/// </summary>
public static class MessageBoxNeighbours
{
    // ---- sound, energy bar, editor

    /// <summary>The click sound of a button.</summary>
    public static readonly AppStatic<Action> PlayClickSound = new(() => SoundsController.Instance.PlayClickSound());
    /// <summary>Lets the editor show or hide the energy bar for the screen now shown.</summary>
    public static readonly AppStatic<Action> UpdateEnergyBarVisibility = new(() => { });
    /// <summary>Shows the editor through the main menu (argument: coming from creating a picture).</summary>
    public static readonly AppStatic<Action<bool>> ShowInGameSceneThroughMainMenu = new(b => EditorState.Screens.ShowInGameScene(b));
    /// <summary>Switches to create-elements mode (two skip flags).</summary>
    public static readonly AppStatic<Action<bool, bool>> SetCreateElementsMode = new((_, _) => { });
    /// <summary>Re-lays out the interface fields.</summary>
    public static readonly AppStatic<Action> HideAndDisplayAllFields = new(() => { });
    /// <summary>Marks the editor as shown after a screenshot.</summary>
    public static readonly AppStatic<Action> SetIsAfterScreenShot = new(() => { });

    // ---- saving, deleting, files

    /// <summary>True when the creation has unsaved changes.</summary>
    public static readonly AppStatic<Func<bool>> HasSomethingChanged = new(() => false);
    /// <summary>Saves the creation through the save button's path, then runs the follow-up.</summary>
    public static readonly AppStatic<Action<ZeroArgumentDelegate>> SaveCreationFromUIFromSaveButton = new(_ => { });
    /// <summary>Saves over the existing file, then runs the follow-up.</summary>
    public static readonly AppStatic<Action<ZeroArgumentDelegate>> ReallySaveAs = new(_ => { });
    /// <summary>Deletes the auto-saved creation and its picture.</summary>
    public static readonly AppStatic<Action> DeleteAutoSavedAndAutoModelFiles = new(() => { });
    /// <summary>Deletes the current creation's file.</summary>
    public static readonly AppStatic<Action> ReallyDeleteFile = new(() => { });
    /// <summary>Deletes the model file selected in the inventory.</summary>
    public static readonly AppStatic<Action> ReallyDeleteFile2 = new(() => { });
    /// <summary>Opens the device gallery picker again.</summary>
    public static readonly AppStatic<Action> OpenPictureSelector = new(() => { });
    /// <summary>Builds the missing thumbnails when that builder is switched on.</summary>
    public static readonly AppStatic<Action> BuildPicturesIfActivated = new(() => { });
    /// <summary>True when a backup should be recommended with this save.</summary>
    public static readonly AppStatic<Func<bool>> ShouldSendBackupRecommendation = new(() => false);
    /// <summary>Records today as the day of the last backup recommendation.</summary>
    public static readonly AppStatic<Action> UpdateBackUpRecommendationData = new(() => { });
    /// <summary>The text of the save-as screen's file-name field.</summary>
    public static readonly AppStatic<Func<string>> SaveAsFileNameText = new(() => CurrentCreationManager.Instance.Filename);

    // ---- inventory and menus

    public static readonly AppStatic<Action> ReallyStartNewModel = new(() => { });
    public static readonly AppStatic<Action> ReallyOpenModel = new(() => { });
    public static readonly AppStatic<Action> ReallyRebuildModel = new(() => { });
    /// <summary>Selects the default top category when a reset is pending.</summary>
    public static readonly AppStatic<Action> ReinitCategoryIfNeeded = new(() => { });
    /// <summary>Reopens the inventory in its last open mode (argument: skip setting the screen).</summary>
    public static readonly AppStatic<Action<bool>> OpenInventoryForOpenWithoutChange = new(_ => { });
    /// <summary>Closes the inventory panels.</summary>
    public static readonly AppStatic<Action> CloseInventories = new(() => { });
    /// <summary>Opens the inventory for import (argument: skip setting the screen).</summary>
    public static readonly AppStatic<Action<bool>> PrepareInventoryForImport = new(_ => { });
    /// <summary>Opens the inventory for a step-by-step rebuild (argument: skip setting the screen).</summary>
    public static readonly AppStatic<Action<bool>> PrepareInventoryForStepByStepRebuild = new(_ => { });
    /// <summary>Starts a creation guided by a model, from the main menu.</summary>
    public static readonly AppStatic<Action> CreateWith3DUserGuideModelAction = new(() => { });
    /// <summary>
    /// Applies the new-creation choice the main menu kept while a save question interrupted it (topic,
    /// analytics event, choice reset); false when none was pending, and when the kept topic is still to pick (its
    /// picker is then shown rather than the picture-model screen).
    /// </summary>
    public static readonly AppStatic<Func<bool>> ApplyPendingNewCreationChoice = new(() => false);
    /// <summary>The current creation's category.</summary>
    public static readonly AppStatic<Func<CategoryType>> CurrentCreationCategory = new(() => CurrentCreationManager.Instance.CurrentCategoryType);
    /// <summary>The category screen's daily-challenge text.</summary>
    public static readonly AppStatic<Func<string>> DailyChallengeText = new(() => "");

    // ---- tutorial, help, games

    public static readonly AppStatic<Action> StartTutorial = new(() => { });
    public static readonly AppStatic<Action> ContinueTutorial = new(() => { });
    public static readonly AppStatic<Action> RestartTutorial = new(() => { });
    /// <summary>Clears the tutorial's flag that nothing was started yet.</summary>
    public static readonly AppStatic<Action> ClearNotStartedYetAnythingYet = new(() => { });
    /// <summary>The current tutorial level.</summary>
    public static readonly AppStatic<Func<int>> CurrentTutoLevel = new(() => 0);
    /// <summary>Loads and plays the next tutorial animation.</summary>
    public static readonly AppStatic<Action> PlayNextAvailableAnimation = new(() => { });
    /// <summary>Opens the help panel (skip the intro, first time).</summary>
    public static readonly AppStatic<Action<bool, bool>> OpenHelp = new((_, _) => { });
    public static readonly AppStatic<Action> HideHelpPanel = new(() => { });
    public static readonly AppStatic<Action> CloseHelp = new(() => { });
    /// <summary>Selects the navigation help animation without playing it.</summary>
    public static readonly AppStatic<Action> LoadNavigationAnim = new(() => { });
    /// <summary>The short text of the current help animation.</summary>
    public static readonly AppStatic<Func<string>> CurrentAnimationShortText = new(() => "");
    /// <summary>True when a help animation has been played.</summary>
    public static readonly AppStatic<Func<bool>> AnAnimationWasPlayed = new(() => false);
    public static readonly AppStatic<Action> ClearAnAnimationWasPlayed = new(() => { });
    public static readonly AppStatic<Action> SetIntroductionMessage35 = new(() => { });
    public static readonly AppStatic<Action> SetIntroductionMessage5 = new(() => { });
    public static readonly AppStatic<Action> ReallyStartShooterTutorial = new(() => { });
    public static readonly AppStatic<Action> InitMiniShooterGame = new(() => { });

    // ---- adverts, models, energy, notifications, rating, analytics

    public static readonly AppStatic<Action> ShowRewardingAdsToGetAModelProcess = new(() => { });
    /// <summary>Starts an energy advert (first advert, skippable).</summary>
    public static readonly AppStatic<Action<bool, bool>> ShowRewardingAdsToGetEnergy = new((_, _) => { });
    public static readonly AppStatic<Action> LoadFirstModelsToUser = new(() => { });
    /// <summary>Gives today's free model when one is available (argument: from the tutorial).</summary>
    public static readonly AppStatic<Action<bool>> LoadDailyRewardModelIfAvailable = new(_ => { });
    public static readonly AppStatic<Action> EndOfRewarding = new(() => { });
    public static readonly AppStatic<Func<string>> DailyModelName = new(() => "");
    public static readonly AppStatic<Func<string>> RewardModelName = new(() => "");
    /// <summary>Refills the energy by that many percent.</summary>
    public static readonly AppStatic<Action<int>> RefillEnergy = new(_ => { });
    /// <summary>The energy left, in percent, as shown to the user.</summary>
    public static readonly AppStatic<Func<string>> EnergyPercentText = new(() => "");
    /// <summary>Schedules the low-frame-rate quality checks after 5 and 10 seconds.</summary>
    public static readonly AppStatic<Action> ScheduleReduceQualityIfLowFps = new(() => { });
    public static readonly AppStatic<Action> YesStartFromDailyChallenge = new(() => { });
    public static readonly AppStatic<Action> YesStartFromThisCategory = new(() => { });
    public static readonly AppStatic<Action> YesContinuePreviousModel = new(() => { });
    public static readonly AppStatic<Action> YesStartWitReward = new(() => { });
    /// <summary>Asks the user to rate the app when it is time.</summary>
    public static readonly AppStatic<Action> AskToRateIfNeeded = new(() => { });
    /// <summary>Opens the app's store page.</summary>
    public static readonly AppStatic<Action> OpenStorePage = new(() => Application.OpenUrl(Constants.GooglePlayUrl));
    /// <summary>Sends a named analytics event at a minimum analytics level.</summary>
    public static readonly AppStatic<Action<string, int>> SendEvent = new((_, _) => { });
    /// <summary>Sends the analytics event of a call-to-rate answer ("Yes" or "No").</summary>
    public static readonly AppStatic<Action<string>> SendRatingAnswer = new(_ => { });
    /// <summary>Shows a text as a pop-up for that many seconds.</summary>
    public static readonly AppStatic<Action<string, float>> DisplayPopupMessage = new((_, _) => { });
}
