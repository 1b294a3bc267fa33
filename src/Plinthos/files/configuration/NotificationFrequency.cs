namespace Plinthos.Files.Configuration;

/// <summary>How often the come-back notifications are sent; stored by name.</summary>
public enum NotificationFrequency
{
    Undefined = 0,
    EveryDay = 1,
    TwiceAWeek = 2,
    OnceAWeek = 3,
    OnceAMonth = 4,
    None = 5,
    FirstTime = 6,
}
