using Plinthos.Engine.Core;

namespace Plinthos.Frame;

/// <summary>Holds the table of interface texts in the current language, answers lookups by key and refreshes the text fields registered with it.</summary>
public sealed class LocalizationManager
{
    private static LocalizationManager instance;

    public static LocalizationManager Instance => instance ??= AppScope.Track(new LocalizationManager(), () => instance = null);

    private LocalizationManager() => CreationLog.Singleton(this);
}
