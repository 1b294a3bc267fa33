namespace Plinthos.Files.Configuration;

/// <summary>How much play time the next call to rate waits for; stored by name.</summary>
public enum CallToRatingType
{
    Undefined = 0,
    TwentyMinutes = 1,
    FortyMinutes = 2,
    SixtyMinutes = 3,
    EightyMinutes = 4,
    OneHundredMinutes = 5,
}
