namespace Plinthos.Menus;

/// <summary>The topic a new creation starts on, as the main menu's buttons choose it.</summary>
public enum NewCreationCategoryType
{
    UndefinedCategory = 0,
    DailyChallenge = 1,
    PickACategory = 2,
    Category1 = 3,
    Category2 = 4,
    Category3 = 5,
    Category4 = 6,
    NoSpecificTop = 7,
    FromNotification = 8,
}
