using Plinthos.Engine.Core;

namespace Plinthos.Menus;

/// <summary>
/// The category service: the category tree with the details of every category, and the questions
/// asked about it (parent, sub-categories, leaves, ancestry, main category). Built once per app.
/// </summary>
public sealed partial class CategoriesManager
{
    private static readonly AppStatic<CategoriesManager> instanceSlot = new();
    private static CategoriesManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static CategoriesManager Instance => instance ??= new CategoriesManager();

    /// <summary>Bound of a walk up the tree; the built-in tree is seven levels deep.</summary>
    public const int MaxCategoryInnerLevel = 100;

    /// <summary>First value that <see cref="CheckCategories"/> looks at (<c>Undefined</c> and <c>Root</c> are special).</summary>
    public const int FirstCategory = 2;

    /// <summary>Bound of the attempts of one draw from the daily-challenge pool.</summary>
    public const int MaxLoop = 1000;

    /// <summary>
    /// The record handed out for <c>Undefined</c>: a leaf under <c>Root</c>, never suggested. The parent table's own
    /// record of <c>Undefined</c> is a non-leaf (it has two children), so that a walk from <c>Root</c> still reaches them.
    /// </summary>
    public static readonly Category UndefinedCategory = new(CategoryType.Undefined, CategoryType.Root, true, true);

    private readonly Dictionary<CategoryType, CategoryType> categories;
    private readonly Dictionary<CategoryType, Category> detailedCategories;
    private readonly List<CategoryType> leaves;

    /// <summary>The parent table, child to parent, in table order.</summary>
    public IReadOnlyDictionary<CategoryType, CategoryType> Categories => categories;

    /// <summary>One record per parent-table entry, in table order.</summary>
    public IReadOnlyDictionary<CategoryType, Category> DetailedCategories => detailedCategories;

    /// <summary>The categories without sub-categories, in table order.</summary>
    public IReadOnlyList<CategoryType> Leaves => leaves;

    internal CategoriesManager() : this(CategoriesDefinition.GetCategories())
    {
    }

    /// <summary>Builds the service over a given parent table (tests use damaged tables).</summary>
    internal CategoriesManager(Dictionary<CategoryType, CategoryType> parentTable)
    {
        categories = parentTable;
        detailedCategories = new Dictionary<CategoryType, Category>(parentTable.Count);
        foreach (var (child, parent) in parentTable)
            detailedCategories.Add(child, new Category(child, parent, true, false));

        // A record is a leaf exactly when no entry names it as parent. Root names itself, so it is never a leaf.
        foreach (var record in detailedCategories.Values)
            Details(record.ParentCategory).IsLeaf = false;

        foreach (var excluded in CategoriesDefinition.ExcludedCategoriesFromRandomAndDaily())
            Details(excluded).IsExcludedInSuggestedCategories = true;

        leaves = new List<CategoryType>();
        foreach (var record in detailedCategories.Values)
            if (record.IsLeaf) leaves.Add(record.CategoryType);
    }

    /// <summary>
    /// The details of a category; <see cref="UndefinedCategory"/> for <c>Undefined</c>. A value outside the tree
    /// (the eight unused values, or a number that is no category) raises <see cref="KeyNotFoundException"/>.
    /// </summary>
    public Category GetCategoryDetails(CategoryType categoryType)
    {
        if (categoryType == CategoryType.Undefined) return UndefinedCategory;
        return Details(categoryType);
    }

    /// <summary>
    /// Whether <see cref="GetCategoryDetails"/> answers for the value without raising: <c>Undefined</c> and every
    /// category of the tree. Readers of stored categories use it to turn anything else into <c>Undefined</c>.
    /// </summary>
    public bool HasCategoryDetails(CategoryType categoryType) =>
        categoryType == CategoryType.Undefined || detailedCategories.ContainsKey(categoryType);

    /// <summary>The parent of a category: <c>Root</c> for <c>Root</c> and for <c>Undefined</c>.</summary>
    public CategoryType GetParentCategoryType(CategoryType categoryType) => GetCategoryDetails(categoryType).ParentCategory;

    /// <summary>
    /// Whether the category's own table record is a leaf. Unlike <see cref="GetCategoryDetails"/>, this reads the table
    /// record of <c>Undefined</c> too, which has children, so it answers false for <c>Undefined</c>.
    /// </summary>
    public bool IsLeave(CategoryType categoryType) => Details(categoryType).IsLeaf;

