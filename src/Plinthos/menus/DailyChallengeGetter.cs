namespace Plinthos.Menus;

/// <summary>
/// Today's challenge: one category of the pool per calendar day, the same on every device for the same
/// day, never the first pick of the day before.
/// </summary>
public sealed class DailyChallengeGetter
{
    private CategoryType currentCategory = CategoryType.Undefined;
    private DateTime lastToday = DateTime.MinValue;

    public DailyChallengeGetter(DateTime today) => InitCategory(today);

    /// <summary>The challenge computed last.</summary>
    public CategoryType CurrentCategory => currentCategory;

    /// <summary>Recomputes the challenge when the date differs from the last one given.</summary>
    public void InitCategory(DateTime today)
    {
        if (today == lastToday) return;
        currentCategory = ComputeCategory(today);
    }

    public CategoryType GetCategory() => currentCategory;

    /// <summary>The challenge of the date's calendar day: the first draw of that day's seed that differs from the day before's first draw.</summary>
    public CategoryType ComputeCategory(DateTime today)
    {
        lastToday = today;
        int day = DayNumber(today);
        var categories = CategoriesManager.Instance;
        var yesterday = categories.GetCategory(new Random(day - 1));
        // The seeded generator is the subtractive one, so a seed gives the same draws everywhere.
        var generator = new Random(day);
        CategoryType pick;
        do pick = categories.GetCategory(generator);
        while (pick == yesterday);
        return pick;
    }

    /// <summary>Whole days from 1 January of year 1 to the date's calendar day.</summary>
    public static int DayNumber(DateTime date) => (int)(date.Date - DateTime.MinValue).TotalDays;
}
