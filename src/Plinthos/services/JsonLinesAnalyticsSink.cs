using System.Globalization;
using System.Text;
using System.Text.Json;
using Plinthos.Engine.Core;

namespace Plinthos.Services;

/// <summary>
/// The analytics events as JSON lines in a file of the data folder: "Analytics/events.jsonl", moved to
/// "events.1.jsonl" (and the older one to "events.2.jsonl") before an event would take it past
/// <see cref="MaxFileBytes"/>, so the folder never holds more than three files, none larger than the cap. An
/// event longer than <see cref="MaxEventBytes"/> is left out with a warning. The file is never written through
/// a link. A write that fails is logged once and the event is dropped.
/// </summary>
public sealed class JsonLinesAnalyticsSink : IAnalyticsSink
{
    public const string FolderName = "Analytics";
    public const string FileName = "events.jsonl";
    /// <summary>Size past which the file is rotated.</summary>
    public const long MaxFileBytes = 256 * 1024;
    /// <summary>The longest event line kept; the app's own events take a few hundred bytes.</summary>
    public const int MaxEventBytes = 8 * 1024;
    /// <summary>Rotated files kept besides the current one.</summary>
    public const int KeptFiles = 2;

    private readonly string folder;
    private bool failureLogged;
    private bool longEventLogged;

    public JsonLinesAnalyticsSink(string dataFolder) => folder = Path.Combine(dataFolder, FolderName);

    /// <summary>The file events are written to now.</summary>
    public string CurrentFile => Path.Combine(folder, FileName);

    public void Write(AnalyticsEvent analyticsEvent)
    {
        try
        {
            var line = Encoding.UTF8.GetBytes(ToLine(analyticsEvent) + "\n");
            if (line.Length > MaxEventBytes)
            {
                if (!longEventLogged) Log.Warning("An analytics event of " + line.Length + " bytes ('" + analyticsEvent.Name + "') is longer than " + MaxEventBytes + " bytes; it is left out");
                longEventLogged = true;
                return;
            }
            Directory.CreateDirectory(folder);
            // The cap counts the event about to be added: the file is moved on first when the event would take it past.
            var info = new FileInfo(CurrentFile);
            if (info.Exists && info.Length > 0 && info.Length + line.Length > MaxFileBytes) Rotate();
            using var stream = Engine.Device.DataFiles.OpenForAppend(CurrentFile);
            stream.Write(line, 0, line.Length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (failureLogged) return;
            failureLogged = true;
            Log.Warning("Analytics events cannot be written to '" + folder + "': " + e.Message);
        }
    }

    private void Rotate()
    {
        for (int i = KeptFiles; i >= 1; i--)
        {
            string from = i == 1 ? CurrentFile : Rotated(i - 1);
            if (File.Exists(from)) File.Move(from, Rotated(i), overwrite: true);
        }
    }

    private string Rotated(int index) => Path.Combine(folder, "events." + index.ToString(CultureInfo.InvariantCulture) + ".jsonl");

    /// <summary>One event as one line of JSON: "time", "event" and, when it has some, "parameters".</summary>
    public static string ToLine(AnalyticsEvent e)
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream))
        {
            json.WriteStartObject();
            json.WriteString("time", e.Time.ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture));
            json.WriteString("event", e.Name);
            if (e.Parameters.Count > 0)
            {
                json.WriteStartObject("parameters");
                foreach (var (key, value) in e.Parameters)
                {
                    switch (value)
                    {
                        case bool b: json.WriteBoolean(key, b); break;
                        case int i: json.WriteNumber(key, i); break;
                        case float f when float.IsFinite(f): json.WriteNumber(key, f); break;
                        case null: json.WriteNull(key); break;
                        default: json.WriteString(key, Convert.ToString(value, CultureInfo.InvariantCulture)); break;
                    }
                }
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
