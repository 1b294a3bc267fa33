using Plinthos.Engine.Core;
using Plinthos.Files;
using Plinthos.Parameters;

namespace Plinthos.Files.Configuration;

/// <summary>
/// Reads the configuration file once at start-up, keeps what it read as the live configuration, lends
/// parts of it to the other services and writes a fresh snapshot of the live state when asked. The file
/// exists once the user accepted the terms: its first write is the profile screen's confirmation.
/// </summary>
public sealed class ConfigurationManager
{
    private static readonly AppStatic<ConfigurationManager> instanceSlot = new();
    private static ConfigurationManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ConfigurationManager Instance => instance ??= new ConfigurationManager();

    private ConfigurationData configuration;
    private bool cannotSaveErrorSent;
    // A file was there at start-up but could not be read: it is kept aside before the first write replaces it.
    private bool unreadableFileAtStart;

    /// <summary>Added to the configuration file's name for the copy of a file that could not be read.</summary>
    public const string UnreadableSuffix = ".unreadable";

    /// <summary>A configuration file was there at start but could not be read at all: the app started as a first install.</summary>
    public bool StartedAfreshFromUnreadableFile { get; private set; }

    private ConfigurationManager() => CreationLog.Singleton(this);

    /// <summary>The live configuration, read from the file on first use.</summary>
    public ConfigurationData Configuration => configuration ?? LoadConfiguration();

    /// <summary>The live list of the owned models' identifiers: the live configuration's own list.</summary>
    public List<Guid> AvailableUids { get; private set; }

    /// <summary>True when no readable file was there at start-up (a first install).</summary>
    public bool ConfigurationWasJustCreated { get; private set; }

    /// <summary>True when a file was read at start-up or has been written in this run.</summary>
    public bool AreTermsAndConditionsAccepted { get; private set; }

    /// <summary>
    /// Raised while a snapshot is taken, with the editor settings about to be written: the services that
    /// own a setting (parameters, grid, sound, tutorial, energy) put their current value in. A setting
    /// whose service does not set it keeps the live configuration's value.
    /// </summary>
    public event Action<ParametersData> CollectingParametersData
    {
        add => ParametersSnapshot.Collecting += value;
        remove => ParametersSnapshot.Collecting -= value;
    }

    /// <summary>The configuration file's path.</summary>
    public static string ConfigurationFilePath => FileNameAndLocationManager.GetConfigurationFilePath();

    // ---- loading

    /// <summary>Reads the configuration file (a new configuration when there is none or it cannot be read) and returns the live configuration.</summary>
    public ConfigurationData LoadConfiguration()
    {
        if (configuration != null) return configuration;

        string path = "";
        try
        {
            path = FileNameAndLocationManager.GetConfigFilePathFromFileNameAddExtensionCreateFolder(FileNames.ConfigurationFilename);
        }
        catch (Exception e)
        {
            Log.Error("Error during loading Configuration / configFilePath. " + e);
            path = "";
        }

        ConfigurationData read = null;
        try
        {
            // A first install has no file: that is expected, not an error worth reporting.
            if (path.Length == 0 || !File.Exists(path)) Log.Info("File does not exist: '" + path + "'");
            else
            {
                XmlFileHelpers.ReadFile(path, ConfigurationXml.Read, nameof(ConfigurationData), out read, ConfigurationXml.MaxCharacters);
                unreadableFileAtStart = read == null;
                StartedAfreshFromUnreadableFile = read == null;
            }
        }
        catch (Exception e)
        {
            Log.Error("Error during loading configuration / DeserializeXMLDataFromFile. " + e);
            read = null;
        }

        if (read != null)
        {
            configuration = read;
            AreTermsAndConditionsAccepted = true;
        }
        else
        {
            configuration = new ConfigurationData();
            ConfigurationWasJustCreated = true;
        }

        configuration.ParametersData ??= new ParametersData();
        configuration.UserData ??= new UserData();
        configuration.UserData.UserLogs ??= new UserLogs();
        configuration.NotificationData ??= new NotificationData();
        configuration.AvailableUids ??= new List<Guid>();
        if (configuration.ConfigurationVersionNumber <= 4) configuration.UserData.UserLogs.BeforeV100 = true;
        AvailableUids = configuration.AvailableUids;
        Services.PersonalizedAdsManager.UpdatePersonalizedAds();
        return configuration;
    }

