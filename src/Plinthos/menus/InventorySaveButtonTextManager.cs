/*
 * Builds the save button's label from the panel's mode, the typed name and the file names already
 * in use. The mode and the kind of creation choose map or model wording, the name's novelty
 * completes the localization key, and the localized format is then filled in. Nothing is cached,
 * so the label must be refreshed after the name, mode or category changes.
 */
using System.Globalization;
using Plinthos.Engine.Core;
using Plinthos.Files;
using Plinthos.UI.Localization;

namespace Plinthos.Menus;

/// <summary>The save button's text: what will be saved, under which name, and whether that name exists already.</summary>
public static class InventorySaveButtonTextManager
{
    public static void UpdateSaveButtonText(InventoryMB panel)
    {
        if (!panel.IsSaveOrExportMode || panel.SaveButtonText == null) return;
        // The plural is shared state that DefineCategory2Texts sets, so InventoryTextsManager
        // calls that first; otherwise the label would name the previous category.
        panel.SaveButtonText.Value = GetSaveButtonText(panel, InventoryCategoriesTextsManager.CategoryTextPlural);
    }

    public static string GetSaveButtonText(InventoryMB panel, string categoryText)
    {
        string name = InventoryFileNameManager.GetFilenameInputText();
        CreationFileNamesAccessor.GetFilenames(out var existing);
        bool isNew = !existing.Contains(name);
        // Exporting from a map takes the model wording, because an export saves the selected
        // elements as a creation of their own.
        if (CurrentCreationManager.Instance.IsCurrentCreationAMap() && !panel.IsExportModeNow) return GetSaveMapText(name, isNew);
        return GetSaveModelText(panel.IsExportModeNow, categoryText, name, isNew);
    }

    public static string GetSaveMapText(string filename, bool isNewName)
    {
        string key = GetSaveButtonKeyForMap(isNewName);
        string format = LocalizationManager.Instance.GetLocalizedValue(key);
        // {0} is the line break and {1} the name; a translation using {2} here throws, and the
        // catch returns the raw format.
        try { return string.Format(CultureInfo.CurrentCulture, format, Environment.NewLine, filename); }
        catch (FormatException e)
        {
            Log.Error("Error1 during convert source: '" + format + "' filename: " + filename + " saveButtonkey: " + key + " language: "
                + LanguageManager.Instance.CurrentLanguage + " exception: " + e.Message);
            return format;
        }
    }

    public static string GetSaveModelText(bool isExport, string categoryText, string filename, bool isNewName)
    {
        string key = GetSaveButtonKeyForModel(isExport, isNewName);
        string format = LocalizationManager.Instance.GetLocalizedValue(key);
        // Unlike the map text, {2} is available here and holds the category.
        try { return string.Format(CultureInfo.CurrentCulture, format, Environment.NewLine, filename, categoryText); }
        catch (FormatException e)
        {
            Log.Error("Error2 during convert filename: '" + filename + " source: " + format + " saveButtonkey: " + key + "' language: "
                + LanguageManager.Instance.CurrentLanguage + " categoryText: " + categoryText + " exception: " + e.Message);
            return format;
        }
    }

    public static string GetSaveButtonKeyForMap(bool isNewName) => isNewName ? "SaveNewMap" : "SaveOverExistingMap";

    /// <summary>
    /// For example, exporting under a name already taken gives "ExportOverExistingModel".
    /// </summary>
    public static string GetSaveButtonKeyForModel(bool isExport, bool isNewName) =>
        isExport ? (isNewName ? "ExportNewModel" : "ExportOverExistingModel") : (isNewName ? "SaveNewModel" : "SaveOverExistingModel");
}
