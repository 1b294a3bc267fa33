/*
 * Exercises the helpers that name, list, find, delete and write creation files, using real files
 * on disk. xUnit builds a new instance for each case, so each case starts with its own TestApp and
 * ends with Dispose. Touch fills the Creations folder under app.DataDir, the static accessors are
 * then called and their results compared, and app.Errors holds the messages they logged. A test
 * that never calls Touch runs with no Creations folder, which some of the accessors answer
 * differently from an empty one.
 */
using Plinthos.Engine.Core;
using Plinthos.Files;

namespace Plinthos.Tests.Files;

public sealed class FileStoreTests : IDisposable
{
    private readonly TestApp app = new();

    private string CreationsFolder => Path.Combine(app.DataDir, "Creations");

    /// <summary>
    /// Creates the folder even when no names are given, so Touch() means "empty folder" and leaving
    /// the call out means "no folder". File contents don't matter here: one byte is enough for a
    /// file to exist.
    /// </summary>
    private void Touch(params string[] names)
    {
        Directory.CreateDirectory(CreationsFolder);
        foreach (var name in names) File.WriteAllBytes(Path.Combine(CreationsFolder, name), new byte[] { 1 });
    }

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Digits at the end of the base name are cut off and the search starts one above them: Robot7
    /// tries Robot8, and with 8 and 9 taken it gives Robot10. A blank name falls back to Creation
    /// and counts from 1. Signs such as "!", "." and "/" are dropped and double spaces become one.
    /// A file with the .xml extension doesn't make a number taken, and neither does a name that
    /// differs only in case.
    /// </summary>
    [Theory]
    [InlineData("", new string[0], "Creation1")]
    [InlineData("   ", new[] { "Creation1.qx3", "Creation2.qx3" }, "Creation3")]
    [InlineData("Robot7", new[] { "Robot1.qx3" }, "Robot8")]
    [InlineData("Robot7", new[] { "Robot8.qx3", "Robot9.qx3" }, "Robot10")]
    [InlineData("My  robot!", new string[0], "My robot1")]
    [InlineData("../../etc/passwd", new string[0], "etcpasswd1")]
    [InlineData("Tree", new[] { "Tree1.xml" }, "Tree1")]
    [InlineData("tree", new[] { "Tree1.qx3" }, "tree1")]
    public void Free_creation_name(string baseName, string[] existing, string expected)
    {
        Touch(existing);
        Assert.Equal(expected, CreationFileNamesAccessor.GetAvailableCreationName(baseName));
    }

    /// <summary>
    /// The eleven digits exceed the largest int, 2147483647, so they can't be counted up. They stay
    /// as part of the name and a 1 is added behind them, turning 99999999999 into 999999999991.
    /// </summary>
    [Fact]
    public void Free_creation_name_with_a_number_beyond_32_bits_keeps_the_digits_and_logs()
    {
        Touch();
        Assert.Equal("Creation999999999991", CreationFileNamesAccessor.GetAvailableCreationName("Creation99999999999"));
        Assert.Contains("Parse issue for 'Creation99999999999' number: '99999999999'", app.Errors);
    }

    [Fact]
    public void Listing_counts_creations_but_not_the_auto_save_nor_other_files()
    {
        // Of these five files the path and name lists return both A and Data, while the count
        // gives 1. The count therefore can't be used as the length of either list.
        Touch("Data.qx3", "A.qx3", "terrain.qx5", "B.qx3.tmp", "Old.xml");
        Assert.Equal(1, CreationFileNamesAccessor.GetNumberOfUserCreations());
        Assert.Equal(1, CreationFileNamesAccessor.NumberOfUserCreations);
        Assert.True(CreationFileNamesAccessor.AnyUserCreationsFiles());
        // Sorted before comparing, because a directory listing promises no order.
        var paths = CreationFileNamesAccessor.GetUserCreationsPaths().Select(Path.GetFileName).OrderBy(n => n, StringComparer.Ordinal);
        Assert.Equal(new[] { "A.qx3", "Data.qx3" }, paths);
        Assert.True(CreationFileNamesAccessor.GetFilenames(out var names));
        Assert.Equal(new[] { "A", "Data" }, names.OrderBy(n => n, StringComparer.Ordinal));
    }

    /// <summary>
    /// Touch is left out on purpose. The refused name list comes back empty rather than null, and
    /// the free name loses its old number without getting a new one, since Robot7 gives Robot.
    /// </summary>
    [Fact]
    public void Without_creations_folder_the_count_is_0_and_the_names_are_refused()
    {
        Assert.Equal(0, CreationFileNamesAccessor.GetNumberOfUserCreations());
        Assert.False(CreationFileNamesAccessor.GetFilenames(out var names));
        Assert.Empty(names);
        Assert.Equal("Robot", CreationFileNamesAccessor.GetAvailableCreationName("Robot7"));
    }