    /// <summary>
    /// The language kept in a data folder's configuration file, read without writing, creating or locking anything
    /// (for a copy of the program refused on a folder that another one uses). False when there is no readable file.
    /// </summary>
    public static bool ReadLanguageOnly(string folder, out LanguageType language)
    {
        language = LanguageType.en;
        string path = FileNameAndLocationManager.GetFilePathAddExtension(folder, FileNames.ConfigurationFilename);
        if (path.Length == 0 || !File.Exists(path)) return false;
        XmlFileHelpers.ReadFile(path, ConfigurationXml.Read, nameof(ConfigurationData), out var read, ConfigurationXml.MaxCharacters);
        if (read == null || !Enum.IsDefined(read.LanguageType)) return false;
        language = read.LanguageType;
        return true;
    }

    // ---- saving

    /// <summary>
    /// Writes a snapshot of the live state, unless the storage is nearly full. True when the file was
    /// written; only a written file counts as the user's acceptance of the terms.
    /// </summary>
    public bool SaveConfiguration()
    {
        if (OutOfMemoryManager.IsOutOfMemoryDisplayMessage()) return false;
        if (Constants.TestWithoutSavingConfiguration) return false;

        var snapshot = GetConfigurationData();
        snapshot.ConfigurationVersionNumber = ConfigurationData.CurrentVersionNumber;
        snapshot.AppVersion = Constants.AppVersion;

        Services.AnalyticsManager.Instance.Save();
        bool written = Write(snapshot);
        if (written) AreTermsAndConditionsAccepted = true;
        return written;
    }

    /// <summary>The profile screen's confirmation: the same write, which makes the terms accepted.</summary>
    public bool SaveAcceptTermsInConfig() => SaveConfiguration();

    /// <summary>Writes only when the file exists already (the terms were accepted); used when the app loses focus.</summary>
    public bool SaveConfigurationIfTermsAgreed()
    {
        string path = ConfigurationFilePath;
        if (path.Length == 0 || !File.Exists(path)) return false;
        return SaveConfiguration();
    }

    private bool Write(ConfigurationData snapshot)
    {
        string folder = FileNameAndLocationManager.GetPersistentMainFolder();
        if (!Directory.Exists(folder) && !DirectoriesHelpers.CreateDirectory(folder))
        {
            CreationFileNeighbours.SendConfigurationFolderCreationError();
            Log.Error("Cannot create folder " + folder);
            return false;
        }
        string path = "";
        try
        {
            path = ConfigurationFilePath;
            if (path.Length == 0) throw new IOException("no path for the configuration file");
            if (unreadableFileAtStart) KeepUnreadableFile(path);
            SafeFileWriter.WriteAllBytes(path, ConfigurationXml.ToBytes(snapshot));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            CreationFileNeighbours.SendConfigurationFileSavingError();
            if (!cannotSaveErrorSent)
            {
                cannotSaveErrorSent = true;
                Log.Error("Cannot save config file '" + path + "'. " + e);
            }
            return false;
        }
    }

    // The file that could not be read may still hold what the user cares about (the owned models): it stays
    // beside the new file, replacing an older one. It is moved, not copied (only its first part when it is huge),
    // and a pipe is never read. When it cannot be moved, the write is not made either.
    private const long MaxKeptUnreadableBytes = 1024 * 1024;

