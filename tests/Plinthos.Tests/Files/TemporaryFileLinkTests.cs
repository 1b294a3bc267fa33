using Plinthos.Core;
using Plinthos.Engine.Device;
using Plinthos.Files;
using Plinthos.Files.Configuration;
using Plinthos.Services;
using Plinthos.Services.Notifications;
using static Plinthos.Tests.Files.CreationsRoad;

namespace Plinthos.Tests.Files;

/// <summary>
/// Links planted in the data folder where the app writes: at a temporary file's name, or at a file the app
/// adds to. Every write stays in the folder, and the file outside that a link points at keeps its bytes.
/// </summary>
public class TemporaryFileLinkTests
{
    private static readonly byte[] Victim = "not yours"u8.ToArray();

    // Each writer: the file it writes (in the app's data folder), what makes it write, and whether it appends.
    public static TheoryData<string> Writers => new() { "save", "auto-save", "save as", "configuration", "prefs", "notifications", "analytics", "log" };

    private static (string Target, Action Write, bool Appends) Writer(string which, TestApp app) => which switch
    {
        "save" => (CreationPath(app, "Robot"), () => SaveThroughTheMenu(app, "Robot"), false),
        "auto-save" => (AutoSavePath(app), () => AutoSaver.Instance.AutoSave(), false),
        "save as" => (CreationPath(app, "Other"), () => DataSaver.Instance.ReallySaveAs("Other", "Other.qx3", null), false),
        "configuration" => (ConfigurationManager.ConfigurationFilePath, () => ConfigurationManager.Instance.SaveConfiguration(), false),
        "prefs" => (KeyValueStore.Instance.FilePath, () => { KeyValueStore.Instance.SetInt("x", 1); KeyValueStore.Instance.Save(); }, false),
        "notifications" => (Path.Combine(app.DataDir, DesktopNotificationService.FileName),
            () => new DesktopNotificationService(app.DataDir, null).Schedule(new ScheduledNotification("c", "t", "x", new DateTime(2030, 1, 1), "", "", "")), false),
        "analytics" => (Path.Combine(app.DataDir, JsonLinesAnalyticsSink.FolderName, JsonLinesAnalyticsSink.FileName),
            () => new JsonLinesAnalyticsSink(app.DataDir).Write(new AnalyticsEvent("Event", new DateTime(2030, 1, 1))), true),
        _ => (Path.Combine(app.DataDir, FileNames.LogFilename), () => Plinthos.Engine.Core.Log.Error("an error for the log"), true),
    };

    [Theory]
    [MemberData(nameof(Writers))]
    public void A_link_in_the_data_folder_never_takes_a_write_outside_it(string which)
    {
        using var app = NewCreation();
        AddTree();
        var (target, write, appends) = Writer(which, app);
        // The temporary file's name is known, as it would be to someone who planted the link.
        DataFiles.TemporaryNaming = path => path + DataFiles.TemporarySuffix;
        string outside = Path.Combine(Path.GetTempPath(), "plinthos-victim-" + Guid.NewGuid().ToString("N"));
        File.WriteAllBytes(outside, Victim);
        try
        {
            string link = appends ? target : target + DataFiles.TemporarySuffix;
            Directory.CreateDirectory(Path.GetDirectoryName(link));
            if (File.Exists(link)) File.Delete(link);
            File.CreateSymbolicLink(link, outside);

            write();
            app.Step();

            Assert.Equal(Victim, File.ReadAllBytes(outside));
            Assert.True(File.Exists(target), which + " wrote nothing");
            Assert.Null(new FileInfo(target).LinkTarget);
            Assert.False(File.Exists(target + DataFiles.TemporarySuffix) || new FileInfo(target + DataFiles.TemporarySuffix).LinkTarget != null);
        }
        finally
        {
            File.Delete(outside);
        }
    }
}
