using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Play;

/// <summary>The shooter tutorial game.</summary>
public sealed class ShooterTutorialManager
{
    private static ShooterTutorialManager instance;

    public static ShooterTutorialManager Instance => instance ??= AppScope.Track(new ShooterTutorialManager(), () => instance = null);

    private ShooterTutorialManager() => CreationLog.Singleton(this);

    /// <summary>True while the tutorial game runs.</summary>
    public bool IsPlayingGame;

    /// <summary>Ends the tutorial game when it runs.</summary>
    public void StopIfPlaying() => IsPlayingGame = false;

    /// <summary>Not built yet: says so on the info line; once built: starts the tutorial game in the current, empty creation.</summary>
    public void StartTutorial() => ComesLater.Feature("ShooterTutorialManager.StartTutorial");

    /// <summary>Not built yet, so it does nothing; once built: every frame: shows the tutorial's instructions while its game runs.</summary>
    public void UpdateTutorialInstructions() { }
}