    private void KeepUnreadableFile(string path)
    {
        string copy = Engine.Device.DataFiles.KeepAside(path, UnreadableSuffix, MaxKeptUnreadableBytes);
        if (copy != null) Log.Info("The configuration file that could not be read is kept as '" + copy + "'");
        unreadableFileAtStart = false;
    }

    // ---- snapshot

    /// <summary>
    /// A new record of the live state, sharing nothing with the live configuration but the list of owned
    /// models. An editor position or size that is not a number aborts it (and the write that asked for it).
    /// </summary>
    public ConfigurationData GetConfigurationData()
    {
        var live = Configuration;
        var parameters = (live.ParametersData ?? new ParametersData()).Clone();
        ParametersSnapshot.Collect(parameters);
        Vector3Helpers.ThrowIfNan(parameters.Position, "position");
        Vector3Helpers.ThrowIfNan(parameters.Size, "size");
        parameters.IsAdvancedMode = 1;

        var liveUser = live.UserData ?? new UserData();
        var logs = (liveUser.UserLogs ?? new UserLogs()).Clone();
        if (logs.CallToRatingType != CallToRatingType.Undefined) logs.CallToRatingType = CallToRatingType.EightyMinutes;

        return new ConfigurationData
        {
            PreviousFileName = live.PreviousFileName,
            LanguageType = live.LanguageType,
            LastFreeModelDate = live.LastFreeModelDate,
            WasHelpEverOpened = live.WasHelpEverOpened,
            ConfigurationVersionNumber = live.ConfigurationVersionNumber,
            AppVersion = live.AppVersion,
            AvailableUids = AvailableUids ?? live.AvailableUids,
            ParametersData = parameters,
            UserData = new UserData
            {
                AgeRange = liveUser.AgeRange,
                Gender = liveUser.Gender,
                BirthDate = liveUser.BirthDate,
                UserLogs = logs,
            },
            NotificationData = (live.NotificationData ?? new NotificationData()).Clone(),
        };
    }

    // ---- profile, language, age

    /// <summary>The stored profile: age range, gender and birth date (the minimum date when not given).</summary>
    public void GetProfileData(out AgeRangeEnum ageRange, out GenderEnum gender, out DateTime birthDate)
    {
        var user = Configuration.UserData ?? new UserData();
        ageRange = user.AgeRange;
        gender = user.Gender;
        long ticks = Math.Clamp(user.BirthDate, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks);
        birthDate = new DateTime(ticks);
    }

    /// <summary>Sets the live profile's age range and gender (written with the next save).</summary>
    public void SetProfileInfo(AgeRangeEnum ageRange, GenderEnum gender)
    {
        var user = Configuration.UserData ??= new UserData();
        user.AgeRange = ageRange;
        user.Gender = gender;
    }

    /// <summary>Sets the live profile's birth date (written with the next save).</summary>
    public void SetBirthDate(DateTime birthDate) => (Configuration.UserData ??= new UserData()).BirthDate = birthDate.Ticks;

    /// <summary>Sets the live interface language (written with the next save).</summary>
    public void SetLanguage(LanguageType languageType) => Configuration.LanguageType = languageType;

    /// <summary>The live interface language.</summary>
    public LanguageType GetLanguage() => Configuration.LanguageType;

    /// <summary>True when the user's age is over 12, as the stored profile tells.</summary>
    public bool IsAgeOver13() => !IsAgeUnder13(Configuration.UserData?.AgeRange ?? AgeRangeEnum.Undefined);

    public bool IsAgeUnder13() => !IsAgeOver13();

    /// <summary>Analytics are allowed for users over 12.</summary>
    public bool IsAnalyticsPossible() => IsAgeOver13();

    /// <summary>True for an unknown age and for the ranges up to 13.</summary>
    public static bool IsAgeUnder13(AgeRangeEnum ageRange) =>
        ageRange is AgeRangeEnum.Undefined or AgeRangeEnum.LessThan8 or AgeRangeEnum.EightTo13;
}
