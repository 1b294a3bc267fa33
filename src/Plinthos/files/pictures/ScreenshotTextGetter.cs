using Plinthos.Core;
using Plinthos.Engine.Core;
using Plinthos.UI.Localization;

namespace Plinthos.Files.Pictures;

/// <summary>
/// The captions of the store pictures: one localised text ("ScreenshotTexts") holding the six captions in
/// order, separated by "_"; the right-to-left languages list them from the last to the first.
/// </summary>
public static class ScreenshotTextGetter
{
    public const int NbFields = 6;

    public const string Key = "ScreenshotTexts";

    /// <summary>Makes the language current and gives the caption of store picture <paramref name="index"/> (1 to 6) in it; empty when there is none.</summary>
    public static string GetScreenshotText(LanguageType languageType, int index)
    {
        LanguageManager.Instance.SetLanguage(languageType);
        var parts = LocalizationManager.Instance.GetLocalizedValue(Key).Split('_');
        if (parts.Length < index)
        {
            Log.Error("Out of Range: " + index);
            return "";
        }
        int used = GetUsedIndex(index, languageType);
        if (used < 0 || used >= parts.Length)
        {
            Log.Error("Out of rage. usedIndex: " + used + " index: " + index + " languageType: " + languageType);
            return "";
        }
        return parts[used];
    }

    /// <summary>Which part holds the caption of picture <paramref name="index"/>: counted from the end in Persian and Arabic.</summary>
    public static int GetUsedIndex(int index, LanguageType languageType) =>
        languageType is LanguageType.fa or LanguageType.ar ? NbFields - index : index - 1;
}
