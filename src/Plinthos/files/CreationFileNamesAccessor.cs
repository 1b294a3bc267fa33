using System.Globalization;
using System.Text.RegularExpressions;
using Plinthos.Engine.Core;

namespace Plinthos.Files;

/// <summary>The creations folder: paths of creation files, the listing and count of the user's creations, and free creation names.</summary>
public sealed partial class CreationFileNamesAccessor
{
    private static readonly AppStatic<CreationFileNamesAccessor> instanceSlot = new();
    private static CreationFileNamesAccessor instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static CreationFileNamesAccessor Instance => instance ??= new CreationFileNamesAccessor();

    private CreationFileNamesAccessor() => CreationLog.Singleton(this);

    /// <summary>The base of a free creation name when the user gave none.</summary>
    public const string defaultName = "Creation";

    /// <summary>The creations folder's name in the persistent folder.</summary>
    public const string CreationsFolderName = "Creations";

    private const string CreationExtension = ".qx3";
    private const string XmlExtension = ".xml";

    // ASCII digits only: a name ending in other scripts' digits keeps them as letters of its base.
    private static readonly Regex TrailingDigits = new(@"([0-9]+)$", RegexOptions.CultureInvariant);

    private static readonly AppStatic<int> numberOfUserCreationsSlot = new();
    private static int numberOfUserCreations { get => numberOfUserCreationsSlot.Value; set => numberOfUserCreationsSlot.Value = value; }
    private static readonly AppStatic<bool> countTrackedSlot = new();
    private static bool countTracked { get => countTrackedSlot.Value; set => countTrackedSlot.Value = value; }

    /// <summary>The count made by the last <see cref="GetNumberOfUserCreations"/>.</summary>
    public static int NumberOfUserCreations => numberOfUserCreations;

    /// <summary>The persistent folder joined with "Creations", created when missing; "" when it can be neither found nor created.</summary>
    public static string GetCreationsFolderPath()
    {
        string folder = Path.Combine(FileNameAndLocationManager.GetPersistentMainFolder(), CreationsFolderName);
        if (Directory.Exists(folder)) return folder;
        return DirectoriesHelpers.CreateDirectory(folder) ? folder : "";
    }

    /// <summary>The creations folder joined with the name as it is; a null or empty name raises "filename cannot be empty".</summary>
    public static string GetCreationFilePath(string filename)
    {
        if (string.IsNullOrEmpty(filename)) throw new ArgumentException("filename cannot be empty");
        return FileNameAndLocationManager.Join(GetCreationsFolderPath(), filename);
    }

    /// <summary>
    /// The file of the current creation: its name with ".qx3", with ".xml", then bare, the first that exists.
    /// False with the empty path when there is no current name, false with a warning when none exists.
    /// </summary>
    public static bool GetCreationFilePath(out string path)
    {
        string name = CreationFileNeighbours.CurrentCreationFilename();
        path = "";
        if (string.IsNullOrEmpty(name)) return false;
        string folder = GetCreationsFolderPath();
        foreach (var candidate in new[] { name + CreationExtension, name + XmlExtension, name })
        {
            path = FileNameAndLocationManager.Join(folder, candidate);
            if (path.Length > 0 && File.Exists(path)) return true;
        }
        Log.Warning("file not found " + path);
        return false;
    }

    /// <summary>The creations folder joined with the name and ".qx3"; false with an error line when that file does not exist.</summary>
    public static bool GetCreationFilePath(string filename, out string path)
    {
        path = FileNameAndLocationManager.Join(GetCreationsFolderPath(), filename + CreationExtension);
        if (path.Length > 0 && File.Exists(path)) return true;
        Log.Error("file not found " + path);
        return false;
    }

    /// <summary>See <see cref="FileNameAndLocationManager.GetFilePathFromFileNameAddExtensionCreateFolder"/>, in the creations folder.</summary>
    public static string GetCreationFilePathFromFileNameAddExtension(string filename) =>
        FileNameAndLocationManager.GetFilePathFromFileNameAddExtensionCreateFolder(filename, GetCreationsFolderPath());

