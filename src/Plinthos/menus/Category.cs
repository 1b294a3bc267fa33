namespace Plinthos.Menus;

/// <summary>The details of one category of the tree.</summary>
public sealed class Category
{
    public CategoryType CategoryType { get; }

    /// <summary>The parent from the parent table; <c>Root</c> for <c>Root</c>.</summary>
    public CategoryType ParentCategory { get; }

    /// <summary>No other category names this one as its parent (never true for <c>Root</c>).</summary>
    public bool IsLeaf { get; internal set; }

    /// <summary>Never drawn as a daily challenge or a random topic.</summary>
    public bool IsExcludedInSuggestedCategories { get; internal set; }

    public Category(CategoryType categoryType, CategoryType parentCategory, bool isLeaf, bool isExcludedInSuggestedCategories)
    {
        CategoryType = categoryType;
        ParentCategory = parentCategory;
        IsLeaf = isLeaf;
        IsExcludedInSuggestedCategories = isExcludedInSuggestedCategories;
    }

    public override string ToString() => CategoryType + " (parent " + ParentCategory + (IsLeaf ? ", leaf" : "") + ")";
}
