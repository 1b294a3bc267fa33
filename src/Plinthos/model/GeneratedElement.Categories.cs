namespace Plinthos.Model;

// What the element is part of, asked of the category questions of the menus.
public sealed partial class GeneratedElement
{
    /// <summary>The camera hides elements of this category when it enters them (walls ...).</summary>
    public bool IsAutoHidable() => ModelEvents.IsAutoHidableCategory?.Invoke(CategoryType) == true;

    public bool IsAnAnimal() => IsPartOf(CategoryType.Animals);

    public bool IsPartOfACharacter() => IsPartOf(CategoryType.CharactersAndCreatures);

    public bool IsVegetation() => IsPartOf(CategoryType.VegetalPlantsOtherNatureThings);

    public bool IsAVehicle() => IsPartOf(CategoryType.Vehicles);

    public bool IsABuilding() => IsPartOf(CategoryType.Buildings);

    public bool IsPartOfABuilding() => IsPartOf(CategoryType.Buildings, CategoryType.Floors);

    public bool HasAHead() => IsPartOf(CategoryType.Animals, CategoryType.CharactersAndCreatures);

    private bool IsPartOf(params CategoryType[] categories) => ModelEvents.IsPartOfA?.Invoke(this, categories) == true;
}
