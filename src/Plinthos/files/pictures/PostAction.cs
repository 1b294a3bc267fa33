namespace Plinthos.Files.Pictures;

/// <summary>What the thumbnail saver does once it has the picture.</summary>
public enum PostAction
{
    NoAction = 0,
    WelcomeMessage = 1,
    DailyRewardMessage = 2,
    AdsModelRewardMessage = 3,
    FirstModel = 4,
    InventoryExport = 5,
    InventorySaveAs = 6,
    InventorySave = 7,
    RebuildTerrain = 8,
    NextLanguage = 9,
}
