using Plinthos.Engine.Device;
using Plinthos.Files;
using static Plinthos.Tests.Files.CreationsRoad;

namespace Plinthos.Tests.Files;

/// <summary>
/// One app at a time on a data folder: a second copy started on a folder in use is refused before it touches
/// a file of it, and says why in the folder's log; a save never shares its temporary file with another writer.
/// </summary>
[Collection("App")]
public class DataFolderLockTests
{
    // What another copy of the program holds while it runs on the folder.
    private static DataFolderLock HoldLikeAnotherCopy(string folder)
    {
        var held = DataFolderLock.TryTake(folder, out bool heldElsewhere);
        if (held == null) throw new IOException(heldElsewhere ? "the folder is in use" : "the folder cannot be locked");
        return held;
    }

    [Fact]
    public void A_second_copy_on_a_folder_in_use_is_refused_and_touches_nothing()
    {
        string folder = null;
        DataFolderLock other = null;
        string inFlight = null;
        try
        {
            var refusal = Assert.Throws<DataFolderInUseException>(() => new TestApp(prepareDataDir: dir =>
            {
                folder = dir;
                Directory.CreateDirectory(Path.Combine(dir, CreationFileNamesAccessor.CreationsFolderName));
                // The other copy is in the middle of a save.
                inFlight = Path.Combine(dir, CreationFileNamesAccessor.CreationsFolderName, "Robot.qx3.4242-7" + DataFiles.TemporarySuffix);
                File.WriteAllBytes(inFlight, new byte[] { 1, 2, 3 });
                other = HoldLikeAnotherCopy(dir);
            }));
            Assert.Equal(Path.GetFullPath(folder), refusal.Folder);
            Assert.Contains("already running", refusal.Message);
            Assert.True(File.Exists(inFlight));
            Assert.Contains(refusal.Message, File.ReadAllText(Path.Combine(folder, FileNames.LogFilename)));
        }
        finally
        {
            other?.Dispose();
            if (folder != null) Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void An_app_holds_its_data_folder_until_it_quits()
    {
        var app = new TestApp(returningUser: true);
        try
        {
            app.Step(2);
            Assert.ThrowsAny<IOException>(() => HoldLikeAnotherCopy(app.DataDir).Dispose());
            app.App.Shutdown();
            HoldLikeAnotherCopy(app.DataDir).Dispose();
        }
        finally
        {
            app.Dispose();
        }
    }

    [Fact]
    public void A_save_leaves_a_temporary_file_of_another_writer_alone()
    {
        using var app = NewCreation();
        AddTree();
        // Something else writes beside the creation under the plain temporary name while the user saves.
        string foreign = AutoSavePath(app) + DataFiles.TemporarySuffix;
        File.WriteAllBytes(foreign, new byte[] { 9, 9, 9 });
        AutoSaver.Instance.AutoSave();
        Assert.True(File.Exists(AutoSavePath(app)));
        Assert.Equal(new byte[] { 9, 9, 9 }, File.ReadAllBytes(foreign));
        Assert.Empty(Directory.GetFiles(CreationsFolder(app), "Data.qx3.*" + DataFiles.TemporarySuffix));
    }
}
