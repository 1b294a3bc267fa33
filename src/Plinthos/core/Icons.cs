using Plinthos.Engine.Core;
using System.Numerics;
using Plinthos.Engine.Device;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.UI;

namespace Plinthos.Core;

/// <summary>The packaged icon pictures under "Icons/", loaded once each.</summary>
public static class Icons
{
    private static readonly AppStatic<Dictionary<string, Sprite>> cacheSlot = AppStatic<Dictionary<string, Sprite>>.PerApp(() => new());
    private static Dictionary<string, Sprite> cache => cacheSlot.Value;

    // The icons decoded ahead, on other threads, while the app is built: each is taken by its first load.
    private sealed class Ahead
    {
        public readonly System.Collections.Concurrent.ConcurrentDictionary<string, DecodedImage> Decoded = new();
        public volatile bool Closed;
    }

    private static readonly AppStatic<Ahead> aheadSlot = new();
    private static Ahead ahead { get => aheadSlot.Value; set => aheadSlot.Value = value; }

    /// <summary>Forgets the loaded pictures (a new editor screen loads them again).</summary>
    public static void ClearCache() => cache.Clear();

    /// <summary>True when the packaged picture "Icons/" + name exists.</summary>
    public static bool Exists(string iconName) => iconName != null && PackagedResources.Exists(IconsLocations.IconsLocation + iconName + ".png");

    /// <summary>An icon from "Icons/", or null when there is none.</summary>
    public static Sprite Load(string iconName)
    {
        if (iconName == null) return null;
        if (cache.TryGetValue(iconName, out var cached)) return cached;
        Sprite sprite = null;
        string path = IconsLocations.IconsLocation + iconName + ".png";
        if (ahead != null && ahead.Decoded.TryRemove(iconName, out var decoded))
        {
            var texture = new Texture2D(2, 2, iconName);
            texture.LoadDecoded(decoded);
            sprite = Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f));
        }
        else if (PackagedResources.Exists(path))
        {
            var texture = new Texture2D(2, 2, iconName);
            if (texture.LoadImage(PackagedResources.ReadBytes(path)))
                sprite = Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f));
        }
        cache[iconName] = sprite;
        return sprite;
    }

    /// <summary>
    /// Starts decoding every packaged icon on other threads, for the app being built now: its loads take what is ready
    /// and decode the rest themselves, so none waits. Until <see cref="EndDecodingAhead"/>; the task ends with the decoding.
    /// </summary>
    public static Task DecodeAhead(int threads)
    {
        EndDecodingAhead();
        string folder = Path.Combine(PackagedResources.Root, IconsLocations.IconsLocation);
        if (!Directory.Exists(folder)) return Task.CompletedTask;
        var set = ahead = new Ahead();
        var files = Directory.GetFiles(folder, "*.png");
        return Task.Run(() => Parallel.ForEach(files, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, threads) }, (file, state) =>
        {
            if (set.Closed) { state.Stop(); return; }
            try
            {
                var picture = Texture2D.DecodeImage(File.ReadAllBytes(file));
                if (picture != null && !set.Closed) set.Decoded.TryAdd(Path.GetFileNameWithoutExtension(file), picture);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Its load reads it again and says what is wrong.
            }
        }));
    }

    /// <summary>Icons decoded ahead and not taken by a load yet.</summary>
    public static int DecodedAheadWaiting => ahead?.Decoded.Count ?? 0;

    /// <summary>The icons decoded ahead and not taken are let go; loads decode as they did before.</summary>
    public static void EndDecodingAhead()
    {
        if (ahead == null) return;
        ahead.Closed = true;
        ahead.Decoded.Clear();
        ahead = null;
    }
}
