using Plinthos.Engine.Core;
using Plinthos.Files.Configuration;
using Plinthos.UI.Messages;

namespace Plinthos.Frame;

/// <summary>Reacts to a new app version at landing: the language check after an old configuration, or the question to upgrade.</summary>
public sealed class UpgradeManager
{
    /// <summary>Configurations written before this layout version come from an older app.</summary>
    public const int FirstCurrentConfigurationVersion = 6;

    private static readonly AppStatic<UpgradeManager> instanceSlot = new();
    private static UpgradeManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static UpgradeManager Instance => instance ??= new UpgradeManager();

    private UpgradeManager() => CreationLog.Singleton(this);

    /// <summary>
    /// The newest app version known; the remote configuration's "LatestAppVersion" when it has arrived,
    /// else this app's own version, so that no upgrade question is asked without it.
    /// </summary>
    public int LatestAppVersion { get; set; } = Constants.AppVersion;

    /// <summary>Shows the language screen again when the device's language no longer matches the interface's (set by the language screen).</summary>
    public Action ShowLanguageSceneIfDetectedLanguageIsNotCurrentLanguage { get; set; }

    /// <summary>Whether the last check found a configuration of an older app.</summary>
    public bool CameFromOlderConfiguration { get; private set; }

    public void HandleUpgradedVersion()
    {
        var configuration = ConfigurationManager.Instance.Configuration;
        int version = configuration?.ConfigurationVersionNumber ?? 0;
        CameFromOlderConfiguration = version < FirstCurrentConfigurationVersion;
        if (CameFromOlderConfiguration)
        {
            ShowLanguageSceneIfDetectedLanguageIsNotCurrentLanguage?.Invoke();
            return;
        }
        if (Constants.AppVersion < LatestAppVersion) MessagesManager.Instance.AskToUpgradeToLatestVersion();
    }
}
