/*
 * Plants half-written temporary files and two lookalikes in the data directory before the app
 * starts, then checks which of them survive the start.
 */
using Plinthos.Core;
using Plinthos.Files;
using Plinthos.Services;

namespace Plinthos.Tests.Files;

/// <summary>Temporary files left by writes that a kill cut short are gone after the next start; nothing else is.</summary>
public class StaleTemporaryFilesTests
{
    [Fact]
    public void A_start_removes_the_temporary_files_left_by_a_kill_and_keeps_everything_else()
    {
        // The names cover the data directory itself and the creations and analytics folders, so a
        // clean-up of the top level alone would fail.
        string[] stale =
        {
            "prefs.json.tmp", FileNames.ConfigurationFilename + ".tmp", "Notifications.json.tmp",
            Path.Combine(CreationFileNamesAccessor.CreationsFolderName, "Robot.qx3.tmp"),
            Path.Combine(CreationFileNamesAccessor.CreationsFolderName, FileNames.AutoSavedFilename + ".tmp"),
            Path.Combine(JsonLinesAnalyticsSink.FolderName, "events.jsonl.tmp"),
        };
        // Both names contain .tmp without ending in it, so a search for the text anywhere in the
        // name would wrongly delete them.
        string[] kept = { Path.Combine(CreationFileNamesAccessor.CreationsFolderName, "Robot.qx3.tmpl"), "notes.tmp.txt" };
        using var app = new TestApp(returningUser: true, prepareDataDir: dir =>
        {
            foreach (var name in stale.Concat(kept))
            {
                string path = Path.Combine(dir, name);
                // Needed before the write, since the subfolders may not exist yet; a folder
                // already there is left alone.
                Directory.CreateDirectory(Path.GetDirectoryName(path));
                File.WriteAllText(path, "half written");
            }
        });
        app.Step(2);

        foreach (var name in stale) Assert.False(File.Exists(Path.Combine(app.DataDir, name)), name);
        foreach (var name in kept) Assert.True(File.Exists(Path.Combine(app.DataDir, name)), name);
    }
}
