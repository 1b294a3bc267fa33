using System.Collections;
using System.Globalization;
using Plinthos.Engine.Core;
using Plinthos.Services.Logging;

namespace Plinthos.Services;

/// <summary>
/// Fetches the remote configuration once per start, off the main thread, and applies it: the remote error
/// reports' switches and ignored texts, the analytics event level, the newest published version and the
/// monthly contest's winners. Every key has its local default, which holds until (and unless) a value comes.
/// </summary>
public class RemoteConfigLoader : BaseBehaviour
{
    /// <summary>Seconds a fetch may take; after that the defaults stay in force.</summary>
    public const float FetchTimeoutSeconds = 10f;

    private static readonly AppStatic<IRemoteConfigService> service = new(null);
    private static readonly AppStatic<IReadOnlyDictionary<string, string>> values = new(RemoteConfigResponse.Defaults.Values);
    private static readonly AppStatic<RemoteConfigOrigin?> appliedOrigin = new(null);

    /// <summary>Where the configuration comes from; without one, the defaults apply.</summary>
    public static IRemoteConfigService Service { get => service.Value; set => service.Value = value; }

    /// <summary>The origin of the values applied last; null before any fetch ended.</summary>
    public static RemoteConfigOrigin? AppliedOrigin => appliedOrigin.Value;

    protected override void OnCreated() => FetchRemoteConfiguration();

    /// <summary>Starts the fetch; its answer is applied on the main thread when it comes.</summary>
    public void FetchRemoteConfiguration()
    {
        var source = Service;
        if (source == null) return;
        Task<RemoteConfigResponse> fetch;
        try { fetch = source.Fetch(CancellationToken.None); }
        catch (Exception e)
        {
            Log.Warning("Error during FetchRemoteConfiguration. " + e.Message);
            return;
        }
        // A local answer is there at once: its values hold from the start. Otherwise the routine watches the fetch.
        if (fetch.IsCompletedSuccessfully) ApplyRemoteSettings(fetch.Result);
        else RunNextFrame(() => StartRoutine(WaitFor(fetch)));
    }

    private IEnumerator WaitFor(Task<RemoteConfigResponse> fetch)
    {
        yield return TaskWaits.Until(fetch, FetchTimeoutSeconds);
        if (!fetch.IsCompletedSuccessfully)
        {
            Log.Warning("Error during FetchRemoteConfiguration. " + (fetch.Exception?.GetBaseException().Message ?? "no answer within " + FetchTimeoutSeconds + " s"));
            yield break;
        }
        ApplyRemoteSettings(fetch.Result);
    }

    /// <summary>Applies an answer of the defaults, the cache or the service; any other answer is ignored.</summary>
    public static void ApplyRemoteSettings(RemoteConfigResponse response)
    {
        if (response == null) return;
        if (response.Problem != null) Log.Warning(response.Problem);
        if (response.Origin is not (RemoteConfigOrigin.Default or RemoteConfigOrigin.Cached or RemoteConfigOrigin.Remote)) return;
        values.Value = response.Values ?? RemoteConfigResponse.Defaults.Values;
        appliedOrigin.Value = response.Origin;
        GetValues();
    }

    /// <summary>The value of a key, or null when the configuration has none.</summary>
    public static string GetString(string key) => values.Value.TryGetValue(key, out var value) ? value : null;

    /// <summary>
    /// The whole number of a key when it lies in [<paramref name="min"/>, <paramref name="max"/>]; otherwise (no value,
    /// no number, or out of range, the last with a warning) the fallback.
    /// </summary>
    public static int GetInt(string key, int fallback, int min, int max)
    {
        string text = GetString(key)?.Trim();
        if (text == null) return fallback;
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long value) && value >= min && value <= max) return (int)value;
        Log.Warning("Remote configuration: " + key + " '" + (text.Length > 40 ? text.Substring(0, 40) + "..." : text) + "' is not a whole number from "
                    + min + " to " + max + "; " + fallback + " is used");
        return fallback;
    }

    /// <summary>The event levels the analytics know: 0 sends nothing but the consent-free events, 4 every click.</summary>
    public const int MinEventLevel = 0, MaxEventLevel = 10;

    /// <summary>Applies the values: log switches, event level, then (when the screen is shown in this build) the contest entries.</summary>
    public static void GetValues()
    {
        LogsManager.Instance.ApplyRemoteConfiguration(GetString);
        CustomEventSender.Instance.level = GetInt("CustomEventLevel", Constants.DefaultLevel, MinEventLevel, MaxEventLevel);
        if (Constants.IsLeaderBoardDisplayed) GetLeaderBoardValues();
    }

    /// <summary>The newest published version number, for the upgrade prompt.</summary>
    public static int GetLatestAppVersion() => GetInt("LatestAppVersion", Constants.AppVersion, 0, int.MaxValue);

    /// <summary>The contest month (YYYYMM) and every contest's winners, into the leaderboard screen.</summary>
    public static void GetLeaderBoardValues()
    {
        var screen = LeaderBoardScene.Current;
        if (screen == null) return;
        screen.SetLeaderboardConfigNumber(LeaderBoardScene.GetConfigNumber());
        for (int contest = 1; contest <= LeaderBoardScene.NbContests; contest++)
        for (int category = 1; category <= LeaderBoardScene.NbCategories; category++)
        for (int rank = 1; rank <= LeaderBoardScene.NbRanks; rank++)
            screen.SetBestCreatorInfo(contest, category, rank, GetLeaderboardRemoteSetting(category, rank, GetKey(contest)));
    }

    /// <summary>The base key of a contest: "BestCreator202106" for the first to "BestCreator202110" for the fifth.</summary>
    public static string GetKey(int contestIndex) => contestIndex <= 4
        ? "BestCreator20210" + (contestIndex + 5).ToString(CultureInfo.InvariantCulture)
        : "BestCreator20211" + (contestIndex - 5).ToString(CultureInfo.InvariantCulture);

    /// <summary>One winner's entry: the base, the category and the rank as digits; empty when there is none.</summary>
    public static string GetLeaderboardRemoteSetting(int categoryIndex, int rankIndex, string settingStringBase) =>
        GetString(settingStringBase + categoryIndex.ToString(CultureInfo.InvariantCulture) + rankIndex.ToString(CultureInfo.InvariantCulture)) ?? "";

    public static string GetBestCreatorInfo(int contestIndex, int categoryIndex, int rankIndex) =>
        GetLeaderboardRemoteSetting(categoryIndex, rankIndex, GetKey(contestIndex));
}
