/*
 * Forwards each question or command of the energy economy to the singleton that owns the answer,
 * so its caller needs no reference to the screens, adverts, walkers or messages. Building it also
 * works in the other direction: the constructor fills callback slots through which the advert
 * service and the message boxes reach the energy store. The bar view taken from the editor is the
 * only state an instance keeps; everything else is looked up at each call. The static visibility
 * rule uses none of that state and takes the editor as an argument.
 */
using Plinthos.Engine.Core;
using Plinthos.Help;
using Plinthos.Model;
using Plinthos.Play;
using Plinthos.Services;
using Plinthos.Tools;
using Plinthos.UI.Messages;
using Plinthos.UI.Sounds;
using N = Plinthos.UI.Messages.MessageBoxNeighbours;

namespace Plinthos.Frame;

/// <summary>
/// The app as the energy economy sees it: the editor's bar and batteries, the screens, help animations,
/// the advert service, the network, the messages and the sounds. Made once by the editor component.
/// </summary>
public sealed class EnergyEnvironment : IEnergyEnvironment
{
    private readonly EnergyBarView bar;

    public EnergyEnvironment(InGameManagerMB editor)
    {
        // Read once, so the editor must already have its bar view here. With a null editor the bar
        // stays null and the bar and battery calls below do nothing.
        bar = editor?.EnergyBarView;
        var adverts = AdvertisementsManager.Instance;
        // Each lambda looks up Instance when it is invoked, so a singleton replaced later is still
        // found and none is held here. EnergyManager's constructor assigns the same slots, and the
        // later assignment wins.
        adverts.RefillPercentEnergy = percent => EnergyManager.Instance.RefillPercentEnergy(percent);
        adverts.CanRefillBasedOnEnergy = () => EnoughEnergyManager.Instance.CanRefillBasedOnEnergy();
        N.RefillEnergy.Value = percent => EnergyManager.Instance.RefillPercentEnergy(percent);
        N.EnergyPercentText.Value = () => EnergyManager.Instance.GetEnergyPercentageTxt();
        N.UpdateEnergyBarVisibility.Value = () => ScenesManager.Instance.UpdateEnergyBarVisibility();
        N.ShowRewardingAdsToGetEnergy.Value = (isFirstAds, skippable) => AdvertisementsManager.Instance.ShowRewardingAdsToGetEnergy(isFirstAds, skippable);
        N.ShowRewardingAdsToGetAModelProcess.Value = () => AdvertisementsManager.Instance.ShowRewardingAdsToGetAModelProcess();
    }

    public bool IsHelpAnimationPlaying => AnimationPlayer.Instance.isPlaying;

    public bool IsHelpAnimationRecording => AnimationStepsRecorder.IsRecording;

    public bool CanMeterStart
    {
        get
        {
            // Tested first, so the screens singleton is not touched during start-up.
            if (GameController.IsStarting) return false;
            var scenes = ScenesManager.Instance;
            return scenes.IsInGame && !scenes.IsInventoryOpen;
        }
    }

    /// <summary>
    /// Looser than CanMeterStart: an open inventory does not make this false.
    /// </summary>
    public bool CanConsumeOnThisScreen => ScenesManager.Instance.IsInGame;

    public bool IsEnergyAdvertisementAvailable => AdvertisementsManager.Instance.IsEnergyAdvertisementAvailable();

    public bool IsInternetAvailable => InternetManager.IsInternetAvailable();

    public bool IsAdvertPlaying => AdvertisementsManager.Instance.IsPlaying;

    public bool AreAgentsPaused
    {
        get => NavMeshAgentsUpdater.Instance.IsNavInPause;
        // As the stop/resume switch does: the walkers keep their speeds and destinations, and the switch shows it.
        set
        {
            if (value) NavMeshAgentsUpdater.Instance.StopAgents();
            else NavMeshAgentsUpdater.Instance.ResumeAgents();
        }
    }

    public void SendEvent(string eventName) => CustomEventSender.Instance.SendEvent(eventName);

    public void PlaySound(SoundType3D sound) => SoundsController.Instance.PlaySound(sound);

