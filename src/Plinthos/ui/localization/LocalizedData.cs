namespace Plinthos.UI.Localization;

/// <summary>The two texts of one key: the English one and the one of the current language.</summary>
public sealed class LocalizedData
{
    public LocalizedData(string englishText, string localText)
    {
        EnglishText = englishText;
        LocalText = localText;
    }

    public string EnglishText { get; }
    public string LocalText { get; }
}
