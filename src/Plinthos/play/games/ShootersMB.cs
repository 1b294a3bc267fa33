using System.Numerics;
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

    /// <summary>Where the player stands at a game's start, looking along +Z across the arena.</summary>
    public static readonly Vector3 PlayerStart = new(0f, 1.8f, -14f);
    /// <summary>Metres from the player to the arena's near and far sides.</summary>
    public const float ArenaNear = 9f, ArenaFar = 27f;
    /// <summary>Bounds of the arena's half width, metres.</summary>
    public const float ArenaMinHalfWidth = 2f, ArenaMaxHalfWidth = 11f;
    /// <summary>Room kept between an enemy's centre and the side of the view, metres.</summary>
    public const float EnemyMargin = 0.6f;

    /// <summary>
    /// Lays the arena out in front of the player's start: from its near side to its far side, and as wide as the
    /// view shows at its near side (the tangent of half the view's horizontal angle), so that the enemies dropped
    /// and walking in it are where the player looks. A portrait view gets a narrower, deep arena.
    /// </summary>
    public void FitArenaInView(float tanHalfWidth)
    {
        float halfWidth = Math.Clamp(tanHalfWidth * ArenaNear - EnemyMargin, ArenaMinHalfWidth, ArenaMaxHalfWidth);
        if (ArenaCorner1 != null) ArenaCorner1.Transform.Position = new Vector3(PlayerStart.X - halfWidth, 0f, PlayerStart.Z + ArenaNear);
        if (ArenaCorner2 != null) ArenaCorner2.Transform.Position = new Vector3(PlayerStart.X + halfWidth, 0f, PlayerStart.Z + ArenaFar);
    }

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
