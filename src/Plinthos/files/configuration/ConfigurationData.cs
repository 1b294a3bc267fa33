using Plinthos.Files;
using Plinthos.Parameters;

namespace Plinthos.Files.Configuration;

/// <summary>
/// The user's configuration as it is kept in the configuration file: language, owned models, the daily
/// model's date, editor settings, profile, notification settings and the versions of the app and of the
/// file's layout. The members are in file order; <see cref="PreviousFileName"/> comes last.
/// </summary>
public class ConfigurationData
{
    /// <summary>The layout version this app writes.</summary>
    public static readonly int CurrentVersionNumber = 7;

    public LanguageType LanguageType = LanguageType.en;
    /// <summary>Set once the help panel has been opened.</summary>
    public bool WasHelpEverOpened;
    /// <summary>Identifiers of the built-in models the user owns.</summary>
    public List<Guid> AvailableUids = new();
    /// <summary>Date of the last daily free model.</summary>
    public DateTime LastFreeModelDate = DateTime.MinValue;
    public ParametersData ParametersData = new();
    public UserData UserData = new();
    /// <summary>The layout version of the file this record was read from (0 for a new record).</summary>
    public int ConfigurationVersionNumber;
    public NotificationData NotificationData = new();
    /// <summary>The app version that wrote the file (0 for a new record).</summary>
    public int AppVersion;

    private string previousFileName;

    /// <summary>
    /// The name of the creation last saved or opened; null while there is none (the file then has no such
    /// element). It is a file name only: whatever comes with folders keeps just its last part, and
    /// anything that still could not name a file inside the creations folder becomes empty.
    /// </summary>
    public string PreviousFileName
    {
        get => previousFileName;
        set => previousFileName = ToFileName(value);
    }

    /// <summary>The name part of a stored file name; null stays null.</summary>
    public static string ToFileName(string value)
    {
        if (value == null) return null;
        string name = FilenameHelpers.LastSegment(value);
        if (name.Length == 0) return "";
        return FilenameHelpers.IsPlainFileName(name) ? name : "";
    }
}
