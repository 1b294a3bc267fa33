using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.UI.Localization;

namespace Plinthos.Menus;

/// <summary>The singular and plural names of the browser's shown category, and the texts built from them.</summary>
public static class InventoryCategoriesTextsManager
{
    /// <summary>Separates the singular from the plural in a category's text.</summary>
    public const char delimiter = '\u00A3';

    private static readonly AppStatic<string> singular = new("");
    private static readonly AppStatic<string> plural = new("");

    public static string CategoryTextSingular => singular.Value;
    public static string CategoryTextPlural => plural.Value;

    /// <summary>Splits a category's text and keeps both names for the browser's texts.</summary>
    public static void DefineCategory2Texts(CategoryType currentSubCategory, string categoryTextSingularAndPlural)
    {
        DefineCategory2Texts(currentSubCategory, categoryTextSingularAndPlural, out string s, out string p);
        singular.Value = s;
        plural.Value = p;
    }

    /// <summary>
    /// A category's text as singular and plural: the two sides of exactly one pound sign, trimmed; any other
    /// text is both. <c>Root</c> without a pound sign is "All models".
    /// </summary>
    public static void DefineCategory2Texts(CategoryType currentSubCategory, string text, out string categoryTextSingular, out string categoryTextPlural) =>
        DefineCategory2Texts(currentSubCategory, text, Core.Constants.TestCategories, out categoryTextSingular, out categoryTextPlural);

    private static void DefineCategory2Texts(CategoryType currentSubCategory, string text, bool reportMissingDelimiter,
        out string categoryTextSingular, out string categoryTextPlural)
    {
        categoryTextSingular = categoryTextPlural = (text ?? "").Trim();
        if (currentSubCategory == CategoryType.Root) categoryTextSingular = categoryTextPlural = Localized("AllModels");
        var parts = (text ?? "").Split(delimiter);
        if (parts.Length == 2)
        {
            categoryTextSingular = parts[0].Trim();
            categoryTextPlural = parts[1].Trim();
        }
        else if (reportMissingDelimiter)
            Log.Info("Delimiter not found just once for category " + currentSubCategory + " in " + text + " strings.Length: " + parts.Length
                + " language: " + LanguageManager.Instance.CurrentLanguage);
    }

    /// <summary>Languages the category-text check leaves out: the keys-only one and the right-to-left ones.</summary>
    public static readonly IReadOnlyList<Core.LanguageType> skippedLanguages = new[] { Core.LanguageType.no, Core.LanguageType.ar, Core.LanguageType.fa };

    /// <summary>
    /// The developer's check of the category texts: in every language but the skipped ones, each category's text
    /// is split and every one without exactly one pound sign is reported. The language in use comes back after it.
    /// </summary>
    public static void TestCategoriesTexts()
    {
        Log.Info("TestCategoriesTexts");
        var languages = LanguageManager.Instance;
        var before = languages.CurrentLanguage;
        LanguageManager.ForEachLanguage(skippedLanguages.ToList(), language =>
        {
            languages.SetLanguage(language);
            foreach (var category in Enum.GetValues<CategoryType>())
                DefineCategory2Texts(category, CategoriesTextsManager.Instance.GetText(category, true, false), true, out _, out _);
        });
        languages.SetLanguage(before);
    }

    /// <summary>The plural shown on a category's button.</summary>
    public static string GetLocalizedCategoryName(CategoryType categoryType)
    {
        DefineCategory2Texts(categoryType, CategoriesTextsManager.Instance.GetText(categoryType, true, false), out _, out string p);
        return p;
    }

    /// <summary>The label of a sub-category button: its first child's text when it has one, else its own.</summary>
    public static void SetSubCategoryText(CategoryType categoryType, GameObject button)
    {
        var target = button.Transform.ChildCount > 0 ? button.Transform.GetChild(0).GameObject : button;
        var localized = target.GetComponent<LocalizedText>();
        if (localized != null) localized.Enabled = false;
        var text = target.GetComponent<Text>();
        if (text != null) text.Value = GetLocalizedCategoryName(categoryType);
    }

    /// <summary>The four texts of the browser that name the shown category, then a proposed name while saving.</summary>
    public static void UpdateCategoryRelatedTexts(InventoryMB panel)
    {
        string s = singular.Value, p = plural.Value;
        if (panel.StartNewText != null) panel.StartNewText.Value = Localized("InventoryStartNewStartText") + " (" + s + ")";
        if (panel.GetModelFromAdsText != null) panel.GetModelFromAdsText.Value = Localized("InventoryGet1") + " (" + s + ")";
        if (panel.UserCreationsHeaderText != null) panel.UserCreationsHeaderText.Value = Localized("InventoryYourCreations") + "    (" + p + ")";
        if (panel.ModelsHeaderText != null) panel.ModelsHeaderText.Value = Localized("InventoryCollectedModels") + "    (" + p + ")";
        if (panel.IsSaveOrExportMode && !InventoryFileNameManager.IsFilenameDefined())
        {
            var category = panel.CurrentSubCategory;
            InventoryFileNameManager.SetNotExistingFileText(category is CategoryType.Undefined or CategoryType.Root ? "" : s);
        }
    }

    /// <summary>The main menu's save-as: the texts of the shown category, then a proposed name from its singular.</summary>
    public static void SetNotExistingFileText(InventoryMB panel)
    {
        InventoryTextsManager.UpdateSelectedCategoryText(panel);
        InventoryFileNameManager.SetNotExistingFileText(singular.Value);
    }

    private static string Localized(string key) => LocalizationManager.Instance.GetLocalizedValue(key);
}
