using Plinthos.Engine.Core;

namespace Plinthos.Files.Pictures;

/// <summary>
/// Keeps the path of the current creation's background picture copy, and copies it under a new creation
/// name at a save. A path read from a creation file is only ever taken as a name inside the background folder.
/// </summary>
public sealed class PictureInLocalSaver
{
    private static readonly AppStatic<PictureInLocalSaver> instanceSlot = new();
    private static PictureInLocalSaver instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static PictureInLocalSaver Instance => instance ??= new PictureInLocalSaver();

    private PictureInLocalSaver() => CreationLog.Singleton(this);

    private string bgPicturePath = "";

    /// <summary>The background picture copy of the current creation; empty when there is none.</summary>
    public string BgPicturePath
    {
        get => bgPicturePath;
        set => bgPicturePath = value ?? "";
    }

    public void ResetBgPath() => bgPicturePath = "";

    /// <summary>
    /// Takes a background path read from a file: only its last segment counts, as a picture of the
    /// background folder; anything else (no picture extension, no such file) gives no background picture.
    /// </summary>
    public void SetBgPathFromFile(string storedPath)
    {
        bgPicturePath = "";
        string name = FilenameHelpers.LastSegment(storedPath ?? "");
        if (!FilenameHelpers.IsPlainFileName(name) || !FilenameHelpers.IsImageExtension(Path.GetExtension(name))) return;
        string folder = FileNameAndLocationManager.GetBackgroundPicturesFolderPath();
        string path = Directory.Exists(folder) ? FileNameAndLocationManager.Join(folder, name) : "";
        if (path.Length > 0 && File.Exists(path)) bgPicturePath = path;
    }

    /// <summary>The kind's folder joined with the name; false with an empty path for a blank name or a folder that cannot be had.</summary>
    public static bool GetPictureLocalPath(string bgFilename, PictureOpenType openType, out string localPath)
    {
        localPath = "";
        if (string.IsNullOrWhiteSpace(bgFilename))
        {
            Log.Error("bgFilename is null or empty. ");
            return false;
        }
        if (!PicturesFileNamesAccessor.GetPictureFolder(openType, false, out string folder)) return false;
        localPath = FileNameAndLocationManager.Join(folder, bgFilename);
        return localPath.Length > 0;
    }

    /// <summary>
    /// Copies the background picture under the new creation name; false when there is nothing to copy or it is
    /// already there. A picture whose file is gone (its creation was deleted from the browser) is no error: the
    /// creation simply has no background picture to keep any more.
    /// </summary>
    public bool CopyBGPictureWithNewName(string filename)
    {
        if (string.IsNullOrWhiteSpace(bgPicturePath)) return false;
        if (!File.Exists(bgPicturePath))
        {
            bgPicturePath = "";
            return false;
        }
        string name = FilenameHelpers.RemoveTrailing(filename ?? "", ".qx3");
        if (string.IsNullOrWhiteSpace(name))
        {
            Log.Warning("Unexpected null file");
            return false;
        }
        if (!GetPictureLocalPath(name + Path.GetExtension(bgPicturePath), PictureOpenType.ForBackground, out string target)) return false;
        if (target == bgPicturePath) return false;
        try { Engine.Device.DataFiles.CopyBounded(bgPicturePath, target, PicturesHelpers.MaxPictureFileBytes); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Error during save background picture in local to path '" + bgPicturePath + "'. " + e.Message);
            return false;
        }
        DeleteBackgroundTmpFile();
        bgPicturePath = target;
        return true;
    }

    /// <summary>
    /// The name of a picked picture's copy: the current creation's name (or "Data" before its first save)
    /// followed by the picture's extension in lower case; false for a picture without an extension.
    /// </summary>
    public static bool GetPictureFilename(string filePath, out string bgFilename)
    {
        bgFilename = "";
        string extension = Path.GetExtension(filePath ?? "").ToLowerInvariant();
        if (extension.Length <= 1) return false;
        string name = FilenameHelpers.RemoveTrailing(DataSaver.Instance.CurrentCreationFilename ?? "", ".qx3");
        if (string.IsNullOrWhiteSpace(name)) name = FileNames.AutoSavedFilenameWithoutExtension;
        bgFilename = name + extension;
        return true;
    }

    /// <summary>
    /// Copies a picked picture into the kind's folder under the creation's name; the background then points at
    /// the copy, a corner picture is also kept as the auto-saved creation's. False, with the reason logged,
    /// when nothing was copied.
    /// </summary>
    public bool SavePictureInLocal(string filePath, PictureOpenType openType, out string filename)
    {
        filename = "";
        if (!GetPictureFilename(filePath, out string name) || string.IsNullOrWhiteSpace(name))
        {
            Log.Warning("Unexpected null file");
            return false;
        }
        if (!GetPictureLocalPath(name, openType, out string target))
        {
            Log.Warning("Cannot save picture in local");
            return false;
        }
        if (!string.Equals(Path.GetFullPath(filePath), target, StringComparison.Ordinal))
        {
            try { Engine.Device.DataFiles.CopyBounded(filePath, target, PicturesHelpers.MaxPictureFileBytes); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                Log.Error("Error during save picture from '" + filePath + "' to file '" + target + "'. " + e.Message);
                return false;
            }
        }
        filename = target;
        if (openType == PictureOpenType.ForBackground) bgPicturePath = target;
        else if (openType == PictureOpenType.ForCornerModel) CornerPictureLoader.CopyModelPictureIntoAutoModelCornerPicture(target);
        return true;
    }

    /// <summary>Deletes the picked picture's temporary copy ("tmp." in the background folder).</summary>
    public bool DeleteBackgroundTmpFile()
    {
        if (!PicturesFileNamesAccessor.GetBackGroundPicturesFolderPath(out string folder))
        {
            Log.Warning("could not delete file");
            return false;
        }
        if (!bgPicturePath.StartsWith(Path.Combine(folder, "tmp."), StringComparison.Ordinal)) return false;
        DeleteFileManager.DeleteFile(bgPicturePath);
        bgPicturePath = "";
        return true;
    }

    /// <summary>Deletes the current background picture copy when it exists; the path is cleared in every case.</summary>
    public bool DeleteLocalBGPictureFile()
    {
        bool deleted = bgPicturePath.Length > 0 && DeleteFileManager.DeleteFile(bgPicturePath);
        bgPicturePath = "";
        return deleted;
    }
}
