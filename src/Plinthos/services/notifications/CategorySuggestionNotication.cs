/*
 * Picks title and text by typeIndex, and the category from a ranking shared between instances. The
 * ranking and the position reached in it are static, so consecutive notifications get consecutive
 * categories; Reinit puts both back when a schedule has to begin from the best category again.
 */
using Plinthos.Files.Configuration;
using Plinthos.Engine.Core;
using Plinthos.UI.Messages;

namespace Plinthos.Services.Notifications;

/// <summary>An idea to build: the suggestions go down the profile's ranked categories, then start again.</summary>
public sealed class CategorySuggestionNotication : WithCategoryNotication
{
    private static readonly string[] TitleKeys = { "NotificationIdeaTitle", "NotificationSuggestionTitle", "NotificationInspirationTitle", "NotificationSuggestionTitle" };
    private static readonly string[] Keys = { "SuggestionNotification1", "SuggestionNotification2", "SuggestionNotification3", "SuggestionNotification4" };

    private static readonly AppStatic<IReadOnlyList<CategoryType>> bestCategories = new(null);
    private static readonly AppStatic<int> count = new(0);

    public CategorySuggestionNotication() : base(NotificationType.CategorySuggestion) { }

    /// <summary>Starts the suggestions again from the top, with the ranking reloaded.</summary>
    public static void Reinit()
    {
        bestCategories.Value = null;
        count.Value = 0;
    }

    public override string GetTitleKey()
    {
        if (typeIndex >= 0 && typeIndex < TitleKeys.Length) return TitleKeys[typeIndex];
        Log.Error("not defined for " + typeIndex);
        return "NotificationSuggestionTitle";
    }

    public override string GetKey() => Pick(Keys, "Not Defined for ");

    /// <summary>
    /// German only, and false for variant 2: the or-pattern is one operand of the &amp;&amp;, so
    /// IsGerman governs 0, 1 and 3 alike.
    /// </summary>
    public override bool UpperCaseFirstChar() => IsGerman() && typeIndex is 0 or 1 or 3;

    /// <summary>
    /// Each call moves the rotation on: with three categories, successive calls give positions 0,
    /// 1, 2, then 0. Asking twice for the same notification therefore skips a category.
    /// </summary>
    public override CategoryType GetCategoryType()
    {
        var list = bestCategories.Value;
        // An empty ranking is treated as not loaded, because the modulo below would divide by zero
        // on an empty list.
        if (list == null || list.Count == 0)
        {
            list = NotificationNeighbours.BestCategories();
            if (list == null || list.Count == 0) list = NotificationNeighbours.DefaultBestCategories;
            bestCategories.Value = list;
        }
        int k = count.Value % list.Count;
        count.Value = k + 1 >= list.Count ? 0 : k + 1;
        return list[k];
    }

    public override void HandleStartFromThisNotification() => MessagesManager.Instance.AskToStartSuggestionCategory(categoryType);

    public override string ToString() => "CategorySuggestionNotication " + base.ToString();
}
