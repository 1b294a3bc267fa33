namespace Plinthos.UI.Messages;

/// <summary>The picture shown on the left of the message box.</summary>
public enum MessageIconType
{
    Save = 0,
    Open = 1,
    New = 2,
    Quit = 3,
    Delete = 4,
    Replace = 5,
    Info = 6,
    Logo = 7,
    Gift = 8,
    Help = 9,
    Warning = 10,
    EnergyRefill = 11,
    Tool = 12,
    NoInternet = 13,
    Wifi = 14,
    Cube = 15,
    Rating = 16,
    SaveWithPic = 17,
    Light = 19,
}
