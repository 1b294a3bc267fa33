using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.Menus;

public sealed partial class CategoriesManager
{
    /// <summary>The leg and arm categories, in this order.</summary>
    public static readonly IReadOnlyList<CategoryType> legsAndArmsCategories = GeneratedElement.LegsAndArmsCategories;

    /// <summary>The limbs play mode animates: the leg and arm categories.</summary>
    public static readonly IReadOnlyList<CategoryType> AnimatedCategories = legsAndArmsCategories;

    /// <summary>
    /// The elements with one of the categories, looked for where <paramref name="searchType"/> says. The result
    /// is a view, not a copy: the category test is made again at each walk, so an element whose category changes
    /// is counted or dropped on the next walk.
    /// </summary>
    public IEnumerable<GeneratedElement> GetElementsOfCategory(GeneratedElement element, IReadOnlyCollection<CategoryType> categoryTypes, SearchType searchType) =>
        searchType switch
        {
            SearchType.FromTop => GetElementsOfCategoryFromTop(element, categoryTypes),
            SearchType.OnAll => GetElementsOfCategory(categoryTypes),
            _ => GetElementsOfCategory(element, categoryTypes),
        };

    /// <summary>The element and all its active descendants (collected now) with one of the categories; nothing for a missing element.</summary>
    public IEnumerable<GeneratedElement> GetElementsOfCategory(GeneratedElement element, IReadOnlyCollection<CategoryType> categoryTypes) =>
        GeneratedElementsManager.Instance.GetSelfAndSubElementsOfCategory(element, categoryTypes);

    /// <summary>
    /// Every element of the dictionary active now, removed ones included, with one of the categories; the
    /// dictionary's elements are taken as they are at each walk.
    /// </summary>
    public IEnumerable<GeneratedElement> GetElementsOfCategory(IReadOnlyCollection<CategoryType> categoryTypes) =>
        Filter(GeneratedElementsManager.Instance.Elements.Values, categoryTypes);

    /// <summary>The element query from the element's top trunk element; nothing, with an error line, when the walk up fails.</summary>
    public IEnumerable<GeneratedElement> GetElementsOfCategoryFromTop(GeneratedElement element, IReadOnlyCollection<CategoryType> categoryTypes) =>
        GeneratedElementsManager.Instance.GetElementsOfCategoryFromTop(element, categoryTypes);

    public IEnumerable<GeneratedElement> GetAllWalls() => GetElementsOfCategory(new[] { CategoryType.Walls });

    public IEnumerable<GeneratedElement> GetWalls(GeneratedElement topElement, SearchType searchType) =>
        GetElementsOfCategory(topElement, new[] { CategoryType.Walls }, searchType);

    public IEnumerable<GeneratedElement> GetNecks(GeneratedElement topElement, SearchType searchType) =>
        GetElementsOfCategory(topElement, new[] { CategoryType.Neck }, searchType);

    public IEnumerable<GeneratedElement> GetHeads(GeneratedElement topElement, SearchType searchType) =>
        GetElementsOfCategory(topElement, new[] { CategoryType.Heads }, searchType);

    public IEnumerable<GeneratedElement> GetEyes(GeneratedElement topElement, SearchType searchType) =>
        GetElementsOfCategory(topElement, new[] { CategoryType.LeftEye, CategoryType.RightEye }, searchType);

    public IEnumerable<GeneratedElement> GetLegs(GeneratedElement element) =>
        GetElementsOfCategory(element, new[] { CategoryType.LeftUpperLeg, CategoryType.RightUpperLeg });

    public IEnumerable<GeneratedElement> GetLegsAndArms(GeneratedElement element) =>
        GetElementsOfCategory(element, (IReadOnlyCollection<CategoryType>)legsAndArmsCategories);

    /// <summary>The category of the element's top trunk element: its own on the trunk, and its own when the walk up fails.</summary>
    public CategoryType GetTopParentCategoryType(GeneratedElement element)
    {
        if (element == null) return CategoryType.Undefined;
        if (element.IsATrunkElement()) return element.CategoryType;
        return GeneratedElementsManager.Instance.GetTopTrunkParentElement(element.id, out var top, false, true) && top != null
            ? top.CategoryType
            : element.CategoryType;
    }

    /// <summary>The first category that is not Undefined from the element up through its parents; Undefined when the trunk or a missing parent comes first.</summary>
    public CategoryType GetCategoryFromNearestParent(GeneratedElement element)
    {
        var elements = GeneratedElementsManager.Instance.Elements;
        var current = element;
        for (int i = 0; current != null && i <= GeneratedElementsManager.CheckLoopMaxCount; i++)
        {
            if (current.CategoryType != CategoryType.Undefined) return current.CategoryType;
            if (current.IsATrunkElement()) return CategoryType.Undefined;
            if (!elements.TryGetValue(current.ParentId, out current)) return CategoryType.Undefined;
        }
        return CategoryType.Undefined;
    }

    /// <summary>The main category of a model; a map takes the category of the nearest categorised ancestor of the given element first.</summary>
    public CategoryType GetMainCategory(CategoryType modelCategoryType, GeneratedElement closestParentElement)
    {
        if (modelCategoryType == CategoryType.Map) modelCategoryType = GetCategoryFromNearestParent(closestParentElement);
        return GetMainCategory(modelCategoryType);
    }

    private static IEnumerable<GeneratedElement> Filter(IEnumerable<GeneratedElement> candidates, IReadOnlyCollection<CategoryType> categoryTypes)
    {
        foreach (var element in candidates)
            if (element != null && categoryTypes.Contains(element.CategoryType)) yield return element;
    }
}
