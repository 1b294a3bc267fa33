using System.Text;
using System.Text.Json;
using Plinthos.Engine.Core;
using Plinthos.Engine.Device;
using Plinthos.Engine.Text;

namespace Plinthos.UI.Localization;

/// <summary>
/// Holds the table of interface texts in the current language, answers lookups by key and refreshes
/// the text fields registered with it. The table pairs every entry of the current language's file
/// with the English entry at the same position, so every file lists the same keys in the same order.
/// </summary>
public sealed class LocalizationManager
{
    /// <summary>Folder of the localisation files among the packaged resources.</summary>
    public const string LocalizationFolder = "Localization";

    /// <summary>The one text that stays left to right in the right-to-left languages.</summary>
    public const string UnshapedText = "#PlinthosAPP";

    /// <summary>The fields whose key changes while the app runs; they are reached by name through <see cref="SetKey"/>.</summary>
    public static readonly IReadOnlyList<string> NamedFieldNames = new[] { "CreationCategory", "InfoText2", "FloorAndAxisDisplayedText" };

    private static readonly AppStatic<LocalizationManager> instanceSlot = new();
    private static LocalizationManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static LocalizationManager Instance => instance ??= new LocalizationManager();

    private Dictionary<string, LocalizedData> localizedTexts = new();
    private readonly List<LocalizedText> localizedTextsInGame = new();
    private readonly Dictionary<string, LocalizedText> localizedTextsFields = new();
    private bool isReady;

    private LocalizationManager()
    {
        CreationLog.Singleton(this);
        foreach (var name in NamedFieldNames) FindNamedField(name);
        LoadLocalizedText(FileNames.JasonEnglishFileName);
    }

    /// <summary>True once a table has been loaded.</summary>
    public static bool IsReady => instance != null && instance.isReady;

    /// <summary>Number of entries of the table.</summary>
    public int Count => localizedTexts.Count;

    /// <summary>The fields registered so far, in registration order.</summary>
    public IReadOnlyList<LocalizedText> RegisteredTexts => localizedTextsInGame;

    /// <summary>
    /// The text of a key in the current language, or in English with <paramref name="useEnglish"/>.
    /// "Root" stands for "Undefined". A key the table lacks is logged and gives an empty text, so the
    /// interface shows a blank rather than an internal name.
    /// </summary>
    public string GetLocalizedValue(string key, bool useEnglish = false)
    {
        if (key == "Root") key = "Undefined";
        if (key == null || !localizedTexts.TryGetValue(key, out var data))
        {
            Log.Error("Localized Text not found for key '" + key + "'");
            return "";
        }
        return (useEnglish ? data.EnglishText : data.LocalText) ?? "";
    }

    /// <summary>True when the table has an entry for the key.</summary>
    public bool HasKey(string key) => key != null && localizedTexts.ContainsKey(key == "Root" ? "Undefined" : key);

    /// <summary>
    /// The writing direction a text field needs for a localised text: right to left in Arabic and
    /// Persian, whose letters the text service then shapes and joins, except for the app's tag.
    /// </summary>
    public static TextDirection GetTextDirection(string text) =>
        (LanguageManager.IsArabic() || LanguageManager.IsPersian()) && text != UnshapedText
            ? TextDirection.RightToLeft
            : TextDirection.LeftToRight;

    /// <summary>Rebuilds the table from a language file paired with the English file, then refreshes every registered field.</summary>
    public void LoadLocalizedText(string jasonFileName)
    {
        localizedTexts = new Dictionary<string, LocalizedData>();
        List<(string Key, string Value)> languageItems, englishItems;
        string languageText = null, englishText = null;
        if (jasonFileName == FileNames.JasonEnglishFileName && TakeEnglishAhead() is { } aheadItems)
        {
            // Read and parsed ahead; the table only reads the items.
            languageItems = englishItems = aheadItems;
        }
        else
        {
            languageText = ReadLocalizationFile(jasonFileName);
            englishText = jasonFileName == FileNames.JasonEnglishFileName ? languageText : ReadLocalizationFile(FileNames.JasonEnglishFileName);
            languageItems = ParseItems(jasonFileName, languageText);
            englishItems = ParseItems(FileNames.JasonEnglishFileName, englishText);
        }

        if (languageItems.Count != englishItems.Count)
            Log.Error("language data issue for " + languageText + " englishJasonDataAsString: " + englishText);

        for (int i = 0; i < languageItems.Count; i++)
        {
            var (key, value) = languageItems[i];
            if (key == null)
            {
                Log.Error("Value cannot be null. i: " + i);
                return;
            }
            try
            {
                localizedTexts[key] = new LocalizedData(englishItems[i].Value, value);
            }
            catch (ArgumentOutOfRangeException e)
            {
                Log.Error("Cannot add text for i: " + i + " exception: " + e.Message);
            }
        }

        isReady = true;
        RefreshAllFields();
    }

    /// <summary>Gives one of the named fields a new key and refreshes it.</summary>
    public void SetKey(string fieldName, string key)
    {
        if (!localizedTextsFields.ContainsKey(fieldName ?? "") && !FindNamedField(fieldName))
            throw new KeyNotFoundException("FieldName " + fieldName + " not found. key: " + key);
        // A field whose object was rebuilt since is looked up again before giving up.
        if (IsGone(localizedTextsFields[fieldName]))
        {
            localizedTextsFields.Remove(fieldName);
            if (!FindNamedField(fieldName)) throw new NullReferenceException("unexpected localizedText is null");
        }
        var field = localizedTextsFields[fieldName];
        field.Key = key;
        field.RefreshText();
    }

