namespace Plinthos.Menus;

/// <summary>The kind of a creations-list tile.</summary>
public enum CreationFileType
{
    Undefined = 0,
    Creation = 1,
    /// <summary>The tile offering a model for watching an advert.</summary>
    GetExtraModel = 2,
    /// <summary>The tile claiming the model of the day.</summary>
    GetDailyModel = 3,
    InventoryUserCreation = 4,
    InventoryModel = 5,
}
