using System.Numerics;
using Plinthos.Engine.Device;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.UI;

namespace Plinthos.Core;

/// <summary>The packaged icon pictures under "Icons/", loaded once each.</summary>
public static class Icons
{
    private static readonly Dictionary<string, Sprite> cache = new();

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
        if (PackagedResources.Exists(path))
        {
            var texture = new Texture2D(2, 2, iconName);
            if (texture.LoadImage(PackagedResources.ReadBytes(path)))
                sprite = Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f));
        }
        cache[iconName] = sprite;
        return sprite;
    }
}
