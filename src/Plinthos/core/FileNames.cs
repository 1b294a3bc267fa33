namespace Plinthos.Core;

/// <summary>File and folder names of the persistent folder and of the packaged localisation files.</summary>
public static class FileNames
{
    /// <summary>Local log file in the persistent main folder.</summary>
    public static readonly string LogFilename = "logfile.txt";

    /// <summary>Extension of creation and configuration files.</summary>
    public static readonly string CreationFileExtension = ".qx3";
    /// <summary>Extension of the terrain file.</summary>
    public static readonly string TerrainFileExtension = ".qx5";

    public static readonly string PngExtension = ".png";
    public static readonly string JpgExtension = ".jpg";
    public static readonly string JpegExtension = ".jpeg";
    public static readonly string GifExtension = ".gif";
    /// <summary>Extensions accepted for pictures picked from the gallery, in this order.</summary>
    public static readonly IReadOnlyList<string> AllowedExtensions = new[] { JpgExtension, JpegExtension, PngExtension };

    /// <summary>The auto-saved creation.</summary>
    public static readonly string AutoSavedFilenameWithoutExtension = "Data";
    public static readonly string AutoSavedFilename = AutoSavedFilenameWithoutExtension + CreationFileExtension;
    public static readonly string ConfigurationFilenameWithoutExtension = "Configuration";
    /// <summary>The configuration file.</summary>
    public static readonly string ConfigurationFilename = ConfigurationFilenameWithoutExtension + CreationFileExtension;
    public static readonly string BackgroundPictureName = "1.jpg";

    /// <summary>Developer folder used as the persistent main folder when the build does not deploy to a device (a setting of this build).</summary>
    public static readonly string RecordedDataPath = "RecordedData";

    private const string LocalizedTextPrefix = "localizedText_";
    private const string JsonExtension = ".json";

    public static readonly string JasonEnglishFileName = LocalizedTextPrefix + "en" + JsonExtension;
    public static readonly string JasonFrenchFileName = LocalizedTextPrefix + "fr" + JsonExtension;
    public static readonly string JasonSpanishFileName = LocalizedTextPrefix + "es" + JsonExtension;
    public static readonly string JasonGermanFileName = LocalizedTextPrefix + "de" + JsonExtension;
    public static readonly string JasonItalianFileName = LocalizedTextPrefix + "it" + JsonExtension;
    public static readonly string JasonPortugueseFileName = LocalizedTextPrefix + "po" + JsonExtension;
    public static readonly string JasonRussianFileName = LocalizedTextPrefix + "ru" + JsonExtension;
    public static readonly string JasonHindiFileName = LocalizedTextPrefix + "hi" + JsonExtension;
    public static readonly string JasonSimplifiedChineseFileName = LocalizedTextPrefix + "cn" + JsonExtension;
    public static readonly string JasonJapaneseFileName = LocalizedTextPrefix + "jp" + JsonExtension;
    public static readonly string JasonArabicFileName = LocalizedTextPrefix + "ar" + JsonExtension;
    public static readonly string JasonBengaliFileName = LocalizedTextPrefix + "bn" + JsonExtension;
    public static readonly string JasonPersianFileName = LocalizedTextPrefix + "fa" + JsonExtension;
    public static readonly string JasonIndonesianFileName = LocalizedTextPrefix + "id" + JsonExtension;
    public static readonly string JasonKoreanFileName = LocalizedTextPrefix + "ko" + JsonExtension;
    public static readonly string JasonTurkishFileName = LocalizedTextPrefix + "tr" + JsonExtension;
    public static readonly string JasonVietnameseFileName = LocalizedTextPrefix + "vi" + JsonExtension;
    public static readonly string JasonThaiFileName = LocalizedTextPrefix + "th" + JsonExtension;
    public static readonly string JasonSwahiliFileName = LocalizedTextPrefix + "sw" + JsonExtension;
    public static readonly string JasonNoLanguageFileName = LocalizedTextPrefix + "no" + JsonExtension;
}
