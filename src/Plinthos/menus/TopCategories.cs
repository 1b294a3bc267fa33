namespace Plinthos.Menus;

/// <summary>The top headers of the browser's category lists, in the order they are shown.</summary>
public enum TopCategories
{
    Undefined = 0,
    All = 1,
    Worlds = 2,
    Characters = 3,
    BodyParts = 4,
    Animals = 5,
    Vegetation = 6,
    Buildings = 7,
    Vehicles = 8,
    Objects = 9,
    UserDidNotDefined = 10,
}
