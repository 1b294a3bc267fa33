using Plinthos.Engine.Core;

namespace Plinthos.Frame;

/// <summary>Holds the current interface language, switches it and stores it in the live configuration.</summary>
public sealed class LanguageManager
{
    private static LanguageManager instance;

    public static LanguageManager Instance => instance ??= AppScope.Track(new LanguageManager(), () => instance = null);

    private LanguageManager() => CreationLog.Singleton(this);

    /// <summary>Applies the language of the live configuration without storing it again.</summary>
    public void LoadLanguage() { }
}
