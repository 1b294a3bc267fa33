using Plinthos.Core;
using Plinthos.Engine.Core;
using Plinthos.Engine.UI;
using Plinthos.UI;
using Plinthos.UI.Sounds;

namespace Plinthos.Menus;

/// <summary>
/// Turns a new-creation topic choice into the creation's category, and holds today's challenge and a random
/// topic with their texts. It has no screen: its screen is the main menu.
/// </summary>
public class CategorySelectionScene : BaseBehaviour
{
    /// <summary>Receives the challenge sentence.</summary>
    public Text TodayChallengeText;
    /// <summary>The main menu's challenge sentence.</summary>
    public Text MainMenuTodayChallengeText;

    private DailyChallengeGetter dailyChallengeGetter;
    private RandomCategoryGetter randomCategoryGetter;
    private CategoryType todayCategory = CategoryType.Undefined;
    private CategoryType randomCategory = CategoryType.Undefined;
    private bool initialised;

    private static readonly AppStatic<string> dailyChallengeText = new("");
    private static readonly AppStatic<Func<IReadOnlyList<CategoryType>>> bestCategoriesSource = new(() => new[] { CategoryType.Houses, CategoryType.Man, CategoryType.Cake, CategoryType.Animals });
    private static readonly AppStatic<CategoryType> notificationCategory = new(CategoryType.Undefined);

    /// <summary>The last challenge sentence (the question inviting to today's challenge shows it).</summary>
    public static string DailyChallengeText => dailyChallengeText.Value;

    /// <summary>Where the main menu's suggested topics come from; entry k is topic k + 1.</summary>
    public static Func<IReadOnlyList<CategoryType>> BestCategoriesSource { get => bestCategoriesSource.Value; set => bestCategoriesSource.Value = value; }

    /// <summary>The category of the notification the app was started from; "Undefined" without one.</summary>
    public static CategoryType NotificationCategory { get => notificationCategory.Value; set => notificationCategory.Value = value; }

    public CategoryType TodayCategory { get { EnsureInitialised(); return todayCategory; } }
    public CategoryType RandomCategory { get { EnsureInitialised(); return randomCategory; } }

    /// <summary>The component of the scene, if it is built.</summary>
    public static CategorySelectionScene Current => EditorState.Editor?.CategorySelectionSceneGO?.GetComponent<CategorySelectionScene>();

    protected override void OnCreated() => EnsureInitialised();

    private void EnsureInitialised()
    {
        if (initialised) return;
        initialised = true;
        InitFields();
        UpdateSuggestionsTexts();
    }

    /// <summary>Applies a main-menu topic choice; a choice beyond the suggested topics does nothing.</summary>
    public void SetCategory(NewCreationCategoryType choice)
    {
        EnsureInitialised();
        var best = BestCategoriesSource?.Invoke() ?? Array.Empty<CategoryType>();
        if (best.Count <= 3)
            Log.Error("Error in SetCategory: MainMenu.BestCategoriesTypes.Count: " + best.Count + " newCreationCategoryType: " + choice);
        CategoryType category;
        switch (choice)
        {
            case NewCreationCategoryType.DailyChallenge: category = todayCategory; break;
            case NewCreationCategoryType.PickACategory: PickACategoryClicked(); return;
            case >= NewCreationCategoryType.Category1 and <= NewCreationCategoryType.Category4:
                int k = choice - NewCreationCategoryType.Category1;
                if (k >= best.Count) return;
                category = best[k];
                break;
            case NewCreationCategoryType.NoSpecificTop: category = CategoryType.Undefined; break;
            case NewCreationCategoryType.FromNotification: category = NotificationCategory; break;
            default: return;
        }
        SetCategory(category);
    }

    /// <summary>Makes the category the creation's (the picker follows it) and shows the editor.</summary>
    public void SetCategory(CategoryType category)
    {
        CurrentCreationScene.Current?.SetCategory(category);
        EditorState.Actions.Resume(false);
    }

    /// <summary>Today's challenge again, for today's date and the current language.</summary>
    public void InitDailyChallenge()
    {
        dailyChallengeGetter = new DailyChallengeGetter(Constants.Today);
        SetTodaysChallenge();
    }

    /// <summary>After each computation of the main menu's topics.</summary>
    public void InitScene() => UpdateSuggestionsTexts();

    public void UpdateSuggestionsTexts()
    {
        InitFields();
        SetTodaysChallenge();
        SetRandomCategory();
    }

    public void InitFields()
    {
        dailyChallengeGetter = new DailyChallengeGetter(Constants.Today);
        randomCategoryGetter = new RandomCategoryGetter();
    }

    public void SetTodaysChallenge()
    {
        dailyChallengeGetter ??= new DailyChallengeGetter(Constants.Today);
        todayCategory = dailyChallengeGetter.GetCategory();
        var texts = CategoriesTextsManager.Instance;
        dailyChallengeText.Value = texts.GetTodaysChallengeText(todayCategory, false);
        if (TodayChallengeText != null) TodayChallengeText.Value = dailyChallengeText.Value;
        if (MainMenuTodayChallengeText != null) MainMenuTodayChallengeText.Value = texts.GetMainMenuTodaysChallengeText(todayCategory);
    }

    /// <summary>A new random topic other than today's challenge.</summary>
    public void SetRandomCategory() => SetRandomCategory(new List<CategoryType> { todayCategory });

    public void SetRandomCategory(List<CategoryType> excluded)
    {
        randomCategoryGetter ??= new RandomCategoryGetter();
        randomCategoryGetter.SetExcludedCategories(excluded);
        randomCategory = randomCategoryGetter.GetCategory();
    }

    // ---- choice handlers

    public void TodaysChallengeClicked() => SetCategory(TodayCategory);
    public void SetTodaysCategory() => SetCategory(TodayCategory);
    public void RandomChallengeClicked() => SetCategory(RandomCategory);
    public void PickACategoryClicked() => EditorState.Screens.ShowPickCategoryScene();
    public void PickInFavoritesClicked() => PickACategoryClicked();

    public void UndefinedCategoryClicked()
    {
        SetCategory(CategoryType.Undefined);
        InfoManager.Instance.SetToolModeTitle(ActionType.MouseMode);
        SoundsController.Instance.PlayClickSound();
    }

    public void ShuffleCategoriesClicked()
    {
        EnsureInitialised();
        SetRandomCategory();
    }
}