    /// <summary>Every ".qx3" file of the creations folder (the auto-saved "Data.qx3" among them), in the order the file system lists them.</summary>
    public static List<string> GetUserCreationsPaths()
    {
        string folder = GetCreationsFolderPath();
        var paths = new List<string>();
        if (folder.Length == 0) return paths;
        try
        {
            foreach (var file in Directory.EnumerateFiles(folder))
            {
                if (!file.EndsWith(CreationExtension, StringComparison.Ordinal)) continue;
                if (IsOpenable(file)) paths.Add(file);
                else Log.Warning("The file '" + file + "' is not listed: it is not a regular file, or its name is not text that can name it again");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Cannot list the creations folder '" + folder + "'. " + e.Message);
        }
        return paths;
    }

    // A file that could be opened by its listed name: a regular file (not a pipe, a device or a link), whose name
    // came out of the system as text (a name that is not UTF-8 comes back with replacement characters, and names
    // no file when it is handed back).
    private static bool IsOpenable(string path) =>
        !Path.GetFileName(path).Contains('\uFFFD') && Engine.Device.DataFiles.IsRegularFile(path);

    /// <summary>The same files as names without folder and extension.</summary>
    public static List<string> GetUserCreationsFileNamesWithoutExtensions() =>
        FilenameHelpers.ExtractFileNamesWithoutExtensionsFromPaths(GetUserCreationsPaths());

    /// <summary>The number of ".qx3" files of the creations folder other than the auto-saved one; 0 without folder. Kept in <see cref="NumberOfUserCreations"/>.</summary>
    public static int GetNumberOfUserCreations()
    {
        string folder = Path.Combine(FileNameAndLocationManager.GetPersistentMainFolder(), CreationsFolderName);
        int count = 0;
        if (Directory.Exists(folder))
        {
            try
            {
                foreach (var file in Directory.EnumerateFiles(folder))
                {
                    if (!file.EndsWith(CreationExtension, StringComparison.Ordinal) || !IsOpenable(file)) continue;
                    if (file.EndsWith("\\" + FileNames.AutoSavedFilename, StringComparison.Ordinal)
                        || file.EndsWith("/" + FileNames.AutoSavedFilename, StringComparison.Ordinal)) continue;
                    count++;
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning("Cannot list the creations folder '" + folder + "'. " + e.Message);
            }
        }
        if (!countTracked)
        {
            countTracked = true;
            AppScope.OnReset(() => { numberOfUserCreations = 0; countTracked = false; });
        }
        numberOfUserCreations = count;
        return count;
    }

    /// <summary>Whether the user has saved at least one creation of their own.</summary>
    public static bool AnyUserCreationsFiles() => GetNumberOfUserCreations() > 0;

    /// <summary>The names without extension of the ".qx3" files, and true, when the creations folder exists; otherwise an empty list and false.</summary>
    public static bool GetFilenames(out List<string> filenames)
    {
        filenames = new List<string>();
        string folder = Path.Combine(FileNameAndLocationManager.GetPersistentMainFolder(), CreationsFolderName);
        if (!Directory.Exists(folder)) return false;
        filenames = GetUserCreationsFileNamesWithoutExtensions();
        return true;
    }

    /// <summary>
    /// A creation name not yet taken: the cleaned base (or "Creation") followed by a number, one above the
    /// number the base ended with, raised until no creation file has that name. Without a creations folder,
    /// the base alone.
    /// </summary>
    public static string GetAvailableCreationName(string baseName)
    {
        string name = GetBaseName(baseName, out long number);
        bool folderExists = GetFilenames(out var existing);
        if (!folderExists) return name;
        var taken = new HashSet<string>(existing, StringComparer.Ordinal);
        string candidate;
        do
        {
            number++;
            candidate = name + number.ToString(CultureInfo.InvariantCulture);
        } while (taken.Contains(candidate));
        return candidate;
    }

    private static string GetBaseName(string baseName, out long number)
    {
        number = 0;
        if (string.IsNullOrWhiteSpace(baseName)) return defaultName;
        string name = FilenameHelpers.CleanFileName(baseName);
        if (string.IsNullOrWhiteSpace(name)) return defaultName;
        var match = TrailingDigits.Match(name);
        if (!match.Success) return name;
        string digits = match.Groups[1].Value;
        if (int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out int value))
        {
            number = value;
            return name.Substring(0, match.Index);
        }
        Log.Error("Parse issue for '" + name + "' number: '" + digits + "'");
        return name;
    }
}
