using System.Collections;
using System.Globalization;
using System.Reflection;
using Plinthos.Engine.Core;
using Plinthos.Engine.Device;

namespace Plinthos.Services;

/// <summary>
/// The connection check of the scene: one periodic GET request tells whether the internet can be reached,
/// and the date header of its answer is the trusted current time, which moving the device clock cannot change.
/// The request runs off the main thread; a frame-stepped routine watches it, so every state change happens
/// on the main thread. Also opens links in the system browser or mail program.
/// </summary>
public class InternetHelpers : BaseBehaviour
{
    /// <summary>Seconds before the first check.</summary>
    public const float FirstCheckAfterSeconds = 2f;
    /// <summary>Seconds before the repeated checks start.</summary>
    public const float firstStartAfterXSeconds = 6f;
    /// <summary>Seconds between two repeated checks.</summary>
    public const float Frequency = 3f;
    /// <summary>A request not answered within this many seconds counts as a failure.</summary>
    public const float RequestTimeoutSeconds = 8f;
    /// <summary>The time source when the start options name none: a well-known site whose answers carry a date.</summary>
    public const string DefaultTimeSourceAddress = "https://www.wikipedia.org/";

    private const string FirstCheckTimer = "UpdateInternetState";
    private const string RepeatedCheckTimer = "UpdateInternetStateIfNoAds";

    private static readonly AppStatic<bool> timeAvailable = new(false);
    private static readonly AppStatic<DateTime> lastConnectedTime = new(default);
    private static readonly AppStatic<ITimeCheckTransport> transport = new(null);
    private static readonly AppStatic<Uri> address = new(null);

    /// <summary>Raised on the main thread when a check brought a trusted date (the daily-reward button follows it).</summary>
    private static readonly AppStatic<Action> trustedTimeChangedSlot = new();
    public static event Action TrustedTimeChanged { add => trustedTimeChangedSlot.Value += value; remove => trustedTimeChangedSlot.Value -= value; }

    /// <summary>The result of the last check that counts; false until the first check ends.</summary>
    public bool InternetIsAvailable { get; private set; }

    /// <summary>Checks started in this run (tests and the log read it).</summary>
    public int RequestsStarted { get; private set; }

    private int newestAppliedRequest;

    /// <summary>True once a check brought a trusted date in this run; it then stays true for the run.</summary>
    public static bool TimeAvailableFromInternet
    {
        get => timeAvailable.Value;
        private set
        {
            timeAvailable.Value = value;
            trustedTimeChangedSlot.Value?.Invoke();
        }
    }

    /// <summary>
    /// The trusted date and time of the last check that brought one, in local time; meaningful only while
    /// <see cref="TimeAvailableFromInternet"/> is true. It is not advanced by the device clock.
    /// </summary>
    public static DateTime LastConnectedTime => lastConnectedTime.Value;

    /// <summary>The trusted local date, or null while no check brought one in this run.</summary>
    public static DateTime? TrustedToday => TimeAvailableFromInternet ? LastConnectedTime.Date : null;

    /// <summary>Sends the check's request; an offline transport unless the app's start chose one.</summary>
    public static ITimeCheckTransport Transport
    {
        get => transport.Value ?? new OfflineTimeCheckTransport();
        set => transport.Value = value;
    }

    /// <summary>The time source's address; <see cref="DefaultTimeSourceAddress"/> unless the app's start chose one.</summary>
    public static Uri Address
    {
        get => address.Value ?? new Uri(DefaultTimeSourceAddress);
        set => address.Value = value;
    }

    /// <summary>
    /// The day this program was built (UTC). A date header before it cannot be the real date: it is refused.
    /// </summary>
    public static DateTime BuildDate { get; } = ReadBuildDate();

    protected override void Start()
    {
        base.Start();
        UpdateInternetStateRegularly();
    }

    /// <summary>One check 2 s after the start, then a check every 3 s from 6 s on, when one is needed.</summary>
    public void UpdateInternetStateRegularly()
    {
        StartTimer(FirstCheckTimer, FirstCheckAfterSeconds, UpdateInternetState);
        StartTimer(RepeatedCheckTimer, firstStartAfterXSeconds, Frequency, UpdateInternetStateIfNoAds);
    }

    /// <summary>
    /// A repeated check, skipped while an energy advert is ready and a trusted date is known. The app's
    /// advert is a local pause that is always ready, so readiness alone would stop every check after the
    /// first and a user who came online later would never get a trusted date.
    /// </summary>
    public void UpdateInternetStateIfNoAds()
    {
        if (AdvertisementsManager.Instance.IsEnergyAdvertisementAvailable() && TimeAvailableFromInternet) return;
        UpdateInternetState();
    }

