using Plinthos.Engine.Core;

namespace Plinthos.Frame;

/// <summary>Loads, keeps and saves the live user configuration.</summary>
public sealed class ConfigurationManager
{
    private static ConfigurationManager instance;

    public static ConfigurationManager Instance => instance ??= AppScope.Track(new ConfigurationManager(), () => instance = null);

    private ConfigurationManager() => CreationLog.Singleton(this);

    /// <summary>The live configuration.</summary>
    public ConfigurationData ConfigurationData { get; private set; }

    /// <summary>Reads the configuration file (creating it on a first install) and returns the live configuration.</summary>
    public ConfigurationData LoadConfiguration() => ConfigurationData ??= new ConfigurationData();
}
