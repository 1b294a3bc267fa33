using Plinthos.Engine.Text;
using Plinthos.Engine.Core;

namespace Plinthos.UI.Localization;

/// <summary>Holds the current interface language, switches it and stores it in the live configuration.</summary>
public sealed class LanguageManager
{
    private static readonly AppStatic<LanguageManager> instanceSlot = new();
    private static LanguageManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static LanguageManager Instance => instance ??= new LanguageManager();

    private IInitializer otherFieldsInitializer;

    private LanguageManager() => CreationLog.Singleton(this);

    /// <summary>The interface language; English until the configuration's language is loaded.</summary>
    public LanguageType CurrentLanguage { get; private set; } = LanguageType.en;

    /// <summary>Work run after every change of language (the out-of-game actions manager installs it).</summary>
    public IInitializer OtherFieldsInitializer
    {
        get => otherFieldsInitializer;
        set => otherFieldsInitializer = value;
    }

    /// <summary>
    /// Raised at the end of every change of language, after the texts and the other fields were
    /// refreshed: the language screen recolours its buttons and the settings screen its dropdowns.
    /// </summary>
    public event Action LanguageChanged;

    /// <summary>The language kept in the live configuration (the files connect it at start-up; English without them).</summary>
    public static readonly AppStatic<Func<LanguageType>> StoredLanguage = new(() => LanguageType.en);

    /// <summary>Keeps the chosen language in the live configuration (the files connect it at start-up; kept nowhere without them).</summary>
    public static readonly AppStatic<Action<LanguageType>> StoreLanguage = new(_ => { });

    /// <summary>Makes a language current, stores it in the live configuration (written with the next save) and shows every text in it.</summary>
    public void SetLanguage(LanguageType languageType)
    {
        string fileName = GetFilename(languageType);
        CurrentLanguage = languageType;
        StoreLanguage.Value(languageType);
        Apply(fileName);
    }

    /// <summary>Shows every text in the language of the live configuration, without storing it again.</summary>
    public void LoadLanguage()
    {
        var languageType = StoredLanguage.Value();
        if (!Enum.IsDefined(languageType))
        {
            // A configuration from elsewhere must not stop the start-up: its unknown language reads as English.
            Log.Error("GetFilename not defined for '" + languageType + "'");
            languageType = LanguageType.en;
        }
        string fileName = GetFilename(languageType);
        CurrentLanguage = languageType;
        Apply(fileName);
    }

    private void Apply(string fileName)
    {
        // Texts written straight into a label read in the language's direction, as the localised ones do.
        Engine.UI.Text.DefaultDirection = IsArabic() || IsPersian() ? TextDirection.RightToLeft : TextDirection.LeftToRight;
        LocalizationManager.Instance.LoadLocalizedText(fileName);
        otherFieldsInitializer?.Init();
        LanguageChanged?.Invoke();
    }

    /// <summary>Refreshes the texts that depend on the language after their keys changed (the topic buttons of the main menu).</summary>
    public void UpdateLanguageRelatedThings()
    {
        LocalizationManager.Instance.RefreshAllFields();
        otherFieldsInitializer?.Init();
    }

    /// <summary>The localisation file of a language: "localizedText_" + its code + ".json".</summary>
    public static string GetFilename(LanguageType languageType) => languageType switch
    {
        LanguageType.en => FileNames.JasonEnglishFileName,
        LanguageType.fr => FileNames.JasonFrenchFileName,
        LanguageType.no => FileNames.JasonNoLanguageFileName,
        LanguageType.es => FileNames.JasonSpanishFileName,
        LanguageType.it => FileNames.JasonItalianFileName,
        LanguageType.po => FileNames.JasonPortugueseFileName,
        LanguageType.de => FileNames.JasonGermanFileName,
        LanguageType.ru => FileNames.JasonRussianFileName,
        LanguageType.ar => FileNames.JasonArabicFileName,
        LanguageType.cn => FileNames.JasonSimplifiedChineseFileName,
        LanguageType.jp => FileNames.JasonJapaneseFileName,
        LanguageType.hi => FileNames.JasonHindiFileName,
        LanguageType.bn => FileNames.JasonBengaliFileName,
        LanguageType.fa => FileNames.JasonPersianFileName,
        LanguageType.id => FileNames.JasonIndonesianFileName,
        LanguageType.ko => FileNames.JasonKoreanFileName,
        LanguageType.tr => FileNames.JasonTurkishFileName,
        LanguageType.vi => FileNames.JasonVietnameseFileName,
        LanguageType.th => FileNames.JasonThaiFileName,
        LanguageType.sw => FileNames.JasonSwahiliFileName,
        _ => throw new ArgumentException("GetFilename not defined for '" + languageType + "'"),
    };

    /// <summary>Calls <paramref name="executeOnLanguage"/> for every language in value order, except the skipped ones.</summary>
    public static void ForEachLanguage(List<LanguageType> skippedLanguages, Action<LanguageType> executeOnLanguage)
    {
        foreach (var languageType in Enum.GetValues<LanguageType>().OrderBy(l => (int)l))
        {
            if (skippedLanguages != null && skippedLanguages.Contains(languageType)) continue;
            executeOnLanguage(languageType);
        }
    }

    private static bool Is(LanguageType languageType) => Instance.CurrentLanguage == languageType;

    public static bool IsEnglish() => Is(LanguageType.en);
    public static bool IsFrench() => Is(LanguageType.fr);
    public static bool IsNoLanguage() => Is(LanguageType.no);
    public static bool IsSpanish() => Is(LanguageType.es);
    public static bool IsItalian() => Is(LanguageType.it);
    public static bool IsPortuguese() => Is(LanguageType.po);
    public static bool IsGerman() => Is(LanguageType.de);
    public static bool IsRussian() => Is(LanguageType.ru);
    public static bool IsArabic() => Is(LanguageType.ar);
    public static bool IsSimplifiedChinese() => Is(LanguageType.cn);
    public static bool IsJapanese() => Is(LanguageType.jp);
    public static bool IsHindi() => Is(LanguageType.hi);
    public static bool IsBengali() => Is(LanguageType.bn);
    public static bool IsPersian() => Is(LanguageType.fa);
    public static bool IsIndonesian() => Is(LanguageType.id);
    public static bool IsKorean() => Is(LanguageType.ko);
    public static bool IsTurkish() => Is(LanguageType.tr);
    public static bool IsVietnamese() => Is(LanguageType.vi);
    public static bool IsThai() => Is(LanguageType.th);
    public static bool IsSwahili() => Is(LanguageType.sw);
}
