using Plinthos.Engine.Core;
using Plinthos.UI.Localization;

namespace Plinthos.Menus;

/// <summary>
/// Localised category names and the sentences built from them. A category's text holds its singular and
/// plural separated by the pound sign; a text without exactly one such sign is both forms at once.
/// </summary>
public sealed class CategoriesTextsManager
{
    private static readonly AppStatic<CategoriesTextsManager> instanceSlot = new();
    private static CategoriesTextsManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static CategoriesTextsManager Instance => instance ??= new CategoriesTextsManager();

    /// <summary>Separates the singular from the plural in a category's text.</summary>
    public const char FormsDelimiter = '\u00A3';

    private CategoriesTextsManager() => CreationLog.Singleton(this);

    /// <summary>The category's localised text, both forms included; one leading article removed on demand, the first letter re-cased.</summary>
    public string GetText(CategoryType category, bool upperCaseFirstChar, bool removePronom)
    {
        string text = GetText(category == CategoryType.Root ? "All" : category.ToString()) ?? "";
        if (removePronom) text = PronounsRemover.RemovePronoun(text);
        if (text.Length == 0) return text;
        return upperCaseFirstChar ? TextHelpers.SetUpperCaseOnFirstChar(text) : TextHelpers.LowCaseFirstChar(text);
    }

    /// <summary>The localised text of any key.</summary>
    public string GetText(string key) => LocalizationManager.Instance.GetLocalizedValue(key, false) ?? "";

    /// <summary>Splits a category text into its singular and plural, each trimmed.</summary>
    public static void Split(string text, out string singular, out string plural)
    {
        text ??= "";
        var parts = text.Split(FormsDelimiter);
        if (parts.Length == 2)
        {
            singular = parts[0].Trim();
            plural = parts[1].Trim();
            return;
        }
        singular = plural = text.Trim();
    }

    /// <summary>The singular form of a text.</summary>
    public static string Singular(string text)
    {
        Split(text, out var singular, out _);
        return singular;
    }

    public string GetTodaysChallengeText(CategoryType category, bool removePronom) => Singular(GetText(category, false, false));

    public string GetMainMenuTodaysChallengeText(CategoryType category) =>
        GetText("TodaysChallengeMainMenu") + "\n" + GetText("CreateButtonText").ToLowerInvariant() + " " + GetTodaysChallengeText(category, false);

    public string GetRandomCategoryText(CategoryType category) =>
        GetText("RandomCategory") + "\n" + GetText("Draw") + " " + GetTodaysChallengeText(category, false);

    public string GetSelectedCategoryText(CategoryType category) =>
        category == CategoryType.Root ? GetText("SelectACategory") : Singular(GetText(category, true, false));

    /// <summary>The singular of the current creation's category in lower case; empty without category.</summary>
    public string GetCurrentCategoryText(bool useEnglish)
    {
        var category = CurrentCreationManager.Instance.CurrentCategoryType;
        return category == CategoryType.Undefined ? "" : Singular(GetText(category, false, false));
    }
}
