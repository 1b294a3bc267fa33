using System.Globalization;
using System.Text.Json;

namespace Plinthos.Services;

/// <summary>
/// The remote configuration on this machine: a JSON object of key to value in "RemoteConfig.json" of the data
/// folder (at most a megabyte), answered as the cached values of a service; without the file, the defaults. A value may be a
/// string, a number or a boolean; nested values are ignored. A damaged file gives the defaults and says why.
/// </summary>
public sealed class LocalRemoteConfigService : IRemoteConfigService
{
    public const string FileName = "RemoteConfig.json";
    /// <summary>Largest file read; a larger one is not a configuration.</summary>
    public const long MaxFileBytes = 1024 * 1024;
    /// <summary>The longest value taken; the app's values are addresses and short lists.</summary>
    public const int MaxValueLength = 4096;

    private readonly string path;

    public LocalRemoteConfigService(string dataFolder) => path = Path.Combine(dataFolder, FileName);

    // A small local file: read at once, so the values are in force from the first frame.
    public Task<RemoteConfigResponse> Fetch(CancellationToken cancellation) => Task.FromResult(Read());

    private RemoteConfigResponse Read()
    {
        try
        {
            // Read as strict UTF-8: text that is not UTF-8 is refused whole, never taken with replacement characters.
            string text = Engine.Device.DataFiles.ReadBoundedText(path, MaxFileBytes, out var problem);
            if (text == null)
            {
                if (problem == null) return RemoteConfigResponse.Defaults;
                throw new InvalidDataException(problem);
            }
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the file is not a JSON object");
            var values = new Dictionary<string, string>();
            foreach (var property in document.RootElement.EnumerateObject())
            {
                string value = property.Value.ValueKind switch
                {
                    JsonValueKind.String => property.Value.GetString(),
                    JsonValueKind.Number => property.Value.GetRawText(),
                    JsonValueKind.True => "true",
                    JsonValueKind.False => "false",
                    _ => null,
                };
                if (value == null) continue;
                if (value.Length > MaxValueLength)
                {
                    Plinthos.Engine.Core.Log.Warning("Remote configuration: the value of " + property.Name + " is longer than " + MaxValueLength + " characters; it is left out");
                    continue;
                }
                values[property.Name] = value;
            }
            return new RemoteConfigResponse(RemoteConfigOrigin.Cached, values);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidDataException or InvalidOperationException or ArgumentException)
        {
            return RemoteConfigResponse.Defaults with { Problem = "The remote configuration file '" + path + "' cannot be read: " + e.Message };
        }
    }
}
