using Plinthos.Engine.Device;

namespace Plinthos.Menus;

/// <summary>A random topic from the pool on request, never the previous draw nor an excluded category (today's challenge).</summary>
public sealed class RandomCategoryGetter
{
    private readonly Random random;
    private CategoryType currentCategory = CategoryType.Undefined;
    private readonly List<CategoryType> excludedCategories = new();

    /// <summary>A getter with its own generator, seeded from the clock.</summary>
    public RandomCategoryGetter() : this(unchecked((int)Clock.Now.Ticks)) { }

    public RandomCategoryGetter(int seed) => random = new Random(seed);

    /// <summary>The last category drawn; <c>Undefined</c> before the first draw.</summary>
    public CategoryType CurrentCategory => currentCategory;

    public void SetExcludedCategories(IEnumerable<CategoryType> categories)
    {
        excludedCategories.Clear();
        excludedCategories.AddRange(categories);
    }

    /// <summary>A new draw: different from the previous one and from every excluded category.</summary>
    public CategoryType GetCategory()
    {
        var categories = CategoriesManager.Instance;
        CategoryType pick;
        do pick = categories.GetCategory(random);
        while (pick == currentCategory || excludedCategories.Contains(pick));
        currentCategory = pick;
        return pick;
    }
}
