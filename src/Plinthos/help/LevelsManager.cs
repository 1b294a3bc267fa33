using Plinthos.Engine.Core;

namespace Plinthos.Help;

/// <summary>
/// The small level system: created at start-up on free creation, which is not a tutorial; nothing in normal use moves
/// it on (the tutorial the user sees is the levels of the help lessons).
/// </summary>
public sealed class LevelsManager
{
    private static readonly AppStatic<LevelsManager> instanceSlot = new();
    private static LevelsManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static LevelsManager Instance => instance ??= new LevelsManager();

    public const LevelType InitLevel = LevelType.FreeCreationLevel;

    public Level CurrentLevel { get; private set; } = new FreeCreationLevel();
    public int currentLevelIndex;

    private LevelsManager() => CreationLog.Singleton(this);

    /// <summary>The level whose type is the next index.</summary>
    public void NextLevel()
    {
        currentLevelIndex++;
        CurrentLevel = LevelFactory.CreateLevel((LevelType)currentLevelIndex);
    }

    public void SetLevel(Level level) => CurrentLevel = level;

    /// <summary>A tutorial level checks its current objective; free creation does nothing.</summary>
    public void CheckObjective()
    {
        if (!CurrentLevel.IsTutorial) return;
        if (CurrentLevel is not Tutorial tutorial)
            throw new InvalidOperationException("CheckObjective - CurrentLevel " + currentLevelIndex + " is not a tutorial level");
        tutorial.CheckSuccess();
    }
}
