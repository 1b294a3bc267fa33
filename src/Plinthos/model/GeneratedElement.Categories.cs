namespace Plinthos.Model;

// What the element is part of, asked of the category questions of the menus; and its own limb categories.
public sealed partial class GeneratedElement
{
    /// <summary>The upper legs and arms that swing when a character walks.</summary>
    public static readonly CategoryType[] LegAndArmCategories =
        { CategoryType.LeftUpperLeg, CategoryType.RightUpperLeg, CategoryType.LeftUpperArm, CategoryType.RightUpperArm };

    public bool IsLegOrArm() => Array.IndexOf(LegAndArmCategories, CategoryType) >= 0;

    public bool IsAnAnimal() => IsPartOf(CategoryType.Animals);

    public bool IsPartOfACharacter() => IsPartOf(CategoryType.CharactersAndCreatures);

    public bool IsVegetation() => IsPartOf(CategoryType.VegetalPlantsOtherNatureThings);

    public bool IsAVehicle() => IsPartOf(CategoryType.Vehicles);

    public bool IsABuilding() => IsPartOf(CategoryType.Buildings);

    public bool IsPartOfABuilding() => IsPartOf(CategoryType.Buildings, CategoryType.Floors);

    public bool HasAHead() => IsPartOf(CategoryType.Animals, CategoryType.CharactersAndCreatures);

    private bool IsPartOf(params CategoryType[] categories) => ModelEvents.IsPartOfA?.Invoke(this, categories) == true;
}
