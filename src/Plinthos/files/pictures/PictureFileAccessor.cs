namespace Plinthos.Files.Pictures;

/// <summary>Where a creation's thumbnail is read from.</summary>
public static class PictureFileAccessor
{
    /// <summary>The thumbnail folder of models or of user creations joined with the thumbnail name of the creation.</summary>
    public static string GetSmallPictureFilePath(string creationFilename, bool fromModels)
    {
        if (string.IsNullOrWhiteSpace(creationFilename)) throw new ArgumentException("Unexpected null filename");
        return ToFileTextureSaver.GetThumbnailPicturePath(fromModels, creationFilename);
    }

    /// <summary>Whether that thumbnail file exists.</summary>
    public static bool PictureFileExist(string creationFileName, bool isModel)
    {
        if (string.IsNullOrWhiteSpace(creationFileName)) return false;
        string path = GetSmallPictureFilePath(creationFileName, isModel);
        return path.Length > 0 && File.Exists(path);
    }
}
