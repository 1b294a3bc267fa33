using Plinthos.Engine.Core;
using Plinthos.Files.Configuration;

namespace Plinthos.Services;

/// <summary>
/// The advertising-privacy choice handed to the advert service. The local rewarded pause shows no outside
/// content and collects nothing, so the metadata is only kept here, where the service could read it.
/// </summary>
public static class PersonalizedAdsManager
{
    private static readonly AppStatic<Dictionary<string, string>> metadata = new(null);

    /// <summary>The metadata as it would be sent: "privacy.mode" and "user.nonbehavioral".</summary>
    public static IReadOnlyDictionary<string, string> Metadata => metadata.Value ?? new Dictionary<string, string>();

    /// <summary>At start-up: mixed privacy mode, then the user's own metadata.</summary>
    public static void InitPrivacy()
    {
        metadata.Value = new Dictionary<string, string> { ["privacy.mode"] = "mixed" };
        UpdatePersonalizedAds();
    }

    /// <summary>Non-behavioural adverts unless the user is older than 12.</summary>
    public static void UpdatePersonalizedAds() => UpdatePersonalizedAds(ConfigurationManager.Instance.IsAgeOver13());

    public static void UpdatePersonalizedAds(bool personalizedAds)
    {
        var data = metadata.Value ?? new Dictionary<string, string>();
        data["user.nonbehavioral"] = personalizedAds ? "false" : "true";
        metadata.Value = data;
    }
}
