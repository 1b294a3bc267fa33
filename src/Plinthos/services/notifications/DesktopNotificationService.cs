using Plinthos.Files.Configuration;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Plinthos.Engine.Core;

namespace Plinthos.Services.Notifications;

/// <summary>
/// The local notifications of a desktop: the schedule is kept in "Notifications.json" of the data folder, so
/// that the notifications that came due while the app was closed are shown at the next start; those due while
/// it runs are shown when they come due. A damaged schedule file is set aside and the schedule starts empty.
/// </summary>
public sealed class DesktopNotificationService : ILocalNotificationService
{
    public const string FileName = "Notifications.json";

    /// <summary>
    /// The largest schedule read: a schedule holds a few dozen notifications of a few hundred bytes each, so a
    /// megabyte is far more than the app ever writes; a larger file is refused unread and the schedule starts empty.
    /// </summary>
    public const long MaxFileBytes = 1024 * 1024;

    private readonly string path;
    private readonly List<ScheduledNotification> scheduled = new();
    // The schedule is read and parsed on another thread while the app's start goes on; the first use takes what
    // was read (waiting for it if need be) and does the rest, the log and the setting aside included, on its own thread.
    private Task<ReadSchedule> reading;

    private sealed record ReadSchedule(List<ScheduledNotification> Notifications, string Problem, Exception Failure);

    public DesktopNotificationService(string dataFolder, string launchIntent)
    {
        path = Path.Combine(dataFolder, FileName);
        LaunchIntent = launchIntent;
        string file = path;
        reading = Task.Run(() => Read(file));
    }

    public string LaunchIntent { get; }

    /// <summary>How many times the schedule was written to its file since this service was made.</summary>
    public int Writes { get; private set; }

    // Open change batches, and whether one of them changed the schedule: the file is written when the last one ends.
    private int batches;
    private bool unsaved;

    public IDisposable Batch()
    {
        batches++;
        return new BatchScope(this);
    }

    private sealed class BatchScope(DesktopNotificationService service) : IDisposable
    {
        private bool ended;

        public void Dispose()
        {
            if (ended) return;
            ended = true;
            if (--service.batches > 0 || !service.unsaved) return;
            service.Save();
        }
    }

    public IReadOnlyList<ScheduledNotification> Scheduled
    {
        get
        {
            EnsureLoaded();
            return scheduled;
        }
    }

    /// <summary>The channel's name, kept for the log.</summary>
    public string ChannelName { get; private set; }

    public void RegisterChannel(string id, string name, int importance, string description) => ChannelName = name;

    public void CancelAll()
    {
        EnsureLoaded();
        scheduled.Clear();
        Save();
    }

    public void Schedule(ScheduledNotification notification)
    {
        EnsureLoaded();
        scheduled.Add(notification);
        Save();
    }

    /// <summary>Takes the notifications due at <paramref name="now"/> off the schedule, oldest first.</summary>
    public List<ScheduledNotification> TakeDue(DateTime now)
    {
        EnsureLoaded();
        var due = scheduled.Where(n => n.FireTime <= now).OrderBy(n => n.FireTime).ToList();
        if (due.Count == 0) return due;
        scheduled.RemoveAll(n => n.FireTime <= now);
        Save();
        return due;
    }

    private void EnsureLoaded()
    {
        if (reading == null) return;
        var read = reading.GetAwaiter().GetResult();
        reading = null;
        if (read.Failure != null)
        {
            try { Engine.Device.DataFiles.KeepAside(path, ".corrupt", MaxFileBytes); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            Log.Warning("The notification schedule '" + path + "' could not be read (" + read.Failure.Message + "); it starts empty");
            return;
        }
        if (read.Notifications == null)
        {
            if (read.Problem != null) Log.Warning("The notification schedule '" + path + "' is not read (" + read.Problem + "); it starts empty");
            return;
        }
        scheduled.AddRange(read.Notifications);
    }

    // Touches nothing but the file it reads: it runs on another thread.
    private static ReadSchedule Read(string path)
    {
        try
        {
            string text = Engine.Device.DataFiles.ReadBoundedText(path, MaxFileBytes, out var problem);
            if (text == null) return new ReadSchedule(null, problem, null);
            var root = JsonNode.Parse(text) as JsonArray ?? throw new JsonException("the schedule is not a list");
            var notifications = new List<ScheduledNotification>();
            foreach (var node in root)
            {
                if (node is not JsonObject o) continue;
                string Text(string key) => o[key]?.GetValue<string>() ?? "";
                if (!DateTime.TryParseExact(Text("fireTime"), "yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture, DateTimeStyles.None, out var fire)) continue;
                notifications.Add(new ScheduledNotification(Text("channel"), Text("title"), Text("text"), fire, Text("smallIcon"), Text("largeIcon"), Text("intent")));
            }
            return new ReadSchedule(notifications, null, null);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or IOException or UnauthorizedAccessException or FormatException)
        {
            return new ReadSchedule(null, null, e);
        }
    }

    private void Save()
    {
        if (batches > 0)
        {
            unsaved = true;
            return;
        }
        unsaved = false;
        Writes++;
        var list = new JsonArray();
        foreach (var n in scheduled)
            list.Add(new JsonObject
            {
                ["channel"] = n.ChannelId, ["title"] = n.Title, ["text"] = n.Text,
                ["fireTime"] = n.FireTime.ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture),
                ["smallIcon"] = n.SmallIcon, ["largeIcon"] = n.LargeIcon, ["intent"] = n.IntentData,
            });
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path));
            Engine.Device.DataFiles.ReplaceAtomically(path, System.Text.Encoding.UTF8.GetBytes(list.ToJsonString(new JsonSerializerOptions { WriteIndented = true })));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The notification schedule cannot be written to '" + path + "': " + e.Message);
        }
    }
}
