namespace Plinthos.Menus.Detectors;

/// <summary>The parts of a building, in one fixed order wherever the touched element lies.</summary>
public static class HousePartsDetector
{
    public static List<CategoryType> GetHouseCategoriesList() => new()
    {
        CategoryType.Floors, CategoryType.Walls, CategoryType.Doors, CategoryType.Windows, CategoryType.RoofParts, CategoryType.Chimneys,
        CategoryType.Scales,
    };
}
