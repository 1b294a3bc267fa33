namespace Plinthos.Core;

/// <summary>
/// What the energy economy reads of and asks of the rest of the app: the screens, help animations, adverts,
/// the network, messages, sounds, the bar and the play-mode agents. The app's frame provides it at start-up;
/// without one the economy neither consumes nor refuses anything.
/// </summary>
public interface IEnergyEnvironment
{
    /// <summary>A help animation is playing.</summary>
    bool IsHelpAnimationPlaying { get; }
    /// <summary>A help animation is being recorded.</summary>
    bool IsHelpAnimationRecording { get; }
    /// <summary>An energy-using action starts the meter: the app has started, the editor is shown without the inventory, no game is paused.</summary>
    bool CanMeterStart { get; }
    /// <summary>The once-a-second step consumes: true unless a development build shows another screen than the editor.</summary>
    bool CanConsumeOnThisScreen { get; }
    bool IsEnergyAdvertisementAvailable { get; }
    bool IsInternetAvailable { get; }
    /// <summary>An advert was requested and has not ended.</summary>
    bool IsAdvertPlaying { get; }
    /// <summary>The play-mode agents are paused.</summary>
    bool AreAgentsPaused { get; set; }

    void SendEvent(string eventName);
    void PlaySound(SoundType3D sound);

    /// <summary>The store changed: the bar, the batteries and the advert buttons follow.</summary>
    void EnergyChanged(int percent);
    /// <summary>A refill: the bar fills up to the new percent.</summary>
    void EnergyRefilled(int newPercent, float increase);
    void SetBatteriesVisible(bool visible);

    void AskToRefillWhenNoEnergy();
    void AskToRefillWhenEnergy();
    void AskToRefillWhenEnergyMoreThan50Percent();
    void SayEnergyInfo();
    void SayNoAdvertisementsAvailableForEnergy();
    void SayEnergyNoInternetAvailableNeededSoon();
    void SayEnergyNoInternetAvailableNeededNow();
    void HideInventories();

    /// <summary>Out of energy: nothing stays selected and navigate-by-click ends.</summary>
    void ReleaseTools();
}
