using Plinthos.Engine.Core;

namespace Plinthos.Services;

/// <summary>What the app knows of the network: unknown until a connection check reports.</summary>
public enum InternetAvailability
{
    Unknown = 0,
    Available = 1,
    Unavailable = 2,
}

/// <summary>
/// The app's view of the network. Nothing here reaches out: a connection check, where one runs, reports
/// through <see cref="ReportCheck"/>. Until then the state is unknown, which counts as available so that
/// nothing is refused or nagged about on a guess.
/// </summary>
public sealed class InternetManager
{
    private static InternetManager instance;

    public static InternetManager Instance => instance ??= AppScope.Track(new InternetManager(), () => instance = null);

    private InternetManager() => CreationLog.Singleton(this);

    /// <summary>The last reported state.</summary>
    public InternetAvailability Availability { get; private set; }

    /// <summary>False only when a check found no connection.</summary>
    public static bool IsInternetAvailable() => Instance.Availability != InternetAvailability.Unavailable;

    /// <summary>The result of a connection check; a successful one lets the adverts retry their start.</summary>
    public void ReportCheck(bool reachable)
    {
        Availability = reachable ? InternetAvailability.Available : InternetAvailability.Unavailable;
        if (reachable) AdvertisementsManager.Instance.TryToInitializeAds();
    }
}
