using Plinthos.Engine.Core;
using Plinthos.Files;

namespace Plinthos.Menus;

/// <summary>
/// The browser's file-name field: the typed name, the name proposed from the category, and the rule every
/// name follows before it becomes a file (letters, digits, "-", "_" and single blanks; no separator, dot
/// or control character can reach a path).
/// </summary>
public static class InventoryFileNameManager
{
    private static readonly AppStatic<string> filenameInputText = new("");
    private static readonly AppStatic<string> currentCategoryFilename = new("");

    /// <summary>The longest name the field takes.</summary>
    public const int MaxLength = 60;

    /// <summary>Names that are no creation of the user's.</summary>
    public enum NameCheck
    {
        Ok,
        /// <summary>Nothing left once cleaned, or a device name that no system would let be a file.</summary>
        Blank,
        /// <summary>The auto-save's name, in any letter case.</summary>
        AutoSaveName,
    }

    // Names some systems keep for devices: a creation under one of them could not be copied elsewhere.
    private static readonly HashSet<string> reservedNames = new(StringComparer.OrdinalIgnoreCase)
    {
        "CON", "PRN", "AUX", "NUL", "COM1", "COM2", "COM3", "COM4", "COM5", "COM6", "COM7", "COM8", "COM9",
        "LPT1", "LPT2", "LPT3", "LPT4", "LPT5", "LPT6", "LPT7", "LPT8", "LPT9",
    };

    /// <summary>The field's text.</summary>
    public static string GetFilenameInputText() => filenameInputText.Value;

    private static readonly AppStatic<bool> appChosenName = new(false);

    /// <summary>
    /// The name in the field was put there by the app (proposed from the category, the creation's own name or a
    /// tapped tile's) and not edited since: the first letter typed replaces it, as over a selected text; a
    /// backspace edits it instead.
    /// </summary>
    public static bool ReplacedByNextLetter => appChosenName.Value && filenameInputText.Value.Length > 0;

    /// <summary>Puts a text into the field, cleaned by the file-name rule and cut to <see cref="MaxLength"/>.</summary>
    public static void SetFilenameInputText(string text)
    {
        filenameInputText.Value = Clean(text);
        appChosenName.Value = true;
    }

    public static void SetFilenameText(string text) => SetFilenameInputText(text);

    private static readonly AppStatic<string> creationNameInField = new("");

    /// <summary>
    /// Puts the creation's own name into the field before a save: it counts as the user's choice, so the name
    /// proposed from the shown category does not replace it.
    /// </summary>
    public static void SetCreationFilenameText(string text)
    {
        SetFilenameInputText(text);
        creationNameInField.Value = filenameInputText.Value.Trim();
    }

    public static void ShowFilename(string text) => SetFilenameInputText(text);

    public static void ResetFilenameText() => filenameInputText.Value = "";

    /// <summary>The last name proposed from the category.</summary>
    public static string CurrentCategoryFilename => currentCategoryFilename.Value;

    /// <summary>The file-name rule for the field: accepted characters only, no leading blank, at most <see cref="MaxLength"/> characters.</summary>
    public static string Clean(string text)
    {
        string cleaned = FilenameHelpers.CleanFileName(text ?? "").TrimStart();
        return cleaned.Length > MaxLength ? cleaned.Substring(0, MaxLength) : cleaned;
    }

    /// <summary>Whether a name may become a creation file, and the name it becomes (cleaned and trimmed).</summary>
    public static NameCheck CheckName(string text, out string name)
    {
        name = Clean(text).Trim();
        if (name.Length == 0 || reservedNames.Contains(name)) return NameCheck.Blank;
        if (string.Equals(name, FileNames.AutoSavedFilenameWithoutExtension, StringComparison.OrdinalIgnoreCase)) return NameCheck.AutoSaveName;
        return NameCheck.Ok;
    }

    /// <summary>
    /// Whether the typed name may be saved under; otherwise the user is told why: a blank name asks for one,
    /// the auto-save's name empties the field and says the work is kept in the default file.
    /// </summary>
    public static bool AcceptNameOrSayWhy(string typed, out string name)
    {
        switch (CheckName(typed, out name))
        {
            case NameCheck.Blank:
                UI.Messages.MessagesManager.Instance.AskToEnterFileName();
                return false;
            case NameCheck.AutoSaveName:
                ResetFilenameText();
                UI.Messages.MessagesManager.Instance.SayDataSavedOnDefaultFile();
                return false;
            default:
                return true;
        }
    }

    /// <summary>Each edit of the field: the rule applied to the whole text (a pasted separator goes too), the save button's text updated.</summary>
    public static void OnFilenameUpdate(string text)
    {
        filenameInputText.Value = Clean(text);
        appChosenName.Value = false;
        var panel = InventoryMB.Current;
        if (panel == null) return;
        if (panel.IsSaveMode) panel.DeactivateAllModelsOutlines();
        InventorySaveButtonTextManager.UpdateSaveButtonText(panel);
    }

    /// <summary>Whether the name in the field was chosen (typed, or taken from a tile) rather than proposed from the category.</summary>
    public static bool IsFilenameDefined()
    {
        if (DataSaver.Instance.IsSaving) return true;
        string field = GetFilenameInputText().Trim();
        if (field.Length > 0 && field == creationNameInField.Value) return true;
        string proposed = (currentCategoryFilename.Value ?? "").Trim();
        if (field.Length == 0 || proposed.Length == 0) return false;
        return !string.Equals(field, proposed, StringComparison.CurrentCulture);
    }

    /// <summary>Proposes the first free creation name made from the text.</summary>
    public static void SetNotExistingFileText(string categoryText)
    {
        string proposal = CreationFileNamesAccessor.GetAvailableCreationName(categoryText);

        currentCategoryFilename.Value = proposal;
        SetFilenameInputText(proposal);
    }

    public static string GetFilenameLabelKey(InventoryMB panel)
    {
        if (panel.IsExportModeNow) return "ModelNameLabel";
        bool map = panel.IsSaveMode ? CurrentCreationManager.Instance.IsCurrentCreationAMap() : panel.IsSelectedFileAMap();
        return map ? "MapNameLabel" : "ModelNameLabel";
    }

    public static string GetFilenamePlaceholderKey(InventoryMB panel) => panel.IsSelectedFileAMap() ? "MapNamePlaceholder" : "ModelNamePlaceholder";

    /// <summary>A new creation is named after its category: the first free name made from the category's singular.</summary>
    public static void SetCreationName(CategoryType categoryType) => CurrentCreationScene.Current?.SetCreationName(GetCreationName(categoryType));

    public static string GetCreationName(CategoryType categoryType)
    {
        if (categoryType is CategoryType.Undefined or CategoryType.Root) return CreationFileNamesAccessor.GetAvailableCreationName("");
        InventoryCategoriesTextsManager.DefineCategory2Texts(categoryType, CategoriesTextsManager.Instance.GetText(categoryType, true, true), out string singular, out _);
        return CreationFileNamesAccessor.GetAvailableCreationName(singular);
    }
}
