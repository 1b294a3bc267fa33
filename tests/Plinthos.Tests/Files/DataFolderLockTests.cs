using Plinthos.Core;
using Plinthos.Engine.Device;
using Plinthos.Files;
using Plinthos.Files.Configuration;
using static Plinthos.Tests.Files.CreationsRoad;

namespace Plinthos.Tests.Files;

/// <summary>
/// One app at a time on a data folder: a second copy started on a folder in use is refused before it touches
/// a file of it, and says why in the folder's log; a save never shares its temporary file with another writer.
/// </summary>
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

    // The refusal of a copy started on a folder whose configuration keeps the language (null: no configuration
    // file; an empty text: a file that cannot be read).
    private static (DataFolderInUseException Refusal, string Folder, bool ConfigurationKept, bool OthersKept) RefuseOn(LanguageType? language, string configurationText = null)
    {
        string folder = null, configuration = null;
        byte[] before = null;
        DateTime written = default;
        string[] files = null;
        DataFolderLock other = null;
        try
        {
            var refusal = Assert.Throws<DataFolderInUseException>(() => new TestApp(prepareDataDir: dir =>
            {
                folder = dir;
                configuration = Path.Combine(dir, FileNames.ConfigurationFilename);
                if (language is { } l) File.WriteAllText(configuration, ConfigurationXml.ToText(new ConfigurationData { LanguageType = l }));
                else if (configurationText != null) File.WriteAllText(configuration, configurationText);
                if (File.Exists(configuration))
                {
                    before = File.ReadAllBytes(configuration);
                    written = File.GetLastWriteTimeUtc(configuration);
                }
                other = HoldLikeAnotherCopy(dir);
                files = Directory.GetFileSystemEntries(dir, "*", SearchOption.AllDirectories);
            }));
            bool configurationKept = before == null
                ? !File.Exists(configuration)
                : File.ReadAllBytes(configuration).SequenceEqual(before) && File.GetLastWriteTimeUtc(configuration) == written;
            // The refusal's reason goes into the folder's log, and nothing else is made or changed.
            var now = Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories)
                .Where(f => Path.GetFileName(f) != FileNames.LogFilename);
            bool othersKept = now.OrderBy(f => f).SequenceEqual(files.Where(f => Path.GetFileName(f) != FileNames.LogFilename).OrderBy(f => f));
            return (refusal, Path.GetFullPath(folder), configurationKept, othersKept);
        }
        finally
        {
            other?.Dispose();
            if (folder != null) Directory.Delete(folder, true);
        }
    }

    [Theory]
    [InlineData(LanguageType.jp, "「", false)]
    [InlineData(LanguageType.hi, "फ़ोल्डर", false)]
    [InlineData(LanguageType.de, "Datenordner", false)]
    [InlineData(LanguageType.ar, "مجلد", true)]
    public void The_refusal_speaks_the_language_the_folder_s_configuration_keeps_and_writes_nothing_there(LanguageType language, string word, bool rightToLeft)
    {
        var (refusal, folder, configurationKept, othersKept) = RefuseOn(language);
        Assert.Contains(word, refusal.ShownText);
        Assert.Contains(folder, refusal.ShownText);
        Assert.DoesNotContain("{0}", refusal.ShownText);
        Assert.DoesNotContain("Press a key", refusal.ShownCloseHint);
        Assert.Equal(rightToLeft, refusal.ShownRightToLeft);
        // The log keeps the reason in English.
        Assert.Contains("already running", refusal.Message);
        Assert.True(configurationKept, "the configuration file was changed");
        Assert.True(othersKept, "a file of the folder was made or removed");
    }

    [Theory]
    [InlineData(false, null)]
    [InlineData(false, "<Configuration><LanguageType>jp")]
    [InlineData(true, null)]
    public void Without_a_readable_configuration_the_refusal_is_in_english_and_the_folder_stays_as_it_was(bool english, string configurationText)
    {
        var (refusal, folder, configurationKept, othersKept) = RefuseOn(english ? LanguageType.en : null, configurationText);
        Assert.Equal(refusal.Message, refusal.ShownText);
        Assert.Contains(folder, refusal.ShownText);
        Assert.Equal("Press a key or close the window.", refusal.ShownCloseHint);
        Assert.False(refusal.ShownRightToLeft);
        Assert.True(configurationKept, "the configuration file was changed");
        Assert.True(othersKept, "a file of the folder was made or removed");
    }
}
