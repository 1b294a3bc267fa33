using Plinthos.Model;

namespace Plinthos.Menus.Detectors;

/// <summary>The parts of a vehicle: rear parts first for a touch behind the body's centre, front parts first otherwise.</summary>
public static class VehiclePartsDetector
{
    public static List<CategoryType> GetVehiclesCategoriesList(GeneratedElement touchedElement, GeneratedElement closestParentElement)
    {
        if (SidesDetector.GetIsFrontSide(touchedElement, closestParentElement, false, 0f, out var isFront) && !isFront)
            return new List<CategoryType>
            {
                CategoryType.Rearlight, CategoryType.Seat, CategoryType.WindscreenWiper, CategoryType.Headlight, CategoryType.CarsTrunk,
                CategoryType.SteeringWheel, CategoryType.CarsHood,
            };
        return new List<CategoryType>
        {
            CategoryType.Headlight, CategoryType.Seat, CategoryType.WindscreenWiper, CategoryType.CarsHood, CategoryType.SteeringWheel,
            CategoryType.CarsTrunk, CategoryType.Rearlight,
        };
    }
}
