using Plinthos.Engine.Scene;

namespace Plinthos.Play;

/// <summary>The shooter game's scene part: its arena, its pause and game-over panel and the enemy spawner.</summary>
public sealed class ShootersMB : BaseBehaviour
{
    public const string SpawnerTimerName = "AddEnemiesIfNeeded";

    public GamePausedMB GamePausedMB;

    /// <summary>Two objects whose positions span the arena on x and z.</summary>
    public GameObject ArenaCorner1;
    public GameObject ArenaCorner2;

    /// <summary>The spawner adds an enemy only while fewer items move.</summary>
    public int MaxEnemies = 3;

    /// <summary>True while the spawner runs.</summary>
    public bool IsSpawning => IsTimerPending(SpawnerTimerName);

    /// <summary>Every second of game time, the first a second from now; an earlier spawner is cancelled first.</summary>
    public void StartSpawner()
    {
        CancelAllTimers();
        StartTimer(SpawnerTimerName, 1f, 1f, AddEnemiesIfNeeded);
    }

    public void StopSpawner()
    {
        CancelAllTimers();
        StopAllRoutines();
    }

    public void AddEnemiesIfNeeded() => ShootersManager.Instance.AddEnemiesIfNeeded();
}
