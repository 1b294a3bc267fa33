using Plinthos.Model;

namespace Plinthos.Menus;

public sealed partial class CategoriesManager
{
    /// <summary>What a creation or a model is made of, by category: its own category and the category of each element record.</summary>
    public sealed class ModelData
    {
        /// <summary>
        /// The one descriptor handed out for a creation file that cannot be read. It is shared: callers only read it.
        /// </summary>
        public static readonly ModelData UndefinedModel = new();

        /// <summary>The creation's own category.</summary>
        public CategoryType MainCategory;

        /// <summary>The category of every element record, one per record, in record order, repeats included.</summary>
        public List<CategoryType> ContainedCategories;

        public ModelData()
        {
            MainCategory = CategoryType.Undefined;
            ContainedCategories = new List<CategoryType>();
        }

        /// <summary>Keeps the given list itself, not a copy.</summary>
        public ModelData(CategoryType mainCategory, List<CategoryType> containedCategories)
        {
            MainCategory = mainCategory;
            ContainedCategories = containedCategories;
        }

        public override string ToString() =>
            "MainCategory: " + MainCategory + " ContainedCategories: " + (ContainedCategories?.Count ?? 0);
    }

    /// <summary>Where the element queries look for elements.</summary>
    public enum SearchType
    {
        /// <summary>Every element of the active element dictionary, removed ones included.</summary>
        OnAll = 0,
        /// <summary>The given element's top element and all its active descendants.</summary>
        FromTop = 1,
        /// <summary>The given element and all its active descendants.</summary>
        FromElement = 2,
    }
}

/// <summary>The category catalogue's reading of a creation document.</summary>
public static class SavedDataModelData
{
    /// <summary>The document's model data: its own category and the category of every element record, in record order.</summary>
    public static CategoriesManager.ModelData GetModelData(this SavedData document) =>
        new(document.CreationCategory, document.GetContainedCategoryTypes().ToList());
}
