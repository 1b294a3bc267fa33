namespace Plinthos.Core;

/// <summary>The file-access flows of the inventory panel: open, save as, import, user guide, shapes and replacement.</summary>
public enum FileAccessSceneType
{
    Undefined = 0,
    OpenModel = 1,
    OpenUserCreation = 2,
    SaveCreation = 3,
    Import = 4,
    NewCreationUsingUserGuide = 5,
    OpenUserGuideModel = 6,
    OpenShape = 7,
    ReplaceModel = 8,
}
