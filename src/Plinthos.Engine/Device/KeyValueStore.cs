using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Plinthos.Engine.Core;

namespace Plinthos.Engine.Device;

/// <summary>
/// Small settings kept between runs: integers, floats and strings by key, in one JSON file
/// "prefs.json" in the persistent folder. A key holds one kind of value; setting it as another kind
/// replaces it. Changes reach the disk on <see cref="Save"/>, which writes a temporary file and then
/// moves it over the old one, so a crash mid-write keeps the previous file.
/// </summary>
public sealed class KeyValueStore
{
    private static readonly AppStatic<KeyValueStore> instanceSlot = new();
    private static KeyValueStore instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    /// <summary>The store of the running app, loaded from its file on first use.</summary>
    public static KeyValueStore Instance => instance ??= new KeyValueStore();

    /// <summary>The file name in the persistent folder.</summary>
    public const string FileName = "prefs.json";

    /// <summary>
    /// The largest settings file read: the app keeps a few dozen short values (a few kilobytes), so a megabyte
    /// is far beyond any real file; a larger one is refused unread, set aside, and the settings start empty.
    /// </summary>
    public const long MaxFileBytes = 1024 * 1024;

    private readonly Dictionary<string, int> ints = new();
    private readonly Dictionary<string, float> floats = new();
    private readonly Dictionary<string, string> strings = new();
    private string path;

    /// <summary>A store on "prefs.json" in the persistent folder.</summary>
    public KeyValueStore() : this(null) { }

    /// <summary>A store on a given file (null: "prefs.json" in the persistent folder, chosen on first use).</summary>
    public KeyValueStore(string filePath)
    {
        path = filePath;
    }

    /// <summary>The file this store reads and writes.</summary>
    public string FilePath => path ??= System.IO.Path.Combine(Device.PersistentDataPath, FileName);

    private bool loaded;

    /// <summary>True when changes have not been saved yet.</summary>
    public bool IsDirty { get; private set; }

    public int GetInt(string key, int defaultValue = 0)
    {
        Load();
        return ints.TryGetValue(key, out var v) ? v : defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        Load();
        return floats.TryGetValue(key, out var v) ? v : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        Load();
        return strings.TryGetValue(key, out var v) ? v : defaultValue;
    }

    public void SetInt(string key, int value)
    {
        Load();
        Remove(key);
        ints[key] = value;
        IsDirty = true;
    }

    public void SetFloat(string key, float value)
    {
        Load();
        Remove(key);
        floats[key] = value;
        IsDirty = true;
    }

    public void SetString(string key, string value)
    {
        Load();
        Remove(key);
        strings[key] = value ?? "";
        IsDirty = true;
    }

    /// <summary>True when the key holds a value of any kind.</summary>
    public bool HasKey(string key)
    {
        Load();
        return ints.ContainsKey(key) || floats.ContainsKey(key) || strings.ContainsKey(key);
    }

    /// <summary>Removes the key and its value.</summary>
    public void DeleteKey(string key)
    {
        Load();
        if (Remove(key)) IsDirty = true;
    }

    private bool Remove(string key) => ints.Remove(key) | floats.Remove(key) | strings.Remove(key);

    /// <summary>Writes every value to the file. A failure is logged and the values stay in memory.</summary>
    public void Save()
    {
        Load();
        var root = new JsonObject
        {
            ["ints"] = ToObject(ints, v => JsonValue.Create(v)),
            // JSON has no NaN or infinity: those few are written as invariant text.
            ["floats"] = ToObject(floats, v => float.IsFinite(v) ? JsonValue.Create(v) : JsonValue.Create(v.ToString(CultureInfo.InvariantCulture))),
            ["strings"] = ToObject(strings, v => JsonValue.Create(v)),
        };
        string json = root.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
        string target = FilePath;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(target)!);
            DataFiles.ReplaceAtomically(target, new System.Text.UTF8Encoding(false).GetBytes(json));
            IsDirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Could not save the settings to '" + target + "': " + e.Message);
        }
    }

    private static JsonObject ToObject<T>(Dictionary<string, T> values, Func<T, JsonNode> make)
    {
        var o = new JsonObject();
        foreach (var kv in values.OrderBy(k => k.Key, StringComparer.Ordinal)) o[kv.Key] = make(kv.Value);
        return o;
    }

    private void Load()
    {
        if (loaded) return;
        loaded = true;
        string file = FilePath;
        try
        {
            string text = DataFiles.ReadBoundedText(file, MaxFileBytes, out var problem);
            if (text == null)
            {
                if (problem == null) return;
                throw new InvalidDataException(problem);
            }
            var root = JsonNode.Parse(text) as JsonObject
                       ?? throw new JsonException("the top level is not an object");
            // Each value on its own: one that is not of its kind is left out (its key keeps its default), the others are read.
            var bad = new List<string>();
            if (root["ints"] is JsonObject i)
                foreach (var kv in i) Take(ints, kv.Key, () => kv.Value!.GetValue<int>(), bad);
            if (root["floats"] is JsonObject f)
                foreach (var kv in f) Take(floats, kv.Key, () => ReadFloat(kv.Value), bad);
            if (root["strings"] is JsonObject s)
                foreach (var kv in s) Take(strings, kv.Key, () => kv.Value!.GetValue<string>(), bad);
            if (bad.Count > 0)
                Log.Warning("The settings file '" + file + "' has values that cannot be read; they keep their defaults: " + string.Join(", ", bad.Take(10))
                            + (bad.Count > 10 ? " and " + (bad.Count - 10) + " more" : ""));
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or NullReferenceException or IOException
                                       or UnauthorizedAccessException or InvalidDataException)
        {
            ints.Clear();
            floats.Clear();
            strings.Clear();
            // The unreadable file is kept aside rather than overwritten by the next save, so it can still be looked at
            // (moved, not copied, and only its first part when it is huge; nothing is read through a pipe).
            try { DataFiles.KeepAside(file, ".corrupt", MaxFileBytes); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            Log.Warning("The settings file '" + file + "' could not be read (" + e.Message + "); starting with empty settings");
        }
    }

    private static void Take<T>(Dictionary<string, T> into, string key, Func<T> read, List<string> bad)
    {
        try { into[key] = read(); }
        catch (Exception e) when (e is InvalidOperationException or FormatException or NullReferenceException or OverflowException)
        {
            bad.Add(key);
        }
    }

    private static float ReadFloat(JsonNode node)
    {
        if (node is JsonValue v && v.TryGetValue<string>(out var text))
            return float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
        return (float)node!.GetValue<double>();
    }
}
