using Plinthos.Engine.Core;

namespace Plinthos.Menus;

/// <summary>A random topic from the pool on request, never the previous draw nor an excluded category (today's challenge).</summary>
public sealed class RandomCategoryGetter
{
    private readonly Random random;
    private CategoryType currentCategory = CategoryType.Undefined;
    private readonly List<CategoryType> excludedCategories = new();

    private static readonly AppStatic<int> made = new(0);

    /// <summary>
    /// A getter with its own generator, seeded from the app's seed and the number of getters made before it, so that
    /// a seed gives the same topics whenever it runs, and the app's own random draws stay as they were.
    /// </summary>
    public RandomCategoryGetter() : this(unchecked(EngineRandom.Seed * 7919 + ++made.Value)) { }

    public RandomCategoryGetter(int seed) => random = new Random(seed);

    /// <summary>The last category drawn; <c>Undefined</c> before the first draw.</summary>
    public CategoryType CurrentCategory => currentCategory;

    public void SetExcludedCategories(IEnumerable<CategoryType> categories)
    {
        excludedCategories.Clear();
        excludedCategories.AddRange(categories);
    }

    /// <summary>A new draw: different from the previous one and from every excluded category, as long as the pool holds another.</summary>
    public CategoryType GetCategory()
    {
        var categories = CategoriesManager.Instance;
        // Bounded: a pool left with nothing but the previous or excluded categories gives one of those rather than hang.
        CategoryType pick = categories.GetCategory(random);
        for (int attempt = 1; attempt < CategoriesManager.MaxLoop && (pick == currentCategory || excludedCategories.Contains(pick)); attempt++)
            pick = categories.GetCategory(random);
        currentCategory = pick;
        return pick;
    }
}
