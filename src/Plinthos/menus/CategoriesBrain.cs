using Plinthos.Engine.Core;
using Plinthos.Menus.Detectors;
using Plinthos.Model;

namespace Plinthos.Menus;

/// <summary>
/// The one place where category questions about elements are answered: what a model is (an animal, a
/// character, a vehicle, a building ...), whether it still has a head, which top elements move or are
/// furniture, and the ranked list of part categories offered for a touched element in the
/// assign-category mode.
/// </summary>
public sealed class CategoriesBrain
{
    /// <summary>The main categories whose models move by themselves in play mode.</summary>
    public static readonly IReadOnlyList<CategoryType> movableCategories = new[]
    {
        CategoryType.CharactersAndCreatures, CategoryType.Animals, CategoryType.Vehicles,
    };

    /// <summary>The furniture categories (their own category only: their sub-categories do not count).</summary>
    public static readonly IReadOnlyList<CategoryType> furnitureCategories = new[]
    {
        CategoryType.Bed, CategoryType.Table, CategoryType.Sofa, CategoryType.LivingRoomChair, CategoryType.Fireplace, CategoryType.Desk,
        CategoryType.Sink, CategoryType.Bath, CategoryType.RestroomSink, CategoryType.Toilet, CategoryType.Chair, CategoryType.KitchenFurniture,
        CategoryType.LivingRoomFurnitures, CategoryType.BedroomFurniture, CategoryType.BathroomFurniture, CategoryType.RestroomFurniture,
    };

    private static readonly AppStatic<bool> errorWasSentIsPartOf = new(false);
    private static readonly AppStatic<CategoriesBrain> instanceSlot = new();
    private static CategoriesBrain instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static CategoriesBrain Instance => instance ??= new CategoriesBrain();

    private CategoriesBrain() => CreationLog.Singleton(this);

    /// <summary>The closest categorised parent of the element that last received a category in the assign mode.</summary>
    public GeneratedElement previousClosestParentElement;

    /// <summary>The category assigned last in the assign mode.</summary>
    public CategoryType previousCategoryType = CategoryType.Undefined;

    /// <summary>Set once the missing-element error of <see cref="IsPartOfA"/> was logged; it is logged once a run.</summary>
    public static bool _errorWasSent_IsPartOf { get => errorWasSentIsPartOf.Value; set => errorWasSentIsPartOf.Value = value; }

    private static GeneratedElementsManager Store => GeneratedElementsManager.Instance;
    private static CategoriesManager Categories => CategoriesManager.Instance;

    // ---- what a model is

    public bool IsAnAnimal(GeneratedElement element) => IsPartOfA(element, CategoryType.Animals);
    public bool IsVegetation(GeneratedElement element) => IsPartOfA(element, CategoryType.VegetalPlantsOtherNatureThings);
    public bool IsAVehicle(GeneratedElement element) => IsPartOfA(element, CategoryType.Vehicles);
    public bool IsABuilding(GeneratedElement element) => IsPartOfA(element, CategoryType.Buildings);
    public bool IsPartOfABuilding(GeneratedElement element) => IsPartOfA(element, CategoryType.Buildings, CategoryType.Floors);
    public bool HasAHead(GeneratedElement element) => IsPartOfA(element, CategoryType.Animals, CategoryType.CharactersAndCreatures);
    public bool IsPartOfACharacter(GeneratedElement element) => IsPartOfA(element, CategoryType.CharactersAndCreatures);

    /// <summary>Whether the element or one of its ancestors has one of the categories or a category under one of them.</summary>
    public bool IsPartOfA(GeneratedElement element, params CategoryType[] topCategoryTypes)
    {
        if (element == null)
        {
            Log.Info("Unexpected null element");
            return false;
        }
        if (!Store.ExistElement(element.id, true, false))
        {
            if (!_errorWasSent_IsPartOf)
            {
                Log.Error("Error in IsPartOfA: Unexpected element " + element.id + " does not exist. " + Store.GetMissingElementLogInfo(element.id));
                _errorWasSent_IsPartOf = true;
            }
            return false;
        }
        return element.IsElementOrAnyOfHisParents(static (e, asked) => asked.Brain.IsElementCategoryChildOfCategory(e, asked.Categories),
            new CategoriesAsked(this, topCategoryTypes));
    }

    // What IsPartOfA hands its test, so that the test is made once and not for every element asked about.
    private readonly record struct CategoriesAsked(CategoriesBrain Brain, CategoryType[] Categories);

    /// <summary>Whether the element's own category is one of the categories or lies under one of them.</summary>
    public bool IsElementCategoryChildOfCategory(GeneratedElement element, IReadOnlyCollection<CategoryType> categoryTypes)
    {
        if (element == null)
        {
            Log.Error("Unexpected null element");
            return false;
        }
        return Categories.IsCategoryTypeChildOfParentCategoryType(element.CategoryType, categoryTypes);
    }

    // ---- heads

    public bool IsLastHead(GeneratedElement element) => GetNumberOfRemainingHeads(element) == 1;

