using Plinthos.Core;
using Plinthos.Engine.Core;

namespace Plinthos.Files.Pictures;

/// <summary>The picture folders under the persistent folder: thumbnails of models and of user creations, corner pictures, backgrounds.</summary>
public static class PicturesFileNamesAccessor
{
    public static readonly string ThumbnailFolder = Path.Combine("Pictures", "Thumbnail");
    public const string ModelsThumbnailFolder = "Models";
    public const string SavedCreationsThumbnailFolder = "SavedCreations";
    public static readonly string ModelsPicturesFolder = Path.Combine("Pictures", "ModelsPictures");
    public static readonly string BackgroundPicturesFolder = Path.Combine("Pictures", "BGPictures");

    /// <summary>The thumbnail folder of models or of user creations, created when missing.</summary>
    public static string GetOrCreateSmallPicturesFolderPath(bool fromModels)
    {
        string root = Path.Combine(FileNameAndLocationManager.GetPersistentMainFolder(), ThumbnailFolder);
        if (!Directory.Exists(root) && !DirectoriesHelpers.CreateDirectory(root)) return root;
        string folder = Path.Combine(root, fromModels ? ModelsThumbnailFolder : SavedCreationsThumbnailFolder);
        if (!Directory.Exists(folder)) DirectoriesHelpers.CreateDirectory(folder);
        if (Constants.ShouldCreateLanguageFolders)
            foreach (var language in Enum.GetValues<LanguageType>()) CreateLanguageFolder(folder, language);
        return folder;
    }

    /// <summary>The sub-folder of a thumbnail folder for one interface language (the store pictures of that language), made when missing.</summary>
    public static string CreateLanguageFolder(string thumbnailFolder, LanguageType language)
    {
        string path = Path.Combine(thumbnailFolder, language.ToString());
        if (!Directory.Exists(path)) DirectoriesHelpers.CreateDirectory(path);
        return path;
    }

    public static bool GetPicturesModelsFolderPathCreateFolderIfNeeded(out string path) => GetPersistentPathCreateFolderIfNeeded(ModelsPicturesFolder, out path);

    public static bool GetBackGroundPicturesFolderPath(out string path) => GetPersistentPathCreateFolderIfNeeded(BackgroundPicturesFolder, out path);

    /// <summary>The persistent folder joined with the folder, created when missing unless space is short; false when it cannot be had.</summary>
    public static bool GetPersistentPathCreateFolderIfNeeded(string folder, out string path)
    {
        if (string.IsNullOrWhiteSpace(folder)) throw new ArgumentException("Unexpected null folder");
        path = "";
        string full = Path.Combine(FileNameAndLocationManager.GetPersistentMainFolder(), folder);
        if (!Directory.Exists(full))
        {
            if (OutOfMemoryManager.IsOutOfMemoryDisplayMessage()) return false;
            if (!DirectoriesHelpers.CreateDirectory(full)) return false;
        }
        path = full;
        return true;
    }

    /// <summary>The folder of a kind of picture.</summary>
    public static bool GetPictureFolder(PictureOpenType openType, bool fromModels, out string path)
    {
        switch (openType)
        {
            case PictureOpenType.ForCornerModel: return GetPicturesModelsFolderPathCreateFolderIfNeeded(out path);
            case PictureOpenType.ForBackground: return GetBackGroundPicturesFolderPath(out path);
            case PictureOpenType.ModelPicture:
                path = GetOrCreateSmallPicturesFolderPath(fromModels);
                return true;
            default: throw new ArgumentOutOfRangeException(nameof(openType), "not implemented for " + openType);
        }
    }

    /// <summary>
    /// The first file of the kind's folder named after the creation (without ".qx3") followed by a picture
    /// extension, in name order; false when there is none.
    /// </summary>
    public static bool GetExistingModelPicturePath(string creationName, PictureOpenType openType, bool isModel, out string modelPicturePath)
    {
        modelPicturePath = "";
        string name = FilenameHelpers.RemoveTrailing(creationName ?? "", ".qx3");
        if (name.Length == 0) return false;
        if (!GetPictureFolder(openType, isModel, out string folder))
        {
            Log.Warning("GetPictureFolder: Could not get path");
            return false;
        }
        try
        {
            var files = Directory.GetFiles(folder);
            Array.Sort(files, StringComparer.Ordinal);
            foreach (var file in files)
            {
                string fileName = Path.GetFileName(file);
                foreach (var extension in FilenameHelpers.imageExtensions)
                {
                    if (!fileName.StartsWith(name + extension, StringComparison.Ordinal)) continue;
                    modelPicturePath = file;
                    return true;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Cannot list '" + folder + "'. " + e.Message);
        }
        return false;
    }

    /// <summary>
    /// The pictures of a creation in both picture folders, exactly its name followed by a picture extension
    /// (a longer name that merely begins the same way is another creation's).
    /// </summary>
    public static List<string> GetCreationPictures(string creationName)
    {
        var result = new List<string>();
        string name = FilenameHelpers.RemoveTrailing(creationName ?? "", ".qx3");
        if (!FilenameHelpers.IsPlainFileName(name)) return result;
        foreach (var kind in new[] { PictureOpenType.ForBackground, PictureOpenType.ForCornerModel })
        {
            string folder = Path.Combine(FileNameAndLocationManager.GetPersistentMainFolder(), kind == PictureOpenType.ForBackground ? BackgroundPicturesFolder : ModelsPicturesFolder);
            if (!Directory.Exists(folder)) continue;
            foreach (var extension in FilenameHelpers.imageExtensions)
            {
                string path = FileNameAndLocationManager.Join(folder, name + extension);
                if (path.Length > 0 && File.Exists(path)) result.Add(path);
            }
        }
        return result;
    }
}
