using Plinthos.Core;
using Plinthos.Engine.Core;
using Plinthos.Files;

namespace Plinthos.Menus;

/// <summary>
/// The main menu's suggested topics: a window of the profile's ranked list that widens with every creation,
/// without today's challenge and the categories already built, shuffled.
/// </summary>
public static class BestCategoriesRetriever
{
    private static readonly CategoryType[] Fallback = { CategoryType.Houses, CategoryType.Man, CategoryType.Cake, CategoryType.Animals };

    /// <summary>At least four topics, in random order; every creation file is read again.</summary>
    public static List<CategoryType> GetBestCategories()
    {
        var daily = GetDailyChallengeCategory();
        var used = GetCategoriesAlreadyUsedByUser().ToHashSet();
        int take = CreationFileNamesAccessor.GetNumberOfUserCreations() + 8;
        var ranked = BestCategories.TopCategoriesRankedByEasinessAndInterest();
        var window = ranked.Take(take).ToList();
        var remaining = window.Where(c => c != daily && !used.Contains(c)).ToList();
        if (remaining.Count <= 4)
        {
            Log.Info("Missing categories: " + remaining.Count + " available.  categories: " + ranked.Count + " nbCategoriesToTake: " + take
                + " topCategories: " + window.Count);
            remaining.AddRange(Fallback);
        }
        ListH.Shuffle(remaining);
        return remaining;
    }

    /// <summary>Today's challenge.</summary>
    public static CategoryType GetDailyChallengeCategory() => new DailyChallengeGetter(Constants.Today).GetCategory();

    /// <summary>The main category of every creation file, in listing order; the user-creations map is rebuilt on the way.</summary>
    public static List<CategoryType> GetCategoriesAlreadyUsedByUser()
    {
        var categories = CategoriesManager.Instance;
        categories.InitUserCreationsCategories();
        var used = new List<CategoryType>();
        foreach (var path in CreationFileNamesAccessor.GetUserCreationsPaths())
        {
            var data = GetCategoryTypeFromFilePath(path);
            categories.AddModelToUserCreationsCategories(Path.GetFileNameWithoutExtension(path), data.MainCategory, data.ContainedCategories);
            used.Add(data.MainCategory);
        }
        return used;
    }

    /// <summary>The categories of a creation file's first creation; the undefined model when it cannot be read.</summary>
    public static CategoriesManager.ModelData GetCategoryTypeFromFilePath(string path) =>
        FromFlatDataCreationGetter.Instance.GetCategoryTypeFromFilePath(path, out var data) == LoadingReturnedCode.Pb || data == null
            ? CategoriesManager.ModelData.UndefinedModel : data;
}
