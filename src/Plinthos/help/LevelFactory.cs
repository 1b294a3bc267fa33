/*
 * Maps a level type to a newly built level, so two calls with the same type return separate
 * objects.
 */
namespace Plinthos.Help;

/// <summary>Makes the levels of the small level system.</summary>
public static class LevelFactory
{
    /// <summary>
    /// A value with no arm, such as DepthTutorial (6), throws instead of returning null.
    /// </summary>
    public static Level CreateLevel(LevelType levelType) => levelType switch
    {
        LevelType.FreeCreationLevel => new FreeCreationLevel(),
        LevelType.CameraTutorial => new CameraTutorial(),
        LevelType.CreateElementsAndOneColorTutorial => new CreateElementsAndOneColorTutorial(),
        LevelType.MultiColorTutorial => new MultiColorTutorial(),
        LevelType.DeleteTutorial => new DeleteTutorial(),
        LevelType.SizeTutorial => new SizeTutorial(),
        _ => throw new ArgumentOutOfRangeException(nameof(levelType), "Not implemented for " + levelType),
    };
}
