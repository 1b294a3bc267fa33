namespace Plinthos.Files.Configuration;

/// <summary>The age range the user gave on the profile screen; stored by name.</summary>
public enum AgeRangeEnum
{
    Undefined = 0,
    LessThan8 = 1,
    EightTo13 = 2,
    ThirteenTo18 = 3,
    EighteenTo25 = 4,
    Twenty5To40 = 5,
    FortyTo60 = 6,
    SixtyTo80 = 7,
    MoreThan80 = 8,
}
