using Plinthos.UI.Localization;

namespace Plinthos.Menus;

/// <summary>The browser's labels that follow its category, its mode and its selection.</summary>
public static class InventoryTextsManager
{
    /// <summary>Refreshes every text of the browser for the shown category, the mode and the selection.</summary>
    public static void UpdateSelectedCategoryText(InventoryMB panel)
    {
        var c = panel.CurrentSubCategory;
        InventoryCategoriesTextsManager.DefineCategory2Texts(c, Menus.CategoriesTextsManager.Instance.GetText(c, true, true));
        bool leaf = c != CategoryType.Undefined && CategoriesManager.Instance.GetCategoryDetails(c).IsLeaf;
        if ((!leaf || c == CategoryType.Map || c == CategoryType.Undefined) && panel.SelectParentCategoryText != null)
        {
            // Read in the language's direction, the back mark stands at the start of the line and points to it: at the
            // right end, pointing right, in a right-to-left language.
            var direction = LocalizationManager.GetTextDirection(InventoryCategoriesTextsManager.CategoryTextPlural);
            string mark = direction == Engine.Text.TextDirection.RightToLeft ? "› " : "‹ ";
            panel.SelectParentCategoryText.Value = (panel.GetShowParentCategoryButtonVisibility() ? mark : "") + InventoryCategoriesTextsManager.CategoryTextPlural;
            panel.SelectParentCategoryText.Direction = direction;
        }
        var localization = LocalizationManager.Instance;
        if (panel.SelectedModelLabel != null) panel.SelectedModelLabel.Value = localization.GetLocalizedValue(GetSelectedModelKey(panel));
        if (panel.FilenameLabel != null) panel.FilenameLabel.Value = localization.GetLocalizedValue(InventoryFileNameManager.GetFilenameLabelKey(panel));
        if (panel.FilenamePlaceholder != null) panel.FilenamePlaceholder.Value = localization.GetLocalizedValue(InventoryFileNameManager.GetFilenamePlaceholderKey(panel));
        for (int i = 0; i < panel.HeadersTexts.Length; i++)
            if (panel.HeadersTexts[i] != null) panel.HeadersTexts[i].Value = GetHeaderText(i + 1);
        InventoryCategoriesTextsManager.UpdateCategoryRelatedTexts(panel);
        if (panel.IsSaveOrExportMode) InventorySaveButtonTextManager.UpdateSaveButtonText(panel);
    }

    /// <summary>A header's label: the plural of the category it heads ("All models" for the first).</summary>
    public static string GetHeaderText(int header)
    {
        var category = HeadersHelpers.GetTopCategoryCategoryType(header);
        return category == CategoryType.Root ? LocalizationManager.Instance.GetLocalizedValue("AllModels") : InventoryCategoriesTextsManager.GetLocalizedCategoryName(category);
    }

    /// <summary>The key of the selected-model label for the mode.</summary>
    public static string GetSelectedModelKey(InventoryMB panel)
    {
        if (panel.IsExportModeNow) return "ExportingSelectedItems";
        if (panel.IsSaveMode) return CurrentCreationManager.Instance.IsCurrentCreationAMap() ? "CurrentMapLabel" : "CurrentModelLabel";
        return panel.IsSelectedFileAMap() ? "MapLabel" : "SelectedModelLabel";
    }
}
