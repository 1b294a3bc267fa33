namespace Plinthos.Menus;

public sealed partial class CategoriesManager
{
    private List<Category> dailyChallengeCategories;

    /// <summary>The pool of today's challenge and of the random topic: the table's records of the easy and popular categories, in table order.</summary>
    public IReadOnlyList<Category> DailyChallengeCategories => dailyChallengeCategories ??= detailedCategories.Values
        .Where(c => CategoriesDefinition.DailyChallengePool.Contains(c.CategoryType)).ToList();

    /// <summary>The number of categories in the pool.</summary>
    public int CategoriesNb => DailyChallengeCategories.Count;

    private static bool Drawable(Category c) => c.IsLeaf && !c.IsExcludedInSuggestedCategories;

    /// <summary>
    /// One category of the pool drawn with the generator: a leaf that may be suggested. After
    /// <see cref="MaxLoop"/> failed attempts the first drawable category of the pool, in table order.
    /// </summary>
    public CategoryType GetCategory(Random generator)
    {
        var pool = DailyChallengeCategories;
        if (pool.Count == 0) return CategoryType.Undefined;
        for (int attempt = 1; attempt <= MaxLoop; attempt++)
        {
            var category = pool[generator.Next(pool.Count)];
            if (Drawable(category)) return category.CategoryType;
        }
        return pool.FirstOrDefault(Drawable)?.CategoryType ?? CategoryType.Undefined;
    }
}
