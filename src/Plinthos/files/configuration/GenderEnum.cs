namespace Plinthos.Files.Configuration;

/// <summary>The gender the user gave on the profile screen; stored by name.</summary>
public enum GenderEnum
{
    Undefined = 0,
    Male = 1,
    Female = 2,
    NotSpecified = 3,
}
