using Plinthos.Engine.Core;

namespace Plinthos.Engine.Device;

/// <summary>
/// The device's picture gallery, a folder on the desktop: the user's pictures folder
/// (<c>$XDG_PICTURES_DIR</c>, else <c>~/Pictures</c>), with one album folder per app.
/// </summary>
public static class Gallery
{
    private static readonly AppStatic<string> picturesFolderOverrideSlot = new();
    private static string picturesFolderOverride { get => picturesFolderOverrideSlot.Value; set => picturesFolderOverrideSlot.Value = value; }
    private static readonly AppStatic<bool> trackedSlot = new();
    private static bool tracked { get => trackedSlot.Value; set => trackedSlot.Value = value; }

    /// <summary>Chooses the pictures folder instead of the environment (tests, a portable install); null goes back to the environment.</summary>
    public static string PicturesFolderOverride
    {
        get => picturesFolderOverride;
        set { Track(); picturesFolderOverride = value; }
    }

    /// <summary>The user's pictures folder (not created here).</summary>
    public static string PicturesFolder => ResolvePicturesFolder(PicturesFolderOverride, Environment.GetEnvironmentVariable);

    /// <summary>The pictures folder for an override and an environment: a relative <c>XDG_PICTURES_DIR</c> is ignored.</summary>
    public static string ResolvePicturesFolder(string overrideFolder, Func<string, string> getEnvironmentVariable)
    {
        if (!string.IsNullOrWhiteSpace(overrideFolder)) return Path.GetFullPath(overrideFolder);
        var xdg = getEnvironmentVariable("XDG_PICTURES_DIR");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return xdg;
        var home = getEnvironmentVariable("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, "Pictures");
    }

    /// <summary>The album's folder inside the pictures folder.</summary>
    public static string AlbumFolder(string album) => Path.Combine(PicturesFolder, album);

    /// <summary>
    /// Writes a picture file into the album (created when missing) through a temporary file; the full path
    /// written, or null with an error line when it could not be written.
    /// </summary>
    public static string SaveImage(byte[] bytes, string album, string fileName)
    {
        string folder = AlbumFolder(album);
        string path = Path.Combine(folder, Path.GetFileName(fileName));
        try
        {
            Directory.CreateDirectory(folder);
            DataFiles.ReplaceAtomically(path, bytes);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error("Cannot save the picture '" + path + "': " + e.Message);
            return null;
        }
    }

    private static void Track()
    {
        if (tracked) return;
        tracked = true;
        AppScope.OnReset(() => { picturesFolderOverride = null; tracked = false; });
    }
}
