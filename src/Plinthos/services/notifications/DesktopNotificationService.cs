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

    public DesktopNotificationService(string dataFolder, string launchIntent)
    {
        path = Path.Combine(dataFolder, FileName);
        LaunchIntent = launchIntent;
        Load();
    }

    public string LaunchIntent { get; }

    public IReadOnlyList<ScheduledNotification> Scheduled => scheduled;

    /// <summary>The channel's name, kept for the log.</summary>
    public string ChannelName { get; private set; }

    public void RegisterChannel(string id, string name, int importance, string description) => ChannelName = name;

    public void CancelAll()
    {
        scheduled.Clear();
        Save();
    }

    public void Schedule(ScheduledNotification notification)
    {
        scheduled.Add(notification);
        Save();
    }

    /// <summary>Takes the notifications due at <paramref name="now"/> off the schedule, oldest first.</summary>
    public List<ScheduledNotification> TakeDue(DateTime now)
    {
        var due = scheduled.Where(n => n.FireTime <= now).OrderBy(n => n.FireTime).ToList();
        if (due.Count == 0) return due;
        scheduled.RemoveAll(n => n.FireTime <= now);
        Save();
        return due;
    }

    private void Load()
    {
        try
        {
            string text = Engine.Device.DataFiles.ReadBoundedText(path, MaxFileBytes, out var problem);
            if (text == null)
            {
                if (problem != null) Log.Warning("The notification schedule '" + path + "' is not read (" + problem + "); it starts empty");
                return;
            }
            var root = JsonNode.Parse(text) as JsonArray ?? throw new JsonException("the schedule is not a list");
            foreach (var node in root)
            {
                if (node is not JsonObject o) continue;
                string Text(string key) => o[key]?.GetValue<string>() ?? "";
                if (!DateTime.TryParseExact(Text("fireTime"), "yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture, DateTimeStyles.None, out var fire)) continue;
                scheduled.Add(new ScheduledNotification(Text("channel"), Text("title"), Text("text"), fire, Text("smallIcon"), Text("largeIcon"), Text("intent")));
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or IOException or UnauthorizedAccessException or FormatException)
        {
            scheduled.Clear();
            try { Engine.Device.DataFiles.KeepAside(path, ".corrupt", MaxFileBytes); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            Log.Warning("The notification schedule '" + path + "' could not be read (" + e.Message + "); it starts empty");
        }
    }

    private void Save()
    {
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
