using Plinthos.Engine.Core;

namespace Plinthos.Files.Pictures;

/// <summary>The corner model picture of a creation: copied to a new name at a save, kept for the auto-saved creation, deleted with it.</summary>
public static class CornerPictureLoader
{
    /// <summary>The corner picture of the creation now open (its full path), or empty.</summary>
    private static readonly AppStatic<string> currentCornerPicturePathSlot = new("");
    public static string CurrentCornerPicturePath { get => currentCornerPicturePathSlot.Value; set => currentCornerPicturePathSlot.Value = value; }

    /// <summary>Copies the current corner picture under the new creation name.</summary>
    public static void CopyCornerPictureToNewFile(string filename) => CopyCurrentTo(FilenameHelpers.RemoveTrailing(filename ?? "", ".qx3"));

    /// <summary>Keeps the current corner picture as the auto-saved creation's ("Data").</summary>
    public static void SaveCornerPictureToAutoSavedModelIfAny()
    {
        if (OutOfMemoryManager.IsOutOfMemoryDisplayMessage()) return;
        CopyCurrentTo(FileNames.AutoSavedFilenameWithoutExtension);
    }

    /// <summary>Keeps a corner picture as the auto-saved creation's ("Data" with its extension); false when it is not a picture or the copy failed.</summary>
    public static bool CopyModelPictureIntoAutoModelCornerPicture(string modelPicturePath)
    {
        string extension = Path.GetExtension(modelPicturePath ?? "").ToLowerInvariant();
        if (!FilenameHelpers.IsImageExtension(extension))
        {
            Log.Warning("Unexpected extension: " + extension + " modelCornerPicturePath: '" + modelPicturePath + "'");
            Log.Info("Did not copy model to auto model");
            return false;
        }
        if (!PictureInLocalSaver.GetPictureLocalPath(FileNames.AutoSavedFilenameWithoutExtension + extension, PictureOpenType.ForCornerModel, out string target)) return false;
        if (target == modelPicturePath) return true;
        try
        {
            Engine.Device.DataFiles.CopyBounded(modelPicturePath, target, PicturesHelpers.MaxPictureFileBytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error("Error during copy model to auto model. autoModelPath: '" + target + "'. " + e.Message);
            return false;
        }
    }

    /// <summary>
    /// Shows the corner picture kept with a creation (none for a built-in model); true when one was found
    /// in the app's corner-pictures folder.
    /// </summary>
    public static bool LoadCornerPicture(string creationName, bool fromModels)
    {
        var scene = PictureModelSelectionScene.Current;
        scene?.SetIsModelUsed(false);
        CurrentCornerPicturePath = "";
        if (fromModels) return false;
        if (!PicturesFileNamesAccessor.GetExistingModelPicturePath(creationName, PictureOpenType.ForCornerModel, false, out string path)) return false;
        if (BackgroundManager.Current == null || !BackgroundManager.Current.LoadPictureFromPath(path, PictureOpenType.ForCornerModel)) return false;
        CurrentCornerPicturePath = path;
        scene?.SetIsModelUsed(true);
        return true;
    }

    /// <summary>Deletes the current creation's corner picture and the auto-saved one.</summary>
    public static void DeleteCornerPicture()
    {
        string name = DataSaver.Instance.CurrentCreationFilename;
        if (!string.IsNullOrWhiteSpace(name) && PicturesFileNamesAccessor.GetExistingModelPicturePath(name, PictureOpenType.ForCornerModel, false, out string path))
            DeleteFileManager.DeleteFile(path);
        CurrentCornerPicturePath = "";
        DeleteAutoModelCornerPictureFile();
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
        if (!PictureInLocalSaver.GetPictureLocalPath(name + Path.GetExtension(source).ToLowerInvariant(), PictureOpenType.ForCornerModel, out string target)) return;
        if (target == source) return;
        try
        {
            Engine.Device.DataFiles.CopyBounded(source, target, PicturesHelpers.MaxPictureFileBytes);
            if (name != FileNames.AutoSavedFilenameWithoutExtension) CurrentCornerPicturePath = target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Error during Copy '" + source + "' to '" + target + "'. " + e.Message);
        }
    }
}