    /// <summary>
    /// The advert buttons are refreshed even without a bar, because whether a refill is allowed
    /// depends on the percentage.
    /// </summary>
    public void EnergyChanged(int percent)
    {
        bar?.Show(percent);
        AdvertisementsManager.Instance.UpdateButtons();
    }

    /// <summary>
    /// The cast drops the fraction: 80 with an increase of 50.9 starts the bar at 30 and reaches 80
    /// after 50 one-point frames.
    /// </summary>
    public void EnergyRefilled(int newPercent, float increase) => bar?.Fill(newPercent, (int)increase);

    public void SetBatteriesVisible(bool visible) => bar?.SetBatteriesVisible(visible);

    /// <summary>
    /// None of these checks the store; the caller chooses.
    /// EnoughEnergyManager.DisplayEnergyMessage, for example, treats 16 units as energy left
    /// although they read as 0 percent.
    /// </summary>
    public void AskToRefillWhenNoEnergy() => MessagesManager.Instance.AskToRefillWhenNoEnergy();
    public void AskToRefillWhenEnergy() => MessagesManager.Instance.AskToRefillWhenEnergy();
    public void AskToRefillWhenEnergyMoreThan50Percent() => MessagesManager.Instance.AskToRefillWhenEnergyMoreThan50Percent();
    public void SayEnergyInfo() => MessagesManager.Instance.SayEnergyInfo();
    public void SayNoAdvertisementsAvailableForEnergy() => MessagesManager.Instance.SayNoAdvertisementsAvailableForEnergy();
    public void SayEnergyNoInternetAvailableNeededSoon() => MessagesManager.Instance.SayEnergyNoInternetAvailableNeededSoon();
    public void SayEnergyNoInternetAvailableNeededNow() => MessagesManager.Instance.SayEnergyNoInternetAvailableNeededNow();
    public void HideInventories() => ScenesManager.Instance.HideInventories();

    public void ReleaseTools()
    {
        SelectedElements.Instance.DeselectSelectedElements(true);
        ToolModeSelector.Instance.SetMouseModeIfNavigationByClick();
    }

    /// <summary>
    /// The bar on the screen just shown: on the editor, the energy screen and the energy messages the editor
    /// decides by its own rule; on every other screen it hides.
    /// </summary>
    public static void UpdateEnergyBarVisibility(InGameManagerMB editor, SceneTypes shown)
    {
        if (editor == null) return;
        // The question tag is read only for a message box, so it must be set before this runs.
        bool energyScreen = shown is SceneTypes.InGame or SceneTypes.EnergyNeeded
            || (shown == SceneTypes.MessageBox && IsEnergyQuestion(ScenesManager.Instance.QuestionsMessagesManager?.CurrentQuestionTag ?? default));
        // An energy screen does not guarantee a visible bar: UpdateVisibility still hides it
        // during a lesson, for instance.
        if (energyScreen) editor.EnergyBarView.UpdateVisibility();
        else editor.EnergyBarView.Display(false);
    }

    /// <summary>
    /// EnergyManager keeps an identical list, so a new energy question belongs in both.
    /// </summary>
    private static bool IsEnergyQuestion(QuestionTag tag) => tag is QuestionTag.WatchAdsToReloadEnergyWhenNoEnergy
        or QuestionTag.WatchAdsToReloadEnergyWhenEnergy or QuestionTag.WatchAdsToReloadEnergyWhenEnergyMoreThan50Percent
        or QuestionTag.WatchedAdsWithWatchAnotherAdsQuestion or QuestionTag.WatchedAdsWithoutWatchAnotherAdsQuestion
        or QuestionTag.WatchedAdsSkipped or QuestionTag.Watched2ndAds or QuestionTag.EnergyInfo
        or QuestionTag.EnergyNoAdvertisementsAvailable or QuestionTag.GetModelNoInternetAvailable
        or QuestionTag.GetModelNoAdvertisementsAvailable or QuestionTag.AdsSkippedForEnergy
        or QuestionTag.EnergyNoInternetAvailableNeededSoon or QuestionTag.EnergyNoInternetAvailableNeededNow;
}
