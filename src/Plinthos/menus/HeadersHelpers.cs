using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.UI;

namespace Plinthos.Menus;

/// <summary>Maps categories to the browser's top headers and back, and colours the header row.</summary>
public static class HeadersHelpers
{
    /// <summary>The header whose heading category this is; <c>Undefined</c> for every other category.</summary>
    public static TopCategories GetTopCategory(CategoryType category) => category switch
    {
        CategoryType.Root => TopCategories.All,
        CategoryType.Map => TopCategories.Worlds,
        CategoryType.CharactersAndCreatures => TopCategories.Characters,
        CategoryType.BodyPartsAndAccessories => TopCategories.BodyParts,
        CategoryType.Animals => TopCategories.Animals,
        CategoryType.VegetalPlantsOtherNatureThings => TopCategories.Vegetation,
        CategoryType.BuildingsRoomsAndFurnitures => TopCategories.Buildings,
        CategoryType.Vehicles => TopCategories.Vehicles,
        CategoryType.Others => TopCategories.Objects,
        CategoryType.Undefined => TopCategories.UserDidNotDefined,
        _ => TopCategories.Undefined,
    };

    /// <summary>The header a category is shown under: the first header met walking up its parents, <c>All</c> at the root.</summary>
    public static TopCategories GetTopHeader(CategoryType category) => GetTopHeader(category, CategoriesManager.Instance.GetParentCategoryType);

    /// <summary>The same walk over a given parent table (a damaged table stops after <see cref="CategoriesManager.MaxCategoryInnerLevel"/> steps).</summary>
    public static TopCategories GetTopHeader(CategoryType category, Func<CategoryType, CategoryType> parentOf)
    {
        if (category == CategoryType.Undefined) return TopCategories.UserDidNotDefined;
        var current = category;
        for (int i = 0; i < CategoriesManager.MaxCategoryInnerLevel; i++)
        {
            if (current == CategoryType.Root) return TopCategories.All;
            var header = GetTopCategory(current);
            if (header != TopCategories.Undefined && header != TopCategories.UserDidNotDefined) return header;
            current = parentOf(current);
        }
        Log.Error("MaxLevel reached for " + category);
        return TopCategories.All;
    }

    /// <summary>The heading category of header 1 to 10; <c>Undefined</c> for any other number.</summary>
    public static CategoryType GetTopCategoryCategoryType(int headerId) => (TopCategories)headerId switch
    {
        TopCategories.All => CategoryType.Root,
        TopCategories.Worlds => CategoryType.Map,
        TopCategories.Characters => CategoryType.CharactersAndCreatures,
        TopCategories.BodyParts => CategoryType.BodyPartsAndAccessories,
        TopCategories.Animals => CategoryType.Animals,
        TopCategories.Vegetation => CategoryType.VegetalPlantsOtherNatureThings,
        TopCategories.Buildings => CategoryType.BuildingsRoomsAndFurnitures,
        TopCategories.Vehicles => CategoryType.Vehicles,
        TopCategories.Objects => CategoryType.Others,
        _ => CategoryType.Undefined,
    };

    /// <summary>Image i (from 0) takes the selected colour when the header is i + 1, the other colour otherwise.</summary>
    public static void HighlightTopHeaders(int headerId, IReadOnlyList<Image> images, Color selectedColor, Color unselectedColor)
    {
        for (int i = 0; i < images.Count; i++)
            if (images[i] != null) images[i].Color = GetColor(headerId == i + 1, selectedColor, unselectedColor);
    }

    public static Color GetColor(bool isSelected, Color selectedColor, Color unselectedColor) => isSelected ? selectedColor : unselectedColor;
}