    [Fact]
    public void Path_builders_add_the_extension_once()
    {
        // The folder F is not created: these builders put a path together without needing anything
        // on disk.
        string folder = Path.Combine(app.DataDir, "F");
        Assert.Equal(Path.Combine(folder, "Tree.qx3"), FileNameAndLocationManager.GetFilePathAddExtension(folder, "Tree"));
        Assert.Equal(Path.Combine(folder, "Tree.qx3"), FileNameAndLocationManager.GetFilePathAddExtension(folder, "Tree.qx3"));
        Assert.Equal(Path.Combine(folder, "Tree.xml"), FileNameAndLocationManager.GetFilePathAddExtensionXML(folder, "Tree"));
        // The XML builder adds .xml only to a name that lacks an extension it knows, so a name
        // already ending in .qx3 passes through unchanged.
        Assert.Equal(Path.Combine(folder, "Configuration.qx3"), FileNameAndLocationManager.GetFilePathAddExtensionXML(folder, "Configuration.qx3"));
        // Null and blank are handled differently: null gives an empty path and a logged message, a
        // blank name throws.
        Assert.Equal("", FileNameAndLocationManager.GetFilePathAddExtension(folder, null));
        Assert.Contains("Unexpected Filename is null", app.Errors);
        Assert.Throws<ArgumentException>(() => FileNameAndLocationManager.GetFilePathAddExtension(folder, " "));
    }

