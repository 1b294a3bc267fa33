namespace Plinthos.Help;

/// <summary>The kinds of level of the small level system (not used in normal play).</summary>
public enum LevelType
{
    FreeCreationLevel = 0,
    CameraTutorial = 1,
    CreateElementsAndOneColorTutorial = 2,
    MultiColorTutorial = 3,
    DeleteTutorial = 4,
    SizeTutorial = 5,
    DepthTutorial = 6,
}
