using Plinthos.Engine.Core;

namespace Plinthos.Files;

/// <summary>Folders.</summary>
public static class DirectoriesHelpers
{
    /// <summary>Creates the folder and any missing parent; false with a warning when that fails.</summary>
    public static bool CreateDirectory(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning("Cannot create directory '" + path + "'. Exception: " + e);
            return false;
        }
    }
}