    // Names come from user text and from files sent by others: none may lead outside its folder.
    [Theory]
    [InlineData("../Configuration")]
    [InlineData("..\\Configuration")]
    [InlineData("sub/Tree")]
    [InlineData("/etc/passwd")]
    [InlineData("C:\\Windows\\win")]
    [InlineData("a\0b")]
    public void Path_builders_refuse_names_outside_their_folder(string name)
    {
        // A refused name yields an empty path and no exception, so callers have to test for the
        // empty string. The backslash and drive-letter forms must be refused on whatever system
        // runs the test, even where a backslash is an ordinary file name character.
        string folder = Path.Combine(app.DataDir, "F");
        Assert.Equal("", FileNameAndLocationManager.GetFilePathAddExtension(folder, name));
        Assert.Equal("", FileNameAndLocationManager.GetFilePathAddExtensionXML(folder, name));
        Assert.Equal("", CreationFileNamesAccessor.GetCreationFilePath(name));
        Assert.False(CreationFileNamesAccessor.GetCreationFilePath(name, out _));
        Assert.Contains(app.Errors, e => e.StartsWith("Refused file name", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("../x")]
    public void Joining_refuses_the_folder_itself_and_its_parent(string name)
    {
        // Both "." and ".." are free of separators, so a check for slashes alone would let them
        // through and the joined path would name the folder or its parent.
        Assert.Equal("", FileNameAndLocationManager.Join(Path.Combine(app.DataDir, "F"), name));
        Assert.Equal("", CreationFileNamesAccessor.GetCreationFilePath(name));
    }

    [Fact]
    public void Existing_file_is_found_with_or_without_extension_and_a_new_folder_gives_no_path()
    {
        // The lookup creates the missing folder as a side effect, yet still returns an empty path
        // because nothing can be found in it.
        string fresh = Path.Combine(app.DataDir, "Fresh");
        Assert.Equal("", FileNameAndLocationManager.GetFilePathFromFileNameAddExtensionCreateFolder("Tree", fresh));
        Assert.True(Directory.Exists(fresh));

        Touch("Tree.qx3");
        Assert.Equal(Path.Combine(CreationsFolder, "Tree.qx3"), CreationFileNamesAccessor.GetCreationFilePathFromFileNameAddExtension("Tree"));
        // For a file that doesn't exist this lookup returns a path without the extension. A path
        // that isn't empty is therefore no proof that the file exists, unlike the bool of
        // GetCreationFilePath below.
        Assert.Equal(Path.Combine(CreationsFolder, "Bush"), CreationFileNamesAccessor.GetCreationFilePathFromFileNameAddExtension("Bush"));
        Assert.True(CreationFileNamesAccessor.GetCreationFilePath("Tree", out var path));
        Assert.Equal(Path.Combine(CreationsFolder, "Tree.qx3"), path);
        Assert.False(CreationFileNamesAccessor.GetCreationFilePath("Bush", out _));
        Assert.Contains("file not found " + Path.Combine(CreationsFolder, "Bush.qx3"), app.Errors);
    }

    [Fact]
    public void Current_creation_file_falls_back_to_the_legacy_xml_file()
    {
        Touch("Old.xml");
        // The current name reaches the accessor through this static delegate, so replacing it
        // selects the creation without opening one. The name has no extension, and only Old.xml
        // exists to match it.
        CreationFileNeighbours.CurrentCreationFilename = () => "Old";
        Assert.True(CreationFileNamesAccessor.GetCreationFilePath(out var path));
        Assert.Equal(Path.Combine(CreationsFolder, "Old.xml"), path);

        // On failure the out path is still filled with the folder and the bare name. Only a null
        // current name leaves it empty, so the returned bool has to decide.
        CreationFileNeighbours.CurrentCreationFilename = () => "Gone";
        Assert.False(CreationFileNamesAccessor.GetCreationFilePath(out path));
        Assert.Equal(Path.Combine(CreationsFolder, "Gone"), path);

        CreationFileNeighbours.CurrentCreationFilename = () => null;
        Assert.False(CreationFileNamesAccessor.GetCreationFilePath(out path));
        Assert.Equal("", path);
    }

    [Fact]
    public void Small_file_helpers()
    {
        // Remembered so that deleting a missing file can be shown to log nothing, whatever was
        // logged before.
        int errorsBefore = app.Errors.Count;
        Assert.Equal("Robot", FilenameHelpers.ExtractFileNameWithoutExtensionFromPath("/a/b/Robot.qx3"));
        // Both kinds of separator are understood, and only the last extension is cut, which keeps
        // the ".v2".
        Assert.Equal("Robot.v2", FilenameHelpers.ExtractFileNameWithoutExtensionFromPath("C:\\a\\Robot.v2.qx3"));
        Assert.Equal(".qx3", FilesHelpers.GetFileExtension("/a/b.c/Robot.qx3"));
        // The dot in the folder name b.c must not be taken for the start of an extension.
        Assert.Equal("", FilesHelpers.GetFileExtension("/a/b.c/Robot"));
        Assert.True(FilenameHelpers.IsImageExtension(".jpeg"));
        // The comparison is case-sensitive, so callers have to pass the extension in lower case.
        Assert.False(FilenameHelpers.IsImageExtension(".PNG"));

        Touch("A.qx3");
        string a = Path.Combine(CreationsFolder, "A.qx3");
        Assert.False(DeleteFileManager.DeleteFile(Path.Combine(CreationsFolder, "None.qx3")));
        Assert.Equal(errorsBefore, app.Errors.Count);
        Assert.NotEqual(DateTime.MinValue, FilesHelpers2.GetLastModificationDate(a));
        Assert.Equal(a, FileByDateGetter.GetMostRecentCreationFile());
        Assert.True(DeleteFileManager.DeleteFile(a));
        Assert.False(File.Exists(a));
        // DateTime.MinValue stands for "no date". Asking for the date of a missing file logs an
        // error, whereas deleting a missing file just returns false.
        Assert.Equal(DateTime.MinValue, FilesHelpers2.GetLastModificationDate(a));
        Assert.Contains("Cannot get last modification date", app.Errors);
        Assert.Equal("", FileByDateGetter.GetMostRecentCreationFile());
    }

    [Fact]
    public void Safe_write_replaces_the_whole_file_and_leaves_no_temporary_file()
    {
        Touch();
        string path = Path.Combine(CreationsFolder, "A.qx3");
        // The longer content goes first: if the second write reused the file without shortening
        // it, the bytes 2, 3, 4 and 5 would still follow the 9.
        SafeFileWriter.WriteAllBytes(path, new byte[] { 1, 2, 3, 4, 5 });
        SafeFileWriter.WriteAllBytes(path, new byte[] { 9 });
        Assert.Equal(new byte[] { 9 }, File.ReadAllBytes(path));
        Assert.Equal(new[] { "A.qx3" }, Directory.GetFiles(CreationsFolder).Select(Path.GetFileName));
    }

    [Fact]
    public void Safe_write_that_fails_keeps_the_old_file()
    {
        Touch();
        string path = Path.Combine(CreationsFolder, "A.qx3");
        SafeFileWriter.WriteAllBytes(path, new byte[] { 1, 2, 3 });
        // A folder where the temporary file should go makes the write fail before the old file is touched.
        Plinthos.Engine.Device.DataFiles.TemporaryNaming = p => p + SafeFileWriter.TemporarySuffix;
        // With the naming delegate set above, the temporary path is known beforehand and a folder
        // can occupy it.
        Directory.CreateDirectory(path + SafeFileWriter.TemporarySuffix);
        var failure = Record.Exception(() => SafeFileWriter.WriteAllBytes(path, new byte[] { 7 }));
        // Either exception type is accepted, as both can come from opening a folder as a file.
        Assert.True(failure is IOException or UnauthorizedAccessException, failure?.ToString());
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(path));
    }
}
