using Plinthos.Engine.Core;

namespace Plinthos.Files.Pictures;

/// <summary>Thumbnail names and paths, and the writing of the captured view as a creation's thumbnail.</summary>
public static class ToFileTextureSaver
{
    /// <summary>The captured view waiting to become a thumbnail (PNG bytes), or null when nothing was captured.</summary>
    public static byte[] LastCapturedPng { get; set; }

    /// <summary>The creation name without a trailing ".qx3", then ".png"; "" for a blank name.</summary>
    public static string GetThumbFileName(string fileName)
    {
        if (string.IsNullOrWhiteSpace(fileName))
        {
            Log.Error("Unexpected fileName is empty: '" + fileName + "'");
            return "";
        }
        return FilenameHelpers.RemoveTrailing(fileName, ".qx3") + ".png";
    }

    /// <summary>The thumbnail's path in the folder of models or of user creations; "" when it cannot be made.</summary>
    public static string GetThumbnailPicturePath(bool fromModels, string fileNameSource)
    {
        if (string.IsNullOrWhiteSpace(fileNameSource)) return "";
        string name = GetThumbFileName(fileNameSource);
        if (name.Length == 0) return "";
        string folder = PicturesFileNamesAccessor.GetOrCreateSmallPicturesFolderPath(fromModels);
        return Directory.Exists(folder) ? FileNameAndLocationManager.Join(folder, name) : "";
    }

    /// <summary>Writes the last captured view as the creation's thumbnail; nothing when no view was captured.</summary>
    public static void ResizeAndSaveToFile(string creationFilename)
    {
        var png = LastCapturedPng;
        if (png == null) return;
        string path = GetThumbnailPicturePath(false, creationFilename);
        if (path.Length == 0) return;
        try { SafeFileWriter.WriteAllBytes(path, png); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Error during save thumbnail '" + path + "'. " + e.Message);
        }
    }
}