    /// <summary>Starts one check now; it ends within <see cref="RequestTimeoutSeconds"/>.</summary>
    public void UpdateInternetState()
    {
        if (Constants.NoInternet) { OnCheckEnded(++RequestsStarted, false); return; }
        StartRoutine(Check(++RequestsStarted));
    }

    private IEnumerator Check(int requestNumber)
    {
        var cancellation = new CancellationTokenSource();
        Task<TimeCheckResponse> request;
        var sender = Transport;
        var source = Address;
        try { request = sender.Get(source, cancellation.Token); }
        catch (Exception e)
        {
            Log.Warning("The connection check could not start: " + e.Message);
            cancellation.Dispose();
            OnCheckEnded(requestNumber, false);
            yield break;
        }
        yield return TaskWaits.Until(request, RequestTimeoutSeconds);
        bool succeeded = false;
        string dateHeader = null;
        if (request.IsCompletedSuccessfully)
        {
            succeeded = request.Result.Succeeded;
            dateHeader = request.Result.DateHeader;
        }
        else if (!request.IsCompleted)
        {
            cancellation.Cancel();
            // The abandoned request is released once it notices the cancellation.
            request.ContinueWith(_ => cancellation.Dispose(), TaskScheduler.Default);
            cancellation = null;
        }
        cancellation?.Dispose();
        bool newest = requestNumber > newestAppliedRequest;
        if (succeeded && newest) TakeTrustedTime(dateHeader);
        OnCheckEnded(requestNumber, succeeded);
    }

    private static void TakeTrustedTime(string dateHeader)
    {
        if (dateHeader == null) return;
        try
        {
            if (!TryParseTrustedDate(dateHeader, out var utc, out var problem))
            {
                Log.Warning("The time source's date was refused: " + problem);
                return;
            }
            lastConnectedTime.Value = utc.ToLocalTime();
            TimeAvailableFromInternet = true;
        }
        catch (Exception e)
        {
            Log.Warning("Exception during Get Time from Internet. Exception: " + e.Message);
        }
    }

    /// <summary>
    /// Reads a date header in the one form HTTP allows for sending (RFC 1123, for example
    /// "Sun, 06 Nov 1994 08:49:37 GMT") as UTC; refuses any other form and any date before the build date.
    /// </summary>
    public static bool TryParseTrustedDate(string header, out DateTime utc, out string problem)
    {
        utc = default;
        if (string.IsNullOrWhiteSpace(header)) { problem = "no date"; return false; }
        if (!DateTime.TryParseExact(header.Trim(), "r", CultureInfo.InvariantCulture,
                DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out utc))
        {
            problem = "'" + header + "' is not an HTTP date";
            return false;
        }
        if (utc.Date < BuildDate)
        {
            problem = "'" + header + "' is before the day this program was built";
            utc = default;
            return false;
        }
        problem = null;
        return true;
    }

    /// <summary>Takes a result as the newest check's, without a request.</summary>
    internal void ReportResult(bool reachable) => OnCheckEnded(++RequestsStarted, reachable);

    // Checks overlap when the network hangs (the period is shorter than the time-out): an older request
    // that ends after a newer one has ended says nothing about the network now and is dropped.
    private void OnCheckEnded(int requestNumber, bool result)
    {
        if (requestNumber < newestAppliedRequest) return;
        newestAppliedRequest = requestNumber;
        InternetIsAvailable = result;
        AdvertisementsManager.Instance.UpdateButtons();
        if (result) AdvertisementsManager.Instance.TryToInitializeAds();
    }

    /// <summary>
    /// Opens a link with the platform (browser, mail program); only absolute https and mailto links are opened.
    /// A failure is logged and nothing else happens.
    /// </summary>
    public static void OpenURL(string url)
    {
        try
        {
            if (!Application.OpenUrl(url)) Log.Warning("Error during OpenUrl '" + url + "'. Only https and mailto links are opened.");
        }
        catch (Exception e)
        {
            Log.Warning("Error during OpenUrl '" + url + "'. " + e.Message);
        }
    }

    private static DateTime ReadBuildDate()
    {
        var stamp = typeof(InternetHelpers).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == "BuildDate")?.Value;
        return DateTime.TryParseExact(stamp, "yyyy-MM-dd", CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var date)
            ? date.Date
            : new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    }
}