    /// <summary>The heads left in the element's model, counted from its top element; 0 when the top cannot be found.</summary>
    public int GetNumberOfRemainingHeads(GeneratedElement element) =>
        Categories.GetHeads(element, CategoriesManager.SearchType.FromTop).Count(e => !e.isRemoved);

    // ---- movers and furniture

    public bool IsAMovingCategory(int elementId)
    {
        if (!Store.GetTopTrunkParentElement(elementId, out var top, false, true) || top == null) return false;
        return IsAMovingCategory(top);
    }

    public bool IsAMovingCategory(GeneratedElement topElement) => topElement != null && IsAMovableCategory(topElement.CategoryType);

    public bool IsAMovableCategory(CategoryType modelCategory) => movableCategories.Contains(Categories.GetMainCategory(modelCategory));

    /// <summary>A new list of the store's top elements whose category moves.</summary>
    public List<GeneratedElement> GetTopElementsMovableThings() =>
        Store.GetAllTrunkElements().Where(e => IsAMovableCategory(e.CategoryType)).ToList();

    /// <summary>Every element of the active store (not only top ones, removed ones too) whose own category is furniture.</summary>
    public IEnumerable<GeneratedElement> GetFurnitureTopElements() =>
        Store.Elements.Values.Where(e => e != null && IsAFurnitureCategory(e.CategoryType));

    public bool IsAFurnitureCategory(CategoryType category) => furnitureCategories.Contains(category);

    // ---- suggestions in the assign-category mode

    /// <summary>Remembers an assignment, so that the related category is offered second next time under the same parent.</summary>
    public void SaveUsedCategory(CategoryType categoryType, GeneratedElement touchedElement)
    {
        previousClosestParentElement = touchedElement == null ? null : Store.GetClosestParentElement(touchedElement);
        previousCategoryType = categoryType;
    }

    /// <summary>The shared default part list: read it, copy before changing.</summary>
    public List<CategoryType> GetDefaultList() => BodyPartsDetector.TreeList(CategoryType.Root);

    public bool IsSameClosestParent(GeneratedElement closestParentElement) =>
        closestParentElement != null && previousClosestParentElement != null && closestParentElement.id == previousClosestParentElement.id;

    /// <summary>The part categories to offer for a touched element, most fitting first, each once.</summary>
    public List<CategoryType> GetCategoriesList(CategoryType modelCategory, GeneratedElement touchedElement, GeneratedElement closestParentElement)
    {
        bool sameParent = IsSameClosestParent(closestParentElement);
        var list = new List<CategoryType>(GetCategoriesListInner(modelCategory, touchedElement, closestParentElement, true));
        if (sameParent)
        {
            var related = RelatedCategoryGetter.GetRelatedCategoryType(previousCategoryType);
            if (related != CategoryType.Undefined) AddRelatedCategoryTypeAtSecondPosition(list, related, out list);
        }
        list.AddRange(GetDefaultList());
        return list.Distinct().ToList();
    }

    /// <summary>The related category of the last assignment put second (first in a one-entry list).</summary>
    public void AddRelatedCategoryType(List<CategoryType> list, out List<CategoryType> newList)
    {
        var related = RelatedCategoryGetter.GetRelatedCategoryType(previousCategoryType);
        if (related == CategoryType.Undefined)
        {
            newList = new List<CategoryType>(list);
            return;
        }
        AddRelatedCategoryTypeAtSecondPosition(list, related, out newList);
    }

    /// <summary>
    /// A new list with the related category before the entry at position 2 (index 1), or before the only entry
    /// of a one-entry list; an empty list stays empty.
    /// </summary>
    public void AddRelatedCategoryTypeAtSecondPosition(List<CategoryType> list, CategoryType relatedCategoryType, out List<CategoryType> newList)
    {
        newList = new List<CategoryType>(list.Count + 1);
        for (int i = 0; i < list.Count; i++)
        {
            if (i == 1 || list.Count == 1) newList.Add(relatedCategoryType);
            newList.Add(list[i]);
        }
    }

    /// <summary>Picks the detector from the model's main category, trying the closest parent's own category once.</summary>
    public List<CategoryType> GetCategoriesListInner(CategoryType modelCategory, GeneratedElement touchedElement, GeneratedElement closestParentElement, bool isFirstTime)
    {
        switch (Categories.GetMainCategory(modelCategory, closestParentElement))
        {
            case CategoryType.BodyParts:
                return BodyPartsDetector.GetCharacterCategoriesList(touchedElement, closestParentElement);
            case CategoryType.Animals:
            case CategoryType.AnimalBodyParts:
                return AnimalsBodyPartsDetector.GetAnimalsCategoriesList(touchedElement, closestParentElement);
            case CategoryType.BuildingsRoomsAndFurnitures:
                return HousePartsDetector.GetHouseCategoriesList();
            case CategoryType.Vehicles:
                return VehiclePartsDetector.GetVehiclesCategoriesList(touchedElement, closestParentElement);
        }
        if (isFirstTime && closestParentElement != null && closestParentElement.CategoryType != CategoryType.Undefined)
            return GetCategoriesListInner(closestParentElement.CategoryType, touchedElement, closestParentElement, false);
        return BodyPartsDetector.GetCharacterCategoriesList(touchedElement, closestParentElement);
    }
}
