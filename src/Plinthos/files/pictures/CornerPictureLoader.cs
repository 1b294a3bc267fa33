using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Files.Pictures;

/// <summary>The corner model picture of a creation: copied to a new name at a save, kept for the auto-saved creation, deleted with it.</summary>
public static class CornerPictureLoader
{
    /// <summary>The corner picture of the creation now open (its full path), or empty.</summary>
    public static string CurrentCornerPicturePath { get; set; } = "";

    /// <summary>Copies the current corner picture under the new creation name.</summary>
    public static void CopyCornerPictureToNewFile(string filename) => CopyCurrentTo(FilenameHelpers.RemoveTrailing(filename ?? "", ".qx3"));

    /// <summary>Keeps the current corner picture as the auto-saved creation's ("Data").</summary>
    public static void SaveCornerPictureToAutoSavedModelIfAny()
    {
        if (OutOfMemoryManager.IsOutOfMemoryDisplayMessage()) return;
        CopyCurrentTo(FileNames.AutoSavedFilenameWithoutExtension);
    }

    /// <summary>Deletes the auto-saved creation's corner picture.</summary>
    public static void DeleteAutoModelCornerPictureFile()
    {
        foreach (var path in PicturesFileNamesAccessor.GetCreationPictures(FileNames.AutoSavedFilenameWithoutExtension))
            if (path.Contains(PicturesFileNamesAccessor.ModelsPicturesFolder, StringComparison.Ordinal)) DeleteFileManager.DeleteFile(path);
    }

    private static void CopyCurrentTo(string name)
    {
        string source = CurrentCornerPicturePath;
        if (string.IsNullOrEmpty(source) || !File.Exists(source) || string.IsNullOrWhiteSpace(name)) return;
        if (!PictureInLocalSaver.GetPictureLocalPath(name + Path.GetExtension(source), PictureOpenType.ForCornerModel, out string target)) return;
        if (target == source) return;
        try { File.Copy(source, target, true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Error during Copy '" + source + "' to '" + target + "'. " + e.Message);
        }
    }
}