    /// <summary>Registers a field so that every later reload refreshes it; a field registers once.</summary>
    public void AddInGameLocalizedTexts(LocalizedText localizedText)
    {
        if (localizedText == null || localizedTextsInGame.Contains(localizedText)) return;
        localizedTextsInGame.Add(localizedText);
    }

    /// <summary>Refreshes every registered field in registration order; fields whose object is gone are dropped.</summary>
    public void RefreshAllFields()
    {
        localizedTextsInGame.RemoveAll(IsGone);
        foreach (var field in localizedTextsInGame.ToArray())
        {
            // A field on an object destroyed by an earlier field's refresh is skipped here and dropped next time.
            if (IsGone(field)) continue;
            try { field.RefreshText(); }
            catch (Exception e) when (e is NullReferenceException or InvalidOperationException)
            {
                Log.Exception(e);
            }
        }
    }

    private static bool IsGone(LocalizedText field) =>
        field == null || field.IsDestroyed || field.GameObject == null || field.GameObject.IsDestroyed;

    // The named fields are found when the manager is made; one that comes up later is found on its first use.
    private bool FindNamedField(string fieldName)
    {
        if (fieldName == null || !NamedFieldNames.Contains(fieldName)) return false;
        var go = Finder.Find(fieldName, false);
        var field = go?.GetComponent<LocalizedText>();
        if (field == null) return false;
        localizedTextsFields[fieldName] = field;
        return true;
    }

    /// <summary>
    /// The text of a key in a language file, read on its own, without the table of the running app (for a copy of
    /// the program that stops before it has one); null when the file or the key is missing.
    /// </summary>
    public static string ReadValue(string jasonFileName, string key)
    {
        foreach (var (k, value) in ParseItems(jasonFileName, ReadLocalizationFile(jasonFileName)))
            if (k == key) return value;
        return null;
    }

    /// <summary>The full path of a localisation file: the packaged localisation folder, "/", and the name.</summary>
    public static string GetLocalizationFilePath(string jasonFileName) =>
        Path.Combine(PackagedResources.Root, LocalizationFolder).Replace('\\', '/') + "/" + jasonFileName;

    /// <summary>The largest localisation file read, in bytes.</summary>
    public const long MaxLocalizationFileBytes = 16L * 1024 * 1024;

    private static string ReadLocalizationFile(string jasonFileName)
    {
        string path = GetLocalizationFilePath(jasonFileName);
        try
        {
            // Only plain names from the file-name table are read; anything that would leave the folder is refused.
            if (string.IsNullOrEmpty(jasonFileName) || jasonFileName != Path.GetFileName(jasonFileName) || jasonFileName.Contains(".."))
                throw new ArgumentException("Not a localization file name: " + jasonFileName);
            return Engine.Device.DataFiles.ReadBoundedText(path, MaxLocalizationFileBytes, out string problem)
                   ?? throw new IOException(problem ?? "no such file");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error("Error during read localization file '" + path + "'. " + e.Message);
            return "";
        }
    }

    /// <summary>The items of a file in order; a key or value that is absent or not a text is null. An unreadable file gives none.</summary>
    private static List<(string Key, string Value)> ParseItems(string jasonFileName, string json)
    {
        var items = ParseItems(json, out string problem);
        if (problem != null) Log.Error("Error during parse localization file '" + jasonFileName + "'. " + problem);
        return items;
    }

    // The items of a file's text, and what is wrong with it (the items are then none); logs nothing, so that it
    // may run on a worker thread.
    private static List<(string Key, string Value)> ParseItems(string json, out string problem)
    {
        problem = null;
        var items = new List<(string, string)>();
        if (string.IsNullOrWhiteSpace(json)) return items;
        try
        {
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty("items", out var array) || array.ValueKind != JsonValueKind.Array)
            {
                problem = "No items array";
                return items;
            }
            foreach (var item in array.EnumerateArray())
                items.Add((TextMember(item, "key"), TextMember(item, "value")));
        }
        catch (JsonException e)
        {
            problem = e.Message;
            items.Clear();
        }
        return items;
    }

    private static readonly AppStatic<AheadWork<List<(string Key, string Value)>>> englishAhead = new(null);

    /// <summary>
    /// Begins reading and parsing the English file on a worker thread; the first load of it takes the items. A file
    /// that cannot be read or parsed there is read again by the load, which says what is wrong.
    /// </summary>
    public static void ReadEnglishAhead()
    {
        string path = GetLocalizationFilePath(FileNames.JasonEnglishFileName);
        englishAhead.Value = AheadWork<List<(string Key, string Value)>>.Start(() =>
        {
            string text = Engine.Device.DataFiles.ReadBoundedText(path, MaxLocalizationFileBytes, out _);
            if (string.IsNullOrWhiteSpace(text)) return null;
            var items = ParseItems(text, out string problem);
            return problem == null ? items : null;
        });
    }

    private static List<(string Key, string Value)> TakeEnglishAhead()
    {
        var ahead = englishAhead.Value;
        englishAhead.Value = null;
        return ahead?.Take();
    }

    private static string TextMember(JsonElement item, string name) =>
        item.ValueKind == JsonValueKind.Object && item.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;
}
