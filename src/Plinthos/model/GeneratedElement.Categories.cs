namespace Plinthos.Model;

// What the element is part of, asked of the category questions of the menus.
public sealed partial class GeneratedElement
{
    /// <summary>The camera hides elements of this category when it enters them (walls ...).</summary>
    public bool IsAutoHidable() => ModelEvents.IsAutoHidableCategory?.Invoke(CategoryType) == true;

    public bool IsAnAnimal() => IsPartOf(Animals);

    public bool IsPartOfACharacter() => IsPartOf(Characters);

    public bool IsVegetation() => IsPartOf(Vegetation);

    public bool IsAVehicle() => IsPartOf(Vehicles);

    public bool IsABuilding() => IsPartOf(Buildings);

    public bool IsPartOfABuilding() => IsPartOf(BuildingsAndFloors);

    public bool HasAHead() => IsPartOf(WithAHead);

    // The categories asked about, made once (shadows ask whether each element of an opened creation is part of a building).
    private static readonly CategoryType[] Animals = { CategoryType.Animals };
    private static readonly CategoryType[] Characters = { CategoryType.CharactersAndCreatures };
    private static readonly CategoryType[] Vegetation = { CategoryType.VegetalPlantsOtherNatureThings };
    private static readonly CategoryType[] Vehicles = { CategoryType.Vehicles };
    private static readonly CategoryType[] Buildings = { CategoryType.Buildings };
    private static readonly CategoryType[] BuildingsAndFloors = { CategoryType.Buildings, CategoryType.Floors };
    private static readonly CategoryType[] WithAHead = { CategoryType.Animals, CategoryType.CharactersAndCreatures };

    private bool IsPartOf(CategoryType[] categories) => ModelEvents.IsPartOfA?.Invoke(this, categories) == true;
}
