using Plinthos.Engine.Core;
using Plinthos.Engine.Device;

namespace Plinthos.Files;

/// <summary>
/// Every path under the persistent folder. A name given to these builders must name a file directly
/// inside its folder: a name with a separator, "..", a drive or a root is refused with an error line and
/// the empty path, so that no name made from user text or read from a file can reach outside the folder.
/// </summary>
public static class FileNameAndLocationManager
{
    /// <summary>The file of recorded help animations in the persistent folder.</summary>
    public const string AnimationsFilename = "Animations.qx4";

    /// <summary>The album of the device gallery that screenshots go to.</summary>
    public const string GalleryFolder = "Plinthos";

    /// <summary>The background pictures' folder, relative to the persistent folder.</summary>
    public static readonly string BackgroundPicturesFolder = Path.Combine("Pictures", "BGPictures");

    private const string CreationFileExtension = ".qx3";
    private const string XmlExtension = ".xml";

    /// <summary>The persistent folder.</summary>
    public static string GetPersistentMainFolder() => Device.PersistentDataPath;

    /// <summary>The configuration file's path.</summary>
    public static string GetConfigurationFilePath() => GetFilePathAddExtension(GetPersistentMainFolder(), FileNames.ConfigurationFilename);

    /// <summary>The path of a configuration-like file of the persistent folder; see <see cref="GetFilePathFromFileNameAddExtensionCreateFolder"/>.</summary>
    public static string GetConfigFilePathFromFileNameAddExtensionCreateFolder(string filename)
    {
        if (filename == null)
        {
            Log.Error("Unexpected Filename is null");
            return "";
        }
        return GetFilePathFromFileNameAddExtensionCreateFolder(filename, GetPersistentMainFolder());
    }

    /// <summary>
    /// The folder joined with the name, with ".qx3" appended unless the name contains it. A null name logs
    /// "Unexpected Filename is null" and gives ""; a blank one is a caller's error and raises "Unexpected null filename".
    /// </summary>
    public static string GetFilePathAddExtension(string folder, string filename)
    {
        if (filename == null)
        {
            Log.Error("Unexpected Filename is null");
            return "";
        }
        if (string.IsNullOrWhiteSpace(filename)) throw new ArgumentException("Unexpected null filename");
        string name = filename.Contains(CreationFileExtension, StringComparison.Ordinal) ? filename : filename + CreationFileExtension;
        return Join(folder, name);
    }

    /// <summary>
    /// When the folder exists: the path of <see cref="GetFilePathAddExtension"/> when that file exists, else the
    /// folder joined with the bare name. When it does not, the folder is created and the result is "" (no file
    /// can be in a new folder).
    /// </summary>
    public static string GetFilePathFromFileNameAddExtensionCreateFolder(string filename, string folder)
    {
        if (!Directory.Exists(folder))
        {
            DirectoriesHelpers.CreateDirectory(folder);
            return "";
        }
        if (string.IsNullOrWhiteSpace(filename)) throw new ArgumentException("Unexpected null filename");
        string withExtension = GetFilePathAddExtension(folder, filename);
        if (withExtension.Length > 0 && File.Exists(withExtension)) return withExtension;
        return Join(folder, filename);
    }

    /// <summary>The folder joined with the name, with ".xml" appended unless the name contains ".qx3".</summary>
    public static string GetFilePathAddExtensionXML(string folder, string filename)
    {
        if (string.IsNullOrWhiteSpace(filename)) throw new ArgumentException("Unexpected null filename");
        string name = filename.Contains(CreationFileExtension, StringComparison.Ordinal) ? filename : filename + XmlExtension;
        return Join(folder, name);
    }

    /// <summary>The folder and the name concatenated as they are; "" for a name that is not a plain file name.</summary>
    public static string GetFilePath(string folder, string filename)
    {
        if (!FilenameHelpers.IsPlainFileName(filename))
        {
            Refused(folder, filename);
            return "";
        }
        return folder + filename;
    }

    /// <summary>The recorded help animations' file.</summary>
    public static string GetAnimationsPath() => Join(GetPersistentMainFolder(), AnimationsFilename);

    /// <summary>The gallery album's name.</summary>
    public static string GetGalleryFolder() => GalleryFolder;

    /// <summary>The background pictures' folder (not created here).</summary>
    public static string GetBackgroundPicturesFolderPath() => Path.Combine(GetPersistentMainFolder(), BackgroundPicturesFolder);

    /// <summary>
    /// The folder joined with a plain file name, or "" with an error line when the name is not a plain file
    /// name or the joined path would not lie directly inside the folder.
    /// </summary>
    public static string Join(string folder, string filename)
    {
        if (string.IsNullOrEmpty(folder) || !FilenameHelpers.IsPlainFileName(filename))
        {
            Refused(folder, filename);
            return "";
        }
        try
        {
            string folderFull = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
            string full = Path.GetFullPath(Path.Combine(folderFull, filename));
            if (!string.Equals(Path.GetDirectoryName(full), folderFull, StringComparison.Ordinal))
            {
                Refused(folder, filename);
                return "";
            }
            return Path.Combine(folder, filename);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            Refused(folder, filename);
            return "";
        }
    }

    private static void Refused(string folder, string filename) =>
        Log.Error("Refused file name '" + filename + "': it does not name a file inside the folder '" + folder + "'");
}