    /// <summary>Whether the category or one of its ancestors is in the list (a category counts as its own child).</summary>
    public bool IsCategoryTypeChildOfParentCategoryType(CategoryType categoryType, IEnumerable<CategoryType> parentCategoryTypes)
    {
        // The lists asked about are arrays nearly always: read as arrays, without the runtime's interface casts
        // (shadows ask this of every element of a creation that opens).
        var parents = parentCategoryTypes as CategoryType[] ?? parentCategoryTypes.ToArray();
        var current = categoryType;
        for (int i = 0; ; i++)
        {
            if (i > MaxCategoryInnerLevel)
            {
                Log.Error("i > MaxCategoryInnerLevel for categoryType: " + current);
                return false;
            }
            if (CategoryTypes.Includes(parents, current)) return true;
            if (current == CategoryType.Root) return false;
            current = GetCategoryDetails(current).ParentCategory;
        }
    }

    /// <summary>
    /// The first category met from the given one upward that is one of
    /// <see cref="CategoriesDefinition.MainCategoriesForDetection"/>; every chain ends at <c>Root</c>, which is one.
    /// </summary>
    public CategoryType GetMainCategory(CategoryType categoryType)
    {
        var mains = CategoriesDefinition.MainCategoriesForDetection;
        var current = categoryType;
        for (int i = 0; !mains.Contains(current); i++)
        {
            // Only a damaged table can loop; answer the catch-all rather than spin.
            if (i > MaxCategoryInnerLevel)
            {
                Log.Error("i > MaxCategoryInnerLevel for categoryType: " + current);
                return CategoryType.Root;
            }
            current = GetCategoryDetails(current).ParentCategory;
        }
        return current;
    }

    /// <summary>
    /// A new list of the records whose parent is the given category, in table order, never <c>Root</c> itself;
    /// <c>Map</c> is left out when <paramref name="shouldExcludeMaps"/> is set.
    /// </summary>
    public List<Category> GetDirectSubCategories(CategoryType parentCategoryType, bool shouldExcludeMaps)
    {
        var result = new List<Category>();
        foreach (var record in detailedCategories.Values)
        {
            if (record.ParentCategory != parentCategoryType || record.CategoryType == CategoryType.Root) continue;
            if (shouldExcludeMaps && record.CategoryType == CategoryType.Map) continue;
            result.Add(record);
        }
        return result;
    }

    /// <summary>
    /// The category's record followed by every category below it, depth first in pre-order, children in table order.
    /// From <c>Undefined</c> it is that record alone, since the record handed out for it is a leaf.
    /// </summary>
    public List<Category> GetCurrentCategoryAndAllSubCategories(CategoryType categoryType)
    {
        var result = new List<Category>();
        AddWithSubCategories(GetCategoryDetails(categoryType), result);
        return result;
    }

    /// <summary>The same walk as <see cref="GetCurrentCategoryAndAllSubCategories"/>, as a new list of categories.</summary>
    public List<CategoryType> GetCategoryAndSubCategoriesTypes(CategoryType categoryType)
    {
        var walk = GetCurrentCategoryAndAllSubCategories(categoryType);
        var result = new List<CategoryType>(walk.Count);
        foreach (var record in walk) result.Add(record.CategoryType);
        return result;
    }

    /// <summary>
    /// Logs a warning for every value from <see cref="FirstCategory"/> upward that has no place in the tree,
    /// and returns those values in numeric order.
    /// </summary>
    public List<CategoryType> CheckCategories()
    {
        var missing = new List<CategoryType>();
        foreach (var value in Enum.GetValues<CategoryType>())
        {
            if ((int)value < FirstCategory || detailedCategories.ContainsKey(value)) continue;
            Log.Warning("category " + value + " not found");
            missing.Add(value);
        }
        return missing;
    }

    private void AddWithSubCategories(Category record, List<Category> result)
    {
        result.Add(record);
        if (record.IsLeaf) return;
        foreach (var sub in GetDirectSubCategories(record.CategoryType, false))
            AddWithSubCategories(sub, result);
    }

    private Category Details(CategoryType categoryType)
    {
        if (detailedCategories.TryGetValue(categoryType, out var record)) return record;
        throw new KeyNotFoundException("DetailedCategories does not contain key '" + categoryType + "'");
    }
}
